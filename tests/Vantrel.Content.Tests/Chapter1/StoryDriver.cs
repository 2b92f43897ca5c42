using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter1;

/// <summary>
/// Plays the story with the keyboard as a player would: Space to finish a line and to go on, the arrows and
/// Enter to answer. Every press is followed by a frame without it, so each one is a fresh press.
/// </summary>
internal sealed class StoryDriver(HeadlessHost host)
{
    public HeadlessHost Host { get; } = host;

    public World World => Host.World;

    public int Scene => World.ActiveSceneIndex;

    public UI_Gameplay? Screen => World.FindObjectOfType<UI_Gameplay>();

    public Game_Manager Manager => Game_Manager.instance!;

    /// <summary>The text indices written in this scene so far, in order (from the backlog's growth, read by line text).</summary>
    public List<string> Shown { get; } = [];

    public void Tap(Key key)
    {
        Host.Press(key);
        Host.Step();
    }

    /// <summary>Whether line <paramref name="line"/> of <paramref name="table"/> (D1 unless named) is in the backlog as shown (a spoken line with its name laid out above it).</summary>
    public bool InBacklog(int line, EpisodeText table = EpisodeText.E1)
    {
        var tables = Manager.dialogues!;
        return Manager.textos_backlog.Contains(UI_Gameplay.AdjustWithName(tables.GetLine(line, table), tables.GetNameCharacter(line, table)));
    }

    public bool QuestionShowing => Screen?.question_box is { ActiveInHierarchy: true };

    /// <summary>Presses Space until the question box shows or the scene changes away from <paramref name="scene"/>.</summary>
    public void ReadUntilQuestionOrLeave(int scene, int maxPresses = 2000)
    {
        for (var i = 0; i < maxPresses; i++)
        {
            if (Scene != scene || QuestionShowing)
                return;
            Tap(Key.Space);
        }
        throw new InvalidOperationException($"scene {scene} never asked or left after {maxPresses} presses");
    }

    /// <summary>Waits for the answers to take keys, then picks one with the arrows and Enter.</summary>
    public void Answer(int answer)
    {
        Host.RunSeconds(0.5f);
        var events = EventSystem.current!;
        Assert.Equal(Screen!.q1!.SceneObject, events.currentSelectedGameObject);
        if (answer == 2)
            Tap(Key.Right);
        Tap(Key.Enter);
    }

    /// <summary>Presses Space until an ending card or "Chapter complete" shows, and returns it.</summary>
    public EndingCard ReadToCard(int maxPresses = 400)
    {
        for (var i = 0; i < maxPresses && World.FindObjectOfType<EndingCard>() is null; i++)
            Tap(Key.Space);
        return World.FindObjectOfType<EndingCard>() ?? throw new InvalidOperationException("no ending card");
    }

    /// <summary>Runs frames until the scene is <paramref name="scene"/> and its first line is being written or done.</summary>
    public void WaitForScene(int scene)
    {
        Assert.True(Host.RunUntil(() => Scene == scene && Screen is { } s && (s.is_writing || s.cont > 0), maxFrames: 600),
            $"scene {scene} did not start (now {Scene})");
    }
}

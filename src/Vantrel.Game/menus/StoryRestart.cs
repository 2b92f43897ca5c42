using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Menus;

/// <summary>
/// A new game over an old save: the story starts again at its first scene, while everything the player has
/// earned stays (endings, achievements, extras, skins, medals, settings). What the story itself remembers goes:
/// the scene to continue in, the play time, and the flags listed in <see cref="story_flags"/> (each chapter's
/// answers and its done flag). Saved before the first scene loads, so quitting there keeps the new start.
/// </summary>
public sealed class StoryRestart : Behaviour
{
    /// <summary>The bool flags a new game clears.</summary>
    public int[] story_flags = [];

    public TransitionController? transitions;

    /// <summary>Clears the story's own entries of the record and saves it; nothing without a manager.</summary>
    public static void Clear(Game_Manager gm, IEnumerable<int> flags)
    {
        foreach (var f in flags)
            if ((uint)f < (uint)gm.eventos.Count)
                gm.eventos[f].done = false;
        foreach (var i in new[] { IntIndex.ContinueScene, IntIndex.PlayHours, IntIndex.PlayMinutes, IntIndex.PlaySeconds })
            if (i < gm.eventos_int.Count)
                gm.eventos_int[i].value = 0;
        gm.StopTimer();
        gm.textos_backlog.Clear();
        gm.color_backlog.Clear();
        gm.SaveData();
    }

    /// <summary>The confirmation's "yes": clears, saves and fades into the story's first scene.</summary>
    public void StartNewGame()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        Clear(gm, story_flags);
        var world = World!;
        if (!world.Scenes.Contains(ContinuePoint.FirstStoryScene))
            return;
        if (transitions is not null)
            transitions.ChangeScene(ContinuePoint.FirstStoryScene);
        else
            world.LoadScene(ContinuePoint.FirstStoryScene);
    }
}

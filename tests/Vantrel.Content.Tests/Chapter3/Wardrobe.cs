using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Costumes;

namespace Vantrel.Content.Tests.Chapter3;

/// <summary>
/// The real build with a game service that records its reports, started as a player starts it and then sent
/// to a scene of the chapter, with the dress-up game's pieces at hand and key presses as a player makes them.
/// </summary>
internal sealed class Wardrobe : IDisposable
{
    public Install Install { get; } = new();

    public MemoryGameService Service { get; } = new();

    public HeadlessHost Host { get; }

    public Wardrobe(int scene = ChapterThree.DressUp, string platform = "windows", Action<Game_Manager>? record = null)
    {
        var services = PlatformServices.InMemory();
        services.DataFolder = Install.Data;
        services.Platform = Install.Platform;
        services.SecureStore = Install.Store;
        services.GameService = Service;
        Host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        Host.Start(0);
        Assert.True(Host.RunUntil(() => Game_Manager.instance is not null && World.ActiveSceneIndex != 0, 400), "the start scene never handed over");
        Game_Manager.instance!.platform = PlatformNames.FromName(platform);
        record?.Invoke(Game_Manager.instance!);
        World.LoadScene(scene);
        Assert.True(Host.RunUntil(() => World.ActiveSceneIndex == scene, 200), $"scene {scene} never opened");
    }

    public World World => Host.World;

    public Game_Manager Manager => Game_Manager.instance!;

    public VestirManager Game => World.FindObjectOfType<VestirManager>()!;

    public ClotheSelector[] Parts => Game.selectores;

    public string Title => Game.title!.text;

    public bool ArrowsEnabled => Parts.Any(p => p.up!.interactable || p.down!.interactable);

    public int[] Outfit => [.. Parts.Select(p => p.current_val)];

    public int PerfectReports => Service.Reports.Count(r => r.Id == "vantrel_perfect_fit");

    public void Tap(Key key)
    {
        Host.Press(key);
        Host.Step();
    }

    /// <summary>Runs until the round's theme shows and the done button takes presses again.</summary>
    public void WaitForChoosing() =>
        Assert.True(Host.RunUntil(() => Game.done_btn!.interactable && !Game.IsChecking, 600), "the round never opened");

    /// <summary>Dresses the figure with the keyboard: Down or Tab walk the parts, Right and Left step them.</summary>
    public void Dress(params int[] outfit)
    {
        var events = EventSystem.current!;
        for (var part = 0; part < outfit.Length; part++)
        {
            // Walk the focus to the part: Tab goes round rows, done and skip.
            for (var guard = 0; events.currentSelectedGameObject != Parts[part].SceneObject && guard < 10; guard++)
                Tap(Key.Tab);
            Assert.Same(Parts[part].SceneObject, events.currentSelectedGameObject);
            var steps = (outfit[part] - Parts[part].current_val + Parts[part].images.Count) % Parts[part].images.Count;
            for (var k = 0; k < steps; k++)
            {
                Tap(Key.Right);
                Host.RunFrames(2);
            }
            Assert.Equal(outfit[part], Parts[part].current_val);
        }
    }

    public void Dispose() => Host.Dispose();
}

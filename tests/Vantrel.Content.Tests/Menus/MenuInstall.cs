using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Menus;

/// <summary>
/// One installed copy of the game with our local game service (achievements in the data folder, the cloud
/// save in a temporary folder), started as a player starts it, with helpers to press keys and click
/// controls by name as a player would.
/// </summary>
internal sealed class MenuInstall : IDisposable
{
    private readonly string cloud = Path.Combine(Path.GetTempPath(), "vantrel-menus-" + Guid.NewGuid().ToString("N"));

    public MemoryDataFolder Data { get; } = new();

    public MemoryPlatformInfo Platform { get; } = new();

    public MemorySecureStore Store { get; } = new();

    public MemoryDisplay Display { get; } = new();

    /// <summary>Story scenes the build has besides the menus (the first chapter's, say).</summary>
    public int[] StoryScenes { get; init; } = [];

    public HeadlessHost? Host { get; private set; }

    public World World => Host!.World;

    public HeadlessHost Start()
    {
        Host?.Dispose();
        var services = PlatformServices.InMemory();
        services.DataFolder = Data;
        services.Platform = Platform;
        services.SecureStore = Store;
        services.Display = Display;
        services.GameService = new LocalGameService(Data, cloud);
        var scenes = GameScenes.CreateRegistry();
        foreach (var s in StoryScenes)
            if (!scenes.Contains(s))
                scenes.Register(s, $"story {s}", static _ => { });
        Host = new HeadlessHost(scenes, services);
        Host.Start(0);
        return Host;
    }

    /// <summary>Starts the game and waits for scene <paramref name="scene"/> (and its fade-in).</summary>
    public HeadlessHost StartAt(int scene, int maxFrames = 600)
    {
        var host = Start();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == scene, maxFrames), $"never reached scene {scene}");
        host.RunSeconds(0.7f);
        return host;
    }

    /// <summary>Plays a first run through (difficulty screen, start) so later starts go to the title.</summary>
    public void FirstRunDone()
    {
        using var host = Start();
        Game_Manager.instance!.eventos[FlagIndex.FirstRunDone].done = true;
        Game_Manager.instance!.SaveData();
        Host = null;
    }

    /// <summary>Goes from the title to the main menu with a key press.</summary>
    public HeadlessHost StartAtMenu()
    {
        var host = StartAt(1);
        host.Press(Key.Space);
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == 3, 200), "the title never led to the menu");
        host.RunSeconds(0.7f);
        return host;
    }

    public SceneObject Find(string name) =>
        World.FindObjectsOfType<RectTransform>().Select(t => t.SceneObject).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"nothing called {name} is on screen");

    public bool Shows(string name) =>
        World.FindObjectsOfType<RectTransform>().Any(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy);

    /// <summary>A click on the middle of a control, moving the mouse there first as a hand does.</summary>
    public void Click(string name)
    {
        var host = Host!;
        var at = ((RectTransform)Find(name).Transform).ScreenRect.Center;
        host.Input.MoveMouse(at - new Vector2(3, 3));
        host.Step();
        host.Input.MoveMouse(at);
        host.Step();
        host.Input.HoldMouse(0);
        host.Step();
        host.Input.HoldMouse(0, false);
        host.Step();
    }

    public void Press(Key key) => Host!.Press(key).Step();

    public string? Focused => EventSystem.current?.currentSelectedGameObject?.Name;

    public void Dispose()
    {
        Host?.Dispose();
        if (Directory.Exists(cloud))
            Directory.Delete(cloud, recursive: true);
    }
}

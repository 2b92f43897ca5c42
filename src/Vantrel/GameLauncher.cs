using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel;

/// <summary>Builds the platform services the options ask for and runs the game on the chosen host.</summary>
public static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        Debug.Sink = Console.WriteLine;
        // Rasters and rendered music can always be made again; a cache that cannot be used only costs time.
        DiskCache.Shared = new DiskCache(options.CacheDir ?? DiskCache.DefaultRoot());
        var data = new DiskDataFolder(options.DataDir);
        var platformInfo = new DesktopPlatformInfo(options.Platform, options.Language);
        var services = new PlatformServices
        {
            Audio = new SilentAudioOutput(),
            Display = new MemoryDisplay(),
            Platform = platformInfo,
            SecureStore = new FileSecureStore(data.PathOf("secure-store.json")),
            // Our own service on this machine: achievements in the data folder, the cloud save in a folder a
            // sync tool may share (inside the data folder unless --cloud-dir points elsewhere).
            GameService = new LocalGameService(data, options.CloudDir ?? Path.Combine(data.Location, "cloud")),
            DataFolder = data,
            TextRenderer = new FixedWidthTextRenderer(),
        };
        Content.Scenes.DeveloperStart.Request(options.OpenScreen);
        var scenes = GameScenes.CreateRegistry();
        if (!scenes.Contains(options.Scene))
        {
            Console.Error.WriteLine($"there is no scene {options.Scene}; the build has {string.Join(", ", scenes.Indices)}");
            return 2;
        }
        if (options.ThenScene is int then && !scenes.Contains(then))
        {
            Console.Error.WriteLine($"there is no scene {then}; the build has {string.Join(", ", scenes.Indices)}");
            return 2;
        }
        if (options.Headless)
            return RunHeadless(options, scenes, services, platformInfo);
        // The window replaces the silent sound, the fixed display and the fixed-width text measure with its own.
        return Desktop.DesktopHost.Run(scenes, services, new Desktop.DesktopRunOptions(options.Scene, options.Frames, options.Screenshot, Cache: DiskCache.Shared, PerfLog: options.PerfLog),
            Console.Error, world =>
            {
                platformInfo.OnQuit = world.Quit;
                if (options.ThenScene is int then)
                    OpenAfterStartUp.Add(world, then);
            });
    }

    private static int RunHeadless(LaunchOptions options, SceneRegistry scenes, PlatformServices services, DesktopPlatformInfo platformInfo)
    {
        var world = new World(scenes, services);
        platformInfo.OnQuit = world.Quit;
        if (options.ThenScene is int then)
            OpenAfterStartUp.Add(world, then);
        world.LoadSceneNow(options.Scene);
        var limit = options.Frames ?? int.MaxValue;
        var frames = 0;
        for (; frames < limit && !world.QuitRequested; frames++)
        {
            var delta = 1f / (world.Clock.TargetFrameRate > 0 ? world.Clock.TargetFrameRate : 60);
            FrameRunner.Run(world, null, delta, null);
        }
        // Scripts that drive the game headless (CI, the package check) read where it got to from this line.
        Console.Out.WriteLine($"stopped after {frames} frames in scene {world.ActiveSceneIndex} ({scenes.NameOf(world.ActiveSceneIndex)})");
        if (options.Screenshot is not null)
            Console.Error.WriteLine("--screenshot needs the window; it is ignored with --headless");
        return 0;
    }
}

using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel;

/// <summary>Builds the platform services the options ask for and runs the game on the chosen host.</summary>
public static class GameLauncher
{
    public static int Run(LaunchOptions options, TextWriter error)
    {
        Debug.Sink = Console.WriteLine;
        Debug.Verbose = options.Verbose;
        // Rasters and rendered music can always be made again; a cache that cannot be used only costs time.
        DiskCache.Shared = new DiskCache(options.CacheDir ?? DiskCache.DefaultRoot());
        var platformInfo = new DesktopPlatformInfo(options.Platform, options.Language);
        var notices = new StorageNotices();
        var services = CreateServices(options, platformInfo, notices, error);
        if (services is null)
            return GameCommand.UsageError;
        Content.Scenes.DeveloperStart.Request(options.OpenScreen);
        var scenes = GameScenes.CreateRegistry();
        if (!scenes.Contains(options.Scene))
        {
            error.WriteLine($"vantrel: there is no scene {options.Scene}; the build has {string.Join(", ", scenes.Indices)}");
            return 2;
        }
        if (options.ThenScene is int then && !scenes.Contains(then))
        {
            error.WriteLine($"vantrel: there is no scene {then}; the build has {string.Join(", ", scenes.Indices)}");
            return 2;
        }
        if (options.Headless)
            return RunHeadless(options, scenes, services, platformInfo, error);
        // The window replaces the silent sound, the fixed display and the fixed-width text measure with its own.
        return Desktop.DesktopHost.Run(scenes, services, new Desktop.DesktopRunOptions(options.Scene, options.Frames, options.Screenshot, Cache: DiskCache.Shared, PerfLog: options.PerfLog),
            error, world =>
            {
                platformInfo.OnQuit = world.Quit;
                if (options.ThenScene is int then)
                    OpenAfterStartUp.Add(world, then);
            });
    }

    /// <summary>
    /// The services on this machine. A data folder asked for by flag that cannot be used stops the start
    /// (null, after one line naming it); the default one unusable runs the game with nothing kept, and the
    /// menu says why.
    /// </summary>
    private static PlatformServices? CreateServices(LaunchOptions options, DesktopPlatformInfo platformInfo, StorageNotices notices, TextWriter error)
    {
        var data = DiskDataFolder.TryOpen(options.DataDir, out var problem);
        if (data is null)
        {
            if (options.DataDirGiven)
            {
                error.WriteLine($"vantrel: --data-dir \"{options.DataDir}\": {problem}");
                return null;
            }
            error.WriteLine($"vantrel: the data folder {options.DataDir} cannot be used ({problem}); progress will not be saved");
            notices.Post(StorageNoticeKind.CannotSave, $"{options.DataDir}: {problem}");
            return new PlatformServices
            {
                Audio = new SilentAudioOutput(),
                Display = new MemoryDisplay(),
                Platform = platformInfo,
                SecureStore = new MemorySecureStore(),
                GameService = new MemoryGameService(),
                DataFolder = new MemoryDataFolder(),
                TextRenderer = new FixedWidthTextRenderer(),
                Notices = notices,
                Speech = SystemSpeech.Find(),
            };
        }
        return new PlatformServices
        {
            Audio = new SilentAudioOutput(),
            Display = new MemoryDisplay(),
            Platform = platformInfo,
            SecureStore = new FileSecureStore(data.PathOf("secure-store.json"), notices),
            // Our own service on this machine: achievements in the data folder, the cloud save in a folder a
            // sync tool may share (inside the data folder unless --cloud-dir points elsewhere).
            GameService = new LocalGameService(data, options.CloudDir ?? Path.Combine(data.Location, "cloud"), notices: notices),
            DataFolder = data,
            TextRenderer = new FixedWidthTextRenderer(),
            Notices = notices,
            Speech = SystemSpeech.Find(),
        };
    }

    private static int RunHeadless(LaunchOptions options, SceneRegistry scenes, PlatformServices services, DesktopPlatformInfo platformInfo, TextWriter error)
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
            error.WriteLine("vantrel: --screenshot needs the window; it is ignored with --headless");
        return 0;
    }
}

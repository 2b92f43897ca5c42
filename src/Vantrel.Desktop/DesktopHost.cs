using Vantrel.Desktop.Platform;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop;

/// <summary>
/// Runs the game in a window: opens it (or says there is no display and returns 2), points the services at
/// the window's sound, display and text, loads the first scene and runs frames until the player closes the
/// window, the game quits, or the asked number of frames has run; with a screenshot file, the last frame's
/// window picture (filters included) is written there as PNG.
/// </summary>
public static class DesktopHost
{
    public static int Run(SceneRegistry scenes, PlatformServices services, DesktopRunOptions options, TextWriter errors, Action<World>? prepare = null)
    {
        GameWindow window;
        try
        {
            window = GameWindow.Open(services.ContentRoot);
        }
        catch (NoDisplayException e)
        {
            // One line for the player; what exactly failed is in the exception's Detail for a debugger.
            errors.WriteLine(e.Message);
            return 2;
        }
        using (window)
        {
            window.Use(services);
            window.Renderer.LoadArtInBackground = options.ArtInBackground;
            window.Renderer.ArtCache = options.Cache;
            if (options.PerfLog is not null)
                window.LogFramesTo(options.PerfLog);
            var world = new World(scenes, services);
            prepare?.Invoke(world);
            world.LoadSceneNow(options.Scene);
            var limit = options.Frames is int n ? Math.Max(0, n) : int.MaxValue;
            if (options.Screenshot is not null && options.Frames is null)
                errors.WriteLine("--screenshot needs --frames N; no picture is taken");
            var ran = 0;
            var waitedForArt = 0;
            while (ran < limit && !world.QuitRequested && !window.CloseRequested)
            {
                if (!world.Clock.RunInBackground && !Raylib_cs.Raylib.IsWindowFocused())
                {
                    // Paused while away: keep the window alive without advancing the game.
                    Rendering.RaylibRenderer.KeepPicture();
                    continue;
                }
                var last = options.Screenshot is not null && options.Frames is not null && ran == limit - 1;
                if (last)
                    window.Renderer.CaptureNextPresent = true;
                window.RunFrame(world);
                // The picture asked for is a whole one: while the last frame waits for its art, run on a little.
                if (last && window.Renderer.LastPresentHeld && waitedForArt++ < 600)
                    continue;
                ran++;
            }
            if (options.Screenshot is not null && options.Frames is not null)
                return WriteScreenshot(window, options.Screenshot, errors);
            return 0;
        }
    }

    private static int WriteScreenshot(GameWindow window, string path, TextWriter errors)
    {
        var capture = window.Renderer.LastCapture;
        if (capture is null)
        {
            errors.WriteLine("no frame was drawn, so no screenshot was written");
            return 1;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            capture.SavePng(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"the screenshot could not be written to {path}: {e.Message}");
            return 1;
        }
    }
}

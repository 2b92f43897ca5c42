using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop;

/// <summary>Runs the game in a window. (The window itself arrives with the desktop backend.)</summary>
public static class DesktopHost
{
    public static int Run(SceneRegistry scenes, PlatformServices services, int scene, int? frames, string? screenshot)
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("no display found; run under a desktop session or with --headless");
            return 2;
        }
        Console.Error.WriteLine("the window is not built yet; run with --headless");
        return 2;
    }
}

using Raylib_cs;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Platform;

/// <summary>
/// The window and its monitor. raylib tells only the monitor's current mode, so the list offered is that
/// mode and the usual sizes that fit inside it, smallest first. Full screen switches the monitor to the
/// window's size (the nearest mode the monitor has); windowed sizes are clamped to the monitor.
/// </summary>
public sealed class RaylibDisplay : IDisplay
{
    private static readonly (int W, int H)[] Common =
    [
        (800, 600), (1024, 768), (1280, 720), (1280, 800), (1280, 1024), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (2560, 1600), (3440, 1440), (3840, 2160),
    ];

    private IReadOnlyList<Resolution>? resolutions;

    public IReadOnlyList<Resolution> Resolutions => resolutions ??= ModesFor(Monitor());

    public Resolution Current => Raylib.IsWindowFullscreen()
        ? new Resolution(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()), RefreshRate())
        : new Resolution(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), RefreshRate());

    public bool FullScreen
    {
        get => Raylib.IsWindowFullscreen();
        set
        {
            if (value != Raylib.IsWindowFullscreen())
                Raylib.ToggleFullscreen();
        }
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        var monitor = Monitor();
        width = Math.Clamp(width, 320, Math.Max(320, monitor.Width));
        height = Math.Clamp(height, 180, Math.Max(180, monitor.Height));
        if (fullScreen)
        {
            Raylib.SetWindowSize(width, height);
            if (!Raylib.IsWindowFullscreen())
                Raylib.ToggleFullscreen();
        }
        else
        {
            if (Raylib.IsWindowFullscreen())
                Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(width, height);
        }
    }

    private static Resolution Monitor()
    {
        var m = Raylib.GetCurrentMonitor();
        return new Resolution(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m), RefreshRate());
    }

    private static int RefreshRate()
    {
        var r = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return r > 0 ? r : 60;
    }

    /// <summary>The monitor's mode and the common sizes no larger than it, smallest first, each once.</summary>
    public static IReadOnlyList<Resolution> ModesFor(Resolution monitor)
    {
        var list = new List<Resolution>();
        foreach (var (w, h) in Common)
            if (monitor.Width <= 0 || w <= monitor.Width && h <= monitor.Height)
                list.Add(new Resolution(w, h, monitor.RefreshRate));
        if (monitor.Width > 0 && monitor.Height > 0)
            list.Add(monitor);
        return list.DistinctBy(r => (r.Width, r.Height)).OrderBy(r => r.Width * r.Height).ThenBy(r => r.Width).ToList();
    }
}

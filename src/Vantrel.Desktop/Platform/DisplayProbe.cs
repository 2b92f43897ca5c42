using System.Runtime.InteropServices;

namespace Vantrel.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all, asked before raylib is touched: raylib's X11 layer crashes the
/// process when there is no display to talk to.
/// </summary>
public static class DisplayProbe
{
    /// <summary>The one line the game prints when it cannot open a window.</summary>
    public const string NoDisplayMessage = "no display found; run under a desktop session or with --headless";

    public static bool HasDisplay() => HasDisplayVariable(Environment.GetEnvironmentVariable) && CanReachDisplay();

    /// <summary>On Linux and the other X11 systems a display must be named; Windows and macOS always have one.</summary>
    public static bool HasDisplayVariable(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY"));
    }

    private static IntPtr x11;
    private static IntPtr held;
    private static readonly Lock Gate = new();

    /// <summary>
    /// Connects to the named X display (true where there is no X to ask). An X server with no other client
    /// resets itself when its last client leaves and drops connections while it does, so on a bare server
    /// (Xvfb) a window opened right after a probe could fail. The probe therefore keeps its connection for
    /// the life of the process, which keeps such a server steady, and retries briefly through a reset.
    /// </summary>
    public static unsafe bool CanReachDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        lock (Gate)
        {
            if (held != IntPtr.Zero)
                return true;
            // Loaded once and never unloaded: the window's own X layer and the GL driver use the same library.
            if (x11 == IntPtr.Zero && !NativeLibrary.TryLoad("libX11.so.6", out x11) && !NativeLibrary.TryLoad("libX11.so", out x11))
                return false;
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
                return false;
            for (var attempt = 0; attempt < 10 && held == IntPtr.Zero; attempt++)
            {
                if (attempt > 0)
                    Thread.Sleep(50);
                held = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            }
            return held != IntPtr.Zero;
        }
    }
}

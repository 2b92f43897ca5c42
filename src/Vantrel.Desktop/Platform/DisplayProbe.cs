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

    /// <summary>Opens and closes a connection to the named X display (true where there is no X to ask).</summary>
    public static unsafe bool CanReachDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
            return false;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return false;
            var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}

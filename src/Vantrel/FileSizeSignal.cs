using System.Runtime.InteropServices;

namespace Vantrel;

/// <summary>
/// A write past the user's file-size limit raises SIGXFSZ, and by default that kills the process on the
/// spot, in the middle of a save. Ignored, the write fails with an error the save reports like a full disk,
/// and the old file stays.
/// </summary>
public static class FileSizeSignal
{
    // The same number on Linux (x86 and arm) and macOS.
    private const int SIGXFSZ = 25;
    private static readonly IntPtr Ignore = 1; // SIG_IGN

    [DllImport("libc", SetLastError = true)]
    private static extern IntPtr signal(int signum, IntPtr handler);

    /// <summary>Stops the file-size signal from ending the game; false where there is no such signal.</summary>
    public static bool IgnoreSignal()
    {
        if (OperatingSystem.IsWindows())
            return false;
        try
        {
            return signal(SIGXFSZ, Ignore) != -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}

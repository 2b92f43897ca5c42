using Vantrel.Desktop.Platform;

namespace Vantrel.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, with a message saying why, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // Asked once per run: the runner builds these attributes on several threads, and Xlib is not to be
    // called from several threads at once.
    private static readonly Lazy<bool> Available = new(DisplayProbe.HasDisplay, LazyThreadSafetyMode.ExecutionAndPublication);

    internal const string Reason = "no display (DISPLAY is unset or unreachable); window tests run under Xvfb, as .ci/run provides";

    public DisplayFactAttribute()
    {
        if (!Available.Value)
            Skip = Reason;
    }

    internal static bool HasDisplay => Available.Value;
}

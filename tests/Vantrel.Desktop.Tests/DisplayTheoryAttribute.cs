using Vantrel.Desktop.Platform;

namespace Vantrel.Desktop.Tests;

/// <summary>A table of window tests: skipped, with a message saying why, when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayProbe.HasDisplay())
            Skip = "no display (DISPLAY is unset or unreachable); window tests run under Xvfb, as .ci/run provides";
    }
}

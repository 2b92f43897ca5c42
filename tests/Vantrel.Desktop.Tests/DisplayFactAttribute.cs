using Vantrel.Desktop.Platform;

namespace Vantrel.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, with a message saying why, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.HasDisplay())
            Skip = "no display (DISPLAY is unset or unreachable); window tests run under Xvfb, as .ci/run provides";
    }
}

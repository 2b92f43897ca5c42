namespace Vantrel.Desktop.Tests;

/// <summary>A table of window tests: skipped, with a message saying why, when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
            Skip = DisplayFactAttribute.Reason;
    }
}

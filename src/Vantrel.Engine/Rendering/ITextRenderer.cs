using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Measures text for layout. The desktop backend shapes it (complex scripts, fallback fonts); headless runs
/// use <see cref="FixedWidthTextRenderer"/>.
/// </summary>
public interface ITextRenderer
{
    /// <summary>The size of the laid-out text in reference pixels, wrapped at <paramref name="maxWidth"/> when the style wraps.</summary>
    Vector2 Measure(string text, in TextStyle style, float maxWidth);
}

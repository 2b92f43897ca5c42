using SkiaSharp;
using Vantrel.Engine;

namespace Vantrel.Desktop.Text;

/// <summary>
/// Shaped glyphs of one face, size and colour on one line, in visual order. X is from the line's start, y is
/// the baseline from the text's top; alignment is added when the text is drawn.
/// </summary>
internal sealed class GlyphRun
{
    public required FontFace Face { get; init; }

    public required float Size { get; init; }

    public bool SynthBold { get; init; }

    public bool SynthItalic { get; init; }

    /// <summary>The colour of a &lt;color&gt; tag; null draws in the label's colour.</summary>
    public Color? Color { get; init; }

    public required int Line { get; init; }

    public required ushort[] Glyphs { get; init; }

    public required SKPoint[] Positions { get; init; }
}

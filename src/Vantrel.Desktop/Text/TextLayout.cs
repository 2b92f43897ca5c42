using System.Numerics;

namespace Vantrel.Desktop.Text;

/// <summary>A text shaped, broken into lines and placed, ready to measure or draw.</summary>
internal sealed class TextLayout
{
    public required IReadOnlyList<TextLine> Lines { get; init; }

    public required IReadOnlyList<GlyphRun> Runs { get; init; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; init; }

    /// <summary>The largest font size used, for the room glyphs may take beyond their lines.</summary>
    public float MaxFontSize { get; init; }

    public int GlyphCount => Runs.Sum(r => r.Glyphs.Length);
}

using HarfBuzzSharp;
using SkiaSharp;

namespace Vantrel.Desktop.Text;

/// <summary>
/// One face of a font file: the Skia typeface that draws its glyphs and the HarfBuzz font that shapes them,
/// both read from the same file (and the same index of a collection), so glyph ids agree.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;

    public FontFace(string name, string path, int index, bool bold, bool italic)
    {
        Name = name;
        IsBold = bold;
        IsItalic = italic;
        Typeface = SKTypeface.FromFile(path, index) ?? throw new InvalidDataException($"{path} (face {index}) is not a font Skia can read");
        blob = Blob.FromFile(path);
        face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm > 0 ? face.UnitsPerEm : 1000;
        HbFont = new HarfBuzzSharp.Font(face);
        HbFont.SetScale(UnitsPerEm, UnitsPerEm);
        // Metrics at a large size, then per em: small sizes are rounded by the scaler.
        using var probe = new SKFont(Typeface, 100f);
        var m = probe.Metrics;
        Ascent = -m.Ascent / 100f;
        Descent = m.Descent / 100f;
        if (Ascent <= 0 || Descent < 0)
        {
            Ascent = 0.9f;
            Descent = 0.25f;
        }
    }

    public string Name { get; }

    public bool IsBold { get; }

    public bool IsItalic { get; }

    public SKTypeface Typeface { get; }

    public HarfBuzzSharp.Font HbFont { get; }

    public int UnitsPerEm { get; }

    /// <summary>Distance from the baseline to the top of a line, per em.</summary>
    public float Ascent { get; }

    /// <summary>Distance from the baseline to the bottom of a line, per em.</summary>
    public float Descent { get; }

    public bool HasGlyph(int codepoint) => HbFont.TryGetNominalGlyph((uint)codepoint, out var glyph) && glyph != 0;

    public override string ToString() => Name;

    public void Dispose()
    {
        HbFont.Dispose();
        face.Dispose();
        blob.Dispose();
        Typeface.Dispose();
    }
}

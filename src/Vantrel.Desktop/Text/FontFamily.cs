namespace Vantrel.Desktop.Text;

/// <summary>The faces of one script's font; styles a family lacks are drawn by emboldening or slanting the regular face.</summary>
internal sealed class FontFamily(string key, FontFace regular, FontFace? boldFace, FontFace? italicFace, FontFace? boldItalicFace) : IDisposable
{
    public string Key { get; } = key;

    public FontFace Regular { get; } = regular;

    /// <summary>The face for a style, and what must be synthesised because the family has no such face.</summary>
    public (FontFace Face, bool SynthBold, bool SynthItalic) Resolve(bool bold, bool italic)
    {
        if (bold && italic)
        {
            if (boldItalicFace is not null) return (boldItalicFace, false, false);
            if (boldFace is not null) return (boldFace, false, true);
            if (italicFace is not null) return (italicFace, true, false);
            return (Regular, true, true);
        }
        if (bold)
            return boldFace is not null ? (boldFace, false, false) : (Regular, true, false);
        if (italic)
            return italicFace is not null ? (italicFace, false, false) : (Regular, false, true);
        return (Regular, false, false);
    }

    public bool HasGlyph(int codepoint) => Regular.HasGlyph(codepoint);

    public override string ToString() => Key;

    public void Dispose()
    {
        Regular.Dispose();
        boldFace?.Dispose();
        italicFace?.Dispose();
        boldItalicFace?.Dispose();
    }
}

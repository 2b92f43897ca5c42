/*
 * Turns a string and its style into lines and positioned glyph runs. Layout first flattens the
 * tagged spans into one string with a parallel list giving each character's span, and later steps
 * index into these two. Each paragraph is then cut into runs, shaped once as a whole, and its
 * glyph advances are summed per character. Line breaking works on those sums in logical order, and
 * placement picks the already shaped glyphs of each line by their cluster. All shaping goes
 * through one shared HarfBuzz buffer, so an instance can do only one layout at a time.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Text;

/// <summary>
/// Lays text out: rich tags into styled spans, paragraphs at '\n', directions by <see cref="Bidi"/>, a font
/// per character from the language's fallback list, HarfBuzz shaping of each run, greedy lines at the
/// box width (<see cref="LineBreaks"/>), and the runs of each line placed in visual order.
/// Line height comes from the Latin face so that lines keep one rhythm whatever script they hold.
/// </summary>
internal sealed class TextLayoutEngine(FontLibrary fonts) : IDisposable
{
    /// <summary>
    /// Tolerance for rounding when advances are summed in different groupings, so that text whose
    /// width equals the box does not wrap.
    /// </summary>
    private const float Slack = 0.01f;

    private readonly HarfBuzzSharp.Buffer buffer = new();

    /// <summary>
    /// A stretch of characters sharing span, face, synthetic styles and bidi level. Start and End
    /// index the flattened string, End exclusive. The arrays are parallel, one entry per glyph, and
    /// stay empty until Shape fills them. Clusters holds the string index each glyph came from.
    /// </summary>
    private sealed class Run
    {
        public int Start;
        public int End;
        public int Span;
        public required FontFace Face;
        public bool SynthBold;
        public bool SynthItalic;
        public int Level;
        public ushort[] Glyphs = [];
        public int[] Clusters = [];
        public float[] Advances = [];
        public float[] OffsetX = [];
        public float[] OffsetY = [];
    }

    private readonly record struct SpanStyle(bool Bold, bool Italic, float Size, Color? Color);

    public TextLayout Layout(string text, in TextStyle style, float wrapWidth)
    {
        var spans = style.Rich ? RichText.Parse(text) : [new RichText.Span(text, false, false, null, null)];
        var sb = new StringBuilder(text.Length);
        var spanStyles = new List<SpanStyle>(spans.Count);
        // Grows in step with sb: spanAt[i] is the span of character i, so whatever is skipped in
        // one must be skipped in the other.
        var spanAt = new List<int>(text.Length);
        foreach (var span in spans)
        {
            // A missing, zero or negative tag size falls back to the label's size.
            var size = span.Size is > 0 ? span.Size.Value : style.FontSize;
            spanStyles.Add(new SpanStyle(style.Bold || span.Bold, style.Italic || span.Italic, size, span.Color));
            foreach (var c in span.Text)
            {
                // Dropped so that "\r\n" ends a line once and no glyph is looked up for the '\r'.
                if (c == '\r')
                    continue;
                sb.Append(c);
                spanAt.Add(spanStyles.Count - 1);
            }
        }
        var s = sb.ToString();
        var fallback = fonts.FallbackFor(style.Language, s);
        if (fallback.Length == 0)
            throw new InvalidOperationException("no font could be opened");
        var primary = fonts.Family(FontLibrary.Latin)?.Regular ?? fallback[0].Regular;
        var rtlHint = IsRightToLeftLanguage(style.Language);
        Language? language = string.IsNullOrWhiteSpace(style.Language) ? null : new Language(style.Language);
        var wrap = style.Wrap && wrapWidth > 0;
        var lineSpacing = style.LineSpacing > 0 ? style.LineSpacing : 1f;

        var lines = new List<TextLine>();
        var runs = new List<GlyphRun>();
        var top = 0f;
        var widest = 0f;
        var maxSize = style.FontSize;
        foreach (var st in spanStyles)
            maxSize = Math.Max(maxSize, st.Size);

        var ps = 0;
        // The comparison includes s.Length so that empty text still gives one line, and a final
        // '\n' gives an empty last one: for "a\n" the second pass starts at 2, equal to the
        // length, and lays out an empty paragraph.
        while (ps <= s.Length)
        {
            var pe = s.IndexOf('\n', ps);
            if (pe < 0)
                pe = s.Length;
            var paragraphLevel = Bidi.ParagraphLevel(s, ps, pe, rtlHint);
            var levels = Bidi.Levels(s, ps, pe, paragraphLevel);
            var paraRuns = Itemize(s, ps, pe, levels, spanAt, spanStyles, fallback);
            var adv = new float[pe - ps];
            foreach (var r in paraRuns)
            {
                Shape(s, r, spanStyles[r.Span].Size, language);
                // Charges each glyph's advance to the first character of its cluster. A ligature
                // of two characters puts its whole width on the first and leaves 0 on the second,
                // while a base and mark sharing a cluster add up on one character.
                for (var g = 0; g < r.Glyphs.Length; g++)
                    adv[r.Clusters[g] - ps] += r.Advances[g];
            }
            foreach (var (ls, le) in BreakLines(s, ps, pe, adv, wrap, wrapWidth))
            {
                // Appends to runs as well as returning the line. lines.Count, read before the Add,
                // is the index the glyph runs store to find their line again.
                var line = PlaceLine(s, ls, le, paraRuns, spanAt, spanStyles, style.FontSize, primary, lineSpacing, top, lines.Count, runs);
                lines.Add(line);
                widest = Math.Max(widest, line.Width);
                top += line.Height;
            }
            ps = pe + 1;
        }
        return new TextLayout { Lines = lines, Runs = runs, Size = new Vector2(widest, top), MaxFontSize = maxSize };
    }

    internal static bool IsRightToLeftLanguage(string? language)
    {
        // Only the part before the first '-' or '_' counts, so "ar-EG" and "AR_eg" both give "ar";
        // null gives no match.
        var primary = (language ?? "").Split('-', '_')[0].ToLowerInvariant();
        return primary is "ar" or "fa" or "ur" or "he" or "iw";
    }

    /// <summary>
    /// Cuts the paragraph into runs in logical order, without gaps. A new run starts whenever span,
    /// face, synthetic style or level changes, as a run is shaped with one font, size and
    /// direction.
    /// </summary>
    private static List<Run> Itemize(string s, int ps, int pe, byte[] levels, List<int> spanAt, List<SpanStyle> spanStyles, FontFamily[] fallback)
    {
        var runs = new List<Run>();
        FontFamily? prev = null;
        Run? cur = null;
        for (var i = ps; i < pe;)
        {
            // Reads a surrogate pair as one character, so it is never split between runs. A lone
            // surrogate decodes to the replacement character with length 1, which keeps the loop
            // moving.
            Rune.DecodeFromUtf16(s.AsSpan(i, pe - i), out var rune, out var len);
            len = Math.Max(1, len);
            var family = ChooseFamily(rune.Value, prev, fallback);
            prev = family;
            var span = spanAt[i];
            var (face, synthBold, synthItalic) = family.Resolve(spanStyles[span].Bold, spanStyles[span].Italic);
            int level = levels[i - ps];
            if (cur is not null && cur.Span == span && cur.Face == face && cur.Level == level && cur.SynthBold == synthBold && cur.SynthItalic == synthItalic)
            {
                cur.End = i + len;
            }
            else
            {
                cur = new Run { Start = i, End = i + len, Span = span, Face = face, SynthBold = synthBold, SynthItalic = synthItalic, Level = level };
                runs.Add(cur);
            }
            i += len;
        }
        return runs;
    }

    /// <summary>
    /// Marks and joiners stay with the character they belong to; spaces, digits and punctuation stay in the
    /// face of the text around them when it has them; anything else takes the first family that has it.
    /// </summary>
    internal static FontFamily ChooseFamily(int cp, FontFamily? prev, FontFamily[] fallback)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        var clings = cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            || cp is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
        // Taken without asking whether the family has the glyph: a mark in another face would land
        // in another run, where the shaper could not attach it to its base.
        if (clings && prev is not null)
            return prev;
        var common = cat is UnicodeCategory.SpaceSeparator or UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation
            or UnicodeCategory.OtherPunctuation or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol
            || cp is >= '0' and <= '9';
        // Keeps a run whole across neutral characters, such as a space between two Thai words.
        // Control and format characters need no glyph to stay.
        if (common && prev is not null && (prev.HasGlyph(cp) || cat is UnicodeCategory.Control or UnicodeCategory.Format))
            return prev;
        foreach (var f in fallback)
            if (f.HasGlyph(cp))
                return f;
        // No family covers the character, so it shows as a missing glyph, preferably without
        // starting a new run.
        return prev ?? fallback[0];
    }

    private void Shape(string s, Run run, float size, Language? language)
    {
        buffer.ClearContents();
        // Passes the whole string with a range, so clusters come back as indices into s and the
        // shaper sees the neighbouring characters as context.
        buffer.AddUtf16(s, run.Start, run.End - run.Start);
        if (language is not null)
            buffer.Language = language;
        buffer.GuessSegmentProperties();
        // The bidi level overrides the direction guessed from the script: odd levels run right to
        // left.
        buffer.Direction = run.Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        run.Face.HbFont.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var n = infos.Length;
        // Converts font units to pixels: with 1000 units per em and size 20, an advance of 500
        // becomes 10.
        var scale = size / run.Face.UnitsPerEm;
        run.Glyphs = new ushort[n];
        run.Clusters = new int[n];
        run.Advances = new float[n];
        run.OffsetX = new float[n];
        run.OffsetY = new float[n];
        for (var g = 0; g < n; g++)
        {
            run.Glyphs[g] = (ushort)infos[g].Codepoint;
            run.Clusters[g] = Math.Clamp((int)infos[g].Cluster, run.Start, run.End - 1);
            run.Advances[g] = positions[g].XAdvance * scale;
            run.OffsetX[g] = positions[g].XOffset * scale;
            run.OffsetY[g] = positions[g].YOffset * scale;
        }
    }

    /// <summary>Greedy lines: whole break units while they fit; a unit wider than a line is split between characters.</summary>
    private static List<(int Start, int End)> BreakLines(string s, int ps, int pe, float[] adv, bool wrap, float width)
    {
        var lines = new List<(int, int)>();
        if (!wrap || pe - ps <= 1)
        {
            lines.Add((ps, pe));
            return lines;
        }
        // The loop below walks units, the text between two allowed breaks. x is the width of the
        // open line so far, and hasContent tells whether a break before the next unit would leave
        // something on that line.
        var breaks = LineBreaks.Opportunities(s, ps, pe);
        var x = 0f;
        var lineStart = ps;
        var hasContent = false;
        var unitStart = ps;
        for (var k = ps + 1; k <= pe; k++)
        {
            if (k < pe && !breaks[k - ps])
                continue;
            var full = Sum(adv, ps, unitStart, k);
            // Spaces at a unit's end may hang over the edge: the trimmed width decides whether it
            // fits, the full width moves x. At width 100 with x at 45, a unit of 55 plus a space
            // of 5 still fits.
            var te = k;
            while (te > unitStart && LineBreaks.IsSpace(s[te - 1]))
                te--;
            var trimmed = Sum(adv, ps, unitStart, te);
            if (hasContent && x + trimmed > width + Slack)
            {
                lines.Add((lineStart, unitStart));
                lineStart = unitStart;
                x = 0;
                hasContent = false;
            }
            // Splits an overlong unit by text elements, so marks and surrogate pairs stay with
            // their base. At width 30 with characters of 12, the third would reach 36 and starts a
            // new line. An element wider than the line is still placed when the line is empty, and
            // the last piece stays open for the units after it.
            if (!hasContent && trimmed > width + Slack)
            {
                for (var g = unitStart; g < k;)
                {
                    var gl = Math.Clamp(StringInfo.GetNextTextElementLength(s, g), 1, k - g);
                    var gw = Sum(adv, ps, g, g + gl);
                    var space = LineBreaks.IsSpace(s[g]);
                    if (hasContent && !space && x + gw > width + Slack)
                    {
                        lines.Add((lineStart, g));
                        lineStart = g;
                        x = 0;
                        hasContent = false;
                    }
                    x += gw;
                    hasContent |= !space;
                    g += gl;
                }
            }
            else
            {
                x += full;
                hasContent = true;
            }
            unitStart = k;
        }
        lines.Add((lineStart, pe));
        return lines;
    }

    private static float Sum(float[] adv, int ps, int from, int to)
    {
        var w = 0f;
        for (var i = from; i < to; i++)
            w += adv[i - ps];
        return w;
    }

    private static TextLine PlaceLine(string s, int ls, int le, List<Run> paraRuns, List<int> spanAt, List<SpanStyle> spanStyles,
        float baseSize, FontFace primary, float lineSpacing, float top, int lineIndex, List<GlyphRun> output)
    {
        var te = le;
        while (te > ls && LineBreaks.IsSpace(s[te - 1]))
            te--;
        var size = 0f;
        // Looks at one character at least, so a line of spaces takes its size from its first space
        // and an empty paragraph from its '\n'. At the end of the text there is none, and the base
        // size applies.
        for (var i = ls; i < Math.Max(te, Math.Min(ls + 1, s.Length)); i++)
            size = Math.Max(size, spanStyles[spanAt[i]].Size);
        if (size <= 0)
            size = baseSize;
        // Extra line spacing is split evenly above and below. With ascent 0.9, descent 0.3, size
        // 20 and spacing 1.5, natural is 24, height 36, and the baseline lies 6 + 18 = 24 below
        // top.
        var natural = (primary.Ascent + primary.Descent) * size;
        var height = natural * lineSpacing;
        var baseline = top + (height - natural) / 2 + primary.Ascent * size;

        var pieces = new List<(Run Run, int From, int To)>();
        foreach (var r in paraRuns)
        {
            var a = Math.Max(r.Start, ls);
            var b = Math.Min(r.End, te);
            if (a < b)
                pieces.Add((r, a, b));
        }
        // Ordered per line after breaking, since the visual order depends on which runs share the
        // line.
        var order = Bidi.VisualOrder(pieces.Select(p => p.Run.Level).ToList());
        var x = 0f;
        var glyphs = new List<ushort>();
        var points = new List<SKPoint>();
        foreach (var index in order)
        {
            var (run, from, to) = pieces[index];
            glyphs.Clear();
            points.Clear();
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                var c = run.Clusters[g];
                // Shaped glyphs are already in left-to-right order within a run, so filtering by
                // cluster keeps them in place even when the run continues on another line.
                if (c < from || c >= to)
                    continue;
                glyphs.Add(run.Glyphs[g]);
                // HarfBuzz offsets grow upwards and canvas y grows downwards, hence the
                // subtraction.
                points.Add(new SKPoint(x + run.OffsetX[g], baseline - run.OffsetY[g]));
                x += run.Advances[g];
            }
            // A piece can be empty when its characters were merged into a cluster that starts
            // outside it.
            if (glyphs.Count == 0)
                continue;
            var st = spanStyles[run.Span];
            output.Add(new GlyphRun
            {
                Face = run.Face,
                Size = st.Size,
                SynthBold = run.SynthBold,
                SynthItalic = run.SynthItalic,
                Color = st.Color,
                Line = lineIndex,
                Glyphs = [.. glyphs],
                Positions = [.. points],
            });
        }
        // x has passed over every placed glyph and trailing spaces were cut, so it is the width
        // used for alignment.
        return new TextLine(x, top, height, baseline);
    }

    /// <summary>
    /// Releases only the buffer; the font library stays with the caller.
    /// </summary>
    public void Dispose() => buffer.Dispose();
}

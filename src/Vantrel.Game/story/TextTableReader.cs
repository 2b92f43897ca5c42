using System.Globalization;

namespace Vantrel.Game.Story;

/// <summary>
/// Cuts a tab-separated text table into the lines of one language. Rows are separated by line feeds, or by
/// a carriage return alone (a file saved with old line ends still has its rows); row 0 is the header; rows
/// with no characters at all are skipped and take no text index. Text is taken as it stands (tags, blanks
/// and the carriage return before a line feed included).
/// </summary>
/// <remarks>
/// A row whose colour index is not a number, that stops before the language's field, or whose field is
/// empty while the English one is not, shows the English text of that row: a player sees something
/// readable, and the text tool reports every such row. Only the needed fields are cut out, so a table of
/// thousands of rows reads in well under a millisecond.
/// </remarks>
public static class TextTableReader
{
    private const NumberStyles ColourStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    /// <summary>Reads the lines of <paramref name="field"/> into <paramref name="texts"/> (emptied first).</summary>
    /// <param name="colours">When given, emptied and filled with each line's colour index.</param>
    /// <param name="colourCount">Number of speaker colours; a colour index outside them becomes 0. 0 leaves indices unchecked.</param>
    public static TextTableReport Read(string table, int field, List<string> texts, List<int>? colours, int colourCount = 0)
    {
        texts.Clear();
        colours?.Clear();
        var fallbacks = 0;
        var firstFallback = -1;
        var badColours = 0;
        var extraFields = 0;
        var missingFields = 0;
        var span = table.AsSpan();
        var pos = RowEnd(span, out var eol);
        if (pos < 0)
            return new TextTableReport(0, 0, -1, 0); // a header alone, or nothing
        pos += eol;
        var lastField = Math.Max(field, Math.Max(TextColumns.EnglishField, TextColumns.ColourField));
        while (pos < span.Length)
        {
            var rest = span[pos..];
            var end = RowEnd(rest, out eol);
            var row = end < 0 ? rest : rest[..end];
            pos += end < 0 ? rest.Length : end + eol;
            if (row.IsEmpty)
                continue;
            var fieldCount = row.Count('\t') + 1;
            if (fieldCount > TextColumns.FieldCount)
                extraFields++;
            else if (fieldCount < TextColumns.FieldCount)
                missingFields++;

            // Find the three fields we need in one walk along the tabs.
            ReadOnlySpan<char> colourText = default, own = default, english = default;
            bool hasColour = false, hasOwn = false, hasEnglish = false;
            var start = 0;
            for (var f = 0; f <= lastField; f++)
            {
                var tab = row[start..].IndexOf('\t');
                var value = tab < 0 ? row[start..] : row.Slice(start, tab);
                if (f == TextColumns.ColourField) { colourText = value; hasColour = true; }
                if (f == field) { own = value; hasOwn = true; }
                if (f == TextColumns.EnglishField) { english = value; hasEnglish = true; }
                if (tab < 0)
                    break;
                start += tab + 1;
            }

            var colour = 0;
            var colourOk = hasColour && int.TryParse(colourText, ColourStyle, CultureInfo.InvariantCulture, out colour);
            if (!colourOk || colour < 0 || (colourCount > 0 && colour >= colourCount))
            {
                colour = 0;
                badColours++;
            }

            var useEnglish = !colourOk || !hasOwn || (own.IsEmpty && hasEnglish && !english.IsEmpty);
            var text = useEnglish ? (hasEnglish ? english : default) : own;
            if (!colourOk || !hasOwn || (useEnglish && field != TextColumns.EnglishField))
            {
                if (firstFallback < 0)
                    firstFallback = texts.Count;
                fallbacks++;
            }
            texts.Add(text.IsEmpty ? "" : new string(text));
            colours?.Add(colour);
        }
        return new TextTableReport(texts.Count, fallbacks, firstFallback, badColours) { ExtraFields = extraFields, MissingFields = missingFields };
    }

    /// <summary>
    /// Where the first row of <paramref name="text"/> ends, or -1 when it runs to the end; <paramref name="eol"/>
    /// is 1, the length of the line end to step over. A carriage return before a line feed stays in the row.
    /// </summary>
    public static int RowEnd(ReadOnlySpan<char> text, out int eol)
    {
        eol = 1;
        var i = text.IndexOfAny('\n', '\r');
        // A CR LF pair: the row ends at the line feed, the carriage return is the row's own.
        if (i >= 0 && text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            return i + 1;
        return i;
    }

    /// <summary>The rows of a table as <see cref="Read"/> sees them (the text tool checks the same rows).</summary>
    public static List<string> Rows(string table)
    {
        var rows = new List<string>();
        var span = table.AsSpan();
        while (true)
        {
            var end = RowEnd(span, out var eol);
            if (end < 0)
            {
                rows.Add(new string(span));
                return rows;
            }
            rows.Add(new string(span[..end]));
            span = span[(end + eol)..];
        }
    }
}

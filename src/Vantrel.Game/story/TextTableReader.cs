using System.Globalization;

namespace Vantrel.Game.Story;

/// <summary>
/// Cuts a tab-separated text table into the lines of one language. Rows are separated by line feeds;
/// row 0 is the header; rows with no characters at all are skipped and take no text index. Text is taken
/// as it stands (tags, blanks and a final carriage return included).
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
        var span = table.AsSpan();
        var pos = span.IndexOf('\n');
        if (pos < 0)
            return new TextTableReport(0, 0, -1, 0); // a header alone, or nothing
        pos++;
        var lastField = Math.Max(field, Math.Max(TextColumns.EnglishField, TextColumns.ColourField));
        while (pos < span.Length)
        {
            var rest = span[pos..];
            var end = rest.IndexOf('\n');
            var row = end < 0 ? rest : rest[..end];
            pos += end < 0 ? rest.Length : end + 1;
            if (row.IsEmpty)
                continue;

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
        return new TextTableReport(texts.Count, fallbacks, firstFallback, badColours);
    }
}

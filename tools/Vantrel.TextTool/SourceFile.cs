using System.Globalization;
using System.Text;

namespace Vantrel.TextTool;

/// <summary>
/// A language source of one table: one text per line as <c>index [speaker] text</c>. The text runs to the
/// end of the line; wrapped in double quotes it keeps blanks at its ends (editors strip trailing blanks).
/// Lines starting with # and blank lines are for the writers.
/// </summary>
public static class SourceFile
{
    /// <summary>Reads the entries of a source text; problems are added to <paramref name="problems"/>.</summary>
    public static List<SourceEntry> Parse(string text, string where, List<Problem> problems)
    {
        var entries = new List<SourceEntry>();
        var seen = new HashSet<int>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            var at = $"{where}:{n + 1}";
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed[0] == '#')
                continue;
            if (!TryParseLine(line, out var index, out var speaker, out var body, out var error))
            {
                problems.Add(Problem.Error(at, error));
                continue;
            }
            if (body.Contains('\t', StringComparison.Ordinal))
            {
                problems.Add(Problem.Error(at, $"text {index} holds a tab, which would split the table row"));
                continue;
            }
            if (!seen.Add(index))
            {
                problems.Add(Problem.Error(at, $"text {index} is given twice; the first one is kept"));
                continue;
            }
            entries.Add(new SourceEntry(index, speaker, body, n + 1));
        }
        return entries;
    }

    private static bool TryParseLine(string line, out int index, out string speaker, out string body, out string error)
    {
        index = 0;
        speaker = body = error = "";
        var i = 0;
        while (i < line.Length && char.IsAsciiDigit(line[i]))
            i++;
        if (i == 0 || !int.TryParse(line.AsSpan(0, i), NumberStyles.None, CultureInfo.InvariantCulture, out index))
        {
            error = "a text line starts with its text index";
            return false;
        }
        if (i + 1 >= line.Length || line[i] != ' ' || line[i + 1] != '[')
        {
            error = $"text {line[..i]}: the index is followed by a blank and [speaker]";
            return false;
        }
        var close = line.IndexOf(']', i + 2);
        if (close < 0)
        {
            error = $"text {index}: [speaker] is not closed";
            return false;
        }
        speaker = line[(i + 2)..close];
        if (speaker.Length == 0 || !speaker.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            error = $"text {index}: \"{speaker}\" is not a speaker key (letters, digits, _ and -)";
            return false;
        }
        var rest = close + 1 < line.Length && line[close + 1] == ' ' ? line[(close + 2)..] : line[(close + 1)..];
        body = Unquote(rest);
        return true;
    }

    private static string Unquote(string s) => s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;

    /// <summary>The text as written in a source line: quoted when its ends would otherwise be lost or misread.</summary>
    public static string Quote(string text) =>
        text.Length > 0 && (char.IsWhiteSpace(text[0]) || char.IsWhiteSpace(text[^1]) || (text[0] == '"' && text[^1] == '"'))
            ? "\"" + text + "\""
            : text;

    /// <summary>The header every source file starts with.</summary>
    public static string Header(string table, TextLanguage language) =>
        $"# Vantrel text table {table}, {language.Names} ({language.Code}, column {language.Field}).\n" +
        "# One text per line: index [speaker] text. The speaker names the colour (see ../speakers.txt).\n" +
        "# The text runs to the end of the line; wrap it in \"double quotes\" to keep blanks at its ends.\n";

    /// <summary>A whole source file for these entries, in index order.</summary>
    public static string Write(string table, TextLanguage language, IEnumerable<SourceEntry> entries)
    {
        var sb = new StringBuilder(Header(table, language));
        var any = false;
        foreach (var e in entries.OrderBy(e => e.Index))
        {
            if (!any)
                sb.Append('\n');
            any = true;
            sb.Append(e.Index.ToString(CultureInfo.InvariantCulture)).Append(" [").Append(e.Speaker).Append(']');
            if (e.Text.Length > 0)
                sb.Append(' ').Append(Quote(e.Text));
            sb.Append('\n');
        }
        return sb.ToString();
    }
}

using System.Globalization;
using System.Text;

namespace Vantrel.TextTool;

/// <summary>
/// A language source of one table: one text per line as <c>index [speaker] text</c>, or in a chapter script
/// <c>index [speaker picture @background] text</c> with the picture and the background optional. The text runs
/// to the end of the line; wrapped in double quotes it keeps blanks at its ends (editors strip trailing
/// blanks). Lines starting with # and blank lines are for the writers.
/// </summary>
public static class SourceFile
{
    /// <summary>
    /// Reads the entries of a source text; problems are added to <paramref name="problems"/>. Only a chapter
    /// script (<paramref name="script"/>) may name pictures and backgrounds; a table's own files give the speaker alone.
    /// </summary>
    public static List<SourceEntry> Parse(string text, string where, List<Problem> problems, bool script = false)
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
            if (!TryParseLine(line, script, out var index, out var bracket, out var body, out var error))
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
            entries.Add(new SourceEntry(index, bracket.Speaker, body, n + 1, bracket.Picture, bracket.Background));
        }
        return entries;
    }

    private static bool TryParseLine(string line, bool script, out int index, out (string Speaker, string? Picture, string? Background) bracket, out string body, out string error)
    {
        index = 0;
        bracket = ("", null, null);
        body = error = "";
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
        if (!TryParseBracket(line[(i + 2)..close], script, out bracket, out var why))
        {
            error = $"text {index}: {why}";
            return false;
        }
        var rest = close + 1 < line.Length && line[close + 1] == ' ' ? line[(close + 2)..] : line[(close + 1)..];
        body = Unquote(rest);
        return true;
    }

    // "speaker", "speaker picture", "speaker @background" or "speaker picture @background".
    private static bool TryParseBracket(string inside, bool script, out (string Speaker, string? Picture, string? Background) bracket, out string error)
    {
        bracket = ("", null, null);
        error = "";
        var words = inside.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !IsKey(words[0]) || (!script && words.Length > 1))
        {
            error = script ? $"\"{inside}\" does not start with a speaker key (letters, digits, _ and -)" : $"\"{inside}\" is not a speaker key (letters, digits, _ and -); pictures and backgrounds belong in chapter scripts";
            return false;
        }
        string? picture = null, background = null;
        foreach (var w in words.Skip(1))
        {
            var isBackground = w[0] == '@';
            var name = isBackground ? w[1..] : w;
            if (!IsKey(name))
            {
                error = $"\"{w}\" is not a picture or @background name (letters, digits, _ and -)";
                return false;
            }
            if (isBackground ? background is not null : picture is not null || background is not null)
            {
                error = $"\"{w}\": the bracket is [speaker picture @background], each at most once and in that order";
                return false;
            }
            if (isBackground)
                background = name;
            else
                picture = name;
        }
        bracket = (words[0], picture, background);
        return true;
    }

    private static bool IsKey(string s) => s.Length > 0 && s.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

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

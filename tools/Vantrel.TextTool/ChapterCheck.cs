using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantrel.TextTool;

/// <summary>
/// The rules every chapter folder is held to: every column has English's indices and speakers; no empty
/// text and no blanks at its ends; a spoken line is "Name: text" with one colon and the same name for a
/// speaker throughout a language (the dialogue box splits a line at its first colon, so no other colon,
/// ASCII or full width, may appear, and narration has none); a line named in English is named in every
/// language; no Latin words left in the non-Latin scripts but the names; no control or unassigned
/// characters; English lines at most <see cref="MaxEnglishLength"/> characters.
/// </summary>
public static partial class ChapterCheck
{
    public const int MaxEnglishLength = 160;

    /// <summary>Columns written in scripts other than Latin, where an English word left behind is a slip.</summary>
    private static readonly HashSet<string> NonLatin = ["ru", "uk", "ja", "ko", "zh-Hans", "zh-Hant", "hi", "th"];

    /// <summary>Words that stay in Latin letters in every language.</summary>
    private static readonly HashSet<string> LatinNames = ["Tavione", "Vantrel"];

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex LatinWord();

    public static void Run(ChapterSource chapter, List<Problem> problems)
    {
        var folder = $"chapters/{chapter.Folder}";
        var english = chapter.English.ToDictionary(e => e.Index);
        if (english.Count == 0)
        {
            problems.Add(Problem.Error($"{folder}/{TextLanguage.English.Code}.txt", "the chapter has no English lines; English is the script every column follows"));
            return;
        }
        foreach (var language in TextLanguage.All)
        {
            var file = $"{folder}/{language.Code}.txt";
            if (!chapter.Columns.TryGetValue(language, out var entries))
            {
                problems.Add(Problem.Error(file, "missing: every language column of a chapter has its file"));
                continue;
            }
            CompareColumn(file, english, entries, problems);
            var names = new Dictionary<string, string>();
            foreach (var e in entries)
            {
                english.TryGetValue(e.Index, out var en);
                foreach (var message in LineProblems(language, e, en, names))
                    problems.Add(Problem.Error($"{file}:{e.Line}", $"text {e.Index}: {message}"));
                if (en is not null && language != TextLanguage.English && e.Text == en.Text && LatinWord().IsMatch(e.Text))
                    problems.Add(Problem.Warning($"{file}:{e.Line}", $"text {e.Index} is the English text unchanged"));
            }
        }
    }

    private static void CompareColumn(string file, Dictionary<int, SourceEntry> english, List<SourceEntry> entries, List<Problem> problems)
    {
        var indices = entries.Select(e => e.Index).ToHashSet();
        var missing = english.Keys.Where(i => !indices.Contains(i)).Order().ToList();
        var extra = indices.Where(i => !english.ContainsKey(i)).Order().ToList();
        if (missing.Count > 0)
            problems.Add(Problem.Error(file, $"lacks text {List(missing)}, which English has"));
        if (extra.Count > 0)
            problems.Add(Problem.Error(file, $"has text {List(extra)}, which English has not"));
        foreach (var e in entries)
        {
            if (english.TryGetValue(e.Index, out var en) && en.Speaker != e.Speaker)
                problems.Add(Problem.Error($"{file}:{e.Line}", $"text {e.Index}: speaker \"{e.Speaker}\", but English gives \"{en.Speaker}\""));
        }
    }

    private static string List(List<int> indices) =>
        string.Join(", ", indices.Take(8).Select(i => i.ToString(CultureInfo.InvariantCulture))) + (indices.Count > 8 ? $" and {indices.Count - 8} more" : "");

    private static IEnumerable<string> LineProblems(TextLanguage language, SourceEntry e, SourceEntry? english, Dictionary<string, string> names)
    {
        var t = e.Text;
        if (t.Trim().Length == 0)
        {
            yield return "the text is empty";
            yield break;
        }
        if (t != t.Trim())
            yield return "blanks at the ends of the text";
        if (t.Contains('\uff1a', StringComparison.Ordinal))
            yield return "a full-width colon; only the name's colon is allowed, and it is ASCII";
        var colons = t.Count(c => c == ':');
        if (colons > 1)
            yield return "more than one colon; the box splits the line at the first";
        else if (colons == 1 && e.Speaker == "narrator")
            yield return "a colon in narration; narration has no name, and the box would take the words before it as one";
        else if (colons == 1)
        {
            var at = t.IndexOf(':', StringComparison.Ordinal);
            var name = t[..at];
            if (name.Trim().Length == 0 || at + 1 >= t.Length || t[at + 1] != ' ' || t[(at + 1)..].Trim().Length == 0)
                yield return "a spoken line is \"Name: text\", with the name, a colon, a blank and the words";
            else if (e.Speaker == "tavione" && name != "Tavione")
                yield return $"Tavione's name is written \"Tavione\" in every language, not \"{name}\"";
            else if (names.TryGetValue(e.Speaker, out var first) && first != name)
                yield return $"{e.Speaker} is called \"{name}\" here but \"{first}\" earlier in this language";
            else
                names.TryAdd(e.Speaker, name);
        }
        if (english is not null && (colons == 1) != english.Text.Contains(':', StringComparison.Ordinal))
            yield return "English names the speaker here and this column does not, or the other way round";
        if (NonLatin.Contains(language.Code))
        {
            foreach (Match w in LatinWord().Matches(t))
            {
                if (!LatinNames.Contains(w.Value) && (english is null || !LatinWord().Matches(english.Text).Any(m => m.Value == w.Value)))
                    yield return $"the Latin word \"{w.Value}\" is left in the {language.Names} text";
            }
        }
        foreach (var r in t.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(r) is UnicodeCategory.Control or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
                yield return $"the character U+{r.Value:X4} would not show";
        }
        if (language == TextLanguage.English && t.Length > MaxEnglishLength)
            yield return $"{t.Length} characters; an English line is at most {MaxEnglishLength} (one or two sentences)";
    }
}

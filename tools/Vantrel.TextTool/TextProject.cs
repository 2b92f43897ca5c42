/*
 * Loads the game's text sources into memory and gathers what is wrong with them in one list, so a
 * single run can report many mistakes. Load creates the object and runs the reading steps in a
 * fixed order, since later steps look things up in the lists that earlier ones filled. The list
 * files (speakers, tables, chapters) are split into words by DataLines, while the language files
 * go through SourceFile.Parse and are then merged into table rows. A bad line or entry is reported
 * and skipped and reading goes on, so check HasErrors before relying on the rows.
 */
using System.Globalization;
using System.Text;

namespace Vantrel.TextTool;

/// <summary>
/// The text sources of the game: the speakers, the tables with their row counts, and one source file per
/// table and language, read from <c>src/Vantrel.Content/text</c>; the built assets go to
/// <c>src/Vantrel.Content/content/tables</c>. A chapter may keep its own script beside the tables, one file
/// per language in <c>chapters/&lt;folder&gt;/</c>; <c>chapters.txt</c> says which table each folder belongs to,
/// and its lines join that table's (an index given in two files is an error).
/// </summary>
public sealed class TextProject
{
    private TextProject(string textDir, string tablesDir)
    {
        TextDir = textDir;
        TablesDir = tablesDir;
        // The art folder is a sibling of the tables folder: content/tables gives
        // content/art/story. This needs a path without a trailing separator, because
        // GetDirectoryName would then only strip the separator and the result would lie inside the
        // tables folder.
        StoryArtDir = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(tablesDir))!, "art", "story");
    }

    public string TextDir { get; }

    public string TablesDir { get; }

    /// <summary>The story art the scripts name: <c>characters/</c> and <c>backgrounds/</c> beside the tables' content folder.</summary>
    public string StoryArtDir { get; }

    public List<Speaker> Speakers { get; } = [];

    public List<TextTable> Tables { get; } = [];

    /// <summary>The chapter folders (under chapters/) and the table each one's lines belong to.</summary>
    public List<(string Folder, string Table)> Chapters { get; } = [];

    /// <summary>
    /// Keyed by table name and filled by ReadSource with accepted chapter entries only; a table
    /// without any has no key, and ChapterIndices then returns an empty set.
    /// </summary>
    private readonly Dictionary<string, HashSet<int>> chapterIndices = [];

    /// <summary>Every chapter folder's entries, by language, as written (the checks compare the columns).</summary>
    public List<ChapterSource> ChapterSources { get; } = [];

    /// <summary>The script lines of a table: the English lines of its chapter folders, in index order.</summary>
    public IEnumerable<ScriptEntry> Script(string table) =>
        ChapterSources.Where(c => c.Table == table)
            .SelectMany(c => c.English.Where(e => e.Text.Length > 0))
            .OrderBy(e => e.Index)
            .Select(e => new ScriptEntry(e.Index, e.Speaker, ScriptEntry.PictureArt(e.Speaker, e.Picture), e.Background ?? ""));

    /// <summary>The text indices of a table that chapter folders give (in any column); they are kept there, not in the table's folder.</summary>
    public IReadOnlySet<int> ChapterIndices(string table) =>
        chapterIndices.TryGetValue(table, out var set) ? set : new HashSet<int>();

    public List<Problem> Problems { get; } = [];

    /// <summary>
    /// Evaluated anew on each call; warnings, such as a missing language file, do not count.
    /// </summary>
    public bool HasErrors => Problems.Any(p => p.IsError);

    /// <summary>The folders of a checkout: the first folder from <paramref name="start"/> up that holds Vantrel.sln.</summary>
    public static string? FindRoot(string start)
    {
        // Parent is null above the drive or file system root, which ends the walk and gives the
        // null result.
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vantrel.sln")))
                return dir.FullName;
        }
        return null;
    }

    public static TextProject Load(string root) =>
        Load(Path.Combine(root, "src", "Vantrel.Content", "text"), Path.Combine(root, "src", "Vantrel.Content", "content", "tables"));

    /// <summary>Reads every source; what is wrong is listed in <see cref="Problems"/>, never thrown.</summary>
    public static TextProject Load(string textDir, string tablesDir)
    {
        // The order matters: chapters are checked against the tables, sources need the speakers,
        // tables and chapters, and the art check walks the ChapterSources that ReadSources fills.
        var p = new TextProject(textDir, tablesDir);
        p.ReadSpeakers();
        p.ReadManifest();
        p.ReadChapters();
        foreach (var table in p.Tables)
            p.ReadSources(table);
        p.CheckScriptArt();
        return p;
    }

    /// <summary>
    /// The match is exact, including case. ReadSpeakers refuses a repeated key, so at most one
    /// speaker can fit.
    /// </summary>
    public Speaker? SpeakerByKey(string key) => Speakers.FirstOrDefault(s => s.Key == key);

    private string? ReadFile(string name)
    {
        var path = Path.Combine(TextDir, name);
        // Null means the file is absent, and each caller decides how serious that is: an error for
        // speakers and tables, a warning for a language file, nothing for chapters.txt.
        if (!File.Exists(path))
            return null;
        return File.ReadAllText(path, Encoding.UTF8);
    }

    /// <summary>
    /// Yields the words of each line that is neither blank nor a comment, with its 1-based number
    /// in the file. Skipped lines still count, so in "# note", "", "D1 40" the data line is
    /// reported as 3, as an editor shows it.
    /// </summary>
    private static IEnumerable<(int Line, string[] Words)> DataLines(string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trim also removes the carriage return that splitting on '\n' leaves in files with
            // Windows line ends. Only a leading '#' marks a comment, so a colour like #rrggbb
            // later in the line survives.
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            yield return (i + 1, line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        }
    }

    private void ReadSpeakers()
    {
        var text = ReadFile("speakers.txt");
        if (text is null)
        {
            Problems.Add(Problem.Error("speakers.txt", "missing: the speaker colours are listed there"));
            return;
        }
        foreach (var (line, w) in DataLines(text))
        {
            var at = $"speakers.txt:{line}";
            // NumberStyles.None accepts digits only, so a sign is refused and the index cannot be
            // negative. The name is optional here: three words are enough, and the name is then
            // empty.
            if (w.Length < 3 || !int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index) ||
                !Engine.Color.TryParseHex(w[2], out _))
            {
                Problems.Add(Problem.Error(at, "expected: colour-index key #rrggbb name"));
                continue;
            }
            // Keeps a speaker's position in the list equal to its colour index. A refused line
            // adds nothing, so after a gap the following lines fail too: with 0, 2, 3 both 2 and 3
            // are told they should be 1.
            if (index != Speakers.Count)
            {
                Problems.Add(Problem.Error(at, $"colour index {index} should be {Speakers.Count}: the indices count up from 0"));
                continue;
            }
            if (SpeakerByKey(w[1]) is not null)
            {
                Problems.Add(Problem.Error(at, $"speaker key \"{w[1]}\" is used twice"));
                continue;
            }
            // The name may hold several words; they are joined again with single spaces, whatever
            // spacing the file had.
            Speakers.Add(new Speaker(index, w[1], w[2], string.Join(' ', w.Skip(3))));
        }
        if (Speakers.Count == 0)
            Problems.Add(Problem.Error("speakers.txt", "lists no speaker; colour 0 is needed at least"));
    }

    private void ReadManifest()
    {
        var text = ReadFile("tables.txt");
        if (text is null)
        {
            Problems.Add(Problem.Error("tables.txt", "missing: the tables and their row counts are listed there"));
            return;
        }
        foreach (var (line, w) in DataLines(text))
        {
            // A count of 0 is refused, as is one too large for an int, because TryParse then
            // fails.
            if (w.Length != 2 || !int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rows) || rows < 1)
            {
                Problems.Add(Problem.Error($"tables.txt:{line}", "expected: table-name row-count"));
                continue;
            }
            Tables.Add(new TextTable(w[0], rows));
        }
    }

    private void ReadChapters()
    {
        // Optional: a checkout without chapter scripts has no chapters.txt.
        var text = ReadFile("chapters.txt");
        if (text is null)
            return;
        foreach (var (line, w) in DataLines(text))
        {
            var at = $"chapters.txt:{line}";
            // The folder must be a single path part, since it is combined into a path under
            // chapters/; separators and any ".." are refused.
            if (w.Length != 2 || w[0].Contains("..", StringComparison.Ordinal) || w[0].IndexOfAny(['/', '\\']) >= 0)
            {
                Problems.Add(Problem.Error(at, "expected: chapter-folder table-name"));
                continue;
            }
            if (!Tables.Any(t => t.Name == w[1]))
            {
                Problems.Add(Problem.Error(at, $"chapter {w[0]}: there is no table {w[1]} in tables.txt"));
                continue;
            }
            if (!Directory.Exists(Path.Combine(TextDir, "chapters", w[0])))
            {
                Problems.Add(Problem.Error(at, $"chapter {w[0]}: no folder chapters/{w[0]}"));
                continue;
            }
            Chapters.Add((w[0], w[1]));
        }
    }

    private void ReadSources(TextTable table)
    {
        // The table's own folder comes first, so its text wins when a chapter gives the same
        // index. The null chapter marks it as the table's own; chapters follow in the order of
        // chapters.txt.
        var folders = new List<(string Folder, ChapterSource? Chapter)> { (table.SourceFolder, null) };
        foreach (var (folder, name) in Chapters)
        {
            if (name != table.Name)
                continue;
            var chapter = new ChapterSource(folder, name);
            ChapterSources.Add(chapter);
            folders.Add((Path.Combine("chapters", folder), chapter));
        }
        for (var col = 0; col < TextLanguage.All.Count; col++)
        {
            // Starts empty for each language: the same index in two languages is a translation,
            // but twice within one language is a duplicate, even across folders.
            var givenIn = new Dictionary<int, string>();
            foreach (var (folder, chapter) in folders)
                ReadSource(table, col, folder, chapter, givenIn);
        }
    }

    // A picture or background the English script names must be art that exists: the scene would show nothing.
    private void CheckScriptArt()
    {
        foreach (var chapter in ChapterSources)
        {
            var where = Path.Combine("chapters", chapter.Folder, TextLanguage.English.Code + ".txt");
            foreach (var e in chapter.English)
            {
                var picture = ScriptEntry.PictureArt(e.Speaker, e.Picture);
                // An entry without a picture, or with the NoPicture value, needs no file.
                if (picture.Length > 0 && picture != ScriptEntry.NoPicture && !File.Exists(Path.Combine(StoryArtDir, "characters", picture + ".svg")))
                    Problems.Add(Problem.Error($"{where}:{e.Line}", $"text {e.Index}: picture \"{e.Picture}\" means art/story/characters/{picture}.svg, which does not exist"));
                if (e.Background is { } b && !File.Exists(Path.Combine(StoryArtDir, "backgrounds", b + ".svg")))
                    Problems.Add(Problem.Error($"{where}:{e.Line}", $"text {e.Index}: background @{b} means art/story/backgrounds/{b}.svg, which does not exist"));
            }
        }
    }

    private void ReadSource(TextTable table, int col, string folder, ChapterSource? chapter, Dictionary<int, string> givenIn)
    {
        var required = chapter is null;
        var language = TextLanguage.All[col];
        var name = Path.Combine(folder, language.Code + ".txt");
        var text = ReadFile(name);
        if (text is null)
        {
            Problems.Add(Problem.Warning(name, required ? "no source file; the column stays empty" : "no source file; the chapter's lines stay empty in this column"));
            return;
        }
        var entries = SourceFile.Parse(text, name, Problems, script: chapter is not null);
        // Stored before the checks below, so ChapterSources also keeps entries that the loop
        // rejects, while the rows and chapterIndices get only accepted ones.
        chapter?.Columns.Add(language, entries);
        foreach (var e in entries)
        {
            var at = $"{name}:{e.Line}";
            if (!givenIn.TryAdd(e.Index, name))
            {
                Problems.Add(Problem.Error(at, $"text {e.Index} is also given in {givenIn[e.Index]}; the first one is kept"));
                continue;
            }
            // Rows run from 0 to the count minus one: with 40 rows, index 39 is the last allowed
            // and 40 is an error.
            if (e.Index >= table.Rows.Length)
            {
                Problems.Add(Problem.Error(at, $"text {e.Index} is beyond the {table.Rows.Length} rows of {table.Name} (raise the count in tables.txt)"));
                continue;
            }
            if (SpeakerByKey(e.Speaker) is null)
            {
                Problems.Add(Problem.Error(at, $"text {e.Index}: speaker \"{e.Speaker}\" is not in speakers.txt"));
                continue;
            }
            // Indices from every language go into one set, so a line present in only one
            // translation still counts as the chapter's.
            if (!required)
            {
                if (!chapterIndices.TryGetValue(table.Name, out var indices))
                    chapterIndices[table.Name] = indices = [];
                indices.Add(e.Index);
            }
            var row = table.Rows[e.Index];
            row.Texts[col] = e.Text;
            // A row has one speaker for all languages. The first language read sets it, and
            // English replaces it whenever it comes, so the result does not depend on where
            // English stands in TextLanguage.All. If another language gave "a" and English then
            // gives "b", a warning is added and "b" stays; if English came first, the other
            // language gets the warning below and "b" stays as well.
            if (language == TextLanguage.English || row.Speaker is null)
            {
                if (row.Speaker is not null && row.Speaker != e.Speaker)
                    Problems.Add(Problem.Warning(at, $"text {e.Index}: English gives speaker \"{e.Speaker}\", another language \"{row.Speaker}\"; English is used"));
                row.Speaker = e.Speaker;
            }
            else if (row.Speaker != e.Speaker)
            {
                Problems.Add(Problem.Warning(at, $"text {e.Index}: speaker \"{e.Speaker}\" differs from \"{row.Speaker}\"; the English one is used"));
            }
        }
    }
}

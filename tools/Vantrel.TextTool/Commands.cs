/*
 * Loads the project under the given root once per command and works on that one snapshot, so the
 * commands share no state with each other. Build and Check both start from the problems found
 * while loading: Build stops on an error among them, while Check adds those of TableCheck and lets
 * their sum decide the exit code. Export goes the other way, from a built table back to one source
 * file per language. Results go to standard output, errors to standard error.
 */
using System.Text;
using Vantrel.Game.Story;

namespace Vantrel.TextTool;

/// <summary>The tool's commands; each returns the process exit code (0 fine, 1 problems found).</summary>
public static class Commands
{
    /// <summary>
    /// The false leaves out the byte order mark, so a written file begins directly with its first
    /// character.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>
    /// Load errors end the build before the tables folder is touched, so the assets of the last
    /// build stay as they were; warnings do not stop it.
    /// </summary>
    public static int Build(string root)
    {
        var project = TextProject.Load(root);
        Print(project.Problems, verbose: false);
        if (project.HasErrors)
        {
            Console.Error.WriteLine("build stopped: fix the errors above first");
            return 1;
        }
        Directory.CreateDirectory(project.TablesDir);
        foreach (var (file, text) in TableWriter.Assets(project))
        {
            var path = Path.Combine(project.TablesDir, file);
            // A file whose text is already right is not rewritten: its write time stays, and the
            // "wrote" lines name only real changes.
            if (File.Exists(path) && File.ReadAllText(path) == text)
                continue;
            File.WriteAllText(path, text, Utf8);
            Console.Out.WriteLine($"wrote {Path.GetRelativePath(root, path)}");
        }
        foreach (var t in project.Tables)
            Console.Out.WriteLine($"{t.Name}: {t.Rows.Length} rows, {t.Rows.Count(r => r.HasAnyText)} with text");
        return 0;
    }

    public static int Check(string root, bool verbose)
    {
        var project = TextProject.Load(root);
        // A copy, because TableCheck.Run appends to the list it is given and the project's own
        // list should keep only the load problems.
        var problems = new List<Problem>(project.Problems);
        var summaries = TableCheck.Run(project, problems);
        Print(problems, verbose);
        foreach (var s in summaries)
            Console.Out.WriteLine($"{s.Table}: {s.Rows} rows, {s.Texts} texts in {TextLanguage.All.Count} columns, {s.MissingTranslations} missing translations");
        var d2 = project.Tables.FirstOrDefault(t => t.Name == "D2");
        if (d2 is not null)
        {
            // The range test comes first, so a fixed index past the end of the table counts as
            // missing instead of throwing. A text counts once however many columns it lacks: empty
            // in 2 of them, it adds 1 to the missing.
            var complete = TextIndex.All.Count(i => i < d2.Rows.Length && d2.Rows[i].Texts.All(t => t.Length > 0));
            Console.Out.WriteLine($"fixed texts: {complete} of {TextIndex.All.Count} complete in every column; {TextIndex.All.Count - complete} missing");
        }
        var errors = problems.Count(p => p.IsError);
        var warnings = problems.Count - errors;
        Console.Out.WriteLine(errors == 0 ? $"check passed ({warnings} warnings)" : $"check failed: {errors} errors, {warnings} warnings");
        return errors == 0 ? 0 : 1;
    }

    public static int Export(string root, string tableName, string? from, bool force)
    {
        var project = TextProject.Load(root);
        var table = project.Tables.FirstOrDefault(t => string.Equals(t.Name, tableName, StringComparison.OrdinalIgnoreCase));
        if (table is null)
        {
            Console.Error.WriteLine($"no table {tableName} in tables.txt");
            return 1;
        }
        // A path given with --from is taken relative to the current folder, not to the root.
        var tsvPath = from ?? Path.Combine(project.TablesDir, table.FileName);
        if (!File.Exists(tsvPath))
        {
            Console.Error.WriteLine($"no file {tsvPath}");
            return 1;
        }
        var tsv = File.ReadAllText(tsvPath);
        // ToList runs the lazy scan. Its findings are printed but do not stop the export, so a
        // malformed table can still be turned into sources.
        var problems = TableCheck.ScanAsset(Path.GetFileName(tsvPath), tsv, project.Speakers.Count).ToList();
        Print(problems, verbose: true);
        var folder = Path.Combine(project.TextDir, table.SourceFolder);
        Directory.CreateDirectory(folder);
        var sources = TableReader.ToSources(tsv, project.Speakers);
        // Lines a chapter folder gives stay in that folder; writing them here too would give them twice.
        var inChapters = project.ChapterIndices(table.Name);
        foreach (var language in TextLanguage.All)
        {
            sources[language].RemoveAll(e => inChapters.Contains(e.Index));
            var path = Path.Combine(folder, language.Code + ".txt");
            if (File.Exists(path) && !force)
            {
                Console.Error.WriteLine($"{Path.GetRelativePath(root, path)} exists; pass --force to overwrite the sources");
                return 1;
            }
            File.WriteAllText(path, SourceFile.Write(table.Name, language, sources[language]), Utf8);
            Console.Out.WriteLine($"wrote {Path.GetRelativePath(root, path)} ({sources[language].Count} texts)");
        }
        return 0;
    }

    public static int Charset(string root, string? code)
    {
        var project = TextProject.Load(root);
        var columns = code is null ? TextLanguage.All.ToList() : [TextLanguage.ByCode(code) ?? throw new ArgumentException($"no column \"{code}\"")];
        foreach (var l in columns)
        {
            // Texts are stored by position in TextLanguage.All, not by field number: "en" is at
            // position 1 although its field is 4.
            var col = TextLanguage.All.ToList().IndexOf(l);
            var chars = GetCharList.Collect(project.Tables.SelectMany(t => t.Rows).Select(r => r.Texts[col]));
            Console.Out.WriteLine($"{l.Code}\t{new string([.. chars])}");
        }
        return 0;
    }

    private static void Print(List<Problem> problems, bool verbose)
    {
        foreach (var p in problems.Where(p => p.IsError))
            Console.Error.WriteLine(p);
        var warnings = problems.Where(p => !p.IsError).ToList();
        // Up to 20 warnings are listed in full; from 21 on, each place gets one line with its
        // count unless verbose is set. Errors are never shortened.
        if (verbose || warnings.Count <= 20)
        {
            foreach (var w in warnings)
                Console.Out.WriteLine(w);
            return;
        }
        foreach (var g in warnings.GroupBy(w => w.Where))
            Console.Out.WriteLine($"warning: {g.Key}: {g.Count()} warnings (--verbose lists them)");
    }
}

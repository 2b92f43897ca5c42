/*
 * Compares three things: the rows built in memory from the sources, the files in the tables
 * folder, and the fixed indices of TextIndex. Run goes table by table, counts empty cells, and has
 * CompareAsset hold each shipped file against what TableWriter would write now. ScanAsset needs
 * only the text of a table, so Export uses it too, on files that may not come from this project.
 * Findings are appended to the caller's list, and nothing is written to disk.
 */
using System.Globalization;
using Vantrel.Game.Story;

namespace Vantrel.TextTool;

/// <summary>
/// Checks the sources and the shipped assets: missing translations (an error for the fixed texts the code
/// and screens use, a warning otherwise), assets that differ from what the sources build, and rows of an
/// asset that the game would show in English because they are malformed.
/// </summary>
public static class TableCheck
{
    /// <summary>Rows D2 must hold: the highest fixed index the code uses is below it.</summary>
    public const int MinimumD2Rows = 4636;

    /// <summary>
    /// Texts counts rows, MissingTranslations counts empty cells, so the second can be the larger:
    /// one row filled in 2 of 19 columns gives 1 text and 17 missing.
    /// </summary>
    public sealed record Summary(string Table, int Rows, int Texts, int MissingTranslations);

    /// <summary>
    /// With compareAssets false the tables folder is not read here, and only the sources are
    /// judged.
    /// </summary>
    public static List<Summary> Run(TextProject project, List<Problem> problems, bool compareAssets = true)
    {
        var summaries = new List<Summary>();
        var fixedIndices = new HashSet<int>(TextIndex.All);
        foreach (var table in project.Tables)
        {
            var isD2 = table.Name == "D2";
            if (isD2 && table.Rows.Length < MinimumD2Rows)
                problems.Add(Problem.Error("tables.txt", $"D2 has {table.Rows.Length} rows; the game needs at least {MinimumD2Rows}"));
            var missing = 0;
            var texts = 0;
            foreach (var row in table.Rows)
            {
                // Fixed indices belong to D2 alone; the same number in another table is an
                // ordinary text.
                var isFixed = isD2 && fixedIndices.Contains(row.Index);
                // A wholly empty row only keeps its index in place and is passed over, but an
                // empty fixed row gives an error for every column.
                if (!row.HasAnyText && !isFixed)
                    continue;
                texts++;
                for (var c = 0; c < TextLanguage.All.Count; c++)
                {
                    if (row.Texts[c].Length > 0)
                        continue;
                    missing++;
                    var l = TextLanguage.All[c];
                    // Names the column's source file without the row, which lets Commands.Print
                    // gather the warnings into one count per file.
                    var where = $"{table.SourceFolder}/{l.Code}.txt";
                    problems.Add(isFixed
                        ? Problem.Error(where, $"fixed text {row.Index} is missing in {l.Names}")
                        : Problem.Warning(where, $"text {row.Index} is not translated into {l.Names} yet (English is shown)"));
                }
            }
            summaries.Add(new Summary(table.Name, table.Rows.Length, texts, missing));
            if (compareAssets)
                CompareAsset(project, table, problems);
        }
        foreach (var chapter in project.ChapterSources)
            ChapterCheck.Run(chapter, problems);
        // Without D2 the loop above never reaches its row count and fixed texts, so its absence
        // has to be reported separately.
        if (!project.Tables.Any(t => t.Name == "D2"))
            problems.Add(Problem.Error("tables.txt", "table D2 is not listed"));
        if (compareAssets)
        {
            var speakers = Path.Combine(project.TablesDir, "speakers.tsv");
            if (!File.Exists(speakers) || File.ReadAllText(speakers) != TableWriter.SpeakersTsv(project.Speakers))
                problems.Add(Problem.Error("speakers.tsv", "differs from speakers.txt; run build"));
        }
        return summaries;
    }

    private static void CompareAsset(TextProject project, TextTable table, List<Problem> problems)
    {
        var path = Path.Combine(project.TablesDir, table.FileName);
        if (!File.Exists(path))
        {
            problems.Add(Problem.Error(table.FileName, "not built yet; run build"));
            return;
        }
        // Read as bytes so that invalid ones can be counted; File.ReadAllText would replace them
        // silently.
        var shipped = TextAsset.Decode(File.ReadAllBytes(path), out var invalid);
        if (invalid > 0)
            problems.Add(Problem.Error(table.FileName, $"{invalid} bytes are not valid UTF-8; the game shows them as replacement marks"));
        foreach (var p in ScanAsset(table.FileName, shipped, project.Speakers.Count))
            problems.Add(p);
        // An exact comparison, so one differing character or line end is enough. The scan before
        // it has already pointed at the malformed rows.
        if (shipped != TableWriter.Tsv(table, project.Speakers))
            problems.Add(Problem.Error(table.FileName, "differs from its sources (edited by hand, or sources changed since the last build); run build"));
        // TableWriter.Assets writes a script file only for tables with chapter folders, so none is
        // expected for the others.
        if (!project.ChapterSources.Any(c => c.Table == table.Name))
            return;
        var script = Path.Combine(project.TablesDir, table.ScriptFileName);
        if (!File.Exists(script) || File.ReadAllText(script) != TableWriter.ScriptTsv(project.Script(table.Name)))
            problems.Add(Problem.Error(table.ScriptFileName, "differs from the chapter scripts (or is not built yet); run build"));
    }

    /// <summary>Every row of an asset that the game would not read as written, as the game reads it.</summary>
    public static IEnumerable<Problem> ScanAsset(string name, string tsv, int speakerCount)
    {
        // Rows as the game cuts them: a carriage return alone ends a row too, which a plain split would miss.
        var rows = TextTableReader.Rows(tsv);
        // Each CR LF pair holds one carriage return, so the difference leaves the lone ones:
        // "a\r\nb\rc" has 2 returns and 1 pair, giving 1.
        var crOnly = tsv.AsSpan().Count('\r') - tsv.AsSpan().Count("\r\n");
        if (crOnly > 0)
            yield return Problem.Error(name, $"{crOnly} rows end in a carriage return alone (old line ends); rebuild the table");
        // Counts only non-empty rows after the header, whatever field 0 says. With a blank row
        // after the header, the next row is text index 0 but is reported as row 3.
        var textIndex = 0;
        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row.Length == 0)
                continue;
            var at = $"{name}:{r + 1}";
            var fields = row.Split('\t');
            if (row.EndsWith('\r'))
                yield return Problem.Warning(at, $"text index {textIndex} ends in a carriage return, which the game shows as part of the last column");
            // Blanks around the number and a sign are accepted: " 3 " reads as 3, and "-1" parses
            // too but then fails the range test below.
            if (fields.Length < 2 || !int.TryParse(fields[1], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var colour))
                yield return Problem.Error(at, $"text index {textIndex}: the colour index is not a number; the game shows this row in English");
            else if (colour < 0 || colour >= speakerCount)
                yield return Problem.Error(at, $"text index {textIndex}: colour index {colour} is not a speaker colour; the game uses colour 0");
            if (fields.Length < TextColumns.FieldCount)
            {
                // Fields count from 0, so a row cut to 20 fields ends at field 19 and loses the
                // columns at 20, 21 and 22: uk, vi and tr.
                var lost = TextLanguage.All.Where(l => l.Field >= fields.Length).Select(l => l.Names);
                yield return Problem.Error(at, $"text index {textIndex}: {fields.Length} fields of {TextColumns.FieldCount}; shown in English for {string.Join(", ", lost)}");
            }
            if (fields.Length > TextColumns.FieldCount)
                yield return Problem.Error(at, $"text index {textIndex}: {fields.Length} fields of {TextColumns.FieldCount} (a stray tab); those after field {TextColumns.FieldCount - 1} are never read");
            textIndex++;
        }
    }
}

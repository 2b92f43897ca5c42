/*
 * Tests the text tool's path from source files to tables and back: parsing and writing sources,
 * checking a project, building the tab-separated assets, and reading them with the game's own
 * reader. Most tests write a small valid project with WriteProject, spoil one part of it, and then
 * look at the problems Check returns. The first test instead runs on the real checkout, and a few
 * feed text to the parser directly. Each test works in its own temporary folder, removed by
 * Dispose.
 */
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using Vantrel.TextTool;

namespace Vantrel.Content.Tests.Text;

/// <summary>
/// The test framework creates a new instance for each test case, so the folder in dir is not shared
/// between them.
/// </summary>
public sealed class TextToolTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("vantrel-texttool-").FullName;

    private string TextDir => Path.Combine(dir, "text");

    /// <summary>
    /// WriteProject does not create this folder; a test that puts assets in it has to make it
    /// first.
    /// </summary>
    private string TablesDir => Path.Combine(dir, "tables");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private void Write(string name, string text)
    {
        var path = Path.Combine(TextDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A small project: two speakers, a D2 long enough for the fixed texts, all of them in every column.</summary>
    // Long enough for every fixed text, wherever the highest one sits.
    private static readonly int DefaultRows = TextIndex.All.Max() + 1;

    /// <summary>
    /// Writes speakers, the size of D2 and one D2 source for each language. By default a text is
    /// its language code and index, such as "de 718", so an assertion can tell which column and row
    /// it came from. Where the text function returns null, the line is left out, which is how a
    /// test makes a gap.
    /// </summary>
    private void WriteProject(int? rows = null, Func<TextLanguage, int, string?>? text = null)
    {
        rows ??= DefaultRows;
        Write("speakers.txt", "# colours\n0 narrator #FFFFFF Narrator\n1 ui #EEEEEE Screens\n");
        Write("tables.txt", $"D2 {rows}\n");
        foreach (var l in TextLanguage.All)
        {
            var lines = TextIndex.All.Select(i => (i, t: text is null ? $"{l.Code} {i}" : text(l, i)))
                .Where(x => x.t is not null)
                .Select(x => $"{x.i} [ui] {SourceFile.Quote(x.t!)}");
            Write($"d2/{l.Code}.txt", SourceFile.Header("D2", l) + string.Join('\n', lines) + "\n");
        }
    }

    /// <summary>
    /// Loading finds faults in the source files, the table check finds gaps and misfits; both end
    /// up in the one list. Pass compareAssets only when the test has written the built tables.
    /// </summary>
    private (TextProject Project, List<Problem> Problems) Check(bool compareAssets = false)
    {
        var project = TextProject.Load(TextDir, TablesDir);
        var problems = new List<Problem>(project.Problems);
        TableCheck.Run(project, problems, compareAssets);
        return (project, problems);
    }

    [Fact]
    public void The_shipped_tables_are_built_from_the_sources_and_pass_the_check()
    {
        // The search for the checkout starts at the folder the tests run from, so this test needs
        // to run inside a checkout.
        var root = TextProject.FindRoot(AppContext.BaseDirectory);
        Assert.NotNull(root);
        var project = TextProject.Load(root);
        var problems = new List<Problem>(project.Problems);
        TableCheck.Run(project, problems);

        Assert.DoesNotContain(problems, p => p.IsError);
        Assert.DoesNotContain(problems, p => p.Message.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Source_lines_keep_quoted_blanks_and_report_what_is_wrong()
    {
        var problems = new List<Problem>();
        var entries = SourceFile.Parse(
            "# a comment\n\n4607 [ui] \"Endings: \"\n718 [ui] Normal\r\n719 [ui]\n12 Hello\n13 [bad key] x\n14 [ui] a\tb\n718 [ui] again\n",
            "d2/en.txt", problems);

        Assert.Equal([(4607, "Endings: "), (718, "Normal"), (719, "")], entries.Select(e => (e.Index, e.Text)));
        Assert.Equal(4, problems.Count);
        Assert.All(problems, p => Assert.True(p.IsError));
        Assert.Contains(problems, p => p.Where == "d2/en.txt:6");
        Assert.Contains(problems, p => p.Message.Contains("given twice", StringComparison.Ordinal));
    }

    /// <summary>
    /// Blanks at the ends and quotation marks are the texts a careless writer would change, since
    /// the source form uses quotes to protect blanks.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData(" leading")]
    [InlineData("trailing ")]
    [InlineData("\"quoted\"")]
    [InlineData("<b>rich</b>: \"mixed\" text")]
    public void Writing_and_reading_a_source_gives_the_same_text(string text)
    {
        var written = SourceFile.Write("D1", TextLanguage.English, [new SourceEntry(5, "ui", text, 0)]);
        var problems = new List<Problem>();
        var back = SourceFile.Parse(written, "x", problems);
        Assert.Empty(problems);
        Assert.Equal(text, Assert.Single(back).Text);
    }

    [Fact]
    public void A_missing_fixed_text_is_an_error_and_a_missing_story_line_a_warning()
    {
        // Hindi alone loses one fixed text, which must be the only error.
        WriteProject(text: (l, i) => l.Code == "hi" && i == TextIndex.StartScene ? null : $"{l.Code} {i}");
        Write("d2/en.txt", File.ReadAllText(Path.Combine(TextDir, "d2/en.txt")) + "20 [narrator] A line nobody has translated yet.\n");

        var (_, problems) = Check();

        var error = Assert.Single(problems, p => p.IsError);
        Assert.Equal("d2/hi.txt", error.Where);
        Assert.Contains("fixed text 4595 is missing in Hindi", error.Message, StringComparison.Ordinal);
        Assert.Equal(18, problems.Count(p => !p.IsError && p.Message.Contains("text 20 is not translated", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_d2_too_short_for_the_fixed_texts_and_an_index_beyond_the_table_are_errors()
    {
        // Texts from index 100 up are left out, as they would not fit. The write below then
        // replaces the English file, so that it holds only index 150, while 100 rows end at index
        // 99.
        WriteProject(rows: 100, text: (_, i) => i < 100 ? "x" : null);
        Write("d2/en.txt", "150 [ui] too far\n");

        var (_, problems) = Check();

        // 4636 rows hold the indices 0 to 4635, the highest fixed text being the last of them.
        Assert.Contains(problems, p => p.IsError && p.Message.Contains("at least 4636", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.IsError && p.Message.Contains("beyond the 100 rows", StringComparison.Ordinal));
    }

    [Fact]
    public void Built_rows_are_complete_even_without_text_and_export_gives_the_sources_back()
    {
        WriteProject();
        // Row 7 gets a text in Japanese only, to show that export keeps it there and does not
        // invent an English one.
        Write("d2/ja.txt", File.ReadAllText(Path.Combine(TextDir, "d2/ja.txt")) + "7 [narrator] 第七行\n");
        var project = TextProject.Load(TextDir, TablesDir);
        Assert.False(project.HasErrors);

        var tsv = TableWriter.Tsv(project.Tables[0], project.Speakers);
        var rows = tsv.Split('\n');
        Assert.Equal(DefaultRows + 2, rows.Length); // header, the rows, and the empty piece after the last line feed
        // The range leaves out the header and the empty last piece. Every row has all its fields,
        // even where no language has a text.
        Assert.All(rows[1..^1], r => Assert.Equal(TextColumns.FieldCount, r.Split('\t').Length));
        Assert.Equal("3\t0\t", rows[4][..4]);
        Assert.Empty(TableCheck.ScanAsset("D2.tsv", tsv, project.Speakers.Count));

        var back = TableReader.ToSources(tsv, project.Speakers);
        var ja = back[TextLanguage.ByCode("ja")!];
        Assert.Contains(ja, e => e.Index == 7 && e.Text == "第七行" && e.Speaker == "narrator");
        // Export skips empty cells: Japanese returns the fixed texts plus row 7, English the fixed
        // texts alone.
        Assert.Equal(TextIndex.All.Count + 1, ja.Count);
        Assert.Equal(TextIndex.All.Count, back[TextLanguage.English].Count);
    }

    [Fact]
    public void Assets_out_of_date_or_edited_by_hand_fail_the_check()
    {
        WriteProject();
        var project = TextProject.Load(TextDir, TablesDir);
        Directory.CreateDirectory(TablesDir);
        foreach (var (file, text) in TableWriter.Assets(project))
            File.WriteAllText(Path.Combine(TablesDir, file), text);
        // The untouched build must pass first; otherwise the errors below could not be put down to
        // the edit.
        Assert.DoesNotContain(Check(compareAssets: true).Problems, p => p.IsError);

        var d2 = Path.Combine(TablesDir, "D2.tsv");
        var lines = File.ReadAllLines(d2);
        // lines[5] is the row of index 4 and the file's sixth line, hence "D2.tsv:6" below. It has
        // four fields, and its second, "four", is no number, so one row breaks two rules.
        lines[5] = "4\tfour\tspeaker\tonly a few fields";
        // The same line feeds go back in, so the edited row is the one difference from the build.
        File.WriteAllText(d2, string.Join('\n', lines) + "\n");

        var problems = Check(compareAssets: true).Problems.Where(p => p.IsError).ToList();
        Assert.Contains(problems, p => p.Where == "D2.tsv:6" && p.Message.Contains("not a number", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Where == "D2.tsv:6" && p.Message.Contains("4 fields of 23", StringComparison.Ordinal));
        // Besides the two faults in the row itself, the file no longer matches what the sources
        // would build.
        Assert.Contains(problems, p => p.Message.Contains("run build", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hand_broken_row_shows_english_in_the_game_while_its_neighbours_stay_translated()
    {
        WriteProject();
        var project = TextProject.Load(TextDir, TablesDir);
        var lines = TableWriter.Tsv(project.Tables[0], project.Speakers).Split('\n');
        var broken = lines[TextIndex.DifficultyNormal + 1].Split('\t');
        // Fields 0 to 9 remain. German lies inside the cut and Vietnamese beyond it, so the same
        // row must give German its own text and Vietnamese the English one.
        lines[TextIndex.DifficultyNormal + 1] = string.Join('\t', broken[..10]); // cut after German
        var tsv = string.Join('\n', lines);

        Assert.Equal($"en {TextIndex.DifficultyNormal}", Line(tsv, language.Vietnamese, TextIndex.DifficultyNormal));
        Assert.Equal($"vi {TextIndex.DifficultyHard}", Line(tsv, language.Vietnamese, TextIndex.DifficultyHard));
        Assert.Equal($"de {TextIndex.DifficultyNormal}", Line(tsv, language.German, TextIndex.DifficultyNormal));
        var reported = Assert.Single(TableCheck.ScanAsset("D2.tsv", tsv, 2));
        // The line number is the index plus two: one for the header, and one because file lines
        // count from 1.
        Assert.Equal($"D2.tsv:{TextIndex.DifficultyNormal + 2}", reported.Where);
    }

    /// <summary>
    /// Reads the table with the game's reader for one language. The reader adds one text for each
    /// row, broken ones included, so the list position is the text's index.
    /// </summary>
    private static string Line(string tsv, language language, int index)
    {
        var texts = new List<string>();
        TextTableReader.Read(tsv, TextColumns.FieldOf(language), texts, null);
        return texts[index];
    }
}

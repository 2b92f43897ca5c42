/*
 * Checks that a chapter script kept in its own folder ends up as rows of the table that
 * chapters.txt names for it. A test first calls WriteProject to lay out a small clean project on
 * disk, with speakers, tables, chapter entries and one script per language. It then loads that
 * project through TextProject and inspects rows and problems, or runs the build and export
 * commands over it. The failing cases differ from the clean project in one entry or one file, so
 * the expected error can be tied to that change.
 */
using Vantrel.Content.Tests.Text;
using Vantrel.Game.Story;
using Vantrel.TextTool;

namespace Vantrel.Content.Tests.Chapter1;

/// <summary>Chapter scripts kept in their own folders and joined to their table by the text tool.</summary>
public sealed class ChapterSourcesTests : TempCheckout
{
    // D1 with one line of its own (5) in every column, a chapter folder with lines 0 and 1, and a D2 that
    // holds the fixed texts so the project is otherwise clean.
    private void WriteProject(string chapters = "tea D1\n")
    {
        Write("speakers.txt", "0 narrator #FFFFFF Narrator\n1 ui #EEEEEE Screens\n2 tavione #FFD3E2 Tavione\n");
        // D2 needs a row for its highest fixed index, and rows count from 0, so a highest index of
        // 50 would need a size of 51.
        Write("tables.txt", $"D1 10\nD2 {TextIndex.All.Max() + 1}\n");
        Write("chapters.txt", "# folder table\n" + chapters);
        foreach (var l in TextLanguage.All)
        {
            Write($"d1/{l.Code}.txt", $"5 [narrator] own {l.Code}\n");
            Write($"chapters/tea/{l.Code}.txt", $"0 [narrator] tea {l.Code}\n1 [tavione] Tavione: cup {l.Code}\n");
            Write($"d2/{l.Code}.txt", string.Join('\n', TextIndex.All.Select(i => $"{i} [ui] {l.Code} {i}")) + "\n");
        }
    }

    [Fact]
    public void A_chapters_lines_join_its_table_beside_the_tables_own()
    {
        WriteProject();
        var project = TextProject.Load(TextDir, TablesDir);

        Assert.Empty(project.Problems);
        var d1 = project.Tables.Single(t => t.Name == "D1");
        // Texts is ordered like TextLanguage.All, so the column is looked up by position instead
        // of being assumed.
        var en = TextLanguage.All.ToList().IndexOf(TextLanguage.English);
        Assert.Equal("tea en", d1.Rows[0].Texts[en]);
        Assert.Equal("Tavione: cup en", d1.Rows[1].Texts[en]);
        Assert.Equal("tavione", d1.Rows[1].Speaker);
        Assert.Equal("own en", d1.Rows[5].Texts[en]);
        Assert.Equal([0, 1], project.ChapterIndices("D1").Order());
        Assert.Empty(project.ChapterIndices("D2"));
    }

    /// <summary>
    /// The third entry points at d2, a folder WriteProject does create, so it has to be refused for
    /// its form and not for a missing folder.
    /// </summary>
    [Theory]
    [InlineData("tea D9\n", "there is no table D9")]
    [InlineData("coffee D1\n", "no folder chapters/coffee")]
    [InlineData("../d2 D1\n", "expected: chapter-folder table-name")]
    public void A_wrong_chapter_entry_is_an_error(string chapters, string message)
    {
        WriteProject(chapters);
        var project = TextProject.Load(TextDir, TablesDir);
        Assert.Contains(project.Problems, p => p.IsError && p.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_line_given_by_both_the_table_and_a_chapter_is_an_error_and_the_first_is_kept()
    {
        WriteProject();
        Write("d1/fr.txt", "5 [narrator] own fr\n0 [narrator] twice\n");
        var project = TextProject.Load(TextDir, TablesDir);

        var error = Assert.Single(project.Problems, p => p.IsError);
        Assert.Contains("text 0 is also given in d1", error.Message, StringComparison.Ordinal);
        var fr = TextLanguage.All.ToList().IndexOf(TextLanguage.ByCode("fr")!);
        Assert.Equal("twice", project.Tables[0].Rows[0].Texts[fr]);
    }

    [Fact]
    public void Exporting_a_table_leaves_the_chapter_lines_in_their_folder()
    {
        WriteProject();
        Assert.Equal(0, Commands.Build(Root));
        Assert.Equal(0, Commands.Export(Root, "D1", null, force: true));

        Assert.Equal("5 [narrator] own en", File.ReadAllLines(Path.Combine(TextDir, "d1", "en.txt")).Last(l => l.Length > 0 && l[0] != '#'));
        // A chapter line copied into d1 would be given twice, and the build below would meet the
        // same clash as the duplicate-line test.
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(TextDir, "d1", "en.txt")), l => l.StartsWith("0 ", StringComparison.Ordinal));
        Assert.Equal(0, Commands.Build(Root)); // and the next build still has every line once
    }
}

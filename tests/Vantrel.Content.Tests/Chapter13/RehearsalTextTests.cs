/*
 * Checks two ranges of text rows and the registration of three progress flags. The row test loads
 * a range from its table, applies the shared written-and-named check, then searches the language
 * columns for a full-width colon.
 */
using Vantrel.Content.Progress;
using Vantrel.Content.Scenes.Chapter13;
using Vantrel.Content.Tests.Text;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter13;

/// <summary>The shipped text of chapter 13 (its script in D3, its screens in D2): complete in every column, and its flags.</summary>
public class RehearsalTextTests
{
    [Theory]
    [InlineData("D3", 1000, 1199, 90)]
    [InlineData("D2", 6080, 6099, 15)]
    public void Every_line_is_written_in_every_column_and_names_its_speaker_in_each(string table, int first, int last, int atLeast)
    {
        var rows = ShippedText.Lines(table, first, last);
        // An empty result would pass the loop below without checking anything, so the row count is
        // tested first.
        Assert.True(rows.Count >= atLeast, $"{table} {first}-{last} has {rows.Count} lines");
        ShippedText.AssertWrittenAndNamed(rows);
        foreach (var r in rows)
            foreach (var field in TextColumns.LanguageFields)
                Assert.DoesNotContain('：', r[field]);
    }

    [Theory]
    [InlineData(ChapterThirteen.ChapterDone, "chapter13_done")]
    [InlineData(ChapterThirteen.ReadAloud, "chapter13_read_aloud")]
    [InlineData(ChapterThirteen.RehearsalWon, "chapter13_rehearsal_won")]
    public void The_chapter_claims_its_flags(int index, string label)
    {
        // The label ties the index to its registry slot, so a renumbered flag fails here.
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
        Assert.DoesNotContain(index, FlagIndex.Endings);
    }
}

using Vantrel.Content.Progress;
using Vantrel.Content.Scenes.Chapter10;
using Vantrel.Content.Tests.Text;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter10;

/// <summary>The chapter's shipped text: written in every column, spoken lines named in every one, and the progress entries it claims.</summary>
public class LanternMarketTextTests
{
    [Theory]
    [InlineData("D3", 400, 599, 80)] // the story
    [InlineData("D2", 6040, 6059, 7)] // the chapter select's names and the walk's notes
    public void Every_line_is_written_in_every_column_and_spoken_lines_are_named_in_each(string table, int first, int last, int minimum)
    {
        var lines = ShippedText.Lines(table, first, last);
        Assert.True(lines.Count >= minimum, $"{table} {first}-{last} has {lines.Count} lines");
        ShippedText.AssertWrittenAndNamed(lines);
        // A narrated line that reads as the English in another column was left untranslated.
        foreach (var r in lines.Where(r => !r[TextColumns.EnglishField].Contains(':', StringComparison.Ordinal)))
            foreach (var field in TextColumns.LanguageFields.Where(f => f != TextColumns.EnglishField))
                Assert.NotEqual(r[TextColumns.EnglishField], r[field]);
    }

    [Theory]
    [InlineData(ChapterTen.ChapterDone, "ch10_done")]
    [InlineData(ChapterTen.LitForGrandmother, "ch10_lit_for_grandmother")]
    [InlineData(ChapterTen.ToldTheLittleLantern, "ch10_told_the_little_lantern")]
    [InlineData(ChapterTen.EndingSoldForASong, "ending_18_sold_for_a_song")]
    public void The_chapter_claims_its_flags(int index, string label) =>
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
}

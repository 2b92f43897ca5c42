/*
 * Checks the eighth chapter's shipped text tables and its flag constants against each other,
 * without starting a host. Two tests read table rows, partly by fixed number, so moving a row in
 * D2 or D3 can break them; the other two compare index constants with the registry's labels and
 * the garden's numbering. The tests share no state and can run in any order.
 */
using Vantrel.Content.Menus.Garden;
using Vantrel.Content.Progress;
using Vantrel.Content.Scenes.Chapter8;
using Vantrel.Content.Tests.Text;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter8;

/// <summary>The eighth chapter's shipped text: written in every column, and the numbers it claims.</summary>
public class PaperPostTextTests
{
    [Fact]
    public void Every_line_of_the_chapter_is_written_in_every_column_in_its_own_words()
    {
        var chapter = ShippedText.Lines("D3", 0, 199);
        Assert.True(chapter.Count >= 80, $"the chapter has {chapter.Count} lines");
        ShippedText.AssertWrittenAndNamed(chapter);
        // A column that repeats English is untranslated; only the hums and the odd short reply may agree.
        foreach (var field in TextColumns.LanguageFields.Where(f => f != TextColumns.EnglishField))
        {
            // Cells are compared within one row, so a column fails at its fifth line that equals
            // the English one.
            var same = chapter.Count(r => r[field] == r[TextColumns.EnglishField]);
            Assert.True(same <= 4, $"field {field} repeats English in {same} lines");
        }
    }

    [Fact]
    public void The_ending_card_and_the_garden_give_the_ending_the_same_title_in_every_language()
    {
        var card = ShippedText.Rows("D3")[119];
        // The garden's row is found through the ending's number, while the card's row is fixed at
        // 119.
        var garden = ShippedText.Rows("D2")[EndingGarden.Title(EndingGarden.NumberOf(ChapterEight.EndingReturnToSender))];
        foreach (var field in TextColumns.LanguageFields)
            Assert.Equal(garden[field], card[field]);
    }

    [Theory]
    [InlineData(ChapterEight.ChapterDone, "ch8_done")]
    [InlineData(ChapterEight.AnsweredGrandmother, "ch8_answered_grandmother")]
    [InlineData(ChapterEight.FollowedTheGhost, "ch8_followed_ghost")]
    [InlineData(ChapterEight.EndingReturnToSender, "ending_16")]
    public void The_chapter_claims_its_flags(int index, string label)
    {
        // Looking the label up by index catches a constant that has slipped onto a neighbouring
        // flag.
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
    }

    [Fact]
    public void Return_to_sender_is_counted_as_an_ending_and_is_the_gardens_sixteenth()
    {
        Assert.Contains(ChapterEight.EndingReturnToSender, FlagIndex.Endings);
        Assert.Equal(16, EndingGarden.NumberOf(ChapterEight.EndingReturnToSender));
    }
}

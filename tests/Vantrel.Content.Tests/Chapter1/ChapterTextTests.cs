/*
 * Checks the first chapter's shipped text and progress entries, not ones written by a test. Lines
 * come from table D1 and go through the shared ShippedText check, while flags, settings and
 * endings are looked up by index in ProgressRegistry and FlagIndex. Labels are spelled out as
 * literals, so renaming one or moving an index onto another entry fails here.
 */
using Vantrel.Content.Progress;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Tests.Text;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter1;

/// <summary>The shipped chapter text: complete in every language column, and the flags it claims.</summary>
public class ChapterTextTests
{
    [Fact]
    public void Every_line_of_the_chapter_is_written_in_every_language_column()
    {
        var chapter = ShippedText.Lines("D1", 0, 299);
        // Without a minimum, an empty or badly shortened range could pass the next check simply by
        // having few lines to examine.
        Assert.True(chapter.Count >= 120, $"the chapter has {chapter.Count} lines");
        ShippedText.AssertWrittenAndNamed(chapter);
    }

    [Theory]
    [InlineData(ChapterOne.KeptInvitation, "ch1_kept_invitation")]
    [InlineData(ChapterOne.AcceptedCup, "ch1_accepted_cup")]
    [InlineData(ChapterOne.ChapterDone, "ch1_done")]
    [InlineData(ChapterOne.EndingOneMoreCup, "ending_01_one_more_cup")]
    [InlineData(ChapterOne.EndingGaveUp, "ending_02_tea_gave_up")]
    [InlineData(StoryProgress.AutoAdvance, "auto_advance")]
    [InlineData(StoryProgress.SkipReadLines, "skip_read_lines")]
    public void The_chapter_and_the_dialogue_settings_claim_their_flags(int index, string label)
    {
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
    }

    [Fact]
    public void Both_endings_of_the_chapter_are_counted_and_the_settings_start_at_their_defaults()
    {
        Assert.Contains(ChapterOne.EndingOneMoreCup, FlagIndex.Endings);
        Assert.Contains(ChapterOne.EndingGaveUp, FlagIndex.Endings);
        // The whole entry is compared, so its index, label and default of Normal must all agree.
        Assert.Equal(new ProgressEntry<int>(StoryProgress.TextSpeed, "text_speed", (int)TextSpeed.Normal), ProgressRegistry.Ints[StoryProgress.TextSpeed]);
        Assert.Equal("read_lines_d1", ProgressRegistry.Texts[StoryProgress.ReadLinesD1].Label);
        Assert.Equal("read_lines_d3", ProgressRegistry.Texts[StoryProgress.ReadLinesD3].Label);
    }
}

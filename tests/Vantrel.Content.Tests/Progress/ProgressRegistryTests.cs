/*
 * Guards the tables behind a new game's flags, ints, floats and texts. Code reaches entries by
 * index constants, so the tests tie position, label and default together and check that the
 * constants fit the lists. The last test follows the entries into the mutable lists made by the
 * Create methods.
 */
using Vantrel.Content.Progress;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Progress;

public class ProgressRegistryTests
{
    [Fact]
    public void Every_entry_sits_at_its_own_index()
    {
        // Pairs the stored Index with the array position. An entry inserted in the middle without
        // renumbering the rest fails here, because later lookups by position would return a
        // neighbour.
        Assert.All(ProgressRegistry.Flags.Select((e, i) => (e.Index, i)), p => Assert.Equal(p.i, p.Index));
        Assert.All(ProgressRegistry.Ints.Select((e, i) => (e.Index, i)), p => Assert.Equal(p.i, p.Index));
        Assert.All(ProgressRegistry.Floats.Select((e, i) => (e.Index, i)), p => Assert.Equal(p.i, p.Index));
        Assert.All(ProgressRegistry.Texts.Select((e, i) => (e.Index, i)), p => Assert.Equal(p.i, p.Index));
    }

    [Fact]
    public void The_lists_hold_every_index_the_code_uses()
    {
        // The minimum counts are lower bounds, so a list may be longer than the constants need.
        Assert.True(ProgressRegistry.Flags.Length >= FlagIndex.MinimumCount);
        Assert.True(ProgressRegistry.Ints.Length >= IntIndex.MinimumCount);
        Assert.True(ProgressRegistry.Floats.Length >= FloatIndex.MinimumCount);
        // Checks the ending and achievement indices one by one, as each is used to index Flags
        // directly in the tests below.
        Assert.All(FlagIndex.Endings.Concat(FlagIndex.Achievements), i => Assert.InRange(i, 0, ProgressRegistry.Flags.Length - 1));
    }

    [Fact]
    public void Labels_are_unique_within_each_list()
    {
        // Uniqueness is per list: the same label in Flags and in Ints would pass.
        Assert.Distinct(ProgressRegistry.Flags.Select(e => e.Label));
        Assert.Distinct(ProgressRegistry.Ints.Select(e => e.Label));
        Assert.Distinct(ProgressRegistry.Floats.Select(e => e.Label));
        Assert.Distinct(ProgressRegistry.Texts.Select(e => e.Label));
    }

    /// <summary>
    /// Each row ties a constant to its label, so moving a constant to another slot fails even when
    /// that slot holds a valid entry.
    /// </summary>
    [Theory]
    [InlineData(FlagIndex.PostProcessing, "screen_post_processing")]
    [InlineData(FlagIndex.FilterVhs, "filter_vhs")]
    [InlineData(FlagIndex.FilterPink, "filter_pink")]
    [InlineData(FlagIndex.FilterPurple, "filter_purple")]
    [InlineData(FlagIndex.FilterNoise, "filter_noise")]
    [InlineData(FlagIndex.FirstRunDone, "first_run_done")]
    [InlineData(FlagIndex.FilterScanline, "filter_scanline")]
    [InlineData(FlagIndex.FinaleChoice1, "finale_went_back")]
    [InlineData(FlagIndex.FinaleChoice2, "finale_stayed")]
    [InlineData(FlagIndex.ExtraAnimations, "extra_animations")]
    [InlineData(FlagIndex.ExtrasUnlocked, "extras_unlocked")]
    [InlineData(FlagIndex.FullScreen, "full_screen")]
    [InlineData(FlagIndex.LanguageSettled, "language_settled")]
    [InlineData(FlagIndex.MazeInOnePass, "maze_in_one_pass")]
    public void Fixed_flags_are_named_after_their_meaning(int index, string label)
    {
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
    }

    [Fact]
    public void Ending_and_achievement_flags_say_so_in_their_labels()
    {
        Assert.All(FlagIndex.Endings, i => Assert.StartsWith("ending_", ProgressRegistry.Flags[i].Label));
        // The three flags left out have labels without the achievement marker, such as
        // maze_in_one_pass, and are pinned by the rows above. Contains, unlike the StartsWith used
        // for endings, lets other text come before the marker.
        Assert.All(FlagIndex.Achievements.Except([FlagIndex.FinaleChoice1, FlagIndex.FinaleChoice2, FlagIndex.MazeInOnePass]),
            i => Assert.Contains("achievement_", ProgressRegistry.Flags[i].Label));
    }

    [Theory]
    [InlineData(IntIndex.PlayHours, "play_hours", 0)]
    [InlineData(IntIndex.PlayMinutes, "play_minutes", 0)]
    [InlineData(IntIndex.PlaySeconds, "play_seconds", 0)]
    [InlineData(IntIndex.Difficulty, "difficulty", 0)]
    [InlineData(IntIndex.Shot, "player_shot", 0)]
    [InlineData(IntIndex.Skin, "equipped_skin", 0)]
    [InlineData(IntIndex.FinaleChoice, "finale_choice", 0)]
    [InlineData(IntIndex.QualityPreset, "quality_preset", 1)]
    [InlineData(IntIndex.FrameRate, "frame_rate", 30)]
    [InlineData(IntIndex.Resolution, "resolution", 0)]
    [InlineData(IntIndex.Language, "language", 0)]
    public void Fixed_ints_are_named_after_their_meaning_with_new_game_defaults(int index, string label, int value)
    {
        // Compares index, label and default together. In these rows only quality_preset (1) and
        // frame_rate (30) start at something other than 0, so a default reset to 0 by mistake is
        // caught there.
        Assert.Equal(new ProgressEntry<int>(index, label, value), ProgressRegistry.Ints[index]);
    }

    [Fact]
    public void A_new_game_has_every_filter_off_and_no_ending_seen()
    {
        int[] off = [FlagIndex.FilterVhs, FlagIndex.FilterPink, FlagIndex.FilterPurple, FlagIndex.FilterNoise, FlagIndex.FilterScanline,
            FlagIndex.PostProcessing, FlagIndex.FirstRunDone, FlagIndex.LanguageSettled, FlagIndex.ExtrasUnlocked];
        // Reads the registry's own defaults, so no manager or save has to exist.
        Assert.All(off.Concat(FlagIndex.Endings).Concat(FlagIndex.Achievements), i => Assert.False(ProgressRegistry.Flags[i].Default));
        Assert.Equal("chapter_scroll", ProgressRegistry.Floats[FloatIndex.ChapterScroll].Label);
    }

    [Fact]
    public void The_manager_lists_copy_the_registry()
    {
        var flags = ProgressRegistry.CreateFlags();
        // Pairs are compared in order, which covers position, label and default at once. For
        // floats and texts only the counts are compared.
        Assert.Equal(ProgressRegistry.Flags.Select(e => (e.Label, e.Default)), flags.Select(e => (e.evento_name, e.done)));
        Assert.Equal(ProgressRegistry.Ints.Select(e => (e.Label, e.Default)), ProgressRegistry.CreateInts().Select(e => (e.evento_name, e.value)));
        Assert.Equal(ProgressRegistry.Floats.Length, ProgressRegistry.CreateFloats().Count);
        Assert.Equal(ProgressRegistry.Texts.Length, ProgressRegistry.CreateTexts().Count);
        // Every new game gets lists of its own.
        flags[0].done = true;
        // A second list is created after the first was changed. If the two shared entry objects,
        // flag 0 would read true here.
        Assert.False(ProgressRegistry.CreateFlags()[0].done);
    }
}

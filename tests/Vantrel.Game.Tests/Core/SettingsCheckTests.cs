/*
 * Checks how the manager treats stored settings that lie outside their range. Game authors the
 * manager's defaults, SaveWith builds a file of usable values that a test may then spoil, and
 * starting the host loads the file into eventos_int and eventos_float, which the tests read. The
 * file must be in Data before Host is called. The last test instead applies a record to a running
 * manager through LoadData_SetFile.
 */
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Core;

public sealed class SettingsCheckTests
{
    /// <summary>
    /// The sizes match the 14 ints and 3 floats that SaveWith stores. A refused setting falls back
    /// to the values authored here, or to TestGame's own: 30 for the frame rate and 0 elsewhere.
    /// </summary>
    private static TestGame Game() => new()
    {
        Ints = 14,
        Floats = 3,
        Author = m =>
        {
            m.eventos_int[IntIndex.QualityPreset].value = 1;
            m.eventos_int[StoryProgress.TextSpeed].value = 1;
            m.eventos_float[FloatIndex.MusicVolume].value = 1f;
            m.eventos_float[FloatIndex.EffectsVolume].value = 1f;
        },
    };

    private static byte[] SaveWith(Action<List<int>, List<float>> change)
    {
        var ints = Enumerable.Repeat(0, 14).ToList();
        // These values are in range and differ from the defaults (60 against 30, 2 against 1), so
        // a kept value cannot be mistaken for a default.
        ints[IntIndex.FrameRate] = 60;
        ints[IntIndex.QualityPreset] = 2;
        ints[StoryProgress.TextSpeed] = 2;
        var floats = new List<float> { 0.5f, 0.25f, 0.75f };
        // Runs after the values above are set, so the test's change wins.
        change(ints, floats);
        return SaveFileFormat.Write(new GameData([.. Enumerable.Repeat(false, 160)], ints, floats, ["", ""]));
    }

    [Theory]
    [InlineData(IntIndex.FrameRate, 1, 30)]
    [InlineData(IntIndex.FrameRate, 1000, 30)]
    [InlineData(IntIndex.Difficulty, 7, 0)]
    [InlineData(IntIndex.Difficulty, -2, 0)]
    [InlineData(IntIndex.QualityPreset, 3, 1)]
    [InlineData(IntIndex.Resolution, -1, 0)]
    [InlineData(IntIndex.Resolution, 5000, 0)]
    [InlineData(IntIndex.Language, 22, 0)]
    [InlineData(IntIndex.Language, -1, 0)]
    [InlineData(StoryProgress.TextSpeed, 4, 1)]
    [InlineData(IntIndex.PlayMinutes, 60, 0)]
    [InlineData(IntIndex.PlaySeconds, -5, 0)]
    [InlineData(IntIndex.PlayHours, -1, 0)]
    [InlineData(IntIndex.FinaleChoice, 3, 0)]
    [InlineData(IntIndex.ContinueScene, -10, 0)]
    public void A_stored_int_setting_out_of_range_takes_its_default_and_is_logged(int index, int stored, int expected)
    {
        var game = Game();
        game.Data.Files[SaveSystem.FileName] = SaveWith((ints, _) => ints[index] = stored);
        // The language is read only once it was settled; settle it so the stored value is the one used.
        using var host = game.Host();
        var gm = Game_Manager.instance!;

        Assert.Equal(expected, gm.eventos_int[index].value);
        Assert.Contains(host.World.Log, l => l.Contains($"({stored}) is out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_in_range_are_kept_and_the_stored_frame_rate_is_the_one_the_game_runs_at()
    {
        var game = Game();
        // -1 is the lower edge for difficulty: it is kept here, while -2 is refused in the test
        // above.
        game.Data.Files[SaveSystem.FileName] = SaveWith((ints, _) => ints[IntIndex.Difficulty] = -1);
        using var host = game.Host();
        var gm = Game_Manager.instance!;

        Assert.Equal(60, host.World.Clock.TargetFrameRate);
        Assert.Equal([-1, 2, 2], [gm.eventos_int[IntIndex.Difficulty].value, gm.eventos_int[IntIndex.QualityPreset].value, gm.eventos_int[StoryProgress.TextSpeed].value]);
        Assert.Equal([0.5f, 0.25f, 0.75f], gm.eventos_float.Select(f => f.value));
        Assert.DoesNotContain(host.World.Log, l => l.Contains("out of range", StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN is neither below nor above any bound, so a plain pair of &lt; and &gt; checks would let
    /// it pass.
    /// </summary>
    [Theory]
    [InlineData(FloatIndex.MusicVolume, float.NaN, 1f)]
    [InlineData(FloatIndex.MusicVolume, 3f, 1f)]
    [InlineData(FloatIndex.EffectsVolume, -0.5f, 1f)]
    [InlineData(FloatIndex.EffectsVolume, float.PositiveInfinity, 1f)]
    [InlineData(FloatIndex.ChapterScroll, 2f, 0f)]
    public void A_stored_volume_or_scroll_out_of_range_takes_its_default(int index, float stored, float expected)
    {
        var game = Game();
        game.Data.Files[SaveSystem.FileName] = SaveWith((_, floats) => floats[index] = stored);
        using var host = game.Host();

        Assert.Equal(expected, Game_Manager.instance!.eventos_float[index].value);
    }

    [Fact]
    public void A_record_applied_later_falls_back_to_the_value_in_play_not_to_the_first_default()
    {
        var game = Game();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        // Differs from the authored 1, so the result shows which fallback was used: 99 is refused
        // and 3 stays.
        gm.eventos_int[StoryProgress.TextSpeed].value = 3;

        var ints = Enumerable.Repeat(0, 14).ToList();
        ints[IntIndex.FrameRate] = 30;
        ints[StoryProgress.TextSpeed] = 99;
        // The record carries ints only; its flag, float and text lists are empty.
        gm.LoadData_SetFile(new GameData([], ints, [], []));

        Assert.Equal(3, gm.eventos_int[StoryProgress.TextSpeed].value);
    }
}

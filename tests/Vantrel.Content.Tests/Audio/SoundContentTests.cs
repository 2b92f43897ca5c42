using Vantrel.Content.Audio;
using Vantrel.Engine.Audio;

namespace Vantrel.Content.Tests.Audio;

public sealed class SoundContentTests
{
    // The positions the game's code plays for fixed purposes; scenes may use the rest.
    public static TheoryData<int> FixedPositions => [1, 2, 3, 7, 8, 9, 10, 11, 12, 13, 14, 19, 20, 21, 23, 24, 25, 28, 29, 30, 31, 32, 33, 34, 35];

    public static TheoryData<int> AllEffects => new(EffectCatalogue.Entries.Select(e => e.Index));

    [Fact]
    public void The_effect_list_covers_every_fixed_position_in_order()
    {
        Assert.True(EffectCatalogue.Entries.Count >= 36);
        Assert.Equal(Enumerable.Range(0, EffectCatalogue.Entries.Count), EffectCatalogue.Entries.Select(e => e.Index));
        Assert.Equal(Enumerable.Range(0, MusicCatalogue.Entries.Count), MusicCatalogue.Entries.Select(e => e.Index));
    }

    [Theory]
    [MemberData(nameof(FixedPositions))]
    public void A_fixed_position_has_a_sound_that_is_heard(int index)
    {
        var stats = SoundStats.Of(SoundLibrary.Effect(index));
        Assert.True(stats.Rms > 0.02f, $"effect {index}: {stats}");
        Assert.True(EffectCatalogue.Entries[index].Volume > 0.2f);
    }

    [Theory]
    [MemberData(nameof(AllEffects))]
    public void Every_effect_is_loud_enough_never_clipped_and_shaped_to_its_length(int index)
    {
        var clip = SoundLibrary.Effect(index);
        var stats = SoundStats.Of(clip);
        Assert.InRange(stats.Peak, 0.5f, 0.95f);
        Assert.Equal(0, stats.ClippedSamples);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.02f, 3.5f);
        // It has died away by its end, so a one-shot never stops with a click.
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, $"effect {index} ends at {clip.Samples[^1]}");
    }

    [Fact]
    public void The_typewriter_tick_is_short_enough_for_fast_text()
    {
        // A letter comes every fixed step (0.02 s); skipped ticks while one sounds must leave the text ticking.
        Assert.True(SoundLibrary.Effect(8).Length < 0.05f);
    }

    [Fact]
    public void Every_track_lasts_a_minute_and_loops()
    {
        Assert.Equal(MusicCatalogue.Entries.Count, SoundLibrary.Tracks.Count);
        Assert.All(SoundLibrary.Tracks, t => Assert.True(t.Length >= 60f, $"{t.Name} is {t.Length} s"));
        Assert.All(SoundLibrary.Tracks, t => Assert.Equal(2, t.Channels));
    }

    [Fact]
    public void A_track_and_an_effect_written_to_wav_come_back_heard_and_unclipped()
    {
        var dir = Directory.CreateTempSubdirectory("vantrel-sound-");
        try
        {
            foreach (var clip in new[] { SoundLibrary.Track(MusicCatalogue.Battle), SoundLibrary.Effect(13) })
            {
                var path = Path.Combine(dir.FullName, clip.Name + ".wav");
                WavFile.Write(path, clip);
                var back = WavFile.Read(path);
                var stats = SoundStats.Of(back);

                Assert.Equal((clip.SampleRate, clip.Channels, clip.Frames), (back.SampleRate, back.Channels, back.Frames));
                Assert.Equal(0, stats.ClippedSamples);
                Assert.InRange(stats.Peak, 0.7f, 0.95f);
                Assert.True(SoundStats.Db(stats.Rms) > -24f, $"{clip.Name}: {stats}");
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void The_menu_theme_loops_without_a_seam()
    {
        var clip = SoundLibrary.Track(MusicCatalogue.Menu);
        var s = clip.Samples;
        // The step from the last frame back to the first is no bigger than the steps within the tenth of a
        // second on either side of the seam: what rings past the end has been carried into the start.
        var near = clip.SampleRate / 10;
        var typical = 0.0;
        for (var f = 1; f < near; f++)
        {
            typical = Math.Max(typical, Math.Abs(s[2 * f] - s[2 * f - 2]));
            typical = Math.Max(typical, Math.Abs(s[^(2 * f)] - s[^(2 * f + 2)]));
        }
        var seam = Math.Abs(s[0] - s[^2]);
        Assert.True(seam <= typical, $"seam {seam}, largest nearby step {typical}");
        // And the loop's first second is not silent: what rang past the end carries on into it.
        Assert.True(SoundStats.Of(new AudioClip("start", s[..(2 * clip.SampleRate)], clip.SampleRate, 2)).Rms > 0.01f);
    }

    [Fact]
    public void A_sound_renders_the_same_every_time()
    {
        var recipe = EffectCatalogue.Entries[3].Recipe;
        Assert.Equal(recipe.Render(22050), recipe.Render(22050));
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVEjunk")]
    public void A_file_that_is_not_a_wav_is_refused_with_a_clear_error(string content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);
            Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}

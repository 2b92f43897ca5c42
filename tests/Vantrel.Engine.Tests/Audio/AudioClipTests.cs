/*
 * Checks what AudioClip promises: a clip made from a render function knows its length beforehand,
 * renders once when needed and refuses a result of the wrong size. Such a clip is given its
 * frames, sample rate and channels, so the function must return frames times channels samples, as
 * floats or as 16-bit values.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_rendered_clip_knows_its_length_at_once_and_renders_once_when_first_read()
    {
        var renders = 0;
        // 22050 frames at 44100 a second make 0.5 seconds, and two channels make 44100 samples.
        var clip = new AudioClip("later", 22050, 44100, 2, () =>
        {
            Interlocked.Increment(ref renders);
            return new float[44100];
        });

        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.IsRendered);
        // Parallel reads compete for the first render, and all must see the full array from a
        // single run.
        Parallel.For(0, 8, _ => Assert.Equal(44100, clip.Samples.Length));
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_render_that_breaks_its_promised_length_is_an_error_not_a_short_sound()
    {
        var clip = new AudioClip("wrong", 100, 8000, 1, () => new float[99]);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    [Fact]
    public void Stereo_samples_must_fill_whole_frames() =>
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[5], 8000, 2));

    /// <summary>
    /// A short reaches from −32768 to 32767, so the two ends clip to different sizes. NaN becomes
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1f, 32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-1.3f, -32768)]
    [InlineData(float.NaN, 0)]
    public void Float_samples_become_16_bit_rounded_and_clipped(float sample, short expected) =>
        Assert.Equal(expected, AudioClip.ToPcm16([sample])[0]);

    [Fact]
    public async Task A_16_bit_clip_renders_once_and_gives_floats_only_when_asked()
    {
        var renders = 0;
        var clip = new AudioClip("music", 4, 8000, 2, () =>
        {
            Interlocked.Increment(ref renders);
            return new short[] { 0, 16384, -16384, 32767, 1, 2, 3, 4 };
        });

        Assert.True(clip.Is16Bit);
        Assert.False(clip.IsRendered);
        await clip.PrepareAsync();
        Assert.True(clip.IsRendered);
        Assert.Equal(8, clip.Pcm16!.Length);
        // The floats are converted from the stored 16-bit data, 16384 of 32768 being 0.5, without
        // a second render.
        Assert.Equal(0.5f, clip.Samples[1], 3);
        Assert.Equal(1, renders);
    }
}

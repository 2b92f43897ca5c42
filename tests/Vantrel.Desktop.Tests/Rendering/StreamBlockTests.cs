/*
 * Drives RaylibAudioOutput.FillBlock by hand, with no sound device, and joins the blocks it fills
 * into one list to compare with the source samples. The voice carries the play position from one
 * call to the next, so the calls must share one voice and run in order.
 */
using Vantrel.Desktop.Audio;
using Vantrel.Engine.Audio;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class StreamBlockTests
{
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 4096)]
    [InlineData(2, 9000)]
    [InlineData(2, 3)]
    public void A_track_streamed_in_blocks_is_the_whole_rendered_track_then_silence(int channels, int frames)
    {
        // Samples run from 1 to 30000 and are never 0, so a zero in the output can only be
        // silence.
        var pcm = Enumerable.Range(1, frames * channels).Select(i => (short)(i % 30000 + 1)).ToArray();
        var clip = new AudioClip("track", frames, 32000, channels, () => pcm);
        var voice = new RaylibAudioOutput.Voice { Clip = clip, Loop = false };
        var block = new short[4096 * channels];
        var streamed = new List<short>();
        // 10000 frames give 2 + 2 = 4 blocks, enough to pass the end and drain the voice.
        for (var i = 0; i < frames / 4096 + 2; i++)
        {
            RaylibAudioOutput.FillBlock(voice, clip.Pcm16!, block, channels);
            streamed.AddRange(block);
        }

        Assert.Equal(pcm, streamed.Take(pcm.Length));
        Assert.All(streamed.Skip(pcm.Length), s => Assert.Equal(0, s));
        Assert.True(voice.Drained);
    }

    [Fact]
    public void A_looping_track_wraps_without_a_seam()
    {
        const int frames = 5000;
        var pcm = Enumerable.Range(0, frames).Select(i => (short)i).ToArray();
        var clip = new AudioClip("loop", frames, 32000, 1, () => pcm);
        var voice = new RaylibAudioOutput.Voice { Clip = clip, Loop = true };
        var block = new short[4096];
        var streamed = new List<short>();
        // Five blocks hold 20480 samples of a 5000-sample loop. The first wrap falls inside the
        // second block, at index 904.
        for (var i = 0; i < 5; i++)
        {
            RaylibAudioOutput.FillBlock(voice, clip.Pcm16!, block, 1);
            streamed.AddRange(block);
        }

        for (var i = 0; i < streamed.Count; i++)
            Assert.Equal(i % frames, streamed[i]);
        Assert.False(voice.Drained);
    }
}

/*
 * Plays generated tones through whatever output RaylibAudioOutput.TryOpen returns and checks which
 * voices are still playing. Time moves only as Run passes it to Update, so the expected positions
 * come from the simulated seconds and not from the clock. On a machine without a sound device both
 * tests end early. The finally blocks release the output even when a check fails.
 */
using Vantrel.Desktop.Audio;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>Sound through the real mixer (a null ALSA device in CI); shares the window collection as raylib's state is global.</summary>
[Collection(WindowCollection.Name)]
public sealed class AudioTests
{
    /// <summary>
    /// Makes a quiet 440 Hz sine at 22050 frames a second; 0.1 seconds is 2205 frames.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, int channels = 1)
    {
        var frames = (int)(seconds * 22050);
        var samples = new float[frames * channels];
        // Samples of the channels are interleaved. The whole-number division i / channels gives
        // the frame, so in stereo samples 0 and 1 are equal, as are 2 and 3.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i / channels * 440f * MathF.Tau / 22050);
        return new AudioClip(name, samples, 22050, channels);
    }

    /// <summary>
    /// Advances the output in steps of 0.02 seconds but sleeps only 2 milliseconds each, so 0.3
    /// seconds pass in about 15 short steps.
    /// </summary>
    private static void Run(IAudioOutput output, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            output.Update(0.02f);
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void Voices_play_out_loop_stream_and_stop()
    {
        var output = RaylibAudioOutput.TryOpen();
        try
        {
            if (!output.HasDevice)
            {
                // No sound card here at all: the silent output stands in, with the same timing.
                Assert.IsType<SilentAudioOutput>(output);
                return;
            }
            var shot = output.Play(Tone("shot", 0.1f), 0.8f, 1f, loop: false);
            var loop = output.Play(Tone("hum", 0.1f), 0.5f, 1f, loop: true);
            // This clip is two seconds longer than StreamAbove, so it is far from its end when the
            // checks run.
            var music = output.Play(Tone("music", RaylibAudioOutput.StreamAbove + 2, channels: 2), 0.5f, 1f, loop: false);
            // 0.4 seconds at double speed last 0.2, which is over before the 0.3 that Run plays.
            var fast = output.Play(Tone("fast", 0.4f), 1f, 2f, loop: false);
            Assert.True(output.IsPlaying(shot) && output.IsPlaying(loop) && output.IsPlaying(music));
            Run(output, 0.3f);
            Assert.False(output.IsPlaying(shot));
            Assert.False(output.IsPlaying(fast), "pitch 2 halves the length");
            Assert.True(output.IsPlaying(loop));
            Assert.True(output.IsPlaying(music));
            Assert.InRange(output.PlaybackPosition(music), 0.25f, 0.4f);
            // The position of a loop wraps with the clip, so after 0.3 seconds it still lies
            // within its 0.1.
            Assert.InRange(output.PlaybackPosition(loop), 0f, 0.1f);
            output.SetVolume(music, 0.1f);
            output.SetPitch(music, 0.5f);
            output.Stop(music);
            output.Stop(loop);
            Assert.False(output.IsPlaying(music) || output.IsPlaying(loop));
            // Stopping a voice that has already been stopped must do nothing; an exception would
            // fail the test.
            output.Stop(music);
        }
        finally
        {
            (output as IDisposable)?.Dispose();
        }
    }

    [Fact]
    public void Many_effects_at_once_are_capped_by_stopping_the_oldest()
    {
        var output = RaylibAudioOutput.TryOpen();
        try
        {
            if (output is not RaylibAudioOutput real)
                return;
            var clip = Tone("bullet", 2f);
            // ToList starts all 100 voices once, in order. Left lazy, the query would play them
            // again each time it was read. No Update runs in between, so none can end by itself.
            var voices = Enumerable.Range(0, 100).Select(_ => output.Play(clip, 0.1f, 1f, false)).ToList();
            Assert.Equal(RaylibAudioOutput.MaxSoundVoices, real.PlayingCount);
            Assert.False(output.IsPlaying(voices[0]));
            Assert.True(output.IsPlaying(voices[^1]));
            // An empty clip neither plays nor fails.
            Assert.True(output.Play(new AudioClip("empty", []), 1, 1, false).IsNone);
        }
        finally
        {
            (output as IDisposable)?.Dispose();
        }
    }
}

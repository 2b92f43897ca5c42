/*
 * Gives each voice an end time on a private clock that only Update moves, so a voice counts as
 * playing until the clock reaches its end or Stop drops it.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Platform;

namespace Vantrel.Bench;

/// <summary>Sound that is played and stopped by the clip's length and nothing else.</summary>
internal sealed class QuietAudio : IAudioOutput
{
    private readonly Dictionary<int, double> ends = [];
    private readonly List<int> over = [];
    private double now;
    private int next;

    public bool HasDevice => false;

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        next++;
        // One second of frames at pitch 2 ends 0.5 after now; the 0.01 floor keeps a zero or
        // negative pitch from breaking the division.
        ends[next] = loop ? double.PositiveInfinity : now + (double)clip.Frames / clip.SampleRate / Math.Max(pitch, 0.01f);
        return new AudioVoice(next);
    }

    public void Stop(AudioVoice voice) => ends.Remove(voice.Id);

    public bool IsPlaying(AudioVoice voice) => ends.TryGetValue(voice.Id, out var end) && end > now;

    public void SetVolume(AudioVoice voice, float volume)
    {
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
    }

    public float PlaybackPosition(AudioVoice voice) => 0f;

    public void Update(float unscaledDelta)
    {
        now += unscaledDelta;
        // Ended voices may linger until 256 entries pile up, because IsPlaying compares the end
        // time itself.
        if (ends.Count < 256)
            return;
        over.Clear();
        foreach (var (id, end) in ends)
            if (end <= now)
                over.Add(id);
        foreach (var id in over)
            ends.Remove(id);
    }
}

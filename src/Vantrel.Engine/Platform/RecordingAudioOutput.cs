/*
 * Plays no sound but moves voice positions forward in Update, so the caller steps time by hand.
 * Play appends a voice and returns a handle, which the other methods turn back into the list entry
 * through Find. Stopped and finished voices stay in the list, marked as not playing.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Platform;

/// <summary>An output for tests that keeps every voice it ever started, with its live volume, pitch and position.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public sealed class Voice
    {
        public required int Id;
        public required AudioClip Clip;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public double Position;
        public bool Playing = true;
    }

    public List<Voice> Voices { get; } = [];

    public IEnumerable<Voice> Playing => Voices.Where(v => v.Playing);

    public bool HasDevice => false;

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // The id is the list index plus one, so removing or reordering entries in Voices would
        // make Find return the wrong voice.
        var v = new Voice { Id = Voices.Count + 1, Clip = clip, Volume = volume, Pitch = pitch, Loop = loop };
        Voices.Add(v);
        return new AudioVoice(v.Id);
    }

    private Voice? Find(AudioVoice voice) => voice.Id >= 1 && voice.Id <= Voices.Count ? Voices[voice.Id - 1] : null;

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is { } v)
            v.Playing = false;
    }

    public bool IsPlaying(AudioVoice voice) => Find(voice)?.Playing ?? false;

    public void SetVolume(AudioVoice voice, float volume)
    {
        // An ended voice keeps its last volume.
        if (Find(voice) is { Playing: true } v)
            v.Volume = volume;
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (Find(voice) is { Playing: true } v)
            v.Pitch = pitch;
    }

    public float PlaybackPosition(AudioVoice voice) => (float)(Find(voice)?.Position ?? 0);

    public void Update(float unscaledDelta)
    {
        foreach (var v in Voices.Where(v => v.Playing))
        {
            // Pitch scales speed: 0.5 seconds at pitch 2 advances the clip by 1 second.
            v.Position += unscaledDelta * Math.Abs(v.Pitch);
            if (v.Position < v.Clip.Length)
                continue;
            // A 2-second loop at 2.5 wraps to 0.5; a zero-length clip ends even when looping,
            // since the remainder would be NaN.
            if (v.Loop && v.Clip.Length > 0)
                v.Position %= v.Clip.Length;
            else
                v.Playing = false;
        }
    }
}

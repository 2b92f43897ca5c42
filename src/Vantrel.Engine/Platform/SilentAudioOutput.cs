using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Platform;

/// <summary>
/// An output with no device: it keeps every voice's play state and clip timing, and records what was played
/// so tests can check it.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public double Position;
    }

    private readonly Dictionary<int, Voice> voices = [];
    private int nextId;

    /// <summary>How many of the latest Play calls <see cref="Played"/> keeps; a long session keeps no more.</summary>
    public const int PlayedWindow = 4096;

    /// <summary>The latest Play calls in order (up to <see cref="PlayedWindow"/>): clip name, volume, pitch, loop.</summary>
    public List<(string Clip, float Volume, float Pitch, bool Loop)> Played { get; } = [];

    public bool HasDevice => false;

    public int PlayingCount => voices.Count;

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++nextId;
        voices[id] = new Voice { Clip = clip, Volume = volume, Pitch = pitch, Loop = loop };
        if (Played.Count >= PlayedWindow)
            Played.RemoveAt(0);
        Played.Add((clip.Name, volume, pitch, loop));
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);

    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var v))
            v.Volume = volume;
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (voices.TryGetValue(voice.Id, out var v))
            v.Pitch = pitch;
    }

    public float PlaybackPosition(AudioVoice voice) => voices.TryGetValue(voice.Id, out var v) ? (float)v.Position : 0f;

    public void Update(float unscaledDelta)
    {
        List<int>? ended = null;
        foreach (var (id, v) in voices)
        {
            v.Position += unscaledDelta * Math.Abs(v.Pitch);
            var len = v.Clip.Length;
            if (v.Position < len)
                continue;
            if (v.Loop && len > 0)
                v.Position %= len;
            else
                (ended ??= []).Add(id);
        }
        if (ended is not null)
            foreach (var id in ended)
                voices.Remove(id);
    }
}

using Raylib_cs;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Audio;

/// <summary>
/// Sound through raylib's mixer (miniaudio). A short clip played once becomes a sound loaded once per clip
/// with a light alias per voice, so many copies can play at the same time; a long clip or a looping one is
/// streamed from memory in blocks fed each frame, with the loop wrapping seamlessly. Play state and
/// positions are kept on this side, as the silent output keeps them, so timing reads the same with or
/// without a device. Open it after raylib's audio device is ready (see <see cref="TryOpen"/>).
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Clips longer than this (seconds) are streamed rather than loaded whole.</summary>
    public const float StreamAbove = 8f;

    /// <summary>Voices of loaded sounds playing at once; past this the oldest one-shot is stopped.</summary>
    public const int MaxSoundVoices = 64;

    private const int StreamBlockFrames = 4096;

    internal sealed class Voice
    {
        public required AudioClip Clip;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public double Position;
        public Sound? Alias;
        public AudioStream? Stream;
        public int NextFrame;
        public bool Drained;
        public long Started;

        /// <summary>The clip is still being made on a worker; the voice starts (and its clock runs) once it is.</summary>
        public Task? Preparing;

        public float[]? FloatBlock;
        public short[]? ShortBlock;
    }

    private sealed class Loaded(WeakReference<AudioClip> clip, Sound sound)
    {
        public WeakReference<AudioClip> Clip { get; } = clip;
        public Sound Sound { get; } = sound;
    }

    private readonly Dictionary<int, Voice> voices = [];
    private readonly Dictionary<int, Loaded> sounds = [];
    private int nextId;
    private long started;
    private float sinceSweep;

    private RaylibAudioOutput()
    {
    }

    /// <summary>
    /// Opens raylib's audio device; when there is none, the silent output stands in and one line says so. A
    /// device that takes sound faster than it can be heard (a "null" sink, as on a build machine) is closed
    /// again: its mixer thread would never wait for it and would keep a whole core busy for nothing.
    /// </summary>
    public static IAudioOutput TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("no sound device found; the game runs silently");
            return new SilentAudioOutput();
        }
        // VANTREL_KEEP_NULL_SOUND=1 keeps such a device, to measure what sound costs on a machine without one.
        if (Environment.GetEnvironmentVariable("VANTREL_KEEP_NULL_SOUND") != "1" && PlaysFasterThanRealTime())
        {
            Raylib.CloseAudioDevice();
            Debug.Log("the sound device plays faster than real time (a null device); the game runs silently");
            return new SilentAudioOutput();
        }
        return new RaylibAudioOutput();
    }

    /// <summary>Feeds silence for a few frames' time and compares the sound taken with the time passed.</summary>
    private static unsafe bool PlaysFasterThanRealTime()
    {
        const int rate = 48000;
        const int block = 1024;
        Raylib.SetAudioStreamBufferSizeDefault(block);
        var stream = Raylib.LoadAudioStream(rate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        var silence = new short[block];
        long fed = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        fixed (short* p = silence)
        {
            Raylib.UpdateAudioStream(stream, p, block);
            Raylib.PlayAudioStream(stream);
            while (clock.ElapsedMilliseconds < 60)
            {
                while (Raylib.IsAudioStreamProcessed(stream) && fed < rate * 10)
                {
                    Raylib.UpdateAudioStream(stream, p, block);
                    fed += block;
                }
                Thread.Sleep(1);
            }
        }
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        // A real device has taken about the time passed plus its own two buffers; a null one, many times that.
        return (double)fed / rate > clock.Elapsed.TotalSeconds * 4 + 0.1;
    }

    public bool HasDevice => true;

    public int PlayingCount => voices.Count;

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++nextId;
        var v = new Voice { Clip = clip, Volume = Math.Max(0, volume), Pitch = SafePitch(pitch), Loop = loop, Started = ++started };
        if (clip.Frames == 0)
        {
            // Nothing to hear, but a looping voice of silence still "plays" until stopped.
            if (loop)
                voices[id] = v;
            return new AudioVoice(loop ? id : 0);
        }
        if (!loop && clip.Length <= StreamAbove && !clip.Is16Bit)
        {
            LimitSoundVoices();
            var alias = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.SetSoundVolume(alias, v.Volume);
            Raylib.SetSoundPitch(alias, v.Pitch);
            Raylib.PlaySound(alias);
            v.Alias = alias;
        }
        else if (clip.IsRendered)
        {
            StartStream(v);
        }
        else
        {
            // Music is made on a worker the first time it plays: the frame goes on, the track starts when ready.
            v.Preparing = clip.PrepareAsync();
        }
        voices[id] = v;
        return new AudioVoice(id);
    }

    private static void StartStream(Voice v)
    {
        var clip = v.Clip;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBlockFrames * 2);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, clip.Is16Bit ? 16u : 32u, (uint)clip.Channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(stream, v.Volume);
        Raylib.SetAudioStreamPitch(stream, v.Pitch);
        v.Stream = stream;
        Feed(v);
        Raylib.PlayAudioStream(stream);
    }

    private static float SafePitch(float pitch)
    {
        // The mixer cannot play backwards or stand still; the smallest pitch it takes is a crawl.
        var p = MathF.Abs(pitch);
        return float.IsFinite(p) ? Math.Clamp(p, 0.01f, 16f) : 1f;
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip.Id, out var loaded))
            return loaded.Sound;
        Sound sound;
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // raylib copies the samples into its own buffer, in the device's format.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip.Id] = new Loaded(new WeakReference<AudioClip>(clip), sound);
        return sound;
    }

    private void LimitSoundVoices()
    {
        var playing = voices.Where(kv => kv.Value.Alias is not null).ToList();
        if (playing.Count < MaxSoundVoices)
            return;
        var oldest = playing.MinBy(kv => kv.Value.Started);
        Stop(new AudioVoice(oldest.Key));
    }

    /// <summary>Fills every block the stream has played out; after the end of a clip that does not loop, silence.</summary>
    private static unsafe void Feed(Voice v)
    {
        var stream = v.Stream!.Value;
        var clip = v.Clip;
        var ch = clip.Channels;
        var guard = 0;
        while (Raylib.IsAudioStreamProcessed(stream) && guard++ < 4)
        {
            if (clip.Pcm16 is { } pcm)
            {
                var block = v.ShortBlock ??= new short[StreamBlockFrames * ch];
                FillBlock(v, pcm, block, ch);
                fixed (short* p = block)
                    Raylib.UpdateAudioStream(stream, p, StreamBlockFrames);
            }
            else
            {
                var block = v.FloatBlock ??= new float[StreamBlockFrames * ch];
                FillBlock(v, clip.Samples, block, ch);
                fixed (float* p = block)
                    Raylib.UpdateAudioStream(stream, p, StreamBlockFrames);
            }
        }
    }

    /// <summary>The next block of the clip, wrapping a loop without a seam, padded with silence at the end.</summary>
    internal static void FillBlock<T>(Voice v, T[] samples, T[] block, int ch)
    {
        var frames = samples.Length / ch;
        var filled = 0;
        while (filled < StreamBlockFrames && !v.Drained)
        {
            var left = frames - v.NextFrame;
            if (left <= 0)
            {
                if (v.Loop && frames > 0)
                {
                    v.NextFrame = 0;
                    continue;
                }
                v.Drained = true;
                break;
            }
            var take = Math.Min(left, StreamBlockFrames - filled);
            Array.Copy(samples, v.NextFrame * ch, block, filled * ch, take * ch);
            filled += take;
            v.NextFrame += take;
        }
        if (filled < StreamBlockFrames)
            Array.Clear(block, filled * ch, (StreamBlockFrames - filled) * ch);
    }

    public void Stop(AudioVoice voice)
    {
        if (!voices.Remove(voice.Id, out var v))
            return;
        Release(v);
    }

    private static void Release(Voice v)
    {
        if (v.Alias is { } alias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        if (v.Stream is { } stream)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }

    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!voices.TryGetValue(voice.Id, out var v))
            return;
        v.Volume = Math.Max(0, volume);
        if (v.Alias is { } a) Raylib.SetSoundVolume(a, v.Volume);
        if (v.Stream is { } s) Raylib.SetAudioStreamVolume(s, v.Volume);
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (!voices.TryGetValue(voice.Id, out var v))
            return;
        v.Pitch = SafePitch(pitch);
        if (v.Alias is { } a) Raylib.SetSoundPitch(a, v.Pitch);
        if (v.Stream is { } s) Raylib.SetAudioStreamPitch(s, v.Pitch);
    }

    public float PlaybackPosition(AudioVoice voice) => voices.TryGetValue(voice.Id, out var v) ? (float)v.Position : 0f;

    public void Update(float unscaledDelta)
    {
        List<int>? ended = null;
        foreach (var (id, v) in voices)
        {
            if (v.Preparing is { } preparing)
            {
                if (!preparing.IsCompleted)
                    continue;
                v.Preparing = null;
                if (!preparing.IsCompletedSuccessfully)
                {
                    Debug.Log($"sound {v.Clip.Name} could not be made: {preparing.Exception?.GetBaseException().Message}");
                    (ended ??= []).Add(id);
                    continue;
                }
                StartStream(v);
            }
            v.Position += Math.Max(0, unscaledDelta) * v.Pitch;
            var len = v.Clip.Length;
            if (v.Loop)
            {
                if (len > 0)
                    v.Position %= len;
            }
            else if (v.Position >= len && (v.Alias is not { } a || !Raylib.IsSoundPlaying(a)))
            {
                (ended ??= []).Add(id);
                continue;
            }
            else if (v.Alias is { } alias && !Raylib.IsSoundPlaying(alias) && v.Position > 0.05)
            {
                // The mixer finished first (its clock runs a little ahead of ours).
                (ended ??= []).Add(id);
                continue;
            }
            if (v.Stream is not null)
                Feed(v);
        }
        if (ended is not null)
            foreach (var id in ended)
                Stop(new AudioVoice(id));
        sinceSweep += unscaledDelta;
        if (sinceSweep > 5f)
        {
            sinceSweep = 0;
            Sweep();
        }
    }

    /// <summary>Frees loaded sounds whose clips are gone and that no voice plays.</summary>
    private void Sweep()
    {
        foreach (var (id, loaded) in sounds.ToArray())
        {
            if (loaded.Clip.TryGetTarget(out _) || voices.Values.Any(v => v.Clip.Id == id))
                continue;
            Raylib.UnloadSound(loaded.Sound);
            sounds.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
            Release(v);
        voices.Clear();
        foreach (var s in sounds.Values)
            Raylib.UnloadSound(s.Sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}

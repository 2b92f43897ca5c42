namespace Vantrel.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM in [-1, 1] at a sample rate, one or two channels. A clip made
/// from a render function knows its length at once and makes its samples the first time they are read
/// (from any thread, once), so a game can hold every sound without paying for the ones it never plays.
/// Long music is made as 16-bit samples (<see cref="Pcm16"/>), half the memory of floats; its float form
/// is only made if something asks for it.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly Lazy<float[]> samples;
    private readonly Lazy<short[]>? pcm16;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(sampleRate, channels);
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / channels;
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="render"/> makes when first needed.</summary>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        Check(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        this.samples = new Lazy<float[]>(() =>
        {
            var s = render();
            if (s.Length != frames * channels)
                throw new InvalidOperationException($"Clip {name} rendered {s.Length} samples, not the {frames * channels} it promised.");
            return s;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>A clip of <paramref name="frames"/> frames kept as 16-bit samples, made by <paramref name="render16"/> when first needed.</summary>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<short[]> render16)
    {
        ArgumentNullException.ThrowIfNull(render16);
        Check(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        pcm16 = new Lazy<short[]>(() =>
        {
            var s = render16();
            if (s.Length != frames * channels)
                throw new InvalidOperationException($"Clip {name} rendered {s.Length} samples, not the {frames * channels} it promised.");
            return s;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        var source = pcm16;
        samples = new Lazy<float[]>(() => ToFloat(source.Value), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Float samples as 16-bit ones, rounded and clipped to the 16-bit range.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = samples[i];
            pcm[i] = float.IsNaN(v) ? (short)0 : (short)Math.Clamp(MathF.Round(v * 32767f), -32768f, 32767f);
        }
        return pcm;
    }

    private static float[] ToFloat(short[] pcm)
    {
        var f = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
            f[i] = pcm[i] / 32768f;
        return f;
    }

    private static void Check(int sampleRate, int channels)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "One or two channels.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
    }

    /// <summary>The PCM, interleaved; rendered on first read for a clip made from a render function.</summary>
    public float[] Samples => samples.Value;

    /// <summary>The 16-bit samples of a clip made as 16-bit; null for a float clip.</summary>
    public short[]? Pcm16 => pcm16?.Value;

    /// <summary>Whether the clip is kept as 16-bit samples (its <see cref="Pcm16"/> is the form to play).</summary>
    public bool Is16Bit => pcm16 is not null;

    /// <summary>Whether the samples to play exist yet (always for a clip made from an array).</summary>
    public bool IsRendered => pcm16?.IsValueCreated ?? samples.IsValueCreated;

    /// <summary>Makes the samples to play on a worker thread, so a long render never holds up a frame.</summary>
    public Task PrepareAsync() => IsRendered ? Task.CompletedTask : Task.Run(() => _ = pcm16 is null ? (object)samples.Value : pcm16.Value);

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Identity for backend caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    private static int nextId;
}

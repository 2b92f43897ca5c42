namespace Vantrel.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM in [-1, 1] at a sample rate, one or two channels. A clip made
/// from a render function knows its length at once and makes its samples the first time they are read
/// (from any thread, once), so a game can hold every sound without paying for the ones it never plays.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly Lazy<float[]> samples;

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

    private static void Check(int sampleRate, int channels)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "One or two channels.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
    }

    /// <summary>The PCM, interleaved; rendered on first read for a clip made from a render function.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Whether the samples exist yet (always for a clip made from an array).</summary>
    public bool IsRendered => samples.IsValueCreated;

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Identity for backend caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    private static int nextId;
}

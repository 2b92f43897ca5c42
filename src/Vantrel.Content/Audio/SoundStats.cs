using Vantrel.Engine.Audio;

namespace Vantrel.Content.Audio;

/// <summary>A plain look at a sound: how loud its loudest sample is, how loud it is on average, how much of it is pinned at full scale.</summary>
public readonly record struct SoundStats(float Peak, float Rms, int ClippedSamples, float Seconds)
{
    /// <summary>Samples at or above this magnitude count as clipped.</summary>
    public const float ClipLevel = 0.999f;

    public static SoundStats Of(AudioClip clip)
    {
        var s = clip.Samples;
        double sum = 0;
        var peak = 0f;
        var clipped = 0;
        foreach (var v in s)
        {
            var a = Math.Abs(v);
            peak = Math.Max(peak, a);
            sum += (double)v * v;
            if (a >= ClipLevel)
                clipped++;
        }
        return new SoundStats(peak, s.Length == 0 ? 0 : (float)Math.Sqrt(sum / s.Length), clipped, clip.Length);
    }

    /// <summary>Decibels below full scale of a level (0 dB is full scale).</summary>
    public static float Db(float level) => level <= 0 ? float.NegativeInfinity : 20f * MathF.Log10(level);

    public override string ToString() =>
        FormattableString.Invariant($"{Seconds:0.00} s, peak {Db(Peak):0.0} dB, RMS {Db(Rms):0.0} dB, {ClippedSamples} clipped");
}

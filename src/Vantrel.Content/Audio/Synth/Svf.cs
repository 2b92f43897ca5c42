namespace Vantrel.Content.Audio.Synth;

/// <summary>
/// A state-variable filter (trapezoidal form): low-, band- and high-pass from one state, stable while its
/// cutoff moves from sample to sample.
/// </summary>
public struct Svf
{
    private float ic1, ic2;
    private float g, k, a1, a2, a3;

    /// <summary>Band-pass output of the last <see cref="Process"/>.</summary>
    public float Band { get; private set; }

    /// <summary>High-pass output of the last <see cref="Process"/>.</summary>
    public float High { get; private set; }

    /// <param name="q">Resonance: 0.5 is gentle, 5 rings.</param>
    public void Set(double cutoff, double q, int rate)
    {
        cutoff = Math.Clamp(cutoff, 10, rate * 0.45);
        g = (float)Math.Tan(Math.PI * cutoff / rate);
        k = (float)(1 / Math.Max(q, 0.05));
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns the low-pass output.</summary>
    public float Process(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}

namespace Vantrel.Content.Audio.Synth;

/// <summary>A one-pole low-pass: a gentle darkening; x minus its output is a gentle high-pass.</summary>
public struct OnePole
{
    private float z;
    private float coef;

    public void Set(double cutoff, int rate) => coef = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, rate * 0.49) / rate));

    public float Process(float x) => z += coef * (x - z);
}

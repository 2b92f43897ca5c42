namespace Vantrel.Engine.Particles;

/// <summary>
/// Colours over 0..1 (a particle's life): linear between keys, the end colours beyond them. Authored data:
/// copies of a template share it.
/// </summary>
public sealed class Gradient
{
    private readonly GradientKey[] keys;

    public Gradient(params GradientKey[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public ReadOnlySpan<GradientKey> Keys => keys;

    /// <summary>From one colour to another over the whole range.</summary>
    public static Gradient Between(Color from, Color to) => new(new GradientKey(0, from), new GradientKey(1, to));

    /// <summary>The colour kept, its alpha going from 1 to 0.</summary>
    public static Gradient FadeOut(Color color) => Between(color.WithAlpha(1), color.WithAlpha(0));

    public Color Evaluate(float t)
    {
        var k = keys;
        if (k.Length == 0)
            return Color.White;
        if (t <= k[0].Time)
            return k[0].Color;
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].Time)
            {
                var span = k[i].Time - k[i - 1].Time;
                return Color.Lerp(k[i - 1].Color, k[i].Color, span <= 0 ? 1 : (t - k[i - 1].Time) / span);
            }
        }
        return k[^1].Color;
    }
}

namespace Vantrel.Engine.Animation;

/// <summary>
/// A value over time through keys. Before the first key it holds the first value, after the last key the
/// last value. Curves are authored data: copies of a template share them, so do not change one in play.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<Keyframe> Keys => keys;

    public int Length => keys.Length;

    /// <summary>The time of the last key (0 for an empty curve).</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, KeyInterpolation.EaseInOut), new Keyframe(timeEnd, valueEnd));

    public void AddKey(Keyframe key)
    {
        var i = 0;
        while (i < keys.Length && keys[i].Time <= key.Time)
            i++;
        keys = [.. keys.AsSpan(0, i), key, .. keys.AsSpan(i)];
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0)
            return 0;
        if (time <= k[0].Time)
            return k[0].Value;
        if (time >= k[^1].Time)
            return k[^1].Value;
        // The last key at or before the time: binary search, curves can be long (credits).
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        var span = b.Time - a.Time;
        var t = span <= 0 ? 1f : (time - a.Time) / span;
        return a.Value + (b.Value - a.Value) * Shape(a.Interpolation, t);
    }

    internal static float Shape(KeyInterpolation mode, float t) => mode switch
    {
        KeyInterpolation.Step => 0f,
        KeyInterpolation.EaseInOut => t * t * (3f - 2f * t),
        KeyInterpolation.EaseIn => t * t,
        KeyInterpolation.EaseOut => t * (2f - t),
        _ => t,
    };
}

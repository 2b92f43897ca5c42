/*
 * Pins down how a curve is evaluated: between two keys by the mode of the earlier one, outside
 * them by the value of the nearest end. One test samples a four-key curve at many times; the other
 * covers curves with no key, one key and a key inserted later.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Worked values on the segment from 0 to 10: easing both ways at 0.25 gives 10 × (3 × 0.0625 −
    /// 2 × 0.015625) = 1.5625; at 0.5, easing in gives 10 × 0.25 and easing out 10 × 0.75.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)] // before the first key: its value
    [InlineData(KeyInterpolation.Linear, 0f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Linear, 1.5f, 15f)]
    [InlineData(KeyInterpolation.Linear, 3f, 0f)] // after the last key: its value
    [InlineData(KeyInterpolation.Step, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Step, 1f, 10f)]
    [InlineData(KeyInterpolation.EaseInOut, 0.5f, 5f)]
    [InlineData(KeyInterpolation.EaseInOut, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.EaseIn, 0.5f, 2.5f)]
    [InlineData(KeyInterpolation.EaseOut, 0.5f, 7.5f)]
    public void Curves_interpolate_between_keys_and_hold_the_ends(KeyInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(2, 0, mode), new Keyframe(0, 0, mode), new Keyframe(1, 10, mode), new Keyframe(1.5f, 15));
        // Keys given out of order are sorted; the segment 1.5 -> 2 is linear whatever the mode.
        Assert.Equal(expected, curve.Evaluate(time), 0.001f);
    }

    [Fact]
    public void Empty_and_single_key_curves_are_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
        Assert.Equal(4f, AnimationCurve.Constant(4).Evaluate(-10));
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        // The new key lies inside the line, so the curve bends up through 5 but Duration stays at
        // the last key's time.
        c.AddKey(new Keyframe(0.5f, 5));
        Assert.Equal(5f, c.Evaluate(0.5f));
        Assert.Equal(1f, c.Duration);
    }
}

namespace Vantrel.Engine.Particles;

/// <summary>A number drawn evenly between <see cref="Min"/> and <see cref="Max"/>; one number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    /// <summary>The value at <paramref name="t"/> from 0 (Min) to 1 (Max).</summary>
    public float At(float t) => Min + (Max - Min) * t;
}

namespace Vantrel.Engine.Animation;

/// <summary>A value at a time; <see cref="Interpolation"/> says how the curve leaves this key for the next.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);

using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A capsule: <see cref="height"/> from end to end (caps included) along the local axis <see cref="direction"/>
/// (0 x, 1 y, 2 z), <see cref="radius"/> across. A height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;

    public float height = 2f;

    public int direction = 1;

    private protected override Shape3D Build(Transform t)
    {
        var s = t.LossyScale;
        var dir = Math.Clamp(direction, 0, 2);
        var (along, across, axis) = dir switch
        {
            0 => (MathF.Abs(s.X), MaxAbs(s.Y, s.Z), Vector3.UnitX),
            2 => (MathF.Abs(s.Z), MaxAbs(s.X, s.Y), Vector3.UnitZ),
            _ => (MathF.Abs(s.Y), MaxAbs(s.X, s.Z), Vector3.UnitY),
        };
        var r = MathF.Abs(radius) * across;
        var half = MathF.Max(MathF.Abs(height) * along * 0.5f - r, 0f);
        var c = t.TransformPoint(center);
        var w = Vector3.Transform(axis, t.Rotation);
        return Shape3D.Round(c - w * half, c + w * half, r);
    }
}

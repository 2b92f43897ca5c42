using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> local units; an uneven scale uses the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override Shape3D Build(Transform t)
    {
        var c = t.TransformPoint(center);
        var s = t.LossyScale;
        return Shape3D.Round(c, c, radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}

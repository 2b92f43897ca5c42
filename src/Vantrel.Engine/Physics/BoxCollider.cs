using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A box of <see cref="size"/> local units, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private protected override Shape3D Build(Transform t) =>
        Shape3D.Box(t.TransformPoint(center), t.Rotation, size * t.LossyScale * 0.5f);
}

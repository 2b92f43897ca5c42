using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>Where a ray met a collider: read it only when the cast returned true.</summary>
public struct RaycastHit
{
    public Vector3 point;

    /// <summary>The surface's outward unit normal at <see cref="point"/>.</summary>
    public Vector3 normal;

    /// <summary>From the ray's origin to <see cref="point"/>.</summary>
    public float distance;

    public Collider collider;

    public readonly Transform transform => collider.Transform;
}

using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A 3-D collider placed by the object's world position, rotation and scale. A trigger reports enter, stay
/// and exit to every enabled behaviour of both objects each fixed step; a solid one (the default) blocks ray
/// casts and the character mover. Contacts count from the first physics step after the collider's Start.
/// </summary>
public abstract class Collider : Behaviour, IContactMember, ISlotted
{
    public bool isTrigger;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center;

    [NonSerialized] internal int contactId;
    [NonSerialized] internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    [NonSerialized] internal Shape3D shape;
    [NonSerialized] internal Physics3DWorld? physics;

    private protected Collider()
    {
    }

    int IContactMember.ContactId => contactId;

    /// <summary>The nearest body on this object or above it, if any.</summary>
    public Rigidbody? attachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>The world bounding box of the shape as the object now stands.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var s = UpdateShape();
            return (s.Min, s.Max);
        }
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
            return false;
        var dir = Vector3.Normalize(direction);
        if (!Geometry3D.Raycast(UpdateShape(), origin, dir, out var t, out var n) || t > maxDistance)
            return false;
        hit = new RaycastHit { point = origin + dir * t, normal = n, distance = t, collider = this };
        return true;
    }

    /// <summary>Whether the two were touching at the last physics step.</summary>
    public bool IsTouching(Collider other) => physics is not null && physics.IsTouching(this, other);

    internal override void EngineEnable()
    {
        if (World is { } w)
        {
            physics = w.Physics3D;
            physics.Register(this);
        }
    }

    internal override void EngineDisable()
    {
        physics?.Unregister(this);
        physics = null;
    }

    internal Shape3D UpdateShape()
    {
        shape = Build(Transform);
        return shape;
    }

    private protected abstract Shape3D Build(Transform t);

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

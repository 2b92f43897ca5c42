using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A 2-D collider on the object's x/y plane, placed by the object's world position, z rotation and scale.
/// A trigger reports enter, stay and exit to every enabled behaviour of both objects; a solid collider
/// (<see cref="isTrigger"/> false) also stops the moves of bodies with solid colliders. Contacts count from
/// the first physics step after the collider's Start.
/// </summary>
public abstract class Collider2D : Behaviour, IContactMember, ISlotted
{
    /// <summary>Triggers overlap and report; solid colliders stop physics moves.</summary>
    public bool isTrigger = true;

    /// <summary>The shape's centre in the object's local units, before rotation.</summary>
    public Vector2 offset;

    [NonSerialized] internal int contactId;
    [NonSerialized] internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    [NonSerialized] internal Shape2D shape;
    [NonSerialized] internal Physics2DWorld? physics;

    private protected Collider2D()
    {
    }

    int IContactMember.ContactId => contactId;

    /// <summary>The nearest body on this object or above it, if any.</summary>
    public Rigidbody2D? attachedRigidbody => SceneObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The world bounding box of the shape as the object now stands.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var s = UpdateShape();
            return (s.Min, s.Max);
        }
    }

    /// <summary>Whether the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => Geometry2D.Contains(UpdateShape(), point);

    /// <summary>Whether the two were touching at the last physics step.</summary>
    public bool IsTouching(Collider2D other) => physics is not null && physics.IsTouching(this, other);

    internal override void EngineEnable()
    {
        if (World is { } w)
        {
            physics = w.Physics2D;
            physics.Register(this);
        }
    }

    internal override void EngineDisable()
    {
        physics?.Unregister(this);
        physics = null;
    }

    /// <summary>Recomputes the world shape from the transform and keeps it for this step.</summary>
    internal Shape2D UpdateShape()
    {
        var t = Transform;
        var p = t.Position;
        var q = t.Rotation;
        var s = t.LossyScale;
        // The x axis of the rotation, seen on the x/y plane.
        var ax = new Vector2(1f - 2f * (q.Y * q.Y + q.Z * q.Z), 2f * (q.X * q.Y + q.W * q.Z));
        var len = ax.Length();
        ax = len > 1e-6f ? ax / len : Vector2.UnitX;
        shape = Build(new Vector2(p.X, p.Y), ax, new Vector2(s.X, s.Y));
        return shape;
    }

    /// <summary>The world centre of the offset: scaled (with its sign, so a flip mirrors it), then rotated.</summary>
    private protected Vector2 CenterOf(Vector2 position, Vector2 axisX, Vector2 scale)
    {
        var ay = new Vector2(-axisX.Y, axisX.X);
        return position + axisX * (offset.X * scale.X) + ay * (offset.Y * scale.Y);
    }

    private protected abstract Shape2D Build(Vector2 position, Vector2 axisX, Vector2 scale);
}

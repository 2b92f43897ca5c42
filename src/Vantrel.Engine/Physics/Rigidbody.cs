using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A kinematic 3-D body: <see cref="MovePosition"/> and <see cref="MoveRotation"/> take effect at the next
/// physics step (a move replaces the velocity for that step), otherwise <see cref="velocity"/> carries it.
/// No gravity or forces, and it is not stopped by solid colliders (the character mover is for walking).
/// </summary>
public sealed class Rigidbody : Behaviour, ISlotted
{
    /// <summary>World units per second.</summary>
    public Vector3 velocity;

    [NonSerialized] internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    [NonSerialized] private bool hasMove;
    [NonSerialized] private Vector3 moveTarget;
    [NonSerialized] private bool hasTurn;
    [NonSerialized] private Quaternion turnTarget;

    /// <summary>The body's world position; setting it places the body at once.</summary>
    public Vector3 position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            hasMove = false;
        }
    }

    public Quaternion rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            hasTurn = false;
        }
    }

    public void MovePosition(Vector3 target)
    {
        moveTarget = target;
        hasMove = true;
    }

    public void MoveRotation(Quaternion target)
    {
        turnTarget = target;
        hasTurn = true;
    }

    internal override void EngineEnable()
    {
        if (World is { } w)
            w.Physics3D.Register(this);
    }

    internal override void EngineDisable()
    {
        World?.Physics3D.Unregister(this);
        hasMove = false;
        hasTurn = false;
    }

    internal void Advance(float dt)
    {
        if (hasTurn)
            Transform.Rotation = turnTarget;
        if (hasMove)
            Transform.Position = moveTarget;
        else if (velocity != Vector3.Zero)
            Transform.Position += velocity * dt;
        hasMove = false;
        hasTurn = false;
    }
}

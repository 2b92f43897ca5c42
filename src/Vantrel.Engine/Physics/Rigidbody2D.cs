using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A kinematic 2-D body: it moves only where it is told, at the physics step. <see cref="MovePosition"/> and
/// <see cref="MoveRotation"/> take effect at the next step (a move replaces the velocity for that step);
/// otherwise <see cref="velocity"/> and <see cref="angularVelocity"/> carry it. A body with solid colliders
/// on its own object is stopped by other solid colliders and slides along them. No gravity, forces or
/// bouncing: bodies never push each other.
/// </summary>
public sealed class Rigidbody2D : Behaviour, ISlotted
{
    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity;

    [NonSerialized] internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    [NonSerialized] internal int sweepStep = -1;
    [NonSerialized] private bool hasMove;
    [NonSerialized] private Vector2 moveTarget;
    [NonSerialized] private bool hasTurn;
    [NonSerialized] private float turnTarget;

    /// <summary>The body's world position; setting it places the body at once, ignoring walls.</summary>
    public Vector2 position
    {
        get => Transform.Position2D;
        set
        {
            Transform.Position2D = value;
            hasMove = false;
        }
    }

    /// <summary>The body's z angle in degrees; setting it turns the body at once.</summary>
    public float rotation
    {
        get => Transform.Angle;
        set
        {
            Transform.Angle = value;
            hasTurn = false;
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step, stopped by solid colliders.</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMove = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees at the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        turnTarget = angle;
        hasTurn = true;
    }

    internal override void EngineEnable()
    {
        if (World is { } w)
            w.Physics2D.Register(this);
    }

    internal override void EngineDisable()
    {
        World?.Physics2D.Unregister(this);
        hasMove = false;
        hasTurn = false;
    }

    /// <summary>Applies this step's move or velocity; bodies carrying a solid collider are swept against the walls.</summary>
    internal void Advance(float dt, Physics2DWorld physics)
    {
        var moving = hasMove || velocity != Vector2.Zero;
        var turning = hasTurn || angularVelocity != 0f;
        if (!moving && !turning)
            return;
        var t = Transform;
        if (hasTurn)
            t.Angle = turnTarget;
        else if (angularVelocity != 0f)
            t.Angle += angularVelocity * dt;
        var from = t.Position2D;
        var to = hasMove ? moveTarget : from + velocity * dt;
        hasMove = false;
        hasTurn = false;
        if (sweepStep == physics.StepId)
            to = physics.Sweep(this, from, to);
        if (to != from)
            t.Position2D = to;
    }
}

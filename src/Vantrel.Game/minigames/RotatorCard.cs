using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A card on a wire: it spins in its plane while it shuttles between two ends on its own line, turning back
/// once it is within <see cref="ArriveDistance"/> of the end it was heading for. The ends are the two x of
/// <see cref="x_movement"/> at the local y the card was placed at.
/// </summary>
public sealed class RotatorCard : Behaviour
{
    /// <summary>How close to an end counts as there.</summary>
    public const float ArriveDistance = 0.1f;

    /// <summary>Units a second of game time along the wire.</summary>
    public float speed = 1f;

    /// <summary>Degrees a second of game time it spins about its face.</summary>
    public float speed_rot = 1f;

    /// <summary>The left and the right end, as local x.</summary>
    public Vector2 x_movement;

    public Vector2 x_f1;
    public Vector2 x_f2;

    /// <summary>The end it is heading for now.</summary>
    public Vector2 current;

    protected override void Awake()
    {
        var y = Transform.LocalPosition.Y;
        x_f1 = new Vector2(x_movement.X, y);
        x_f2 = new Vector2(x_movement.Y, y);
        current = x_f1;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (speed_rot != 0f)
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed_rot * dt * MathF.PI / 180f);

        var here = Transform.LocalPosition2D;
        if (Vector2.Distance(here, current) > ArriveDistance)
            Transform.LocalPosition = new Vector3(Mathf.MoveTowards(here, current, speed * dt), 0f);
        else
            current = current == x_f1 ? x_f2 : x_f1;
    }
}

using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// Turns a bullet's picture (a child of the bullet, not the bullet) the way the bullet is actually moving. The bullets of
/// this battle are created unturned, so a knife or a drop drawn pointing right would otherwise fly sideways;
/// following the real movement also turns a returning drop round and follows a bending path.
/// </summary>
public sealed class TurnWithFlight : Behaviour
{
    [NonSerialized] private Vector2 last;
    [NonSerialized] private bool hasLast;

    protected override void OnEnable() => hasLast = false;

    protected override void LateUpdate()
    {
        var here = Transform.Position2D;
        // Before it has moved, the bullet's direction says where it is about to go.
        var moved = hasLast ? here - last : GetComponentInParent<EnemyProyectile>()?.direction ?? Vector2.Zero;
        if (moved.LengthSquared() > 1e-8f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(moved.Y, moved.X));
        last = here;
        hasLast = true;
    }
}

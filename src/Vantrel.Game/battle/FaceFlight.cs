using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>Turns a shot whose picture points right (+x) to face the way it flies.</summary>
public sealed class FaceFlight : Behaviour
{
    [NonSerialized] private PlayerProyectile? shot;
    [NonSerialized] private EnemyProyectile? bullet;

    protected override void Awake()
    {
        shot = GetComponent<PlayerProyectile>();
        bullet = GetComponent<EnemyProyectile>();
    }

    protected override void LateUpdate()
    {
        var d = shot?.direction ?? bullet?.direction ?? default;
        if (d.LengthSquared() > 1e-10f)
            Transform.LocalAngle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
    }
}

using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// The firing step every pattern and phase repeats: copy a bullet template at a point with the point's
/// rotation and start it along the point's up direction at a fixed speed. Bullets come from the world's
/// pool of the template: a destroyed bullet is made new again rather than copied afresh, so a long battle
/// makes no garbage per bullet.
/// </summary>
public static class BulletVolley
{
    /// <summary>Fires one bullet from <paramref name="point"/>; the copy's bullet component, or null for a template without one.</summary>
    public static EnemyProyectile? Fire(Transform point, SceneObject template, float speed)
    {
        var copy = Objects.Spawn(template, point.Position, point.Rotation);
        var bullet = copy.GetComponent<EnemyProyectile>();
        if (bullet is not null)
        {
            var up = point.Up;
            bullet.StartMove(new Vector2(up.X, up.Y), speed);
        }
        return bullet;
    }

    /// <summary>Fires from every point, in order.</summary>
    public static void Fire(IReadOnlyList<Transform> points, SceneObject template, float speed)
    {
        for (var i = 0; i < points.Count; i++)
            if (points[i] is { } p && p.IsAlive)
                Fire(p, template, speed);
    }
}

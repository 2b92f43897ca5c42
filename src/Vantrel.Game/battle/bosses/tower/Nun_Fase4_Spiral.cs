using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tower;

/// <summary>
/// The Nun's last phase: spirals from her bell, hunting bells, and crosses of spirals along authored rows.
/// Nothing is started here: the templates turn and travel by their own parts.
/// </summary>
public sealed class Nun_Fase4_Spiral : BossPhase
{
    public SceneObject? proyectile_normal;
    public SceneObject? proyectile_chaser;

    /// <summary>Rows of points for the cross.</summary>
    public LinePattern[] cross = [];

    public void ShootNormal() => Place(proyectile_normal, Transform.Position);

    public void ShootChaser() => Place(proyectile_chaser, Transform.Position);

    public void ShootCrossPattern()
    {
        foreach (var line in cross)
        {
            if (line is null)
                continue;
            foreach (var p in line.points)
                if (p is not null && p.IsAlive)
                    Place(proyectile_normal, p.Position);
        }
    }

    private static void Place(SceneObject? template, Vector3 at)
    {
        if (template is not null)
            Objects.Instantiate(template, at, Quaternion.Identity);
    }
}

using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle.Bosses.Tower;

/// <summary>
/// The Nun's second phase: a row of bells swept across the box, one way or back, with exactly one point of
/// the row left silent, the gap Tavione has to find. Bullets fly at their template's own speed.
/// </summary>
public sealed class Nun_Fase3 : BossPhase
{
    public Transform[] shoot_init = [];
    public Transform[] shoot_init2 = [];
    public SceneObject? bullet;

    /// <summary>Index of the silent point of the last row, or -1 before the first.</summary>
    [NonSerialized] public int last_gap = -1;

    /// <summary>The row of <see cref="shoot_init"/>, flying left.</summary>
    public void ShootWave() => Row(shoot_init, new Vector2(-1, 0));

    /// <summary>The row of <see cref="shoot_init2"/>, flying right.</summary>
    public void ShootWaveBack() => Row(shoot_init2, new Vector2(1, 0));

    private void Row(Transform[] points, Vector2 dir)
    {
        var audio = Audio_manager.instance;
        audio?.PlaySFXNoWait(34);
        audio?.PlaySFXNoWait(33);
        audio?.PlaySFXNoWait(32);
        var gap = BattleRandom.Current.Next(0, points.Length);
        last_gap = gap;
        if (bullet is null)
            return;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == gap || points[i] is not { } p || !p.IsAlive)
                continue;
            var copy = Objects.Instantiate(bullet, p.Position, Quaternion.Identity);
            copy.GetComponent<EnemyProyectile>()?.StartMove(dir);
        }
    }
}

using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle.Bosses.Tower;

/// <summary>
/// One of the twin critics in the first phase: a wave of quills from both hands that bends up or down, a
/// wave from the flowers on the hat, and a wave from the feet. Every wave is five volleys with 0.18 s of real
/// time after each (it runs on during a pause), then one more frame. Bullets grow with the figure: their
/// scale is this object's own scale times <see cref="multplier_scale"/>.
/// </summary>
public sealed class DazazaRovizi_Fase1 : BossPhase
{
    public const int Volleys = 5;
    public const float WaveWait = 0.18f;
    public const float WaveSpeed = 5f;
    public const float HeadSpeed = 4f;
    public const float LegsSpeed = 5f;

    /// <summary>The two firing points of the hands' wave.</summary>
    public Transform? pivot;

    public Transform? pivot2;
    public Transform[] head_flower = [];
    public Transform[] legs = [];

    /// <summary>The one bullet template of all three attacks.</summary>
    public SceneObject? bullet;

    /// <summary>The muzzle effect, moved to a firing point and played.</summary>
    public ParticleSystem? particles;

    public float multplier_scale = 3f;

    /// <summary>How the head's bullets bend.</summary>
    public Vector2 dir_shoot_head;

    public void Shoot() => StartCoroutine(ShootWave());

    public void ShootHead_() => StartCoroutine(ShootHead());

    public void ShootLegs_() => StartCoroutine(ShootLegs());

    /// <summary>Which way a hands' wave bends for a draw of 1 to 9: down below 5 (four chances in nine), else up.</summary>
    public static Vector2 WaveDeviation(int draw) => draw < 5 ? new Vector2(0, -1) : new Vector2(0, 1);

    public IEnumerator ShootWave()
    {
        var deviation = WaveDeviation(BattleRandom.Current.Next(1, 10));
        for (var i = 0; i < Volleys; i++)
        {
            PlayAt(pivot);
            PlayAt(pivot2);
            Fire(pivot, WaveSpeed, deviation);
            Fire(pivot2, WaveSpeed, deviation);
            yield return new WaitForSecondsRealtime(WaveWait);
        }
        yield return null;
    }

    public IEnumerator ShootHead()
    {
        var deviation = dir_shoot_head;
        if (head_flower.Length > 0)
            PlayAt(head_flower[0]);
        for (var i = 0; i < Volleys; i++)
        {
            foreach (var p in head_flower)
                Fire(p, HeadSpeed, deviation);
            yield return new WaitForSecondsRealtime(WaveWait);
        }
        yield return null;
    }

    public IEnumerator ShootLegs()
    {
        for (var i = 0; i < Volleys; i++)
        {
            foreach (var p in legs)
            {
                PlayAt(p);
                Fire(p, LegsSpeed, null);
            }
            yield return new WaitForSecondsRealtime(WaveWait);
        }
        yield return null;
    }

    /// <summary>
    /// The phase's shot from <paramref name="point"/>: a copy with the point's rotation, started along its up
    /// direction (bending by <paramref name="deviation"/> with force 1 when one is given), scaled with this figure.
    /// </summary>
    public SceneObject? Fire(Transform? point, float speed, Vector2? deviation)
    {
        if (bullet is null || point is null || !point.IsAlive)
            return null;
        var copy = Objects.Instantiate(bullet, point.Position, point.Rotation);
        var up = point.Up;
        var dir = new Vector2(up.X, up.Y);
        if (copy.GetComponent<EnemyProyectile>() is { } b)
        {
            if (deviation is { } d)
                b.StartMove(dir, speed, d, 1f);
            else
                b.StartMove(dir, speed);
        }
        copy.Transform.LocalScale = Transform.LocalScale * multplier_scale;
        return copy;
    }

    private void PlayAt(Transform? point)
    {
        if (particles is null || !particles.IsAlive || point is null || !point.IsAlive)
            return;
        particles.Transform.Position = point.Position;
        particles.Play();
    }
}

using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle.Bosses.Alice;

/// <summary>
/// Alice's conductor: each attack goes to one of her figures, drawn uniformly, and between attacks red
/// butterflies rise from under the arena. The scene's timeline calls the entry points.
/// </summary>
public sealed class AliceControllerF1 : BossPhase
{
    /// <summary>The sound of every attack, once per call (not per volley).</summary>
    public const int ShootSound = 25;

    /// <summary>Butterflies per wave.</summary>
    public const int Butterflies = 4;


    public AliceBossAttackF1[] alices = [];
    public SceneObject? butterfly;

    /// <summary>The smallest (x) and largest (y) x at which butterflies appear.</summary>
    public Vector2 range_instance;

    public ParticleSystem? butterfly_ps;

    /// <summary>Seconds of real time between two butterflies of a wave.</summary>
    public float time_between = 0.5f;

    /// <summary>Height at which butterflies appear, under the arena.</summary>
    public float start_y = -5f;

    /// <summary>The figure that fired last, for the scene's look and the tests.</summary>
    public AliceBossAttackF1? LastFigure { get; private set; }

    public void CallShoot() => Pick()?.Shoot();

    public void CallShoot2() => Pick()?.Shoot2();

    public void StartButterflyWave()
    {
        butterfly_ps?.Play();
        StartCoroutine(ButterflyWave());
    }

    public IEnumerator ButterflyWave()
    {
        for (var i = 0; i < Butterflies; i++)
        {
            if (butterfly is not null)
            {
                var x = BattleRandom.Range(range_instance.X, range_instance.Y);
                Objects.Spawn(butterfly, new Vector3(x, start_y, 0f), Quaternion.Identity);
            }
            yield return new WaitForSecondsRealtime(time_between);
        }
    }

    /// <summary>Which figure a uniform draw from 0 to <paramref name="count"/> - 1 names; the draw itself is <see cref="BattleRandom"/>'s.</summary>
    public static int PickIndex(int count) => count <= 0 ? -1 : BattleRandom.Current.Next(0, count);

    private AliceBossAttackF1? Pick()
    {
        var i = PickIndex(alices.Length);
        if (i < 0)
            return null;
        Audio_manager.instance?.Play(ShootSound);
        LastFigure = alices[i];
        return LastFigure;
    }
}

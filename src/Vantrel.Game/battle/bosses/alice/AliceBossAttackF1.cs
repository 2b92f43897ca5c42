using System.Collections;
using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle.Bosses.Alice;

/// <summary>
/// One of Alice's figures: it fires from its own muzzle, a long wave of slow bullets or a short wave of fast
/// ones. The muzzle is read again for every volley, so a figure that turns while it fires sprays its bullets
/// along its turn. The controller picks which figure fires; the figure itself plays no sound.
/// </summary>
public sealed class AliceBossAttackF1 : BossPhase
{
    public const int LongVolleys = 10;
    public const float LongSpeed = 5f;
    public const int ShortVolleys = 3;
    public const float ShortSpeed = 9f;

    /// <summary>Seconds of real time after each volley of either wave.</summary>
    public const float Wait = 0.18f;

    /// <summary>The muzzle: bullets start here, along its up direction.</summary>
    public Transform? pivot;

    public SceneObject? bullet;

    /// <summary>Played when a wave starts.</summary>
    public ParticleSystem? particles;

    public void Shoot() => StartCoroutine(ShootWave());

    public void Shoot2() => StartCoroutine(ShootWave2());

    public IEnumerator ShootWave() => Wave(LongVolleys, LongSpeed);

    public IEnumerator ShootWave2() => Wave(ShortVolleys, ShortSpeed);

    private IEnumerator Wave(int volleys, float speed)
    {
        particles?.Play();
        for (var i = 0; i < volleys; i++)
        {
            if (bullet is not null && pivot is { IsAlive: true })
                BulletVolley.Fire(pivot, bullet, speed);
            yield return new WaitForSecondsRealtime(Wait);
        }
    }
}

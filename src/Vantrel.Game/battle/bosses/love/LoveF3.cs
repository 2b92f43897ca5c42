using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// Love's third phase: rings of hearts that stand still where a warning bloomed, and flowers that change the
/// battle box when they touch the player: a red one widens it, a blue one narrows it.
/// </summary>
public sealed class LoveF3 : BossPhase
{
    public const float HeartWarning = 0.7f;
    public const int FlowerVolleys = 3;
    public const float FlowerWait = 0.15f;

    public Transform? goal_init;
    public SceneObject? proyectile_scaler;
    public SceneObject? proyectile_heart;
    public Color red_proyectile = new(1f, 0.35f, 0.4f, 1f);
    public Color blue_proyectile = new(0.4f, 0.6f, 1f, 1f);
    public Sprite? red_image;
    public Sprite? blue_image;
    public float speed_flower = 4f;
    public Transform[] blanca_pts = [];
    public CircleShape circle = new();
    public CircleShape circle_xl = new();
    public Transform[] pivots_heart = [];

    protected override void Start()
    {
        if (goal_init.Alive())
            LoveShots.OnBox(b => b.MoveBox(goal_init!));
    }

    public void CallHeartAttack() => CallHeartAttack(Roll());

    /// <summary>A roll of 50 or below brings the wide ring, above it the small one, at a random mark.</summary>
    public void CallHeartAttack(int draw)
    {
        if (pivots_heart.Length == 0)
            return;
        var mark = pivots_heart[BattleRandom.Current.Next(pivots_heart.Length)];
        var ring = RingFor(draw);
        if (ring.enter.Alive())
            ring.enter!.Position = mark.Position;
        if (ring.effects.Alive())
            ring.effects!.Play();
        StartCoroutine(HeartCoroutine(ring));
    }

    public CircleShape RingFor(int draw) => draw <= 50 ? circle_xl : circle;

    /// <summary>After the warning (real time), a standing heart on each point of the ring.</summary>
    public IEnumerator HeartCoroutine(CircleShape ring)
    {
        yield return new WaitForSecondsRealtime(HeartWarning);
        foreach (var p in ring.points)
        {
            if (!p.Alive())
                continue;
            var heart = LoveShots.Copy(proyectile_heart, p.Position, Quaternion.Identity);
            if (heart is not null)
                heart.destroy_on_time = true;
        }
    }

    /// <summary>A flower from each point, each drawing its own colour: blue narrows the box on a hit, red widens it.</summary>
    public void FlowerEffect()
    {
        foreach (var p in blanca_pts)
        {
            var flower = LoveShots.Copy(proyectile_scaler, p.Position, p.LocalRotation);
            if (flower is null)
                continue;
            if (Roll() < 51)
            {
                flower.extra_effect.AddListener(DecreaseArea);
                LoveShots.Paint(flower, blue_image, blue_proyectile);
            }
            else
            {
                flower.extra_effect.AddListener(IncreaseArea);
                LoveShots.Paint(flower, red_image, red_proyectile);
            }
            flower.StartMove(LoveShots.Up(p), speed_flower);
        }
    }

    /// <summary>Three flower volleys, 0.15 s of real time apart.</summary>
    public void AttackFlowerWave() => StartWave(FlowerVolleys, FlowerWait, realTime: true, FlowerEffect);

    public void IncreaseArea() => LoveShots.OnBox(static b => b.IncreaseSizeCoroutine());

    public void DecreaseArea() => LoveShots.OnBox(static b => b.DecreaseSizeCoroutine());
}

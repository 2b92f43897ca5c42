using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Content.Battle.Tea;

/// <summary>
/// The templates the tea party copies: its bullets (all <see cref="ShootBoomeran"/>s), the flask, the ring,
///. Hit circles are kept well
/// inside the pictures, so a graze that looks like a miss is a miss.
/// </summary>
public static class TeaPartyTemplates
{
    /// <summary>Fear each kind of hit adds on normal and hard.</summary>
    public const int TeaDamage = 4;
    public const int PillDamage = 5;
    public const int ShardDamage = 5;
    public const int RingDamage = 5;
    public const int KnifeDamage = 6;
    public const int FlaskDamage = 4;

    /// <summary>A bullet: a trigger on the enemy-bullet layer and its picture on the first child.</summary>
    public static SceneObject Bullet(string name, Sprite picture, float hitRadius, int damage, bool faceFlight, Action<ShootBoomeran> author)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBullet;
        var child = SceneObject.CreateTemplate("picture", t.Transform);
        child.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = picture;
            r.sortingLayer = SortingLayers.Bullets;
        });
        if (faceFlight)
            child.AddComponent<TurnWithFlight>();
        t.AddComponent<CircleCollider2D>(c => c.radius = hitRadius);
        t.AddComponent<ShootBoomeran>(b =>
        {
            b.damage = damage;
            author(b);
        });
        return t;
    }

    /// <summary>Tea: out for 2 s and back the way it came, gone where it started.</summary>
    public static SceneObject Tea { get; } = Bullet("tea", TeaArt.TeaDrop, 0.17f, TeaDamage, faceFlight: true, static b => { });

    /// <summary>Pills: the phase doubles them and gives them the pill picture.</summary>
    public static SceneObject Pill { get; } = Bullet("pill", TeaArt.Sugar, 0.12f, PillDamage, faceFlight: true, static b => { });

    /// <summary>Shards fly straight out of the box and are gone after a second and a half.</summary>
    public static SceneObject Shard { get; } = Bullet("shard", TeaArt.Shards[0], 0.16f, ShardDamage, faceFlight: true, static b =>
    {
        b.boomeran = false;
        b.life_time = 1.1f;
    });

    public static SceneObject Knife { get; } = Bullet("tea knife", TeaArt.Knife, 0.16f, KnifeDamage, faceFlight: true, static b =>
    {
        b.boomeran = false;
        b.life_time = 3.6f;
    });

    public const float FlaskBreaksAt = 1.3f;

    /// <summary>
    /// The flask pops up at its point, wobbles and glows as a warning, bursts (its animation calls
    /// <see cref="Flask.Break"/>) and is gone a moment later. Touching it hurts a little.
    /// </summary>
    public static SceneObject Flask { get; } = BuildFlask();

    private static SceneObject BuildFlask()
    {
        var t = SceneObject.CreateTemplate("flask");
        t.Layer = BattleLayers.EnemyBullet;
        var glass = SceneObject.CreateTemplate("glass", t.Transform);
        glass.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TeaArt.FlaskGlass;
            r.sortingLayer = SortingLayers.Bullets;
        });
        var warning = SceneObject.CreateTemplate("warning", t.Transform);
        warning.AddComponent<ShapeRenderer>(s =>
        {
            s.shape = ShapeKind.Ellipse;
            s.size = new Vector2(1.6f, 1.6f);
            s.color = new Color(0.55f, 1f, 0.6f, 0.25f);
            s.sortingLayer = SortingLayers.Default;
        });
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.28f);
        t.AddComponent<Flask>(f =>
        {
            f.shards = TeaArt.Shards;
            f.proyectile = Shard;
        });
        t.AddComponent<HazardObject>(h => h.damage = FlaskDamage);

        var clip = new AnimationClip("flask_fall", FlaskBreaksAt + 0.05f)
            .Scale("glass", [(0f, new Vector3(0.1f)), (0.18f, new Vector3(1.15f)), (0.28f, Vector3.One)])
            .Angle("glass", [(0.3f, 0f), (0.45f, 12f), (0.6f, -12f), (0.75f, 14f), (0.9f, -14f), (1.0f, 8f), (FlaskBreaksAt, 0f)])
            .Scale("warning", [(0f, new Vector3(0.2f)), (FlaskBreaksAt, new Vector3(1.2f))])
            .Alpha("warning", [(0f, 0.1f), (0.8f, 0.4f), (FlaskBreaksAt, 0.75f)])
            .Event(FlaskBreaksAt, nameof(Game.Battle.Bosses.Tea.Flask.Break))
            .Event(FlaskBreaksAt + 0.05f, nameof(HazardObject.Dissapear_Bullet));
        var states = new AnimatorController("flask");
        states.AddState("fall", clip);
        states.DefaultState = "fall";
        t.AddComponent<Animator>(a => a.controller = states);
        return t;
    }

    public const int RingPieces = 10;
    public const float RingRadius = 3.2f;

    /// <summary>
    /// The ring: ten gold rings appear around where the player stood and close in on that spot over two
    /// seconds, turning; the phase removes it after three.
    /// </summary>
    public static SceneObject Ring { get; } = BuildRing();

    private static SceneObject BuildRing()
    {
        var t = SceneObject.CreateTemplate("ring");
        var spin = SceneObject.CreateTemplate("spin", t.Transform);
        for (var i = 0; i < RingPieces; i++)
        {
            var a = i * MathF.Tau / RingPieces;
            var piece = SceneObject.CreateTemplate($"ring {i}", spin.Transform);
            piece.Layer = BattleLayers.EnemyBullet;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius, 0);
            piece.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = TeaArt.Ring;
                r.sortingLayer = SortingLayers.Bullets;
            });
            piece.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
            piece.AddComponent<EnemyProyectile>(p =>
            {
                p.damage = RingDamage;
                p.destroy_on_time = false;
            });
        }
        var clip = new AnimationClip("ring_close", 3f)
            .Scale("spin", [(0f, new Vector3(1.25f)), (0.55f, Vector3.One), (2.6f, new Vector3(0.08f)), (3f, new Vector3(0.08f))])
            .Angle("spin", [(0f, 0f), (3f, 160f)])
            .Alpha("spin", [(0f, 0f), (0.4f, 1f)]);
        var states = new AnimatorController("ring");
        states.AddState("close", clip);
        states.DefaultState = "close";
        t.AddComponent<Animator>(a => a.controller = states);
        return t;
    }

    /// <summary>A short burst of petals or steam, played by whoever moves it.</summary>
    public static ParticleSystem Burst(SceneObject o, Color from, Color to, int count, float speed, float size)
    {
        return o.AddComponent<ParticleSystem>(p =>
        {
            p.looping = false;
            p.playOnAwake = false;
            p.duration = 0.6f;
            p.startLifetime = new FloatRange(0.35f, 0.7f);
            p.startSpeed = new FloatRange(speed * 0.5f, speed);
            p.startSize = new FloatRange(size * 0.6f, size);
            p.startColor = from;
            p.startColorTo = to;
            p.rateOverTime = 0;
            p.bursts = [new ParticleBurst(0f, count)];
            p.shape = ParticleShape.Circle(0.1f);
            p.sortingLayer = SortingLayers.Foreground;
            p.sizeOverLifetime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0f));
        });
    }
}

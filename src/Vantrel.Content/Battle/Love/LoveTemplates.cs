using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Battle.Love;

/// <summary>
/// What the Love battle copies: its bullets (every one a <see cref="ShootBoomeran"/>, the spun ones with a
/// <see cref="Rotate2D_Obj"/>), and the chain of swords that drops across the box after a warning. Hit circles
/// sit well inside the pictures.
/// </summary>
public static class LoveTemplates
{
    /// <summary>Fear each kind of hit adds on normal and hard.</summary>
    public const int CircleDamage = 7;
    public const int ArrowDamage = 6;
    public const int LineDamage = 7;
    public const int FlowerDamage = 3;
    public const int StandingDamage = 7;
    public const int FaceDamage = 6;
    public const int ChainDamage = 8;

    /// <summary>Seconds the chain shows where it will fall before its swords can hurt, and how long they stay.</summary>
    public const float ChainWarning = 0.9f;
    public const float ChainSharp = 1.0f;

    private static SceneObject Spun(SceneObject template)
    {
        template.AddComponent<Rotate2D_Obj>(r => r.speed = 0f);
        return template;
    }

    /// <summary>Hearts that ride the sword circle of the first phase and are thrown from it.</summary>
    public static SceneObject CircleHeart { get; } = Spun(TeaPartyTemplates.Bullet("circle heart", LoveArt.Heart, 0.19f, CircleDamage, faceFlight: false, static b =>
    {
        b.boomeran = false;
        b.life_time = 3f;
        // They hang on the circle before they are thrown: their time starts from the throw, not before.
        b.destroy_on_time = false;
    }));

    /// <summary>
    /// The second phase's arrow: copied turned to its point, so its picture is drawn pointing along its own up;
    /// the line attack swaps the picture for a spinning heart coin.
    /// </summary>
    public static SceneObject Arrow { get; } = BuildArrow();

    private static SceneObject BuildArrow()
    {
        var t = Spun(TeaPartyTemplates.Bullet("love arrow", LoveArt.Arrow, 0.16f, ArrowDamage, faceFlight: false, static b =>
        {
            b.boomeran = false;
            b.life_time = 3.6f;
            b.lifespan = 4.5f;
        }));
        t.Transform.GetChild(0).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var trail = SceneObject.CreateTemplate("trail", t.Transform);
        TeaPartyTemplates.Burst(trail, new Color(1f, 0.6f, 0.75f, 0.8f), new Color(1f, 0.95f, 0.8f, 0.6f), 6, 1.2f, 0.14f);
        trail.SetActive(false);
        t.GetComponent<ShootBoomeran>()!.particle_on_destroy = trail;
        return t;
    }

    /// <summary>The flower: the phase gives it its colour, and its hit grows or shrinks the box.</summary>
    public static SceneObject Flower { get; } = Spun(TeaPartyTemplates.Bullet("love flower", LoveArt.RedFlower, 0.2f, FlowerDamage, faceFlight: false, static b =>
    {
        b.boomeran = false;
        b.life_time = 4f;
        b.lifespan = 4.5f;
    }));

    /// <summary>A heart of the ring: it stands where it appears until its time is up.</summary>
    public static SceneObject StandingHeart { get; } = TeaPartyTemplates.Bullet("standing heart", LoveArt.StandingHeart, 0.2f, StandingDamage, faceFlight: false, static b =>
    {
        b.lifespan = 1.6f;
        b.boomeran = false;
    });

    /// <summary>The last phase's hearts fly out and come back to the face that sent them.</summary>
    public static SceneObject FaceHeart { get; } = TeaPartyTemplates.Bullet("face heart", LoveArt.Heart, 0.18f, FaceDamage, faceFlight: false, static b => { });

    /// <summary>
    /// The chain of swords, laid across the box: a pale warning line first, then the swords, sharp for a second,
    /// then gone. Switching it on plays it from the start.
    /// </summary>
    public static SceneObject Chain(Transform parent, float length)
    {
        var chain = new SceneObject("chain", parent);
        var warning = new SceneObject("warning", chain.Transform);
        warning.AddComponent<ShapeRenderer>(s =>
        {
            s.size = new Vector2(length, 0.5f);
            s.color = new Color(1f, 0.55f, 0.7f, 0.35f);
            s.sortingLayer = SortingLayers.Bullets;
        });
        var blades = new SceneObject("blades", chain.Transform) { Layer = BattleLayers.EnemyBullet };
        var count = (int)MathF.Round(length / 1.1f);
        for (var i = 0; i < count; i++)
        {
            var sword = new SceneObject($"sword {i}", blades.Transform);
            sword.Transform.LocalPosition = new Vector3(-length / 2 + (i + 0.5f) * length / count, 0, 0);
            sword.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 1 : -1) * 0.35f);
            sword.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = LoveArt.Sword;
                r.sortingLayer = SortingLayers.Bullets;
            });
        }
        blades.AddComponent<BoxCollider2D>(c => c.size = new Vector2(length, 0.32f));
        blades.AddComponent<HazardObject>(h => h.damage = ChainDamage);
        blades.SetActive(false);

        var clip = new AnimationClip("chain_drop", ChainWarning + ChainSharp + 0.05f)
            .Active("warning", (0f, true), (ChainWarning, false))
            .Alpha("warning", [(0f, 0.1f), (ChainWarning * 0.5f, 0.5f), (ChainWarning, 0.9f)])
            .Active("blades", (0f, false), (ChainWarning, true), (ChainWarning + ChainSharp, false))
            .Scale("blades", [(ChainWarning, new Vector3(1f, 0.2f, 1f)), (ChainWarning + 0.1f, Vector3.One)]);
        var states = new AnimatorController("chain");
        states.AddState("drop", clip);
        states.DefaultState = "drop";
        chain.AddComponent<Animator>(a => a.controller = states);
        chain.SetActive(false);
        return chain;
    }

    /// <summary>A ring of sparks at the ring's entry: the warning of the hearts that follow.</summary>
    public static ParticleSystem RingSparks(SceneObject o, float radius) => o.AddComponent<ParticleSystem>(p =>
    {
        p.looping = false;
        p.playOnAwake = false;
        p.duration = 0.7f;
        p.startLifetime = new FloatRange(0.6f, 0.8f);
        p.startSpeed = new FloatRange(0.05f, 0.2f);
        p.startSize = new FloatRange(0.15f, 0.28f);
        p.startColor = new Color(1f, 0.6f, 0.75f);
        p.startColorTo = new Color(1f, 0.95f, 0.8f);
        p.rateOverTime = 0;
        p.bursts = [new ParticleBurst(0f, 36)];
        p.shape = ParticleShape.Circle(radius, edgeOnly: true);
        p.sortingLayer = SortingLayers.Foreground;
        p.sizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0f));
    });

    public static ParticleSystem Puff(SceneObject o) =>
        TeaPartyTemplates.Burst(o, new Color(1f, 0.75f, 0.85f), new Color(1f, 1f, 0.9f), 8, 1.5f, 0.2f);
}

using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// The bullets of the twins and the Nun. The twins' quills and thorns are drawn at a third of their size,
/// because a figure's phase scales its bullets by three. The Nun's bullets move by themselves: a ring of
/// bells that sinks while it turns, a bell that hunts Tavione for a moment, plain bells for the rows, and a
/// turning spiral of petals. Hit circles sit well inside the pictures.
/// </summary>
public static class TowerTemplates
{
    public const int QuillDamage = 5;
    public const int BellDamage = 5;
    public const int HunterDamage = 6;
    public const int PetalDamage = 5;

    /// <summary>Dazaza's quill: its path bends the way the wave was drawn.</summary>
    public static SceneObject Quill { get; } = Bending("quill", TowerArt.Quill, 0.055f);

    /// <summary>Rovizi's thorned rose, the same flight.</summary>
    public static SceneObject Thorn { get; } = Bending("thorn", TowerArt.Rose, 0.06f);

    private static SceneObject Bending(string name, Sprite picture, float radius) =>
        TeaPartyTemplates.Bullet(name, picture, radius, QuillDamage, faceFlight: true, static b =>
        {
            b.boomeran = false;
            b.use_deviation = true;
            b.life_time = 3.2f;
        });

    /// <summary>A bell of the swept rows: flies at its own 3.8 units a second.</summary>
    public static SceneObject RowBell { get; } = Plain("row bell", TowerArt.Bell, 0.2f, BellDamage, 3.8f, 4f);

    private static SceneObject Plain(string name, Sprite picture, float radius, int damage, float speed, float life)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBullet;
        t.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = picture;
            r.sortingLayer = SortingLayers.Bullets;
        });
        t.AddComponent<CircleCollider2D>(c => c.radius = radius);
        t.AddComponent<EnemyProyectile>(b =>
        {
            b.damage = damage;
            b.speed = speed;
            b.lifespan = life;
        });
        return t;
    }

    public const int OrbitBells = 5;
    public const float OrbitRadius = 1.2f;

    /// <summary>Five bells turning round an empty middle, the whole ring sinking through the box.</summary>
    public static SceneObject Orbit { get; } = BuildOrbit();

    private static SceneObject BuildOrbit()
    {
        var t = Sinking("orbit", 1.7f, 7.5f);
        var ring = SceneObject.CreateTemplate("ring", t.Transform);
        ring.AddComponent<Rotate2D_Obj>(r => r.speed = 75f);
        for (var i = 0; i < OrbitBells; i++)
        {
            var a = i * MathF.Tau / OrbitBells;
            Piece($"bell {i}", ring.Transform, new Vector2(MathF.Cos(a), MathF.Sin(a)) * OrbitRadius, TowerArt.Bell, 0.2f, BellDamage);
        }
        return t;
    }

    /// <summary>A carrier that sinks on its own, started in the template; it hurts nobody, its pieces do.</summary>
    private static SceneObject Sinking(string name, float speed, float life)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<EnemyProyectile>(b =>
        {
            b.direction = new Vector2(0, -1);
            b.speed = speed;
            b.start_move = true;
            b.lifespan = life;
        });
        return t;
    }

    private static void Piece(string name, Transform parent, Vector2 at, Sprite picture, float radius, int damage)
    {
        var p = SceneObject.CreateTemplate(name, parent);
        p.Layer = BattleLayers.EnemyBullet;
        p.Transform.LocalPosition = new Vector3(at, 0);
        p.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = picture;
            r.sortingLayer = SortingLayers.Bullets;
        });
        p.AddComponent<CircleCollider2D>(c => c.radius = radius);
        p.AddComponent<EnemyProyectile>(b =>
        {
            b.damage = damage;
            b.destroy_on_time = false;
        });
    }

    /// <summary>A dark bell that hunts Tavione for 2.4 s, turns red and hangs where it stopped until it fades.</summary>
    public static SceneObject Hunter { get; } = BuildHunter();

    private static SceneObject BuildHunter()
    {
        var t = SceneObject.CreateTemplate("hunter bell");
        t.Layer = BattleLayers.EnemyBullet;
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.26f);
        t.AddComponent<EnemyProyectile>(b =>
        {
            b.damage = HunterDamage;
            b.lifespan = 4.6f;
        });
        SceneObject.CreateTemplate("art", t.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TowerArt.HunterBell;
            r.sortingLayer = SortingLayers.Bullets;
            r.sortingOrder = 2;
        });
        var anim = t.AddComponent<Animator>(a => a.controller = BattleAnimations.Spiral);
        t.AddComponent<Spiral_Bullet>(s =>
        {
            s.speed = 2.4f;
            s.life_time = 2.4f;
            s.anim = anim;
        });
        return t;
    }

    public const int SpiralArms = 2;
    public static readonly float[] SpiralRadii = [0.55f, 0.95f, 1.35f, 1.75f];

    /// <summary>Two arms of petals wound into a spiral round a heart, turning as the whole sinks slowly.</summary>
    public static SceneObject Spiral { get; } = BuildSpiral();

    private static SceneObject BuildSpiral()
    {
        var t = Sinking("spiral", 1.4f, 9f);
        var arms = SceneObject.CreateTemplate("arms", t.Transform);
        arms.AddComponent<Rotate2D_Obj>(r => r.speed = 95f);
        arms.AddComponent<ScalerObj>(s =>
        {
            s.min_scaler = 0.85f;
            s.max_scaler = 1.1f;
            s.speed_scaler = 0.35f;
        });
        SceneObject.CreateTemplate("heart", arms.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TowerArt.SpiralHeart;
            r.sortingLayer = SortingLayers.Bullets;
        });
        for (var arm = 0; arm < SpiralArms; arm++)
            for (var k = 0; k < SpiralRadii.Length; k++)
            {
                // Each step out turns a little further, so the arm winds.
                var a = arm * MathF.PI + k * 0.5f;
                Piece($"petal {arm}.{k}", arms.Transform, new Vector2(MathF.Cos(a), MathF.Sin(a)) * SpiralRadii[k], TowerArt.SpiralPetal, 0.17f, PetalDamage);
            }
        return t;
    }
}

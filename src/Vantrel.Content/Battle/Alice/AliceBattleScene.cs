using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes.Chapter5;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Alice;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Content.Battle.Alice;

/// <summary>
/// Scene 22, the Looking Street's battle: Alice in her cracked porcelain mask above the battle box, three
/// mirror figures of her hanging on hinges, each firing glass from its own rim. Red butterflies rise from
/// under the box between attacks; touching one makes Tavione half as large again for a while. In the last
/// phase her madness look comes and goes. Winning records the victory for the difficulty and the
/// achievement, saves and goes on to the chapter's epilogue; losing offers another try, another on easy, or
/// giving up.
/// </summary>
public static class AliceBattleScene
{
    public const int Index = ChapterFive.AliceBattle;

    /// <summary>Alice's hit points: element 0 on easy and normal, element 1 on hard.</summary>
    public static readonly int[] AliceLife = [360, 520];

    public static readonly int[] BreathSpeed = [12, 8];
    public static readonly int[] BreathRecovery = [22, 16];

    public static readonly Vector2 BoxCentre = new(0f, -4.9f);
    public const float BoxHalf = 4.2f;
    public const float PlayerSpeed = 6.5f;

    /// <summary>Where her mask is, the target of Tavione's flowers.</summary>
    public static readonly Vector2 MaskAt = new(0f, 5.0f);

    /// <summary>Hinges of her three figures (world units); each muzzle is the figure's lower rim.</summary>
    public static readonly Vector2[] FigureAt = [new(-6.2f, 2.4f), new(0f, 1.6f), new(6.2f, 2.4f)];

    public static void Build(World world)
    {
        var arena = BossArena.Build(world, new BossArena.Settings
        {
            Backdrop = AliceArt.Backdrop,
            Music = Audio.MusicCatalogue.Battle,
            Clear = new Color(0.08f, 0.09f, 0.18f),
            BoxCentre = BoxCentre,
            BoxHalf = BoxHalf,
            BreathSpeed = BreathSpeed,
            BreathRecovery = BreathRecovery,
            PlayerSpeed = PlayerSpeed,
            HitGrace = TeaPartyBattleScene.HitGrace,
            BossName = AliceText.AliceName,
            WonText = AliceText.Won,
            LifeColour = new Color(0.5f, 0.68f, 0.95f),
        });
        if (arena is null)
            return;
        var alice = Alice(arena, out var body, out var phases);
        var bad = TeaPartyBattleScene.BadEnding(arena.Canvas, AliceArt.BadEnding, AliceText.GaveUpLines, ChapterFive.EndingGaveUp);
        arena.Close(body, phases, alice, bad, (ChapterFive.BeatenEasy, ChapterFive.BeatenNormal, ChapterFive.BeatenHard),
            [ChapterFive.AliceAchievementFlag], ChapterFive.Epilogue);
    }

    private static Animator Alice(BossArena arena, out EnemyJoGio body, out Behaviour[] attacks)
    {
        var root = new SceneObject("Alice");
        var picture = new SceneObject("Picture", root.Transform);
        picture.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var bodyRenderer = picture.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = AliceArt.Body;
            r.sortingLayer = SortingLayers.Default;
        });
        var mask = new SceneObject("Mask", picture.Transform);
        mask.Transform.LocalPosition = new Vector3(0, 4.45f, 0);
        var maskRenderer = mask.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = AliceArt.Mask;
            r.sortingLayer = SortingLayers.Default;
            r.sortingOrder = 2;
        });

        var heart = new SceneObject("Heart", root.Transform) { Layer = BattleLayers.Enemy };
        heart.Transform.LocalPosition = new Vector3(MaskAt, 0);
        heart.AddComponent<CircleCollider2D>(c => c.radius = 2.0f);
        var hit = TeaPartyTemplates.Burst(new SceneObject("hit glints"), new Color(0.9f, 0.95f, 1f, 0.9f), new Color(0.6f, 0.7f, 1f, 0.8f), 6, 2.5f, 0.3f);
        var burst = TeaPartyTemplates.Burst(new SceneObject("farewell glass", heart.Transform), new Color(0.8f, 0.9f, 1f), new Color(1f, 0.4f, 0.5f), 44, 3.2f, 0.14f);
        body = heart.AddComponent<EnemyJoGio>(e =>
        {
            e.life_dif = AliceLife;
            e.life = AliceLife[0];
            e.damage = 10;
            e.particles = hit;
            e.particles_destroyed = burst;
        });

        // Her figures: mirrors on hinges, the muzzle at each lower rim, aiming down into the box.
        var figuresRoot = new SceneObject("Figures", root.Transform);
        var figures = new AliceBossAttackF1[FigureAt.Length];
        var renderers = new List<SpriteRenderer> { bodyRenderer };
        for (var i = 0; i < FigureAt.Length; i++)
        {
            var hinge = new SceneObject(AliceTimeline.FigureNames[i], figuresRoot.Transform);
            hinge.Transform.LocalPosition = new Vector3(FigureAt[i], 0);
            var glass = new SceneObject("glass", hinge.Transform);
            glass.Transform.LocalPosition = new Vector3(0, -1.2f, 0);
            renderers.Add(glass.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = AliceArt.Figure;
                r.sortingLayer = SortingLayers.Default;
                r.sortingOrder = 4;
            }));
            var muzzle = new SceneObject("muzzle", hinge.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0, -2.4f, 0);
            muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            var sparkle = TeaPartyTemplates.Burst(new SceneObject("sparkle", muzzle.Transform), new Color(0.85f, 0.93f, 1f), new Color(0.55f, 0.65f, 1f), 10, 2.2f, 0.16f);
            figures[i] = hinge.AddComponent<AliceBossAttackF1>(f =>
            {
                f.pivot = muzzle.Transform;
                f.bullet = AliceTemplates.Glass;
                f.particles = sparkle;
            });
        }

        var look = root.AddComponent<AliceSprite>(a =>
        {
            a.parts = [.. renderers];
            a.part_extra = maskRenderer;
            a.madness_1 = AliceArt.Madness();
            a.madness_2 = AliceArt.MadMask();
            a.normal = AliceArt.Normal();
        });

        var cues = (Action<HostessCues>)(c =>
        {
            c.banner = arena.Banner;
            c.banner_text = arena.BannerText;
            c.banner_lines = AliceText.Banners;
            c.shake = arena.Shake;
            c.flash = arena.Flash;
        });
        var swarm = TeaPartyTemplates.Burst(new SceneObject("butterfly dust"), new Color(0.95f, 0.2f, 0.3f), new Color(1f, 0.7f, 0.7f), 24, 2.5f, 0.18f);
        swarm.Transform.Position = new Vector3(BoxCentre.X, BoxCentre.Y - BoxHalf, 0);
        AnimatorController[] loops = [AliceTimeline.PhaseOne, AliceTimeline.PhaseTwo, AliceTimeline.PhaseThree];
        var animators = new Animator[loops.Length];
        var conductors = new AliceControllerF1[loops.Length];
        for (var p = 0; p < loops.Length; p++)
        {
            var o = new SceneObject(AliceTimeline.PhaseObjects[p], root.Transform);
            o.AddComponent<HostessCues>(cues);
            conductors[p] = o.AddComponent<AliceControllerF1>(c =>
            {
                c.alices = figures;
                c.butterfly = AliceTemplates.Butterfly;
                c.range_instance = new Vector2(BoxCentre.X - BoxHalf + 0.6f, BoxCentre.X + BoxHalf - 0.6f);
                c.butterfly_ps = swarm;
                c.time_between = 0.5f;
                // Under the box's floor, so each butterfly is seen coming before it is inside.
                c.start_y = BoxCentre.Y - BoxHalf - 0.6f;
            });
            var loop = loops[p];
            animators[p] = o.AddComponent<Animator>(a => a.controller = loop);
            o.SetActive(false);
        }

        var timeline = root.AddComponent<Animator>(a => a.controller = AliceTimeline.Alice);
        root.AddComponent<HostessCues>(cues);
        var jo = body;
        var life = arena.Life;
        var timed = root.AddComponent<HostessTimeline>(t =>
        {
            t.body = jo;
            t.anim = timeline;
            t.paced = animators;
            t.lifebar = life;
            t.phase_at = AliceTimeline.PhaseAt;
        });
        attacks = [.. animators, .. conductors, .. figures, timed];
        _ = look;
        return timeline;
    }
}

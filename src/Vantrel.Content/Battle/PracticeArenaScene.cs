/*
 * Builds the practice fight: Build makes the shared stage first, then a defeat counter, then the
 * lantern and the rehearsal boss, which both report their death to that counter. When the counter
 * ends, the stage's ending is told to win. Firing points are bare transforms whose turn gives the
 * direction of flight; those on the lantern and the Hostess are children of their shooter, while
 * the crossfire lines stand in the world. The order matters, because the lantern needs the stage's
 * fear controller, both enemies need the counter, and the ending's stop list needs the finished
 * enemies.
 */
using System.Numerics;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle;

/// <summary>
/// Scene 90, the practice arena, reached from the extras: the battle box, the player in the chosen skin,
/// the fear and breath bars, a paper lantern that drips tea (the timed shooter) and a rehearsal of the
/// Hostess whose moves fire a list volley, random knives, a ring of sugar, homing spirals and crossfire.
/// Breathing fear down to 0, or bringing down both the lantern and the Hostess, wins; fear at 100 loses.
/// Either way a message shows and the game goes back to the menu.
/// </summary>
public static class PracticeArenaScene
{
    /// <summary>
    /// The practice button of the skin menu loads the scene by this number.
    /// </summary>
    public const int Index = 90;

    /// <summary>Where the Hostess stands: her hem, right of the box.</summary>
    public static readonly Vector2 BossHome = new(6.4f, -4.9f);

    /// <summary>The rehearsal's hit points: the Hostess and the lantern.</summary>
    public const int BossLife = 45;
    public const int LanternLife = 14;

    public static void Build(World world)
    {
        // When the guard returns false nothing below is built, so this check stays ahead of the
        // first object made.
        if (!SceneGuard.Add())
            return;
        var stage = BattleStage.Build(world, new BattleStage.Settings
        {
            BreathSpeed = 10f,
            Recovery = 12f,
            BreathSpeedByDifficulty = [8, 6],
            RecoveryByDifficulty = [12, 10],
            TitleText = TextIndex.PracticeArena,
        });

        // Two matches the two onDie handlers that call AddCont, one for the lantern and one for
        // the Hostess; another counted enemy needs a higher number here, or the fight ends before
        // it falls.
        var count = new SceneObject("Defeated").AddComponent<MinigameBattle>(m => m.max_enemies_defeated = 2);
        count.onEnd.Add(stage.Ending, static e => e.Win());

        var lantern = BuildLantern(stage, count);
        var boss = BuildBoss(count);
        // Filled in last because it looks up components on both finished enemies. The boss is
        // listed by her Animator and the lantern by its shooter, so replacing either component
        // means changing this list too.
        stage.Ending.stop = [boss.GetComponent<Animator>()!, lantern.GetComponent<EnemyP1>()!, stage.Player];
    }

    // ---- The lantern --------------------------------------------------------------------------------

    private static SceneObject BuildLantern(BattleStage stage, MinigameBattle count)
    {
        var o = new SceneObject("Lantern") { Layer = BattleLayers.Enemy };
        o.Transform.Position = new Vector3(0, 3.85f, 0);
        new SceneObject("Art", o.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.Lantern;
            r.sortingOrder = 3;
        });
        o.AddComponent<CircleCollider2D>(c => c.radius = 0.5f);
        // Three drip points in a row below the lantern, 0.35 apart. As children they follow it:
        // with the lantern at y 3.85, drops start at about y 3.25.
        var points = new[] { -0.35f, 0f, 0.35f }.Select(x =>
        {
            var p = new SceneObject("Drip", o.Transform);
            p.Transform.LocalPosition = new Vector3(x, -0.6f, 0);
            return p.Transform;
        }).ToArray();
        var hit = BattleEffects.Burst("Lantern hit", o.Transform, BattleEffects.Amber, 8, 2f, 0.12f, 0.35f);
        // This burst plays as it wakes, so it is switched off at once and handed to the body as
        // its destruction effect; left active it would go off when the scene starts.
        var death = BattleEffects.Burst("Lantern burst", o.Transform, BattleEffects.Amber, 30, 4f, 0.14f, 0.9f, playOnAwake: true);
        death.SceneObject.SetActive(false);
        var body = o.AddComponent<EnemyHand1>(e =>
        {
            e.life = LanternLife;
            e.damage = 5;
            e.particles = hit;
            e.particles_destroyed = death;
        });
        body.onDie.Add(count, static m => m.AddCont());
        // Drops fall straight down from the three points. The shooter also receives the stage's
        // fear controller, which is why the lantern is built after the stage.
        o.AddComponent<EnemyP1>(e =>
        {
            e.pts = points;
            e.controller = stage.Fear;
            e.proyectile = BulletTemplates.TeaDrop.GetComponent<EnemyProyectile>();
            e.dir = new Vector2(0, -1);
            e.proyectiles_speed = 3.2f;
            e.delay = 0.7f;
        });
        o.AddComponent<Animator>(a => a.controller = BattleAnimations.Lantern);
        return o;
    }

    // ---- The rehearsal boss -------------------------------------------------------------------------

    /// <summary>A firing point on the Hostess: <paramref name="at"/> from her hem, flying along the turn <paramref name="angle"/> (0 is up, 90 left).</summary>
    private static Transform Point(SceneObject boss, string name, Vector2 at, float angle)
    {
        var p = new SceneObject(name, boss.Transform);
        // The offset is local, so a firing point keeps its place on the Hostess when she moves.
        p.Transform.LocalPosition = new Vector3(at, 0);
        p.Transform.LocalAngle = angle;
        return p.Transform;
    }

    private static SceneObject BuildBoss(MinigameBattle count)
    {
        var o = new SceneObject("Hostess (rehearsal)") { Layer = BattleLayers.Enemy };
        o.Transform.Position = new Vector3(BossHome, 0);
        var art = new SceneObject("Art", o.Transform);
        // Only the picture is scaled. The collider and firing points hang on the unscaled root, so
        // their offsets stay in world units and resizing the art does not move them.
        art.Transform.LocalScale = new Vector3(0.6f);
        art.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.Hostess;
            r.sortingOrder = 2;
        });
        o.AddComponent<BoxCollider2D>(c =>
        {
            // An offset of half the height puts the collider's bottom edge on her hem: from
            // BossHome it covers y -4.9 to -0.7 and x 5.1 to 7.7.
            c.offset = new Vector2(0, 2.1f);
            c.size = new Vector2(2.6f, 4.2f);
        });

        // The cup she holds out, the tip of her spoon, her hat, and the side of her skirt.
        var cup = new Vector2(-0.96f, 1.98f);
        var spoon = new Vector2(0.97f, 3.6f);
        var hat = new Vector2(0.18f, 3.9f);

        // Makes one firing point and one steam burst per angle, in the same order, so that index i
        // of both arrays belongs to the same shot. The points of a fan share one position and
        // differ only in their turn.
        ShootPreset Fan(Vector2 from, float[] angles, string name) => new()
        {
            pivot = [.. angles.Select((a, i) => Point(o, $"{name} {i}", from, a))],
            proyectile = BulletTemplates.Cup,
            particle = [.. angles.Select((_, i) => BattleEffects.Burst($"{name} steam {i}", o.Transform, BattleEffects.Cream, 6, 1.2f, 0.12f, 0.4f))],
        };
        o.AddComponent<ShootList>(s => s.presets =
        [
            Fan(cup, [47f, 57f, 67f, 77f, 87f], "cup fan"),
            Fan(spoon, [66f, 72f, 78f, 84f, 90f, 96f, 102f], "spoon fan"),
        ]);

        // Seven points climb her skirt from 0.6 to 3.6 above the hem, and their turns lean
        // inwards: the lowest flies at 78 (slightly up), the middle one at 90 (level left) and the
        // highest at 102 (slightly down), so the paths draw together towards the box.
        var knifePoints = Enumerable.Range(0, 7).Select(i => Point(o, "knife " + i, new Vector2(-1.6f, 0.6f + i * 0.5f), 90f + (i - 3) * 4f)).ToList();
        var petals = BattleEffects.Burst("knife petals", o.Transform, BattleEffects.Rose, 6, 1.5f, 0.1f, 0.4f);
        o.AddComponent<ShootRandomFromList>(s =>
        {
            s.pivot = knifePoints;
            s.proyectile = BulletTemplates.Knife;
            s.petals = petals;
        });

        o.AddComponent<ShootSombrero>(s =>
        {
            // Twelve points, 30 degrees apart, on a circle of radius 0.35 around the hat, each
            // facing outwards. Cosine and sine count from the right but a turn of 0 is up, hence
            // the minus 90: i = 0 lies right of the hat and flies right (-90), i = 3 lies above it
            // and flies up (0).
            s.pivot = [.. Enumerable.Range(0, 12).Select(i =>
            {
                var phi = i * 30f;
                var r = phi * Mathf.Deg2Rad;
                return Point(o, "hat " + i, hat + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 0.35f, phi - 90f);
            })];
            s.proyectile = BulletTemplates.Sugar;
        });

        // The squeeze goal and the box home have no parent, so they stay put when the Hostess
        // moves. They share a height, and the goal lies 1.4 left of home.
        var squeezeGoal = new SceneObject("Squeeze goal").Transform;
        squeezeGoal.Position = new Vector3(-1.4f, -0.6f, 0);
        var boxHome = new SceneObject("Box home").Transform;
        boxHome.Position = new Vector3(0f, -0.6f, 0);
        o.AddComponent<PracticeBoss_Fase1>(b =>
        {
            // The four points surround the cup and spread apart: those above it turn 20 and 40
            // degrees up from level left (70 and 50), those below mirror them downwards (110 and
            // 130).
            b.spiral_points = [Point(o, "spiral 0", cup + new Vector2(-0.3f, 0.3f), 70f), Point(o, "spiral 1", cup + new Vector2(-0.3f, -0.3f), 110f),
                Point(o, "spiral 2", cup + new Vector2(0.2f, 0.5f), 50f), Point(o, "spiral 3", cup + new Vector2(0.2f, -0.5f), 130f)];
            b.spiral_bullet = BulletTemplates.Spiral;
            b.spiral_speed = 1.2f;
            b.spiral_volleys = 3;
            b.spiral_wait = 0.45f;
            // The two sets mirror each other across x = 0, with columns 0.7 apart and a gap of 0.8
            // in the middle, between -0.4 and 0.4.
            b.left_line = [.. new[] { -2.5f, -1.8f, -1.1f, -0.4f }.Select(x => Line("cross left", x))];
            b.right_line = [.. new[] { 0.4f, 1.1f, 1.8f, 2.5f }.Select(x => Line("cross right", x))];
            b.cross_bullet = BulletTemplates.CrossCup;
            b.cross_speed = 3.4f;
            b.squeeze_goal = squeezeGoal;
            b.box_home = boxHome;
        });

        var hit = BattleEffects.Burst("Hostess hit", o.Transform, BattleEffects.Amber, 8, 2.5f, 0.14f, 0.35f);
        var death = BattleEffects.Burst("Hostess burst", o.Transform, BattleEffects.Rose, 40, 1.2f, 0.12f, 1.2f, playOnAwake: true);
        death.SceneObject.SetActive(false);
        var body = o.AddComponent<EnemyBoss2Head>(e =>
        {
            e.life = BossLife;
            e.damage = 8;
            e.particles = hit;
            e.particles_destroyed = death;
        });
        body.onDie.Add(count, static m => m.AddCont());

        // The clips are built from the same BossHome that places her above, so moving her means
        // changing that one constant. The animator is kept because the move picker needs it.
        var anim = o.AddComponent<Animator>(a => a.controller = BattleAnimations.Boss(BossHome));
        o.AddComponent<PickRandomAnimation>(p =>
        {
            p.animations = BattleAnimations.BossMoves;
            p.anim = anim;
        });
        return o;
    }

    /// <summary>
    /// A crossfire firing point, without a parent and set in world coordinates above the box; the
    /// turn of 180 points it straight down.
    /// </summary>
    private static Transform Line(string name, float x)
    {
        var p = new SceneObject(name).Transform;
        p.Position = new Vector3(x, 4.8f, 0);
        p.Angle = 180f;
        return p;
    }
}

/*
 * Builds the whole fight in one pass and leaves running it to the components it wires together.
 * Build gets the arena from BossArena, then Love adds the knight and four phase objects, each
 * holding an attack behaviour and its own animator, while an animator on the root runs the phases
 * in the order the rules give. InversionSign is tied to phase two, the rules' twist adds its
 * behaviours, and arena.Close comes last because it takes what the earlier steps return. Many
 * positions are worked out from BoxCentre, BoxHalf and the phase boxes, so moving a box moves the
 * marks derived from it.
 */
using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Love;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Battle.Love;

/// <summary>
/// Scene 21, the Heart Fair's battle: Love, the heart-shaped knight, above the battle box, its ring of swords
/// turning behind it. Its timeline opens with a banner and runs the four phases as its life falls. The
/// roulette's outcome sets how frightened Tavione starts. Winning records the victory for the difficulty,
/// unlocks the lilac skin and the achievement, saves and goes on to the chapter's epilogue; losing offers
/// another try, another on easy, or giving up.
/// </summary>
public static class LoveBattleScene
{
    public const int Index = ChapterFour.LoveBattle;

    /// <summary>Love's hit points at the Heart Fair: element 0 on easy and normal, element 1 on hard.</summary>
    public static int[] LoveLife => LoveRules.FirstFight.Life;

    public static readonly int[] BreathSpeed = [8, 6];
    public static readonly int[] BreathRecovery = [16, 12];
    public const float EasyBreathSpeed = 10f;

    public static readonly Vector2 BoxCentre = new(0f, -4.9f);
    /// <summary>
    /// Half a side, not the side: at scale 1 the box reaches from -4.2 to 4.2 across and, around
    /// BoxCentre, from -9.1 to -0.7 in height.
    /// </summary>
    public const float BoxHalf = 4.2f;

    /// <summary>The box's scale limits while the flowers grow or shrink it.</summary>
    public const float BoxMax = 1.35f;
    /// <summary>
    /// With BoxHalf at 4.2, the half side runs from 2.94 at this scale to 5.67 at BoxMax.
    /// </summary>
    public const float BoxMin = 0.7f;

    /// <summary>Where the box stands in phases 2, 3 and 4.</summary>
    public static readonly Vector2 PhaseTwoBox = new(0f, -4.4f);
    public static readonly Vector2 PhaseThreeBox = new(0f, -5.2f);
    /// <summary>
    /// Must stay below BoxCentre: static fields are initialised in the order they are written, so
    /// above it this would copy (0, 0).
    /// </summary>
    public static readonly Vector2 PhaseFourBox = BoxCentre;

    /// <summary>Where Love's heart is, the target of Tavione's flowers.</summary>
    public static readonly Vector2 HeartAt = new(0f, 4.6f);

    public static void Build(World world) => Build(world, LoveRules.FirstFight);

    /// <summary>The battle with Love as <paramref name="rules"/> set it: the same knight, box and phases, in their order and pace.</summary>
    public static void Build(World world, LoveRules rules)
    {
        var gm = Game_Manager.instance;
        // The count is checked before the entry is read, so a short list cannot throw. No manager,
        // a list without the entry and an entry not done all count as the wrong arrow and give its
        // starting fear.
        var luckyArrow = gm is not null && gm.eventos.Count > ChapterFour.RouletteRight && gm.eventos[ChapterFour.RouletteRight].done;
        var arena = BossArena.Build(world, new BossArena.Settings
        {
            Backdrop = rules.Backdrop,
            Music = rules.Music,
            Clear = new Color(0.1f, 0.06f, 0.15f),
            BoxCentre = BoxCentre,
            BoxHalf = BoxHalf,
            BoxMax = BoxMax,
            BoxMin = BoxMin,
            StartingFear = luckyArrow ? ChapterFour.FearAfterRightArrow : ChapterFour.FearAfterWrongArrow,
            EasyBreathSpeed = EasyBreathSpeed,
            BreathSpeed = BreathSpeed,
            BreathRecovery = BreathRecovery,
            BossName = LoveText.LoveName,
            WonText = LoveText.Won,
            LifeColour = new Color(0.95f, 0.35f, 0.5f),
        });
        // Without an arena there is no canvas, life bar or box to attach to, so nothing of Love is
        // built either.
        if (arena is null)
            return;
        // Runs before the next steps because they need its results: the sign reads phaseTwo, and
        // Close takes the body, the phases and the returned timeline.
        var love = Love(rules, arena, out var body, out var phases, out var phaseTwo);
        InversionSign(arena.Canvas, phaseTwo);
        // The twist runs once the arena and Love both exist. Rules without one give an empty
        // array, which adds nothing to the list passed to Close.
        Behaviour[] twist = rules.Twist?.Invoke(arena) ?? [];
        var bad = arena.BadEnding(rules.GaveUpPicture, rules.GaveUpLines, rules.GaveUpEnding);
        bad.table = rules.GaveUpTable;
        // The twist's behaviours are joined to the phases' in one list, so a twist has to return
        // whatever it wants stopped along with the fight.
        arena.Close(body, [.. phases, .. twist], love, bad, rules.Beaten, rules.WinFlags, rules.NextScene);
    }

    /// <summary>Love, its body, its timeline and its four phases with their points.</summary>
    private static Animator Love(LoveRules rules, BossArena arena, out EnemyJoGio body, out Behaviour[] attacks, out LoveF2 phaseTwo)
    {
        var root = new SceneObject("Love");
        var ring = new SceneObject("SwordRing", root.Transform);
        ring.Transform.LocalPosition = new Vector3(HeartAt + new Vector2(0, -0.2f), 0);
        ring.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = LoveArt.SwordRing;
            r.sortingLayer = SortingLayers.Default;
            // One below the picture, which shares the sorting layer and keeps the default order,
            // so the ring is drawn behind the knight.
            r.sortingOrder = -1;
        });
        ring.AddComponent<Rotate2D_Obj>(r => r.speed = 24f);
        var picture = new SceneObject("Picture", root.Transform);
        // The sprite's pivot is at its base, so this is where the knight stands. At 6.6 units wide
        // the 600x700 picture is 7.7 tall and spans about 0.8 to 8.5, which puts HeartAt, at 4.6,
        // near its middle.
        picture.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = LoveArt.Knight;
            r.sortingLayer = SortingLayers.Default;
        });

        body = BossArena.Body(root, HeartAt, 2.1f, rules.Life,
            new BossArena.Burst("hit sparks", new Color(1f, 0.9f, 0.95f, 0.9f), new Color(1f, 0.5f, 0.65f, 0.8f), 6, 2.5f, 0.3f),
            new BossArena.Burst("farewell hearts", new Color(1f, 0.45f, 0.6f), new Color(1f, 0.9f, 0.95f), 44, 3.2f, 0.14f));

        var cues = (Action<HostessCues>)(c => arena.Cues(c, LoveText.Banners));

        // The four phases follow one pattern: an object under the root named from
        // LoveTimeline.PhaseObjects, the attack behaviour, then an animator on the same object
        // with that phase's controller. Keep the index, the builder and the controller in step
        // when changing one.
        var f1 = arena.Phase(root, LoveTimeline.PhaseObjects[0], LoveText.Banners);
        var phase1 = PhaseOne(f1);
        var anim1 = f1.AddComponent<Animator>(a => a.controller = LoveTimeline.PhaseOne);

        var f2 = arena.Phase(root, LoveTimeline.PhaseObjects[1], LoveText.Banners);
        phaseTwo = PhaseTwo(f2);
        var anim2 = f2.AddComponent<Animator>(a => a.controller = LoveTimeline.PhaseTwo);

        var f3 = arena.Phase(root, LoveTimeline.PhaseObjects[2], LoveText.Banners);
        var phase3 = PhaseThree(f3);
        var anim3 = f3.AddComponent<Animator>(a => a.controller = LoveTimeline.PhaseThree);

        var f4 = arena.Phase(root, LoveTimeline.PhaseObjects[3], LoveText.Banners);
        var phase4 = PhaseFour(f4);
        var anim4 = f4.AddComponent<Animator>(a => a.controller = LoveTimeline.PhaseFour);

        // Only the order of the phases comes from the rules; the phase objects and their
        // controllers are the same in every fight.
        var timeline = root.AddComponent<Animator>(a => a.controller = LoveTimeline.InOrder(rules.PhaseOrder));
        root.AddComponent<HostessCues>(cues);
        var paced = new[] { anim1, anim2, anim3, anim4 };
        // A lambda cannot capture an out parameter, so the body is copied to a local before the
        // keeper's setup uses it.
        var jo = body;
        var life = arena.Life;
        var pace = rules.Pace;
        var keeper = root.AddComponent<HostessTimeline>(t =>
        {
            t.body = jo;
            t.anim = timeline;
            t.paced = paced;
            t.lifebar = life;
            t.speed_by_difficulty = pace;
        });
        // What has to end with the fight: the phases' animators, their attack behaviours and the
        // pace keeper. The root timeline is left out because it is returned and reaches Close as
        // its own argument.
        attacks = [anim1, anim2, anim3, anim4, phase1, phaseTwo, phase3, phase4, keeper];
        return timeline;
    }

    public const int CirclePoints = 12;
    public const float CircleRadius = 5.4f;

    private static LoveF1 PhaseOne(SceneObject f1)
    {
        // The circle turns around the box, at the top of the scene: the bullets it carries are its children,
        // and the battle's end clears a bullet's whole tree.
        var circle = new SceneObject("SwordCircle");
        // The circle has no parent, so it takes a world position. It stays at BoxCentre, where the
        // box stands when the battle starts.
        circle.Transform.Position = new Vector3(BoxCentre, 0);
        var look = new SceneObject("look", circle.Transform);
        // Dividing by the sprite's width of 9.5 turns the wanted width into a scale: 5.4 * 2.2 =
        // 11.88 units, about 1.25. The pivots' circle is 10.8 across, so the picture reaches a
        // tenth beyond it.
        look.Transform.LocalScale = new Vector3(CircleRadius * 2.2f / 9.5f);
        look.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = LoveArt.SwordRing;
            r.color = new Color(1f, 1f, 1f, 0.3f);
            r.sortingLayer = SortingLayers.Default;
        });
        var pivots = new Transform[CirclePoints];
        var ps = new ParticleSystem?[CirclePoints];
        for (var i = 0; i < CirclePoints; i++)
        {
            // Twelve points stand 30 degrees apart, starting at the right. At 5.4 from the centre
            // they clear the box's sides (4.2 away) but not its corners (about 5.9 away).
            var a = i * MathF.Tau / CirclePoints;
            var p = new SceneObject($"pivot {i}", circle.Transform);
            p.Transform.LocalPosition = new Vector3(MathF.Cos(a) * CircleRadius, MathF.Sin(a) * CircleRadius, 0);
            pivots[i] = p.Transform;
            ps[i] = LoveTemplates.Puff(new SceneObject($"puff {i}", p.Transform));
        }
        // One chain as long as the unscaled box is wide, 8.4 units, serves all six marks below:
        // three level ones at heights 2.4, 0 and -2.4 from the centre, then three upright ones at
        // the same offsets sideways.
        var chain = LoveTemplates.Chain(f1.Transform, BoxHalf * 2);
        Transform[] marks =
        [
            BossArena.Point("chain", f1.Transform, BoxCentre + new Vector2(0, 2.4f), 0), BossArena.Point("chain", f1.Transform, BoxCentre, 0),
            BossArena.Point("chain", f1.Transform, BoxCentre + new Vector2(0, -2.4f), 0), BossArena.Point("chain", f1.Transform, BoxCentre + new Vector2(-2.4f, 0), 90),
            BossArena.Point("chain", f1.Transform, BoxCentre + new Vector2(0.0f, 0), 90), BossArena.Point("chain", f1.Transform, BoxCentre + new Vector2(2.4f, 0), 90),
        ];
        // Shown by the phase while it runs.
        circle.SetActive(false);
        return f1.AddComponent<LoveF1>(p =>
        {
            p.pivots = pivots;
            p.pivots_chain = marks;
            p.ps = ps;
            p.proyectile = LoveTemplates.CircleHeart;
            p.center_circle = circle;
            p.chain = chain;
            p.speed = 40f;
        });
    }

    /// <summary>Bullets of the line attack, so close that only the late heart's place lets the player through.</summary>
    public const int LinePoints = 14;
    /// <summary>
    /// Fourteen bullets 0.6 apart span 7.8 units, from x = -3.9 to 3.9, just inside the unscaled
    /// box's 4.2 on each side. Changing the gap or the count alone opens a way round the ends or
    /// pushes bullets past the walls.
    /// </summary>
    public const float LineGap = 0.6f;

    private static LoveF2 PhaseTwo(SceneObject f2)
    {
        var goal = BossArena.Point("box goal", f2.Transform, PhaseTwoBox, 0);
        Transform[] Wall(string name, Vector2 towards, float degrees)
        {
            // The wall starts 8 units back from the box against its flight. For (1, -1) that is
            // about (-5.7, 1.3), up and to the left. Normalizing keeps the distance at 8 whatever
            // the length of the direction.
            var centre = PhaseTwoBox - Vector2.Normalize(towards) * 8f;
            // The flight direction turned a quarter, so the seven points lie across it, 1.5 apart
            // from -4.5 to 4.5.
            var along = Vector2.Normalize(new Vector2(-towards.Y, towards.X));
            return [.. Enumerable.Range(-3, 7).Select(k => BossArena.Point(name, f2.Transform, centre + along * (1.5f * k), degrees))];
        }
        Transform[] Line(string name, float y) =>
            [.. Enumerable.Range(0, LinePoints).Select(i => BossArena.Point(name, f2.Transform, new Vector2(-LineGap * (LinePoints - 1) / 2 + LineGap * i, y), 0))];
        // One unit outside the unscaled box, so the lines start beyond its walls: 0.8 above and
        // -9.6 below.
        var top = PhaseTwoBox.Y + BoxHalf + 1f;
        var bottom = PhaseTwoBox.Y - BoxHalf - 1f;
        var effect = new Material { Name = "reversed", Color = new Color(0.55f, 0.75f, 1f), Shader = "unlit" };
        return f2.AddComponent<LoveF2>(p =>
        {
            p.goal_init = goal;
            p.diag_proyectile = LoveTemplates.Arrow;
            // The degrees have to agree with the direction, since an arrow flies along its point's
            // up: up turned by -135 points down and right, matching (1, -1), and -45 points up and
            // right, matching (1, 1).
            p.diag_up = Wall("diagonal from above", new Vector2(1, -1), -135);
            p.diag_down = Wall("diagonal from below", new Vector2(1, 1), -45);
            p.icon_bullet = LoveArt.LineHeart;
            p.up_line = Line("line above", top);
            p.down_line = Line("line below", bottom);
            p.inverse_effect = effect;
        });
    }

    private static CircleShape Ring(string name, Transform parent, int points, float radius)
    {
        var enter = new SceneObject(name, parent);
        enter.Transform.Position = new Vector3(BoxCentre, 0);
        // Must remain the first child of the ring's entry: PhaseThree finds the warning's animator
        // with GetChild(0), so the sparks and points are created after it.
        var warning = new SceneObject("warning", enter.Transform);
        // The warning sprite is one unit wide, so this scale is its width: 3.68 for a radius of
        // 1.6, a little more than the 3.2 between opposite hearts.
        warning.Transform.LocalScale = new Vector3(radius * 2.3f);
        warning.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = LoveArt.RingWarning;
            r.sortingLayer = SortingLayers.Bullets;
        });
        // The warning shows for the 0.7 s before the hearts, from the start each time the ring is called.
        warning.AddComponent<Animator>(a => a.controller = RingWarningStates);
        var shape = new CircleShape
        {
            enter = enter.Transform,
            effects = LoveTemplates.RingSparks(new SceneObject("sparks", enter.Transform), radius),
            points = [.. Enumerable.Range(0, points).Select(i =>
            {
                var a = i * MathF.Tau / points;
                var p = new SceneObject($"{name} point {i}", enter.Transform);
                p.Transform.LocalPosition = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
                return p.Transform;
            })],
        };
        return shape;
    }

    /// <summary>The ring's warning: hidden, and shown for 0.8 s each time the ring's sparks play.</summary>
    public static AnimatorController RingWarningStates { get; } = BuildRingWarning();

    private static AnimatorController BuildRingWarning()
    {
        // The hidden state is the default, so the warning stays invisible until it is cued. The
        // warn state brightens and shrinks to its true size by HeartWarning, fades over the last
        // 0.1 s and returns to hidden by itself, ready for the next call.
        var c = new AnimatorController("ring warning");
        c.AddState("hidden", new AnimationClip("hidden", 0.1f).Alpha("", [(0f, 0f)]));
        c.AddState("warn", new AnimationClip("warn", LoveF3.HeartWarning + 0.1f)
            .Alpha("", [(0f, 0.2f), (LoveF3.HeartWarning * 0.5f, 0.9f), (LoveF3.HeartWarning, 1f), (LoveF3.HeartWarning + 0.1f, 0f)])
            .Scale("", [(0f, new Vector3(1.3f)), (LoveF3.HeartWarning, new Vector3(1f))], KeyInterpolation.Linear)).To("hidden").AfterExitTime();
        c.DefaultState = "hidden";
        return c;
    }

    private static LoveF3 PhaseThree(SceneObject f3)
    {
        var goal = BossArena.Point("box goal", f3.Transform, PhaseThreeBox, 0);
        var small = Ring("ring", f3.Transform, 8, 1.6f);
        var wide = Ring("wide ring", f3.Transform, 12, 2.6f);
        // The centre of the box and four places around it. A small ring on an outer mark reaches
        // 2.2 + 1.6 = 3.8 sideways and stays within the unscaled box; the wide one would reach
        // 4.8, past its wall.
        Transform[] marks = [.. new Vector2[] { new(0, 0), new(-2.2f, 1.8f), new(2.2f, 1.8f), new(-2.2f, -1.8f), new(2.2f, -1.8f) }
            .Select(v => BossArena.Point("ring mark", f3.Transform, PhaseThreeBox + v, 0))];
        // Up is 0, so 180 is straight down. The leftmost flower, at x = -3.4, leans 15 degrees to
        // the left and the rightmost 15 to the right, which spreads the row as it falls.
        float[] angles = [165, 172, 180, 188, 195];
        Transform[] flowers = [.. angles.Select((a, i) => BossArena.Point("flower", f3.Transform, new Vector2(-3.4f + 1.7f * i, 1.2f), a))];
        var phase = f3.AddComponent<LoveF3>(p =>
        {
            p.goal_init = goal;
            p.proyectile_scaler = LoveTemplates.Flower;
            p.proyectile_heart = LoveTemplates.StandingHeart;
            // Both tints are nearly white, so the difference between the two flowers comes from
            // their pictures.
            p.red_proyectile = new Color(1f, 0.9f, 0.9f);
            p.blue_proyectile = new Color(0.9f, 0.95f, 1f);
            p.red_image = LoveArt.RedFlower;
            p.blue_image = LoveArt.BlueFlower;
            p.speed_flower = 4f;
            p.blanca_pts = flowers;
            p.circle = small;
            p.circle_xl = wide;
            p.pivots_heart = marks;
        });
        // The warning's animator plays when the ring is called: the sparks' play is the signal.
        foreach (var r in new[] { small, wide })
            r.effects!.SceneObject.AddComponent<RingWarningCue>(c => c.warning = r.enter!.GetChild(0).SceneObject.GetComponent<Animator>());
        return phase;
    }

    private static LoveF4 PhaseFour(SceneObject f4)
    {
        var goal = BossArena.Point("box goal", f4.Transform, PhaseFourBox, 0);
        // Each list holds five directions 12 degrees apart, and the two mirror each other around
        // 180 (160 against 200, 208 against 152). The rose face, on the left, leans a little to
        // the right and the pale one to the left, so their fans cross above the box.
        float[] rose = [160, 172, 184, 196, 208];
        float[] pale = [152, 164, 176, 188, 200];
        return f4.AddComponent<LoveF4>(p =>
        {
            p.goal_init = goal;
            p.face_love = [.. rose.Select(a => BossArena.Point("rose face", f4.Transform, new Vector2(-1.1f, 3.9f), a))];
            p.face_blanca = [.. pale.Select(a => BossArena.Point("pale face", f4.Transform, new Vector2(1.1f, 3.9f), a))];
            p.proyectile = LoveTemplates.FaceHeart;
        });
    }

    /// <summary>The reversal's warning and its sign with the seconds left, right of the box.</summary>
    private static void InversionSign(Transform canvas, LoveF2 phase)
    {
        SceneObject Sign(string name, int line)
        {
            var o = Place(name, canvas, new Vector2(1560, 760), new Vector2(600, 140));
            o.AddComponent<Image>(i =>
            {
                i.sprite = LoveArt.ReversedSign;
                i.raycastTarget = false;
            });
            // Half of the sign's 600x140 size, which centres the text on it.
            Label(name + " text", o.Transform, new Vector2(300, 70), new Vector2(380, 110), 34, Cream, line);
            o.SetActive(false);
            return o;
        }
        var warning = Sign("reversal warning", LoveText.ReversalComing);
        var reversed = Sign("reversed", LoveText.Reversed);
        // A child of the reversed sign, so the seconds show and hide with it. It gets no table
        // row, as its text is a number that changes.
        var countdown = Label("reversed seconds", reversed.Transform, new Vector2(300, -30), new Vector2(200, 60), 40, new Color(0.62f, 0.77f, 1f));
        // Lives on an object of its own that stays active: both signs start switched off, and a
        // behaviour on a switched-off object would not update to turn them on.
        new SceneObject("LoveInversionSign").AddComponent<LoveInversionSign>(s =>
        {
            s.phase = phase;
            s.warning = warning;
            s.reversed = reversed;
            s.countdown = countdown;
        });
    }
}

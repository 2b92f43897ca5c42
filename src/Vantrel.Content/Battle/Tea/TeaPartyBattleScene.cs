/*
 * Builds the tea party fight in code. Build asks BossArena for the arena, adds the table and the
 * Hostess with her four phases, prepares the hidden bad ending and hands everything to
 * arena.Close. Each phase is an object with its own firing points, attack component and animator,
 * and one HostessTimeline on her root is given all four animators to pace. Firing points are
 * literal world positions laid out around BoxCentre and BoxHalf, so the box and the points have to
 * be changed together. Box, Player and the pause and lose panels have builders here too, which
 * Build does not call itself.
 */
using System.Numerics;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Battle.Tea;

/// <summary>
/// Scene 20, the tea party: the Hostess behind her table, the battle box below her, Tavione's fear and breath
/// on the left and the Hostess's life on the right. Her timeline opens with a banner and runs her four phases
/// as her life falls; winning records the victory for the difficulty, saves and goes on to the chapter's
/// epilogue, losing offers another try, another on easy, or giving up.
/// </summary>
public static class TeaPartyBattleScene
{
    public const int Index = Scenes.Chapter1.ChapterOne.TeaPartyBattle;

    /// <summary>The chapter's epilogue, where a win goes on.</summary>
    public const int EpilogueScene = Scenes.Chapter1.ChapterOne.Epilogue;

    /// <summary>The Hostess's hit points: element 0 on easy and normal, element 1 on hard.</summary>
    public static int[] HostessLife => HostessRules.FirstFight.Life;

    /// <summary>Fear at the start of the fight.</summary>
    public const float StartingFear = 20f;

    /// <summary>Breath per second and fear removed per breath on normal (element 0) and hard (element 1).</summary>
    public static readonly int[] BreathSpeed = [12, 8];

    /// <summary>
    /// Indexed like BreathSpeed: 26 on normal, 16 on hard. Hard is lower in both arrays, so breath
    /// comes more slowly and each one also removes less fear.
    /// </summary>
    public static readonly int[] BreathRecovery = [26, 16];

    /// <summary>On easy, where hits add no fear, breath comes at this pace.</summary>
    public const float EasyBreathSpeed = 10f;

    /// <summary>
    /// Used twice: in the arena's settings and as the default speed of Player.
    /// </summary>
    public const float PlayerSpeed = 6.5f;

    /// <summary>Seconds after a hit in which more hits add no fear: normal (element 0), hard (element 1).</summary>
    public static readonly float[] HitGrace = [0.3f, 0f];

    /// <summary>
    /// With BoxHalf 4.2 the box spans x from -4.2 to 4.2 and y from -9.1 to -0.7, which keeps it
    /// within a camera that reaches down to -10.
    /// </summary>
    public static readonly Vector2 BoxCentre = new(0f, -4.9f);
    public const float BoxHalf = 4.2f;

    public static void Build(World world) => Build(world, HostessRules.FirstFight);

    /// <summary>The battle with the Hostess as <paramref name="rules"/> set it: the same table, box and phases, in their order and pace.</summary>
    public static void Build(World world, HostessRules rules)
    {
        // The settings are this class's own constants; of the rules, only the backdrop matters
        // here, and without one the tea party's background is used.
        var arena = BossArena.Build(world, new BossArena.Settings
        {
            Backdrop = rules.Backdrop ?? TeaArt.Background,
            BoxCentre = BoxCentre,
            BoxHalf = BoxHalf,
            StartingFear = StartingFear,
            EasyBreathSpeed = EasyBreathSpeed,
            BreathSpeed = BreathSpeed,
            BreathRecovery = BreathRecovery,
            PlayerSpeed = PlayerSpeed,
            HitGrace = HitGrace,
            BossName = TeaPartyText.HostessName,
            WonText = TeaPartyText.Won,
        });
        // Without an arena there is no canvas, box or life bar to attach to, so nothing more is
        // built and Close is not called.
        if (arena is null)
            return;
        // The table shares the Default layer with the Hostess's picture, which sets no sorting
        // order; order 5 is what puts the table in front of her.
        var table = new SceneObject("Table");
        table.Transform.Position = new Vector3(0, 1.3f, 0);
        table.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TeaArt.Table;
            r.sortingLayer = SortingLayers.Default;
            r.sortingOrder = 5;
        });

        // The Hostess comes before Close because Close needs all three results: her timeline's
        // animator as the return value, and her body and the list of phase behaviours through the
        // out parameters.
        var hostess = Hostess(rules, arena, out var body, out var phases);
        // Null lines in the rules fall back to the tea party's own inside BadEnding. The table is
        // not one of its parameters, so it is set on the result.
        var bad = BadEnding(arena.Canvas, lines: rules.GaveUpLines, endingFlag: rules.GaveUpEnding);
        bad.table = rules.GaveUpTable;
        arena.Close(body, phases, hostess, bad, rules.Beaten, rules.WinFlags, rules.NextScene);
    }

    /// <summary>Said no and won the tea party: the chapter's achievement flag, earned by the win.</summary>
    public const int SaidNoAndWon = 37;

    /// <summary>
    /// The scene the bad ending goes on to: BadEnding stores it as next_scene.
    /// </summary>
    internal const int UsefulFunctionsMenu = Vantrel.Game.Menus.UsefulFunctions.MainMenuScene;

    /// <summary>The battle box at <paramref name="centre"/>: its dark inside, its frame and four solid walls, with the given scale limits.</summary>
    internal static SceneObject Box(Vector2 centre, float half, float maxIncrease, float minDecrease)
    {
        // Inside, frame and walls are children of this object, so moving or scaling it carries
        // them all along and the walls stay on the drawn edge.
        var box = new SceneObject("BattleBox");
        box.Transform.Position = new Vector3(centre, 0);
        var inside = new SceneObject("inside", box.Transform);
        inside.AddComponent<ShapeRenderer>(s =>
        {
            s.size = new Vector2(half * 2, half * 2);
            s.color = new Color(0.05f, 0.03f, 0.08f, 0.55f);
            s.sortingLayer = SortingLayers.Default;
        });
        // The frame's picture has a fixed width made for a half of 4.2 and is not fitted to the
        // half parameter.
        var frame = new SceneObject("frame", box.Transform);
        frame.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TeaArt.BoxFrame;
            r.sortingLayer = SortingLayers.Foreground;
        });
        // The walls lie outside the play area, with their inner faces on its edge. For half 4.2
        // the top wall is centred at 4.7 and reaches from 4.2 to 5.2. Top and bottom are 10.4
        // wide, so they also cover the corners, and the side walls only need the 8.4 between them.
        const float thick = 1f;
        (string Name, Vector2 At, Vector2 Size)[] walls =
        [
            ("wall top", new(0, half + thick / 2), new(half * 2 + thick * 2, thick)),
            ("wall bottom", new(0, -half - thick / 2), new(half * 2 + thick * 2, thick)),
            ("wall left", new(-half - thick / 2, 0), new(thick, half * 2)),
            ("wall right", new(half + thick / 2, 0), new(thick, half * 2)),
        ];
        foreach (var (name, at, size) in walls)
        {
            var w = new SceneObject(name, box.Transform) { Layer = BattleLayers.Wall };
            // The offsets are measured from the box's centre, hence the local position.
            w.Transform.LocalPosition = new Vector3(at, 0);
            w.AddComponent<BoxCollider2D>(c =>
            {
                // Solid rather than a trigger, as is the player's circle, so that the walls hold
                // the player in.
                c.isTrigger = false;
                c.size = size;
            });
        }
        box.AddComponent<Box_Gameplay>(b =>
        {
            b.max_increase = maxIncrease;
            b.min_decrease = minDecrease;
        });
        return box;
    }

    /// <summary>Scale of the figure and of every flower shot: the catalogues draw them for a closer camera.</summary>
    public const float FigureScale = 2f;

    /// <summary>
    /// Reaches the flowers through the reference shot that Player builds.
    /// </summary>
    public const float ShotScale = 1.7f;

    /// <summary>
    /// Builds the player's object with its heart, hit circle and petal bursts, and returns the
    /// controller that ties them together. Both sticks may be null and are passed on as they are. A
    /// null hitGrace means HitGrace, since an array cannot be a parameter's default value.
    /// </summary>
    internal static PlayerController Player(GameplyController controller, Animator shake, Vector3 at, Joystick? moveStick, Joystick? aimStick, float speed = PlayerSpeed, float[]? hitGrace = null)
    {
        var o = new SceneObject("Player") { Tag = BattleTags.Player, Layer = BattleLayers.Player };
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(PlayerController.RestingScale);
        var figure = new SceneObject("figure", o.Transform);
        // The picture is scaled on its own child, so FigureScale enlarges the heart without
        // enlarging the hit circle, which sits on the parent.
        figure.Transform.LocalScale = new Vector3(FigureScale);
        var sprite = figure.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TeaArt.Player;
            r.sortingLayer = SortingLayers.Foreground;
            r.sortingOrder = 2;
        });
        // The hit circle is the heart's middle, well inside the picture.
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.isTrigger = false;
            // The radius is local and is multiplied by the object's scale. Dividing by
            // RestingScale cancels that, leaving 0.15 world units at rest; at any other scale the
            // circle grows or shrinks with the player.
            c.radius = 0.15f / PlayerController.RestingScale;
        });
        o.AddComponent<Rigidbody2D>();
        var petals = TeaPartyTemplates.Burst(new SceneObject("petals", o.Transform), new Color(1f, 0.55f, 0.65f), new Color(1f, 0.9f, 0.95f), 14, 4f, 0.25f);
        // The player's petals are its child and follow it; this burst has no parent, so it can be
        // moved to wherever a shot needs it.
        var shotPetals = TeaPartyTemplates.Burst(new SceneObject("shot petals"), new Color(1f, 0.95f, 0.8f), new Color(1f, 0.7f, 0.8f), 8, 3f, 0.18f);
        // Only the reference shot's scale is read: every flower takes it when it is fired.
        var reference = new SceneObject("reference shot");
        reference.Transform.LocalScale = new Vector3(ShotScale);
        var referenceShot = reference.AddComponent<PlayerProyectile>();
        // Switched off so that the reference does not act as a shot in the scene.
        reference.SetActive(false);
        // Added last, because it refers to the parts made above. The main camera is looked up here
        // as well, so it has to exist before the player is built.
        return o.AddComponent<PlayerController>(p =>
        {
            p.speed = speed;
            p.hit_grace_dif = hitGrace ?? HitGrace;
            p.stick_movement = moveStick;
            p.stick_shoot = aimStick;
            p.proyectile = referenceShot;
            p.controller = controller;
            p.flower_obj = figure;
            p.sprt_player = sprite;
            p.petals = petals;
            p.petals_bullets = shotPetals;
            p.camera_anim = shake;
            p.cam_view = Camera.Main;
        });
    }

    /// <summary>The Hostess, her body (the target), her timeline and her four phases with their points.</summary>
    private static Animator Hostess(HostessRules rules, BossArena arena, out EnemyJoGio body, out Behaviour[] attacks)
    {
        var box = arena.Box;
        var flash = arena.Flash;
        var life = arena.Life;
        // The root stays at the origin, so positions given to its points read as world positions.
        // Only the picture is moved up, on its own child.
        var root = new SceneObject("Hostess");
        var picture = new SceneObject("Picture", root.Transform);
        var pictureRenderer = picture.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TeaArt.Hostess;
            r.sortingLayer = SortingLayers.Default;
        });
        picture.Transform.LocalPosition = new Vector3(0, 0.9f, 0);

        body = BossArena.Body(root, new Vector2(0, 4.6f), 2.1f, rules.Life,
            new BossArena.Burst("hit steam", new Color(1f, 0.95f, 0.95f, 0.9f), new Color(0.95f, 0.6f, 0.7f, 0.8f), 6, 2.5f, 0.3f),
            new BossArena.Burst("farewell petals", new Color(0.95f, 0.5f, 0.6f), new Color(1f, 0.9f, 0.7f), 40, 3f, 0.12f));

        // Kept as a delegate and applied to the root once her timeline exists; it uses the same
        // banner texts as the phases.
        var cues = (Action<HostessCues>)(c => arena.Cues(c, TeaPartyText.Banners));

        // PhaseObjects is indexed by the phase's own number, here and for the other three. The
        // order in which they are played comes from rules.PhaseOrder further down and does not
        // change these indices.
        var f1 = arena.Phase(root, TeaPartyTimeline.PhaseObjects[0], TeaPartyText.Banners);
        // The tea points hang on an object of their own, so they can be moved as a row while the
        // coffee points stay put.
        var teaRig = new SceneObject("TeaRig", f1.Transform);
        // Six points 1.5 apart, at x = -3.75, -2.25, -0.75, 0.75, 2.25 and 3.75, just above the
        // box's top edge at -0.7. 180 degrees aims them straight down.
        Transform[] tea = [.. Enumerable.Range(0, 6).Select(i => Point("tea", teaRig.Transform, new(-3.75f + 1.5f * i, -0.3f), 180))];
        // Three points left of the box fire right (-90) and two on the right fire left (90). The
        // right rows lie halfway between the left ones: -3.55 is midway between -2.2 and -4.9, so
        // the streams interleave instead of meeting head on.
        Transform[] coffee =
        [
            Point("coffee", f1.Transform, new(-5.4f, -2.2f), -90), Point("coffee", f1.Transform, new(-5.4f, -4.9f), -90),
            Point("coffee", f1.Transform, new(-5.4f, -7.6f), -90), Point("coffee", f1.Transform, new(5.4f, -3.55f), 90),
            Point("coffee", f1.Transform, new(5.4f, -6.25f), 90),
        ];
        var phase1 = f1.AddComponent<Coffe_Fase1>(p =>
        {
            p.proyectile = TeaPartyTemplates.Tea;
            p.tea_points = tea;
            p.coffee_points = coffee;
        });
        var anim1 = f1.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.PhaseOne);

        var f2 = arena.Phase(root, TeaPartyTimeline.PhaseObjects[1], TeaPartyText.Banners);
        // Five directions from one point above the box, 20 degrees apart and centred on straight
        // down: 140 leans to the left, 220 equally far to the right.
        Transform[] fan = [.. new[] { 140f, 160f, 180f, 200f, 220f }.Select(a => Point("pill fan", f2.Transform, new(0, 0.1f), a))];
        // Two directions from each upper corner, mirrored left and right: 225 and 205 on the left
        // match 135 and 155 on the right, since each pair adds up to 360. They point 45 and 25
        // degrees off straight down, into the box.
        Transform[] corners =
        [
            Point("pill corner", f2.Transform, new(-4.7f, -0.4f), 225), Point("pill corner", f2.Transform, new(-4.7f, -0.4f), 205),
            Point("pill corner", f2.Transform, new(4.7f, -0.4f), 135), Point("pill corner", f2.Transform, new(4.7f, -0.4f), 155),
        ];
        // These start below the box's bottom edge at -9.1 and fire straight up.
        Transform[] floor = [.. new[] { -3f, 0f, 3f }.Select(x => Point("pill floor", f2.Transform, new(x, -9.7f), 0))];
        var phase2 = f2.AddComponent<Coffe_Fase2>(p =>
        {
            p.proyectile = TeaPartyTemplates.Pill;
            // The pill template itself carries the sugar picture, so this phase has to be given
            // the pill's.
            p.image_pill = TeaArt.Pill;
            p.pills1 = fan;
            p.pills2 = corners;
            p.pills3 = floor;
        });
        var anim2 = f2.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.PhaseTwo);

        var f3 = arena.Phase(root, TeaPartyTimeline.PhaseObjects[2], TeaPartyText.Banners);
        // A three by three grid, listed row by row from the top and from left to right. Index 4 is
        // the centre of the box, and index 5 is (2.6, -4.9).
        Transform[] flaskPoints = [.. from y in new[] { -2.3f, -4.9f, -7.5f } from x in new[] { -2.6f, 0f, 2.6f } select Point("flask", f3.Transform, new(x, y), 0)];
        var phase3 = f3.AddComponent<Coffe_Fase3>(p =>
        {
            p.flask = TeaPartyTemplates.Flask;
            p.flask_points = flaskPoints;
            p.circle_wave = TeaPartyTemplates.Ring;
        });
        var rings = f3.AddComponent<HeartFlaskBroken>(h => h.max_cont = 4);
        // Links the component's action to phase3, which therefore has to exist first. Passing
        // phase3 as the argument lets the lambda stay static.
        rings.onAction.Add(phase3, static p => p.CallCircleWave());
        var anim3 = f3.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.PhaseThree);

        var f4 = arena.Phase(root, TeaPartyTimeline.PhaseObjects[3], TeaPartyText.Banners);
        // Positions for the box, which this phase is also given. At its built size, a box centred
        // on x = 5 reaches to 9.2 and so stays inside the side knives at 11.
        Transform[] boxTargets = [.. new Vector2[] { new(-5, -4.9f), new(5, -4.9f), new(0, -4.3f), new(-3, -5.6f), new(3, -5.6f), new(0, -5.4f) }.Select(v => Point("box target", f4.Transform, v, 0))];
        // Two knives fly in from the left, two from the right at other heights, and two come
        // straight down from above.
        Transform[] knives =
        [
            Point("knife", f4.Transform, new(-11f, -2.5f), -90), Point("knife", f4.Transform, new(-11f, -6.2f), -90),
            Point("knife", f4.Transform, new(11f, -4.3f), 90), Point("knife", f4.Transform, new(11f, -8.0f), 90),
            Point("knife", f4.Transform, new(-2.2f, -0.2f), 180), Point("knife", f4.Transform, new(2.2f, -0.2f), 180),
        ];
        var phase4 = f4.AddComponent<Coffe_Fase4>(p =>
        {
            p.pts = boxTargets;
            p.box = box;
            p.pts_tea = knives;
            p.tea_knife = TeaPartyTemplates.Knife;
            p.flash = flash;
        });
        var anim4 = f4.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.PhaseFour);

        // Here the rules decide the order of the phases; the phase objects themselves are built
        // the same way for any order.
        var timeline = root.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.InOrder(rules.PhaseOrder));
        root.AddComponent<HostessCues>(cues);
        // The four phase animators in phase order, not play order. The root's own animator is not
        // among them and goes to HostessTimeline separately as anim.
        var paced = new[] { anim1, anim2, anim3, anim4 };
        var pace = rules.Pace;
        // A lambda cannot capture an out parameter, so the body is copied to a local first.
        var jo = body;
        root.AddComponent<HostessTimeline>(t =>
        {
            t.body = jo;
            t.anim = timeline;
            t.paced = paced;
            t.lifebar = life;
            t.speed_by_difficulty = pace;
        });
        // These are the behaviours that Build passes to arena.Close as the phases: four animators,
        // four attacks and the timeline. The lookup finds the HostessTimeline added just above on
        // the same object, so it has to stay after that step. The root's animator is returned
        // instead of being listed.
        attacks = [anim1, anim2, anim3, anim4, phase1, phase2, phase3, phase4, timeline.GetComponent<HostessTimeline>()!];
        _ = pictureRenderer;
        return timeline;
    }

    /// <summary>A firing point at <paramref name="at"/> (world units, the Hostess stands at the origin) aiming <paramref name="degrees"/> from straight up, counter-clockwise.</summary>
    internal static Transform Point(string name, Transform parent, Vector2 at, float degrees) => BossArena.Point(name, parent, at, degrees);

    /// <summary>The pause panel; <paramref name="plain"/> draws it smaller with a plain title instead of the ribbon.</summary>
    internal static SceneObject PausePanel(Transform canvas, Vantrel.Game.Menus.UsefulFunctions actions, bool plain = false)
    {
        // Places inside the panel are counted from its lower left corner, so both the title's
        // place and the button rows belong to this size and have to change with it.
        var size = plain ? new Vector2(780, 520) : new Vector2(900, 600);
        var panel = Place("pause", canvas, new Vector2(960, 540), size);
        panel.AddComponent<Image>(i => i.sprite = TeaArt.Panel);
        if (plain)
            Label("pause title", panel.Transform, new Vector2(390, 440), new Vector2(500, 70), 44, Cream, TextIndex.PauseTitle);
        else
            RibbonTitle("pause title", panel.Transform, size, TextIndex.PauseTitle, 34);
        var middle = size.X / 2;
        var button = plain ? new Vector2(440, 94) : new Vector2(460, 100);
        // Rows are 120 apart in the plain form and 130 in the full one. With buttons 94 and 100
        // high, that leaves gaps of 26 and 30.
        var resume = TeaPartyInterface.Button("resume", panel.Transform, new Vector2(middle, plain ? 280 : 350), button, TextIndex.PauseResume);
        var menu = TeaPartyInterface.Button("main menu", panel.Transform, new Vector2(middle, plain ? 160 : 220), button, TextIndex.PauseMainMenu, plain ? 32 : 34);
        resume.onClick.Add(panel, static p => ResumeFrom(p));
        menu.onClick.Add(actions, static a =>
        {
            // The time scale is global, so it is set back before leaving; otherwise the menu could
            // start with time still stopped.
            Time.TimeScale = 1f;
            a.GoToMenu();
        });
        // Selects the resume button whenever the panel appears, so that keys or a gamepad have a
        // starting point.
        panel.AddComponent<SelectOnEnable>(s => s.first = resume);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Lets time run again and hides the panel, which is kept and can be shown again.
    /// </summary>
    private static void ResumeFrom(SceneObject panel)
    {
        Time.TimeScale = 1f;
        panel.SetActive(false);
    }

    /// <summary>The lose panel; <paramref name="plain"/> draws it smaller with the message as its title and no note that easy stays on.</summary>
    internal static SceneObject LosePanel(Transform canvas, Vantrel.Game.Menus.UsefulFunctions actions, TeaPartyEnding ending, bool plain = false)
    {
        var size = plain ? new Vector2(900, 640) : new Vector2(960, 700);
        var panel = Place("lose", canvas, new Vector2(960, plain ? 500 : 520), size);
        panel.AddComponent<Image>(i => i.sprite = TeaArt.Panel);
        var middle = size.X / 2;
        // The lost message appears in both forms: as the title itself when plain, otherwise on its
        // own line below the ribbon.
        if (plain)
        {
            Label("lose title", panel.Transform, new Vector2(middle, 490), new Vector2(760, 90), 48, Ink, TeaPartyText.Lost);
        }
        else
        {
            RibbonTitle("lose title", panel.Transform, size, TextIndex.BattleLostTitle, 34);
            Label("lose message", panel.Transform, new Vector2(middle, 548), new Vector2(800, 70), 44, Ink, TeaPartyText.Lost);
        }
        var button = plain ? new Vector2(520, 100) : new Vector2(560, 100);
        // The centre of the first button; the others follow at fixed steps. Plain gives 380, 265
        // and 150, full gives 450, 340 and 230. In the full form the last button ends at 180, just
        // above the note, whose box reaches up to 172.
        var top = plain ? 380 : 450;
        var again = TeaPartyInterface.Button("try again", panel.Transform, new Vector2(middle, top), button, TeaPartyText.TryAgain);
        var easy = TeaPartyInterface.Button("try again on easy", panel.Transform, new Vector2(middle, top - (plain ? 115 : 110)), button, TeaPartyText.TryAgainEasy, 34);
        var giveUp = TeaPartyInterface.Button("give up", panel.Transform, new Vector2(middle, top - (plain ? 230 : 220)), button, TeaPartyText.GiveUp);
        if (!plain)
        {
            // Said before it is chosen: Easy is a setting, not one easier try.
            var note = Label("easy stays on", panel.Transform, new Vector2(middle, 148), new Vector2(760, 48), 24, Ink with { A = 0.8f }, TextIndex.EasyStaysOn);
            // Label only shrinks text to fit; wrapping also lets a long translation break into
            // lines.
            note.wrap = true;
        }
        again.onClick.Add(actions, static a => a.ReloadScene());
        easy.onClick.Add(actions, static a => a.ReloadSceneWithEasyMode());
        // Giving up goes through the ending passed in, while both retries reload the scene through
        // actions.
        giveUp.onClick.Add(ending, static e => e.GiveUp());
        // Trying again at the same difficulty is selected first, so confirming at once does not
        // switch to easy.
        panel.AddComponent<SelectOnEnable>(s => s.first = again);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the hidden bad ending screen and the component that runs it. A null background or
    /// null lines fall back to the tea party's own, and endingFlag is stored as the ending's
    /// progress entry.
    /// </summary>
    internal static TeaBadEnding BadEnding(Transform canvas, Sprite? background = null, int[]? lines = null, int endingFlag = TeaPartyFlags.GaveUpEnding)
    {
        var panel = Fill("bad ending", canvas);
        panel.AddComponent<Image>(i => i.sprite = background ?? TeaArt.BadEnding);
        var boxImage = Picture("dialogue box", panel.Transform, new Vector2(960, 170), new Vector2(1700, 300), TeaArt.DialogueBox);
        // The speaker and line labels get no table line, so Label adds no TableLabel to them;
        // their text is left to TeaBadEnding, which receives both.
        var speaker = Label("speaker", boxImage.Transform, new Vector2(300, 250), new Vector2(500, 50), 34, new Color(0.55f, 0.2f, 0.25f), align: TextAlign.MiddleLeft);
        var line = Label("line", boxImage.Transform, new Vector2(820, 130), new Vector2(1480, 170), 38, Ink, align: TextAlign.UpperLeft);
        panel.SetActive(false);
        // The component sits on an object of its own rather than on the panel, so it stays active
        // while the panel is hidden.
        return new SceneObject("TeaBadEnding").AddComponent<TeaBadEnding>(b =>
        {
            b.panel = panel;
            b.speaker = speaker;
            b.line = line;
            b.lines = lines ?? TeaPartyText.GaveUpLines;
            b.ending_flag = endingFlag;
            b.next_scene = UsefulFunctionsMenu;
        });
    }
}

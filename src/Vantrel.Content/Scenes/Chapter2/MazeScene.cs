/*
 * Builds a complete first-person maze from a text grid and a MazeRules record. Make is the one
 * path through it: it parses the layout, raises meshes and colliders, sets the walker at the
 * start, then turns each marked cell into an object with its triggers, and last wires the
 * interface. The builders share little beyond the layout, the Figures helper and the
 * LaberintoFlower component, which Gate fills and Keys then reads, so their order matters. Play is
 * carried by event handlers attached here, such as those that record the way out, add fear when
 * the ghost catches the walker, or count a loss. What differs between visits belongs in the rules,
 * and Build merely supplies chapter 2's.
 */
using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>
/// Scene 35, the hedge maze, walked in first person at night. The layout is the text grid
/// content/mazes/hedge_maze.txt. Fear rises with time, thorns, balloons and the ghost's touch; five keys open
/// the gate where Dazaza stands; cups fly across the east corridors and send the walker back to the start.
/// Leaving through the gate records the way out, the hedge skin and, untouched by cups, the one-pass reward.
/// </summary>
public static class MazeScene
{
    public const int Index = ChapterTwo.Maze;

    public const string LayoutFile = "mazes/hedge_maze.txt";

    /// <summary>The night's haze: the colour of the sky's horizon, so far hedges melt into it.</summary>
    public static readonly Color Fog = Color.FromBytes(0x2b, 0x24, 0x46);

    public const float FogDensity = 0.09f;

    /// <summary>Fear before the difficulty's extra room: hard 100, normal 200, easy 300.</summary>
    public const float FearMaximum = 100f;

    /// <summary>
    /// HedgeMaze copies these three and FearMaximum into its rules. MazeRules has its own defaults
    /// with the same numbers, so a change here reaches chapter 2's maze but not other rules that
    /// leave the defaults in place.
    /// </summary>
    public const float ThornDamage = 10f;
    public const float BalloonDamage = 6f;
    public const float CatchDamage = 15f;

    public const float WalkSpeed = 4f;
    public const float EyeHeight = FirstPersonRig.EyeHeight;

    public static MazeLayout LoadLayout(World world) => LoadLayout(world, LayoutFile);

    /// <summary>
    /// Reads and parses the grid afresh on each call. The file is taken relative to the content
    /// root, and a missing one throws here, before anything has been made from the layout.
    /// </summary>
    public static MazeLayout LoadLayout(World world, string file) =>
        MazeLayout.Parse(File.ReadAllText(Path.Combine(world.Services.ContentRoot, file)));

    public static void Build(World world) => Make(world, MazeRules.HedgeMaze);

    /// <summary>Builds a walk through the hedges by <paramref name="rules"/>: chapter 2's maze or a later visit's.</summary>
    public static void Make(World world, MazeRules rules)
    {
        // If the guard answers false, nothing below runs, so the scene is built only when it
        // agrees.
        if (!SceneGuard.Add())
            return;
        var layout = LoadLayout(world, rules.LayoutFile);
        var presentation = ScenePresentation.Add(background: rules.Fog);
        // The walker's camera draws the maze first; the interface camera then adds nothing of its own but keeps
        // the picture and lays the screen effects over it.
        var ui = presentation.Camera.GetComponent<Camera>()!;
        ui.cullingMask = 0;
        ui.clearFlags = CameraClearFlags.Nothing;
        var transitions = presentation.Transitions;
        var actions = presentation.Actions;
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = rules.Music);
        // Continue brings a player who left mid-maze back into the maze; the visit is saved with it at once.
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();
        // A negative flag means the visit is not recorded, and then the object is not made at all.
        if (rules.ReachedFlag >= 0)
            new SceneObject("ReachedMaze").AddComponent<AreaData>(a => a.index_event = rules.ReachedFlag);

        var light = new SceneObject("Moonlight");
        light.Transform.Rotation = Mathf.Euler(55f, 35f, 0f);
        light.AddComponent<Light>(l => l.ambientColor = rules.Ambient);

        var level = new SceneObject("Maze");
        Mesh("hedges", level.Transform, MazeGeometry.Hedges(layout), new Material { Name = "hedge", Texture = MazeArt.Hedge, Color = rules.Tint });
        Mesh("ground", level.Transform, MazeGeometry.Ground(layout), new Material { Name = "ground", Texture = MazeArt.Ground, Color = rules.Tint });
        // The dome has no parent, unlike the hedges and ground, so FollowWalker can act on it
        // without touching the level.
        var sky = Mesh("sky", null, MazeGeometry.Sky(), Sky(rules.SkyTint));
        sky.AddComponent<FollowWalker>();
        // The meshes are only drawn; what stops the walker comes from here. Both are made from the
        // same layout, which keeps the visible hedges and the solid ones in step.
        MazeGeometry.Colliders(layout, level.Transform);

        var canvas = new SceneObject("MazeCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var start = layout.Start;
        // A depth one below the interface camera's is what puts the walker's camera first in the
        // drawing order.
        var walker = Walker(layout, start, canvas.Transform, ui.depth - 1, rules);
        // Walker adds this component while it builds the body, so the lookup relies on that step
        // staying there.
        var fear = walker.GetComponent<MazePlayerData>()!;
        fear.sld = Bar("fear bar", canvas.Transform, new Vector2(300, 1010), 480, TeaArt.FearFrame, new Color(0.76f, 0.28f, 0.25f), rules.FearMaximum);
        Label("fear label", canvas.Transform, new Vector2(300, 960), new Vector2(400, 44), 30, Cream, MazeText.Fear);

        // Keeps the walker's starting place and heading as a fixed mark, taken before play moves
        // the walker. The ghost receives it as its respawn point.
        var respawn = new SceneObject("Respawn");
        respawn.Transform.Position = walker.Transform.Position;
        respawn.Transform.Rotation = walker.Transform.Rotation;

        var figures = new Figures(layout, rules.FiguresTurn);
        var flower = new SceneObject("LaberintoFlower").AddComponent<LaberintoFlower>();
        // Gate has to come before Keys: it stores the gate in the flower, and Keys hangs its
        // padlocks there. In the other order there would be no padlocks and each key would get a
        // null lockobj.
        Gate(layout, flower, figures);
        Keys(layout, flower, rules.KeyPicture);
        // The array serves twice: PlushieManager holds it, and its length later decides whether
        // the counter for toys is shown.
        var toys = Toys(layout, figures);
        new SceneObject("PlushieManager").AddComponent<PlushieManager>(m => m.peluche = toys);
        Balloons(layout, figures, rules.BalloonDamage);
        Thorns(layout, figures, rules.ThornDamage);
        Cups(layout);
        var ghost = Ghost(layout, respawn.Transform, rules);
        Lanterns(layout, figures);

        // The way out: the walk is recorded, the one-pass route checked, and the story goes on.
        foreach (var (c, r) in layout.Find('E'))
        {
            // Handlers are attached in the order they must take effect: the route check, the flags
            // and the achievement come before SaveGame so the save includes them, and the scene
            // change comes last.
            var exit = Zone("exit", layout, c, r);
            exit.just_one = true;
            if (rules.OnePassReward)
                exit.onEntry.Add(exit, static e => e.CheckEndRoute());
            // Each flag travels as the handler's own argument, so one static lambda serves them
            // all. For chapter 2 this sets 40 and 145.
            foreach (var flag in rules.ExitFlags)
                exit.onEntry.Add(actions, flag, static (a, f) => a.SetEventTrue(f));
            if (rules.ExitAchievement >= 0)
                exit.onEntry.Add(actions, rules.ExitAchievement, static (a, i) => a.UnlockAchievement(i));
            exit.onEntry.Add(actions, static a => a.SaveGame())
                .Add(transitions, rules.ExitScene, static (t, s) => t.ChangeScene(s));
        }

        // Keys, toys, counters and messages.
        var hud = Hud(canvas.Transform, rules, toys.Length > 0);
        // This waits until the interface exists, because a catch both adds fear and shows a line
        // on the banner.
        ghost.onCatch.Add(fear, rules.CatchDamage, static (f, d) => f.GetDamage(d)).Add(hud, rules.CaughtLine, static (h, l) => h.Show(l));
        // The panel is handed over before gameOver is connected, so Lose has it to work with when
        // fear runs out.
        hud.lose_panel = LosePanel(canvas.Transform, actions, transitions, rules);
        fear.gameOver.Add(hud, static h => h.Lose());
        // The first line is held back 0.8 seconds after building instead of being shown at once.
        hud.Invoke(() => hud.Show(rules.StartLine), 0.8f);
        FogLanterns(layout, figures, rules, hud);

        // The pause component and its panel refer to each other. The component is made first so
        // the buttons can be bound to it, then it is given the finished panel.
        var pauseObject = new SceneObject("UI_Pause_Maze");
        var pause = pauseObject.AddComponent<UI_Pause_Maze>();
        pause.pause_menu = PausePanel(canvas.Transform, actions, pause);
    }

    /// <summary>The achievement for finding the way out of the hedge maze.</summary>
    public const int OutOfMazeAchievement = 3;

    private static Material Sky(Color tint)
    {
        // The dome is unlit and its fog is set to 0, so neither the moonlight nor the haze changes
        // the picture, though it stands 40 units out. Its tint is the one way the rules darken it.
        var m = new Material { Name = "sky", Texture = MazeArt.Sky, Shader = "unlit", Color = tint };
        m.SetFloat(Material.FogFloat, 0f);
        return m;
    }

    /// <summary>
    /// Makes a drawn object without a collider and returns it, so the caller can add more, as the
    /// sky does.
    /// </summary>
    private static SceneObject Mesh(string name, Transform? parent, Engine.Rendering.Mesh mesh, Material material)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<MeshFilter>(f => f.mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.material = material);
        return o;
    }

    private static Vector3 At(MazeLayout m, int c, int r, float height) => m.Centre(c, r) + new Vector3(0, height, 0);

    /// <summary>
    /// With facing set the picture gets a PaperCutOut. Callers pass false when something else
    /// settles the rotation: Figures for a fixed stance, Keys for KeyLaberinto.
    /// </summary>
    private static SpriteRenderer Picture(string name, Transform? parent, Sprite sprite, Vector3 position, bool facing = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        if (facing)
            o.AddComponent<PaperCutOut>();
        return o.AddComponent<SpriteRenderer>(s => s.sprite = sprite);
    }

    /// <summary>
    /// Stands the maze's flat figures: turning to the walker, or (when they do not turn) placed once facing
    /// the way the walker first comes to their cell from the start, with a billboard for viewing the scene on
    /// its own.
    /// </summary>
    private sealed class Figures(MazeLayout layout, bool turn)
    {
        /// <summary>
        /// The height is that of the sprite's pivot: 0 for cut-outs standing on their bottom edge,
        /// the middle for centred ones such as the balloon at 1.55.
        /// </summary>
        public SpriteRenderer Stand(string name, Sprite sprite, int c, int r, float height)
        {
            if (turn)
                return Picture(name, null, sprite, At(layout, c, r, height));
            // PaperCutOut is left off here so that the approach rotation set on the next line is
            // the one that holds.
            var figure = Picture(name, null, sprite, At(layout, c, r, height), facing: false);
            figure.Transform.Rotation = Mathf.Euler(0f, ApproachYaw(layout, c, r), 0f);
            figure.SceneObject.AddComponent<Billboard>();
            return figure;
        }
    }

    /// <summary>
    /// The turn (degrees about the vertical) that faces a flat figure on cell (c, r) the way a walker first
    /// reaches it from the start along the shortest path: its forward points along the last step, away from
    /// the eye. 0 for the start itself or a cell the start cannot reach.
    /// </summary>
    public static float ApproachYaw(MazeLayout m, int c, int r)
    {
        // The path holds both ends, so fewer than two cells means the figure is on the start
        // itself or cannot be reached; neither has a last step to take a direction from.
        var path = m.Path(m.Start, (c, r));
        if (path.Count < 2)
            return 0f;
        // The last cell but one is where the walker stands just before arriving.
        var (pc, pr) = path[^2];
        var step = m.Centre(c, r) - m.Centre(pc, pr);
        // X comes first because the turn is measured from +Z. A last step towards +X gives
        // Atan2(1, 0), or 90 degrees; one up a row, which is +Z, gives 0; one down a row gives
        // 180. The cell size cancels out.
        return MathF.Atan2(step.X, step.Z) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// A trigger reports an overlap without blocking the walker. It sits on the object's origin, so
    /// callers whose pivot is at the feet, or whose shape hangs lower, move its centre afterwards.
    /// </summary>
    private static SphereCollider Trigger(SceneObject o, float radius) =>
        o.AddComponent<SphereCollider>(c =>
        {
            c.radius = radius;
            c.isTrigger = true;
        });

    /// <summary>
    /// Makes an unseen trigger over one cell and returns its MazeCollider without handlers, for the
    /// caller to fill. It covers 80 percent of the cell, leaving a tenth free on each side so that
    /// a walker in the next cell does not set it off, and reaches from the ground to 2 units.
    /// </summary>
    private static MazeCollider Zone(string name, MazeLayout m, int c, int r)
    {
        var o = new SceneObject(name);
        o.Transform.Position = At(m, c, r, 1f);
        o.AddComponent<BoxCollider>(b =>
        {
            b.size = new Vector3(m.CellSize * 0.8f, 2f, m.CellSize * 0.8f);
            b.isTrigger = true;
        });
        return o.AddComponent<MazeCollider>();
    }

    /// <summary>
    /// The heading is the first open side in the order up, right, left, with down as the remainder.
    /// A start open to the right and down therefore looks right, at 90 degrees. Up a row is +Z,
    /// which is why it needs no turn.
    /// </summary>
    private static PlayerMovement Walker(MazeLayout m, (int Column, int Row) start, Transform canvas, int depth, MazeRules rules)
    {
        // Face along the open corridor from the start.
        var yaw = m.IsOpen(start.Column, start.Row - 1) ? 0f : m.IsOpen(start.Column + 1, start.Row) ? 90f : m.IsOpen(start.Column - 1, start.Row) ? -90f : 180f;
        var (o, steps) = FirstPersonRig.Body(At(m, start.Column, start.Row, 0.82f), yaw, rules.Fog, rules.FogDensity, 80f, depth);
        o.AddComponent<MazePlayerData>(f => f.max_pts = rules.FearMaximum);
        RectTransform? back = null, knob = null;
        // The joystick is built only for touch. Elsewhere both rectangles stay null and are passed
        // on to Walk like that.
        if (OnTouch())
        {
            var b = Place("joy back", canvas, new Vector2(300, 260), new Vector2(280, 280));
            b.AddComponent<Image>(i => i.sprite = MazeArt.JoystickBase);
            // The knob is a child of the base, so its position is measured from the base's centre
            // and zero is the rest position.
            var k = new SceneObject("joy knob", b.Transform, ui: true);
            ((RectTransform)k.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
            k.AddComponent<Image>(i =>
            {
                i.sprite = MazeArt.JoystickKnob;
                // The knob lies over the base and must let touches through, so that the base
                // receives them.
                i.raycastTarget = false;
            });
            back = (RectTransform)b.Transform;
            knob = (RectTransform)k.Transform;
        }
        return FirstPersonRig.Walk(o, steps, WalkSpeed, back, knob);
    }

    /// <summary>The gate across its corridor with five padlocks, and Dazaza standing guard before it.</summary>
    private static void Gate(MazeLayout m, LaberintoFlower flower, Figures figures)
    {
        foreach (var (c, r) in m.Find('W'))
        {
            // Open ground above or below means the corridor runs along Z, and the unturned gate,
            // wide in X, already closes it. Otherwise the corridor runs along X and the gate is
            // turned a quarter.
            var acrossZ = m.IsOpen(c, r + 1) || m.IsOpen(c, r - 1);
            var gate = new SceneObject("key wall");
            gate.Transform.Position = At(m, c, r, MazeGeometry.HedgeHeight / 2);
            if (!acrossZ)
                gate.Transform.Rotation = Mathf.Euler(0, 90, 0);
            var size = new Vector3(m.CellSize, MazeGeometry.HedgeHeight, 0.3f);
            gate.AddComponent<BoxCollider>(b => b.size = size);
            // The boards are a scaled child and the gate object itself keeps its scale, because
            // the padlocks are attached to the gate too and would otherwise be stretched with it.
            var panel = new SceneObject("gate boards", gate.Transform);
            panel.Transform.LocalScale = size;
            panel.AddComponent<MeshFilter>(f => f.mesh = Primitives.Box);
            panel.AddComponent<MeshRenderer>(x => x.material = new Material { Name = "gate", Texture = MazeArt.Gate });
            // The flower holds a single gate. With several 'W' cells each gets a gate, but the
            // last one found is kept and receives the padlocks.
            flower.wall_collider = gate;
        }
        foreach (var (c, r) in m.Find('D'))
        {
            var figure = figures.Stand("Dazaza", MazeArt.Dazaza, c, r, 0f);
            figure.SceneObject.Tag = WalkControls.NpcTag;
            // This box is solid, not a trigger, so the figure blocks the way. Its centre is raised
            // by 1 because the figure's origin is at its feet, which makes the box run from 0 to
            // 2.
            figure.SceneObject.AddComponent<BoxCollider>(b =>
            {
                b.size = new Vector3(m.CellSize, 2f, m.CellSize * 0.5f);
                b.center = new Vector3(0, 1f, 0);
            });
            figure.SceneObject.AddComponent<NPC>();
            flower.dazaza = figure.SceneObject;
        }
    }

    private static void Keys(MazeLayout m, LaberintoFlower flower, Sprite picture)
    {
        // The list stays empty when the layout has no gate; the keys are still made, only without
        // a padlock of their own.
        var locks = new List<SceneObject>();
        if (flower.wall_collider is { } gate)
        {
            // Five padlocks in a row on the gate's face, one for each key.
            for (var i = 0; i < LaberintoFlower.KeysToOpen; i++)
            {
                var p = new SceneObject("padlock " + i, gate.Transform);
                // Positions are in the gate's own space. X runs from -0.64 to 0.64 in steps of
                // 0.32, Y alternates between -0.1 and 0.12, and Z of -0.2 puts the locks just in
                // front of the boards, whose face is at -0.15.
                p.Transform.LocalPosition = new Vector3(-0.64f + 0.32f * i, -0.1f + (i % 2) * 0.22f, -0.2f);
                p.AddComponent<SpriteRenderer>(s => s.sprite = MazeArt.Padlock);
                locks.Add(p);
            }
        }
        var n = 0;
        foreach (var (c, r) in m.Find('K'))
        {
            var key = Picture("key " + n, null, picture, At(m, c, r, 1.05f), facing: false);
            Trigger(key.SceneObject, 0.55f);
            // Key and padlock are paired by the order in which they were made; a key beyond the
            // padlocks gets null. The lambda captures n itself, so it relies on AddComponent
            // running it before n is raised below.
            key.SceneObject.AddComponent<KeyLaberinto>(k =>
            {
                k.speed = 120f;
                k.lockobj = n < locks.Count ? locks[n] : null;
            });
            n++;
        }
    }

    /// <summary>
    /// One toy is made for each 'P' cell, and a layout without any yields an empty array. The
    /// trigger's centre is lifted by its own radius so that it rests on the ground.
    /// </summary>
    private static Plushie_[] Toys(MazeLayout m, Figures figures)
    {
        var toys = new List<Plushie_>();
        foreach (var (c, r) in m.Find('P'))
        {
            var toy = figures.Stand("plush toy", MazeArt.Plush, c, r, 0f);
            toy.SceneObject.Tag = WalkControls.PlushieTag;
            var trigger = Trigger(toy.SceneObject, 0.5f);
            trigger.center = new Vector3(0, 0.5f, 0);
            toys.Add(toy.SceneObject.AddComponent<Plushie_>());
        }
        return [.. toys];
    }

    private static void Balloons(MazeLayout m, Figures figures, float damage)
    {
        // One template is shared by all the balloons, so a change to it shows in each burst.
        var burst = Confetti();
        // Both kinds are built the same way; the kind then decides the rest. A 'B' balloon shows
        // its eye and does damage, while an 'o' balloon has the eye switched off and no damage
        // handler.
        foreach (var (mark, kind) in new[] { ('B', type.explode), ('o', type.estatico) })
        {
            foreach (var (c, r) in m.Find(mark))
            {
                var body = figures.Stand("balloon", MazeArt.Balloon, c, r, 1.55f);
                var eye = new SceneObject("eye", body.Transform).AddComponent<SpriteRenderer>(s =>
                {
                    s.sprite = MazeArt.BalloonEye;
                    s.sortingOrder = 1;
                });
                // The figure's forward points away from the viewer, so a slightly negative Z
                // brings the eye in front of the body. Together with the higher sorting order this
                // keeps the body from covering it.
                eye.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
                eye.SceneObject.SetActive(kind != type.estatico);
                var col = Trigger(body.SceneObject, 0.75f);
                // The balloon hangs with its middle at 1.55, so the trigger is lowered to 1.05.
                // With a radius of 0.75 it spans about 0.3 to 1.8, where the walker's body passes.
                col.center = new Vector3(0, -0.5f, 0);
                body.SceneObject.AddComponent<GloboMaze>(g =>
                {
                    g.tipo = kind;
                    g.col_globes = MazeArt.BalloonColours;
                    g.sprt = body;
                    g.eye = eye;
                    g.particle = burst;
                    g.col = col;
                });
                if (kind == type.explode)
                {
                    // Damage hangs on a MazeCollider beside GloboMaze, with just_one off, unlike
                    // the exit. The component is its own handler target, which lets the lambda
                    // stay static.
                    var hurt = body.SceneObject.AddComponent<MazeCollider>(z => z.just_one = false);
                    hurt.onEntry.Add(hurt, damage, static (z, d) => z.DamagePlayer(d));
                }
            }
        }
    }

    /// <summary>
    /// Forty particles leave at time 0 and none follow, as the steady rate is 0. The stop action is
    /// Destroy so that spent bursts do not pile up in the scene.
    /// </summary>
    private static SceneObject Confetti()
    {
        var t = SceneObject.CreateTemplate("balloon burst");
        t.AddComponent<ParticleSystem>(p =>
        {
            p.looping = false;
            p.duration = 0.4f;
            p.rateOverTime = 0;
            p.bursts = [new ParticleBurst(0, 40)];
            p.startLifetime = new FloatRange(0.6f, 1.1f);
            p.startSpeed = new FloatRange(2f, 4.5f);
            p.startSize = new FloatRange(0.06f, 0.14f);
            p.startColor = new Color(0.96f, 0.91f, 0.81f);
            p.startColorTo = new Color(0.84f, 0.4f, 0.5f);
            p.gravityModifier = 0.6f;
            p.shape = ParticleShape.Sphere(0.3f);
            p.stopAction = ParticleStopAction.Destroy;
        });
        return t;
    }

    private static void Thorns(MazeLayout m, Figures figures, float damage)
    {
        foreach (var (c, r) in m.Find('F'))
        {
            // Picture and trigger are separate objects: the figure may be turned, while the zone
            // stays square with the grid.
            figures.Stand("thorns", MazeArt.Thorns, c, r, 0f);
            var zone = Zone("thorn patch", m, c, r);
            zone.onEntry.Add(zone, damage, static (z, d) => z.DamagePlayer(d)).Add(zone, static z => z.SFX_Globo());
        }
    }

    /// <summary>Cups fly out of the east hedges across the corridors; each spawn point is a 'C' cell.</summary>
    private static void Cups(MazeLayout m)
    {
        // Half a cell is 0.5, so an offset of 0.7 cells towards +X puts the spawn point 0.2 cells
        // inside the neighbouring cell. With a hedge there, the cup starts out hidden.
        var pivots = m.Find('C').Select(p =>
        {
            var o = new SceneObject("cup spawn");
            o.Transform.Position = At(m, p.Column, p.Row, 1.1f) + new Vector3(m.CellSize * 0.7f, 0, 0);
            return o.Transform;
        }).ToArray();
        // Without 'C' cells neither the template nor the spawner is made.
        if (pivots.Length == 0)
            return;
        // The template carries picture, trigger, MazeCollider and Taza, and is handed to MazeTaza
        // with the spawn points. Speeds belong here, the interval between cups on the spawner.
        var cup = SceneObject.CreateTemplate("flying cup");
        cup.AddComponent<SpriteRenderer>(s => s.sprite = MazeArt.Cup);
        cup.AddComponent<SphereCollider>(c =>
        {
            c.radius = 0.35f;
            c.isTrigger = true;
        });
        cup.AddComponent<MazeCollider>();
        cup.AddComponent<Taza>(t =>
        {
            t.speed = 2.4f;
            t.speed_rot = 240f;
        });
        new SceneObject("MazeTaza").AddComponent<MazeTaza>(s =>
        {
            s.pivots = pivots;
            s.taza = cup;
            s.time_between = 2.6f;
        });
    }

    /// <summary>The ghost and its waypoints: every corner, junction and dead end of the paths, linked along the corridors.</summary>
    private static RoviziGhost Ghost(MazeLayout m, Transform respawn, MazeRules rules)
    {
        // Waypoints are keyed by cell so that the second pass can look up neighbours by position.
        var nodes = new Dictionary<(int, int), Node_Laberinto>();
        var root = new SceneObject("Waypoints");
        for (var r = 0; r < m.Rows; r++)
        {
            for (var c = 0; c < m.Columns; c++)
            {
                // The gate, Dazaza's cell and the exit count as closed for the ghost, here and in
                // the linking below, so no waypoint or link leads through them.
                if (!m.IsOpen(c, r) || m[c, r] is 'W' or 'D' or 'E')
                    continue;
                bool Open(int dc, int dr) => m.IsOpen(c + dc, r + dr) && m[c + dc, r + dr] is not ('W' or 'D' or 'E');
                // A cell is straight when exactly two opposite sides are open. Up and down alone
                // needs no waypoint; up and right is a corner and gets one, as does a dead end
                // with one open side.
                var straight = (Open(0, -1) && Open(0, 1) && !Open(1, 0) && !Open(-1, 0)) || (Open(1, 0) && Open(-1, 0) && !Open(0, -1) && !Open(0, 1));
                // An 'N' cell is kept even on a straight stretch, because the ghost's home is
                // looked up among the waypoints and would be missing otherwise.
                if (straight && m[c, r] != 'N')
                    continue;
                var o = new SceneObject($"waypoint {c},{r}", root.Transform);
                o.Transform.Position = At(m, c, r, 1.25f);
                nodes[(c, r)] = o.AddComponent<Node_Laberinto>();
            }
        }
        // Linking is a second pass because a link can point to a waypoint further down the grid,
        // which must exist by then.
        foreach (var ((c, r), node) in nodes)
        {
            Node_Laberinto? Link(int dc, int dr)
            {
                var (x, y) = (c + dc, r + dr);
                // Walks cell by cell over straight stretches to the nearest waypoint. With
                // waypoints in columns 1 and 5 of a corridor, the link right from 1 passes 2 to 4
                // and returns 5, and the link left from 5 returns 1. A closed cell ends the walk
                // with null.
                while (m.IsOpen(x, y) && m[x, y] is not ('W' or 'D' or 'E'))
                {
                    if (nodes.TryGetValue((x, y), out var n))
                        return n;
                    x += dc;
                    y += dr;
                }
                return null;
            }
            node.up = Link(0, -1);
            node.down = Link(0, 1);
            node.right = Link(1, 0);
            node.left = Link(-1, 0);
        }
        // The layout needs at least one 'N' cell, as First throws on none. Further ones serve as
        // ordinary waypoints.
        var home = m.Find('N').Select(p => nodes[p]).First();
        var ghost = Picture("ghost", null, MazeArt.Ghost, home.Transform.Position);
        ghost.color = new Color(1f, 1f, 1f, 0.92f);
        Trigger(ghost.SceneObject, 0.6f);
        var g = ghost.SceneObject.AddComponent<RoviziGhost>(x =>
        {
            x.current_node = home;
            x.respawn_point = respawn;
            x.speed_velocity = rules.GhostPatrolSpeed;
            x.speed_chase = rules.GhostChaseSpeed;
            x.distance_range_chase = rules.GhostChaseRange;
            x.sense_range = rules.GhostSenseRange;
            // The hunt is on from the start only when the ghost is awake and has no delay. Chapter
            // 2 leaves GhostAwake false, so there it begins drifting at 1.7.
            x.chase_player = rules.GhostAwake && rules.GhostWakeDelay <= 0f;
        });
        if (rules.GhostAwake && rules.GhostWakeDelay > 0f)
        {
            // It waits at home while the start line is read, then the hunt begins by itself.
            g.speed_velocity = 0f;
            // The drifting speed, held at 0 until now, is restored before the hunt is switched on,
            // so the ghost is not left standing once it returns to patrol.
            g.Invoke(() =>
            {
                g.speed_velocity = rules.GhostPatrolSpeed;
                g.SetChase(true);
            }, rules.GhostWakeDelay);
        }
        // Each 'A' cell is covered edge to edge, unlike Zone's smaller box, so adjoining cells
        // form an unbroken watched stretch. All of them wake the same ghost.
        foreach (var (c, r) in m.Find('A'))
        {
            var o = new SceneObject("watched area");
            o.Transform.Position = At(m, c, r, 1f);
            o.AddComponent<BoxCollider>(b =>
            {
                b.size = new Vector3(m.CellSize, 2f, m.CellSize);
                b.isTrigger = true;
            });
            o.AddComponent<Rovizi_AreaZone>().onCall.Add(g, static x => x.SetChase(true));
        }
        return g;
    }

    /// <summary>Paper lanterns over the corners of the paths, so the way reads in the dark.</summary>
    private static void Lanterns(MazeLayout m, Figures figures)
    {
        var n = 0;
        for (var r = 1; r < m.Rows - 1; r += 2)
        {
            for (var c = 1; c < m.Columns - 1; c += 2)
            {
                // A fixed pattern thins the lanterns, so the same layout gets the same ones each
                // visit. Cell (1, 1) gives 10, which divides by 5 and is lit; (3, 1) gives 24 and
                // is not. Along a row the pattern returns every ten columns.
                if (!m.IsOpen(c, r) || ((c * 7 + r * 3) % 5) != 0)
                    continue;
                // At 2.45 a lantern 0.6 units tall reaches 2.75, just under the hedge tops at 2.8.
                var lantern = figures.Stand("lantern " + n++, MazeArt.Lantern, c, r, 2.45f);
                lantern.color = new Color(1f, 0.95f, 0.85f);
            }
        }
    }

    private static MazeHud Hud(Transform canvas, MazeRules rules, bool withToys)
    {
        // Without toys to find the key counter takes the toys' place at the right edge.
        var keysAt = withToys ? 1590 : 1780;
        TeaPartyInterface.Picture("key icon", canvas, new Vector2(keysAt, 1010), new Vector2(80, 80), rules.KeyPicture).preserveAspect = true;
        var keys = Label("keys", canvas, new Vector2(keysAt + 80, 1010), new Vector2(110, 60), 40, Cream, align: TextAlign.MiddleLeft);
        // Stays null when there are no toys, and is given to MazeHud like that.
        Text? toys = null;
        if (withToys)
        {
            TeaPartyInterface.Picture("toy icon", canvas, new Vector2(1780, 1010), new Vector2(62, 72), MazeArt.Plush);
            toys = Label("toys", canvas, new Vector2(1860, 1010), new Vector2(110, 60), 40, Cream, align: TextAlign.MiddleLeft);
        }
        var banner = Label("banner", canvas, new Vector2(960, 880), new Vector2(1300, 70), 40, Cream);
        Label("controls", canvas, new Vector2(960, 40), new Vector2(1800, 44), 26, new Color(0.96f, 0.91f, 0.81f, 0.8f), OnTouch() ? MazeText.HintTouch : MazeText.HintDesktop);
        // The lose panel is not set here; Make assigns it once the panel has been built.
        return new SceneObject("MazeHud").AddComponent<MazeHud>(h =>
        {
            h.keys = keys;
            h.toys = toys;
            h.banner = banner;
            h.key_line = rules.KeyLine;
            h.gate_line = rules.GateLine;
            h.toy_line = MazeText.FoundToy;
        });
    }

    private static SceneObject PausePanel(Transform canvas, Game.Menus.UsefulFunctions actions, UI_Pause_Maze pause)
    {
        var panel = Place("pause", canvas, new Vector2(960, 540), new Vector2(780, 600));
        panel.AddComponent<Image>(i => i.sprite = TeaArt.Panel);
        Label("pause title", panel.Transform, new Vector2(390, 510), new Vector2(500, 70), 44, Ink, MazeText.Paused);
        var resume = TeaPartyInterface.Button("resume", panel.Transform, new Vector2(390, 380), new Vector2(480, 94), MazeText.Resume);
        var restart = TeaPartyInterface.Button("restart", panel.Transform, new Vector2(390, 260), new Vector2(480, 94), MazeText.Restart, 32);
        var menu = TeaPartyInterface.Button("main menu", panel.Transform, new Vector2(390, 140), new Vector2(480, 94), MazeText.MainMenu, 32);
        resume.onClick.Add(pause, static p => p.Pause());
        // SetTimeNormal comes first on both ways out of the scene, so the pause is undone before
        // the next scene loads.
        restart.onClick.Add(pause, static p => p.SetTimeNormal()).Add(actions, static a => a.ReloadScene());
        menu.onClick.Add(pause, static p => p.SetTimeNormal()).Add(actions, static a => a.GoToMenu());
        panel.AddComponent<SelectOnEnable>(s => s.first = resume);
        // Hidden only after it is complete. SelectOnEnable names the button to select when the
        // panel is switched on.
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject LosePanel(Transform canvas, Game.Menus.UsefulFunctions actions, TransitionController transitions, MazeRules rules)
    {
        var panel = Place("lose", canvas, new Vector2(960, 520), new Vector2(900, 560));
        panel.AddComponent<Image>(i => i.sprite = TeaArt.Panel);
        Label("lose title", panel.Transform, new Vector2(450, 420), new Vector2(780, 140), 44, Ink, MazeText.Lost);
        var again = TeaPartyInterface.Button("try again", panel.Transform, new Vector2(450, 250), new Vector2(520, 100), MazeText.TryAgain);
        var giveUp = TeaPartyInterface.Button("give up", panel.Transform, new Vector2(450, 130), new Vector2(520, 100), rules.GiveUpLabel);
        // The time scale is global and would outlast this scene, so both buttons set it back to 1
        // before anything else they do.
        again.onClick.AddListener(static () => Time.TimeScale = 1f);
        // The loss is counted when a button is chosen, not when the panel appears, and before the
        // scene is left. The rules travel as the handler's argument, which keeps the lambda
        // static.
        again.onClick.Add(actions, rules, static (a, x) => CountLoss(x)).Add(actions, static a => a.ReloadScene());
        giveUp.onClick.AddListener(static () => Time.TimeScale = 1f);
        giveUp.onClick.Add(actions, rules, static (a, x) => CountLoss(x)).Add(transitions, rules.GiveUpScene, static (t, s) => t.ChangeScene(s));
        panel.AddComponent<SelectOnEnable>(s => s.first = again);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Does nothing without a game manager. A counter or flag that is negative or beyond the end of
    /// its list is skipped: counter 20 needs at least 21 entries, flag 185 at least 186.
    /// </summary>
    private static void CountLoss(MazeRules rules)
    {
        if (Game.Core.Game_Manager.instance is not { } gm)
            return;
        if (rules.LossCounter >= 0 && gm.eventos_int.Count > rules.LossCounter)
            gm.eventos_int[rules.LossCounter].value++;
        if (rules.LostFlag >= 0 && gm.eventos.Count > rules.LostFlag)
            gm.eventos[rules.LostFlag].done = true;
    }

    /// <summary>
    /// The lanterns lying on 'L' cells: taking one thins the fog. With the rules' flag set the walker came
    /// with a lantern already lit, and the one lying in the maze is not there.
    /// </summary>
    private static void FogLanterns(MazeLayout m, Figures figures, MazeRules rules, MazeHud hud)
    {
        // False when the rules name no flag, when there is no game manager, or when the flag lies
        // beyond the list.
        var litAlready = rules.LanternLitFlag >= 0 && Game.Core.Game_Manager.instance is { } gm
            && gm.eventos.Count > rules.LanternLitFlag && gm.eventos[rules.LanternLitFlag].done;
        var cells = m.Find('L').ToList();
        // With nothing to pick up and nothing lit, no component is made and the fog stays as the
        // rules set it.
        if (cells.Count == 0 && !litAlready)
            return;
        var holder = new SceneObject("FogLantern");
        var lantern = holder.AddComponent<FogLantern>(l => l.lit_density = rules.LanternFogDensity);
        // Attached before LightUp can be called below, so the handler is in place for a lantern
        // that is lit from the start as well.
        if (rules.LanternLine >= 0)
            lantern.onLit.Add(hud, rules.LanternLine, static (h, l) => h.Show(l));
        if (litAlready)
        {
            // The fade is set to 0 before lighting, so the thinner fog is there at once and not
            // faded in. Returning here leaves out both the picture and the trigger.
            lantern.fade_seconds = 0f;
            lantern.LightUp();
            return;
        }
        // Only the first 'L' cell is used; others in the layout stay empty.
        var (c, r) = cells[0];
        var picture = figures.Stand("lantern on the ground", MazeArt.Lantern, c, r, 0.35f);
        lantern.picture = picture.SceneObject;
        // The trigger sits on the holder, not the picture. At 0.8 with a radius of 0.6 it reaches
        // from 0.2 to 1.4, above the low picture, so the walker meets it in passing.
        holder.Transform.Position = At(m, c, r, 0.8f);
        Trigger(holder, 0.6f);
    }
}

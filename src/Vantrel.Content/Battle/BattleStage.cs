/*
 * Assembles a whole battle scene in code from one Settings record and returns the pieces a scene
 * still needs to reach. Build runs strictly top to bottom, because each helper takes what earlier
 * steps made: bars and faces go into the fear controller, the controller into the player, then the
 * player back into the controller. The ending comes last, and the controller's win and lose events
 * and the pause panel's leave button are then wired to it. World positions are in units, while
 * interface boxes are in pixels of a 1920 by 1080 layout.
 */
using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle;

/// <summary>
/// What every bullet-dodging scene holds, built in the order the player meets it: the camera (100 pixels a
/// world unit, centred on the origin) and the arena picture, the battle box with its solid walls, the battle
/// player, the fear and breath bars with Tavione's three faces and the breathe button, the pause panel, the
/// ending panel, the on-screen sticks on phones and tablets, and the battle music. The scene then adds its
/// enemies and wires their hooks to <see cref="Ending"/>.
/// </summary>
public sealed class BattleStage
{
    /// <summary>The box's inner half-size in world units at scale 1 (the frame's line runs 6 px in from its edge).</summary>
    public const float BoxHalf = 2.9f;

    public required Camera Camera { get; init; }
    public required Animator CameraAnim { get; init; }
    public required Box_Gameplay Box { get; init; }
    public required PlayerController Player { get; init; }
    public required GameplyController Fear { get; init; }
    public required BattleEnding Ending { get; init; }
    public required Animator TavioneFaces { get; init; }
    public required SceneObject HudCanvas { get; init; }
    public required Button BreatheButton { get; init; }
    /// <summary>
    /// The dimming fill under the pause canvas, not the canvas itself. It starts inactive, and
    /// switching this object on or off shows or hides the whole panel.
    /// </summary>
    public required SceneObject PausePanel { get; init; }

    /// <summary>The touch layout (two sticks on screen) is in use.</summary>
    public required bool Touch { get; init; }

    /// <summary>What a scene chooses for its stage.</summary>
    public sealed record Settings
    {
        public Vector2 BoxCentre { get; init; } = new(0f, -0.6f);
        public Vector2 PlayerStart { get; init; } = new(0f, -1.6f);
        public float PlayerSpeed { get; init; } = 4.5f;
        /// <summary>
        /// Fear at the start of the battle, handed to the controller as miedo. The default is half
        /// of the maximum of 100 that the bars are built with.
        /// </summary>
        public float Fear { get; init; } = 50f;
        public float BreathSpeed { get; init; } = 2f;
        public float Recovery { get; init; } = 10f;
        /// <summary>
        /// Takes effect only together with RecoveryByDifficulty: both arrays need at least two
        /// entries, or Build leaves use_dificult off.
        /// </summary>
        public int[] BreathSpeedByDifficulty { get; init; } = [];
        public int[] RecoveryByDifficulty { get; init; } = [];
        public bool WinAtZeroFear { get; init; } = true;
        /// <summary>Shown on the ending panel's ribbon; none when below 0.</summary>
        public int TitleText { get; init; } = -1;
        public int WinText { get; init; } = TextIndex.PracticeWon;
        public int LoseText { get; init; } = TextIndex.PracticeLost;
        public int ExitScene { get; init; } = 3;
        public int Music { get; init; } = MusicCatalogue.Battle;
    }

    public static BattleStage Build(World world, Settings s)
    {
        // Done before the walls and the player are made, so the layers they are assigned to are
        // already configured when their colliders appear.
        BattleLayers.Configure(world.Physics2D);
        var gm = Game_Manager.instance;
        // The pattern covers both platforms, and a missing game manager gives null, which matches
        // neither. A scene started without one therefore gets the layout without sticks.
        var touch = gm?.platform is plataforma.android or plataforma.ios;

        // The sound of the whole run; a copy made here steps aside when the start scene already made one.
        AudioManagerTemplate.Spawn();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = s.Music);

        // The scene's fades, filters and camera, as every scene has them; the battle sees 100 pixels a unit.
        var presentation = ScenePresentation.Add(background: Color.FromBytes(0x1c, 0x15, 0x26));
        var camera = presentation.Camera.GetComponent<Camera>()!;
        // Half the height of the view: 5.4 units each way makes 10.8 units, or 1080 pixels at 100
        // a unit. The 1920 by 1080 arena picture then exactly fills a 16:9 screen. Changing either
        // number alone breaks that fit.
        camera.orthographicSize = 5.4f;
        var cameraAnim = presentation.Camera.GetComponent<Animator>()!;

        new SceneObject("Arena").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.Background;
            r.sortingLayer = SortingLayers.Background;
        });

        var box = BuildBox(s.BoxCentre);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        // The interface is made before the player so that the fear meter exists when the player wakes.
        var hud = Hud.Canvas("Battle HUD", 10);
        var h = hud.Transform;
        var fearBar = Bar(h, "Fear bar", new RectF(40, 28, 600, 60), BattleArt.FearBar, Color.FromBytes(0xc2, 0x47, 0x3f));
        var breathBar = Bar(h, "Breath bar", new RectF(40, 100, 600, 60), BattleArt.BreathBar, Color.FromBytes(0x6f, 0xc2, 0xb6));

        // Pivot in the middle, so the flinch and the breath turn and swell the face about its centre.
        var faces = new SceneObject("Tavione", h, ui: true);
        ((RectTransform)faces.Transform).Place(new Vector2(0, 1), new Vector2(48 + 120, -(792 + 120)), new Vector2(240, 240));
        // The three faces lie on top of one another in the same square, so only one should be
        // active at a time.
        var high = Hud.Picture("panic", faces.Transform, new RectF(0, 0, 240, 240), BattleArt.TavionePanic).SceneObject;
        var middle = Hud.Picture("worried", faces.Transform, new RectF(0, 0, 240, 240), BattleArt.TavioneWorried).SceneObject;
        var low = Hud.Picture("calm", faces.Transform, new RectF(0, 0, 240, 240), BattleArt.TavioneCalm).SceneObject;
        // The animator sits on the parent of the faces and its clips move that object itself, so
        // the flinch and the breath act on whichever face is showing.
        var faceAnim = faces.AddComponent<Animator>(a => a.controller = BattleAnimations.Tavione);

        Hud.Label("Fear label", h, new RectF(656, 28, 220, 60), TextIndex.BattleFearLabel, 30f, Hud.Paper, TextAlign.MiddleLeft);
        Hud.Label("Breath label", h, new RectF(656, 100, 220, 60), TextIndex.BattleBreathLabel, 30f, Hud.Paper, TextAlign.MiddleLeft);
        var breathe = Hud.PaperButton("Breathe", h, touch ? new RectF(1500, 40, 380, 96) : new RectF(760, 958, 400, 96), TextIndex.BattleBreathe, 44f);
        breathe.transition = SelectableTransition.ColorTint;
        var notReadyBox = touch ? new RectF(1400, 140, 480, 50) : new RectF(560, 900, 800, 50);
        var notReady = Hud.Label("Breath not ready", h, notReadyBox, TextIndex.BattleBreathNotReady, 26f, Color.FromBytes(0xff, 0xd9, 0x99));
        // Starts hidden; the controller gets this object below as breath_not_ready.
        notReady.SceneObject.SetActive(false);
        // On touch the breathe button takes x 1500 to 1880 and y 40 to 136, which lies inside this
        // hint's box (x 1000 to 1880, y 24 to 144), so the two must not be present together.
        if (!touch)
        {
            var controls = Hud.Label("Controls", h, new RectF(1000, 24, 880, 120), TextIndex.BattleControlsHint, 24f, Hud.Paper with { A = 0.75f }, TextAlign.UpperRight);
            controls.wrap = true;
        }

        // Both stay null when the touch layout is off, and the player is then given null for each
        // stick.
        Joystick? moveStick = null, aimStick = null;
        if (touch)
        {
            moveStick = Hud.At("Move stick", h, new RectF(330, 700, 320, 320)).AddComponent<Joystick>();
            aimStick = Hud.At("Aim stick", h, new RectF(1290, 700, 320, 320)).AddComponent<Joystick>();
        }

        var fear = new SceneObject("GameplyController").AddComponent<GameplyController>(g =>
        {
            g.barra_de_miedo = fearBar;
            g.barra_respiracion = breathBar;
            g.respirar_btn = breathe;
            g.miedo = s.Fear;
            g.speed_respiracion = s.BreathSpeed;
            g.recover_point = s.Recovery;
            // Both arrays must hold at least two entries before the values by difficulty are
            // switched on. Lengths of 3 and 0, for example, leave the flag false, with the single
            // values set above still in place.
            g.use_dificult = s.BreathSpeedByDifficulty.Length >= 2 && s.RecoveryByDifficulty.Length >= 2;
            g.speed_respiracion_dif = s.BreathSpeedByDifficulty;
            g.recover_points_dif = s.RecoveryByDifficulty;
            g.minigame_end_with_zero_fear = s.WinAtZeroFear;
            // The order runs from most to least afraid. The array carries no labels, so position
            // alone tells the faces apart; keep it when adding or replacing one.
            g.tavione_steps = [high, middle, low];
            g.tavione_group = faceAnim;
            g.breath_not_ready = notReady.SceneObject;
        });
        // The target is passed beside a static lambda, so the handler captures nothing. The other
        // listeners here follow the same pattern.
        breathe.onClick.Add(fear, static g => g.Respirar());
        breathe.SceneObject.AddComponent<BreatheClick>(b => b.controller = fear);
        // A breath that brings fear to nothing is the deep-breath achievement, in every battle of this frame.
        var deep = fear.SceneObject.AddComponent<DeepBreath>(d => d.controller = fear);
        // Registered after Respirar because the check concerns the fear left once the breath has
        // been taken.
        breathe.onClick.Add(deep, static d => d.Check());

        var player = BuildPlayer(s.PlayerStart, s.PlayerSpeed, fear, faceAnim, cameraAnim, camera, moveStick, aimStick);
        // Closes a circle: the player needs the controller when it is built, so the controller can
        // only be given the player afterwards. The pause panel is handed over late for the same
        // reason, as its resume button needs the controller.
        fear.tavione = player;

        var pause = BuildPause(fear, out var leave);
        fear.pause_menu = pause;
        var ending = BuildEnding(s, fear);
        ending.transitions = presentation.Transitions;
        // BuildPause returns this button unwired for leaving, since its listener needs the ending,
        // which does not exist until the line before last.
        leave.onClick.Add(ending, static e => e.LeaveNow());
        fear.ganaste_evento.Add(ending, static e => e.Win());
        fear.perdiste_evento.Add(ending, static e => e.Lose());

        return new BattleStage
        {
            Camera = camera,
            CameraAnim = cameraAnim,
            Box = box,
            Player = player,
            Fear = fear,
            Ending = ending,
            TavioneFaces = faceAnim,
            HudCanvas = hud,
            BreatheButton = breathe,
            PausePanel = pause,
            Touch = touch,
        };
    }

    private static Slider Bar(Transform parent, string name, RectF box, Sprite frame, Color fill)
    {
        var o = Hud.At(name, parent, box);
        // The fill runs in the frame's clear slot (x 72..584, y 16..44 of 600 x 60), under the frame's rim.
        var area = Hud.Fill("Fill Area", o.Transform, left: 72, top: 16, right: 16, bottom: 16);
        var fillObject = new SceneObject("Fill", area.Transform, ui: true);
        ((RectTransform)fillObject.Transform).Fill();
        fillObject.AddComponent<Image>(i =>
        {
            i.color = fill;
            i.raycastTarget = false;
        });
        Hud.Fill("Frame", o.Transform).AddComponent<Image>(i =>
        {
            i.sprite = frame;
            i.raycastTarget = false;
        });
        // Used as a gauge only: with interaction, transition and navigation all off, the player
        // can neither drag it nor land on it with keys or a pad.
        return o.AddComponent<Slider>(sl =>
        {
            sl.fillRect = (RectTransform)fillObject.Transform;
            sl.interactable = false;
            sl.transition = SelectableTransition.None;
            sl.navigationMode = NavigationMode.None;
            sl.maxValue = 100f;
        });
    }

    private static Box_Gameplay BuildBox(Vector2 centre)
    {
        var o = new SceneObject("BattleBox");
        o.Transform.Position = new Vector3(centre, 0);
        new SceneObject("Frame", o.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.BoxFrame;
            // Below the player's figure, which has order 5; neither renderer sets a sorting layer,
            // so the order decides which is in front.
            r.sortingOrder = -1;
        });
        // Solid walls a unit thick just outside the frame's line: children of the box, so they slide and
        // scale with it and push the player along.
        const float t = 1f;
        // Centres each wall half its thickness beyond the line: 2.9 + 0.5 = 3.4, which puts the
        // inner face back at 2.9.
        var c = BoxHalf + t / 2;
        // The inner width plus a wall's thickness at each end: 5.8 + 2 = 7.8. Walls overlap at the
        // corners, so there is no gap to slip through.
        var len = 2 * BoxHalf + 2 * t;
        foreach (var (name, x, y, w, hgt) in new[] { ("Left wall", -c, 0f, t, len), ("Right wall", c, 0f, t, len), ("Floor", 0f, -c, len, t), ("Ceiling", 0f, c, len, t) })
        {
            var wall = new SceneObject(name, o.Transform) { Layer = BattleLayers.Wall };
            wall.Transform.LocalPosition = new Vector3(x, y, 0);
            wall.AddComponent<BoxCollider2D>(b =>
            {
                b.size = new Vector2(w, hgt);
                // Must stay solid, like the player's own collider: a trigger would report the
                // contact without stopping the player.
                b.isTrigger = false;
            });
        }
        return o.AddComponent<Box_Gameplay>(b =>
        {
            b.speed_move = 4f;
            b.max_increase = 1.25f;
            b.min_decrease = 0.7f;
        });
    }

    /// <summary>
    /// Builds the body, its picture and its two petal bursts before the controller component, which
    /// takes references to them along with the shared fear controller, animators and camera. Either
    /// stick may be null.
    /// </summary>
    private static PlayerController BuildPlayer(Vector2 at, float speed, GameplyController fear, Animator faces, Animator cameraAnim, Camera camera, Joystick? move, Joystick? aim)
    {
        var o = new SceneObject("Player") { Tag = BattleTags.Player, Layer = BattleLayers.Player };
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(PlayerController.RestingScale);
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>(c =>
        {
            // Smaller than the picture on purpose of play: a 64 pixel skin at 75 pixels a unit is
            // about 0.85 units wide, a half-width of 0.43, so bullets can graze the edge of the
            // figure without touching the collider. Both shrink or grow with the object's scale.
            c.radius = 0.27f;
            c.isTrigger = false;
        });
        // A child of its own, so the picture can be turned without turning the body and collider
        // on the parent.
        var figure = new SceneObject("Figure", o.Transform);
        var sprite = figure.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.Skin0;
            r.sortingOrder = 5;
        });
        var petals = BattleEffects.Burst("Petals", o.Transform, BattleEffects.Rose, 14, 3f, 0.16f, 0.6f);
        // Has no parent, unlike the petals above, so it does not follow the player's movement or
        // scale and can be placed where a shot lands.
        var hits = BattleEffects.Burst("Shot petals", null, BattleEffects.Cream, 8, 2.2f, 0.12f, 0.4f);
        return o.AddComponent<PlayerController>(p =>
        {
            p.speed = speed;
            p.stick_movement = move;
            p.stick_shoot = aim;
            p.controller = fear;
            p.flower_obj = figure;
            p.speed_rotation = 2f;
            p.petals = petals;
            p.petals_bullets = hits;
            p.tavione_anim = faces;
            p.camera_anim = cameraAnim;
            p.cam_view = camera;
            p.sprt_player = sprite;
        });
    }

    private static SceneObject BuildPause(GameplyController fear, out Button leave)
    {
        // The number rises from 10 for the HUD to 30 here and 40 for the ending, in the order in
        // which the screens have to cover one another.
        var canvas = Hud.Canvas("Pause", 30);
        var dim = Hud.Fill("Pause panel", canvas.Transform);
        dim.AddComponent<Image>(i => i.color = new Color(0.07f, 0.05f, 0.1f, 0.6f));
        var panel = Hud.Picture("Panel", dim.Transform, new RectF(510, 240, 900, 600), Hud.Panel);
        panel.preserveAspect = false;
        Hud.Label("Title", panel.Transform, new RectF(285, 30, 330, 60), TextIndex.PauseTitle, 40f, Hud.Paper);
        var resume = Hud.PaperButton("Resume", panel.Transform, new RectF(190, 230, 520, 110), TextIndex.PauseResume);
        // Resuming takes two listeners: this one has the controller restore time, and the next
        // hides the panel. Dropping either would leave the pause half undone.
        resume.onClick.Add(fear, static g => g.SetTimeNormal());
        resume.onClick.Add(dim, static d => d.SetActive(false));
        leave = Hud.PaperButton("Main menu", panel.Transform, new RectF(190, 380, 520, 110), TextIndex.PauseMainMenu, 34f);
        dim.AddComponent<SelectOnEnable>(f => f.first = resume);
        // Hidden only after its contents and SelectOnEnable are in place, so opening the panel
        // later is enough to give resume the selection.
        dim.SetActive(false);
        return dim;
    }

    private static BattleEnding BuildEnding(Settings s, GameplyController fear)
    {
        var canvas = Hud.Canvas("Ending", 40);
        var dim = Hud.Fill("Ending panel", canvas.Transform);
        dim.AddComponent<Image>(i => i.color = new Color(0.07f, 0.05f, 0.1f, 0.55f));
        var panel = Hud.Picture("Panel", dim.Transform, new RectF(510, 240, 900, 600), Hud.Panel);
        panel.preserveAspect = false;
        if (s.TitleText >= 0)
            Hud.Label("Title", panel.Transform, new RectF(285, 30, 330, 60), s.TitleText, 40f, Hud.Paper);
        // Made with index -1 as no line is known yet; the ending component receives this label
        // together with the win and lose texts.
        var message = Hud.Label("Message", panel.Transform, new RectF(110, 150, 680, 300), -1, 52f, Hud.Ink);
        message.wrap = true;
        dim.SetActive(false);
        // The component lives on an object of its own, outside the panel, so it stays active and
        // can receive Win, Lose and LeaveNow while the panel is still hidden.
        return new SceneObject("BattleEnding").AddComponent<BattleEnding>(e =>
        {
            e.panel = dim;
            e.message = message;
            e.win_text = s.WinText;
            e.lose_text = s.LoseText;
            e.scene_index = s.ExitScene;
            e.controller = fear;
        });
    }
}

using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// What the two battles of the gallery and the tower share, built the way the tea party is: the far camera
/// (half height 10 units, 54 px a unit), the arena picture, the battle box below the bosses, Tavione's fear
/// and breath on the left, the bosses' life bars on the right, the phase banner, the flash, the shake, the
/// pause panel, and the end of the fight (win, or the lose panel with another try, one on easy, or giving
/// up into a short bad ending). A scene adds its bosses and calls <see cref="Won"/> when they are down.
/// </summary>
public sealed class TowerArena
{
    public static readonly Vector2 BoxCentre = new(0f, -4.9f);
    public const float BoxHalf = 4.2f;
    public const float PlayerSpeed = 6.5f;
    public const float StartingFear = 20f;

    /// <summary>Breath per second and fear taken off per breath, normal first, then hard; easy breathes at <see cref="EasyBreathSpeed"/>.</summary>
    public static readonly int[] BreathSpeed = [12, 8];

    public static readonly int[] BreathRecovery = [22, 16];
    public const float EasyBreathSpeed = 10f;

    /// <summary>What a battle of the tower chooses.</summary>
    public sealed record Settings
    {
        public required Sprite Background { get; init; }
        public required int Music { get; init; }
        public required int WinText { get; init; }

        /// <summary>Names (D2) of the bosses whose life bars the arena shows, top to bottom.</summary>
        public required int[] BossNames { get; init; }

        public required Sprite BadEndingBackground { get; init; }

        /// <summary>Lines (D1) of the give-up ending, the last its title.</summary>
        public required int[] GaveUpLines { get; init; }

        public required int GaveUpEnding { get; init; }
        public required int EpilogueScene { get; init; }
        public required (int Easy, int Normal, int Hard) BeatenFlags { get; init; }

        /// <summary>The achievement flag a win sets.</summary>
        public required int WinFlag { get; init; }
    }

    public required UsefulFunctions Actions { get; init; }
    public required Box_Gameplay Box { get; init; }
    public required GameplyController Fear { get; init; }
    public required Animator Shake { get; init; }
    public required SceneObject Flash { get; init; }
    public required Text BannerText { get; init; }
    public required Animator Banner { get; init; }
    public required Slider[] LifeBars { get; init; }
    public required TeaPartyEnding Ending { get; init; }
    public required OnEndBossBattle Record { get; init; }
    public required int WinFlag { get; init; }

    /// <summary>Builds the arena, or returns null when the guard sends the game to scene 0.</summary>
    public static TowerArena? Build(World world, Settings s)
    {
        if (!SceneGuard.Add())
            return null;
        BattleLayers.Configure(world.Physics2D);
        var presentation = ScenePresentation.Add(cameraPosition: new Vector3(0, 0, -10), background: new Color(0.1f, 0.08f, 0.15f));
        presentation.Camera.GetComponent<Camera>()!.orthographicSize = 10f;
        var actions = presentation.Actions;

        // The shake moves a rig above the interface camera's own, so both shakes can play.
        var shakeRig = new SceneObject("BattleShake");
        presentation.Camera.Transform.Parent!.SetParent(shakeRig.Transform);
        var shake = shakeRig.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.ShakeStates);

        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = s.Music);
        new SceneObject("Background").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = s.Background;
            r.sortingLayer = SortingLayers.Background;
        });
        var box = BuildBox();

        var canvas = new SceneObject("BattleCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var faces = new SceneObject[3];
        for (var i = 0; i < 3; i++)
            faces[i] = Picture($"tavione {i}", canvas.Transform, new Vector2(230, 870), new Vector2(250, 250), TeaArt.TavioneFear[i]).SceneObject;
        var fearBar = Bar("fear bar", canvas.Transform, new Vector2(260, 690), 430, TeaArt.FearFrame, new Color(0.76f, 0.28f, 0.25f), 100);
        var breathBar = Bar("breath bar", canvas.Transform, new Vector2(260, 615), 430, TeaArt.BreathFrame, new Color(0.25f, 0.6f, 0.58f), 100);
        var breathe = Button("breathe", canvas.Transform, new Vector2(260, 525), new Vector2(320, 76), TextIndex.BattleBreathe, 38);
        breathe.navigationMode = NavigationMode.None;
        Joystick? moveStick = null, aimStick = null;
        if (OnTouch())
        {
            moveStick = Place("move stick", canvas.Transform, new Vector2(330, 230), new Vector2(320, 320)).AddComponent<Joystick>();
            aimStick = Place("aim stick", canvas.Transform, new Vector2(1590, 230), new Vector2(320, 320)).AddComponent<Joystick>();
        }
        else
        {
            Label("controls", canvas.Transform, new Vector2(260, 330), new Vector2(440, 220), 26, Cream, TextIndex.BattleControlsHint);
        }

        var pause = PausePanel(canvas.Transform, actions);
        var fear = new SceneObject("GameplyController").AddComponent<GameplyController>(g =>
        {
            g.barra_de_miedo = fearBar;
            g.barra_respiracion = breathBar;
            g.respirar_btn = breathe;
            g.miedo = StartingFear;
            g.speed_respiracion = EasyBreathSpeed;
            g.recover_point = BreathRecovery[0];
            g.minigame_end_with_zero_fear = false;
            g.use_dificult = true;
            g.speed_respiracion_dif = BreathSpeed;
            g.recover_points_dif = BreathRecovery;
            g.tavione_steps = faces;
            g.pause_menu = pause;
        });
        breathe.onClick.Add(fear, static c => c.Respirar());
        fear.tavione = Player(fear, shake, moveStick, aimStick);

        var bars = new Slider[s.BossNames.Length];
        for (var i = 0; i < bars.Length; i++)
        {
            var y = 1010 - i * 120;
            Label($"boss name {i}", canvas.Transform, new Vector2(1660, y), new Vector2(440, 50), 34, Cream, s.BossNames[i]);
            bars[i] = Bar($"boss life {i}", canvas.Transform, new Vector2(1660, y - 50), 430, TeaArt.FearFrame, new Color(0.84f, 0.4f, 0.5f), 1);
        }

        var flash = Fill("flash", canvas.Transform);
        flash.AddComponent<Image>(i =>
        {
            i.color = new Color(1f, 0.97f, 0.9f);
            i.raycastTarget = false;
        });
        flash.AddComponent<CanvasGroup>(g =>
        {
            g.alpha = 0f;
            g.blocksRaycasts = false;
        });
        flash.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.FlashStates);
        flash.SetActive(false);

        var bannerObject = Place("banner", canvas.Transform, new Vector2(960, 430), new Vector2(900, 140));
        bannerObject.AddComponent<Image>(i =>
        {
            i.sprite = TeaArt.Banner;
            i.raycastTarget = false;
        });
        bannerObject.AddComponent<CanvasGroup>(g =>
        {
            g.alpha = 0f;
            g.blocksRaycasts = false;
        });
        var bannerText = Label("banner text", bannerObject.Transform, new Vector2(450, 72), new Vector2(700, 90), 54, Cream);
        var banner = bannerObject.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.BannerStates);

        var badEnding = BadEnding(canvas.Transform, s);
        var win = Place("win", canvas.Transform, new Vector2(960, 600), new Vector2(1100, 160));
        win.AddComponent<Image>(i =>
        {
            i.sprite = TeaArt.Banner;
            i.raycastTarget = false;
        });
        Label("win text", win.Transform, new Vector2(550, 82), new Vector2(880, 100), 46, Cream, s.WinText);
        win.SetActive(false);

        var ending = new SceneObject("TowerEnding").AddComponent<TeaPartyEnding>(e =>
        {
            e.controller = fear;
            e.win_panel = win;
            e.bad_ending = badEnding;
            e.epilogue_scene = s.EpilogueScene;
            e.fallback_scene = UsefulFunctions.MainMenuScene;
        });
        ending.lose_panel = LosePanel(canvas.Transform, actions, ending);
        fear.perdiste_evento.Add(ending, static e => e.Lose());

        var record = new SceneObject("OnEndBossBattle").AddComponent<OnEndBossBattle>(o =>
        {
            o.index_easy = s.BeatenFlags.Easy;
            o.index_normal = s.BeatenFlags.Normal;
            o.index_hard = s.BeatenFlags.Hard;
        });

        return new TowerArena
        {
            Actions = actions,
            Box = box,
            Fear = fear,
            Shake = shake,
            Flash = flash,
            BannerText = bannerText,
            Banner = banner,
            LifeBars = bars,
            Ending = ending,
            Record = record,
            WinFlag = s.WinFlag,
        };
    }

    /// <summary>The hooks of a won fight, in order: the defeat recorded for the difficulty, the achievement's flag, the save, the ending.</summary>
    public void Won(EventHook hook)
    {
        hook.Add(Record, static o => o.MarkFinalBossCompleted());
        hook.Add(Actions, WinFlag, static (a, f) => a.SetEventTrue(f));
        hook.Add(Actions, static a => a.SaveGame());
        hook.Add(Ending, static e => e.Win());
    }

    /// <summary>The cues a boss's timeline and its phases call: banner, sounds, shake, flash.</summary>
    public void Cues(HostessCues c, int[] bannerLines)
    {
        c.banner = Banner;
        c.banner_text = BannerText;
        c.banner_lines = bannerLines;
        c.shake = Shake;
        c.flash = Flash;
    }

    /// <summary>A firing point at <paramref name="at"/> (world units) aiming <paramref name="degrees"/> from straight up, counter-clockwise.</summary>
    public static Transform Point(string name, Transform parent, Vector2 at, float degrees)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return o.Transform;
    }

    /// <summary>A boss's body: a trigger on the enemy layer that the flowers wear down, with its hit and farewell effects.</summary>
    public static EnemyJoGio Body(SceneObject owner, Vector2 localAt, float radius, int[] life, Color tint)
    {
        var heart = new SceneObject("Heart", owner.Transform) { Layer = BattleLayers.Enemy };
        heart.Transform.LocalPosition = new Vector3(localAt, 0);
        heart.AddComponent<CircleCollider2D>(c => c.radius = radius);
        var hit = TeaPartyTemplates.Burst(new SceneObject("hit petals"), new Color(1f, 0.95f, 0.95f, 0.9f), tint, 6, 2.5f, 0.3f);
        var farewell = TeaPartyTemplates.Burst(new SceneObject("farewell petals", heart.Transform), tint, new Color(1f, 0.9f, 0.7f), 40, 3f, 0.12f);
        return heart.AddComponent<EnemyJoGio>(e =>
        {
            e.life_dif = life;
            e.life = life[0];
            e.damage = 10;
            e.particles = hit;
            e.particles_destroyed = farewell;
        });
    }

    private static Box_Gameplay BuildBox()
    {
        var box = new SceneObject("BattleBox");
        box.Transform.Position = new Vector3(BoxCentre, 0);
        new SceneObject("inside", box.Transform).AddComponent<ShapeRenderer>(r =>
        {
            r.size = new Vector2(BoxHalf * 2, BoxHalf * 2);
            r.color = new Color(0.05f, 0.03f, 0.08f, 0.55f);
            r.sortingLayer = SortingLayers.Default;
        });
        new SceneObject("frame", box.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TeaArt.BoxFrame;
            r.sortingLayer = SortingLayers.Foreground;
        });
        const float thick = 1f;
        (string Name, Vector2 At, Vector2 Size)[] walls =
        [
            ("wall top", new(0, BoxHalf + thick / 2), new(BoxHalf * 2 + thick * 2, thick)),
            ("wall bottom", new(0, -BoxHalf - thick / 2), new(BoxHalf * 2 + thick * 2, thick)),
            ("wall left", new(-BoxHalf - thick / 2, 0), new(thick, BoxHalf * 2)),
            ("wall right", new(BoxHalf + thick / 2, 0), new(thick, BoxHalf * 2)),
        ];
        foreach (var (name, at, size) in walls)
        {
            var w = new SceneObject(name, box.Transform) { Layer = BattleLayers.Wall };
            w.Transform.LocalPosition = new Vector3(at, 0);
            w.AddComponent<BoxCollider2D>(c =>
            {
                c.isTrigger = false;
                c.size = size;
            });
        }
        return box.AddComponent<Box_Gameplay>(b =>
        {
            b.max_increase = 1.3f;
            b.min_decrease = 0.7f;
        });
    }

    private static PlayerController Player(GameplyController fear, Animator shake, Joystick? moveStick, Joystick? aimStick)
    {
        var o = new SceneObject("Player") { Tag = BattleTags.Player, Layer = BattleLayers.Player };
        o.Transform.Position = new Vector3(BoxCentre, 0);
        o.Transform.LocalScale = new Vector3(PlayerController.RestingScale);
        var figure = new SceneObject("figure", o.Transform);
        figure.Transform.LocalScale = new Vector3(TeaPartyBattleScene.FigureScale);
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
            c.radius = 0.15f / PlayerController.RestingScale;
        });
        o.AddComponent<Rigidbody2D>();
        var petals = TeaPartyTemplates.Burst(new SceneObject("petals", o.Transform), new Color(1f, 0.55f, 0.65f), new Color(1f, 0.9f, 0.95f), 14, 4f, 0.25f);
        var shotPetals = TeaPartyTemplates.Burst(new SceneObject("shot petals"), new Color(1f, 0.95f, 0.8f), new Color(1f, 0.7f, 0.8f), 8, 3f, 0.18f);
        // Only the reference shot's scale is read: every flower takes it when it is fired.
        var reference = new SceneObject("reference shot");
        reference.Transform.LocalScale = new Vector3(TeaPartyBattleScene.ShotScale);
        var referenceShot = reference.AddComponent<PlayerProyectile>();
        reference.SetActive(false);
        return o.AddComponent<PlayerController>(p =>
        {
            p.speed = PlayerSpeed;
            p.stick_movement = moveStick;
            p.stick_shoot = aimStick;
            p.proyectile = referenceShot;
            p.controller = fear;
            p.flower_obj = figure;
            p.sprt_player = sprite;
            p.petals = petals;
            p.petals_bullets = shotPetals;
            p.camera_anim = shake;
            p.cam_view = Camera.Main;
        });
    }

    private static SceneObject PausePanel(Transform canvas, UsefulFunctions actions)
    {
        var panel = Place("pause", canvas, new Vector2(960, 540), new Vector2(780, 520));
        panel.AddComponent<Image>(i => i.sprite = TeaArt.Panel);
        Label("pause title", panel.Transform, new Vector2(390, 440), new Vector2(500, 70), 44, Cream, TextIndex.PauseTitle);
        var resume = Button("resume", panel.Transform, new Vector2(390, 280), new Vector2(440, 94), TextIndex.PauseResume);
        var menu = Button("main menu", panel.Transform, new Vector2(390, 160), new Vector2(440, 94), TextIndex.PauseMainMenu, 32);
        resume.onClick.Add(panel, static p =>
        {
            Time.TimeScale = 1f;
            p.SetActive(false);
        });
        menu.onClick.Add(actions, static a =>
        {
            Time.TimeScale = 1f;
            a.GoToMenu();
        });
        panel.AddComponent<SelectOnEnable>(s => s.first = resume);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject LosePanel(Transform canvas, UsefulFunctions actions, TeaPartyEnding ending)
    {
        var panel = Place("lose", canvas, new Vector2(960, 500), new Vector2(900, 640));
        panel.AddComponent<Image>(i => i.sprite = TeaArt.Panel);
        Label("lose title", panel.Transform, new Vector2(450, 490), new Vector2(760, 90), 48, Ink, TeaPartyText.Lost);
        var again = Button("try again", panel.Transform, new Vector2(450, 380), new Vector2(520, 100), TeaPartyText.TryAgain);
        var easy = Button("try again on easy", panel.Transform, new Vector2(450, 265), new Vector2(520, 100), TeaPartyText.TryAgainEasy, 34);
        var giveUp = Button("give up", panel.Transform, new Vector2(450, 150), new Vector2(520, 100), TeaPartyText.GiveUp);
        again.onClick.Add(actions, static a => a.ReloadScene());
        easy.onClick.Add(actions, static a => a.ReloadSceneWithEasyMode());
        giveUp.onClick.Add(ending, static e => e.GiveUp());
        panel.AddComponent<SelectOnEnable>(s => s.first = again);
        panel.SetActive(false);
        return panel;
    }

    private static TeaBadEnding BadEnding(Transform canvas, Settings s)
    {
        var panel = Fill("bad ending", canvas);
        panel.AddComponent<Image>(i => i.sprite = s.BadEndingBackground);
        var boxImage = Picture("dialogue box", panel.Transform, new Vector2(960, 170), new Vector2(1700, 300), TeaArt.DialogueBox);
        var speaker = Label("speaker", boxImage.Transform, new Vector2(300, 250), new Vector2(500, 50), 34, new Color(0.55f, 0.2f, 0.25f), align: TextAlign.MiddleLeft);
        var line = Label("line", boxImage.Transform, new Vector2(820, 130), new Vector2(1480, 170), 38, Ink, align: TextAlign.UpperLeft);
        panel.SetActive(false);
        return new SceneObject("BadEnding").AddComponent<TeaBadEnding>(b =>
        {
            b.panel = panel;
            b.speaker = speaker;
            b.line = line;
            b.lines = s.GaveUpLines;
            b.ending_flag = s.GaveUpEnding;
            b.next_scene = UsefulFunctions.MainMenuScene;
        });
    }
}

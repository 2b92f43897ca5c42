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
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Battle;

/// <summary>
/// The frame every boss fight of the story stands in, as the tea party first built it: a camera 10 units
/// high (54 px a unit, so the phases' fixed speeds read well), the shake rig, the music, the backdrop and the
/// battle box; on the interface Tavione's faces, fear and breath on the left, the boss's name and life on the
/// right, the flash and the phase banner; the fear meter and the player. <see cref="Close"/> then adds the
/// win and lose flow around the boss's body.
/// </summary>
public sealed class BossArena
{
    /// <summary>What a boss scene chooses.</summary>
    public sealed record Settings
    {
        public required Sprite Backdrop { get; init; }
        public int Music { get; init; } = Audio.MusicCatalogue.Battle;
        public Color Clear { get; init; } = new(0.13f, 0.1f, 0.18f);
        public Vector2 BoxCentre { get; init; } = new(0f, -4.9f);
        public float BoxHalf { get; init; } = 4.2f;
        public float BoxMax { get; init; } = 1.3f;
        public float BoxMin { get; init; } = 0.7f;
        public float StartingFear { get; init; } = 20f;
        public float EasyBreathSpeed { get; init; } = 10f;
        public required int[] BreathSpeed { get; init; }
        public required int[] BreathRecovery { get; init; }
        public float PlayerSpeed { get; init; } = 6.5f;

        /// <summary>Seconds after a hit in which more hits add no fear: normal (element 0), hard (element 1).</summary>
        public float[] HitGrace { get; init; } = [];
        /// <summary>The name (D2) over the one boss's life bar; a fight with several bosses sets <see cref="BossNames"/> instead.</summary>
        public int BossName { get; init; }

        /// <summary>Names (D2) of several bosses, each with a life bar of its own, top to bottom.</summary>
        public int[] BossNames { get; init; } = [];

        public required int WonText { get; init; }
        public int WonTextSize { get; init; } = 52;
        public Color LifeColour { get; init; } = new(0.84f, 0.4f, 0.5f);

        /// <summary>Whether the fear and breath bars say what they measure.</summary>
        public bool BarLabels { get; init; } = true;

        /// <summary>Whether pressing Breathe too early says so under the button.</summary>
        public bool BreathNotReadyHint { get; init; } = true;

        /// <summary>The controls hint wrapped a clause a line (the default) or as one short block, higher up.</summary>
        public bool WrappedControlsHint { get; init; } = true;

        /// <summary>The pause and lose panels with a plain title instead of the ribbon (and no note that easy stays on).</summary>
        public bool PlainPanels { get; init; }
    }

    public required UsefulFunctions Actions { get; init; }
    public required Animator Shake { get; init; }
    public required Box_Gameplay Box { get; init; }
    public required Transform Canvas { get; init; }
    public required GameplyController Fear { get; init; }
    public required PlayerController Player { get; init; }
    public required Slider Life { get; init; }
    public required SceneObject Flash { get; init; }
    public required Text BannerText { get; init; }
    public required Animator Banner { get; init; }
    public required SceneObject WinPanel { get; init; }

    private bool plainPanels;

    /// <summary>Every boss's life bar, in the order of <see cref="Settings.BossNames"/>; <see cref="Life"/> is the first.</summary>
    public required Slider[] LifeBars { get; init; }

    /// <summary>Builds the frame; null when the guard sends the game to scene 0 first.</summary>
    public static BossArena? Build(World world, Settings s)
    {
        if (!SceneGuard.Add())
            return null;
        BattleLayers.Configure(world.Physics2D);
        var presentation = ScenePresentation.Add(cameraPosition: new Vector3(0, 0, -10), background: s.Clear);
        var camera = presentation.Camera.GetComponent<Camera>()!;
        camera.orthographicSize = 10f;
        var actions = presentation.Actions;

        // The shake moves a rig above the interface camera's own, so both shakes can play.
        var shakeRig = new SceneObject("BattleShake");
        var cameraRig = presentation.Camera.Transform.Parent!;
        cameraRig.SetParent(shakeRig.Transform);
        var shake = shakeRig.AddComponent<Animator>(a => a.controller = TeaPartyTimeline.ShakeStates);

        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = s.Music);
        new SceneObject("Background").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = s.Backdrop;
            r.sortingLayer = SortingLayers.Background;
        });
        var box = TeaPartyBattleScene.Box(s.BoxCentre, s.BoxHalf, s.BoxMax, s.BoxMin).GetComponent<Box_Gameplay>()!;

        var canvas = new SceneObject("BattleCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        // The fear meter: easy fights may not be lost, hard ones breathe slower and recover less.
        var controllerObject = new SceneObject("GameplyController");
        var tavioneFaces = new SceneObject[3];
        for (var i = 0; i < 3; i++)
            tavioneFaces[i] = Picture($"tavione {i}", canvas.Transform, new Vector2(230, 870), new Vector2(250, 250), TeaArt.TavioneFear[i]).SceneObject;
        var fear = Bar("fear bar", canvas.Transform, new Vector2(260, 690), 430, TeaArt.FearFrame, new Color(0.76f, 0.28f, 0.25f), 100);
        var breath = Bar("breath bar", canvas.Transform, new Vector2(260, 615), 430, TeaArt.BreathFrame, new Color(0.25f, 0.6f, 0.58f), 100);
        if (s.BarLabels)
        {
            // Each bar says what it measures, to its right, where the box leaves room.
            Label("fear label", canvas.Transform, new Vector2(590, 690), new Vector2(220, 44), 30, Cream, TextIndex.BattleFearLabel, TextAlign.MiddleLeft);
            Label("breath label", canvas.Transform, new Vector2(590, 615), new Vector2(220, 44), 30, Cream, TextIndex.BattleBreathLabel, TextAlign.MiddleLeft);
        }
        var breathe = TeaPartyInterface.Button("breathe", canvas.Transform, new Vector2(260, 525), new Vector2(320, 76), TextIndex.BattleBreathe, 38);
        breathe.navigationMode = NavigationMode.None;
        Text? notReady = null;
        if (s.BreathNotReadyHint)
        {
            notReady = Label("breath not ready", canvas.Transform, new Vector2(260, 455), new Vector2(460, 56), 24, new Color(1f, 0.85f, 0.6f), TextIndex.BattleBreathNotReady);
            notReady.wrap = true;
            notReady.SceneObject.SetActive(false);
        }
        Joystick? moveStick = null, aimStick = null;
        if (OnTouch())
        {
            moveStick = Place("move stick", canvas.Transform, new Vector2(330, 230), new Vector2(320, 320)).AddComponent<Joystick>();
            aimStick = Place("aim stick", canvas.Transform, new Vector2(1590, 230), new Vector2(320, 320)).AddComponent<Joystick>();
        }
        else if (s.WrappedControlsHint)
        {
            var controls = Label("controls", canvas.Transform, new Vector2(260, 300), new Vector2(460, 250), 26, Cream, TextIndex.BattleControlsHint);
            controls.wrap = true;
            controls.GetComponent<TableLabel>()!.clause_per_line = true;
        }
        else
        {
            Label("controls", canvas.Transform, new Vector2(260, 330), new Vector2(440, 220), 26, Cream, TextIndex.BattleControlsHint);
        }

        var pause = TeaPartyBattleScene.PausePanel(canvas.Transform, actions, s.PlainPanels);
        var controller = controllerObject.AddComponent<GameplyController>(g =>
        {
            g.barra_de_miedo = fear;
            g.barra_respiracion = breath;
            g.respirar_btn = breathe;
            g.miedo = s.StartingFear;
            g.speed_respiracion = s.EasyBreathSpeed;
            g.recover_point = s.BreathRecovery[0];
            g.minigame_end_with_zero_fear = false;
            g.use_dificult = true;
            g.speed_respiracion_dif = s.BreathSpeed;
            g.recover_points_dif = s.BreathRecovery;
            g.tavione_steps = tavioneFaces;
            g.pause_menu = pause;
            g.breath_not_ready = notReady?.SceneObject;
        });
        breathe.onClick.Add(controller, static c => c.Respirar());
        if (notReady is not null)
            breathe.SceneObject.AddComponent<BreatheClick>(b => b.controller = controller);
        // A breath that brings fear to nothing is the deep-breath achievement.
        var deep = controller.SceneObject.AddComponent<DeepBreath>(d => d.controller = controller);
        breathe.onClick.Add(deep, static d => d.Check());
        // Continuing after leaving mid-fight comes back to the fight.
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();

        var player = TeaPartyBattleScene.Player(controller, shake, new Vector3(s.BoxCentre, 0), moveStick, aimStick, s.PlayerSpeed, s.HitGrace);
        controller.tavione = player;

        // The bosses' lives, on the right, one under the other.
        var several = s.BossNames.Length > 0;
        int[] names = several ? s.BossNames : [s.BossName];
        var bars = new Slider[names.Length];
        for (var i = 0; i < bars.Length; i++)
        {
            var y = 1010 - i * 120;
            Label(several ? $"boss name {i}" : "boss name", canvas.Transform, new Vector2(1660, y), new Vector2(440, 50), 34, Cream, names[i]);
            bars[i] = Bar(several ? $"boss life {i}" : "boss life", canvas.Transform, new Vector2(1660, y - 50), 430, TeaArt.FearFrame, s.LifeColour, 1);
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

        var win = Place("win", canvas.Transform, new Vector2(960, 600), new Vector2(1100, 160));
        win.AddComponent<Image>(i =>
        {
            i.sprite = TeaArt.Banner;
            i.raycastTarget = false;
        });
        Label("win text", win.Transform, new Vector2(550, 82), new Vector2(880, 100), s.WonTextSize, Cream, s.WonText);
        win.SetActive(false);

        return new BossArena
        {
            Actions = actions,
            Shake = shake,
            Box = box,
            Canvas = canvas.Transform,
            Fear = controller,
            Player = player,
            Life = bars[0],
            Flash = flash,
            BannerText = bannerText,
            Banner = banner,
            WinPanel = win,
            LifeBars = bars,
            plainPanels = s.PlainPanels,
        };
    }

    /// <summary>
    /// The win and lose flow: the body's death records the victory for the difficulty (and every easier one),
    /// sets <paramref name="winFlags"/>, saves and goes on to <paramref name="nextScene"/>; fear at 100 offers
    /// another try, another on easy, or giving up for <paramref name="badEnding"/>.
    /// </summary>
    public TeaPartyEnding Close(EnemyBase body, Behaviour[] attacks, Animator bossAnim, TeaBadEnding badEnding,
        (int Easy, int Normal, int Hard) beaten, int[] winFlags, int nextScene)
    {
        var ending = Close(body.onDie, badEnding, beaten, winFlags, nextScene);
        ending.body = body;
        ending.attacks = attacks;
        ending.boss_anim = bossAnim;
        return ending;
    }

    /// <summary>
    /// The same flow for a fight that is won when <paramref name="won"/> fires (several bosses down, say)
    /// rather than at one body's death; the scene fills in the ending's body, attacks and timeline.
    /// </summary>
    public TeaPartyEnding Close(EventHook won, TeaBadEnding badEnding, (int Easy, int Normal, int Hard) beaten, int[] winFlags, int nextScene)
    {
        var ending = new SceneObject("BossEnding").AddComponent<TeaPartyEnding>(e =>
        {
            e.controller = Fear;
            e.win_panel = WinPanel;
            e.bad_ending = badEnding;
            e.epilogue_scene = nextScene;
            e.fallback_scene = TeaPartyBattleScene.UsefulFunctionsMenu;
        });
        ending.lose_panel = TeaPartyBattleScene.LosePanel(Canvas, Actions, ending, plainPanels);

        var onEnd = new SceneObject("OnEndBossBattle").AddComponent<OnEndBossBattle>(o =>
        {
            o.index_easy = beaten.Easy;
            o.index_normal = beaten.Normal;
            o.index_hard = beaten.Hard;
        });
        won.Add(onEnd, static o => o.MarkFinalBossCompleted());
        // A win flag that stands for an achievement reports it at once; once won, continuing goes on to the next scene.
        foreach (var flag in winFlags)
            won.Add(Actions, flag, static (a, f) => a.EarnAchievementFlag(f));
        won.Add(Actions, nextScene, static (_, s) => ContinuePoint.Set(s));
        won.Add(Actions, static a => a.SaveGame());
        won.Add(ending, static e => e.Win());
        Fear.perdiste_evento.Add(ending, static e => e.Lose());
        return ending;
    }

    /// <summary>The give-up ending over <paramref name="background"/>: <paramref name="lines"/> (D1, the last its title), then <paramref name="endingFlag"/> and the menu.</summary>
    public TeaBadEnding BadEnding(Sprite background, int[] lines, int endingFlag) =>
        TeaPartyBattleScene.BadEnding(Canvas, background, lines, endingFlag);

    /// <summary>The cues a boss's timeline and its phases call: banner, sounds, shake, flash.</summary>
    public void Cues(HostessCues c, int[] bannerLines)
    {
        c.banner = Banner;
        c.banner_text = BannerText;
        c.banner_lines = bannerLines;
        c.shake = Shake;
        c.flash = Flash;
    }

    /// <summary>
    /// A phase's object <paramref name="name"/> under the boss <paramref name="root"/>, with the cues its attack
    /// loop calls; hidden until the boss's timeline shows it.
    /// </summary>
    public SceneObject Phase(SceneObject root, string name, int[] bannerLines)
    {
        var o = new SceneObject(name, root.Transform);
        o.AddComponent<HostessCues>(c => Cues(c, bannerLines));
        o.SetActive(false);
        return o;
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
    public static EnemyJoGio Body(SceneObject owner, Vector2 localAt, float radius, int[] life, Color tint) =>
        Body(owner, localAt, radius, life,
            new Burst("hit petals", new Color(1f, 0.95f, 0.95f, 0.9f), tint, 6, 2.5f, 0.3f),
            new Burst("farewell petals", tint, new Color(1f, 0.9f, 0.7f), 40, 3f, 0.12f));

    /// <summary>A burst of particles a body throws: its object's name, its colours, how many, how fast and how big.</summary>
    public sealed record Burst(string Name, Color From, Color To, int Count, float Speed, float Size);

    /// <summary>A boss's body with a hit burst and a farewell burst of its own (the farewell stays on the body).</summary>
    public static EnemyJoGio Body(SceneObject owner, Vector2 localAt, float radius, int[] life, Burst hit, Burst farewell)
    {
        var heart = new SceneObject("Heart", owner.Transform) { Layer = BattleLayers.Enemy };
        heart.Transform.LocalPosition = new Vector3(localAt, 0);
        heart.AddComponent<CircleCollider2D>(c => c.radius = radius);
        var onHit = TeaPartyTemplates.Burst(new SceneObject(hit.Name), hit.From, hit.To, hit.Count, hit.Speed, hit.Size);
        var onFarewell = TeaPartyTemplates.Burst(new SceneObject(farewell.Name, heart.Transform), farewell.From, farewell.To, farewell.Count, farewell.Speed, farewell.Size);
        return heart.AddComponent<EnemyJoGio>(e =>
        {
            e.life_dif = life;
            e.life = life[0];
            e.damage = 10;
            e.particles = onHit;
            e.particles_destroyed = onFarewell;
        });
    }
}

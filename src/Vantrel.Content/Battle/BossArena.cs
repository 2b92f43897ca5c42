using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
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
        public required int BossName { get; init; }
        public required int WonText { get; init; }
        public Color LifeColour { get; init; } = new(0.84f, 0.4f, 0.5f);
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
        // Each bar says what it measures, to its right, where the box leaves room.
        Label("fear label", canvas.Transform, new Vector2(590, 690), new Vector2(220, 44), 30, Cream, TextIndex.BattleFearLabel, TextAlign.MiddleLeft);
        Label("breath label", canvas.Transform, new Vector2(590, 615), new Vector2(220, 44), 30, Cream, TextIndex.BattleBreathLabel, TextAlign.MiddleLeft);
        var breathe = TeaPartyInterface.Button("breathe", canvas.Transform, new Vector2(260, 525), new Vector2(320, 76), TextIndex.BattleBreathe, 38);
        breathe.navigationMode = NavigationMode.None;
        var notReady = Label("breath not ready", canvas.Transform, new Vector2(260, 455), new Vector2(460, 56), 24, new Color(1f, 0.85f, 0.6f), TextIndex.BattleBreathNotReady);
        notReady.wrap = true;
        notReady.SceneObject.SetActive(false);
        Joystick? moveStick = null, aimStick = null;
        if (OnTouch())
        {
            moveStick = Place("move stick", canvas.Transform, new Vector2(330, 230), new Vector2(320, 320)).AddComponent<Joystick>();
            aimStick = Place("aim stick", canvas.Transform, new Vector2(1590, 230), new Vector2(320, 320)).AddComponent<Joystick>();
        }
        else
        {
            var controls = Label("controls", canvas.Transform, new Vector2(260, 300), new Vector2(460, 250), 26, Cream, TextIndex.BattleControlsHint);
            controls.wrap = true;
            controls.GetComponent<TableLabel>()!.clause_per_line = true;
        }

        var pause = TeaPartyBattleScene.PausePanel(canvas.Transform, actions);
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
            g.breath_not_ready = notReady.SceneObject;
        });
        breathe.onClick.Add(controller, static c => c.Respirar());
        breathe.SceneObject.AddComponent<BreatheClick>(b => b.controller = controller);

        var player = TeaPartyBattleScene.Player(controller, shake, new Vector3(s.BoxCentre, 0), moveStick, aimStick, s.PlayerSpeed, s.HitGrace);
        controller.tavione = player;

        // The boss's life, on the right.
        Label("boss name", canvas.Transform, new Vector2(1660, 1010), new Vector2(440, 50), 34, Cream, s.BossName);
        var life = Bar("boss life", canvas.Transform, new Vector2(1660, 960), 430, TeaArt.FearFrame, s.LifeColour, 1);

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
        Label("win text", win.Transform, new Vector2(550, 82), new Vector2(880, 100), 52, Cream, s.WonText);
        win.SetActive(false);

        return new BossArena
        {
            Actions = actions,
            Shake = shake,
            Box = box,
            Canvas = canvas.Transform,
            Fear = controller,
            Player = player,
            Life = life,
            Flash = flash,
            BannerText = bannerText,
            Banner = banner,
            WinPanel = win,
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
        var ending = new SceneObject("BossEnding").AddComponent<TeaPartyEnding>(e =>
        {
            e.controller = Fear;
            e.body = body;
            e.attacks = attacks;
            e.boss_anim = bossAnim;
            e.win_panel = WinPanel;
            e.bad_ending = badEnding;
            e.epilogue_scene = nextScene;
            e.fallback_scene = TeaPartyBattleScene.UsefulFunctionsMenu;
        });
        ending.lose_panel = TeaPartyBattleScene.LosePanel(Canvas, Actions, ending);

        var onEnd = new SceneObject("OnEndBossBattle").AddComponent<OnEndBossBattle>(o =>
        {
            o.index_easy = beaten.Easy;
            o.index_normal = beaten.Normal;
            o.index_hard = beaten.Hard;
        });
        body.onDie.Add(onEnd, static o => o.MarkFinalBossCompleted());
        foreach (var flag in winFlags)
            body.onDie.Add(Actions, flag, static (a, f) => a.SetEventTrue(f));
        body.onDie.Add(Actions, static a => a.SaveGame());
        body.onDie.Add(ending, static e => e.Win());
        Fear.perdiste_evento.Add(ending, static e => e.Lose());
        return ending;
    }
}

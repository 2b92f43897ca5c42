using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Costumes;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using Vantrel.Game.Tests.Presentation;

namespace Vantrel.Game.Tests.Battle;

/// <summary>
/// A running world for battle tests: a manager with a plain record, two skins and one shot template, an
/// audio manager whose 40 effects are told apart by clip name ("fx N"), a 2-D camera (100 pixels per unit,
/// centred on the origin), and helpers that add the battle's pieces one by one.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public const float PlayerSpeed = 4f;

    public static readonly Sprite RedSkin = Sprite.FromArt("art/battle/skin_0.svg", 64, 64);
    public static readonly Sprite TealSkin = Sprite.FromArt("art/battle/skin_1.svg", 64, 64);

    public BattleWorld(int difficulty = 0, bool extraAnimations = true, string platform = "windows", int skin = 0, Action<Game_Manager>? author = null)
    {
        var services = PlatformServices.InMemory();
        services.Audio = Audio;
        Host = new HeadlessHost(null, services);
        BattleRandom.Seed(World, 1234);
        var m = new SceneObject("Game_Manager");
        Manager = m.AddComponent<Game_Manager>(gm =>
        {
            Core.TestGame.PlainRecord(gm);
            gm.platform = PlatformNames.FromName(platform);
            gm.eventos_int[IntIndex.Difficulty].value = difficulty;
            gm.eventos_int[IntIndex.Skin].value = skin;
            gm.eventos[FlagIndex.ExtraAnimations].done = extraAnimations;
            gm.skins_list_base =
            [
                new SO_PlayerSkin { nombre = "red", index = 0, enabled_from_start = true, image_ = RedSkin, rotate_on_gameplay = false },
                new SO_PlayerSkin { nombre = "teal", index = 1, unlock_index_event = 144, image_ = TealSkin, rotate_on_gameplay = true, index_text_condition = 1901 },
            ];
            gm.skins = [.. gm.skins_list_base];
            gm.bullets = [ShotTemplate];
            author?.Invoke(gm);
        });
        Manager.dialogues = m.AddComponent<DialogueController>(d =>
        {
            d.colors = [new CharColor("ui", Color.White)];
            d.dialogues_D1 = TextAsset.FromText("D1", Story.TableFixture.Table("a", 2));
            d.dialogues_D2 = TextAsset.FromText("D2", Story.TableFixture.Table("b", 1910));
            d.dialogues_D3 = TextAsset.FromText("D3", Story.TableFixture.Table("c", 2));
        });

        var sound = new SceneObject("Audio_manager");
        sound.AddComponent<AudioSource>(s => s.loop = true);
        sound.AddComponent<Audio_manager>(a => a.effect_sounds =
            [.. Enumerable.Range(0, 40).Select(i => new Sound { name = "fx " + i, clip = new AudioClip("fx " + i, new float[800], 8000), volume = 1, pitch = 1 })]);

        var camObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = camObject.AddComponent<Camera>(c => c.orthographicSize = 5.4f);
        CameraAnim = camObject.AddComponent<Animator>(a => a.controller = Moves);
        BattleLayers.Configure(World.Physics2D);
    }

    public RecordingAudioOutput Audio { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedInput Input => Host.Input;

    public Game_Manager Manager { get; }

    public Camera Camera { get; }

    public Animator CameraAnim { get; }

    public GameplyController? Fear { get; private set; }

    public PlayerController? Player { get; private set; }

    /// <summary>States for every animation a battle piece plays, 0.2 s each.</summary>
    public static readonly AnimatorController Moves = BuildMoves();

    /// <summary>The flower shot: a trigger circle flying at 8 units a second.</summary>
    public static readonly SceneObject ShotTemplate = BuildShot();

    private static AnimatorController BuildMoves()
    {
        var c = new AnimatorController("moves");
        foreach (var name in new[] { "idle", "taviones_fear", "camera_shake", "taviones_anim_breath", "spiral_red_out", "A", "B", "C" })
            c.AddState(name, new AnimationClip(name, 0.2f));
        c.DefaultState = "idle";
        return c;
    }

    private static SceneObject BuildShot()
    {
        var t = SceneObject.CreateTemplate("flower shot");
        t.Tag = BattleTags.PlayerShot;
        t.Layer = BattleLayers.PlayerShot;
        t.Transform.LocalScale = new Vector3(0.5f);
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        t.AddComponent<PlayerProyectile>(p => p.speed = 8f);
        return t;
    }

    /// <summary>An enemy bullet template: a trigger circle that adds <paramref name="damage"/> fear.</summary>
    public static SceneObject Bullet(int damage = 5, float lifespan = 4f, string name = "bullet")
    {
        var t = SceneObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBullet;
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.1f);
        t.AddComponent<EnemyProyectile>(b =>
        {
            b.damage = damage;
            b.lifespan = lifespan;
        });
        return t;
    }

    public static ParticleSystem Effect(string name, Transform? parent = null) =>
        new SceneObject(name, parent).AddComponent<ParticleSystem>(p =>
        {
            p.playOnAwake = false;
            p.looping = false;
            p.duration = 0.5f;
            p.startLifetime = 0.3f;
            p.bursts = [new ParticleBurst(0, 5)];
            p.rateOverTime = 0;
        });

    /// <summary>The fear meter with its two bars, the breathe button and the three pictures.</summary>
    public GameplyController AddFear(Action<GameplyController>? author = null)
    {
        var canvas = new SceneObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        Slider Bar(string name)
        {
            var o = new SceneObject(name, canvas.Transform, ui: true);
            return o.AddComponent<Slider>(s =>
            {
                s.interactable = false;
                s.maxValue = 100;
            });
        }
        var breath = Bar("breath bar");
        var fear = Bar("fear bar");
        var buttonObject = new SceneObject("breathe", canvas.Transform, ui: true);
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<Button>();
        var steps = new[] { "high", "middle", "low" }.Select(n => new SceneObject("tavione " + n, canvas.Transform, ui: true)).ToArray();
        var pause = new SceneObject("pause", canvas.Transform, ui: true);
        pause.SetActive(false);
        var face = new SceneObject("tavione", canvas.Transform, ui: true).AddComponent<Animator>(a => a.controller = Moves);
        Fear = new SceneObject("GameplyController").AddComponent<GameplyController>(g =>
        {
            g.barra_respiracion = breath;
            g.barra_de_miedo = fear;
            g.respirar_btn = button;
            g.tavione_steps = steps;
            g.tavione_group = face;
            g.pause_menu = pause;
            author?.Invoke(g);
        });
        button.onClick.Add(Fear, static g => g.Respirar());
        return Fear;
    }

    /// <summary>The battle player at <paramref name="at"/> with a solid body, scale 0.69.</summary>
    public PlayerController AddPlayer(Vector2 at = default, Action<PlayerController>? author = null)
    {
        var o = new SceneObject("Player") { Tag = BattleTags.Player, Layer = BattleLayers.Player };
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(PlayerController.RestingScale);
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.2f;
            c.isTrigger = false;
        });
        var figure = new SceneObject("flower", o.Transform);
        var sprite = figure.AddComponent<SpriteRenderer>();
        var petals = Effect("petals", o.Transform);
        var hits = Effect("petals_bullets");
        var face = new SceneObject("tavione anim").AddComponent<Animator>(a => a.controller = Moves);
        Player = o.AddComponent<PlayerController>(p =>
        {
            p.speed = PlayerSpeed;
            p.controller = Fear;
            p.flower_obj = figure;
            p.sprt_player = sprite;
            p.petals = petals;
            p.petals_bullets = hits;
            p.tavione_anim = face;
            p.camera_anim = CameraAnim;
            p.cam_view = Camera;
            author?.Invoke(p);
        });
        if (Fear is not null)
            Fear.tavione = Player;
        return Player;
    }

    /// <summary>A battle box of <paramref name="size"/> units with solid walls one unit thick around it.</summary>
    public Box_Gameplay AddBox(float size = 4f, Vector2 centre = default, Action<Box_Gameplay>? author = null)
    {
        var o = new SceneObject("Box");
        o.Transform.Position = new Vector3(centre, 0);
        var half = size / 2;
        foreach (var (x, y, w, h) in new[] { (-half - 0.5f, 0f, 1f, size + 2f), (half + 0.5f, 0f, 1f, size + 2f), (0f, -half - 0.5f, size + 2f, 1f), (0f, half + 0.5f, size + 2f, 1f) })
        {
            var wall = new SceneObject("wall", o.Transform) { Layer = BattleLayers.Wall };
            wall.Transform.LocalPosition = new Vector3(x, y, 0);
            wall.AddComponent<BoxCollider2D>(c =>
            {
                c.size = new Vector2(w, h);
                c.isTrigger = false;
            });
        }
        return o.AddComponent<Box_Gameplay>(b =>
        {
            b.max_increase = 2f;
            b.min_decrease = 0.5f;
            author?.Invoke(b);
        });
    }

    /// <summary>Names of the effects started since the test began, in order ("fx 20", ...).</summary>
    public List<string> EffectsPlayed() => Audio.Voices.Select(v => v.Clip.Name).Where(n => n.StartsWith("fx ", StringComparison.Ordinal)).ToList();

    public int EffectCount(int n) => EffectsPlayed().Count(x => x == "fx " + n);

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void Seconds(float s) => Host.RunSeconds(s);

    public void Dispose() => Host.Dispose();
}

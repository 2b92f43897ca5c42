using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Presentation;

/// <summary>
/// A small build for the presentation tests: scene 0 holds the manager (lists of the usual sizes); scenes 3,
/// 10, 12, 66, 151 and 152 are scenes the player sees, each with a transition controller and its two fades,
/// an interface camera with screen effects and a shake, the filter canvas and the scene actions, all authored
/// as the content does. Scene 20 has a controller that starts without the fade-in; scene 30 has nothing.
/// </summary>
internal sealed class Stage : IDisposable
{
    public const float FadeSeconds = 0.5f;
    public const int NoFadeInScene = 20;
    public const int BareScene = 30;
    public static readonly int[] SeenScenes = [3, 10, 12, 66, 151, 152];

    public static readonly WebPages Pages = new("test pages", Enum.GetValues<WebPage>().ToDictionary(p => p, p => $"https://pages.test/{p}"));

    public static readonly PostProcessProfile ScreenEffects = new("test effects",
        new PostEffectSettings("bloom", 0.7f), new PostEffectSettings("vignette", 0.4f),
        new PostEffectSettings("color_grading", 0f), new PostEffectSettings("chromatic_aberration", 0.002f));

    public static readonly (string Name, int Flag)[] Filters =
    [
        ("vhs", FlagIndex.FilterVhs), ("pink", FlagIndex.FilterPink), ("purple", FlagIndex.FilterPurple),
        ("noise", FlagIndex.FilterNoise), ("scanlines", FlagIndex.FilterScanline),
    ];

    private static readonly AnimationClip FadeIn = new AnimationClip("fade_in", FadeSeconds).Alpha("", [(0f, 1f), (FadeSeconds, 0f)]);

    private static readonly AnimationClip FadeOut = new AnimationClip("fade_out", FadeSeconds)
        .Alpha("", [(0f, 0f), (FadeSeconds, 1f)])
        .Event(FadeSeconds, nameof(OutScreen.Change));

    private static readonly AnimatorController CameraStates = CameraController();

    public Stage(plataforma platform = plataforma.windows, bool shakeAnimator = true)
    {
        ShakeAnimator = shakeAnimator;
        Game = new TestGame { Ints = 16, Author = m => m.platform = platform };
        Host = Game.Host();
        foreach (var i in SeenScenes)
            Host.World.Scenes.Register(i, $"scene {i}", BuildScene);
        Host.World.Scenes.Register(NoFadeInScene, "no fade-in", w =>
        {
            BuildScene(w);
            Objects.FindObjectOfType<TransitionController>()!.not_active_in = true;
        });
        Host.World.Scenes.Register(BareScene, "bare", static _ => new SceneObject("probe"));
    }

    public TestGame Game { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Game_Manager Manager => Game_Manager.instance!;

    public bool ShakeAnimator { get; }

    /// <summary>Loads a scene the way the game does (at the end of a frame) and runs that frame.</summary>
    public Stage Go(int scene)
    {
        World.LoadScene(scene);
        Host.Step();
        return this;
    }

    public DrawItem[] Frame() => Host.Backend.LastFrame;

    /// <summary>Names of the full-frame effects drawn in the last frame, in order.</summary>
    public List<string> Effects() => [.. Frame().Where(i => i.Kind == DrawKind.PostEffect).Select(i => i.Effect!)];

    /// <summary>Opacity of the named fade overlay in the last frame; 0 when it drew nothing.</summary>
    public float Overlay(string name) => Frame().Where(i => i.Kind == DrawKind.Rect && i.Source == name).Select(i => i.Color.A).DefaultIfEmpty(0f).Single();

    public void Dispose() => Host.Dispose();

    private void BuildScene(World world)
    {
        new SceneObject("probe");
        BuildFilterCanvas();
        BuildCamera();
        var root = new SceneObject("TransitionController");
        var controller = root.AddComponent<TransitionController>();
        controller.inTransition = Fade(root, "in_transition", FadeIn, 1f, 0);
        controller.outTransition = Fade(root, "out_transition", FadeOut, 0f, 10);
        controller.outTransition.AddComponent<OutScreen>(o => o.controller = controller);
        new SceneObject("actions").AddComponent<UsefulFunctions>(u => u.pages = Pages);
    }

    private static SceneObject Fade(SceneObject root, string name, AnimationClip clip, float alpha, int order)
    {
        var o = new SceneObject(name, root.Transform);
        o.SetActive(false);
        o.AddComponent<FadeOverlay>(f =>
        {
            f.color = Color.Black.WithAlpha(alpha);
            f.drawOrder = order;
        });
        var states = new AnimatorController(name);
        states.AddState(clip.Name, clip);
        o.AddComponent<Animator>(a =>
        {
            a.controller = states;
            a.updateMode = AnimatorUpdateMode.UnscaledTime;
        });
        return o;
    }

    private void BuildCamera()
    {
        var rig = new SceneObject("rig");
        rig.Transform.Position = new Vector3(0, 0, -10);
        var o = new SceneObject("camera", rig.Transform);
        o.AddComponent<Camera>();
        var volume = o.AddComponent<PostProcessVolume>(v => v.profile = ScreenEffects);
        o.AddComponent<PostProcessLayer>();
        if (ShakeAnimator)
            o.AddComponent<Animator>(a => a.controller = CameraStates);
        // The layer is left for CameraUI to find on its own object.
        o.AddComponent<CameraUI>(c => c.ppl = volume);
    }

    private static void BuildFilterCanvas()
    {
        var canvas = new SceneObject("VHS_Canvas");
        var effects = new List<Efecto>();
        var order = 0;
        foreach (var (name, flag) in Filters)
        {
            var f = new SceneObject(name, canvas.Transform);
            f.SetActive(false);
            f.AddComponent<ScreenEffect>(e =>
            {
                e.settings = new PostEffectSettings(name, 1f);
                e.drawOrder = 1000 + order++;
            });
            effects.Add(new Efecto { obj = f, event_activator = flag });
        }
        canvas.AddComponent<VHS_Canvas>(c => c.effects = effects);
    }

    private static AnimatorController CameraController()
    {
        var shake = new AnimationClip(CameraUI.ShakeState, 0.3f)
            .Position2D("", [(0f, Vector2.Zero), (0.1f, new Vector2(0.2f, -0.1f)), (0.2f, new Vector2(-0.1f, 0.1f)), (0.3f, Vector2.Zero)]);
        var states = new AnimatorController("camera");
        states.AddState("still", null);
        states.AddState(CameraUI.ShakeState, shake);
        return states;
    }
}

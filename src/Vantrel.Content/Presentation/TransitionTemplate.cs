using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Presentation;

/// <summary>
/// A scene's transition controller with its two overlays, as authored. Each overlay is a full-screen ink
/// colour whose animator plays its fade when the overlay is switched on, in real time (a change asked for
/// from the pause panel still fades). The fade-out's clip ends with the event that loads the next scene.
/// </summary>
public static class TransitionTemplate
{
    public const float FadeInSeconds = 0.6f;
    public const float FadeOutSeconds = 0.5f;

    /// <summary>The fades' colour: the deep ink of the paper town's night.</summary>
    public static readonly Color Ink = Color.FromBytes(0x12, 0x0C, 0x1A);

    public static AnimationClip FadeIn { get; } = new AnimationClip("fade_in", FadeInSeconds)
        .Alpha("", [(0f, 1f), (FadeInSeconds, 0f)], KeyInterpolation.EaseInOut);

    public static AnimationClip FadeOut { get; } = new AnimationClip("fade_out", FadeOutSeconds)
        .Alpha("", [(0f, 0f), (FadeOutSeconds, 1f)], KeyInterpolation.EaseInOut)
        .Event(FadeOutSeconds, nameof(OutScreen.Change));

    private static readonly Lazy<SceneObject> Prototype = new(Build);

    public static SceneObject Template => Prototype.Value;

    /// <summary>Creates the scene's controller; with <paramref name="notActiveIn"/> the scene starts without the fade-in.</summary>
    public static TransitionController Spawn(bool notActiveIn = false)
    {
        var controller = World.Current.Instantiate(Template).GetComponent<TransitionController>()!;
        controller.not_active_in = notActiveIn;
        return controller;
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("TransitionController");
        var controller = root.AddComponent<TransitionController>();

        var fadeIn = Overlay(root, "in_transition", FadeIn, startAlpha: 1f, order: 0);
        var fadeOut = Overlay(root, "out_transition", FadeOut, startAlpha: 0f, order: 10);
        fadeOut.AddComponent<OutScreen>(o => o.controller = controller);

        controller.inTransition = fadeIn;
        controller.outTransition = fadeOut;
        return root;
    }

    private static SceneObject Overlay(SceneObject root, string name, AnimationClip clip, float startAlpha, int order)
    {
        var o = SceneObject.CreateTemplate(name, root.Transform);
        o.AddComponent<FadeOverlay>(f =>
        {
            f.color = Ink.WithAlpha(startAlpha);
            f.drawOrder = order;
        });
        var states = new AnimatorController(name);
        states.AddState(clip.Name, clip);
        o.AddComponent<Animator>(a =>
        {
            a.controller = states;
            a.updateMode = AnimatorUpdateMode.UnscaledTime;
        });
        o.SetActive(false);
        return o;
    }
}

using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Presentation;

/// <summary>
/// A colour over the whole screen, in front of the scene and its menus, whose opacity an animation keys:
/// the transition overlays are made of it. The fade-in's clip runs it from opaque to clear; the fade-out's
/// from clear to opaque, with an event at its end that loads the next scene (<see cref="OutScreen.Change"/>).
/// Nothing is drawn while it is fully clear. A long frame (a new scene's pictures being prepared) moves the
/// fade on by at most <see cref="maxStep"/>, so the player sees the whole fade rather than a jump.
/// </summary>
public sealed class FadeOverlay : Behaviour, IDrawSource, IColorTarget
{
    public Color color = Color.Black;

    /// <summary>Order among the overlays; the fade-out lies over the fade-in.</summary>
    public int drawOrder;

    /// <summary>The most one frame may move the overlay's animation on, in seconds.</summary>
    public float maxStep = 0.05f;

    [NonSerialized] private Animator? animator;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public int DrawPhase => DrawPhases.Overlay;

    // Runs before the animator's own step (after every Update): slow it down for this frame only.
    protected override void Update()
    {
        animator ??= GetComponent<Animator>();
        if (animator is null)
            return;
        var dt = animator.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        animator.speed = dt > maxStep && maxStep > 0 ? maxStep / dt : 1f;
    }

    public int DrawOrder => drawOrder;

    public void Draw(DrawList list, World world)
    {
        if (color.A <= 0f)
            return;
        list.AddRect(new RectF(0, 0, 1920, 1080), color, source: Name);
    }
}

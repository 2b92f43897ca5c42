using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Battle;

/// <summary>
/// An on-screen stick for touch screens: press inside its ring (a finger, or the mouse) and drag; the knob
/// follows within the ring and <see cref="Direction"/> reports where it leans, length 0 to 1, y up. Letting go
/// centres it. Each stick follows the one pointer that pressed it, so two thumbs work two sticks at once.
/// </summary>
public sealed class Joystick : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>Leans shorter than this (a fraction of the ring) report zero.</summary>
    public float deadZone = 0.12f;

    /// <summary>The knob's diameter as a fraction of the ring's.</summary>
    public float knobSize = 0.42f;

    public Color ringColor = new(0.96f, 0.91f, 0.81f, 0.28f);
    public Color knobColor = new(0.96f, 0.91f, 0.81f, 0.75f);

    [NonSerialized] private Vector2 lean;
    [NonSerialized] private int pointer = int.MinValue;

    /// <summary>Where the stick leans: length 0 (or below the dead zone) to 1, x right, y up.</summary>
    public Vector2 Direction => lean.Length() < deadZone ? Vector2.Zero : lean;

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>True while a pointer holds the stick.</summary>
    public bool IsHeld => pointer != int.MinValue;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld && eventData.pointerId != pointer)
            return;
        pointer = eventData.pointerId;
        Follow(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId == pointer)
            Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != pointer)
            return;
        pointer = int.MinValue;
        lean = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        pointer = int.MinValue;
        lean = Vector2.Zero;
    }

    /// <summary>Leans the stick towards a reference-screen point (what the pointer handlers do).</summary>
    public void Follow(Vector2 screen)
    {
        if (rectTransform is not { } rt || !rt.ScreenToLocalPoint(screen, out var local))
            return;
        var r = rt.rect;
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        if (radius <= 0)
            return;
        var v = (local - r.Center) / radius;
        lean = v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    protected override void OnPopulate(in UiDrawContext context)
    {
        var r = context.Rect;
        var size = MathF.Min(r.Width, r.Height);
        var ring = new RectF(r.Center.X - size / 2, r.Center.Y - size / 2, size, size);
        Ellipse(context, ring, ringColor, 0);
        Ellipse(context, ring, knobColor with { A = knobColor.A * 0.8f }, 6);
        var k = size * knobSize;
        var travel = (size - k) / 2;
        var c = r.Center + lean * travel;
        Ellipse(context, new RectF(c.X - k / 2, c.Y - k / 2, k, k), knobColor, 0);
    }

    private void Ellipse(in UiDrawContext context, RectF box, Color c, float thickness)
    {
        var col = c * DrawColor(context);
        if (col.A <= 0)
            return;
        ref var it = ref context.List.Add(DrawKind.Ellipse);
        it.Matrix = context.BoxMatrix(box);
        it.Size = context.PixelSize(box);
        it.Color = col;
        it.Thickness = thickness * context.Scale;
        it.Clip = context.Clip;
        it.Source = context.Source;
    }
}

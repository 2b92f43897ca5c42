/*
 * Scrolls a control by changing its content's anchored position, from drags, the wheel, code,
 * scroll bars and leftover motion. UpdateBounds measures the view and the content in the
 * viewport's own space and stores both rectangles; EdgeOffset and the normalized positions are
 * worked out from these, so they must be fresh before either is used. MoveContent applies a move
 * and measures again, which lets a caller follow it directly with an edge correction. Drag
 * handlers place the content, while LateUpdate samples its speed, runs fling and spring, and
 * raises onValueChanged. The scroll bars are both input and output, and the syncing flag keeps the
 * two directions from feeding each other.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A scroll view: <see cref="content"/> moves inside <see cref="viewport"/> (the scroll view's own rectangle
/// when none is set; give the viewport a <see cref="RectMask2D"/> to clip). The pointer drags it (a drag that
/// starts on a button inside takes over the press, so the button does not click), the wheel scrolls it by
/// <see cref="scrollSensitivity"/> canvas units a notch, and code or linked scroll bars set
/// <see cref="normalizedPosition"/> (0,0 bottom-left, 1,1 top-right of the content). Clamped views keep the
/// content within the viewport's edges. Motion after a fling runs in real time. When navigation selects a
/// control inside, the view scrolls to show it.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovementType movementType = ScrollMovementType.Clamped;

    /// <summary>Seconds an elastic view takes to spring back.</summary>
    public float elasticity = 0.1f;

    /// <summary>
    /// Governs the fling after a drag; an elastic view springs back from beyond its edges even with
    /// this off.
    /// </summary>
    public bool inertia = true;

    /// <summary>The fraction of the fling speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    public float scrollSensitivity = 60f;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;
    public EventHook<Vector2> onValueChanged = new();

    [NonSerialized] private Vector2 speed;
    [NonSerialized] private bool dragging;
    /// <summary>
    /// Where the press began, in the viewport's space, paired with contentStart, the content's
    /// anchored position in its parent's units when the drag was accepted.
    /// </summary>
    [NonSerialized] private Vector2 pointerStart;
    [NonSerialized] private Vector2 contentStart;
    /// <summary>
    /// The lower-left corner of contentBounds at the last LateUpdate. It serves both to measure
    /// drag speed and to detect a change, and means nothing while hasPrevious is false.
    /// </summary>
    [NonSerialized] private Vector2 previousMin;
    [NonSerialized] private bool hasPrevious;
    /// <summary>
    /// Both rectangles are in the viewport's space (origin at its pivot, y up) and date from the
    /// last UpdateBounds.
    /// </summary>
    [NonSerialized] private RectF viewBounds;
    [NonSerialized] private RectF contentBounds;
    /// <summary>
    /// The bars that carry the listeners now, kept apart from the public fields so that a bar
    /// swapped at run time can still be unhooked.
    /// </summary>
    [NonSerialized] private Scrollbar? hookedH;
    [NonSerialized] private Scrollbar? hookedV;
    [NonSerialized] private Action<float>? onH;
    [NonSerialized] private Action<float>? onV;
    /// <summary>
    /// True while SyncScrollbars writes to the bars; the bar listeners ignore value changes during
    /// that time.
    /// </summary>
    [NonSerialized] private bool syncing;

    public RectTransform? rectTransform => owner?.Transform as RectTransform;

    public RectTransform? viewRect => viewport ?? rectTransform;

    /// <summary>Canvas units per second of the content's motion, in the viewport's space.</summary>
    public Vector2 velocity
    {
        get => speed;
        set => speed = value;
    }

    public void StopMovement() => speed = Vector2.Zero;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    // ---- Geometry ---------------------------------------------------------------------------------------

    private bool UpdateBounds()
    {
        // False means there is nothing to scroll or the view is squashed flat and has no inverse;
        // callers then leave the content alone.
        if (content is null || viewRect is not { } view)
            return false;
        var vf = view.ComputeFrame();
        var cf = content.ComputeFrame();
        viewBounds = vf.Rect;
        if (!Matrix3x2.Invert(vf.ToScreen, out var toView))
            return false;
        // Goes through the screen, so rotation and scale between content and viewport are
        // accounted for. All four corners are needed because a turned rectangle's extremes may lie
        // on any of them.
        var toViewSpace = cf.ToScreen * toView;
        var r = cf.Rect;
        var a = Vector2.Transform(r.Min, toViewSpace);
        var b = Vector2.Transform(r.Max, toViewSpace);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), toViewSpace);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), toViewSpace);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Content smaller than the view counts as the view's size, placed by its pivot, so it rests where authored.
        var excess = viewBounds.Size - (max - min);
        // Widening makes small content count as being at rest instead of short of an edge. With a
        // view from -150 to 150 and content from 50 to 150 with pivot y 1, the excess is 200, the
        // lower edge becomes -150, and EdgeOffset finds nothing to correct.
        if (excess.X > 0)
        {
            min.X -= excess.X * content.pivot.X;
            max.X += excess.X * (1 - content.pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * content.pivot.Y;
            max.Y += excess.Y * (1 - content.pivot.Y);
        }
        contentBounds = RectF.FromMinMax(min, max);
        return true;
    }

    /// <summary>A move given in the viewport's space, as a change of the content's anchored position.</summary>
    private Vector2 ViewToContentParent(Vector2 delta)
    {
        // Needs a content and a view rectangle, which callers have checked. TransformNormal leaves
        // out translation, as suits a move rather than a point. If the parent is squashed flat the
        // move is returned unconverted.
        var view = viewRect!.ComputeFrame();
        var parent = content!.Parent is RectTransform p ? p.ComputeFrame() : CanvasSpace.Frame(content.SceneObject.GetComponentInParent<ICanvasRoot>());
        var onScreen = Vector2.TransformNormal(delta, view.ToScreen);
        return Matrix3x2.Invert(parent.ToScreen, out var inv) ? Vector2.TransformNormal(onScreen, inv) : delta;
    }

    private void MoveContent(Vector2 viewDelta)
    {
        if (viewDelta == Vector2.Zero)
            return;
        // Adds to the position, then measures again so that an EdgeOffset called next sees the
        // moved content.
        content!.anchoredPosition += ViewToContentParent(viewDelta);
        UpdateBounds();
    }

    /// <summary>How far the content must move (viewport space) to sit within the edges again.</summary>
    private Vector2 EdgeOffset()
    {
        var offset = Vector2.Zero;
        if (movementType == ScrollMovementType.Unrestricted)
            return offset;
        if (horizontal)
        {
            // A negative minOffset is a gap at the lower edge, a positive maxOffset one at the
            // upper edge. With a view 0..300, content 20..620 gives -20 and content -350..250
            // gives 50. Since the content bounds are at least as large as the view, both gaps
            // cannot occur at once. The tolerance keeps rounding from counting as a gap.
            var minOffset = viewBounds.X - contentBounds.X;
            var maxOffset = viewBounds.XMax - contentBounds.XMax;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            var minOffset = viewBounds.Y - contentBounds.Y;
            var maxOffset = viewBounds.YMax - contentBounds.YMax;
            if (minOffset < -0.001f) offset.Y = minOffset;
            else if (maxOffset > 0.001f) offset.Y = maxOffset;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (!UpdateBounds())
            return 0;
        var cSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        var vSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        var cMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        var vMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        // With nothing hidden the division below would be by about zero, so the answer is just one
        // end or the other.
        if (cSize <= vSize + 0.001f)
            return vMin > cMin + 0.001f ? 1 : 0;
        // The share of the hidden length that lies below or left of the view: view 0..300 and
        // content -150..450 give 150 / 300 = 0.5. Content pulled past an edge gives a value
        // outside 0..1.
        return (vMin - cMin) / (cSize - vSize);
    }

    /// <summary>
    /// Inverse of GetNormalized. It raises no event itself; LateUpdate notices the moved content
    /// and does so.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (!UpdateBounds() || float.IsNaN(value))
            return;
        if (movementType == ScrollMovementType.Clamped)
            value = Mathf.Clamp01(value);
        var cSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        var vSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        var cMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        var vMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        var hidden = cSize - vSize;
        // With a view 0..300 and content 0..600, value 1 wants the content's lower edge at -300,
        // so it moves by -300. When nothing is hidden, the value makes no difference.
        var wantMin = vMin - value * hidden;
        var d = wantMin - cMin;
        if (MathF.Abs(d) < 0.0001f)
            return;
        MoveContent(axis == 0 ? new Vector2(d, 0) : new Vector2(0, d));
        // Stops motion on this axis alone, so a fling along the other one carries on.
        speed = axis == 0 ? speed with { X = 0 } : speed with { Y = 0 };
        SyncScrollbars();
    }

    /// <summary>Scrolls the least distance that shows the whole of <paramref name="target"/> (or as much as fits).</summary>
    public void ScrollToShow(RectTransform target)
    {
        if (!UpdateBounds() || viewRect is not { } view)
            return;
        var vf = view.ComputeFrame();
        if (!Matrix3x2.Invert(vf.ToScreen, out var toView))
            return;
        var tf = target.ComputeFrame();
        var m = tf.ToScreen * toView;
        var r = tf.Rect;
        var min = Vector2.Min(Vector2.Transform(r.Min, m), Vector2.Transform(r.Max, m));
        var max = Vector2.Max(Vector2.Transform(r.Min, m), Vector2.Transform(r.Max, m));
        var delta = Vector2.Zero;
        // If the target sticks out on both sides, its left and top edges win, since they are
        // tested first. With a view 0..300 high, a target at 320..360 moves the content by -60.
        if (horizontal)
            delta.X = min.X < viewBounds.X ? viewBounds.X - min.X : max.X > viewBounds.XMax ? viewBounds.XMax - max.X : 0;
        if (vertical)
            delta.Y = max.Y > viewBounds.YMax ? viewBounds.YMax - max.Y : min.Y < viewBounds.Y ? viewBounds.Y - min.Y : 0;
        MoveContent(delta);
        if (movementType == ScrollMovementType.Clamped)
            MoveContent(EdgeOffset());
        speed = Vector2.Zero;
        SyncScrollbars();
    }

    // ---- Pointer ----------------------------------------------------------------------------------------

    private bool MayDrag(PointerEventData e) => e.button == 0 && IsActiveAndEnabled && content is not null;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Pressing catches content that is still gliding, even if no drag follows.
        if (eventData.button == 0)
            speed = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || viewRect is not { } view || !UpdateBounds())
            return;
        // From where the press began, so the content stays under the finger once the drag threshold is passed.
        if (!view.ScreenToLocalPoint(eventData.pressPosition, out pointerStart))
            return;
        contentStart = content!.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        // A drag that OnBeginDrag turned down leaves dragging false and is ignored here.
        if (!dragging || !MayDrag(eventData) || viewRect is not { } view)
            return;
        if (!view.ScreenToLocalPoint(eventData.position, out var local))
            return;
        var pointerDelta = local - pointerStart;
        if (!horizontal) pointerDelta.X = 0;
        if (!vertical) pointerDelta.Y = 0;
        // Worked out from the start of the drag and not from the last event, so corrections at the
        // edges do not add up and the content meets the finger again when it comes back.
        content!.anchoredPosition = contentStart + ViewToContentParent(pointerDelta);
        UpdateBounds();
        var offset = EdgeOffset();
        // The whole offset returns the content to the edge. An elastic view holds back the rubber
        // part, so that much overshoot stays visible.
        var correction = movementType switch
        {
            ScrollMovementType.Clamped => offset,
            ScrollMovementType.Elastic => new Vector2(
                offset.X - RubberDelta(offset.X, viewBounds.Width),
                offset.Y - RubberDelta(offset.Y, viewBounds.Height)),
            _ => Vector2.Zero,
        };
        MoveContent(correction);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // Speed is left as sampled during the drag; LateUpdate turns it into the fling.
        if (eventData.button == 0)
            dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || content is null || !UpdateBounds())
            return;
        var delta = eventData.scrollDelta;
        // The wheel turned away from the player shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        // A view that scrolls one way takes the stronger wheel axis, so a sideways wheel still
        // works on a vertical list.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            // A sideways strip turned by an ordinary wheel: towards the player goes on to the right, as reading
            // goes on down a page (the content moves left).
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = -delta.Y;
            delta.Y = 0;
        }
        // One notch towards the player (y -1) moves a vertical view's content up by 60 units at
        // the default sensitivity.
        MoveContent(delta * scrollSensitivity);
        if (movementType == ScrollMovementType.Clamped)
            MoveContent(EdgeOffset());
        speed = Vector2.Zero;
        SyncScrollbars();
    }

    /// <summary>
    /// Resistance grows with the pull, and the result stays below the view's size. Pulled 100 past
    /// the edge of a 300 view, the content shows about 46 of overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    // ---- Per frame --------------------------------------------------------------------------------------

    protected override void OnEnable() => HookScrollbars();

    protected override void OnDisable()
    {
        UnhookScrollbars();
        dragging = false;
        speed = Vector2.Zero;
        // Makes the first LateUpdate after enabling again record a new starting point without
        // raising onValueChanged.
        hasPrevious = false;
    }

    protected override void LateUpdate()
    {
        // Catches bars assigned or replaced while the view is enabled.
        if (hookedH != horizontalScrollbar || hookedV != verticalScrollbar)
        {
            UnhookScrollbars();
            HookScrollbars();
        }
        if (!UpdateBounds())
            return;
        var dt = World?.Clock.UnscaledDeltaTime ?? 0f;
        var offset = EdgeOffset();
        // Entered for an edge offset even without speed, so content left outside by a resize is
        // brought back in clamped and elastic views.
        if (!dragging && dt > 0 && (offset != Vector2.Zero || speed != Vector2.Zero))
        {
            var move = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? speed.X : speed.Y;
                float step;
                if (movementType == ScrollMovementType.Elastic && off != 0)
                {
                    step = SmoothDampStep(off, ref v, elasticity, dt);
                }
                else if (inertia)
                {
                    // Raising to dt makes the decay independent of frame rate: a speed of 1000
                    // falls to about 367 after half a second and 135 after a full one. Below one
                    // unit per second it stops.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    step = v * dt;
                }
                else
                {
                    v = 0;
                    step = 0;
                }
                if (axis == 0) { move.X = step; speed.X = v; }
                else { move.Y = step; speed.Y = v; }
            }
            MoveContent(move);
            if (movementType == ScrollMovementType.Clamped)
            {
                // Reaching an edge ends the fling on that axis.
                var back = EdgeOffset();
                if (back.X != 0) speed.X = 0;
                if (back.Y != 0) speed.Y = 0;
                MoveContent(back);
            }
        }
        // Blends the measured speed in gradually: at dt 0.02 a fifth of it counts. Holding the
        // finger still lets the speed fade, so a pause before release gives little or no fling.
        // This must run before previousMin is overwritten below.
        if (dragging && inertia && dt > 0 && hasPrevious)
        {
            var now = (contentBounds.Min - previousMin) / dt;
            speed = Vector2.Lerp(speed, now, MathF.Min(1, dt * 10));
        }
        // Comparing positions once a frame catches every way of moving the content. The bars are
        // updated before listeners are called.
        if (!hasPrevious || contentBounds.Min != previousMin)
        {
            var changed = hasPrevious;
            previousMin = contentBounds.Min;
            hasPrevious = true;
            SyncScrollbars();
            if (changed)
                onValueChanged.Invoke(normalizedPosition);
        }
        else
        {
            // The content may have kept its corner but changed size, which alters the bars' handle
            // size and value.
            SyncScrollbars();
        }
    }

    /// <summary>One frame of a critically damped spring that closes <paramref name="gap"/> in about <paramref name="time"/>.</summary>
    private static float SmoothDampStep(float gap, ref float velocity, float time, float dt)
    {
        // Keeps omega finite when elasticity is zero or negative; the gap then closes almost at
        // once.
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = -gap;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        // The spring starts at 0 and aims at the gap; what it reaches this frame is the step.
        return gap + (change + temp) * exp;
    }

    // ---- Scroll bars ------------------------------------------------------------------------------------

    private void HookScrollbars()
    {
        hookedH = horizontalScrollbar;
        hookedV = verticalScrollbar;
        if (hookedH is not null)
        {
            // The delegate is created once and kept, so that RemoveListener is given the same one
            // that was added.
            onH ??= v => { if (!syncing) SetNormalized(0, v); };
            hookedH.onValueChanged.AddListener(onH);
        }
        if (hookedV is not null)
        {
            onV ??= v => { if (!syncing) SetNormalized(1, v); };
            hookedV.onValueChanged.AddListener(onV);
        }
    }

    private void UnhookScrollbars()
    {
        if (hookedH is not null && onH is not null)
            hookedH.onValueChanged.RemoveListener(onH);
        if (hookedV is not null && onV is not null)
            hookedV.onValueChanged.RemoveListener(onV);
        hookedH = hookedV = null;
    }

    private void SyncScrollbars()
    {
        // The syncing test also stops a nested call if writing to a bar leads back here.
        if (syncing || (horizontalScrollbar is null && verticalScrollbar is null) || !UpdateBounds())
            return;
        syncing = true;
        try
        {
            if (horizontalScrollbar is { } h)
            {
                // The handle's share of the bar is the visible share of the content: 300 of 600
                // gives 0.5. Empty content fills the bar.
                h.size = contentBounds.Width > 0 ? Mathf.Clamp01(viewBounds.Width / contentBounds.Width) : 1;
                h.SetValueWithoutNotify(GetNormalized(0));
            }
            if (verticalScrollbar is { } v)
            {
                v.size = contentBounds.Height > 0 ? Mathf.Clamp01(viewBounds.Height / contentBounds.Height) : 1;
                v.SetValueWithoutNotify(GetNormalized(1));
            }
        }
        finally
        {
            // Reset even if a bar throws; otherwise the listeners would ignore the bars from then
            // on.
            syncing = false;
        }
    }
}

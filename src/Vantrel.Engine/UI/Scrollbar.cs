using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// A bar with a handle: <see cref="value"/> 0 to 1 is the handle's place along its parent area, and
/// <see cref="size"/> its length as a fraction of the area. Dragging the handle moves it with the grip kept;
/// pressing the bar beside it jumps the handle there. Navigation along the bar's axis steps the value by a
/// tenth (or one step of <see cref="numberOfSteps"/>). A scroll view keeps its linked bars in step.
/// </summary>
public class Scrollbar : DirectionalSelectable, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>0 for a continuous bar; otherwise the number of positions it snaps to.</summary>
    public int numberOfSteps;

    public EventHook<float> onValueChanged = new();

    private float current;
    private float handleSize = 0.2f;

    [NonSerialized] private Vector2 grabOffset;

    public float value
    {
        get
        {
            if (numberOfSteps > 1)
                return MathF.Round(current * (numberOfSteps - 1)) / (numberOfSteps - 1);
            return current;
        }
        set => Set(value, true);
    }

    public float size
    {
        get => handleSize;
        set
        {
            var s = float.IsNaN(value) ? 0 : Mathf.Clamp01(value);
            if (s == handleSize)
                return;
            handleSize = s;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        var v = float.IsNaN(input) ? 0 : Mathf.Clamp01(input);
        if (numberOfSteps > 1)
            v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        if (v == current)
            return;
        current = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }

    protected override SliderDirection Direction => direction;

    protected override float StepSize => numberOfSteps > 1 ? 1f / (numberOfSteps - 1) : 0.1f;

    protected override void Nudge(float delta) => value += delta;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (handleRect is null)
            return;
        var movement = value * (1 - handleSize);
        float lo, hi;
        if (Reversed)
        {
            lo = 1 - movement - handleSize;
            hi = 1 - movement;
        }
        else
        {
            lo = movement;
            hi = movement + handleSize;
        }
        handleRect.anchorMin = Axis == 0 ? new Vector2(lo, 0) : new Vector2(0, lo);
        handleRect.anchorMax = Axis == 0 ? new Vector2(hi, 1) : new Vector2(1, hi);
    }

    // ---- Pointer ----------------------------------------------------------------------------------------

    private bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.button == 0;

    private RectTransform? Track => handleRect?.ParentRect;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag(eventData) || handleRect is null || Track is not { } track)
            return;
        grabOffset = Vector2.Zero;
        if (handleRect.ContainsScreenPoint(eventData.position)
            && track.ScreenToLocalPoint(eventData.position, out var local)
            && track.ScreenToLocalPoint(handleRect.LocalToScreenPoint(handleRect.rect.Center), out var centre))
            grabOffset = local - centre;
        else
            FollowPointer(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
            FollowPointer(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    private void FollowPointer(PointerEventData e)
    {
        if (Track is not { } track || !track.ScreenToLocalPoint(e.position, out var local))
            return;
        var r = track.rect;
        var axis = Axis;
        var length = axis == 0 ? r.Width : r.Height;
        var handleLength = length * handleSize;
        var free = length - handleLength;
        if (free <= 0)
            return;
        var p = (axis == 0 ? local.X - grabOffset.X - r.X : local.Y - grabOffset.Y - r.Y) - handleLength / 2;
        var v = Mathf.Clamp01(p / free);
        value = Reversed ? 1 - v : v;
    }
}

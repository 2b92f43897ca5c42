using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers if asked), shown by
/// stretching <see cref="fillRect"/> (or filling it, when it is a filled image) and placing
/// <see cref="handleRect"/>. The pointer sets it by pressing anywhere on the slider and dragging (grabbing the
/// handle keeps the grip offset); navigation along the slider's axis steps it (a tenth of the range, or 1 for
/// whole numbers), the other axis moves on. Set <see cref="maxValue"/> before <see cref="value"/>: the value
/// is clamped to the range as it is set.
/// </summary>
public class Slider : DirectionalSelectable, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public EventHook<float> onValueChanged = new();

    private float min;
    private float max = 1f;
    private bool whole;
    private float current;

    [NonSerialized] private Vector2 grabOffset;

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    public float value
    {
        get => whole ? MathF.Round(current) : current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0 : Mathf.InverseLerp(min, max, value);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private float Clamp(float v)
    {
        if (float.IsNaN(v))
            v = min;
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        return whole ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        var v = Clamp(input);
        if (current == v)
            return;
        current = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }

    protected override SliderDirection Direction => direction;

    protected override float StepSize => whole ? 1f : (max - min) * 0.1f;

    protected override void Nudge(float delta) => value += delta;

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(current, false);
        UpdateVisuals();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateVisuals();
    }

    /// <summary>Lays out the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (fillRect is not null)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            if (fillRect.SceneObject.GetComponent<Image>() is { type: ImageType.Filled } img)
            {
                img.fillAmount = n;
            }
            else if (Reversed)
            {
                aMin = With(aMin, axis, 1 - n);
            }
            else
            {
                aMax = With(aMax, axis, n);
            }
            fillRect.anchorMin = aMin;
            fillRect.anchorMax = aMax;
        }
        if (handleRect is not null)
        {
            var p = Reversed ? 1 - n : n;
            handleRect.anchorMin = With(Vector2.Zero, axis, p);
            handleRect.anchorMax = With(Vector2.One, axis, p);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float x) => axis == 0 ? v with { X = x } : v with { Y = x };

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    // ---- Pointer ----------------------------------------------------------------------------------------

    private bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.button == 0;

    /// <summary>The rectangle the value runs along: the handle's area, else the fill's, else the slider itself.</summary>
    private RectTransform? Track => handleRect?.ParentRect ?? fillRect?.ParentRect ?? rectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag(eventData))
            return;
        grabOffset = Vector2.Zero;
        if (handleRect is not null && handleRect.ContainsScreenPoint(eventData.position) && Track is { } track
            && track.ScreenToLocalPoint(eventData.position, out var local)
            && track.ScreenToLocalPoint(handleRect.LocalToScreenPoint(handleRect.rect.Center), out var centre))
        {
            grabOffset = local - centre;
        }
        else
        {
            FollowPointer(eventData);
        }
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
        var length = Get(r.Size, axis);
        if (length <= 0)
            return;
        var n = Mathf.Clamp01((Get(local - grabOffset, axis) - Get(r.Min, axis)) / length);
        normalizedValue = Reversed ? 1 - n : n;
    }
}

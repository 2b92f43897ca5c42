using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The transform of an interface control: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot, an anchored position and a size delta, in canvas units (the canvas is 1920x1080 reference
/// pixels, y up as authored; the draw list flips to y down).
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Stretches to fill the parent.</summary>
    public RectTransform Fill()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Places a fixed-size box with its pivot at <paramref name="position"/> from the anchor.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        pivot = pivotPoint ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The rectangle relative to the parent's rectangle's pivot-free origin (its min corner), y up.</summary>
    public RectF LocalRect(RectF parentRect)
    {
        var aMin = new Vector2(parentRect.X + parentRect.Width * anchorMin.X, parentRect.Y + parentRect.Height * anchorMin.Y);
        var aMax = new Vector2(parentRect.X + parentRect.Width * anchorMax.X, parentRect.Y + parentRect.Height * anchorMax.Y);
        var size = aMax - aMin + sizeDelta;
        var anchorRef = aMin + (aMax - aMin) * pivot;
        var pivotPos = anchorRef + anchoredPosition;
        var min = pivotPos - size * pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in canvas units (y up, origin bottom-left of the canvas), ignoring rotation and scale.</summary>
    public RectF CanvasRect
    {
        get
        {
            var parentRect = ParentRect is { } p ? p.CanvasRect : CanvasSize();
            return LocalRect(parentRect);
        }
    }

    /// <summary>The size of this control's rectangle.</summary>
    public Vector2 Size => CanvasRect.Size;

    private RectF CanvasSize()
    {
        var canvas = SceneObject.GetComponentInParent<ICanvasRoot>();
        var s = canvas?.ReferenceResolution ?? new Vector2(1920, 1080);
        return new RectF(0, 0, s.X, s.Y);
    }
}

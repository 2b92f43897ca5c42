using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The transform of an interface control: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot, an anchored position and a size delta, in canvas units (a 1920x1080 canvas by default, y up as
/// authored; the canvas flips to the draw list's y down). The transform's local rotation and scale turn and
/// scale the control around its pivot. The local position is derived: the canvas writes the pivot's place in
/// the parent into it each frame, so world positions of interface objects are canvas units from the canvas's
/// bottom-left corner. Move a control with <see cref="anchoredPosition"/>, never with the position.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>Stretches to fill the parent.</summary>
    public RectTransform Fill()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Stretches between two anchors with margins: left/bottom from the lower anchor, right/top inwards from the upper one.</summary>
    public RectTransform Stretch(Vector2 lowerAnchor, Vector2 upperAnchor, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = lowerAnchor;
        anchorMax = upperAnchor;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left, bottom) + sizeDelta * pivot;
        return this;
    }

    /// <summary>Fills the parent leaving margins on each side.</summary>
    public RectTransform Inset(float left, float bottom, float right, float top) => Stretch(Vector2.Zero, Vector2.One, left, bottom, right, top);

    /// <summary>Places a fixed-size box with its pivot at <paramref name="position"/> from the anchor.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        pivot = pivotPoint ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Sets the size along both axes, whatever the anchors, keeping the pivot where it is.</summary>
    public RectTransform SetSize(Vector2 size)
    {
        var parentSize = ParentRectSize();
        sizeDelta = size - parentSize * (anchorMax - anchorMin);
        return this;
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The rectangle in the parent's coordinates, given the parent's rectangle in the same coordinates.</summary>
    public RectF LocalRect(RectF parentRect)
    {
        var aMin = parentRect.Min + parentRect.Size * anchorMin;
        var aMax = parentRect.Min + parentRect.Size * anchorMax;
        var size = aMax - aMin + sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
        var min = pivotPos - size * pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in its own space: origin at the pivot, y up, canvas units.</summary>
    public RectF rect => ComputeFrame().Rect;

    /// <summary>The rectangle in canvas units (y up, origin bottom-left of the canvas), ignoring rotation and scale.</summary>
    public RectF CanvasRect
    {
        get
        {
            if (IsCanvasRoot)
                return CanvasSpace.Frame(SceneObject.GetComponent<Canvas>()).Rect;
            var parentRect = ParentRect is { } p ? p.CanvasRect : CanvasSpace.Frame(SceneObject.GetComponentInParent<ICanvasRoot>()).Rect;
            return LocalRect(parentRect);
        }
    }

    /// <summary>The size of this control's rectangle.</summary>
    public Vector2 Size => rect.Size;

    /// <summary>From this control's own space (pivot origin, y up) to the reference screen (y down).</summary>
    public Matrix3x2 LocalToScreenMatrix => ComputeFrame().ToScreen;

    /// <summary>The screen-axis bounds of the rectangle on the reference screen, rotation and scale included.</summary>
    public RectF ScreenRect => ComputeFrame().ScreenBounds();

    /// <summary>A point of this control's own space on the reference screen.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => ComputeFrame().ToScreenPoint(local);

    /// <summary>A reference-screen point in this control's own space; false when the control is squashed flat.</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local) => ComputeFrame().TryToLocal(screen, out local);

    /// <summary>Whether a reference-screen point (as the mouse reports it) falls on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var f = ComputeFrame();
        return f.TryToLocal(screen, out var local) && f.Rect.Contains(local);
    }

    /// <summary>The canvas object itself, whose rectangle is always the whole canvas.</summary>
    internal bool IsCanvasRoot => Parent is not RectTransform && SceneObject.GetComponent<Canvas>() is not null;

    /// <summary>The frame computed from the fields of this control and its parents, now.</summary>
    internal UiFrame ComputeFrame()
    {
        if (IsCanvasRoot)
            return RootFrame(SceneObject.GetComponent<Canvas>()!);
        var parentFrame = Parent is RectTransform p ? p.ComputeFrame() : CanvasSpace.Frame(SceneObject.GetComponentInParent<ICanvasRoot>());
        return ChildFrame(parentFrame);
    }

    /// <summary>The frame of a canvas object: the whole canvas, turned and scaled by nothing.</summary>
    internal UiFrame RootFrame(ICanvasRoot canvas)
    {
        var area = CanvasSpace.Frame(canvas);
        var size = area.Rect.Size;
        var pivotPos = size * pivot;
        var r = new RectF(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        return new UiFrame(r, Matrix3x2.CreateTranslation(pivotPos) * area.ToScreen, pivotPos);
    }

    /// <summary>This control's frame inside its parent's frame.</summary>
    internal UiFrame ChildFrame(in UiFrame parent)
    {
        var pr = parent.Rect;
        var aMin = pr.Min + pr.Size * anchorMin;
        var aMax = pr.Min + pr.Size * anchorMax;
        var size = aMax - aMin + sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
        var r = new RectF(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        return new UiFrame(r, LocalMatrix2D(pivotPos) * parent.ToScreen, pivotPos);
    }

    /// <summary>Scale, then rotation (seen on the canvas plane), then the move to the pivot's place in the parent.</summary>
    private Matrix3x2 LocalMatrix2D(Vector2 pivotPos)
    {
        var rot = LocalRotation;
        var scale = LocalScale;
        if (rot == Quaternion.Identity && scale == Vector3.One)
            return Matrix3x2.CreateTranslation(pivotPos);
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rot);
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, pivotPos.X, pivotPos.Y);
    }

    /// <summary>Keeps the transform's position in step with the layout, so world positions read as canvas units.</summary>
    internal void SyncPosition(Vector2 pivotInParent)
    {
        var p = LocalPosition;
        if (p.X != pivotInParent.X || p.Y != pivotInParent.Y)
            LocalPosition = new Vector3(pivotInParent, p.Z);
    }

    private Vector2 ParentRectSize()
    {
        if (Parent is RectTransform p)
            return p.rect.Size;
        return CanvasSpace.Frame(SceneObject.GetComponentInParent<ICanvasRoot>()).Rect.Size;
    }
}

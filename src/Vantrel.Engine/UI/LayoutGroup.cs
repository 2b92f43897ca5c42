using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Arranges the children of its control (the active ones without <see cref="LayoutElement.ignoreLayout"/>)
/// inside its rectangle less the padding. Layout runs each frame when the canvas draws, before drawing: widths
/// first (parents before children), then heights, so a wrapped text's height follows the width it was given.
/// A child's sizes come from its <see cref="LayoutElement"/>, else its layout group, text or picture.
/// Children are anchored at the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAlign childAlignment = TextAlign.UpperLeft;

    internal override void EngineEnable()
    {
        if (World is { } w)
            UiRegistry.For(w).LayoutControllers++;
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            UiRegistry.For(w).LayoutControllers--;
    }

    public RectTransform? rectTransform => owner?.Transform as RectTransform;

    /// <summary>Lays out the tree under <paramref name="root"/> now, instead of waiting for the canvas to draw.</summary>
    public static void Rebuild(SceneObject root)
    {
        for (var axis = 0; axis < 2; axis++)
            Apply(root, axis);
    }

    internal static void RebuildBelow(SceneObject root)
    {
        if (root.World is { } w && UiRegistry.For(w).LayoutControllers > 0)
            Rebuild(root);
    }

    private static void Apply(SceneObject o, int axis)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter { Enabled: true } f)
                f.Fit(axis);
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup { Enabled: true } g && g.rectTransform is not null)
                g.SetLayout(axis);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Apply(children[i].SceneObject, axis);
    }

    /// <summary>Sizes and places the children along one axis (0 horizontal, 1 vertical).</summary>
    internal abstract void SetLayout(int axis);

    /// <summary>This group's preferred size along an axis, from its children.</summary>
    internal abstract float PreferredOf(int axis);

    internal virtual float MinOf(int axis) => Padding(axis);

    protected float Padding(int axis) => axis == 0 ? paddingLeft + paddingRight : paddingTop + paddingBottom;

    protected float PaddingStart(int axis) => axis == 0 ? paddingLeft : paddingTop;

    /// <summary>0 for left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float AlignFraction(int axis)
    {
        var a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    protected List<RectTransform> LaidOutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var c in Transform.Children)
        {
            if (c is not RectTransform rt || !c.SceneObject.ActiveSelf || c.SceneObject.IsDestroyed)
                continue;
            if (c.SceneObject.GetComponent<LayoutElement>() is { Enabled: true, ignoreLayout: true })
                continue;
            list.Add(rt);
        }
        return list;
    }

    // ---- Sizes of one control ---------------------------------------------------------------------------

    internal static float PreferredSize(RectTransform rt, int axis)
    {
        var o = rt.SceneObject;
        var min = MinSize(rt, axis);
        if (o.GetComponent<LayoutElement>() is { Enabled: true } le)
        {
            var p = axis == 0 ? le.preferredWidth : le.preferredHeight;
            if (p >= 0)
                return MathF.Max(min, p);
        }
        float own = 0;
        if (o.GetComponent<LayoutGroup>() is { Enabled: true } g)
            own = g.PreferredOf(axis);
        else if (o.GetComponent<Text>() is { Enabled: true } t)
            own = axis == 0 ? t.preferredWidth : t.GetPreferredSize(rt.rect.Width).Y;
        else if (o.GetComponent<Image>() is { Enabled: true, activeSprite: { } s })
            own = axis == 0 ? s.PixelSize.X : s.PixelSize.Y;
        return MathF.Max(min, own);
    }

    internal static float MinSize(RectTransform rt, int axis)
    {
        var o = rt.SceneObject;
        if (o.GetComponent<LayoutElement>() is { Enabled: true } le)
        {
            var m = axis == 0 ? le.minWidth : le.minHeight;
            if (m >= 0)
                return m;
        }
        return o.GetComponent<LayoutGroup>() is { Enabled: true } g ? g.MinOf(axis) : 0;
    }

    internal static float FlexibleSize(RectTransform rt, int axis)
    {
        if (rt.SceneObject.GetComponent<LayoutElement>() is { Enabled: true } le)
        {
            var f = axis == 0 ? le.flexibleWidth : le.flexibleHeight;
            if (f >= 0)
                return f;
        }
        return 0;
    }

    /// <summary>Sets the size along one axis whatever the anchors, as a fitter or a group does.</summary>
    internal static void SetSizeAlong(RectTransform rt, int axis, float size)
    {
        var parentSize = rt.Parent is RectTransform p ? p.rect.Size : CanvasSpace.Frame(rt.SceneObject.GetComponentInParent<ICanvasRoot>()).Rect.Size;
        var anchored = axis == 0 ? (rt.anchorMax.X - rt.anchorMin.X) * parentSize.X : (rt.anchorMax.Y - rt.anchorMin.Y) * parentSize.Y;
        rt.sizeDelta = axis == 0 ? rt.sizeDelta with { X = size - anchored } : rt.sizeDelta with { Y = size - anchored };
    }

    /// <summary>Places a child at <paramref name="pos"/> from the group's top-left along an axis (x right, y down).</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        if (axis == 0)
        {
            child.sizeDelta = child.sizeDelta with { X = size };
            child.anchoredPosition = child.anchoredPosition with { X = pos + size * child.pivot.X };
        }
        else
        {
            child.sizeDelta = child.sizeDelta with { Y = size };
            child.anchoredPosition = child.anchoredPosition with { Y = -pos - size * (1 - child.pivot.Y) };
        }
    }

    protected static float CurrentSize(RectTransform rt, int axis) => axis == 0 ? rt.rect.Width : rt.rect.Height;
}

using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A screen overlay that draws the interface below it. Its rectangle is the whole canvas: the reference
/// resolution (1920x1080 unless set) grown to the screen's aspect, in canvas units with y up and the origin at
/// the bottom-left, scaled uniformly onto the reference screen of the draw list. Controls are drawn in hierarchy
/// order (parents before children, siblings in order), so later ones lie on top; canvases are ordered by
/// <see cref="sortingOrder"/>, and for equal orders by when they were enabled — give overlapping canvases
/// distinct orders. A canvas below another canvas draws its own branch with its own order.
/// </summary>
public sealed class Canvas : Behaviour, IDrawSource, ICanvasRoot
{
    public int sortingOrder;
    public Vector2 referenceResolution = new(1920, 1080);

    public int DrawPhase => DrawPhases.Canvases;

    public int DrawOrder => sortingOrder;

    public Vector2 ReferenceResolution => referenceResolution;

    /// <summary>Reference pixels per canvas unit.</summary>
    public float scaleFactor => CanvasSpace.Scale(referenceResolution);

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 size => CanvasSpace.Size(referenceResolution);

    /// <summary>The outermost canvas above (or this one): its reference resolution sets the scale of all inside it.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                    root = c;
            return root;
        }
    }

    /// <summary>True when this canvas lies inside another canvas's tree.</summary>
    public bool isNested => Transform.Parent is { } p && p.SceneObject.GetComponentInParent<Canvas>() is not null;

    internal override void EngineEnable()
    {
        if (World is { } w)
            UiRegistry.For(w).Add(this);
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            UiRegistry.For(w).Remove(this);
    }

    public void Draw(DrawList list, World world)
    {
        LayoutGroup.RebuildBelow(SceneObject);
        var start = Start(out var alpha, out _, out var clip);
        DrawNode(SceneObject, start, alpha, clip, true, rootCanvas.scaleFactor, list, world);
    }

    /// <summary>Every pointer target of this canvas under a reference-screen point, in drawing order (topmost last).</summary>
    public void Raycast(Vector2 screen, List<RaycastResult> hits)
    {
        var start = Start(out _, out var blocks, out var clip);
        if (blocks)
            RaycastNode(SceneObject, start, clip, true, screen, hits);
    }

    // ---- The walk --------------------------------------------------------------------------------------

    /// <summary>This canvas's frame, and what the groups and masks above a nested canvas pass down to it.</summary>
    private UiFrame Start(out float alpha, out bool blocks, out RectF? clip)
    {
        alpha = 1f;
        blocks = true;
        clip = null;
        if (Transform is not RectTransform rt)
            return CanvasSpace.Frame(this);
        if (!isNested)
            return rt.RootFrame(this);
        var ignoreGroups = false;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is CanvasGroup { Enabled: true } g && !ignoreGroups)
                {
                    alpha *= g.alpha;
                    blocks &= g.blocksRaycasts;
                    ignoreGroups |= g.ignoreParentGroups;
                }
                else if (c is IClipper and Behaviour { Enabled: true } && t is RectTransform mrt)
                {
                    clip = Intersect(clip, mrt.ScreenRect);
                }
            }
        }
        return rt.ComputeFrame();
    }

    private static RectF Intersect(RectF? a, RectF b)
    {
        if (a is not { } r)
            return b;
        var min = Vector2.Max(r.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(r.Max, b.Max));
        return RectF.FromMinMax(min, max);
    }

    private static bool Skip(SceneObject o, bool isRoot) =>
        !o.ActiveSelf || o.IsDestroyed || (!isRoot && o.GetComponent<Canvas>() is { Enabled: true });

    private static UiFrame FrameOf(SceneObject o, in UiFrame parent, bool isRoot, out bool isUi)
    {
        isUi = isRoot || o.Transform is RectTransform;
        if (isRoot || o.Transform is not RectTransform rt)
            return parent;
        var f = rt.ChildFrame(parent);
        rt.SyncPosition(f.PivotInParent);
        return f;
    }

    private static void DrawNode(SceneObject o, in UiFrame parentFrame, float alpha, RectF? clip, bool isRoot, float scale, DrawList list, World world)
    {
        if (Skip(o, isRoot))
            return;
        var frame = FrameOf(o, parentFrame, isRoot, out var isUi);
        if (!isUi)
            return; // a plain object has no rectangle to lay its children out in
        if (isRoot && o.Transform is RectTransform rootRt)
            rootRt.SyncPosition(frame.PivotInParent);
        var comps = o.Components;
        var showGraphics = true;
        var clips = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup { Enabled: true } g)
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (c is IClipper clipper and Behaviour { Enabled: true })
            {
                clips = true;
                showGraphics &= clipper.ShowsOwnGraphic;
            }
        }
        if (alpha > 0)
        {
            var ctx = new UiDrawContext(list, world, frame, alpha, clip, scale, o.Name);
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ICanvasElement e || comps[i] is Behaviour { Enabled: false } || !comps[i].IsAlive)
                    continue;
                if (!showGraphics && e is Graphic)
                    continue;
                e.PopulateElement(ctx);
            }
        }
        else
        {
            return; // nothing below can show through a fully transparent group
        }
        var childClip = clips ? Intersect(clip, frame.ScreenBounds()) : clip;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i].SceneObject, frame, alpha, childClip, false, scale, list, world);
    }

    private void RaycastNode(SceneObject o, in UiFrame parentFrame, RectF? clip, bool isRoot, Vector2 screen, List<RaycastResult> hits)
    {
        if (Skip(o, isRoot))
            return;
        var frame = FrameOf(o, parentFrame, isRoot, out var isUi);
        if (!isUi)
            return;
        var comps = o.Components;
        var clips = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup { Enabled: true } g && !g.blocksRaycasts)
                return;
            if (c is IClipper and Behaviour { Enabled: true })
                clips = true;
        }
        var visible = clip is not { } cr || cr.Contains(screen);
        if (visible && frame.TryToLocal(screen, out var local) && frame.Rect.Contains(local))
        {
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { Enabled: true, raycastTarget: true } gr && gr.IsAlive)
                    hits.Add(new RaycastResult(gr, this, screen));
        }
        var childClip = clips ? Intersect(clip, frame.ScreenBounds()) : clip;
        if (childClip is { } cc && !cc.Contains(screen))
            return;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RaycastNode(children[i].SceneObject, frame, childClip, false, screen, hits);
    }
}

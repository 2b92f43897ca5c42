using System.Numerics;
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A plain rectangle, ellipse or line in world units, for simple effects (flashes, rings, guide lines).
/// Rectangles and ellipses are <see cref="size"/> large around <see cref="pivot"/>; a line runs from
/// <see cref="from"/> to <see cref="to"/> in the object's local space. Thickness 0 fills the shape.
/// </summary>
public sealed class ShapeRenderer : Renderer, IColorTarget
{
    public ShapeKind shape = ShapeKind.Rect;

    public Vector2 size = Vector2.One;

    /// <summary>0..1 within the shape, (0,0) bottom-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    public Color color = Color.White;

    /// <summary>Outline thickness in world units; 0 fills. Lines use it as their width.</summary>
    public float thickness;

    /// <summary>Corner radius of a rectangle in world units.</summary>
    public float cornerRadius;

    public Vector2 from;

    public Vector2 to = Vector2.UnitX;

    [NonSerialized] private Matrix3x2 screenMatrix;
    [NonSerialized] private Vector2 screenFrom;
    [NonSerialized] private Vector2 screenTo;
    [NonSerialized] private float pixelScale;

    Color IColorTarget.Color
    {
        get => color;
        set => color = value;
    }

    protected internal override bool Prepare2D(in View2D view)
    {
        if (color.A <= 0)
            return false;
        var world = Transform.WorldMatrix;
        var flat = View2D.Flatten(world) * view.WorldToScreen;
        // Widths follow the object's scale; a non-uniform scale uses the mean of the two axes.
        pixelScale = (new Vector2(flat.M11, flat.M12).Length() + new Vector2(flat.M21, flat.M22).Length()) / 2;
        if (shape == ShapeKind.Line)
        {
            screenFrom = Vector2.Transform(from, flat);
            screenTo = Vector2.Transform(to, flat);
            var pad = thickness * pixelScale;
            var min = Vector2.Min(screenFrom, screenTo) - new Vector2(pad);
            var max = Vector2.Max(screenFrom, screenTo) + new Vector2(pad);
            var v = view.Viewport;
            return max.X >= v.X && min.X <= v.XMax && max.Y >= v.Y && min.Y <= v.YMax;
        }
        var local = new Matrix3x2(size.X, 0, 0, -size.Y, -pivot.X * size.X, (1 - pivot.Y) * size.Y);
        screenMatrix = local * flat;
        return view.Overlaps(screenMatrix);
    }

    protected internal override void Render2D(DrawList list, in View2D view)
    {
        var name = SceneObject.Name;
        if (shape == ShapeKind.Line)
        {
            ref var line = ref list.AddLine(screenFrom, screenTo, color, MathF.Max(thickness * pixelScale, 1f), name);
            line.Size = new Vector2(Vector2.Distance(screenFrom, screenTo), line.Thickness);
            line.Material = material;
            return;
        }
        ref var it = ref list.Add(shape == ShapeKind.Ellipse ? DrawKind.Ellipse : DrawKind.Rect);
        it.Matrix = screenMatrix;
        it.Size = View2D.SizeOf(screenMatrix);
        it.Color = color;
        it.Thickness = thickness * pixelScale;
        it.Radius = cornerRadius * pixelScale;
        it.Material = material;
        it.Source = name;
    }
}

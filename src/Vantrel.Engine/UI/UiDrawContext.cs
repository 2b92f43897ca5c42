using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// What a graphic needs to draw itself: the control's rectangle in its own space (pivot origin, y up, canvas
/// units), the matrix to the reference screen, the alpha of the canvas groups above it and the clip rectangle of
/// the masks above it. Boxes are given in the control's own space; the helpers turn them into draw items,
/// skip the ones a mask hides entirely and give the rest the clip rectangle.
/// </summary>
public readonly struct UiDrawContext
{
    private readonly UiFrame frame;

    internal UiDrawContext(DrawList list, World world, in UiFrame frame, float alpha, RectF? clip, float scale, string source)
    {
        List = list;
        World = world;
        this.frame = frame;
        Alpha = alpha;
        Clip = clip;
        Scale = scale;
        Source = source;
    }

    public DrawList List { get; }

    public World World { get; }

    /// <summary>The control's rectangle in its own space.</summary>
    public RectF Rect => frame.Rect;

    public Matrix3x2 ToScreen => frame.ToScreen;

    /// <summary>The product of the canvas groups' alphas above and on this control.</summary>
    public float Alpha { get; }

    /// <summary>The reference-screen rectangle the masks above leave visible; null when nothing clips.</summary>
    public RectF? Clip { get; }

    /// <summary>Reference pixels per canvas unit.</summary>
    public float Scale { get; }

    public string Source { get; }

    /// <summary>The matrix that maps a draw item's unit square onto <paramref name="box"/>.</summary>
    public Matrix3x2 BoxMatrix(RectF box) => frame.BoxToScreen(box);

    /// <summary>True when a mask hides the whole box, so drawing it would be wasted.</summary>
    public bool IsClippedAway(RectF box) => Clip is { } c && !c.Overlaps(frame.ScreenBounds(box));

    /// <summary>The reference-pixel size of a box, what art is rasterised for and what text wraps at.</summary>
    public Vector2 PixelSize(RectF box) => box.Size * Scale;

    public void AddRect(RectF box, Color color, float thickness = 0, float radius = 0)
    {
        if (box.Width <= 0 || box.Height <= 0 || color.A <= 0 || IsClippedAway(box))
            return;
        ref var it = ref List.Add(DrawKind.Rect);
        it.Matrix = BoxMatrix(box);
        it.Size = PixelSize(box);
        it.Color = color;
        it.Thickness = thickness * Scale;
        it.Radius = radius * Scale;
        it.Clip = Clip;
        it.Source = Source;
    }

    public void AddSprite(Texture texture, RectF box, RectF uv, Color color)
    {
        if (box.Width <= 0 || box.Height <= 0 || color.A <= 0 || IsClippedAway(box))
            return;
        ref var it = ref List.AddSprite(texture, BoxMatrix(box), PixelSize(box), color, uv, Source);
        it.Clip = Clip;
    }

    public void AddText(string text, RectF box, in TextStyle style)
    {
        if (text.Length == 0 || box.Width <= 0 || box.Height <= 0 || style.Color.A <= 0 || IsClippedAway(box))
            return;
        ref var it = ref List.AddText(text, BoxMatrix(box), PixelSize(box), style, Source);
        it.Clip = Clip;
    }
}

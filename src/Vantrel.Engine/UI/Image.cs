using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A picture in a control's rectangle, tinted by <see cref="Graphic.color"/>; without a sprite it is a plain
/// rectangle of that colour. Filled images show <see cref="fillAmount"/> of the rectangle (and of the picture)
/// from <see cref="fillOrigin"/>, horizontally or vertically; sliced ones keep the <see cref="border"/> (sprite
/// pixels: left, bottom, right, top) unstretched. Radial fills are not drawn: the draw list has no shape for them.
/// </summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;

    /// <summary>Keeps the picture's aspect inside the rectangle, placed by the pivot (simple and filled images).</summary>
    public bool preserveAspect;

    public FillMethod fillMethod = FillMethod.Horizontal;
    public FillOrigin fillOrigin = FillOrigin.Left;
    private float fill = 1f;

    /// <summary>Sliced borders in sprite pixels: left (X), bottom (Y), right (Z), top (W).</summary>
    public Vector4 border;

    /// <summary>Sprite pixels per canvas unit for the sliced borders.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>Whether a sliced image draws its centre part.</summary>
    public bool fillCenter = true;

    /// <summary>Set by a selectable's sprite swap; drawn instead of <see cref="sprite"/>.</summary>
    [NonSerialized] internal Sprite? overrideSprite;

    /// <summary>The part shown of a filled image, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is { } s && rectTransform is { } rt)
            rt.SetSize(s.PixelSize);
    }

    protected override void OnPopulate(in UiDrawContext context)
    {
        var col = DrawColor(context);
        var s = activeSprite;
        var box = context.Rect;
        var uv = s?.Region ?? new RectF(0, 0, 1, 1);
        if (s is not null && preserveAspect && type != ImageType.Sliced)
            box = FitAspect(box, s.PixelSize);
        if (type == ImageType.Sliced && s is not null && border != Vector4.Zero)
        {
            DrawSliced(context, s, box, col);
            return;
        }
        if (type == ImageType.Filled)
        {
            if (fill <= 0)
                return;
            (box, uv) = Filled(box, uv);
        }
        if (s is null)
            context.AddRect(box, col);
        else
            context.AddSprite(s.Texture, box, uv, col);
    }

    private RectF FitAspect(RectF box, Vector2 pictureSize)
    {
        if (pictureSize.X <= 0 || pictureSize.Y <= 0 || box.Width <= 0 || box.Height <= 0)
            return box;
        var pivot = rectTransform?.pivot ?? new Vector2(0.5f, 0.5f);
        var pictureRatio = pictureSize.X / pictureSize.Y;
        var boxRatio = box.Width / box.Height;
        if (boxRatio > pictureRatio)
        {
            var w = box.Height * pictureRatio;
            return box with { X = box.X + (box.Width - w) * pivot.X, Width = w };
        }
        var h = box.Width / pictureRatio;
        return box with { Y = box.Y + (box.Height - h) * pivot.Y, Height = h };
    }

    private (RectF Box, RectF Uv) Filled(RectF box, RectF uv)
    {
        var a = fill;
        if (fillMethod == FillMethod.Horizontal)
        {
            var cut = 1 - a;
            return fillOrigin == FillOrigin.Right
                ? (box with { X = box.X + box.Width * cut, Width = box.Width * a }, uv with { X = uv.X + uv.Width * cut, Width = uv.Width * a })
                : (box with { Width = box.Width * a }, uv with { Width = uv.Width * a });
        }
        // Texture rows run top-down while the box runs bottom-up.
        return fillOrigin == FillOrigin.Top
            ? (box with { Y = box.Y + box.Height * (1 - a), Height = box.Height * a }, uv with { Height = uv.Height * a })
            : (box with { Height = box.Height * a }, uv with { Y = uv.Y + uv.Height * (1 - a), Height = uv.Height * a });
    }

    private void DrawSliced(in UiDrawContext context, Sprite s, RectF box, Color col)
    {
        var ppu = pixelsPerUnitMultiplier > 0 ? pixelsPerUnitMultiplier : 1f;
        float l = border.X / ppu, b = border.Y / ppu, r = border.Z / ppu, t = border.W / ppu;
        // Borders wider than the box shrink together, so the corners meet instead of overlapping.
        if (l + r > box.Width && l + r > 0) { var k = box.Width / (l + r); l *= k; r *= k; }
        if (b + t > box.Height && b + t > 0) { var k = box.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = [box.X, box.X + l, box.XMax - r, box.XMax];
        Span<float> ys = [box.Y, box.Y + b, box.YMax - t, box.YMax];
        var reg = s.Region;
        var px = s.PixelSize;
        float fl = px.X > 0 ? border.X / px.X : 0, fr = px.X > 0 ? border.Z / px.X : 0;
        float fb = px.Y > 0 ? border.Y / px.Y : 0, ft = px.Y > 0 ? border.W / px.Y : 0;
        Span<float> us = [reg.X, reg.X + reg.Width * fl, reg.XMax - reg.Width * fr, reg.XMax];
        // Rows of the texture from the top: top border, middle, bottom border; boxes count from the bottom.
        Span<float> vs = [reg.YMax, reg.YMax - reg.Height * fb, reg.Y + reg.Height * ft, reg.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var colIndex = 0; colIndex < 3; colIndex++)
            {
                if (row == 1 && colIndex == 1 && !fillCenter)
                    continue;
                var part = RectF.FromMinMax(new Vector2(xs[colIndex], ys[row]), new Vector2(xs[colIndex + 1], ys[row + 1]));
                var partUv = RectF.FromMinMax(new Vector2(us[colIndex], vs[row + 1]), new Vector2(us[colIndex + 1], vs[row]));
                context.AddSprite(s.Texture, part, partUv, col);
            }
        }
    }
}

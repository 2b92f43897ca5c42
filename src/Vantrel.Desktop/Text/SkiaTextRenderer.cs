using System.Numerics;
using SkiaSharp;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Text;

/// <summary>
/// Measures and draws text with the shipped fonts: HarfBuzz shapes it (Devanagari conjuncts, Thai marks,
/// Arabic joining and right-to-left runs, Vietnamese stacked accents), Skia draws the glyphs. Layouts are
/// cached, as the engine's layout measures the same labels every frame. Needs no window; the GPU side
/// (textures of drawn texts) is the renderer's. Without any usable font it measures like the headless host
/// and draws nothing, after saying so once.
/// </summary>
public sealed class SkiaTextRenderer : ITextRenderer, IDisposable
{
    private const int LayoutCacheSize = 2048;
    private const int MaxRasterSide = 8192;

    private readonly FontLibrary fonts;
    private readonly TextLayoutEngine? engine;
    private readonly FixedWidthTextRenderer fixedWidth = new();
    private readonly Dictionary<LayoutKey, LinkedListNode<(LayoutKey Key, TextLayout Layout)>> cache = [];
    private readonly LinkedList<(LayoutKey Key, TextLayout Layout)> recent = new();

    private readonly record struct LayoutKey(string Text, TextStyle Style, float WrapWidth);

    public SkiaTextRenderer(string contentRoot)
        : this(FontLibrary.FromContent(contentRoot))
    {
    }

    public SkiaTextRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        if (fonts.HasPrimary)
            engine = new TextLayoutEngine(fonts);
        else
            Debug.Log("no usable font found; text is measured by a fixed width and not drawn");
    }

    /// <summary>False when no font could be opened (text is then invisible).</summary>
    public bool HasFonts => engine is not null;

    public Vector2 Measure(string text, in TextStyle style, float maxWidth)
    {
        if (engine is null)
            return fixedWidth.Measure(text, style, maxWidth);
        return Layout(text, style, maxWidth).Size;
    }

    internal TextLayout Layout(string text, in TextStyle style, float wrapWidth)
    {
        if (engine is null)
            throw new InvalidOperationException("no fonts");
        var wrap = style.Wrap && wrapWidth > 0 ? wrapWidth : 0f;
        // Colour does not change the layout; keeping it out of the key lets fades reuse it.
        var key = new LayoutKey(text, style with { Color = Color.White }, wrap);
        if (cache.TryGetValue(key, out var node))
        {
            recent.Remove(node);
            recent.AddFirst(node);
            return node.Value.Layout;
        }
        var layout = engine.Layout(text, style, wrap);
        cache[key] = recent.AddFirst((key, layout));
        if (cache.Count > LayoutCacheSize)
        {
            var last = recent.Last!;
            recent.RemoveLast();
            cache.Remove(last.Value.Key);
        }
        return layout;
    }

    /// <summary>
    /// Draws a text laid out in a box of <paramref name="box"/> reference pixels at <paramref name="scale"/>
    /// device pixels per reference pixel. Tagged colours keep their own; the rest takes
    /// <paramref name="color"/>. Null when there is nothing to draw.
    /// </summary>
    public TextRaster? Rasterize(string text, in TextStyle style, Vector2 box, Color color, float scale)
    {
        if (engine is null || string.IsNullOrEmpty(text))
            return null;
        var layout = Layout(text, style, box.X);
        if (layout.Runs.Count == 0)
            return null;
        var boxWidth = box.X > 0 ? box.X : layout.Size.X;
        var (h, v) = Split(style.Align);
        var offsets = new float[layout.Lines.Count];
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        for (var i = 0; i < offsets.Length; i++)
        {
            var line = layout.Lines[i];
            offsets[i] = h switch { 1 => (boxWidth - line.Width) / 2, 2 => boxWidth - line.Width, _ => 0 };
            minX = Math.Min(minX, offsets[i]);
            maxX = Math.Max(maxX, offsets[i] + line.Width);
        }
        var dy = v switch { 1 => (box.Y - layout.Size.Y) / 2, 2 => box.Y - layout.Size.Y, _ => 0 };
        // Glyphs reach past their advances (italics, marks above and below the line, stacked accents).
        var em = layout.MaxFontSize;
        var left = minX - em * 0.5f;
        var right = maxX + em * 0.5f;
        var topY = dy - em * 0.5f;
        var bottomY = dy + layout.Size.Y + em * 0.4f;
        scale = Math.Max(scale, 0.05f);
        var w = (int)MathF.Ceiling((right - left) * scale);
        var ht = (int)MathF.Ceiling((bottomY - topY) * scale);
        if (w > MaxRasterSide || ht > MaxRasterSide)
        {
            var shrink = Math.Min((float)MaxRasterSide / w, (float)MaxRasterSide / ht);
            scale *= shrink;
            w = Math.Min(MaxRasterSide, (int)MathF.Ceiling((right - left) * scale));
            ht = Math.Min(MaxRasterSide, (int)MathF.Ceiling((bottomY - topY) * scale));
        }
        w = Math.Max(1, w);
        ht = Math.Max(1, ht);

        var info = new SKImageInfo(w, ht, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, info.RowBytes);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.Translate(-left, -topY + dy);
                using var paint = new SKPaint { IsAntialias = true };
                foreach (var run in layout.Runs)
                {
                    using var font = new SKFont(run.Face.Typeface, run.Size)
                    {
                        Embolden = run.SynthBold,
                        SkewX = run.SynthItalic ? -0.2f : 0f,
                        Subpixel = true,
                        Edging = SKFontEdging.Antialias,
                        Hinting = SKFontHinting.Slight,
                    };
                    var c = run.Color ?? color.WithAlpha(1f);
                    var (r, g, b, a) = c.ToBytes();
                    paint.Color = new SKColor(r, g, b, a);
                    var positions = run.Positions;
                    var shifted = new SKPoint[positions.Length];
                    var ox = offsets[run.Line];
                    for (var i = 0; i < positions.Length; i++)
                        shifted[i] = new SKPoint(positions[i].X + ox, positions[i].Y);
                    using var builder = new SKTextBlobBuilder();
                    builder.AddPositionedRun(run.Glyphs, font, shifted);
                    using var blob = builder.Build();
                    if (blob is not null)
                        canvas.DrawText(blob, 0, 0, paint);
                }
                canvas.Flush();
            }
        }
        return new TextRaster(pixels, w, ht, new Vector2(left, topY), new Vector2(w / scale, ht / scale));
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 upper, 1 middle, 2 lower) parts of an alignment.</summary>
    internal static (int Horizontal, int Vertical) Split(TextAlign align) => ((int)align % 3, (int)align / 3);

    public void Dispose()
    {
        engine?.Dispose();
        fonts.Dispose();
        cache.Clear();
        recent.Clear();
    }
}

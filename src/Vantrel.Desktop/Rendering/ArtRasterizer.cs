using SkiaSharp;
using Svg.Skia;
using Vantrel.Engine;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Turns art files into premultiplied RGBA8 pixels at a chosen size: SVG through Svg.Skia (the picture is
/// stretched over the whole raster, as a sprite's size is the art's box), PNG and JPEG resampled with
/// mipmaps. Parsed files are kept, so a second size costs only the drawing. Needs no window.
/// </summary>
public sealed class ArtRasterizer : IDisposable
{
    private readonly Dictionary<string, SKPicture?> pictures = [];
    private readonly Dictionary<string, SKImage?> images = [];

    /// <summary>Pixels of the file at <paramref name="width"/> x <paramref name="height"/>, or null (said once per file) when it cannot be read.</summary>
    public byte[]? Rasterize(string fullPath, int width, int height)
    {
        width = Math.Clamp(width, 1, RasterSize.Max);
        height = Math.Clamp(height, 1, RasterSize.Max);
        var isSvg = fullPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        SKPicture? picture = null;
        SKImage? image = null;
        if (isSvg)
        {
            picture = Picture(fullPath);
            if (picture is null)
                return null;
        }
        else
        {
            image = Image(fullPath);
            if (image is null)
                return null;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, info.RowBytes);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                if (picture is not null)
                {
                    var cull = picture.CullRect;
                    if (cull.Width > 0 && cull.Height > 0)
                    {
                        canvas.Scale(width / cull.Width, height / cull.Height);
                        canvas.Translate(-cull.Left, -cull.Top);
                    }
                    canvas.DrawPicture(picture);
                }
                else if (image is not null)
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                }
                canvas.Flush();
            }
        }
        return pixels;
    }

    private SKPicture? Picture(string path)
    {
        if (pictures.TryGetValue(path, out var picture))
            return picture;
        try
        {
            picture = File.Exists(path) ? SKSvg.CreateFromFile(path).Picture : null;
            if (picture is null)
                Debug.Log(File.Exists(path) ? $"art unreadable: {path}" : $"art missing: {path}");
        }
        catch (Exception e)
        {
            // The parser throws many kinds of exception on a broken file; none of them may stop the game.
            Debug.Log($"art unreadable: {path}: {e.Message}");
            picture = null;
        }
        pictures[path] = picture;
        return picture;
    }

    private SKImage? Image(string path)
    {
        if (images.TryGetValue(path, out var image))
            return image;
        try
        {
            image = File.Exists(path) ? SKImage.FromEncodedData(path) : null;
            if (image is null)
                Debug.Log(File.Exists(path) ? $"art unreadable: {path}" : $"art missing: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.Log($"art unreadable: {path}: {e.Message}");
            image = null;
        }
        images[path] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values)
            p?.Dispose();
        foreach (var i in images.Values)
            i?.Dispose();
        pictures.Clear();
        images.Clear();
    }
}

using SkiaSharp;

namespace Vantrel.Desktop.Rendering;

/// <summary>The window's picture as presented (RGBA8, top row first), and its PNG form.</summary>
public sealed class WindowCapture(byte[] rgba, int width, int height)
{
    public byte[] Rgba { get; } = rgba;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The colour at a window pixel (x right, y down).</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Writes the picture as a PNG file (the folder must exist), replacing what was there.</summary>
    public void SavePng(string path)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var temp = path + ".tmp";
        using (var file = File.Create(temp))
            data.SaveTo(file);
        File.Move(temp, path, overwrite: true);
    }
}

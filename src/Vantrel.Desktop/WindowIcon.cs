using Raylib_cs;
using Vantrel.Desktop.Rendering;

namespace Vantrel.Desktop;

/// <summary>
/// The game's icon on the open window (title bar, task bar, window switcher), drawn from the same SVG the
/// packages make their icon files from, so the two never drift apart. Where the system takes the icon from
/// the application bundle instead (macOS), raylib ignores the call.
/// </summary>
public static class WindowIcon
{
    /// <summary>The icon's art under the content root.</summary>
    public const string ArtPath = "art/icon/vantrel.svg";

    private const int Size = 128;

    public static void Apply(string contentRoot)
    {
        using var rasterizer = new ArtRasterizer();
        var pixels = rasterizer.Rasterize(Path.Combine(contentRoot, ArtPath), Size, Size);
        if (pixels is null)
            return;
        Unpremultiply(pixels);
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = Size,
                    Height = Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                // The window system copies the pixels, so the array may go once the call returns.
                Raylib.SetWindowIcon(image);
            }
        }
    }

    /// <summary>The rasteriser gives premultiplied colour; window icons want it straight.</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255)
                continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }
}

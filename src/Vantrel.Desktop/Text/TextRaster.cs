using System.Numerics;

namespace Vantrel.Desktop.Text;

/// <summary>
/// A text drawn into premultiplied RGBA8 pixels, and where that picture sits in the text's box: its top-left
/// corner and size in box units (the picture may reach outside the box, as text that overflows does).
/// </summary>
public sealed class TextRaster(byte[] pixels, int width, int height, Vector2 offset, Vector2 size)
{
    public byte[] Pixels { get; } = pixels;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Vector2 Offset { get; } = offset;

    public Vector2 Size { get; } = size;
}

/*
 * Carries pixels with their size, checked against each other once, in the constructor.
 */
namespace Vantrel.Engine.Platform;

/// <summary>A picture as RGBA bytes, four per pixel, top row first.</summary>
public sealed class FramePicture
{
    public FramePicture(byte[] rgba, int width, int height)
    {
        // Without the sign checks, -1 by -1 would pass the length test with 4 bytes.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{width}x{height} needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        // The array is kept, not copied, so the caller's later writes to it change this picture.
        Rgba = rgba;
        Width = width;
        Height = height;
    }

    public byte[] Rgba { get; }

    public int Width { get; }

    public int Height { get; }
}

using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A picture or a region of one, with its pivot and its size in world units (pixels / pixels per unit).
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null, RectF? region = null)
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Region = region ?? new RectF(0, 0, 1, 1);
        Name = texture.Name;
    }

    /// <summary>A sprite from an art file of the content at its authored pixel size.</summary>
    public static Sprite FromArt(string path, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(new ArtTexture(path, width, height) { Name = System.IO.Path.GetFileNameWithoutExtension(path) }, pixelsPerUnit, pivot);

    public Texture Texture { get; }

    public float PixelsPerUnit { get; }

    /// <summary>0..1 within the sprite, (0,0) bottom-left as in world space.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The part of the texture, in 0..1 texture coordinates with (0,0) at the top-left.</summary>
    public RectF Region { get; }

    public Vector2 PixelSize => new(Texture.Width * Region.Width, Texture.Height * Region.Height);

    public Vector2 WorldSize => PixelSize / PixelsPerUnit;
}

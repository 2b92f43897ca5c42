using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// A picture on the GPU as a draw uses it: the texture, the part of it the picture fills (an atlas slot, or
/// all of it) and whether its rows run bottom-up (render textures).
/// </summary>
internal readonly record struct GpuImage(uint TextureId, RectF Uv, bool FlipY = false)
{
    /// <summary>A point of the picture (0..1, top-left origin) in texture coordinates.</summary>
    public System.Numerics.Vector2 Map(float u, float v)
    {
        var x = Uv.X + u * Uv.Width;
        var y = Uv.Y + v * Uv.Height;
        return new System.Numerics.Vector2(x, FlipY ? 1 - y : y);
    }
}

namespace Vantrel.Engine.Rendering;

/// <summary>A picture a draw item can show: an art file of the content, or a render texture.</summary>
public abstract class Texture : Asset
{
    /// <summary>Size in pixels at which the art is authored (or the render target size).</summary>
    public abstract int Width { get; }

    public abstract int Height { get; }
}

namespace Vantrel.Engine.Rendering;

/// <summary>A picture drawn into by a camera and shown by sprites or images (photo mode, minimaps).</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    private static int nextId;

    /// <summary>Stable identity for the backend's render target cache.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public override int Width { get; } = width;

    public override int Height { get; } = height;
}

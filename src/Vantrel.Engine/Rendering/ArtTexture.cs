namespace Vantrel.Engine.Rendering;

/// <summary>
/// An art file of the content (SVG or PNG) by its content path, e.g. "art/battle/bullet_tea.svg". The
/// backend rasterises SVG at the size it is drawn and caches it.
/// </summary>
public sealed class ArtTexture(string path, int width, int height) : Texture
{
    public string Path { get; } = path;

    public override int Width { get; } = width;

    public override int Height { get; } = height;
}

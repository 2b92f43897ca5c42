namespace Vantrel.Engine.Rendering;

/// <summary>Shared materials for renderers that have none of their own. Never changed once made.</summary>
internal static class DefaultMaterials
{
    /// <summary>Sprites and particles inside a 3-D pass: unlit, the picture and tint come with the item.</summary>
    public static readonly Material Sprite = new() { Name = "sprite-unlit", Shader = "unlit" };

    /// <summary>Meshes without a material: plain lit white.</summary>
    public static readonly Material Lit = new() { Name = "default-lit", Shader = "lit" };
}

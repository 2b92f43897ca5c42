namespace Vantrel.Engine.Rendering;

/// <summary>How a sprite renderer sizes its picture. Only the plain mode is needed by the game.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite's own world size, times the object's scale.</summary>
    Simple,
}

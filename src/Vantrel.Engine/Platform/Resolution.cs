/*
 * Compares display modes by size and refresh rate together.
 */
namespace Vantrel.Engine.Platform;

/// <summary>A display mode.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60)
{
    /// <summary>
    /// Omits RefreshRate, so modes differing only there read alike.
    /// </summary>
    public override string ToString() => $"{Width} x {Height}";
}

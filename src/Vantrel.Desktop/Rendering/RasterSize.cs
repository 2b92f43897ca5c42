namespace Vantrel.Desktop.Rendering;

/// <summary>
/// The pixel size art is rasterised at for a wanted size: rounded up to one of eight steps per doubling, so
/// art drawn at slowly changing sizes reuses a few rasters, never more than an eighth larger than needed.
/// </summary>
public static class RasterSize
{
    public const int Max = 4096;

    public static int Step(float wanted)
    {
        if (float.IsNaN(wanted) || wanted <= 1)
            return 1;
        var n = (int)MathF.Ceiling(wanted - 1e-3f);
        if (n >= Max)
            return Max;
        if (n <= 8)
            return n;
        var octave = 1 << (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)n));
        var step = Math.Max(1, octave / 8);
        return Math.Min(Max, (n + step - 1) / step * step);
    }
}

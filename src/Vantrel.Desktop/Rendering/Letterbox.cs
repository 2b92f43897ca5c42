using System.Numerics;
using Raylib_cs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// The 16:9 reference frame fitted into a window of any shape: as large as fits, centred, with black bars on
/// the two sides that are left over; and window points back in reference pixels.
/// </summary>
public static class Letterbox
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>
    /// Where the frame is shown in the open window now. The framebuffer's size, not the "screen" size: in full
    /// screen the window takes the monitor's size while raylib keeps reporting the windowed size as the screen,
    /// and a letterbox fitted to that fills only the top-left of the monitor.
    /// </summary>
    public static RectF FitWindow() => Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Where the frame is shown in a window of the given size, in window pixels.</summary>
    public static RectF Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new RectF(0, 0, 0, 0);
        var scale = MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
        var w = ReferenceWidth * scale;
        var h = ReferenceHeight * scale;
        // Whole pixels, so the bars are clean and the picture is not sampled across a half pixel.
        var x = MathF.Floor((windowWidth - w) / 2);
        var y = MathF.Floor((windowHeight - h) / 2);
        return new RectF(x, y, MathF.Round(w), MathF.Round(h));
    }

    /// <summary>A window point in reference pixels (outside the frame it lies beyond 0..1920 x 0..1080).</summary>
    public static Vector2 ToReference(Vector2 windowPoint, RectF frame) =>
        frame.Width <= 0 || frame.Height <= 0
            ? Vector2.Zero
            : new Vector2((windowPoint.X - frame.X) * ReferenceWidth / frame.Width, (windowPoint.Y - frame.Y) * ReferenceHeight / frame.Height);

    /// <summary>A movement in window pixels in reference pixels.</summary>
    public static Vector2 DeltaToReference(Vector2 windowDelta, RectF frame) =>
        frame.Width <= 0 || frame.Height <= 0
            ? Vector2.Zero
            : new Vector2(windowDelta.X * ReferenceWidth / frame.Width, windowDelta.Y * ReferenceHeight / frame.Height);
}

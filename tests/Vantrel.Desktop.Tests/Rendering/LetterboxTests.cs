/*
 * Checks the arithmetic that fits a 16:9 frame into a window and turns window points and movements
 * into 1920x1080 reference pixels. Fit gives the frame's rectangle, and the two conversions take
 * that rectangle as input.
 */
using System.Numerics;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// Results are cut down to whole pixels: for 1000x800 the height 1000 * 9 / 16 = 562.5 becomes
    /// 562, and the top bar of 118.75 becomes 118.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    // Taller than 16:9: bars above and below.
    [InlineData(1000, 800, 0, 118, 1000, 562)]
    // Wider: bars left and right.
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(800, 800, 0, 175, 800, 450)]
    public void The_frame_fills_the_window_as_far_as_16_9_allows(int w, int h, float x, float y, float fw, float fh) =>
        Assert.Equal(new RectF(x, y, fw, fh), Letterbox.Fit(w, h));

    [Fact]
    public void A_window_with_no_area_shows_nothing()
    {
        Assert.Equal(0, Letterbox.Fit(0, 720).Width);
        // An empty frame must give zero; dividing by its size would yield infinity or NaN.
        Assert.Equal(Vector2.Zero, Letterbox.ToReference(new Vector2(10, 10), Letterbox.Fit(0, 0)));
    }

    [Theory]
    [InlineData(1280, 720, 640, 360, 960, 540)]
    [InlineData(1280, 720, 0, 0, 0, 0)]
    [InlineData(2560, 1080, 320, 0, 0, 0)]
    [InlineData(2560, 1080, 2240, 1080, 1920, 1080)]
    // In a bar the point lies outside the reference frame.
    [InlineData(2560, 1080, 100, 540, -220, 540)]
    public void Window_points_map_to_reference_pixels(int w, int h, float px, float py, float rx, float ry)
    {
        var r = Letterbox.ToReference(new Vector2(px, py), Letterbox.Fit(w, h));
        Assert.Equal(rx, r.X, 2);
        Assert.Equal(ry, r.Y, 2);
    }

    [Fact]
    public void Movement_scales_with_the_frame()
    {
        // The frame is half the reference size, so movement doubles.
        var d = Letterbox.DeltaToReference(new Vector2(10, -4), Letterbox.Fit(960, 540));
        Assert.Equal(new Vector2(20, -8), d);
    }
}

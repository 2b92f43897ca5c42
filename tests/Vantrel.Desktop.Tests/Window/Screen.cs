/*
 * Takes the window tests from drawing to checking: Open makes a window without sound, Draw
 * presents a list and returns its capture, and the remaining helpers fill lists or judge pixels.
 * At and CountDifferent map 1920 by 1080 reference coordinates onto the letterboxed picture, so
 * tests can name the same points at other window sizes. The caller owns the window and disposes
 * it.
 */
using System.Numerics;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>Helpers for window tests: open the window, draw a list, read the window's pixels in reference coordinates.</summary>
internal static class Screen
{
    public static string ShotsFolder
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "shots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public static GameWindow Open(int width = 1280, int height = 720) => GameWindow.Open(TestContent.Root, width, height, withSound: false);

    /// <summary>Presents the list built by <paramref name="build"/> for some frames and returns the window picture of the last.</summary>
    public static WindowCapture Draw(GameWindow window, Action<DrawList> build, int frames = 2, string? save = null)
    {
        var list = new DrawList();
        for (var i = 0; i < frames; i++)
        {
            // The same list serves all frames, so it is emptied first or the commands would pile
            // up.
            list.Clear();
            build(list);
            // Must be set before Present, and is true for the last frame alone. With frames at 0
            // no capture is requested, so pass at least 1.
            window.Renderer.CaptureNextPresent = i == frames - 1;
            window.Renderer.Present(list);
        }
        var capture = window.Renderer.LastCapture!;
        if (save is not null)
            capture.SavePng(Path.Combine(ShotsFolder, save));
        return capture;
    }

    /// <summary>The window pixel showing a reference point.</summary>
    public static (byte R, byte G, byte B, byte A) At(WindowCapture c, float x, float y)
    {
        // At 1280 by 720 the box fills the window, so reference (960, 540) reads pixel (640, 360).
        // The casts drop fractions.
        var box = Letterbox.Fit(c.Width, c.Height);
        return c.Pixel((int)(box.X + x * box.Width / 1920f), (int)(box.Y + y * box.Height / 1080f));
    }

    public static void Clear(DrawList list, Color color)
    {
        ref var it = ref list.Add(DrawKind.Clear);
        it.Color = color;
    }

    public static void Sprite(DrawList list, Texture texture, RectF rect, Color? color = null) =>
        list.AddSprite(texture, DrawList.BoxMatrix(rect), rect.Size, color ?? Color.White, new RectF(0, 0, 1, 1));

    public static void AssertColor((byte R, byte G, byte B, byte A) actual, int r, int g, int b, int tolerance = 6)
    {
        // The tolerance holds per channel, and alpha is not compared.
        Assert.True(Math.Abs(actual.R - r) <= tolerance && Math.Abs(actual.G - g) <= tolerance && Math.Abs(actual.B - b) <= tolerance,
            $"expected about ({r},{g},{b}), got ({actual.R},{actual.G},{actual.B})");
    }

    /// <summary>How many pixels of a reference rectangle differ from the colour by more than the tolerance.</summary>
    public static int CountDifferent(WindowCapture c, RectF rect, (int R, int G, int B) color, int tolerance = 40)
    {
        var box = Letterbox.Fit(c.Width, c.Height);
        var x0 = (int)(box.X + rect.X * box.Width / 1920f);
        var y0 = (int)(box.Y + rect.Y * box.Height / 1080f);
        var x1 = (int)(box.X + rect.XMax * box.Width / 1920f);
        var y1 = (int)(box.Y + rect.YMax * box.Height / 1080f);
        var n = 0;
        // The right and bottom edges are left out, so rectangles that share an edge do not count a
        // pixel twice.
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = c.Pixel(x, y);
                // Here the three differences are summed, unlike in AssertColor: 15 off in each
                // channel makes 45 and counts at the default 40.
                if (Math.Abs(p.R - color.R) + Math.Abs(p.G - color.G) + Math.Abs(p.B - color.B) > tolerance)
                    n++;
            }
        }
        return n;
    }

    public static Vector2 Centre(RectF r) => r.Center;
}

/*
 * Rasterises sample pictures and inspects the raw bytes, four per pixel in the order red, green,
 * blue, alpha. The tests cover scaling to any size, premultiplied alpha and files that cannot be
 * read. They share one rasterizer per test instance, released in Dispose.
 */
using Vantrel.Desktop.Rendering;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class ArtRasterizerTests : IDisposable
{
    private readonly ArtRasterizer rasterizer = new();
    private readonly string quadrants = Path.Combine(TestContent.Root, "art", "samples", "quadrants.svg");

    [Theory]
    [InlineData(64, 64)]
    [InlineData(16, 16)]
    [InlineData(200, 100)]
    public void Svg_fills_the_raster_at_any_size(int w, int h)
    {
        var px = rasterizer.Rasterize(quadrants, w, h)!;
        Assert.Equal(w * h * 4, px.Length);
        // Samples the middle of each quadrant, away from blurred edges: at 200x100 the first point
        // is (50, 25). The 200x100 row also shows that the picture is stretched to fill the raster
        // and not fitted inside it.
        AssertPixel(px, w, w / 4, h / 4, 0xE0, 0x20, 0x20);
        AssertPixel(px, w, w * 3 / 4, h / 4, 0x20, 0xC0, 0x40);
        AssertPixel(px, w, w / 4, h * 3 / 4, 0x20, 0x40, 0xE0);
        AssertPixel(px, w, w * 3 / 4, h * 3 / 4, 0xFF, 0xFF, 0xFF);
    }

    [Fact]
    public void Transparent_parts_are_premultiplied()
    {
        var star = rasterizer.Rasterize(Path.Combine(TestContent.Root, "art", "samples", "bullet_star.svg"), 32, 32)!;
        // The corner is outside the star: nothing at all, not black with no alpha plus leftovers.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, star[..4]);
        // With premultiplied alpha no colour channel can exceed the pixel's alpha, which also
        // holds on the star's soft edges.
        for (var i = 0; i < star.Length; i += 4)
            Assert.True(star[i] <= star[i + 3] && star[i + 1] <= star[i + 3] && star[i + 2] <= star[i + 3]);
    }

    [Fact]
    public void Missing_and_broken_files_give_nothing_and_do_not_throw()
    {
        Assert.Null(rasterizer.Rasterize(Path.Combine(TestContent.Root, "art", "no_such.svg"), 10, 10));
        var broken = Path.Combine(Path.GetTempPath(), $"vantrel-broken-{Guid.NewGuid():N}.svg");
        // Markup cut off in the middle of an attribute, so parsing fails.
        File.WriteAllText(broken, "<svg><rect width=");
        try
        {
            Assert.Null(rasterizer.Rasterize(broken, 10, 10));
            // The same demand for a .png whose content is no image: null and no exception.
            var png = Path.ChangeExtension(broken, ".png");
            File.WriteAllText(png, "not a picture");
            Assert.Null(rasterizer.Rasterize(png, 10, 10));
            File.Delete(png);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    private static void AssertPixel(byte[] px, int w, int x, int y, byte r, byte g, byte b)
    {
        // Rows follow each other without padding: in a raster 64 wide, pixel (16, 16) starts at
        // byte (16 * 64 + 16) * 4 = 4160.
        var i = (y * w + x) * 4;
        Assert.Equal((r, g, b, (byte)255), (px[i], px[i + 1], px[i + 2], px[i + 3]));
    }

    public void Dispose() => rasterizer.Dispose();
}

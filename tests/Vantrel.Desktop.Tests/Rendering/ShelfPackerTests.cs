/*
 * Checks a ShelfPacker through its answers alone: random rectangles must land on the page without
 * overlap, and impossible ones must be refused. Each test makes its own packer, so no placement
 * carries over.
 */
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_never_overlap()
    {
        var packer = new ShelfPacker(512, 512);
        var random = new Random(7);
        var placed = new List<RectF>();
        // With sides of 4 to 63 the 400 rectangles average about 1,100 square units each, more
        // than the page holds, so refusals are expected and skipped.
        for (var i = 0; i < 400; i++)
        {
            var w = random.Next(4, 64);
            var h = random.Next(4, 64);
            if (!packer.TryAdd(w, h, out var x, out var y))
                continue;
            var r = new RectF(x, y, w, h);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= 512 && r.YMax <= 512);
            Assert.DoesNotContain(placed, p => p.Overlaps(r));
            placed.Add(r);
        }
        // The page fills well: at least half of it holds rectangles.
        Assert.True(placed.Sum(r => r.Width * r.Height) > 512 * 512 / 2);
    }

    [Fact]
    public void A_full_page_or_an_oversized_rectangle_is_refused()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.False(packer.TryAdd(65, 10, out _, out _));
        Assert.False(packer.TryAdd(0, 10, out _, out _));
        // Four rows 16 high use up all 64 units of height, so even an 8 by 8 rectangle must then
        // fail.
        for (var i = 0; i < 4; i++)
            Assert.True(packer.TryAdd(64, 16, out _, out _));
        Assert.False(packer.TryAdd(8, 8, out _, out _));
        packer.Clear();
        Assert.True(packer.TryAdd(64, 64, out _, out _));
    }
}

/*
 * Checks how RasterSize.Step rounds a wanted size up to one of a few fixed sizes, first with
 * chosen values and then with every whole size up to the maximum.
 */
using Vantrel.Desktop.Rendering;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class RasterSizeTests
{
    /// <summary>
    /// Between 256 and 512 the steps are 32 apart, so 300 becomes 320. Zero and NaN give 1, and
    /// sizes over the limit give 4096.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(7.2f, 8)]
    [InlineData(100f, 104)]
    [InlineData(128f, 128)]
    [InlineData(300f, 320)]
    [InlineData(1000f, 1024)]
    [InlineData(1920f, 1920)]
    [InlineData(1921f, 2048)]
    [InlineData(100000f, 4096)]
    [InlineData(float.NaN, 1)]
    public void Sizes_round_up_to_a_step(float wanted, int expected) => Assert.Equal(expected, RasterSize.Step(wanted));

    [Fact]
    public void Steps_never_fall_short_are_at_most_an_eighth_larger_and_are_few()
    {
        var previous = 0;
        var distinct = new HashSet<int>();
        for (var n = 1; n <= RasterSize.Max; n++)
        {
            var s = RasterSize.Step(n);
            Assert.True(s >= n && s <= n + n / 8 + 1, $"{n} -> {s}");
            // A larger wish must never get a smaller raster.
            Assert.True(s >= previous);
            previous = s;
            distinct.Add(s);
        }
        // Eight steps per doubling: a sprite that grows from 1 to 4096 pixels passes through about a hundred rasters.
        Assert.InRange(distinct.Count, 50, 110);
    }
}

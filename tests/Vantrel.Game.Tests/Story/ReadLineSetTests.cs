/*
 * Checks ReadLineSet, which keeps line indices as sorted, merged ranges and converts them to and
 * from a compact text such as "0-4,6-7".
 */
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class ReadLineSetTests
{
    [Theory]
    [InlineData("", new int[0], "")]
    [InlineData("", new[] { 5 }, "5")]
    [InlineData("0-3,7", new[] { 4, 6 }, "0-4,6-7")]
    [InlineData("0-3,5-9", new[] { 4 }, "0-9")] // a gap filled joins its neighbours
    [InlineData("10-12", new[] { 1, 2, 3 }, "1-3,10-12")]
    [InlineData("9,3,4,1-2", new int[0], "1-4,9")] // out of order and touching pieces settle
    public void Indices_are_kept_as_merged_ranges(string stored, int[] added, string expected)
    {
        var set = ReadLineSet.Parse(stored);
        foreach (var i in added)
            Assert.True(set.Add(i));
        Assert.Equal(expected, set.ToString());
    }

    [Fact]
    public void Membership_and_repeated_adds()
    {
        var set = ReadLineSet.Parse("0-34,100-137,200");
        Assert.True(set.Contains(0));
        Assert.True(set.Contains(120));
        Assert.True(set.Contains(200));
        Assert.False(set.Contains(35));
        Assert.False(set.Contains(199));
        Assert.False(set.Add(20));
        // Negative indices are refused just like known ones, and neither changes the ranges.
        Assert.False(set.Add(-1));
        Assert.Equal(3, set.RangeCount);
    }

    [Theory]
    [InlineData("x,3,4-2,-5,7-", "3")]
    [InlineData("1-2-3,8", "8")]
    [InlineData(" 4 , 6 ", "4,6")]
    [InlineData(null, "")]
    public void Damaged_pieces_are_left_out(string? stored, string expected)
    {
        // Reversed, negative, open-ended or non-numeric pieces are dropped one by one, so the good
        // ones beside them survive.
        Assert.Equal(expected, ReadLineSet.Parse(stored).ToString());
    }
}

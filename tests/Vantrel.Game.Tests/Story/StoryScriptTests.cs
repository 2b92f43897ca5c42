/*
 * Parses a small tab-separated script with unordered, repeated and unreadable rows, then checks
 * lookup by index and by range.
 */
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class StoryScriptTests
{
    [Fact]
    public void Lines_are_read_by_index_and_rows_that_cannot_be_read_are_left_out()
    {
        var script = StoryScript.Parse(
            "index\tspeaker\tpicture\tbackground\n" +
            "4\ttavione\ttavione_surprised\t\r\n" +
            "2\tnarrator\ttavione_worried\tlawn\n" +
            "x\tnarrator\tnone\t\n" +
            "7\tnarrator\n" +
            "4\thostess\thostess_neutral\t\n" +
            "9\tnarrator\tnone\t\n",
            "D1.script.tsv");

        Assert.Equal(new ScriptLine(2, "narrator", "tavione_worried", "lawn"), script.Line(2));
        Assert.Equal(new ScriptLine(4, "tavione", "tavione_surprised", ""), script.Line(4)); // the first of a repeated index
        Assert.Null(script.Line(7));
        // Row 2 comes after row 4 in the table but first here, so the range is in index order.
        // Index 7 is absent because its row has only two fields.
        Assert.Equal([2, 4], script.Range(0, 8).Select(l => l.Index));
        // Both ends of a range are included, so 9 to 9 still finds one line.
        Assert.Equal([9], script.Range(9, 9).Select(l => l.Index));
    }
}

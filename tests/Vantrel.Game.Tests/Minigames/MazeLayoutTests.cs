/*
 * Checks the text form of a maze and then walks one for real. The first tests need no world: they
 * parse layouts and compare cells, ground positions and paths. The last builds hedges, walker and
 * exit from the same layout, so the autopilot's route and the colliders must agree.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

[Collection(WalkWorld.Collection)]
public class MazeLayoutTests
{
    private const string Small = """
        #######
        #S..#E#
        ##.##.#
        #..K..#
        #######
        """;

    /// <summary>
    /// A layout needs rows of equal width, known marks and exactly one start. Rows are counted from
    /// 1 in the message, so the short second line is row 2.
    /// </summary>
    [Theory]
    [InlineData("#S#\n##", "row 2 is 2 cells wide")]
    [InlineData("#S#\n#x#", "unknown mark 'x'")]
    [InlineData("#.#", "has 0")]
    [InlineData("S.S", "has 2")]
    [InlineData("\n\n", "empty")]
    public void A_broken_layout_says_what_is_wrong(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => MazeLayout.Parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Cells_map_to_the_ground_with_the_first_row_farthest_north_and_back()
    {
        // Cells are 2 units wide and the last of the 5 rows lies at z 0, so column 1, row 1 is at
        // x 2, z 6. Outside the grid counts as hedge, the path's 9 cells include both ends, and a
        // neighbour search passes open cells but stops at a hedge.
        var m = MazeLayout.Parse(Small);
        Assert.Equal((7, 5), (m.Columns, m.Rows));
        Assert.Equal(new Vector3(2, 0, 6), m.Centre(1, 1));
        Assert.Equal((1, 1), m.CellAt(new Vector3(2.4f, 1, 5.7f)));
        Assert.True(m.IsHedge(-1, 0));
        Assert.Equal(9, m.Path(m.Start, m.Find('E').Single()).Count);
        Assert.Equal((3, 3), m.Neighbour((1, 3), 'K', 1, 0));
        Assert.Null(m.Neighbour((1, 1), 'K', 0, 1));
    }

    [Fact]
    public void A_walker_steered_along_the_shortest_path_walks_the_maze_to_its_exit_between_solid_hedges()
    {
        var m = MazeLayout.Parse(Small);
        var exits = 0;
        using var w = new WalkWorld(build: _ =>
        {
            foreach (var (c, r) in m.Find('#'))
                WalkWorld.AddBox(m.Centre(c, r) + new Vector3(0, 1, 0), new Vector3(2, 2, 2), name: "hedge");
            WalkWorld.AddWalker(m.Centre(m.Start.Column, m.Start.Row) + new Vector3(0, 0.8f, 0));
            var (ec, er) = m.Find('E').Single();
            var exit = new SceneObject("exit");
            exit.Transform.Position = m.Centre(ec, er) + new Vector3(0, 1, 0);
            exit.AddComponent<BoxCollider>(b =>
            {
                b.size = new Vector3(1.5f, 2, 1.5f);
                b.isTrigger = true;
            });
            exit.AddComponent<MazeCollider>().onEntry.AddListener(() => exits++);
        });

        Assert.True(MazeAutopilot.WalkTo(w.Host, m, m.Find('E').Single(), () => exits > 0));
        Assert.Equal(1, exits);

        // Straight into a hedge: the walker stops at it rather than passing through.
        w.Input.Hold(Engine.Inputs.Key.W);
        w.Look.currentX = 90;
        w.Seconds(2);
        // The hedge in column 6 is centred at x 12 and its near face is at x 11; the extra 0.01
        // allows for contact tolerance.
        Assert.True(w.Walker.Transform.Position.X < m.Centre(6, 1).X - 1f + 0.01f);
    }
}

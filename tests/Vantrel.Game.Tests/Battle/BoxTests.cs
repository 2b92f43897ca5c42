/*
 * Runs the battle box's slide and size changes in a simulated BattleWorld and reads its transform
 * afterwards. Each test adds a box, in some cases with limits or speed set through the author
 * callback, and steps once before calling it. Time then advances by Step or Seconds. Movement
 * comes in whole frames, so many results are checked as ranges.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Battle;

public class BoxTests
{
    [Fact]
    public void A_goal_within_0_1_is_not_moved_to_and_the_slide_ends_a_frame_later()
    {
        using var w = new BattleWorld();
        var box = w.AddBox();
        var goal = new SceneObject("goal").Transform;
        goal.Position = new Vector3(0.05f, 0, 0);
        w.Step();

        var routine = box.StartCoroutine(box.MoveBox(goal));
        Assert.False(routine.IsDone);
        w.Step();

        Assert.True(routine.IsDone);
        Assert.Equal(Vector3.Zero, box.Transform.Position);
    }

    [Fact]
    public void A_slide_moves_at_its_speed_and_stops_within_0_1_of_the_goal()
    {
        using var w = new BattleWorld();
        var box = w.AddBox(author: b => b.speed_move = 2f);
        var goal = new SceneObject("goal").Transform;
        goal.Position = new Vector3(3f, 0, 5f);
        w.Step();

        box.MoveToAPosition(goal);
        w.Seconds(0.5f);
        Assert.Equal(1f, box.Transform.Position.X, 0.06f);
        w.Seconds(2f);

        Assert.InRange(3f - box.Transform.Position.X, 0f, 0.1f);
        // The goal lies at depth 5, yet the box keeps its own z of 0.
        Assert.Equal(0f, box.Transform.Position.Z);
    }

    [Fact]
    public void Growing_adds_about_0_15_and_shrinking_about_0_05_with_z_left_unclamped()
    {
        using var w = new BattleWorld();
        var box = w.AddBox(author: b => b.max_increase = 1.1f);
        w.Step();

        box.IncreaseSize();
        w.Seconds(0.5f);
        // Growing by about 0.15 would take x and y to 1.15, so the limit of 1.1 holds them, while
        // z goes on past it.
        Assert.Equal(1.1f, box.Transform.LocalScale.X, 4);
        Assert.Equal(1.1f, box.Transform.LocalScale.Y, 4);
        Assert.InRange(box.Transform.LocalScale.Z, 1.15f, 1.19f);

        box.DecreaseSize();
        w.Seconds(0.5f);
        // Shrinking starts from the clamped 1.1 for x and y and from about 1.17 for z, so the two
        // ranges differ.
        Assert.InRange(box.Transform.LocalScale.X, 1.035f, 1.06f);
        Assert.InRange(box.Transform.LocalScale.Z, 1.09f, 1.15f);
    }

    [Fact]
    public void A_shrink_below_a_floor_above_the_scale_snaps_x_and_y_up_to_it()
    {
        using var w = new BattleWorld();
        var box = w.AddBox(author: b => b.min_decrease = 1.3f);
        w.Step();

        box.DecreaseSize();
        w.Step();

        Assert.Equal(1.3f, box.Transform.LocalScale.X);
        Assert.Equal(1.3f, box.Transform.LocalScale.Y);
        Assert.True(box.Transform.LocalScale.Z < 1f);
    }

    [Fact]
    public void Two_growths_at_once_grow_twice_as_fast()
    {
        using var w = new BattleWorld();
        var one = w.AddBox();
        w.Step();
        one.IncreaseSize();
        w.Seconds(0.5f);
        var single = one.Transform.LocalScale.X - 1f;
        // Back to 1, so both measurements start from the same size. Doubling shows only while
        // twice the growth stays under the default max_increase.
        one.Transform.LocalScale = Vector3.One;

        one.IncreaseSize();
        one.IncreaseSize();
        w.Seconds(0.5f);

        Assert.Equal(2 * single, one.Transform.LocalScale.X - 1f, 3);
    }

    [Fact]
    public void Scaling_back_eases_to_the_size_at_creation_z_included()
    {
        using var w = new BattleWorld();
        var box = w.AddBox();
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        w.Step();
        // The scale became 2 before the first step, so a start size of 1 must have been recorded
        // when the box was added.
        Assert.Equal(Vector3.One, box.init_size);

        var routine = box.StartCoroutine(box.ScaleToNormal());
        w.Seconds(1f);
        // About 87 % of the way after one second at a steady frame rate.
        Assert.InRange(box.Transform.LocalScale.X, 1.11f, 1.16f);
        Assert.Equal(box.Transform.LocalScale.X, box.Transform.LocalScale.Z);
        w.Seconds(15f);

        Assert.True(Vector3.DistanceSquared(box.Transform.LocalScale, Vector3.One) < 1e-10f);
        Assert.True(routine.IsDone);
    }
}

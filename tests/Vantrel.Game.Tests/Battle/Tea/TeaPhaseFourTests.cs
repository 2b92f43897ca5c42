/*
 * Runs the tea boss's fourth phase frame by frame and checks its two jobs: moving the battle box
 * between target points and throwing volleys of knives. Wandering builds a phase with just a box
 * and targets, while the knife test sets just the throwing points, the knife template and the
 * flash, so the two jobs are seen apart. The box starts to move by itself once the host runs, but
 * the knives need a call to CallWaveTea. The arena is created first in each test because its host
 * supplies the frames.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Game.Tests.Battle.Tea;

public class TeaPhaseFourTests
{
    /// <summary>Counts how often its object is switched on: the flash's effect restarts each time.</summary>
    private sealed class EnableCounter : Behaviour
    {
        public int count;

        /// <summary>
        /// The total is meaningful only as a difference, so the test reads it before the volleys
        /// and compares afterwards.
        /// </summary>
        protected override void OnEnable() => count++;
    }

    private static (Coffe_Fase4 Phase, Box_Gameplay Box, Transform[] Targets) Wandering(params Vector2[] targets)
    {
        var box = new SceneObject("box").AddComponent<Box_Gameplay>();
        var pts = targets.Select((t, i) => TeaArena.Point($"target {i}", t)).ToArray();
        var phase = new SceneObject("Hostess").AddComponent<Coffe_Fase4>(p =>
        {
            p.box = box;
            p.pts = pts;
        });
        return (phase, box, pts);
    }

    [Fact]
    public void The_box_wanders_between_the_targets_at_three_units_a_second_with_z_at_zero()
    {
        using var arena = new TeaArena();
        var (_, box, pts) = Wandering(new(4, 0), new(-4, 0), new(0, 3));
        // Starting at z = 2 shows that the phase writes z = 0 itself, as early as the first frame.
        box.Transform.Position = new Vector3(0, 0, 2);
        var visited = new HashSet<Vector2>();
        var last = box.Transform.Position;
        var longestStep = 0f;

        // Twelve seconds at 3 units a second is 36 units of travel, and the longest leg between
        // two targets is 8.
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            arena.Host.Step();
            var here = box.Transform.Position;
            Assert.Equal(0f, here.Z);
            // Distance is taken in x and y alone; otherwise the drop from z = 2 to 0 would count
            // as the longest step.
            longestStep = MathF.Max(longestStep, Vector2.Distance(new(here.X, here.Y), new(last.X, last.Y)));
            last = here;
            foreach (var t in pts)
                if (Vector2.Distance(t.Position2D, new Vector2(here.X, here.Y)) < 1e-4f)
                    visited.Add(t.Position2D);
        }

        // One or two physics steps fall in a frame of 1/60 s; each moves at most 3 x 0.02.
        Assert.InRange(longestStep, 0.059f, 0.1201f);
        // A visit needs the box within 0.0001 of a target, far less than one step of 0.06, so the
        // box has to land on the point and not just pass near it.
        Assert.True(visited.Count >= 2, "the box should reach more than one target in 12 s");
    }

    [Fact]
    public void Switching_the_phase_off_stops_the_box_at_the_target_it_was_heading_for()
    {
        using var arena = new TeaArena();
        var (phase, box, pts) = Wandering(new(6, 0), new(-6, 0));
        arena.Host.RunSeconds(0.5f);

        // The box is about 1.5 units into a leg of 6 here. Disabling the phase lets that leg
        // finish but must not start another.
        phase.Enabled = false;
        arena.Host.RunSeconds(0.5f);
        Assert.NotEqual(Vector3.Zero, box.Transform.Position);
        arena.Host.RunSeconds(6f);

        var stoppedAt = box.Transform.Position;
        Assert.Contains(pts, p => Vector2.Distance(p.Position2D, new Vector2(stoppedAt.X, stoppedAt.Y)) < 0.01f);
        // Two more seconds would carry the box up to 6 units if a new leg had begun.
        arena.Host.RunSeconds(2f);
        Assert.Equal(stoppedAt, box.Transform.Position);
    }

    [Fact]
    public void A_single_target_under_the_box_does_not_hold_up_the_game()
    {
        using var arena = new TeaArena();
        // The leg has zero length, so a loop that picked the next target without waiting a frame
        // would never let RunSeconds return: the test would hang, not fail.
        var (_, box, _) = Wandering(Vector2.Zero);

        arena.Host.RunSeconds(1f);

        Assert.Equal(Vector3.Zero, box.Transform.Position);
    }

    [Fact]
    public void Tea_knives_fly_in_five_volleys_at_speed_6_and_one_that_hits_the_player_flashes_the_screen()
    {
        using var arena = new TeaArena();
        var player = arena.Player(new Vector2(0, -5));
        var flash = new SceneObject("flash");
        var restarts = flash.AddComponent<EnableCounter>();
        Transform[] pts = [TeaArena.Point("k0", new(0, 0), 180), TeaArena.Point("k1", new(5, 0), 180)];
        var phase = new SceneObject("Hostess").AddComponent<Coffe_Fase4>(p =>
        {
            p.pts_tea = pts;
            p.tea_knife = TeaArena.BulletTemplate("knife", author: b => b.boomeran = false);
            p.flash = flash;
        });
        arena.Host.Step();
        var before = restarts.count;

        phase.CallWaveTea();
        // 28 frames are about 0.47 s, long enough for five volleys from two points but too short
        // for a knife at speed 6 to cover the 5 units to the player. That is why ten are alive and
        // no flash has come yet.
        var counts = arena.CountPerFrame("knife", 28);

        Assert.Equal(10, counts.Max());
        var knives = arena.Bullets("knife");
        Assert.All(knives, k => Assert.Equal(6f, k.speed));
        Assert.All(knives, k => Assert.Equal(new Vector2(0, -1), k.direction, new Near()));
        Assert.Equal(before, restarts.count);

        // The left column runs into the player 5 units below it; each knife that lands flashes once.
        arena.Host.RunSeconds(1.2f);
        Assert.Equal(before + 5, restarts.count);
        Assert.True(flash.ActiveSelf);
        // The five knives from the left point are gone after their hits; the column at x = 5
        // misses the player and stays alive.
        Assert.Equal(5, arena.Bullets("knife").Count);
        Assert.NotNull(player);
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Two vectors within the tolerance could have different hashes, so a constant keeps equal
        /// values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

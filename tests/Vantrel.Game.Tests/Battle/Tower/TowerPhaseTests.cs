/*
 * Checks the shots of the tower bosses: the hand, head and foot waves of DazazaRovizi_Fase1, and
 * the bell rows, wand and cross pattern of the Nun phases. Twin builds the first figure with all
 * its shooting points, while the Nun tests build their phases in place. Waves are spread over
 * time, so those tests run the arena's host and then count bullets by template name; single shots
 * and rows are read straight after the call. Random choices are checked through their static
 * rules, by seeding, or by repeating a row many times.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tower;
using Vantrel.Game.Tests.Battle.Tea;

namespace Vantrel.Game.Tests.Battle.Tower;

public class TowerPhaseTests
{
    private const string Quill = "quill";

    /// <summary>
    /// The points are separate root objects, not children of the figure, so scale changes the
    /// figure without moving the places it shoots from.
    /// </summary>
    private static DazazaRovizi_Fase1 Twin(float scale = 1f, Vector2 headBend = default)
    {
        var o = new SceneObject("Dazaza");
        o.Transform.LocalScale = new Vector3(scale);
        var fx = BattleWorld.Effect("ink");
        return o.AddComponent<DazazaRovizi_Fase1>(p =>
        {
            p.pivot = TeaArena.Point("left hand", new(-3, 2), -90);
            p.pivot2 = TeaArena.Point("right hand", new(-3, 1), -90);
            p.head_flower = [TeaArena.Point("flower 0", new(-3.5f, 3.5f), 180), TeaArena.Point("flower 1", new(-2.5f, 3.5f), 180)];
            p.legs = [TeaArena.Point("foot 0", new(-3.2f, 0), -120), TeaArena.Point("foot 1", new(-2.8f, 0), -60)];
            p.bullet = TeaArena.BulletTemplate(Quill, author: static b =>
            {
                b.boomeran = false;
                b.use_deviation = true;
            });
            p.particles = fx;
            p.dir_shoot_head = headBend;
        });
    }

    /// <summary>The first seed whose first draws of 1 to 9 are <paramref name="draws"/>.</summary>
    private static int SeedDrawing(params bool[] down)
    {
        for (var seed = 0; ; seed++)
        {
            // A fresh generator for each seed, so the draws tested are the first ones it makes.
            var r = new Random(seed);
            // All reads the draws in order and stops at the first mismatch. True stands for a draw
            // below 5, so (true, false) accepts a seed that starts with, say, 3 and then 7.
            if (down.All(d => r.Next(1, 10) < 5 == d))
                return seed;
        }
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(4, -1)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    public void The_hands_wave_bends_down_on_a_draw_below_five_and_up_otherwise(int draw, float y)
    {
        // The cases 4 and 5 sit on the border; 1 and 9 are the ends of the range.
        Assert.Equal(new Vector2(0, y), DazazaRovizi_Fase1.WaveDeviation(draw));
    }

    [Fact]
    public void A_hands_wave_is_ten_quills_over_0_72_s_all_bending_the_same_way()
    {
        using var arena = new TeaArena();
        var twin = Twin();

        twin.Shoot();
        var counts = arena.CountPerFrame(Quill, 60);

        var bullets = arena.Bullets(Quill);
        Assert.Equal(10, bullets.Count);
        // One distinct bend among ten quills shows that the draw is made once for the wave, not
        // for each quill.
        Assert.Single(bullets.Select(b => b.deviation_dir).Distinct());
        Assert.All(bullets, b => Assert.Equal(1f, b.deviation_force));
        Assert.All(bullets, b => Assert.Equal(5f, b.speed));
        // Two quills when started, then two more every 0.18 s: the fifth pair leaves 0.72 s after the first.
        var fifth = counts.IndexOf(10) + 1;
        Assert.InRange(fifth * arena.Host.FrameDelta, 0.72f, 0.72f + 2 * arena.Host.FrameDelta);
        // Sixty frames leave time for a sixth pair at 0.9 s, so a final count of 10 shows that the
        // wave has ended.
        Assert.Equal(10, counts.Last());
    }

    [Fact]
    public void Two_hands_waves_started_together_draw_their_bends_on_their_own()
    {
        // The first wave is to bend down and the second up. This holds as long as each wave takes
        // one draw from the seeded source.
        using var arena = new TeaArena(seed: SeedDrawing(true, false));
        var twin = Twin();

        twin.Shoot();
        // The first wave has fired two of its five pairs by now. If the bend were kept in a field
        // shared by the waves, the second call would turn the remaining three pairs, and the
        // counts of ten and ten would fail.
        arena.Host.RunSeconds(0.3f);
        twin.Shoot();
        arena.Host.RunSeconds(1.2f);

        var bullets = arena.Bullets(Quill);
        Assert.Equal(20, bullets.Count);
        Assert.Equal(10, bullets.Count(b => b.deviation_dir == new Vector2(0, -1)));
        Assert.Equal(10, bullets.Count(b => b.deviation_dir == new Vector2(0, 1)));
    }

    [Fact]
    public void The_head_wave_bends_by_its_authored_direction_at_speed_4_and_the_feet_fly_straight_at_5()
    {
        using var arena = new TeaArena();
        var twin = Twin(headBend: new Vector2(0.5f, 0));

        twin.ShootHead_();
        arena.Host.RunSeconds(1.1f);
        var head = arena.Bullets(Quill);
        Assert.Equal(10, head.Count);
        Assert.All(head, b => Assert.Equal((4f, new Vector2(0.5f, 0)), (b.speed, b.deviation_dir)));
        // The effect is still at the first flower after the whole wave, unlike the foot wave
        // below, where it moves along.
        Assert.Equal(twin.head_flower[0].Position, twin.particles!.Transform.Position);

        // Both waves use the same template name, so the head's quills are removed before the
        // feet's are counted.
        foreach (var b in head)
            arena.World.Destroy(b.SceneObject);
        arena.Host.Step();
        twin.ShootLegs_();
        arena.Host.RunSeconds(1.1f);
        var legs = arena.Bullets(Quill);
        Assert.Equal(10, legs.Count);
        Assert.All(legs, b => Assert.Equal((5f, Vector2.Zero), (b.speed, b.deviation_dir)));
        // The effect visits each foot in turn and ends on the last one.
        Assert.Equal(twin.legs[^1].Position, twin.particles!.Transform.Position);
    }

    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 3f)]
    public void Quills_grow_with_the_figure_that_throws_them(float figure, float expected)
    {
        using var arena = new TeaArena();
        var twin = Twin(scale: figure);

        twin.Fire(twin.pivot, 5f, null);

        // The template has scale 1, so the size is three times the figure's: 0.5 gives 1.5 and 1
        // gives 3.
        Assert.Equal(new Vector3(expected), arena.Alive(Quill).Single().Transform.LocalScale);
    }

    [Fact]
    public void During_a_pause_the_waves_go_on_making_quills_that_stand_still()
    {
        using var arena = new TeaArena();
        var twin = Twin();
        Time.TimeScale = 0f;
        try
        {
            twin.Shoot();
            arena.Host.RunSeconds(1f);
            var bullets = arena.Bullets(Quill);
            // All ten quills appear although game time stands still, so the waits between pairs
            // run on real time.
            Assert.Equal(10, bullets.Count);
            // A quill's own timer follows game time and stays at 0 until the scale is restored.
            Assert.All(bullets, b => Assert.Equal(0f, b.timer_move));
        }
        finally
        {
            // The time scale is static and would outlive this test, so it is put back even when a
            // check fails.
            Time.TimeScale = 1f;
        }
        arena.Host.RunSeconds(0.2f);
        Assert.All(arena.Bullets(Quill), b => Assert.True(b.timer_move > 0f));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 6)]
    public void A_row_of_bells_leaves_exactly_one_point_silent(int points, int fired)
    {
        using var arena = new TeaArena();
        // These points are turned by 45 degrees so that a bell taking its heading or rotation from
        // its point would fail the checks below.
        var right = Enumerable.Range(0, points).Select(i => TeaArena.Point("r" + i, new(4, i * 0.7f), 45)).ToArray();
        var left = Enumerable.Range(0, points).Select(i => TeaArena.Point("l" + i, new(-4, i * 0.7f))).ToArray();
        var phase = new SceneObject("Nun").AddComponent<Nun_Fase3>(p =>
        {
            p.shoot_init = right;
            p.shoot_init2 = left;
            // The speed is set on the template and expected again on the bells: the row leaves it
            // as it is.
            p.bullet = TeaArena.BulletTemplate("bell", author: static b => b.speed = 3f);
        });

        phase.ShootWave();
        var flyingLeft = arena.Bullets("bell");
        // One point is skipped, so seven points give six bells and a single point gives none.
        Assert.Equal(fired, flyingLeft.Count);
        Assert.All(flyingLeft, b => Assert.Equal((new Vector2(-1, 0), 3f, Quaternion.Identity), (b.direction, b.speed, b.Transform.Rotation)));
        // last_gap is the index of the point left silent in the latest row.
        Assert.DoesNotContain(right[phase.last_gap].Position, flyingLeft.Select(b => b.Transform.Position));

        // The row going back uses the same template, so the first bells must go before the second
        // count.
        foreach (var b in flyingLeft)
            arena.World.Destroy(b.SceneObject);
        arena.Host.Step();
        phase.ShootWaveBack();
        var flyingRight = arena.Bullets("bell");
        Assert.Equal(fired, flyingRight.Count);
        Assert.All(flyingRight, b => Assert.Equal(new Vector2(1, 0), b.direction));
    }

    [Fact]
    public void Over_many_rows_every_point_is_sometimes_the_gap()
    {
        using var arena = new TeaArena();
        var row = Enumerable.Range(0, 5).Select(i => TeaArena.Point("r" + i, new(4, i))).ToArray();
        // No bullet template is set, so a row must pick its gap even when it has nothing to fire.
        var phase = new SceneObject("Nun").AddComponent<Nun_Fase3>(p => p.shoot_init = row);
        var gaps = new HashSet<int>();

        // With five points and even draws, the chance that a given one is missed 200 times is 0.8
        // to the power 200, practically nothing. The arena's fixed seed also makes each run repeat
        // the same rows.
        for (var i = 0; i < 200; i++)
        {
            phase.ShootWave();
            gaps.Add(phase.last_gap);
        }

        Assert.Equal([0, 1, 2, 3, 4], gaps.Order());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void The_wand_lets_go_of_a_hunter_on_draws_of_five_and_above(int draw, bool chaser)
    {
        // The border lies between 4 and 5, which splits the draws 0 to 9 into two halves.
        Assert.Equal(chaser, Nun_Fase2.ChasesFor(draw));
    }

    [Fact]
    public void The_wand_places_its_bells_unturned_at_its_tip_without_starting_them()
    {
        using var arena = new TeaArena();
        // The tip is turned by 30 degrees, so an unturned bell shows that the tip's rotation is
        // not copied.
        var tip = TeaArena.Point("tip", new(1, 3), 30);
        var phase = new SceneObject("Nun").AddComponent<Nun_Fase2>(p =>
        {
            p.proyectile_orbital = TeaArena.BulletTemplate("orbit");
            p.proyectile_orbital_chaser = TeaArena.BulletTemplate("hunter");
            p.pivot_wand = tip;
        });

        phase.InstanceWand();
        phase.InstanceWandChaser();

        foreach (var name in new[] { "orbit", "hunter" })
        {
            var b = arena.Bullets(name).Single();
            Assert.Equal(tip.Position, b.Transform.Position);
            Assert.Equal(Quaternion.Identity, b.Transform.Rotation);
            // The bell is placed but not launched; start_move has to be set by something else
            // before it flies.
            Assert.False(b.start_move);
        }
    }

    [Fact]
    public void The_spiral_phase_places_from_itself_and_along_every_row_of_its_cross()
    {
        using var arena = new TeaArena();
        // Rows of different lengths show that each is walked to its own end: three points and two,
        // five shots in all.
        var rows = new[]
        {
            new LinePattern { points = [TeaArena.Point("a0", new(-2, 0)), TeaArena.Point("a1", new(0, 0)), TeaArena.Point("a2", new(2, 0))] },
            new LinePattern { points = [TeaArena.Point("b0", new(0, -2)), TeaArena.Point("b1", new(0, 2))] },
        };
        var o = new SceneObject("Nun");
        // The figure stands at (0, 4), which is not a point of the cross, so a shot from the
        // figure cannot be mistaken for one from a row.
        o.Transform.Position = new Vector3(0, 4, 0);
        var phase = o.AddComponent<Nun_Fase4_Spiral>(p =>
        {
            p.proyectile_normal = TeaArena.BulletTemplate("spiral");
            p.proyectile_chaser = TeaArena.BulletTemplate("hunter");
            p.cross = rows;
        });

        phase.ShootCrossPattern();
        // The positions are compared in order: the first row from start to end, then the second.
        Assert.Equal(rows.SelectMany(r => r.points).Select(p => p.Position), arena.Alive("spiral").Select(s => s.Transform.Position));

        phase.ShootNormal();
        phase.ShootChaser();
        // Five shots from the cross plus one from ShootNormal.
        Assert.Equal(6, arena.Alive("spiral").Count);
        Assert.Equal(new Vector3(0, 4, 0), arena.Alive("hunter").Single().Transform.Position);
        Assert.All(arena.Bullets("spiral").Concat(arena.Bullets("hunter")), b => Assert.False(b.start_move));
    }
}

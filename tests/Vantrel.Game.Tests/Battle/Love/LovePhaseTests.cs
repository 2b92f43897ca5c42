/*
 * Runs the phases of the love boss: hearts hung on a turning circle, lines of hearts with reversed
 * controls, flowers and heart rings around a box that changes size, and the box's return to
 * normal. Circle, Lines and Flowers each build one phase from code inside a TeaArena. After a
 * first step the tests mostly call the attack methods themselves, passing a fixed draw where a
 * method takes one, so chance does not pick the branch. Then simulated time runs and the bullets,
 * player or box are read.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Love;
using Vantrel.Game.Minigames;
using Vantrel.Game.Tests.Battle.Tea;

namespace Vantrel.Game.Tests.Battle.Love;

public class LovePhaseTests
{
    /// <summary>
    /// Builds a heart template that neither turns back nor expires, so hearts are still there when
    /// a test reads them late.
    /// </summary>
    private static SceneObject Spun(string name) =>
        WithSpin(TeaArena.BulletTemplate(name, author: b =>
        {
            b.boomeran = false;
            b.destroy_on_time = false;
        }));

    private static SceneObject WithSpin(SceneObject t)
    {
        // The spin starts at 0, so a speed seen later, such as 500 or -500, must have been set by
        // the phase.
        t.AddComponent<Rotate2D_Obj>(r => r.speed = 0f);
        return t;
    }

    /// <summary>
    /// Builds the circle phase with its pivots spread evenly at a distance of 3 from the centre.
    /// The pivots are children of the circle, so they turn with it, at 90 degrees a second.
    /// </summary>
    private static LoveF1 Circle(TeaArena arena, int points = 4)
    {
        var circle = new SceneObject("circle");
        var pivots = Enumerable.Range(0, points).Select(i =>
        {
            var p = new SceneObject($"pivot {i}", circle.Transform);
            // With four points, i = 1 gives a quarter turn and so (0, 3, 0).
            p.Transform.LocalPosition = new Vector3(MathF.Cos(i * MathF.Tau / points) * 3, MathF.Sin(i * MathF.Tau / points) * 3, 0);
            return p.Transform;
        }).ToArray();
        return new SceneObject("LoveF1").AddComponent<LoveF1>(p =>
        {
            p.pivots = pivots;
            p.proyectile = Spun("heart");
            p.center_circle = circle;
            p.speed = 90f;
        });
    }

    [Fact]
    public void Throwing_before_any_hearts_hang_or_twice_in_a_row_does_nothing_the_second_time()
    {
        using var arena = new TeaArena();
        var phase = Circle(arena);
        // Nothing hangs yet, and the call has to pass without an exception.
        phase.DestroyBullets();
        arena.Host.Step();
        phase.CallProyectiles();
        // Copied, because the throw empties saved_proyectiles and the hearts are checked after it.
        var hung = phase.saved_proyectiles!.ToList();
        phase.DestroyBullets();
        phase.DestroyBullets();
        arena.Host.Step();
        Assert.All(hung, b => Assert.Equal(LoveF1.LaunchSpeed, b.speed));
        // The hearts go straight up, whatever their place on the circle.
        Assert.All(hung, b => Assert.Equal(Vector2.UnitY, b.direction));
        Assert.Empty(phase.saved_proyectiles!);
    }

    [Fact]
    public void Hearts_hung_twice_without_a_throw_leave_the_first_set_riding_the_circle_for_good()
    {
        using var arena = new TeaArena();
        var phase = Circle(arena);
        arena.Host.Step();
        phase.CallProyectiles();
        var first = phase.saved_proyectiles!.ToList();
        // The second set takes the first one's place in saved_proyectiles, so the throw that
        // follows no longer reaches the first hearts.
        phase.CallProyectiles();
        phase.DestroyBullets();
        var start = first.Select(b => b.Transform.Position).ToList();
        arena.Host.RunSeconds(1f);

        Assert.All(first, b => Assert.False(b.start_move));
        // Still the spin of a hanging heart, since no throw has changed it.
        Assert.All(first, b => Assert.Equal(500f, b.GetComponent<Rotate2D_Obj>()!.speed));
        // They ride the turn: a quarter of a turn in a second, still three units from the centre.
        for (var i = 0; i < first.Count; i++)
        {
            Assert.NotEqual(start[i], first[i].Transform.Position);
            Assert.Equal(3f, first[i].Transform.Position.Length(), 0.01f);
        }
    }

    [Fact]
    public void A_quick_throw_hangs_and_throws_at_once_and_thrown_hearts_rise_while_the_circle_carries_them()
    {
        using var arena = new TeaArena();
        var phase = Circle(arena);
        // The circle stands still, so the measured rise comes from the hearts' own flight alone.
        phase.speed = 0f;
        arena.Host.Step();
        phase.CallAndDestroy();
        var thrown = arena.World.FindObjectsOfType<ShootBoomeran>();
        Assert.Equal(4, thrown.Count);
        Assert.All(thrown, b => Assert.Equal(LoveF1.QuickLaunchSpeed, b.speed));
        var y = thrown.Select(b => b.Transform.Position.Y).ToList();
        arena.Host.RunSeconds(0.5f);
        // A rise of about 5 units in half a second means a speed near 10.
        for (var i = 0; i < thrown.Count; i++)
            Assert.InRange(thrown[i].Transform.Position.Y - y[i], 4.5f, 5.5f);
        // Thrown hearts stay children of the circle, so a turning circle would carry them along.
        Assert.All(thrown, b => Assert.Same(phase.center_circle!.Transform, b.Transform.Parent));
    }

    /// <summary>
    /// Builds the line phase with five points across, from x = -2 to 2, at height 4 for the upper
    /// row and -4 for the lower.
    /// </summary>
    private static LoveF2 Lines(TeaArena arena)
    {
        Transform[] Row(float y) => [.. Enumerable.Range(0, 5).Select(i => TeaArena.Point("line", new Vector2(i - 2, y)))];
        return new SceneObject("LoveF2").AddComponent<LoveF2>(p =>
        {
            p.diag_proyectile = Spun("line heart");
            p.up_line = Row(4);
            p.down_line = Row(-4);
            p.line_speed_bullet = 6f;
        });
    }

    /// <summary>
    /// A draw of 51 starts the line at the top and sends it down, while 50 starts it at the bottom
    /// and sends it up.
    /// </summary>
    [Theory]
    [InlineData(51, -1f)]
    [InlineData(50, 1f)]
    public void The_line_leaves_after_half_a_second_and_its_red_heart_seven_tenths_later(int draw, float dir)
    {
        using var arena = new TeaArena();
        var phase = Lines(arena);
        arena.Host.Step();
        phase.StartCoroutine(phase.LineAttack(draw));
        // The coroutine needs this step before LateBullet and LastLine are read.
        arena.Host.Step();
        var late = phase.LateBullet!;
        Assert.Equal(LoveF2.LateColour, LoveShots.Picture(late)!.color);
        Assert.Equal(-500f, late.GetComponent<Rotate2D_Obj>()!.speed);
        Assert.Equal(dir > 0 ? -4f : 4f, late.Transform.Position.Y);

        // Readings fall at about 0.4, 0.6, 1.05 and 1.25 s. The line leaves at 0.5 s and the red
        // heart at 0.5 + 0.7 = 1.2 s, so each start lies between two readings.
        arena.Host.RunSeconds(0.4f);
        Assert.All(phase.LastLine, b => Assert.False(b.start_move));
        arena.Host.RunSeconds(0.2f);
        Assert.All(phase.LastLine.Where(b => b != late), b => Assert.Equal(new Vector2(0, dir), b.direction));
        Assert.False(late.start_move);
        arena.Host.RunSeconds(0.45f);
        Assert.False(late.start_move);
        arena.Host.RunSeconds(0.2f);
        Assert.Equal(new Vector2(0, dir), late.direction);
    }

    [Fact]
    public void A_pause_holds_the_line_attack_but_not_the_reversal()
    {
        using var arena = new TeaArena();
        var player = arena.Player(Vector2.Zero);
        var phase = Lines(arena);
        arena.Host.Step();
        phase.StartCoroutine(phase.LineAttack(80));
        phase.InverseController();
        arena.Host.Step();
        Assert.True(player.inversed_controllers);

        // Game time stops but frames go on. The reversal still ends after its 2 s, so it must
        // count unscaled time, while the line's wait stands still.
        Time.TimeScale = 0f;
        arena.Host.RunSeconds(2.2f);
        Assert.False(player.inversed_controllers);
        Assert.All(phase.LastLine, b => Assert.False(b.start_move));
        Time.TimeScale = 1f;
        // Once time runs again, 0.6 s covers the half second the line had to wait.
        arena.Host.RunSeconds(0.6f);
        Assert.Contains(phase.LastLine, b => b.start_move);
    }

    [Fact]
    public void The_reversal_lasts_two_seconds_does_not_stack_ends_even_when_the_phase_goes_and_gives_back_the_players_own_look()
    {
        using var arena = new TeaArena();
        var player = arena.Player(Vector2.Zero);
        // A separate material for the player, so the last check can tell its own look from the
        // reversed one.
        var own = new Material { Name = "own" };
        var sprite = new SceneObject("figure", player.Transform).AddComponent<SpriteRenderer>(r => r.material = own);
        player.sprt_player = sprite;
        var phase = Lines(arena);
        phase.inverse_effect = new Material { Name = "reversed" };
        arena.Host.Step();

        phase.InverseController();
        arena.Host.RunSeconds(1.5f);
        // The second call comes while the reversal is on. It must not extend it, nor keep the
        // reversed material as the player's own look, or the player would never get the right one
        // back.
        phase.InverseController();
        Assert.Same(phase.inverse_effect, sprite.material);
        // Switching the phase off must not strand the player with reversed controls, so the
        // countdown has to go on without it.
        phase.SceneObject.SetActive(false);
        // 1.9 s after the first call the reversal is still on, and at 2.1 s it is over. Counted
        // from the second call, it would have lasted until 3.5 s.
        arena.Host.RunSeconds(0.4f);
        Assert.True(player.inversed_controllers);
        arena.Host.RunSeconds(0.2f);
        Assert.False(player.inversed_controllers);
        Assert.Same(own, sprite.material);
        arena.Host.RunSeconds(2f);
        Assert.False(player.inversed_controllers);
    }

    [Fact]
    public void The_warning_comes_first_and_the_reversal_follows_it()
    {
        using var arena = new TeaArena();
        var player = arena.Player(Vector2.Zero);
        var phase = Lines(arena);
        arena.Host.Step();
        phase.WarnInversion();
        arena.Host.RunSeconds(1f);
        Assert.True(phase.WarningLeft > 0f);
        Assert.False(player.inversed_controllers);
        // By 1.4 s the warning has run out and the reversal has begun. It started less than 0.4 s
        // ago, so more than 1.5 of its 2 s are left.
        arena.Host.RunSeconds(0.4f);
        Assert.True(player.inversed_controllers);
        Assert.InRange(phase.InversionLeft, 1.5f, 2f);
    }

    /// <summary>
    /// Builds the flower phase and a box limited to scales from 0.8 to 1.3. There is a single
    /// flower point and a single mark, so the place of an attack is known in advance. The standing
    /// hearts last 1 s.
    /// </summary>
    private static (LoveF3 Phase, Box_Gameplay Box) Flowers(TeaArena arena)
    {
        var box = new SceneObject("box").AddComponent<Box_Gameplay>(b =>
        {
            b.max_increase = 1.3f;
            b.min_decrease = 0.8f;
        });
        // The points are children of enter, so moving enter carries the whole ring to its mark.
        CircleShape Ring(string name, int n)
        {
            var enter = new SceneObject(name);
            return new CircleShape
            {
                enter = enter.Transform,
                points = [.. Enumerable.Range(0, n).Select(i =>
                {
                    var p = new SceneObject($"{name} {i}", enter.Transform);
                    p.Transform.LocalPosition = new Vector3(i, 0, 0);
                    return p.Transform;
                })],
            };
        }
        var phase = new SceneObject("LoveF3").AddComponent<LoveF3>(p =>
        {
            p.proyectile_scaler = TeaArena.BulletTemplate("flower", author: b => b.boomeran = false);
            p.proyectile_heart = TeaArena.BulletTemplate("standing", author: b => b.lifespan = 1f);
            p.red_image = TeaArena.ChildPicture;
            p.blue_image = TeaArena.ChildPicture;
            // The point faces down, so flowers fall from height 3 towards the middle.
            p.blanca_pts = [TeaArena.Point("flower point", new Vector2(0, 3), 180)];
            p.circle = Ring("small", 3);
            p.circle_xl = Ring("wide", 6);
            p.pivots_heart = [TeaArena.Point("mark", new Vector2(5, 5))];
        });
        return (phase, box);
    }

    /// <summary>
    /// The limit belongs to the wide ring: 50 gives its 6 hearts and 51 the small ring's 3.
    /// </summary>
    [Theory]
    [InlineData(50, 6)]
    [InlineData(51, 3)]
    public void A_draw_of_50_or_below_brings_the_wide_ring_and_its_hearts_stand_after_the_warning(int draw, int hearts)
    {
        using var arena = new TeaArena();
        var (phase, _) = Flowers(arena);
        arena.Host.Step();
        phase.CallHeartAttack(draw);
        // The ring moves to its mark at once, ahead of the hearts, which appear between 0.6 and
        // 0.8 s.
        Assert.Equal(new Vector2(5, 5), phase.RingFor(draw).enter!.Position2D);
        arena.Host.RunSeconds(0.6f);
        Assert.Empty(arena.Alive("standing"));
        arena.Host.RunSeconds(0.2f);
        var standing = arena.Bullets("standing");
        Assert.Equal(hearts, standing.Count);
        var at = standing.Select(b => b.Transform.Position).ToList();
        arena.Host.RunSeconds(0.5f);
        Assert.Equal(at, standing.Select(b => b.Transform.Position));
        // Now 1.9 s after the call. The hearts appeared by 0.8 s and live for 1 s, so the last are
        // gone by 1.8 s.
        arena.Host.RunSeconds(0.6f);
        Assert.Empty(arena.Alive("standing"));
    }

    [Fact]
    public void Red_flowers_grow_the_box_blue_ones_shrink_it_and_it_stays_within_its_limits()
    {
        using var arena = new TeaArena();
        var (phase, box) = Flowers(arena);
        arena.Host.Step();
        var sizes = new List<float>();
        // One growth adds more than 0.1, so eight would go well past 1.3 if nothing held the box
        // back.
        for (var i = 0; i < 8; i++)
        {
            phase.IncreaseArea();
            arena.Host.RunSeconds(0.25f);
            sizes.Add(box.Transform.LocalScale.X);
        }
        Assert.True(sizes[0] > 1.1f);
        Assert.Equal(1.3f, sizes[^1], 0.001f);
        Assert.Equal(box.Transform.LocalScale.X, box.Transform.LocalScale.Y);
        // Twenty shrinks of about 0.05 would take off a whole unit, twice the way from 1.3 down to
        // 0.8, so the lower limit has to act.
        for (var i = 0; i < 20; i++)
        {
            phase.DecreaseArea();
            arena.Host.RunSeconds(0.1f);
        }
        Assert.Equal(0.8f, box.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_flower_that_hits_the_player_changes_the_box_by_its_colour()
    {
        // The seed fixes the colour that is drawn, but the test works out which one it got and
        // accepts either.
        using var arena = new TeaArena(seed: 3);
        var (phase, box) = Flowers(arena);
        arena.Player(new Vector2(0, 1.5f));
        arena.Host.Step();
        phase.speed_flower = 4f;
        phase.FlowerEffect();
        var flower = arena.Bullets("flower").Single();
        // Read before the flight, because the flower is gone once it has hit. Its colour must
        // match, and exactly one effect must be attached.
        var red = flower.extra_effect.ListenerCount == 1 && LoveShots.Picture(flower)!.color == phase.red_proyectile;
        // The flower covers the 1.5 units to the player in under 0.4 s at speed 4.
        arena.Host.RunSeconds(0.8f);
        Assert.Empty(arena.Alive("flower"));
        // The box changes size over several frames, so it gets time before it is measured.
        arena.Host.RunSeconds(0.3f);
        if (red)
            Assert.True(box.Transform.LocalScale.X > 1.05f);
        else
            Assert.True(box.Transform.LocalScale.X < 0.99f);
    }

    [Fact]
    public void The_last_phase_brings_the_box_back_to_its_normal_size_and_place()
    {
        using var arena = new TeaArena();
        var box = new SceneObject("box").AddComponent<Box_Gameplay>();
        arena.Host.Step();
        // All three axes are off, z by a different amount, so a return that left z out would fail
        // the distance check.
        box.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1.2f);
        var goal = TeaArena.Point("goal", new Vector2(0, -2));
        // No method is called on this phase: it has to start the scaling and the slide by itself
        // once it runs.
        new SceneObject("LoveF4").AddComponent<LoveF4>(p => p.goal_init = goal);
        arena.Host.RunSeconds(4f);
        Assert.True(Vector3.Distance(Vector3.One, box.Transform.LocalScale) < 0.01f);
        // The slide stops within 0.1 of its goal, so an exact match cannot be expected.
        Assert.True(Vector2.Distance(goal.Position2D, box.Transform.Position2D) <= 0.1f);
    }
}

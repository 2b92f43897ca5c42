/*
 * Checks the tea boss's first three phases and the flask counter: what a volley looks like, how
 * waves are spaced, which set a random draw picks, and how flasks and the ring behave. PhaseOne
 * and PhaseTwo build a phase with turned points and a bullet template, and its bullets are found
 * again by the template's name. Each test creates the arena first, with a chosen seed where the
 * draw matters, then calls the phase and inspects the copies. A first volley leaves inside the
 * call itself, so some tests read bullets before any frame has run, and the per-frame counts get
 * that first value prepended.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Game.Tests.Battle.Tea;

public class TeaPhaseTests
{
    /// <summary>
    /// Template name and search key in one: copies keep the name of their template, and the arena
    /// looks them up by it.
    /// </summary>
    private const string Tea = "tea";

    /// <summary>The first seed whose first draw of 0 to 99 is <paramref name="draw"/>, as the battle's random source makes it.</summary>
    private static int SeedDrawing(int draw)
    {
        // The loop has no upper end, so draw must lie between 0 and 99 or it never returns. The
        // seed is useful only while the phase makes its choice with the first draw after seeding.
        for (var seed = 0; ; seed++)
            if (new Random(seed).Next(0, 100) == draw)
                return seed;
    }

    private static Coffe_Fase1 PhaseOne(out Transform[] tea, out Transform[] coffee)
    {
        tea = [TeaArena.Point("t0", new(-2, 4), 180), TeaArena.Point("t1", new(0, 4), 180), TeaArena.Point("t2", new(2, 4), 180)];
        // The coffee points face inwards: -90 degrees turns up into (1, 0) for the left one, and
        // 90 turns it into (-1, 0) for the right one.
        coffee = [TeaArena.Point("c0", new(-5, 0), -90), TeaArena.Point("c1", new(5, 1), 90)];
        // Copies for the lambda below, which cannot capture out parameters.
        var t = tea;
        var c = coffee;
        return new SceneObject("Hostess").AddComponent<Coffe_Fase1>(p =>
        {
            p.proyectile = TeaArena.BulletTemplate(Tea);
            p.tea_points = t;
            p.coffee_points = c;
        });
    }

    [Fact]
    public void A_phase_one_volley_leaves_each_point_in_order_unturned_along_its_up_direction_at_speed_5()
    {
        using var arena = new TeaArena();
        var phase = PhaseOne(out _, out var coffee);

        phase.CallProyectile(coffee);

        var shots = arena.Bullets(Tea);
        Assert.Equal(2, shots.Count);
        for (var i = 0; i < 2; i++)
        {
            // No frame has run since the call, so the shots still stand exactly on their points.
            Assert.Equal(coffee[i].Position, shots[i].Transform.Position);
            // The points are turned by 90 degrees but the shots are not; the heading is carried by
            // direction alone.
            Assert.Equal(Quaternion.Identity, shots[i].Transform.Rotation);
            Assert.Equal(5f, shots[i].speed);
            Assert.True(shots[i].start_move);
            Assert.Equal(new Vector2(coffee[i].Up.X, coffee[i].Up.Y), shots[i].direction);
        }
        // The exact comparison above works because both sides come from the same Up vector.
        // Against a written (1, 0), the rounding in the rotation needs a tolerance.
        Assert.Equal(new Vector2(1, 0), shots[0].direction, new Vector2Near());
        Assert.Equal(new Vector2(-1, 0), shots[1].direction, new Vector2Near());
    }

    [Fact]
    public void A_wave_is_three_volleys_a_tenth_of_a_second_apart_and_both_waves_fire_in_the_same_frames()
    {
        using var arena = new TeaArena();
        var phase = PhaseOne(out _, out _);

        phase.CallBothWave();
        var counts = arena.CountPerFrame(Tea, 20);

        // Five points a volley: a volley right away, then one every 0.1 s (six frames at 60 a second).
        Assert.Equal(5, arena.Bullets(Tea).Count / 3);
        // The prepended 5 stands for the volley fired inside the call, before the first count.
        // Distinct keeps the order and folds the frames in which nothing new appeared.
        Assert.Equal([5, 10, 15], counts.Prepend(5).Distinct());
        // Indexes start at 0, so index 5 is the sixth frame, 0.1 s after the call. The ranges
        // leave one frame either way for rounding.
        var firstFrameOfTen = counts.IndexOf(10);
        var firstFrameOfFifteen = counts.IndexOf(15);
        Assert.InRange(firstFrameOfTen, 4, 6);
        Assert.InRange(firstFrameOfFifteen - firstFrameOfTen, 5, 7);
        // Tea and coffee leave together: the counts never stop at a part of a double volley.
        Assert.All(counts, c => Assert.Equal(0, c % 5));
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    [InlineData(0, false)]
    [InlineData(99, true)]
    public void Phase_one_draws_tea_above_50_and_coffee_otherwise(int draw, bool tea)
    {
        using var arena = new TeaArena(SeedDrawing(draw));
        var phase = PhaseOne(out var teaPoints, out var coffeePoints);

        // With no step after the call, just the first volley exists: three bullets for tea or two
        // for coffee. Draw 50 still gives coffee and 51 is the first to give tea.
        phase.CallRandom();

        var expected = tea ? teaPoints : coffeePoints;
        Assert.Equal(expected.Select(p => p.Position), arena.Bullets(Tea).Select(b => b.Transform.Position));
    }

    private static Coffe_Fase2 PhaseTwo(Sprite pill, out Transform[][] sets)
    {
        // The sets hold one, two and three points at different x positions, so position and count
        // both tell which set fired. Together they make the six bullets of a combined volley.
        sets =
        [
            [TeaArena.Point("a0", new(-3, 3), 180)],
            [TeaArena.Point("b0", new(0, 3), 160), TeaArena.Point("b1", new(0, 3), 200)],
            [TeaArena.Point("c0", new(3, 3), 135), TeaArena.Point("c1", new(3, 3), 180), TeaArena.Point("c2", new(3, 3), 225)],
        ];
        var s = sets;
        return new SceneObject("Hostess").AddComponent<Coffe_Fase2>(p =>
        {
            // The 0.75 is there to be doubled: the pills must come out at 1.5, which shows that
            // the phase scales the template's size and does not set a fixed one.
            p.proyectile = TeaArena.BulletTemplate(Tea, scale: 0.75f);
            p.image_pill = pill;
            p.pills1 = s[0];
            p.pills2 = s[1];
            p.pills3 = s[2];
        });
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(34, 1)]
    [InlineData(35, 3)]
    [InlineData(36, 2)]
    [InlineData(69, 2)]
    [InlineData(70, 3)]
    [InlineData(99, 3)]
    public void Phase_two_draws_its_set_by_the_thresholds(int draw, int set)
    {
        // The rule is checked directly, then through a seeded phase, so a phase that ignored
        // SetFor would be caught. The cases sit on the borders: 34 gives set 1, 35 gives set 3, 36
        // gives set 2.
        Assert.Equal(set, Coffe_Fase2.SetFor(draw));
        using var arena = new TeaArena(SeedDrawing(draw));
        var phase = PhaseTwo(Sprite.FromArt("art/test/pill.svg", 8, 8), out var sets);

        phase.CallRandom();

        // Sets are numbered from 1, the array from 0.
        Assert.Equal(sets[set - 1].Select(p => p.Position), arena.Bullets(Tea).Select(b => b.Transform.Position));
    }

    [Fact]
    public void Phase_two_fires_three_waves_of_four_volleys_together_with_pills_twice_the_size_at_speed_7()
    {
        using var arena = new TeaArena();
        var pill = Sprite.FromArt("art/test/pill.svg", 8, 8);
        var phase = PhaseTwo(pill, out _);

        phase.CallBothWave();
        var counts = arena.CountPerFrame(Tea, 30);

        // Six points in all: every volley frame adds all six at once, four times.
        Assert.Equal([6, 12, 18, 24], counts.Prepend(6).Distinct());
        var bullets = arena.Bullets(Tea);
        Assert.Equal(24, bullets.Count);
        Assert.All(bullets, b =>
        {
            Assert.Equal(new Vector3(1.5f), b.Transform.LocalScale);
            Assert.Equal(7f, b.speed);
            // The template's first child starts with ChildPicture, so finding the pill there shows
            // that the phase replaced it on the copy.
            Assert.Same(pill, b.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.sprite);
        });
    }

    [Fact]
    public void A_real_time_wave_started_during_a_pause_fires_on_schedule_and_its_bullets_wait_for_the_game()
    {
        using var arena = new TeaArena();
        var phase = PhaseOne(out _, out _);
        // Game time stands still from here on, so whatever still happens must run on real time.
        Time.TimeScale = 0f;

        phase.WaveTea();
        arena.Host.RunSeconds(0.5f);

        var bullets = arena.Bullets(Tea);
        // Three tea points times three volleys, all fired while the game was paused.
        Assert.Equal(9, bullets.Count);
        // The tea points are at height 4, so the bullets have not moved at all.
        Assert.All(bullets, b => Assert.Equal(4f, b.Transform.Position.Y));
        Time.TimeScale = 1f;
        arena.Host.RunSeconds(0.2f);
        Assert.All(arena.Bullets(Tea), b => Assert.True(b.Transform.Position.Y < 4f));
    }

    [Fact]
    public void Phase_three_sets_four_flasks_on_drawn_points_each_bursting_into_four_diagonal_shards()
    {
        using var arena = new TeaArena();
        var shardPictures = new[] { Sprite.FromArt("art/test/shard_a.svg", 8, 8), Sprite.FromArt("art/test/shard_b.svg", 8, 8) };
        var flask = SceneObject.CreateTemplate("flask");
        flask.AddComponent<Flask>(f =>
        {
            f.shards = shardPictures;
            f.proyectile = TeaArena.BulletTemplate("shard", scale: 0.5f, b => b.boomeran = false);
        });
        Transform[] points = [TeaArena.Point("f0", new(-1, -1)), TeaArena.Point("f1", new(1, 1))];
        var phase = new SceneObject("Hostess").AddComponent<Coffe_Fase3>(p =>
        {
            p.flask = flask;
            p.flask_points = points;
        });

        phase.InstanceFlasks();
        var counts = arena.CountPerFrame("flask", 30);

        // The first flask is placed inside the call, hence the prepended 1; the other three follow
        // one at a time.
        Assert.Equal([1, 2, 3, 4], counts.Prepend(1).Distinct());
        var flasks = arena.Alive("flask");
        // Four flasks share two points, so points must repeat; the test accepts any mix of them.
        Assert.All(flasks, f => Assert.Contains(f.Transform.Position, points.Select(p => p.Position)));
        Assert.All(flasks, f => Assert.Equal(Quaternion.Identity, f.Transform.Rotation));

        var first = flasks[0].GetComponent<Flask>()!;
        first.Break();

        var shards = arena.Bullets("shard");
        Assert.Equal(4, shards.Count);
        // The directions are not normalised. Each has length 1.414, so speed 12 carries a shard
        // about 17 units a second.
        Assert.Equal([new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)], shards.Select(s => s.direction));
        Assert.All(shards, s =>
        {
            Assert.Equal(first.Transform.Position, s.Transform.Position);
            Assert.Equal(12f, s.speed);
            Assert.Equal(new Vector3(0.6f), s.Transform.LocalScale, new Vector3Near());
            Assert.Contains(s.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.sprite, shardPictures);
        });
        // Break leaves the flask; its own animation removes it.
        arena.Host.Step();
        Assert.False(first.SceneObject.IsDestroyed);
        // About 17 units a second along each diagonal.
        var start = shards[0].Transform.Position;
        arena.Host.RunSeconds(1f);
        Assert.InRange(Vector3.Distance(start, shards[0].Transform.Position), 16.5f, 17.5f);
    }

    [Fact]
    public void The_ring_drops_where_the_player_stands_and_is_gone_three_seconds_later_wherever_the_player_went()
    {
        using var arena = new TeaArena();
        var player = arena.Player(new Vector2(1.5f, -2f));
        var ring = SceneObject.CreateTemplate("ring");
        var phase = new SceneObject("Hostess").AddComponent<Coffe_Fase3>(p => p.circle_wave = ring);
        arena.Host.Step();

        phase.CallCircleWave();
        // The player moves right after the call, so a ring that followed the player or read its
        // position later would fail the next check.
        player.Transform.Position = new Vector3(-4, 3, 0);

        var dropped = Assert.Single(arena.Alive("ring"));
        Assert.Equal(new Vector3(1.5f, -2f, 0), dropped.Transform.Position);
        // The two runs bracket the ring's life: it is present at 2.9 s and gone at 3.1 s.
        arena.Host.RunSeconds(2.9f);
        Assert.Single(arena.Alive("ring"));
        arena.Host.RunSeconds(0.2f);
        Assert.Empty(arena.Alive("ring"));
    }

    [Fact]
    public void Without_a_battle_player_no_ring_is_dropped()
    {
        using var arena = new TeaArena();
        var phase = new SceneObject("Hostess").AddComponent<Coffe_Fase3>(p => p.circle_wave = SceneObject.CreateTemplate("ring"));

        // The call must also return without an exception when there is nobody to aim at.
        phase.CallCircleWave();

        Assert.Empty(arena.Alive("ring"));
    }

    [Fact]
    public void The_flask_counter_fires_on_the_third_call_and_every_one_after()
    {
        using var arena = new TeaArena();
        var fired = 0;
        var counter = new SceneObject("heart").AddComponent<HeartFlaskBroken>(h => h.max_cont = 3);
        counter.onAction.AddListener(() => fired++);

        var afterEach = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            counter.AddCont();
            afterEach.Add(fired);
        }

        // The action fires once the count reaches max_cont, and the count is not reset: calls 3, 4
        // and 5 each fire, which makes three firings while cont stands at 5.
        Assert.Equal([0, 0, 1, 2, 3], afterEach);
        Assert.Equal(5, counter.cont);
        Assert.Contains("llamando evento", arena.World.Log);
    }

    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// The tolerance absorbs the rounding left by turning a point with sine and cosine.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;

        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Constant for the same reason as above: vectors that compare as near must not differ in
        /// hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

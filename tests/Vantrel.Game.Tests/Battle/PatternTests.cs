/*
 * Fires the boss's bullet patterns in a fresh BattleWorld and reads the results back from the
 * scene. It covers volleys from a preset list, shuffled points and a ring, then the random
 * animation picker, the homing spiral, and the timed waves and crossfire of the first phase. Each
 * test builds the world first, because the helpers create scene objects without always being
 * handed one, and then adds the component with its fields set in the AddComponent callback. Time
 * moves only through Step and Seconds, so bullets checked right after a call still stand where
 * they were spawned.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Tests.Battle;

public class PatternTests
{
    /// <summary>
    /// The angle is in degrees and turns counterclockwise from up: 0 fires up, -90 right, 90 left
    /// and 180 down.
    /// </summary>
    private static Transform Point(float x, float y, float angle = 0f)
    {
        var t = new SceneObject($"pt {x},{y}").Transform;
        t.Position = new Vector3(x, y, 0);
        t.Angle = angle;
        return t;
    }

    /// <summary>
    /// Several tests match bullets to points by index, so they rely on this search returning
    /// bullets in the order they were fired.
    /// </summary>
    private static List<EnemyProyectile> Bullets(BattleWorld w) => w.World.FindObjectsOfType<EnemyProyectile>();

    [Fact]
    public void A_list_volley_fires_one_bullet_per_point_along_its_up_direction_and_plays_each_effect_there()
    {
        using var w = new BattleWorld();
        var points = new[] { Point(-1, 2, 90), Point(0, 2, 180), Point(1, 2, -90) };
        var effects = points.Select((_, i) => BattleWorld.Effect("fx " + i)).ToArray();
        // The effects start switched off, so finding them active later proves that the volley
        // switched them on.
        foreach (var e in effects)
            e.SceneObject.SetActive(false);
        // The first preset is left empty. Shoot(1) can therefore only produce bullets if the
        // argument is used as a zero-based index.
        var list = new SceneObject("boss").AddComponent<ShootList>(s => s.presets =
        [
            new ShootPreset(),
            new ShootPreset { pivot = points, proyectile = BattleWorld.Bullet(), particle = effects },
        ]);

        list.Shoot(1);

        var bullets = Bullets(w);
        Assert.Equal(3, bullets.Count);
        for (var i = 0; i < 3; i++)
        {
            var up = points[i].Up;
            Assert.Equal(points[i].Position, bullets[i].Transform.Position);
            Assert.Equal(points[i].Angle, bullets[i].Transform.Angle, 2);
            Assert.Equal(new Vector2(up.X, up.Y), bullets[i].direction);
            Assert.Equal(5f, bullets[i].speed);
            Assert.True(effects[i].SceneObject.ActiveSelf);
            Assert.True(effects[i].isPlaying);
            Assert.Equal(points[i].Position, effects[i].Transform.Position);
        }
        // The count is per volley: three bullets still give 1.
        Assert.Equal(1, w.EffectCount(25));
        // Index 7 lies past the two presets. The call must return without throwing or firing, so
        // the bullet count stays at 3.
        list.Shoot(7);
        Assert.Equal(3, Bullets(w).Count);
    }

    [Fact]
    public void A_random_volley_on_five_points_fires_three_bullets_from_three_different_points_and_the_effect_ends_on_the_third()
    {
        using var w = new BattleWorld();
        var points = Enumerable.Range(0, 5).Select(i => Point(i, 3)).ToList();
        var petals = BattleWorld.Effect("petals");
        var shooter = new SceneObject("boss").AddComponent<ShootRandomFromList>(s =>
        {
            // The spread gives the shooter a list of its own. Its shuffle reorders that list and
            // leaves points untouched for the comparison at the end.
            s.pivot = [.. points];
            s.proyectile = BattleWorld.Bullet();
            s.petals = petals;
        });

        shooter.ShootRandom();

        var from = Bullets(w).Select(b => b.Transform.Position).ToList();
        Assert.Equal(3, from.Count);
        Assert.Equal(3, from.Distinct().Count());
        // The shuffle happens in place, so after the call the first three entries of pivot are the
        // points that fired, in firing order.
        Assert.Equal(shooter.pivot.Take(3).Select(p => p.Position), from);
        // One effect serves all three shots and is moved along with them, so it rests at index 2,
        // the third point.
        Assert.Equal(shooter.pivot[2].Position, petals.Transform.Position);
        Assert.True(petals.isPlaying);
        Assert.Equal(1, w.EffectCount(25));
        // Compared as sets: the order may change, but the same five points must still be there.
        Assert.Equal(points.ToHashSet(), shooter.pivot.ToHashSet());
    }

    [Fact]
    public void The_shuffle_is_the_same_for_the_same_seed_and_starts_from_the_last_order()
    {
        // Builds a new world for each call, so nothing but the seed can carry over between two
        // runs.
        List<string> Orders(int seed)
        {
            using var w = new BattleWorld();
            BattleRandom.Seed(w.World, seed);
            var shooter = new SceneObject("boss").AddComponent<ShootRandomFromList>(s =>
                s.pivot = [.. Enumerable.Range(0, 6).Select(i => Point(i, 0))]);
            var orders = new List<string>();
            for (var i = 0; i < 4; i++)
            {
                shooter.ShootRandom();
                // The points stand at x = 0 to 5, so the x values written in a row record the
                // whole order, for example "3,0,5,1,4,2".
                orders.Add(string.Join(",", shooter.pivot.Select(p => p.Position.X)));
            }
            return orders;
        }

        var a = Orders(7);
        Assert.Equal(a, Orders(7));
        // This holds for the seeds 7 and 8 as they play out now. A change in how many numbers the
        // shuffle draws changes both sequences.
        Assert.NotEqual(a, Orders(8));
        Assert.Equal(4, a.Distinct().Count());
    }

    [Fact]
    public void A_hat_volley_fires_from_every_point_in_order()
    {
        using var w = new BattleWorld();
        // Point i sits at i * 45 degrees on the unit circle and is turned by 90 degrees less,
        // which makes its up direction face outwards. For i = 2 the point is (0, 1) with angle 0,
        // so it fires straight up.
        var ring = Enumerable.Range(0, 8).Select(i => Point(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4), i * 45f - 90f)).ToArray();
        var hat = new SceneObject("hat").AddComponent<ShootSombrero>(s =>
        {
            s.pivot = ring;
            s.proyectile = BattleWorld.Bullet();
        });

        hat.ShootHearts();

        var bullets = Bullets(w);
        Assert.Equal(8, bullets.Count);
        Assert.Equal(ring.Select(p => p.Position), bullets.Select(b => b.Transform.Position));
        // Each heart leaves the ring outwards.
        Assert.All(bullets, b => Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(b.Transform.Position2D), b.direction), 3));
        Assert.Equal(1, w.EffectCount(28));
    }

    /// <summary>
    /// The animator is added first because the picker's callback needs the reference.
    /// </summary>
    private static PickRandomAnimation Picker(BattleWorld w, params string[] states)
    {
        var o = new SceneObject("boss");
        var anim = o.AddComponent<Animator>(a => a.controller = BattleWorld.Moves);
        return o.AddComponent<PickRandomAnimation>(p =>
        {
            p.animations = states;
            p.anim = anim;
        });
    }

    /// <summary>A seed whose first draw from <paramref name="count"/> states is <paramref name="index"/>.</summary>
    private static int SeedDrawing(int index, int count) => Enumerable.Range(1, 1000).First(s => new Random(s).Next(count) == index);

    [Fact]
    public void A_repeat_is_replaced_by_the_first_other_state_of_the_list_never_by_a_new_draw()
    {
        using var w = new BattleWorld();
        var pick = Picker(w, "A", "B", "C");
        pick.prev_string = "A";
        // The seed makes the first draw 0, which is "A" and equals prev_string. The first other
        // entry is "B", while a new draw could also have given "C". This needs BattleRandom to
        // draw as System.Random does for the same seed.
        BattleRandom.Seed(w.World, SeedDrawing(0, 3));

        pick.PlayRandomAnimation();

        Assert.Equal("B", pick.prev_string);
        Assert.Equal("B", pick.anim!.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void With_one_state_it_plays_the_first_time_and_never_again()
    {
        using var w = new BattleWorld();
        var pick = Picker(w, "A");
        w.Step();

        pick.PlayRandomAnimation();
        Assert.Equal("A", pick.anim!.GetCurrentAnimatorStateInfo().Name);
        // Puts the animator in another state by hand. If the second call played "A" again, the
        // state would change back and show it.
        pick.anim.Play("C");
        pick.PlayRandomAnimation();

        Assert.Equal("C", pick.anim.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal("A", pick.prev_string);
    }

    [Fact]
    public void Over_many_picks_no_state_plays_twice_in_a_row()
    {
        using var w = new BattleWorld();
        var pick = Picker(w, "A", "B", "C");
        var played = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            pick.PlayRandomAnimation();
            played.Add(pick.prev_string);
        }

        // Zipping the list with itself shifted by one pairs each pick with the next one.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Replacing repeats must not starve a state, so all three have to turn up within the 200
        // picks.
        Assert.Equal(3, played.Distinct().Count());
    }

    /// <summary>
    /// The spiral starts at z = 0.5, off the player's plane, so a test can also see whether homing
    /// brings the depth to 0.
    /// </summary>
    private static Spiral_Bullet Spiral(BattleWorld w, Vector2 at, float speed, float lifeTime)
    {
        var o = new SceneObject("spiral");
        o.Transform.Position = new Vector3(at, 0.5f);
        var anim = o.AddComponent<Animator>(a => a.controller = BattleWorld.Moves);
        return o.AddComponent<Spiral_Bullet>(s =>
        {
            s.speed = speed;
            s.life_time = lifeTime;
            s.anim = anim;
        });
    }

    [Fact]
    public void A_spiral_close_to_the_player_lands_exactly_on_it_not_beyond()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(1, 1));
        // The gap is 0.05 units and the speed 10, so the spiral covers it in 0.005 seconds. A
        // longer frame would carry it past the player unless the move is clamped to the target.
        var s = Spiral(w, new Vector2(1.05f, 1f), speed: 10f, lifeTime: 1f);

        w.Step();

        Assert.Equal(new Vector3(1, 1, 0), s.Transform.Position);
    }

    [Fact]
    public void A_spiral_homes_for_its_life_time_in_game_time_then_turns_red_and_stops_homing()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(-4, 0));
        var s = Spiral(w, new Vector2(4, 0), speed: 2f, lifeTime: 1f);
        // Two paused seconds are twice the life time. The spiral must neither move nor use up any
        // life, or the distances below would come out short.
        w.World.Clock.TimeScale = 0f;
        w.Seconds(2f);
        Assert.Equal(4f, s.Transform.Position.X);
        w.World.Clock.TimeScale = 1f;

        w.Seconds(0.5f);
        // 4 - 2 * 0.5 = 3, to one decimal because movement comes in whole frames.
        Assert.Equal(3f, s.Transform.Position.X, 1);
        // Brings the running time to 1.1 seconds, just past the life time of 1, so the spiral
        // stops near 4 - 2 * 1 = 2.
        w.Seconds(0.6f);
        var stopped = s.Transform.Position;
        Assert.Equal(2f, stopped.X, 1);
        Assert.False(s.Enabled);
        Assert.Equal("spiral_red_out", s.anim!.GetCurrentAnimatorStateInfo().Name);
        w.Seconds(1f);
        Assert.Equal(stopped, s.Transform.Position);
    }

    [Fact]
    public void A_real_time_wave_started_in_a_pause_fires_on_schedule_and_its_bullets_hang_until_the_game_resumes()
    {
        using var w = new BattleWorld();
        var points = new[] { Point(-1, 3, 180), Point(1, 3, 180) };
        var phase = new SceneObject("boss").AddComponent<PracticeBoss_Fase1>(b =>
        {
            b.spiral_points = points;
            b.spiral_bullet = BattleWorld.Bullet();
            b.spiral_volleys = 3;
            b.spiral_wait = 0.5f;
        });
        w.Step();
        w.World.Clock.TimeScale = 0f;

        phase.SpiralVolley();
        // The first volley leaves inside the call itself, with no step needed: two points, two
        // bullets.
        Assert.Equal(2, Bullets(w).Count);
        // The extra 0.05 seconds carries the clock safely over the 0.5 second wait. The next 0.5
        // then reaches 1.05, past the third volley at 1.0.
        w.Seconds(0.55f);
        Assert.Equal(4, Bullets(w).Count);
        w.Seconds(0.5f);
        Assert.Equal(6, Bullets(w).Count);
        w.Seconds(2f);
        Assert.Equal(6, Bullets(w).Count);
        // The wave counts real time but its bullets move in game time, so all six still hang at
        // their starting height.
        Assert.All(Bullets(w), b => Assert.Equal(3f, b.Transform.Position.Y));

        w.World.Clock.TimeScale = 1f;
        w.Seconds(0.5f);
        Assert.All(Bullets(w), b => Assert.True(b.Transform.Position.Y < 3f));
    }

    [Fact]
    public void A_second_start_of_a_wave_runs_beside_the_first()
    {
        using var w = new BattleWorld();
        var phase = new SceneObject("boss").AddComponent<PracticeBoss_Fase1>(b =>
        {
            b.spiral_points = [Point(0, 3, 180)];
            b.spiral_bullet = BattleWorld.Bullet();
            b.spiral_volleys = 3;
            b.spiral_wait = 0.5f;
        });
        w.Step();

        phase.SpiralVolley();
        w.Seconds(0.25f);
        phase.SpiralVolley();
        w.Seconds(1.5f);

        // Two full waves of three volleys from one point give 6. Had the second call restarted the
        // first wave, there would be 1 + 3 = 4, and had it been ignored, 3.
        Assert.Equal(6, Bullets(w).Count);
    }

    [Fact]
    public void The_crossfire_rolls_for_its_line()
    {
        var lines = new HashSet<float>();
        // Tries seeds until both lines have been seen, with a limit of 39 so that a one-sided roll
        // fails instead of looping on.
        for (var seed = 1; seed < 40 && lines.Count < 2; seed++)
        {
            using var w = new BattleWorld();
            BattleRandom.Seed(w.World, seed);
            var phase = new SceneObject("boss").AddComponent<PracticeBoss_Fase1>(b =>
            {
                b.left_line = [Point(-3, 0, -90), Point(-3, 1, -90)];
                b.right_line = [Point(3, 0, 90), Point(3, 1, 90)];
                b.cross_bullet = BattleWorld.Bullet();
            });
            // Repeats the roll outside the game: the first number from 0 to 99 for this seed, left
            // if it is below the threshold. It matches only while the crossfire's roll is the
            // first draw after seeding.
            var expectLeft = new Random(seed).Next(0, 100) < phase.left_threshold;

            phase.Crossfire();

            // Single fails if the bullets have more than one x, so it also proves that the two
            // lines never fire together.
            var xs = Bullets(w).Select(b => b.Transform.Position.X).Distinct().Single();
            Assert.Equal(expectLeft ? -3f : 3f, xs);
            lines.Add(xs);
        }
        Assert.Equal(2, lines.Count);
    }
}

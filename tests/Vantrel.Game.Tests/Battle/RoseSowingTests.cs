/*
 * Checks when, where and how obstacles are sown, and then the life of a single rose from bud to
 * sharp to withered. The sower tests give it points and templates, run one step to start it, let
 * the host run for a set time and count the copies by name. The rose tests build a rose by hand
 * and move the player on and off it. Both objects keep real time, so some tests set the shared
 * Time.TimeScale to 0 and must put it back to 1.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Tests.Battle;

/// <summary>The obstacle sower and the thorn rose it sows in the Love rematch's box.</summary>
public class RoseSowingTests
{
    private static Transform Point(string name, Vector2 at)
    {
        var p = new SceneObject(name);
        p.Transform.Position = new Vector3(at, 0);
        return p.Transform;
    }

    /// <summary>
    /// The circle collider is what Copies searches for, so a template without one would never be
    /// counted.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        return t;
    }

    private static B1_InstanceFlowers Sower(BattleWorld w, Transform[] points, SceneObject[] templates) =>
        new SceneObject("sower").AddComponent<B1_InstanceFlowers>(b =>
        {
            b.points = points;
            b.obstacle = templates;
        });

    /// <summary>
    /// Filtering by name leaves out other circle colliders in the world. It relies on copies
    /// keeping their template's name.
    /// </summary>
    private static List<SceneObject> Copies(BattleWorld w, params string[] names) =>
        [.. w.World.FindObjectsOfType<CircleCollider2D>().Select(c => c.SceneObject).Where(o => names.Contains(o.Name))];

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_first_obstacle_comes_after_three_seconds_of_real_time_then_one_every_five_and_a_half_also_while_paused(float timeScale)
    {
        using var w = new BattleWorld();
        var sower = Sower(w, [Point("p", new Vector2(1, 2))], [Template("rock")]);
        // Starts the sower before the timed part, so the first wait is measured from here.
        w.Host.Step();
        // The time scale is static and outlives this world. The finally block restores it even
        // when an assertion fails, or later tests would run paused.
        Time.TimeScale = timeScale;
        try
        {
            w.Host.RunSeconds(2.9f);
            Assert.Equal(0, sower.Sown);
            w.Host.RunSeconds(0.2f);
            Assert.Equal(1, sower.Sown);
            // The clock is now at 8.4 seconds, just before the second obstacle at 3 + 5.5 = 8.5.
            // The next 0.3 goes past it.
            w.Host.RunSeconds(5.3f);
            Assert.Equal(1, sower.Sown);
            w.Host.RunSeconds(0.3f);
            Assert.Equal(2, sower.Sown);
            // Then steadily: 3 + 5.5 k seconds for the k-th after the first.
            w.Host.RunSeconds(5.5f * 3);
            // The clock reads 25.2 seconds, and obstacles were due at 3, 8.5, 14, 19.5 and 25.
            Assert.Equal(5, sower.Sown);
            Assert.Equal(5, Copies(w, "rock").Count);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void Each_copy_stands_on_one_of_the_points_turned_in_its_plane_and_draws_template_and_point_from_both_lists()
    {
        using var w = new BattleWorld();
        Vector2[] at = [new(-2, 1), new(0, -3), new(2.5f, 0.5f)];
        Sower(w, [.. at.Select((v, i) => Point($"p{i}", v))], [Template("red"), Template("black")]);
        w.Host.Step();
        // One obstacle after 3 seconds and one after each of 30 further waits make 31. The last
        // 0.1 keeps the final one clear of rounding.
        w.Host.RunSeconds(3f + 5.5f * 30 + 0.1f);

        var copies = Copies(w, "red", "black");
        Assert.Equal(31, copies.Count);
        Assert.All(copies, c => Assert.Contains(at, p => Vector2.Distance(p, c.Transform.Position2D) < 1e-4f));
        Assert.All(copies, c => Assert.Equal(0f, c.Transform.Position.Z, 4));
        // Turned about z only: the plane's normal is kept.
        Assert.All(copies, c => Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, c.Transform.Rotation), Vector3.UnitZ) < 1e-4f));
        // Turns the x axis by each rotation and reads its angle, which gives a value from -pi to
        // pi.
        var angles = copies.Select(c => Vector3.Transform(Vector3.UnitX, c.Transform.Rotation)).Select(v => MathF.Atan2(v.Y, v.X)).ToList();
        Assert.True(angles.Distinct().Count() > 25, "each copy is turned its own way");
        // Angles beyond a quarter turn on both sides show that the rotation is not limited to a
        // narrow range.
        Assert.Contains(angles, a => a < -MathF.PI / 2);
        Assert.Contains(angles, a => a > MathF.PI / 2);
        Assert.Equal(2, copies.Select(c => c.Name).Distinct().Count());
        Assert.Equal(3, copies.Select(c => c.Transform.Position2D).Distinct().Count());
    }

    [Fact]
    public void With_the_same_seed_the_same_obstacles_come_at_the_same_places_and_angles()
    {
        // No seed is set here, so equal results rest on every new BattleWorld starting its random
        // numbers alike. The copies are reduced to plain values before the world is disposed.
        List<(string, Vector2, Quaternion)> Sow()
        {
            using var w = new BattleWorld();
            Sower(w, [.. Enumerable.Range(0, 6).Select(i => Point($"p{i}", new Vector2(i, -i)))], [Template("a"), Template("b"), Template("c")]);
            w.Host.Step();
            w.Host.RunSeconds(3f + 5.5f * 8 + 0.1f);
            return [.. Copies(w, "a", "b", "c").Select(c => (c.Name, c.Transform.Position2D, c.Transform.Rotation))];
        }
        var first = Sow();
        // 3 + 5.5 * 8 seconds gives the first obstacle and eight more.
        Assert.Equal(9, first.Count);
        Assert.Equal(first, Sow());
    }

    [Fact]
    public void Without_points_or_templates_it_sows_nothing_and_keeps_its_rhythm()
    {
        using var w = new BattleWorld();
        var gone = Point("gone", Vector2.Zero);
        var sower = Sower(w, [gone], [Template("rock")]);
        var empty = Sower(w, [Point("p", Vector2.One)], []);
        w.Host.Step();
        // The point is destroyed after the sower has started, so its list still has an entry but
        // nothing usable behind it. The second sower covers the other case, an empty template
        // list.
        w.World.Destroy(gone.SceneObject);
        w.Host.RunSeconds(3.1f);
        Assert.Equal(0, sower.Sown);
        Assert.Equal(0, empty.Sown);
        Assert.Empty(Copies(w, "rock"));
    }

    /// <summary>
    /// The picture sits on a child object, so it can be scaled without scaling the rose's collider.
    /// The same collider is handed to the rose as its thorns.
    /// </summary>
    private static ThornRose Rose(BattleWorld w, Vector2 at, int damage = 6)
    {
        var o = new SceneObject("thorn rose") { Layer = BattleLayers.EnemyBullet };
        o.Transform.Position = new Vector3(at, 0);
        var look = new SceneObject("picture", o.Transform).AddComponent<SpriteRenderer>();
        var hit = o.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        var hazard = o.AddComponent<HazardObject>(h => h.damage = damage);
        return o.AddComponent<ThornRose>(r =>
        {
            r.hazard = hazard;
            r.thorns = hit;
            r.picture = look;
        });
    }

    [Fact]
    public void A_rose_is_a_harmless_bud_first_then_bites_a_player_who_walks_into_it_then_withers_away()
    {
        using var w = new BattleWorld();
        var fear = w.AddFear();
        var player = w.AddPlayer(new Vector2(-3, 0));
        var rose = Rose(w, Vector2.Zero);
        w.Host.Step();
        // The fear level before any contact. Later checks compare with it, so they do not depend
        // on the starting value.
        var calm = fear.miedo;

        // Walking through the bud costs nothing.
        player.Transform.Position = Vector3.Zero;
        w.Host.RunFrames(3);
        Assert.False(rose.Sharp);
        Assert.Equal(calm, fear.miedo);
        Assert.True(rose.picture!.Transform.LocalScale.X < 0.6f);
        // Moves the player away before the rose opens. The later bite then comes from walking in,
        // not from having stood there all along.
        player.Transform.Position = new Vector3(-3, 0, 0);
        w.Host.RunSeconds(rose.bud_seconds + 0.2f);

        Assert.True(rose.Sharp);
        Assert.Equal(1f, rose.picture.Transform.LocalScale.X, 2);
        player.Transform.Position = Vector3.Zero;
        w.Host.RunFrames(3);
        Assert.True(fear.miedo > calm, "an open rose bites");

        // The rose has already been open for a moment, so the two remaining stages plus 0.1
        // seconds surely reach its end.
        w.Host.RunSeconds(rose.sharp_seconds + rose.wither_seconds + 0.1f);
        Assert.False(rose.IsAlive);
    }

    [Fact]
    public void A_rose_keeps_real_time_so_a_long_pause_does_not_leave_a_garden_behind()
    {
        using var w = new BattleWorld();
        var rose = Rose(w, Vector2.Zero);
        w.Host.Step();
        Time.TimeScale = 0f;
        try
        {
            // The rose's whole life passes while game time stands still. Had it counted game time,
            // it would still be a bud here.
            w.Host.RunSeconds(rose.bud_seconds + rose.sharp_seconds + rose.wither_seconds + 0.1f);
            Assert.False(rose.IsAlive);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }
}

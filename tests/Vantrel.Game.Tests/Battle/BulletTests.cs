/*
 * Exercises enemy bullets in flight, on contact and at the end of their life, and the timed
 * shooter that spawns them. Fire builds a bullet from code, the test sends it off with StartMove,
 * and simulated time runs until positions, destroyed objects or counts can be read. Checks on
 * timing read the state shortly before and shortly after the expected moment. Tests that need a
 * bullet to last switch off destroy_on_time or give it a long lifespan.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Tests.Battle;

public class BulletTests
{
    /// <summary>
    /// Builds a bullet with its layer, position and collider in place before the component is
    /// added, and hands its fields to author during AddComponent. The bullet is not launched; the
    /// caller does that with StartMove.
    /// </summary>
    private static T Fire<T>(Vector2 at, Action<T>? author = null) where T : EnemyProyectile, new()
    {
        var o = new SceneObject(typeof(T).Name) { Layer = BattleLayers.EnemyBullet };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<Engine.Physics.CircleCollider2D>(c => c.radius = 0.1f);
        return o.AddComponent<T>(b => author?.Invoke(b));
    }

    [Fact]
    public void The_two_argument_start_keeps_the_length_of_the_direction_and_the_one_argument_start_normalises()
    {
        using var w = new BattleWorld();
        var a = Fire<EnemyProyectile>(Vector2.Zero);
        var b = Fire<EnemyProyectile>(new Vector2(0, 2));
        var c = Fire<EnemyProyectile>(new Vector2(0, -2), x => x.speed = 2f);

        a.StartMove(new Vector2(1, 1), 2f);
        // The last two arguments are a deviation, which a plain bullet ignores, so this one must
        // fly exactly like the first, 2 units higher.
        b.StartMove(new Vector2(1, 1), 2f, new Vector2(0, 5), 3f);
        c.StartMove(new Vector2(3, 3));
        w.Seconds(1f);

        // A direction of (1, 1) has length √2, so speed 2 covers about 2.83 units in a second. The
        // third bullet's (3, 3) is normalised first and covers just 2.
        Assert.Equal(2f * MathF.Sqrt(2f), a.Transform.Position2D.Length(), 1);
        Assert.Equal(a.Transform.Position2D.X, b.Transform.Position2D.X, 3);
        Assert.Equal(a.Transform.Position2D.Y + 2f, b.Transform.Position2D.Y, 3);
        Assert.Equal(2f, (c.Transform.Position2D - new Vector2(0, -2)).Length(), 1);
    }

    [Fact]
    public void A_bullet_that_touches_the_player_hurts_it_runs_its_extra_effect_and_goes()
    {
        using var w = new BattleWorld();
        var g = w.AddFear();
        var p = w.AddPlayer(new Vector2(0, -2));
        var extra = 0;
        var b = Fire<EnemyProyectile>(new Vector2(0, 2), x => x.damage = 4);
        b.extra_effect.AddListener(() => extra++);
        b.StartMove(new Vector2(0, -1), 5f);

        // The bullet has 4 units to go at 5 a second, so contact comes within 0.8 s and the rest
        // is margin.
        w.Seconds(1.5f);

        Assert.True(b.SceneObject.IsDestroyed);
        // The meter starts at 50, and the bullet's damage of 4 is added to it.
        Assert.Equal(54f, g.miedo);
        Assert.Equal(1, extra);
        Assert.Equal(1, w.EffectCount(10));
    }

    [Fact]
    public void Nothing_but_the_player_stops_a_bullet_it_leaves_the_box_and_goes_when_its_lifespan_is_up()
    {
        using var w = new BattleWorld();
        w.AddBox(2f);
        var p = w.AddPlayer(new Vector2(0, 0));
        // The flight at height 0.6 has to pass over the player at the origin, or a hit would end
        // the bullet before its lifespan does.
        var b = Fire<EnemyProyectile>(new Vector2(-2.5f, 0.6f), x => x.lifespan = 2f);
        b.StartMove(new Vector2(1, 0), 3f);
        w.Step();
        // The shot waits at the bullet's own height, so the two must cross, and both have to
        // survive it.
        var shot = p.SpawnFlower(new Vector3(-1.5f, 0.6f, 0), Quaternion.Identity)!;

        // One step plus 1.9 s is just short of the 2 s lifespan, and the 0.2 s further down goes
        // past it.
        w.Seconds(1.9f);
        Assert.False(b.SceneObject.IsDestroyed);
        Assert.True(b.Transform.Position2D.X > 2.5f);
        Assert.True(shot.ActiveSelf);
        w.Seconds(0.2f);

        Assert.True(b.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_bullet_without_a_lifespan_stays()
    {
        using var w = new BattleWorld();
        var b = Fire<EnemyProyectile>(Vector2.Zero, x => x.destroy_on_time = false);

        w.Seconds(6f);

        Assert.False(b.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_boomerang_flies_out_for_two_seconds_and_back_to_its_start_where_its_lifespan_ends_it()
    {
        using var w = new BattleWorld();
        var b = Fire<ShootBoomeran>(new Vector2(1, 1));
        b.StartMove(new Vector2(0, 1), 2f);

        w.Seconds(2f);
        // Two seconds at speed 2 lead from y = 1 to 5. The next 1.9 s bring it back 3.8 units, to
        // about 1.2.
        Assert.Equal(5f, b.Transform.Position2D.Y, 1);
        w.Seconds(1.9f);
        Assert.Equal(1.2f, b.Transform.Position2D.Y, 0.15f);
        w.Seconds(0.2f);

        Assert.True(b.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Deviation_bends_a_boomerang_set_to_deviate_and_is_ignored_by_a_plain_bullet()
    {
        using var w = new BattleWorld();
        var plain = Fire<EnemyProyectile>(Vector2.Zero);
        var bent = Fire<ShootBoomeran>(Vector2.Zero, x =>
        {
            // With the return flight and destroy_on_time both off, the bullet flies on until
            // life_time ends it at 1.5 s, between the two checks below.
            x.boomeran = false;
            x.use_deviation = true;
            x.destroy_on_time = false;
            x.life_time = 1.5f;
        });
        plain.StartMove(new Vector2(1, 0), 2f, new Vector2(0, 1), 2f);
        bent.StartMove(new Vector2(1, 0), 2f, new Vector2(0, 1), 2f);

        w.Seconds(1f);

        Assert.Equal(0f, plain.Transform.Position2D.Y, 4);
        // Starts along (1, 1) and turns further up: y grows faster than x.
        Assert.True(bent.Transform.Position2D.Y > bent.Transform.Position2D.X);
        // The y part starts at 1 and has passed 2.5 after a second, so the deviation keeps adding
        // up during the flight.
        Assert.True(bent.direction.Y > 2.5f);
        w.Seconds(0.6f);
        Assert.True(bent.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_cross_bullet_turns_into_a_standing_cross_within_its_flight_times()
    {
        using var w = new BattleWorld();
        var cross = new SceneObject("cross");
        var b = Fire<EnemyProjectileCross>(Vector2.Zero, x =>
        {
            x.alive_time = new Vector2(0.5f, 0.8f);
            x.cross_obj = cross;
        });
        cross.Transform.SetParent(b.Transform);
        // Both the cross and its parent bullet are turned, so a final angle of 0 shows that the
        // cross is set upright and does not keep the angle it hung at.
        cross.Transform.LocalAngle = 40f;
        cross.SetActive(false);
        b.Transform.Angle = 30f;
        b.StartMove(new Vector2(1, 0), 1f);

        Assert.InRange(b.timer_, 0.5f, 0.8f);
        Assert.Contains(w.World.Log, l => l.StartsWith("timer is ", StringComparison.Ordinal));
        // 0.45 s is below the shortest flight time of 0.5 s, and 0.45 + 0.4 = 0.85 s is above the
        // longest of 0.8 s, so the checks hold for any drawn timer.
        w.Seconds(0.45f);
        Assert.True(b.SceneObject.ActiveSelf);
        w.Seconds(0.4f);

        Assert.False(b.SceneObject.ActiveSelf);
        Assert.False(b.Enabled);
        Assert.True(cross.ActiveInHierarchy);
        // The cross must leave its parent: under the switched-off bullet it would not be active in
        // the hierarchy, and it has to outlive the bullet's destruction.
        Assert.Null(cross.Transform.Parent);
        Assert.Equal(0f, cross.Transform.Angle, 3);
        w.Seconds(5f);
        Assert.True(b.SceneObject.IsDestroyed);
        Assert.False(cross.IsDestroyed);
    }

    [Fact]
    public void The_timed_shooter_waits_two_seconds_fires_every_delay_plus_a_step_and_stops_when_the_battle_ends()
    {
        using var w = new BattleWorld();
        var g = w.AddFear();
        var points = new[] { new Vector3(-1, 3, 0), new Vector3(1, 3, 0) }.Select(v =>
        {
            var t = new SceneObject("pt").Transform;
            t.Position = v;
            return t;
        }).ToArray();
        new SceneObject("shooter").AddComponent<EnemyP1>(e =>
        {
            e.pts = points;
            e.controller = g;
            // A lifespan of 30 s keeps fired bullets from vanishing during the test, so the count
            // equals the shots fired.
            e.proyectile = BattleWorld.Bullet(lifespan: 30f).GetComponent<EnemyProyectile>();
            e.delay = 0.5f;
        });
        int Bullets() => w.World.FindObjectsOfType<EnemyProyectile>().Count;

        w.Seconds(1.95f);
        Assert.Equal(0, Bullets());
        w.Seconds(0.1f);
        Assert.Equal(1, Bullets());
        w.Seconds(1.75f);
        // 0.5 s plus one step of 0.02: shots at about 2.0, 2.52, 3.04 and 3.56.
        Assert.Equal(4, Bullets());
        var first = w.World.FindObjectsOfType<EnemyProyectile>()[0];
        Assert.Equal(new Vector2(0, -1), first.direction);
        Assert.Equal(3f, first.speed);
        // The bullet falls straight down, so its x still tells which of the two points it came
        // from.
        Assert.Contains(MathF.Round(first.Transform.Position.X), new[] { -1f, 1f });

        g.juego_terminado = true;
        // Three seconds at this rate would bring at least five more shots, so an unchanged count
        // shows that the shooter has stopped.
        w.Seconds(3f);
        Assert.Equal(4, Bullets());
    }
}

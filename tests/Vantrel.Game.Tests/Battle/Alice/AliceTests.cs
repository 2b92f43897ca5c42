using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Alice;

namespace Vantrel.Game.Tests.Battle.Alice;

public class AliceTests
{
    private static AliceBossAttackF1 Figure(string name, Vector2 at, SceneObject bullet)
    {
        var hinge = new SceneObject(name);
        hinge.Transform.Position = new Vector3(at, 0);
        var muzzle = new SceneObject("muzzle", hinge.Transform);
        muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return hinge.AddComponent<AliceBossAttackF1>(f =>
        {
            f.pivot = muzzle.Transform;
            f.bullet = bullet;
            f.particles = BattleWorld.Effect("sparkle", hinge.Transform);
        });
    }

    private static AliceControllerF1 Conductor(AliceBossAttackF1[] figures, SceneObject? butterfly = null) =>
        new SceneObject("alice").AddComponent<AliceControllerF1>(c =>
        {
            c.alices = figures;
            c.butterfly = butterfly;
            c.range_instance = new Vector2(-2f, 2f);
            c.butterfly_ps = BattleWorld.Effect("swarm");
        });

    private static List<EnemyProyectile> Flying(World w) => [.. w.FindObjectsOfType<EnemyProyectile>().Where(b => b.SceneObject.ActiveSelf)];

    [Theory]
    [InlineData(false, 10, 5f)]
    [InlineData(true, 3, 9f)]
    public void A_call_fires_one_figures_wave_from_its_own_muzzle_with_one_sound(bool shortWave, int volleys, float speed)
    {
        using var w = new BattleWorld();
        var bullet = BattleWorld.Bullet(lifespan: 10f);
        AliceBossAttackF1[] figures = [Figure("a", new(-5, 0), bullet), Figure("b", new(0, 0), bullet), Figure("c", new(5, 0), bullet)];
        var alice = Conductor(figures);
        w.Step();

        if (shortWave)
            alice.CallShoot2();
        else
            alice.CallShoot();
        // A volley every 0.18 s of real time, the last one 0.18 s before the wave is over (1.8 s and 0.54 s).
        var last = (volleys - 1) * AliceBossAttackF1.Wait;
        // (each wait ends on a frame, so a wave runs a frame or so long per volley).
        w.Seconds(last * 0.8f);
        var early = Flying(w.World).Count;
        w.Seconds(last * 0.2f + 0.3f);

        var shots = Flying(w.World);
        Assert.InRange(early, 1, volleys - 1);
        Assert.Equal(volleys, shots.Count);
        var from = alice.LastFigure!.pivot!.Position.X;
        Assert.All(shots, b => Assert.Equal(from, b.Transform.Position.X, 3));
        Assert.All(shots, b => Assert.Equal(speed, b.speed, 3));
        Assert.All(shots, b => Assert.True(b.direction.Y < -0.99f, "bullets leave along the muzzle's up direction"));
        Assert.Equal(1, w.EffectCount(AliceControllerF1.ShootSound));
    }

    [Fact]
    public void Figures_are_picked_uniformly()
    {
        using var w = new BattleWorld();
        const int draws = 6000;
        var counts = new int[3];
        for (var i = 0; i < draws; i++)
            counts[AliceControllerF1.PickIndex(3)]++;

        // Each figure within four standard deviations of a third (sd of about 37 draws here).
        Assert.All(counts, c => Assert.InRange(c, draws / 3 - 150, draws / 3 + 150));
        Assert.Equal(-1, AliceControllerF1.PickIndex(0));
    }

    [Fact]
    public void A_butterfly_wave_sends_four_butterflies_from_under_the_arena_spaced_by_the_wait()
    {
        using var w = new BattleWorld();
        var template = SceneObject.CreateTemplate("butterfly");
        template.AddComponent<RedButterlfly>(b => b.speed = 0f);
        var alice = Conductor([Figure("a", Vector2.Zero, BattleWorld.Bullet())], template);
        alice.time_between = 0.5f;
        w.Step();

        alice.StartButterflyWave();
        w.Step();
        Assert.True(alice.butterfly_ps!.isPlaying);
        w.Seconds(0.25f);
        Assert.Single(w.World.FindObjectsOfType<RedButterlfly>());
        w.Seconds(0.5f);
        Assert.Equal(2, w.World.FindObjectsOfType<RedButterlfly>().Count);
        w.Seconds(1.2f);

        var all = w.World.FindObjectsOfType<RedButterlfly>();
        Assert.Equal(4, all.Count);
        Assert.All(all, b =>
        {
            Assert.Equal(-5f, b.Transform.Position.Y, 3);
            Assert.InRange(b.Transform.Position.X, -2f, 2f);
        });
        w.Seconds(5f);
        Assert.Empty(w.World.FindObjectsOfType<RedButterlfly>());
    }

    private static SceneObject Butterfly(Vector2 at, float timeEffect)
    {
        var o = new SceneObject("butterfly") { Layer = BattleLayers.EnemyBullet };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.3f;
            c.isTrigger = true;
        });
        var ps = BattleWorld.Effect("caught", o.Transform);
        o.AddComponent<RedButterlfly>(b =>
        {
            b.speed = 0f;
            b.time_effect = timeEffect;
            b.ps = ps;
        });
        return o;
    }

    [Fact]
    public void A_caught_butterfly_makes_the_player_half_as_large_again_for_its_time_then_exactly_the_resting_size()
    {
        using var w = new BattleWorld();
        w.AddFear();
        var p = w.AddPlayer();
        var b = Butterfly(Vector2.Zero, 3f);
        var ps = b.GetComponent<RedButterlfly>()!.ps!;
        w.Step(3);

        Assert.True(b.IsDestroyed);
        Assert.Null(ps.Transform.Parent);
        Assert.Equal(new Vector3(PlayerController.RestingScale * 1.5f), p.Transform.LocalScale);
        Assert.Equal(1, w.EffectCount(30));
        w.Seconds(2.8f);
        Assert.True(p.IsGrown);
        w.Seconds(0.4f);
        Assert.Equal(new Vector3(PlayerController.RestingScale), p.Transform.LocalScale);
        Assert.False(p.IsGrown);
    }

    [Fact]
    public void A_second_catch_while_grown_neither_stacks_nor_is_cut_short_by_the_first_ones_end()
    {
        using var w = new BattleWorld();
        w.AddFear();
        var p = w.AddPlayer();
        Butterfly(Vector2.Zero, 3f);
        w.Step(3);
        w.Seconds(2f);
        Butterfly(Vector2.Zero, 3f);
        w.Step(3);

        Assert.Equal(new Vector3(PlayerController.RestingScale * 1.5f), p.Transform.LocalScale);
        // The first growth would have ended here; the second one holds.
        w.Seconds(1.5f);
        Assert.Equal(new Vector3(PlayerController.RestingScale * 1.5f), p.Transform.LocalScale);
        w.Seconds(1.6f);
        Assert.Equal(new Vector3(PlayerController.RestingScale), p.Transform.LocalScale);
    }

    [Fact]
    public void Player_shots_and_other_things_pass_through_a_butterfly()
    {
        using var w = new BattleWorld();
        var b = Butterfly(Vector2.Zero, 3f);
        var shot = new SceneObject("shot") { Tag = BattleTags.PlayerShot, Layer = BattleLayers.PlayerShot };
        shot.AddComponent<Rigidbody2D>();
        shot.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        w.Step(3);

        Assert.False(b.IsDestroyed);
    }

    private static (AliceSprite Look, SpriteRenderer[] Parts, SpriteRenderer Extra) Look()
    {
        var root = new SceneObject("alice");
        var parts = Enumerable.Range(0, 4).Select(i => new SceneObject("part " + i, root.Transform).AddComponent<SpriteRenderer>()).ToArray();
        var extra = new SceneObject("mask", root.Transform).AddComponent<SpriteRenderer>();
        var look = root.AddComponent<AliceSprite>(a =>
        {
            a.parts = parts;
            a.part_extra = extra;
            a.madness_1 = new Material { Name = "mad 1" };
            a.madness_2 = new Material { Name = "mad 2" };
            a.normal = new Material { Name = "normal" };
        });
        return (look, parts, extra);
    }

    [Fact]
    public void The_madness_look_switches_every_piece_in_and_out()
    {
        using var w = new BattleWorld();
        var (look, parts, extra) = Look();

        for (var round = 0; round < 2; round++)
        {
            look.AliceMadness();
            Assert.All(parts, p => Assert.Same(look.madness_1, p.material));
            Assert.Same(look.madness_2, extra.material);
            Assert.True(look.Mad);

            look.AliceUnmadness();
            Assert.All(parts, p => Assert.Same(look.normal, p.material));
            Assert.Same(look.normal, extra.material);
            Assert.False(look.Mad);
        }
    }

    [Fact]
    public void SetMaterial_leaves_the_extra_piece_alone_and_unmadness_restores_it()
    {
        using var w = new BattleWorld();
        var (look, parts, extra) = Look();
        look.AliceMadness();
        var other = new Material { Name = "other" };

        look.SetMaterial(other);

        Assert.All(parts, p => Assert.Same(other, p.material));
        Assert.Same(look.madness_2, extra.material);
        look.AliceUnmadness();
        Assert.Same(look.normal, extra.material);
    }
}

/*
 * Covers how battle enemies lose life, hurt the player and die, from single bodies and hazards to
 * hands that share one life bar. Enemy builds a body with its collider and effects, and Shot parks
 * a pooled player shot on top of it, so contact comes in the next physics steps without any
 * flight. Damage to the player is read from the fear meter, which starts at 50. Where a contact
 * must happen again, the player is moved away and back.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Tests.Battle;

public class EnemyTests
{
    /// <summary>
    /// Builds an enemy with a round collider and two effects. The effects are assigned before
    /// author runs, so a test can replace them. The death effect is a switched-off child of the
    /// body and has to be detached on death to outlive it.
    /// </summary>
    private static T Enemy<T>(BattleWorld w, Vector2 at, Action<T>? author = null, float radius = 0.5f) where T : EnemyBase, new()
    {
        var o = new SceneObject(typeof(T).Name) { Layer = BattleLayers.Enemy };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<CircleCollider2D>(c => c.radius = radius);
        var hit = BattleWorld.Effect("hit fx");
        var death = BattleWorld.Effect("death fx", o.Transform);
        death.SceneObject.SetActive(false);
        return o.AddComponent<T>(e =>
        {
            e.particles = hit;
            e.particles_destroyed = death;
            author?.Invoke(e);
        });
    }

    /// <summary>Takes a shot out of the player's pool and parks it at <paramref name="at"/>, not moving.</summary>
    private static PlayerProyectile Shot(PlayerController p, Vector2 at)
    {
        // The pool must have a free shot here, as the result is used without a null check.
        var s = p.SpawnFlower(new Vector3(at, 0), Quaternion.Identity)!.GetComponent<PlayerProyectile>()!;
        // Gives the shot the player's petal effect, so a test can see where the shot vanished by
        // looking at petals_bullets.
        s.particle_on_destroy = p.petals_bullets!.SceneObject;
        return s;
    }

    [Fact]
    public void The_killing_shot_vanishes_with_its_effect_the_body_goes_at_the_end_of_the_frame_and_a_second_shot_in_the_same_step_passes()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(-4, 0));
        var died = 0;
        var boss = Enemy<EnemyBoss2Head>(w, new Vector2(2, 0), e => e.life = 1);
        boss.onDie.AddListener(() => died++);
        w.Step();
        // Both shots lie 0.1 from the centre of a body with radius 0.5, so they touch it in the
        // same step while it has one point left.
        var first = Shot(p, new Vector2(2, 0.1f));
        var second = Shot(p, new Vector2(2, -0.1f));

        w.Step(2);

        Assert.False(boss.vivo);
        Assert.True(boss.SceneObject.IsDestroyed);
        Assert.Equal(1, died);
        // One shot took the last point and went back to the pool; the other passed through the dying body.
        var shots = new[] { first, second };
        // Which of the two shots is handled first is left open, so the test counts the spent ones
        // and does not name one.
        Assert.Equal(1, shots.Count(s => !s.SceneObject.ActiveSelf));
        Assert.Contains(shots.Single(s => !s.SceneObject.ActiveSelf), p.flowers);
        Assert.Equal(1, w.EffectCount(20));
        Assert.True(p.petals_bullets!.isPlaying);
        // The petals must hang free of the shot, which has gone back to the pool switched off.
        Assert.Null(p.petals_bullets.Transform.Parent);
        Assert.Equal(2f, p.petals_bullets.Transform.Position.X, 3);
        // The death effect is left behind, five times larger, and restarted.
        var fx = boss.particles_destroyed!;
        Assert.False(fx.SceneObject.IsDestroyed);
        Assert.Null(fx.Transform.Parent);
        Assert.Equal(5f, fx.Transform.LocalScale.X);
        Assert.Contains("death fx  ", w.World.Log);
    }

    [Fact]
    public void Shots_take_one_point_each_and_move_the_hit_effect_to_the_shot()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(-4, 0));
        var hand = Enemy<EnemyHand1>(w, new Vector2(2, 0), e => e.life = 3);
        w.Step();

        Shot(p, new Vector2(2.3f, 0.2f));
        w.Step(2);
        Shot(p, new Vector2(2, 0));
        w.Step(2);

        // Two shots at one point each leave 1 of 3, so the hand is still alive.
        Assert.Equal(1, hand.life);
        Assert.True(hand.vivo);
        // The effect sits where the second shot was, not at the first one's (2.3, 0.2).
        Assert.Equal(new Vector2(2f, 0f), hand.particles!.Transform.Position2D);
        Assert.Equal(new Vector3(2, 0, 0), hand.pos);
        Assert.Equal(2, w.EffectCount(20));
    }

    [Fact]
    public void The_player_touching_an_enemy_gets_its_damage_and_a_dead_enemy_hurts_no_one()
    {
        using var w = new BattleWorld();
        var g = w.AddFear();
        var p = w.AddPlayer(new Vector2(-3, 0));
        var e = Enemy<EnemyHand1>(w, new Vector2(0, 0), x => x.damage = 6);
        w.Step();

        p.rb2d!.position = new Vector2(0.3f, 0);
        w.Step(3);
        // 50 at the start plus the damage of 6.
        Assert.Equal(56f, g.miedo);
        // The player stays inside the enemy for 30 more steps, and lasting contact must not add a
        // second hit.
        w.Step(30);
        Assert.Equal(56f, g.miedo);

        e.vivo = false;
        // Leaving and coming back makes a fresh contact. Without it, an unchanged fear would say
        // nothing about the dead enemy.
        p.rb2d.position = new Vector2(-3, 0);
        w.Step(3);
        p.rb2d.position = new Vector2(0.3f, 0);
        w.Step(3);
        Assert.Equal(56f, g.miedo);
    }

    [Fact]
    public void A_shot_hitting_a_hazard_vanishes_and_the_hazard_loses_nothing_and_makes_no_sound()
    {
        using var w = new BattleWorld();
        var g = w.AddFear();
        var p = w.AddPlayer(new Vector2(-4, 0));
        var extra = 0;
        // With a single point of life, one counted hit would show at once.
        var hazard = Enemy<HazardObject>(w, new Vector2(2, 0), h => h.life = 1);
        hazard.OnExtraEffect.AddListener(() => extra++);
        w.Step();

        var shot = Shot(p, new Vector2(2, 0));
        w.Step(2);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal(1, hazard.life);
        Assert.Empty(w.EffectsPlayed());
        Assert.False(hazard.particles!.isPlaying);

        p.rb2d!.position = new Vector2(2, 0);
        w.Step(3);
        // The player's touch adds one point to the 50.
        Assert.Equal(51f, g.miedo);
        // The shot and the player both touched the hazard, yet the extra effect ran once.
        Assert.Equal(1, extra);
        Assert.False(hazard.SceneObject.IsDestroyed);

        // Neither contact removed the hazard, while this call has it gone by the next step.
        hazard.Dissapear_Bullet();
        w.Step();
        Assert.True(hazard.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_hand_group_shares_one_bar_and_its_hands_die_together_once()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(-4, -3));
        var canvas = new SceneObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var bar = new SceneObject("bar", canvas.Transform, ui: true).AddComponent<Slider>(s => s.interactable = false);
        var groupObject = new SceneObject("hands");
        var hands = new List<EnemyHand2>();
        // The group and its hands refer to each other, so the group is made first and its list is
        // filled once the hands exist, still before the first step.
        var parent = groupObject.AddComponent<EnemyHandParentF1>(g =>
        {
            g.life = 3;
            g.lifebar = bar;
        });
        hands.Add(Enemy<EnemyHand2>(w, new Vector2(-1, 2), h => h.controller = parent));
        hands.Add(Enemy<EnemyHand2>(w, new Vector2(1, 2), h => h.controller = parent));
        parent.hands = [.. hands.Select(h => h.SceneObject)];
        var died = 0;
        parent.ondie.AddListener(() => died++);
        w.Step();
        Assert.Equal(3f, bar.maxValue);

        Shot(p, new Vector2(-1, 2));
        w.Step(2);
        Assert.Equal(2, parent.life);
        Assert.Equal(2f, bar.value);
        // The hand keeps its own point: the hit was taken from the group's 3.
        Assert.Equal(1, hands[0].life);
        Shot(p, new Vector2(1, 2));
        w.Step(2);
        // The third hit lands on a hand that was already hit. Life goes 3, 2, 1, 0 whichever hand
        // is struck, and then both hands go.
        Shot(p, new Vector2(-1, 2));
        w.Step(2);

        Assert.Equal(0, parent.life);
        Assert.False(parent.vivo);
        Assert.All(hands, h => Assert.True(h.SceneObject.IsDestroyed));
        Assert.Equal(1, died);
        Assert.Equal(2, w.EffectCount(21));
        // A hit on the dead group must neither raise ondie again nor push the bar below 0.
        parent.GetDamage();
        Assert.Equal(1, died);
        Assert.Equal(0f, bar.value);
    }

    /// <summary>
    /// Difficulty -1 and 0 both read the first entry, 5, and difficulty 1 reads the second, 9.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 5)]
    [InlineData(1, 9)]
    public void On_hard_the_difficulty_bodies_take_their_points_from_the_second_entry(int difficulty, int life)
    {
        using var w = new BattleWorld(difficulty);
        var jogio = Enemy<EnemyJoGio>(w, Vector2.Zero, e => e.life_dif = [5, 9]);
        var group = new SceneObject("group").AddComponent<EnemyHandParentF1>(g =>
        {
            g.use_dificult = true;
            g.life_dif = [5, 9];
        });
        // Here use_dificult stays off, so the table is ignored and the authored life of 2 remains.
        var plain = new SceneObject("plain").AddComponent<EnemyHandParentF1>(g =>
        {
            g.life = 2;
            g.life_dif = [5, 9];
        });

        // No step has run yet, so the life is already chosen while the component is being added.
        Assert.Equal(life, jogio.life);
        Assert.Equal(life, group.life);
        Assert.Equal(2, plain.life);
    }

    [Fact]
    public void A_finger_hand_fires_every_second_from_its_muzzle()
    {
        using var w = new BattleWorld();
        var muzzle = new SceneObject("finger").Transform;
        muzzle.Position = new Vector3(0, 3, 0);
        // Turned by 180 degrees, the muzzle's up direction points down, which gives the expected
        // shot direction of (0, -1).
        muzzle.Angle = 180f;
        Enemy<EnemyHand3>(w, new Vector2(0, 3), h =>
        {
            h.proyectile = BattleWorld.Bullet().GetComponent<EnemyProyectile>();
            h.pivot_finger = muzzle;
        });

        // Shots fall at about 1, 2 and 3 s. The extra 0.2 s allows for frame rounding and stays
        // well short of a fourth.
        w.Seconds(3.2f);

        var bullets = w.World.FindObjectsOfType<EnemyProyectile>();
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, b =>
        {
            Assert.Equal(6f, b.speed);
            Assert.Equal(0f, b.direction.X, 4);
            Assert.Equal(-1f, b.direction.Y, 4);
        });
        Assert.Equal(3, w.EffectCount(25));
    }
}

/*
 * Tests the player in a small battle world: its pool of shots, the damage it takes, and its
 * movement and aim from keys, mouse, gamepad and touch sticks. A typical test adds the player,
 * runs one step, sets input on w.Input and lets time pass. Held input stays down until it is
 * released. Shots wait in p.flowers, leave that list when fired and come back when they are
 * switched off, so tests count flying shots from the gap in the pool or find them by start_move.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Battle;

public class PlayerControllerTests
{
    /// <summary>
    /// Counts shots in flight as those missing from the pool. This only makes sense once the pool
    /// has been filled: for a player whose pool stayed empty it would give 100.
    /// </summary>
    private static int Flying(PlayerController p) => PlayerController.PoolSize - p.flowers.Count;

    [Fact]
    public void Creation_fills_the_pool_with_100_idle_shots_and_wears_the_equipped_skin()
    {
        using var w = new BattleWorld(skin: 1);
        w.AddFear();
        var p = w.AddPlayer();

        Assert.Same(p, PlayerController.instance);
        Assert.Equal(100, p.flowers.Count);
        // Guards against the same shot being listed twice, which a plain count would miss.
        Assert.Equal(100, p.flowers.Distinct().Count());
        Assert.All(p.flowers, s =>
        {
            Assert.False(s.SceneObject.ActiveSelf);
            // Fresh shots are children of the player. They lose that parent when fired and do not
            // get it back.
            Assert.Same(p.Transform, s.Transform.Parent);
            Assert.Same(p, s.controller);
        });
        Assert.Same(BattleWorld.TealSkin, p.sprt_player!.sprite);
        Assert.True(p.rotate);
    }

    [Fact]
    public void A_stored_skin_or_shot_number_outside_the_lists_falls_back_to_the_first()
    {
        using var w = new BattleWorld(author: gm =>
        {
            // One number is past the end and the other below zero, so both sides of the range
            // check are covered.
            gm.eventos_int[IntIndex.Skin].value = 7;
            gm.eventos_int[IntIndex.Shot].value = -2;
        });
        var p = w.AddPlayer();

        Assert.Same(BattleWorld.RedSkin, p.sprt_player!.sprite);
        // A full pool shows that a shot template was still found in spite of the stored -2.
        Assert.Equal(100, p.flowers.Count);
    }

    [Fact]
    public void A_shot_template_authored_switched_off_leaves_the_pool_empty_and_nothing_is_fired()
    {
        var off = SceneObject.CreateTemplate("off shot");
        off.Tag = BattleTags.PlayerShot;
        off.AddComponent<PlayerProyectile>();
        off.SetActive(false);
        using var w = new BattleWorld(author: gm => gm.bullets = [off]);
        var p = w.AddPlayer();
        w.Input.Hold(Key.Right);

        w.Seconds(1f);

        Assert.Empty(p.flowers);
        // Aim was held for a whole second, yet the player is still ready to shoot: an attempt that
        // finds no shot in the pool does not leave it waiting.
        Assert.True(p.can_shoot);
    }

    /// <summary>
    /// Fear starts at 50 and the hit is worth 7. Difficulty -1 leaves it at 50, while 0 and 1 bring
    /// it to 57. The camera shake depends only on the extra animations setting, not on the
    /// difficulty.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 50f, true)]
    [InlineData(0, true, 57f, true)]
    [InlineData(1, false, 57f, false)]
    public void A_hit_adds_fear_except_on_easy_and_always_shows_the_hurt(int difficulty, bool extraAnimations, float fearAfter, bool shakes)
    {
        using var w = new BattleWorld(difficulty, extraAnimations);
        var fear = w.AddFear();
        var p = w.AddPlayer();
        w.Step();

        p.GetDamage(7);

        Assert.Equal(fearAfter, fear.miedo);
        // The bar must follow the number in the same call, as no step runs between the hit and
        // this check.
        Assert.Equal(fearAfter, fear.barra_de_miedo!.value);
        Assert.True(p.petals!.isPlaying);
        Assert.Equal(["fx 10", "fx 9"], w.EffectsPlayed());
        Assert.Equal("taviones_fear", p.tavione_anim!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(shakes ? "camera_shake" : "idle", w.CameraAnim.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void Holding_aim_fires_one_shot_every_quarter_second_and_letting_go_stops_at_once()
    {
        using var w = new BattleWorld();
        w.AddFear();
        var p = w.AddPlayer();
        w.Step();
        w.Input.Hold(Key.Right);

        w.Seconds(2f);
        var fired = Flying(p);
        w.Input.Release(Key.Right);
        w.Seconds(1f);

        // One shot at once, then one each time 0.25 s of frames have added up and a step follows.
        Assert.InRange(fired, 7, 9);
        // Equality works here because only about 3 seconds have passed. A shot returns to the pool
        // after 4, and from then on this count would fall even without new shots.
        Assert.Equal(fired, Flying(p));
    }

    [Fact]
    public void While_paused_no_shot_leaves_and_the_flower_still_spins()
    {
        using var w = new BattleWorld(skin: 1);
        w.AddFear();
        var p = w.AddPlayer();
        w.Step();
        w.World.Clock.TimeScale = 0f;
        // Read after the pause begins, so only paused frames count towards the turn. DeltaAngle
        // below also copes with the angle wrapping past 360.
        var angle = p.flower_obj!.Transform.LocalAngle;
        w.Input.Hold(Key.Right);

        w.Step(30);

        Assert.Equal(0, Flying(p));
        // Two degrees a frame, real frames: 30 frames turn it 60 degrees.
        Assert.Equal(60f, Mathf.DeltaAngle(angle, p.flower_obj.Transform.LocalAngle), 2);
    }

    [Fact]
    public void Keyboard_moves_at_the_player_speed_and_a_diagonal_is_no_faster()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer();
        w.Step();
        w.Input.Hold(Key.D);
        w.Seconds(1f);
        var straight = p.Transform.Position2D;
        w.Input.Hold(Key.W);
        w.Seconds(1f);
        // D is still held while W is added. Subtracting the first second's path leaves the
        // diagonal part alone.
        var diagonal = p.Transform.Position2D - straight;

        Assert.Equal(BattleWorld.PlayerSpeed, straight.X, 0.1f);
        Assert.Equal(0f, straight.Y, 3);
        // Without limiting the input's length, two keys together would give about 1.41 times the
        // speed.
        Assert.Equal(BattleWorld.PlayerSpeed, diagonal.Length(), 0.1f);
        Assert.Equal(diagonal.X, diagonal.Y, 2);
    }

    [Fact]
    public void The_arrow_keys_aim_and_do_not_move_the_player()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer();
        w.Step();
        w.Input.Hold(Key.Up);

        w.Seconds(0.5f);

        Assert.Equal(Vector2.Zero, p.Transform.Position2D);
        // First rather than Single, since half a second of held aim can release more than one
        // shot.
        var shot = w.World.FindObjectsOfType<PlayerProyectile>().First(s => s.start_move);
        Assert.Equal(Vector2.UnitY, shot.direction);
    }

    [Fact]
    public void A_half_leaned_left_stick_moves_at_half_speed()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer();
        w.Step();
        // The dead zone is rescaled, so lean past it: 0.19 + 0.81 / 2 reads as 0.5.
        w.Input.Gamepad()[GamepadAxis.LeftX] = 0.595f;

        w.Seconds(1f);

        Assert.Equal(BattleWorld.PlayerSpeed / 2, p.Transform.Position2D.X, 0.1f);
    }

    [Fact]
    public void The_right_stick_aims()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer();
        w.Step();
        w.Input.Gamepad()[GamepadAxis.RightX] = -1f;

        w.Step(3);

        // Three steps are too short for a second shot, so Single also checks that just one was
        // fired.
        var shot = w.World.FindObjectsOfType<PlayerProyectile>().Single(s => s.start_move);
        Assert.Equal(-Vector2.UnitX, shot.direction);
        Assert.Equal(Vector2.Zero, p.Transform.Position2D);
    }

    [Fact]
    public void Holding_the_mouse_button_fires_towards_the_pointer()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(-1, 0));
        w.Step();
        // 100 pixels a unit around the screen's centre: (3, 4) units from the player is (1160, 140).
        w.Input.MoveMouse(new Vector2(960 + 200, 540 - 400));
        w.Input.HoldMouse(0);

        w.Step(3);

        var shot = w.World.FindObjectsOfType<PlayerProyectile>().Single(s => s.start_move);
        // The offset (3, 4) has length 5, so the direction is (0.6, 0.8). Screen y grows
        // downwards, which is why the pointer sits at 540 - 400 to be above the player.
        Assert.Equal(0.6f, shot.direction.X, 3);
        Assert.Equal(0.8f, shot.direction.Y, 3);
        w.Seconds(0.5f);
        Assert.True(shot.Transform.Position2D.Y > 1f);
    }

    [Fact]
    public void With_inverted_controls_the_player_moves_against_the_keys_but_aims_with_them()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(author: x => x.inversed_controllers = true);
        w.Step();
        w.Input.Hold(Key.D);
        w.Input.Hold(Key.W);
        w.Input.Hold(Key.Right);

        w.Seconds(0.5f);

        // D and W would normally move the player right and up. Inverted, both coordinates fall,
        // while the shot below still goes right with the arrow key.
        Assert.True(p.Transform.Position2D.X < -0.5f);
        Assert.True(p.Transform.Position2D.Y < -0.5f);
        var shot = w.World.FindObjectsOfType<PlayerProyectile>().First(s => s.start_move);
        Assert.Equal(Vector2.UnitX, shot.direction);
    }

    [Fact]
    public void A_shot_stopped_by_a_hit_keeps_its_flight_time_and_flies_only_the_rest_of_four_seconds_next_time()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer();
        w.Step();
        // Takes a shot straight from the pool without any input, so the player's own firing cannot
        // disturb the timing.
        var shot = p.SpawnFlower(Vector3.Zero, Quaternion.Identity)!.GetComponent<PlayerProyectile>()!;
        shot.StartMove(Vector2.UnitX);
        w.Seconds(1.5f);
        shot.SceneObject.SetActive(false);
        Assert.Contains(shot, p.flowers);
        // Switching the shot off put it back in the pool. SpawnFlower takes the entry at the
        // front, so the shot is moved there to be the next one handed out.
        p.flowers.Remove(shot);
        p.flowers.Insert(0, shot);

        Assert.Same(shot.SceneObject, p.SpawnFlower(Vector3.Zero, Quaternion.Identity));
        var frames = 0;
        // The limit of 1000 frames keeps a shot that never ends from hanging the test.
        while (shot.SceneObject.ActiveSelf && frames < 1000)
        {
            w.Step();
            frames++;
        }

        // 1.5 of the 4 seconds were used on the first flight, so 2.5 remain.
        Assert.Equal(2.5f, frames * w.Host.FrameDelta, 1);
        // Running out the full time resets the timer, whereas being switched off early keeps it.
        Assert.Equal(0f, shot.timer);
    }

    [Fact]
    public void A_fired_shot_leaves_the_player_at_the_reference_scale_and_returns_to_the_pool_after_four_seconds()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer(new Vector2(0.5f, 0.5f));
        w.Step();
        w.Input.Hold(Key.Right);
        w.Step(2);
        // Released after two steps, so one shot is out and Single can find it.
        w.Input.Release(Key.Right);
        var shot = w.World.FindObjectsOfType<PlayerProyectile>().Single(s => s.start_move);

        // A shot in flight has no parent, otherwise it would be dragged along by the player's
        // movement.
        Assert.Null(shot.Transform.Parent);
        Assert.Equal(new Vector3(0.5f), shot.Transform.LocalScale);
        Assert.Same(p.petals_bullets!.SceneObject, shot.particle_on_destroy);
        w.Seconds(4.1f);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal(100, p.flowers.Count);
        Assert.Null(shot.Transform.Parent);
    }

    [Fact]
    public void After_a_growth_the_player_is_back_at_0_69_when_the_real_time_is_up_even_during_a_pause()
    {
        using var w = new BattleWorld();
        var p = w.AddPlayer();
        w.Step();
        p.Transform.LocalScale *= 1.5f;
        // The axes are made uneven on purpose. The reset must set all three to 0.69 and not just
        // undo a factor of 1.5.
        p.Transform.LocalScale = new Vector3(p.Transform.LocalScale.X, 2f, 3f);
        p.GetBigger(5f);
        w.World.Clock.TimeScale = 0f;

        // 4.9 seconds is just short of the 5 asked for, and the next 0.2 goes just past it. Game
        // time stands still throughout, so only real time can end the growth.
        w.Seconds(4.9f);
        Assert.NotEqual(new Vector3(0.69f), p.Transform.LocalScale);
        w.Seconds(0.2f);

        Assert.Equal(new Vector3(0.69f), p.Transform.LocalScale);
        // A short burst may have stopped emitting already while its particles are still alive, so
        // either sign counts.
        Assert.True(p.petals!.isPlaying || p.petals.particleCount > 0);
        Assert.Equal(1, w.EffectCount(30));
    }

    [Fact]
    public void The_walls_of_the_box_hold_the_player_also_while_the_box_moves_and_shrinks()
    {
        using var w = new BattleWorld();
        var box = w.AddBox(4f);
        var p = w.AddPlayer();
        var goal = new SceneObject("goal").Transform;
        goal.Position = new Vector3(1.5f, 0, 0);
        w.Step();
        w.Input.Hold(Key.A);
        w.Seconds(2f);
        // A box of size 4 has its left wall at x = -2. The player's centre stops a little inside
        // it because of the player's own width.
        Assert.InRange(p.Transform.Position2D.X, -2f, -1.7f);

        box.MoveToAPosition(goal);
        box.DecreaseSize();
        w.Seconds(1f);

        // The box now spans 1.5 +- 2 * 0.95: the wall has pushed the player along.
        var left = 1.5f - 2f * box.Transform.LocalScale.X;
        Assert.InRange(p.Transform.Position2D.X, left, left + 0.3f);
        w.Input.Release(Key.A);
        w.Input.Hold(Key.W);
        w.Seconds(2f);
        // The goal lies at y = 0, so the top wall is at half the size times the current scale.
        Assert.True(p.Transform.Position2D.Y < 2f * box.Transform.LocalScale.Y);
    }

    [Fact]
    public void On_a_phone_the_sticks_move_and_aim_and_the_keys_do_nothing()
    {
        using var w = new BattleWorld(platform: "android");
        var canvas = new SceneObject("Sticks", null, ui: true);
        canvas.AddComponent<Engine.UI.Canvas>();
        new SceneObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        // Places a 300 pixel stick 200 pixels above the bottom edge. Touches count y from the top,
        // which makes its centre 1080 - 200 = 880.
        Joystick Stick(string name, float x)
        {
            var o = new SceneObject(name, canvas.Transform, ui: true);
            ((Engine.UI.RectTransform)o.Transform).Place(new Vector2(0, 0), new Vector2(x, 200), new Vector2(300, 300));
            return o.AddComponent<Joystick>();
        }
        var move = Stick("move", 300);
        var aim = Stick("aim", 1620);
        var p = w.AddPlayer(author: x =>
        {
            x.stick_movement = move;
            x.stick_shoot = aim;
        });
        w.Step();
        // On this platform a held key must have no effect, so the player has to stay at the
        // origin.
        w.Input.Hold(Key.D);
        w.Seconds(0.5f);
        Assert.Equal(Vector2.Zero, p.Transform.Position2D);
        w.Input.Release(Key.D);

        // The movement stick's centre is at (300, 880) on the screen; drag its knob fully up.
        w.Input.AddTouch(new Engine.Inputs.Touch(1, TouchPhase.Began, new Vector2(300, 880), Vector2.Zero));
        w.Step();
        for (var i = 0; i < 30; i++)
        {
            // Sent again before each step to keep the finger down. From 880 to 700 is 180 pixels,
            // more than the stick's half size of 150, so the knob is at its limit and the
            // direction has length 1.
            w.Input.AddTouch(new Engine.Inputs.Touch(1, TouchPhase.Moved, new Vector2(300, 700), Vector2.Zero));
            w.Step();
        }
        Assert.Equal(Vector2.UnitY, move.Direction);
        // Full lean means full speed for 30 frames. The tolerance leaves room for a frame or so of
        // delay.
        Assert.Equal(BattleWorld.PlayerSpeed * 30 * w.Host.FrameDelta, p.Transform.Position2D.Y, 0.3f);

        w.Input.AddTouch(new Engine.Inputs.Touch(1, TouchPhase.Ended, new Vector2(300, 700), Vector2.Zero));
        w.Step();
        Assert.Equal(Vector2.Zero, move.Direction);
        // The drag was on the movement stick only, so no shot may have left the pool.
        Assert.Equal(0, Flying(p));
    }
}

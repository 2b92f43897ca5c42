/*
 * Exercises the first-person walk through simulated input: looking by mouse, stick or finger,
 * walking by keys or an on-screen joystick, and meeting NPCs, walls, a fall and collectable toys.
 * Each test builds a walk world for a platform, whose builder callback places the walker and
 * props, then feeds input and steps frames. Touch input is added again for each frame it should be
 * seen in. Which finger looks and which one moves is kept in static state, so a test must release
 * or replace it through its own world.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

// The touch roles are process-wide, so the walk's tests take turns.
[Collection(WalkWorld.Collection)]
public class FirstPersonWalkTests
{
    /// <summary>
    /// The movement is passed in by hand and is not worked out from the position, so a test can
    /// place a finger on one side and still choose how far it moved.
    /// </summary>
    private static Touch Finger(int id, TouchPhase phase, float x, float y = 500, float dx = 0, float dy = 0) =>
        new(id, phase, new Vector2(x, y), new Vector2(dx, dy));

    [Theory]
    [InlineData("mouse up", -1)]
    [InlineData("mouse down", 1)]
    [InlineData("stick up", -1)]
    [InlineData("stick down", 1)]
    [InlineData("finger up", -1)]
    [InlineData("finger down", 1)]
    public void The_pitch_never_passes_straight_up_or_down(string how, int sign)
    {
        // Fingers are tried on a mobile platform, mouse and stick on the desktop.
        var platform = how.StartsWith("finger", StringComparison.Ordinal) ? "android" : "windows";
        using var w = new WalkWorld(platform, _ => WalkWorld.AddWalker());
        for (var i = 0; i < 240; i++)
        {
            switch (how.Split(' ')[0])
            {
                case "mouse":
                    w.Input.HoldMouse(0);
                    // The pointer goes 400 pixels further each frame, because looking follows the
                    // change of position; a pointer held in one place would turn nothing.
                    w.Input.MoveMouse(new Vector2(900, 500 + 400 * sign * (i + 1)));
                    break;
                case "stick":
                    // The sign is turned round because pushing the stick up gives a positive axis
                    // but a negative pitch.
                    w.Input.Gamepad()[GamepadAxis.RightY] = -sign;
                    break;
                default:
                    w.Input.AddTouch(Finger(1, i == 0 ? TouchPhase.Began : TouchPhase.Moved, 1500, dy: 400 * sign));
                    break;
            }
            w.Step();
            // Checked on each of the 240 frames, so a pitch that overshoots and is pulled back a
            // frame later also fails.
            Assert.InRange(w.Look.currentY, FirstPersonCamera.Y_ANGLE_MIN, FirstPersonCamera.Y_ANGLE_MAX);
        }
        // The clamp must still let the view reach the full 90 degrees, not stop short of it.
        Assert.Equal(90f * sign, w.Look.currentY);
        // The camera looks the way the pitch says: down is -y in the view.
        Assert.Equal(-sign, w.Look.camTransform!.Forward.Y, 2);
    }

    [Fact]
    public void A_sideways_stick_push_turns_only_the_yaw_and_a_diagonal_turns_both()
    {
        using var w = new WalkWorld(build: _ => WalkWorld.AddWalker());
        w.Input.Gamepad()[GamepadAxis.RightX] = 1;
        w.Step(3);
        Assert.True(w.Look.currentX > 0);
        Assert.Equal(0f, w.Look.currentY);
        // The look keeps a running yaw while the transform reports Euler angles, so the latter is
        // wrapped before comparing.
        Assert.Equal(w.Look.currentX, Mathf.WrapAngle(w.Walker.Transform.EulerAngles.Y), 1);

        var yaw = w.Look.currentX;
        w.Input.Gamepad()[GamepadAxis.RightY] = 1;
        w.Step(5);
        Assert.True(w.Look.currentX > yaw);
        Assert.True(w.Look.currentY < 0, "pushing the stick up looks up");
    }

    [Fact]
    public void Holding_the_left_button_looks_with_the_mouse_and_ignores_the_stick()
    {
        using var w = new WalkWorld(build: _ => WalkWorld.AddWalker());
        // The stick is pushed all along, so a yaw of zero after five frames shows that the held
        // button shuts it out; only the mouse move then turns the view.
        w.Input.Gamepad()[GamepadAxis.RightX] = 1;
        w.Input.HoldMouse(0);
        w.Step(5);
        Assert.Equal(0f, w.Look.currentX);

        w.Input.MoveMouse(new Vector2(100, 0));
        w.Step();
        Assert.True(w.Look.currentX > 0);
    }

    [Fact]
    public void A_look_finger_turns_only_on_the_right_half_and_a_second_finger_cannot_take_over()
    {
        using var w = new WalkWorld("ios", _ => WalkWorld.AddWalker());
        // The finger lands on the left half. It claims the look role at once, but the view does
        // not turn until the finger itself is on the right.
        w.Input.AddTouch(Finger(4, TouchPhase.Began, 300));
        w.Step();
        Assert.True(Touch_Control_Manager.islooking);
        Assert.Equal(4, Touch_Control_Manager.lookTouchID);

        w.Input.AddTouch(Finger(4, TouchPhase.Moved, 700, dx: 50));
        w.Step();
        Assert.Equal(0f, w.Look.currentX);

        // Finger 4 crosses to the right half in the same frame as finger 5 lands there. The role
        // stays with 4, and its movement turns the view.
        w.Input.AddTouch(Finger(4, TouchPhase.Moved, 1200, dx: 50));
        w.Input.AddTouch(Finger(5, TouchPhase.Began, 1500));
        w.Step();
        var turned = w.Look.currentX;
        Assert.True(turned > 0);
        Assert.Equal(4, Touch_Control_Manager.lookTouchID);

        // Now only finger 5 moves, so an unchanged yaw shows that its movement is ignored while 4
        // still holds the role.
        w.Input.AddTouch(Finger(4, TouchPhase.Stationary, 1200));
        w.Input.AddTouch(Finger(5, TouchPhase.Moved, 1500, dx: 50));
        w.Step();
        Assert.Equal(turned, w.Look.currentX);

        w.Input.AddTouch(Finger(4, TouchPhase.Ended, 1200));
        w.Step();
        Assert.False(Touch_Control_Manager.islooking);
    }

    [Fact]
    public void With_the_joystick_held_and_two_other_fingers_down_the_look_turns_twice()
    {
        float Turn(bool secondFinger)
        {
            using var w = new WalkWorld("android", _ => WalkWorld.AddWalker());
            w.Input.AddTouch(Finger(1, TouchPhase.Began, 1500));
            w.Step();
            // Sets the move role directly, as if finger 9 held the joystick, so no joystick has to
            // be built.
            Touch_Control_Manager.isMoving = true;
            Touch_Control_Manager.moveTouchID = 9;
            w.Input.AddTouch(Finger(9, TouchPhase.Stationary, 200, 900));
            w.Input.AddTouch(Finger(1, TouchPhase.Moved, 1500, dx: 30));
            // The extra finger does not move, yet its mere presence makes finger 1's same 30
            // pixels count twice.
            if (secondFinger)
                w.Input.AddTouch(Finger(2, TouchPhase.Stationary, 1700));
            w.Step();
            return w.Look.currentX;
        }

        var once = Turn(false);
        Assert.True(once > 0);
        // Pins the doubled turn as behaviour to keep: a change to how touches are looped over will
        // show here.
        Assert.Equal(2 * once, Turn(true), 3);
    }

    /// <summary>
    /// The walker faces +Z with the NPC in front, so only the forward move is held back; backing
    /// off and stepping sideways still work.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, -1f, true)]
    [InlineData(1f, 0f, true)]
    public void Walking_into_an_npc_stops_the_walker_and_its_steps(float x, float y, bool moves)
    {
        using var w = new WalkWorld(build: _ =>
        {
            WalkWorld.AddWalker(new Vector3(0, 0.8f, 0));
            WalkWorld.AddBox(new Vector3(0, 0.8f, 1.0f), new Vector3(2, 2, 0.4f), WalkControls.NpcTag, "Dazaza");
        });
        w.Step();
        // A half-speed step back starts the footsteps, so the blocked case has a playing sound to
        // stop.
        w.Walker.StandardMovement(0, -0.5f);
        Assert.True(w.Walker.aso!.isPlaying);
        var before = w.Walker.Transform.Position;

        w.Walker.StandardMovement(x, y);

        Assert.Equal(moves, w.Walker.Transform.Position != before);
        Assert.Equal(moves, w.Walker.aso.isPlaying);
        // The NPC is still ahead after each of the three moves, so the ray must report it
        // whichever way the walker went.
        w.Walker.ShootRaycast();
        Assert.True(w.Walker.wall_in_front);
    }

    [Fact]
    public void A_wall_that_is_no_npc_is_stopped_by_the_mover_and_the_walker_slides_along_it()
    {
        using var w = new WalkWorld(build: _ =>
        {
            WalkWorld.AddWalker(new Vector3(0, 0.8f, 0), yaw: 0);
            // The wall's near face is at z = 1.5 - 0.5 = 1.0. Stopping between 0.6 and 0.71 leaves
            // room for the walker's own body.
            WalkWorld.AddBox(new Vector3(0, 0.8f, 1.5f), new Vector3(40, 2, 1));
        });
        w.Input.Hold(Key.W);
        w.Input.Hold(Key.D);
        w.Seconds(2);

        var p = w.Walker.Transform.Position;
        Assert.True(p.Z < 0.71f, $"stopped at {p}");
        Assert.InRange(p.Z, 0.6f, 0.71f);
        Assert.True(p.X > 3, "the sideways part of the walk is kept");
    }

    [Fact]
    public void Stopping_on_the_desktop_stops_the_steps_and_the_walk_follows_the_facing()
    {
        // A yaw of 90 points the walker along +X, so W must change X and leave Z alone.
        using var w = new WalkWorld(build: _ => WalkWorld.AddWalker(new Vector3(0, 0.8f, 0), yaw: 90));
        w.Input.Hold(Key.W);
        w.Seconds(1);
        Assert.True(w.Walker.aso!.isPlaying);
        Assert.InRange(w.Walker.Transform.Position.X, 2.5f, 4.01f);
        Assert.Equal(0f, w.Walker.Transform.Position.Z, 3);

        w.Input.Release(Key.W);
        w.Seconds(1);
        Assert.False(w.Walker.aso.isPlaying);
    }

    [Theory]
    [InlineData("windows", false)]
    [InlineData("android", true)]
    public void The_joystick_shows_only_on_touch_screens(string platform, bool shown)
    {
        using var w = new WalkWorld(platform, _ =>
        {
            var (back, knob) = WalkWorld.AddJoystick();
            WalkWorld.AddWalker(author: p =>
            {
                p.joyBack = back;
                p.joyStick = knob;
            });
        });
        w.Step();
        Assert.Equal(shown, w.Walker.joyBack!.SceneObject.ActiveSelf);
        Assert.Equal(shown, w.Walker.joyStick!.SceneObject.ActiveSelf);
        // The reach of the joystick is set on both platforms, even where its images are hidden.
        Assert.Equal(150f, w.Walker.maxMoveDistance);
    }

    [Fact]
    public void The_joystick_finger_walks_at_full_speed_at_full_lean_and_the_knob_goes_home_on_release()
    {
        using var w = new WalkWorld("android", _ =>
        {
            var (back, knob) = WalkWorld.AddJoystick();
            WalkWorld.AddWalker(new Vector3(0, 0.8f, 0), p =>
            {
                p.joyBack = back;
                p.joyStick = knob;
            });
        });
        w.Step();
        var centre = w.Walker.joyBack!.ScreenRect.Center;
        // The touch must be down and a frame stepped before JoyStart, which then takes that
        // finger's id as the move role.
        w.Input.AddTouch(new Touch(3, TouchPhase.Began, centre, Vector2.Zero));
        w.Step();
        w.Walker.JoyStart();
        Assert.Equal(3, Touch_Control_Manager.moveTouchID);
        // One second of frames.
        for (var i = 0; i < (int)MathF.Round(1f / w.Host.FrameDelta); i++)
        {
            // Far above the base: the lean is clamped to the full square.
            w.Input.AddTouch(new Touch(3, TouchPhase.Moved, centre - new Vector2(0, 400), Vector2.Zero));
            w.Step();
        }
        // The finger is 400 pixels up against a reach of 150, so the lean is cut to exactly 1.
        Assert.Equal(1f, w.Walker.y, 3);
        Assert.True(w.Walker.Transform.Position.Z is > 3.8f and < 4.1f, $"at {w.Walker.Transform.Position}");
        Assert.NotEqual(Vector2.Zero, w.Walker.joyStick!.anchoredPosition);

        w.Walker.JoyEnd();
        Assert.False(Touch_Control_Manager.isMoving);
        Assert.Equal(Vector2.Zero, w.Walker.joyStick.anchoredPosition);
    }

    [Fact]
    public void Falling_to_the_floor_of_the_world_reloads_the_scene_once()
    {
        var builds = 0;
        using var w = new WalkWorld(build: _ =>
        {
            builds++;
            WalkWorld.AddWalker(new Vector3(0, 5, 0), p => p.gravity = 20f);
        });
        var first = w.Walker;
        // Reloading runs the builder again, so a second build marks the reload; the frame cap ends
        // the wait if it never comes.
        Assert.True(w.Host.RunUntil(() => builds == 2, 200));
        // The old walker must be gone or switched off, otherwise it would keep falling and ask for
        // another reload.
        Assert.False(first.IsAlive && first.Enabled);
        Assert.NotSame(first, w.Walker);
    }

    [Fact]
    public void Each_toy_counts_once_and_the_last_one_earns_the_achievement()
    {
        using var w = new WalkWorld(build: _ =>
        {
            WalkWorld.AddWalker(new Vector3(0, 0.8f, 0));
            var toys = new List<Plushie_>();
            foreach (var z in new[] { 2f, 4f })
            {
                var t = new SceneObject("toy") { Tag = WalkControls.PlushieTag };
                t.Transform.Position = new Vector3(0, 0.8f, z);
                t.AddComponent<SphereCollider>(c =>
                {
                    c.radius = 0.3f;
                    c.isTrigger = true;
                });
                toys.Add(t.AddComponent<Plushie_>());
            }
            new SceneObject("PlushieManager").AddComponent<PlushieManager>(m => m.peluche = [.. toys]);
        });
        w.Input.Hold(Key.W);
        // At about four units a second, 0.6 s reaches the toy at z = 2 but not the one at z = 4.
        w.Seconds(0.6f);
        Assert.Equal(1, PlushieManager.instance!.Found);
        Assert.Empty(w.Reported);

        w.Input.Release(Key.W);
        // Walking back and then forward again crosses the first toy's place twice more, which must
        // not raise the count.
        w.Input.Hold(Key.S);
        w.Seconds(0.6f);
        w.Input.Release(Key.S);
        w.Input.Hold(Key.W);
        w.Seconds(1.5f);

        Assert.Equal(2, PlushieManager.instance.Found);
        Assert.Equal(2, w.EffectsPlayed().Count(e => e == "fx 13"));
        // The report list was empty after the first toy, so the achievement comes with the last
        // one, and only once.
        Assert.Equal(["ach_22"], w.Reported);
    }
}

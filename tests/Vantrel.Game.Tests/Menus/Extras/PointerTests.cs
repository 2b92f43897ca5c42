/*
 * Drives PointerController through a headless menu world and checks how a gamepad moves it, shows
 * it and makes it press things. Each test builds its own PointerScreen, which lays out three
 * buttons, a toggle and the pointer at known pixel rectangles and counts the clicks each button
 * receives. A test places the pointer with MoveTo, feeds scripted pad or mouse input, and runs
 * frames so that the controller can react. The assertions then read the click counters, the
 * pointer's state or the control under it. Input has no effect until a frame has been stepped.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Menus.Extras;

public class PointerTests
{
    /// <summary>A screen of two buttons side by side, a toggle, and the pointer over empty canvas in the middle.</summary>
    private sealed class PointerScreen : IDisposable
    {
        public readonly MenuWorld W;
        public readonly Button Left, Right, Back;
        public readonly Toggle Toggle;
        public readonly PointerController Pointer;
        /// <summary>
        /// Raised by the onClick listeners below, so a test can tell which button was pressed and
        /// also that it was pressed once and not twice.
        /// </summary>
        public int LeftClicks, RightClicks, BackClicks;

        /// <summary>
        /// The platform goes into the game manager through MenuWorld's record callback, which runs
        /// while the manager is being set up and so before the pointer exists.
        /// </summary>
        public PointerScreen(plataforma platform = plataforma.windows)
        {
            W = new MenuWorld(record: m => m.platform = platform);
            Left = MakeButton("left", new RectF(100, 100, 200, 100));
            Right = MakeButton("right", new RectF(1600, 100, 200, 100));
            Back = MakeButton("back", new RectF(100, 900, 200, 100));
            Left.onClick.AddListener(() => LeftClicks++);
            Right.onClick.AddListener(() => RightClicks++);
            Back.onClick.AddListener(() => BackClicks++);
            var t = Place(new SceneObject("toggle", W.Canvas.Transform, ui: true), new RectF(900, 100, 120, 120));
            t.AddComponent<Image>();
            Toggle = t.AddComponent<Toggle>();
            var p = Place(new SceneObject("pointer", W.Canvas.Transform, ui: true), new RectF(0, 0, 40, 40));
            p.AddComponent<Image>();
            // The speed is in pixels per second at full stick, and the travel expected in the
            // first test rests on it.
            Pointer = p.AddComponent<PointerController>(c =>
            {
                c.btn_B = Back;
                c.speed = 1000;
            });
            W.Step();
        }

        private Button MakeButton(string name, RectF r)
        {
            var o = Place(new SceneObject(name, W.Canvas.Transform, ui: true), r);
            o.AddComponent<Image>();
            return o.AddComponent<Button>();
        }

        /// <summary>
        /// Takes a rectangle measured from the canvas's top left corner with y growing downwards.
        /// Anchor and pivot are both (0, 1), the top left, and y is negated because the UI's own y
        /// grows upwards: the back button at (100, 900) is anchored at (100, -900).
        /// </summary>
        private static SceneObject Place(SceneObject o, RectF r)
        {
            ((RectTransform)o.Transform).Place(new Vector2(0, 1), new Vector2(r.X, -r.Y), r.Size, new Vector2(0, 1));
            return o;
        }

        public ScriptedInput Input => W.Host.Input;

        /// <summary>
        /// Puts the pointer at an exact screen position and leaves it there with the stick at rest.
        /// It takes two frames: one in which the stick wakes the pointer, and one in which it
        /// stands on the exact spot.
        /// </summary>
        public void MoveTo(Vector2 screen)
        {
            Pointer.ScreenPosition = screen;
            // A touch of the stick, so the pointer shows and reads what it is over.
            Input.Gamepad()[GamepadAxis.LeftX] = 0.001f;
            W.Step();
            Input.Gamepad()[GamepadAxis.LeftX] = 0;
            // The nudge may have shifted the pointer slightly, so the position is set again before
            // the frame whose result the tests rely on.
            Pointer.ScreenPosition = screen;
            W.Step();
        }

        /// <summary>
        /// The frame after the tap is what lets the controller see the button go down, so callers
        /// can assert straight away.
        /// </summary>
        public void TapPad(GamepadButton b)
        {
            Input.TapPad(b);
            W.Step();
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_stick_moves_the_pointer_which_fades_after_a_second_idle_and_comes_back_where_it_was()
    {
        using var s = new PointerScreen();
        s.Pointer.ScreenPosition = new Vector2(960, 540);
        // Full stick for 0.1 s at speed 1000 covers about 100 pixels, taking x from 960 to roughly
        // 1060. The assertion asks for just more than 1000, which leaves room for frame rounding.
        s.Input.Gamepad()[GamepadAxis.LeftX] = 1;
        s.W.Host.RunSeconds(0.1f);
        s.Input.Gamepad()[GamepadAxis.LeftX] = 0;
        var moved = s.Pointer.ScreenPosition;
        Assert.True(moved.X > 1000, $"the pointer went right ({moved})");
        Assert.Equal(540, moved.Y, 0.01);
        Assert.True(s.Pointer.Visible);

        // The two waits bracket the one-second limit: after 0.9 s idle the pointer still shows,
        // and after 1.1 s in total it is gone.
        s.W.Host.RunSeconds(0.9f);
        Assert.True(s.Pointer.Visible);
        s.W.Host.RunSeconds(0.2f);
        Assert.False(s.Pointer.Visible);

        // Moving only the vertical axis lets the unchanged x prove that the pointer resumed from
        // where it faded. Screen y grows downwards, so stick up has to lower it below 540.
        s.Input.Gamepad()[GamepadAxis.LeftY] = 0.5f;
        s.W.Step();
        Assert.True(s.Pointer.Visible);
        Assert.Equal(moved.X, s.Pointer.ScreenPosition.X, 0.01);
        Assert.True(s.Pointer.ScreenPosition.Y < 540, "stick up moves the pointer up the screen");
    }

    [Fact]
    public void The_pointer_is_white_over_a_button_grey_elsewhere_and_A_presses_what_it_is_over()
    {
        using var s = new PointerScreen();
        // The point (700, 600) lies outside every control's rectangle and no control has been
        // entered yet, so A has nothing to press.
        s.MoveTo(new Vector2(700, 600));
        Assert.Equal(s.Pointer.gray, s.Pointer.CurrentColor);
        s.TapPad(GamepadButton.South);
        Assert.Equal(0, s.LeftClicks + s.RightClicks);

        // The left button covers x 100 to 300 and y 100 to 200, so (150, 150) is inside it.
        s.MoveTo(new Vector2(150, 150));
        Assert.Equal(s.Pointer.white, s.Pointer.CurrentColor);
        s.TapPad(GamepadButton.South);
        Assert.Equal(1, s.LeftClicks);
        Assert.Equal(0, s.RightClicks);
    }

    [Fact]
    public void A_greyed_out_button_under_the_pointer_ignores_A()
    {
        using var s = new PointerScreen();
        // Disabled before the pointer arrives, so the button is already greyed out when it is
        // entered.
        s.Left.interactable = false;
        s.MoveTo(new Vector2(150, 150));
        s.TapPad(GamepadButton.South);
        Assert.Equal(0, s.LeftClicks);
    }

    [Fact]
    public void B_presses_the_back_button_wherever_the_pointer_is()
    {
        using var s = new PointerScreen();
        // The pointer rests on the right button, which makes the zero count below meaningful: B
        // must go to btn_B and not to the control under the pointer.
        s.MoveTo(new Vector2(1700, 150));
        s.TapPad(GamepadButton.East);
        Assert.Equal(1, s.BackClicks);
        Assert.Equal(0, s.RightClicks);
    }

    [Fact]
    public void A_toggle_the_pointer_left_for_empty_canvas_still_flips_with_A()
    {
        using var s = new PointerScreen();
        // The toggle spans x 900 to 1020 and y 100 to 220. The pointer enters it here and then
        // leaves for empty canvas, yet the toggle remains the target of A.
        s.MoveTo(new Vector2(950, 150));
        s.MoveTo(new Vector2(960, 600));
        s.TapPad(GamepadButton.South);
        Assert.True(s.Toggle.isOn);
        Assert.Equal(0, s.LeftClicks + s.RightClicks);
    }

    [Fact]
    public void A_left_click_is_the_mouse_s_own_and_is_not_pressed_again_by_the_pointer()
    {
        using var s = new PointerScreen();
        s.MoveTo(new Vector2(150, 150));
        // The mouse goes to the right button while the pointer stays on the left one, so the two
        // counters separate a mouse click from a pointer press.
        s.Input.MoveMouse(new Vector2(1700, 150));
        s.W.Step();
        // Press and release each get their own frame, because a click is complete only once the
        // button has come up.
        s.Input.HoldMouse(0);
        s.W.Step();
        s.Input.HoldMouse(0, false);
        s.W.Step();
        Assert.Equal(1, s.RightClicks); // the mouse's click
        Assert.Equal(0, s.LeftClicks); // not the pointer's, though "AButton" went down
    }

    [Theory]
    [InlineData(plataforma.android)]
    [InlineData(plataforma.ios)]
    [InlineData(plataforma.macos)]
    public void Away_from_Windows_the_pointer_never_shows_nor_presses(plataforma platform)
    {
        using var s = new PointerScreen(platform);
        // The stick is held for 0.3 s, far longer than the single frame that shows the pointer on
        // Windows, so a late appearance would be caught too.
        s.Input.Gamepad()[GamepadAxis.LeftX] = 1;
        s.W.Host.RunSeconds(0.3f);
        Assert.False(s.Pointer.Visible);
        s.TapPad(GamepadButton.East);
        Assert.Equal(0, s.BackClicks);
    }

    [Fact]
    public void The_cross_scrolls_the_list_the_pointer_last_entered_by_a_thirtieth_a_frame()
    {
        using var s = new PointerScreen();
        var view = new SceneObject("list", s.W.Canvas.Transform, ui: true);
        ((RectTransform)view.Transform).Place(new Vector2(0, 1), new Vector2(400, -400), new Vector2(400, 300), new Vector2(0, 1));
        view.AddComponent<Image>();
        // The content is 3000 high in a 300 high viewport, so there is a range of 2700 to scroll
        // through.
        var content = new SceneObject("content", view.Transform, ui: true);
        ((RectTransform)content.Transform).Place(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 3000), new Vector2(0, 1));
        var scroll = view.AddComponent<ScrollRect>(r =>
        {
            r.content = (RectTransform)content.Transform;
            r.viewport = (RectTransform)view.Transform;
            r.horizontal = false;
            // Without inertia the list stops as soon as the input does, so the final position
            // depends on the frame count alone.
            r.inertia = false;
        });
        s.W.Step();
        s.MoveTo(new Vector2(500, 500));
        Assert.Same(scroll, s.Pointer.CurrentScroll);
        // Zero is the bottom of the list, which leaves the whole range free for scrolling up.
        scroll.verticalNormalizedPosition = 0;
        s.W.Step();
        // The button is added to the held set and not tapped, so it stays down for all three
        // frames. The expected position is 3/30 = 0.1, and a missed frame would give 0.067,
        // outside the tolerance.
        s.Input.Gamepad().Buttons.Add(GamepadButton.DPadUp);
        s.W.Step(3);
        Assert.Equal(3 / 30f, scroll.verticalNormalizedPosition, 0.01);
    }

    [Fact]
    public void A_on_a_slider_sets_it_where_the_pointer_is_along_the_knob_s_track()
    {
        using var s = new PointerScreen();
        var row = new SceneObject("size", s.W.Canvas.Transform, ui: true);
        ((RectTransform)row.Transform).Place(new Vector2(0, 1), new Vector2(400, -500), new Vector2(800, 60), new Vector2(0, 1));
        row.AddComponent<Image>();
        // The handle area starts 400 pixels into the row and is half its width, so that measuring
        // along the wrong rectangle gives a clearly different value.
        var area = new SceneObject("handle area", row.Transform, ui: true);
        ((RectTransform)area.Transform).Place(new Vector2(0, 1), new Vector2(400, 0), new Vector2(400, 60), new Vector2(0, 1));
        var handle = new SceneObject("handle", area.Transform, ui: true);
        var slider = row.AddComponent<Slider>(x =>
        {
            x.handleRect = (RectTransform)handle.Transform;
            x.minValue = 20;
            x.maxValue = 120;
        });
        s.W.Step();
        s.MoveTo(new Vector2(900, 530)); // a quarter along the track (800..1200), not along the whole row
        s.TapPad(GamepadButton.South);
        // Along the track, (900 - 800) / 400 = 0.25, and 20 + 0.25 * 100 = 45. Measured along the
        // whole row it would be (900 - 400) / 800 = 0.625, which gives 82.5.
        Assert.Equal(45, slider.value, 0.5);
    }
}

/*
 * Walks the main menu and the extras scenes with simulated presses, each test once per kind of
 * input. AtMenu comes first: it starts the game, passes the title card, unlocks the extras and
 * returns the install, which the test must dispose, with a Player. Player turns moves, confirms
 * and backs into pad or keyboard taps and runs frames after each, because focus and screens change
 * only as the host steps. Its Reach searches the links between controls for a route, presses it
 * and checks where the focus really ended.
 */
using Vantrel.Content.Extras;
using Vantrel.Content.Tests.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Tests.Extras;

/// <summary>
/// Every menu screen opened and left with one kind of input alone: a pad (cross, A, B) or a keyboard
/// (arrows, Enter, Escape). The way to a control is found from the focus graph the navigation itself uses,
/// so the walk follows the layout wherever its buttons move.
/// </summary>
public class MenuWalkTests
{
    public enum Hands
    {
        Pad,
        Keyboard,
    }

    private sealed class Player(MenuInstall install, Hands hands)
    {
        /// <summary>
        /// Looked up on each use, so a Player can act only once the install has been started.
        /// </summary>
        private HeadlessHost Host => install.Host!;

        /// <summary>
        /// Any direction other than left, right or up is sent as down, None included; Reach never
        /// passes None, because it leaves the start's own entry out of the path.
        /// </summary>
        public void Move(MoveDirection d)
        {
            if (hands == Hands.Pad)
                Host.Input.TapPad(d switch
                {
                    MoveDirection.Left => GamepadButton.DPadLeft,
                    MoveDirection.Right => GamepadButton.DPadRight,
                    MoveDirection.Up => GamepadButton.DPadUp,
                    _ => GamepadButton.DPadDown,
                });
            else
                Host.Input.Tap(d switch
                {
                    MoveDirection.Left => Key.Left,
                    MoveDirection.Right => Key.Right,
                    MoveDirection.Up => Key.Up,
                    _ => Key.Down,
                });
            Host.RunFrames(2);
        }

        public void Confirm() => Tap(GamepadButton.South, Key.Enter);

        public void Back() => Tap(GamepadButton.East, Key.Escape);

        private void Tap(GamepadButton pad, Key key)
        {
            if (hands == Hands.Pad)
                Host.Input.TapPad(pad);
            else
                Host.Input.Tap(key);
            Host.RunFrames(2);
        }

        /// <summary>Moves the focus to the control called <paramref name="name"/> by the shortest way of presses.</summary>
        public void Reach(string name)
        {
            // The search starts at the focused control, so with no focus there is no route to plan
            // and the walk stops with an error.
            var start = EventSystem.current?.currentSelectedGameObject?.GetComponent<Selectable>()
                ?? throw new InvalidOperationException("nothing has the focus");
            // Serves both as the set of controls already seen and as the way back: each maps to
            // the control it was first reached from and the press that led there. The start has no
            // From, which ends the trace.
            var way = new Dictionary<Selectable, (Selectable? From, MoveDirection By)> { [start] = (null, MoveDirection.None) };
            var queue = new Queue<Selectable>([start]);
            Selectable? goal = null;
            // The queue is first in, first out, so controls are taken in order of distance and the
            // first one with the right name needs the fewest presses.
            while (queue.Count > 0 && goal is null)
            {
                var at = queue.Dequeue();
                if (at.SceneObject.Name == name)
                {
                    goal = at;
                    break;
                }
                foreach (var (d, next) in new[]
                {
                    (MoveDirection.Left, at.FindSelectableOnLeft()), (MoveDirection.Right, at.FindSelectableOnRight()),
                    (MoveDirection.Up, at.FindSelectableOnUp()), (MoveDirection.Down, at.FindSelectableOnDown()),
                })
                    if (next is not null && !way.ContainsKey(next))
                    {
                        // Recorded when queued, not when taken out, so a control with several
                        // neighbours is queued once and a longer route cannot overwrite its first
                        // one.
                        way[next] = (at, d);
                        queue.Enqueue(next);
                    }
            }
            Assert.True(goal is not null, $"{name} cannot be reached from {start.SceneObject.Name} with {hands}");
            var path = new List<MoveDirection>();
            // Traces back from the goal, putting each press in front. For start, Down, a, Right,
            // goal it reads Right and then Down, and the path ends as Down, Right. A goal that
            // already has the focus gives an empty path.
            for (var s = goal!; way[s].From is { } from; s = from)
                path.Insert(0, way[s].By);
            foreach (var d in path)
                Move(d);
            // The route is only planned from the links; this confirms that the real presses moved
            // the focus the same way.
            Assert.Equal(name, install.Focused);
        }

        public void WaitForScene(int index)
        {
            Assert.True(Host.RunUntil(() => Host.World.ActiveSceneIndex == index, 400), $"scene {index} never opened");
            Host.RunSeconds(0.8f);
        }
    }

    private static (MenuInstall Install, Player Player) AtMenu(Hands hands)
    {
        var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAt(1);
        var player = new Player(install, hands);
        player.Confirm(); // the title card moves on for any key or A
        player.WaitForScene(3);
        // Set on the live manager, which is there to be changed only after the game has started.
        Game_Manager.instance!.eventos[FlagIndex.ExtrasUnlocked].done = true;
        return (install, player);
    }

    [Theory]
    [InlineData(Hands.Pad)]
    [InlineData(Hands.Keyboard)]
    public void Every_screen_of_the_main_menu_opens_and_closes_with_one_kind_of_input(Hands hands)
    {
        var (install, player) = AtMenu(hands);
        using var _ = install;
        var navigator = install.World.FindObjectOfType<MenuNavigator>()!;
        foreach (var entry in new[] { "chapters", "options", "extras", "cloud", "achievements" })
        {
            player.Reach(entry);
            player.Confirm();
            install.Host!.RunSeconds(0.3f);
            // Without this check, a confirm that opened nothing could go unnoticed, as the menu
            // would still be at its root after Back.
            Assert.NotSame(navigator.root, navigator.Current);
            player.Back();
            install.Host.RunSeconds(0.3f);
            Assert.Same(navigator.root, navigator.Current);
            // The focus must come back to the entry that opened the screen, which is also where
            // the next Reach starts.
            Assert.Equal(entry, install.Focused);
        }

        // The credits are a scene of their own, not a screen of the navigator, so opening and
        // leaving are judged by the scene index.
        player.Reach("credits");
        player.Confirm();
        player.WaitForScene(CreditsScene.Index);
        player.Back();
        player.WaitForScene(3);
    }

    [Theory]
    [InlineData(Hands.Pad)]
    [InlineData(Hands.Keyboard)]
    public void The_extras_scenes_open_work_and_lead_back_with_one_kind_of_input(Hands hands)
    {
        var (install, player) = AtMenu(hands);
        using var _ = install;
        var host = install.Host!;

        // Each scene leads back to the main menu, so the extras screen is opened again for every
        // card.
        void OpenExtra(string card, int scene)
        {
            player.Reach("extras");
            player.Confirm();
            host.RunSeconds(0.3f);
            player.Reach(card);
            player.Confirm();
            player.WaitForScene(scene);
        }

        OpenExtra("extra_2", GalleryScene.Index);
        var gallery = install.World.FindObjectOfType<Gallery>()!;
        var before = gallery.cont;
        // The gallery steps once the axis has been held a tenth of a second.
        if (hands == Hands.Pad)
            host.Input.Gamepad().Buttons.Add(GamepadButton.DPadRight);
        else
            host.Input.Hold(Key.Right);
        // Long enough for one step, and let go before a second tenth of a second is up, so the
        // picture moves by exactly one.
        host.RunSeconds(0.15f);
        host.Input.ReleaseAll();
        host.Step();
        // The remainder covers a start on the last picture, where the next one is the first.
        Assert.Equal((before + 1) % gallery.artes.Length, gallery.cont);
        player.Back();
        player.WaitForScene(3);

        OpenExtra("extra_3", PhotoModeScene.Index);
        var photo = install.World.FindObjectOfType<UI_PhotoMode>()!;
        var pointer = install.World.FindObjectOfType<PointerController>()!;
        var sticker = ((RectTransform)photo.sc!.buttons[0].SceneObject.Transform).ScreenRect.Center;
        // Steer the pointer onto the first sticker button: the left stick or the arrow keys.
        // Keys move it a whole step a frame, so "there" is within a quarter of the 86-unit button.
        bool Far(System.Numerics.Vector2 d) => Math.Abs(d.X) > 20 || Math.Abs(d.Y) > 20;
        // The limit of 400 steps ends the loop for a pointer that never arrives; the check after
        // it then fails and reports both positions.
        for (var i = 0; i < 400 && Far(sticker - pointer.ScreenPosition); i++)
        {
            var d = sticker - pointer.ScreenPosition;
            if (hands == Hands.Pad)
            {
                var pad = host.Input.Gamepad();
                // Past the stick's dead zone, slowing down near the button.
                static float Lean(float by) => Math.Abs(by) <= 20 ? 0 : Math.Sign(by) * Math.Clamp(Math.Abs(by) / 200, 0.5f, 1);
                // At 300 units away the lean is 1.5, cut to 1; at 150 it is 0.75; at 40 it is 0.2,
                // raised to 0.5; at 20 or less it is 0.
                pad[GamepadAxis.LeftX] = Lean(d.X);
                // Screen Y grows downwards, as the Down key for a positive distance shows, so the
                // sign is turned for the stick.
                pad[GamepadAxis.LeftY] = Lean(-d.Y);
            }
            else
            {
                // Last frame's keys are let go first, since the pointer may have arrived on one
                // axis or passed the button. Both axes can be held together.
                host.Input.ReleaseAll();
                if (Math.Abs(d.X) > 20)
                    host.Input.Hold(d.X > 0 ? Key.Right : Key.Left);
                if (Math.Abs(d.Y) > 20)
                    host.Input.Hold(d.Y > 0 ? Key.Down : Key.Up);
            }
            host.Step();
        }
        // Stick and keys are released and a frame is run before confirming, so that the pointer is
        // at rest when its position is checked.
        host.Input.ReleaseAll();
        host.Step();
        Assert.False(Far(sticker - pointer.ScreenPosition), $"the pointer stopped at {pointer.ScreenPosition}, the sticker is at {sticker}");
        player.Confirm();
        // Exactly one sticker shows that the confirm pressed the button under the pointer, and
        // only once.
        Assert.Single(photo.stickers);
        player.Back();
        player.WaitForScene(3);

        OpenExtra("extra_4", Content.Battle.SkinMenuScene.Index);
        player.Back();
        player.WaitForScene(3);

        // This goes through the card on the extras screen, not the main menu's entry. Only the
        // opening is checked here; the way back is walked in the test above.
        OpenExtra("credits", CreditsScene.Index);
    }
}

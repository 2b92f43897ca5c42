/*
 * Runs a real chapter scene on a headless host and checks the dialogue screen from the outside:
 * what the last frame drew, and what input does to the screen, the progress flags and the save.
 * Each test gets a StoryDriver from AtScene, which starts the game and enters the scene, then
 * steps frames by hand between inputs. Pointer tests find their target through CentreOf. Because
 * input is read frame by frame, the order of moving, pressing, releasing and stepping is part of
 * each test.
 */
using System.Numerics;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter1;

/// <summary>The authored dialogue screen in a real chapter scene: what is drawn, and choosing with each kind of input.</summary>
public class DialogueScreenTemplateTests
{
    /// <summary>
    /// Starts the game, waits for scene 72 and only then jumps to the wanted scene, returning once
    /// its first line is being written or done. The before callback runs ahead of LoadScene, so
    /// flags and settings it changes are already in place when the scene starts. The host is handed
    /// out because the caller has to dispose it.
    /// </summary>
    private static StoryDriver AtScene(Install install, int scene, out Vantrel.Engine.Hosting.HeadlessHost host, Action<StoryDriver>? before = null)
    {
        host = install.Start();
        var d = new StoryDriver(host);
        Assert.True(host.RunUntil(() => d.Scene == 72, 200));
        before?.Invoke(d);
        host.World.LoadScene(scene);
        d.WaitForScene(scene);
        return d;
    }

    /// <summary>
    /// Gives the point to aim the mouse at: a rectangle at X 100 with width 40 gives 120. The
    /// object must have a RectTransform, or the cast throws.
    /// </summary>
    private static Vector2 CentreOf(Vantrel.Engine.SceneObject o)
    {
        var r = ((RectTransform)o.Transform).ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void The_line_is_drawn_in_the_speakers_colour_over_the_box_with_the_picture_and_then_the_next_arrow()
    {
        var install = new Install();
        var d = AtScene(install, ChapterOne.Walk, out var host);
        using (host)
        {
            var ui = d.Screen!;
            host.Step();
            var frame = host.Backend.LastFrame;
            Assert.Contains(frame, i => i.Kind == DrawKind.Sprite && i.Texture?.Name == "walk_to_party");
            Assert.Contains(frame, i => i.Kind == DrawKind.Sprite && i.Texture?.Name == "dialogue_box");
            Assert.Contains(frame, i => i.Kind == DrawKind.Sprite && i.Texture?.Name == "tavione_neutral");
            // The arrow must be absent while the line is still being written; it is expected
            // further down, once the line is complete.
            Assert.DoesNotContain(frame, i => i.Texture?.Name == "next_indicator");
            var typed = frame.Single(i => i.Kind == DrawKind.Text && i.Source == "message");
            Assert.StartsWith(typed.Text!, d.Manager.dialogues!.GetDialogues(100));
            Assert.True(typed.Text!.Length < d.Manager.dialogues.GetDialogues(100).Length);
            Assert.Equal(d.Manager.dialogues.GetColor(EpisodeText.E1, 100), typed.Color);

            d.Tap(Key.Space);
            frame = host.Backend.LastFrame;
            Assert.Equal(d.Manager.dialogues.GetDialogues(100), frame.Single(i => i.Kind == DrawKind.Text && i.Source == "message").Text);
            Assert.Contains(frame, i => i.Texture?.Name == "next_indicator");
            Assert.Contains(frame, i => i.Kind == DrawKind.Text && i.Text == d.Manager.dialogues.GetDialogues(ChapterOne.TitleText));
            Assert.False(ui.is_writing);
        }
    }

    [Fact]
    public void A_spoken_line_shows_the_speakers_name_above_it_in_their_colour()
    {
        var install = new Install();
        var d = AtScene(install, ChapterOne.Walk, out var host);
        using (host)
        {
            while (d.Manager.textos_backlog.Count < 6)
                d.Tap(Key.Space);
            var shown = d.Manager.textos_backlog[5]; // line 105, Tavione's first words in the lane
            Assert.StartsWith("TAVIONE:\n", shown);
            Assert.Equal(d.Manager.dialogues!.GetColor(EpisodeText.E1, 105), d.Manager.color_backlog[5]);
            // Comparing with the entry before shows that the colour follows the speaker and is not
            // one colour shared by the whole backlog.
            Assert.NotEqual(d.Manager.color_backlog[4], d.Manager.color_backlog[5]);
        }
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("keyboard")]
    [InlineData("controller")]
    public void The_second_answer_can_be_chosen_with_each_kind_of_input(string input)
    {
        var install = new Install();
        // The flag starts set because the second answer is expected to clear it; starting from
        // false, the check would pass even if the answer did nothing.
        var d = AtScene(install, ChapterOne.Walk, out var host, d => d.Manager.eventos[ChapterOne.KeptInvitation].done = true);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(ChapterOne.Walk);
            Assert.True(d.QuestionShowing);
            var ui = d.Screen!;
            switch (input)
            {
                case "pointer":
                    var at = CentreOf(ui.q2!.SceneObject);
                    // The pointer is moved, pressed and released in separate frames, so the screen
                    // sees it arrive over the answer before the button goes down.
                    host.Input.MoveMouse(at);
                    host.Step();
                    host.Input.HoldMouse(0);
                    host.Step();
                    host.Input.HoldMouse(0, false);
                    host.Step();
                    break;
                case "keyboard":
                    d.Answer(2);
                    break;
                case "controller":
                    // Gives the answers the same half second that StoryDriver.Answer allows before
                    // they take keys; the pad then moves from the first answer to the second and
                    // confirms.
                    host.RunSeconds(0.5f);
                    host.Input.TapPad(GamepadButton.DPadRight);
                    host.Step();
                    host.Step();
                    host.Input.TapPad(GamepadButton.South);
                    host.Step();
                    host.Step();
                    break;
            }

            Assert.False(ui.question_box!.ActiveSelf);
            Assert.False(d.Manager.eventos[ChapterOne.KeptInvitation].done);
            Assert.Equal(2, ui.index_event_group);
            Assert.True(ui.is_writing || ui.cont > 0);
            // A single log entry shows that the question was raised once, so the input that
            // answered it did not raise it again.
            Assert.Single(d.World.Log, l => l == "calling question");
        }
    }

    [Fact]
    public void A_click_on_the_next_arrow_goes_on_once_even_when_lines_appear_at_once()
    {
        var install = new Install();
        // With instant text there is no writing left for a click to finish, so a click handled
        // twice would skip a line. That makes cont a direct count of how often the click was acted
        // on: it must rise by exactly one.
        var d = AtScene(install, ChapterOne.Walk, out var host, d => d.Manager.eventos_int[StoryProgress.TextSpeed].value = (int)TextSpeed.Instant);
        using (host)
        {
            var ui = d.Screen!;
            host.Step();
            Assert.False(ui.is_writing);
            var before = ui.cont;
            var at = CentreOf(ui.btn_next!);
            host.Input.MoveMouse(at);
            host.Step();
            host.Input.HoldMouse(0);
            host.Step();
            host.Input.HoldMouse(0, false);
            host.Step();
            host.Step();
            Assert.Equal(before + 1, ui.cont);

            // A click anywhere else on the picture goes on as well.
            host.Input.MoveMouse(new Vector2(300, 300));
            host.Input.Click();
            host.Step();
            host.Step();
            Assert.Equal(before + 2, ui.cont);
        }
    }

    [Fact]
    public void The_pause_panel_lists_the_backlog_and_its_settings_are_stored_and_saved()
    {
        var install = new Install();
        var d = AtScene(install, ChapterOne.Walk, out var host);
        using (host)
        {
            for (var i = 0; i < 6; i++)
                d.Tap(Key.Space);
            var ui = d.Screen!;
            d.Tap(Key.Escape);
            Assert.True(ui.pause_menu!.ActiveSelf);
            Assert.Equal(0f, host.World.Clock.TimeScale);
            // Slots without text are left out, so the filled ones must match the manager's entries
            // in number, however many lines the six presses produced.
            Assert.Equal(d.Manager.textos_backlog.Count, ui.textos_backlog.Count(o => o.GetComponent<Vantrel.Engine.UI.Text>()!.text.Length > 0));
            var frame = host.Backend.LastFrame;
            Assert.Contains(frame, i => i.Kind == DrawKind.Text && i.Text == d.Manager.textos_backlog[0]);
            Assert.Contains(frame, i => i.Kind == DrawKind.Text && i.Text == d.Manager.dialogues!.GetDialogues2(TextIndex.DialogueTextSpeed));

            // Game time stands still here, yet the panel must still answer the pointer, so the
            // test steps frames directly instead of waiting for seconds to pass.
            var fast = ui.pause_menu.SelfAndDescendants().Single(o => o.Name == "speed_fast");
            host.Input.MoveMouse(CentreOf(fast));
            host.Step();
            host.Input.Click();
            host.Step();
            host.Step();
            Assert.Equal((int)TextSpeed.Fast, d.Manager.eventos_int[StoryProgress.TextSpeed].value);
            // Checked in the save as well as in the running manager, since a setting changed only
            // in memory would be lost on the next start.
            Assert.Equal((int)TextSpeed.Fast, install.Saved()!.eventos_int![StoryProgress.TextSpeed]);
            var auto = ui.pause_menu.SelfAndDescendants().Single(o => o.Name == "auto_advance").GetComponent<Toggle>()!;
            host.Input.MoveMouse(CentreOf(auto.SceneObject));
            host.Step();
            host.Input.Click();
            host.Step();
            host.Step();
            Assert.True(d.Manager.eventos[StoryProgress.AutoAdvance].done);

            d.Tap(Key.Escape);
            Assert.False(ui.pause_menu.ActiveSelf);
            Assert.Equal(1f, host.World.Clock.TimeScale);
        }
    }

    [Fact]
    public void Resume_and_main_menu_buttons_close_the_panel_and_leave_the_scene()
    {
        var install = new Install();
        var d = AtScene(install, ChapterOne.Walk, out var host);
        using (host)
        {
            var ui = d.Screen!;
            d.Tap(Key.Escape);
            Assert.Same(ui.pause_first_selected, EventSystem.current!.currentSelectedGameObject);
            d.Tap(Key.Enter); // resume is selected
            Assert.False(ui.pause_menu!.ActiveSelf);

            // Enter closed the panel, so it has to be opened again; one step down from resume then
            // reaches the main menu button.
            d.Tap(Key.Escape);
            d.Tap(Key.Down);
            d.Tap(Key.Enter);
            Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 120));
        }
    }
}

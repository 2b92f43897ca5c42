/*
 * Plays short scripts through a UI_Gameplay screen built on a DialogueRig and checks the text,
 * flags, backlog and answers that result. A test creates a rig, adds a screen whose event groups
 * name script lines by index, and lets a first step run the screen's start before it calls the
 * screen or sends input. Time moves only when the test steps the rig or its host, so the number of
 * steps decides how much of a line is shown. The screen's cont is the position inside the current
 * group and grows as steps finish, while the rig's StepsRun counts the steps started. Flags,
 * settings, read lines and the backlog live in the Game_Manager, which the author callback can
 * fill before the screen is added.
 */
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public sealed class DialogueScreenTests
{
    private static readonly string[] Script =
    [
        "Alice: Hello", // 0, colour 0
        "The lane is quiet.", // 1, colour 1
        "Hostess: Tea? Tea: now.", // 2, colour 2
        "<b>Bold</b> and <color=#ff0000>red</color>!", // 3
        "What now?", // 4, a question
        "Run", // 5
        "Hide", // 6
    ];

    /// <summary>
    /// The author callback prepares flags and settings in the manager, and each caller disposes the
    /// rig it gets.
    /// </summary>
    private static DialogueRig Rig(Action<Game_Manager>? author = null) => new(Script, author: author);

    // ---- Starting ----------------------------------------------------------------------------------------

    [Fact]
    public void The_start_walk_takes_the_last_group_whose_flag_is_set()
    {
        using var rig = Rig(m =>
        {
            // Groups 0, 1 and 2 wait for flags 40, 41 and 42. Two flags are set with a clear one
            // between them, so a walk from the front would stop at group 0 and only one from the
            // back gives index 2.
            m.eventos[40].done = true;
            m.eventos[41].done = false;
            m.eventos[42].done = true;
        });
        var ui = rig.AddScreen(u => [rig.Lines(u, 40, 0), rig.Lines(u, 41, 1), rig.Lines(u, 42, 2)], u =>
        {
            u.llamar_eventos_al_inicio = true;
            u.use_next_events = true;
        });
        rig.Step();

        Assert.Equal(2, ui.index_event_group);
        Assert.True(ui.is_writing);
        Assert.StartsWith("HO", rig.Message.text);
        // Log entries are compared whole here, so the walk has to log the bare flag number as an
        // entry of its own.
        Assert.Contains("42", rig.World.Log);
        Assert.DoesNotContain("41", rig.World.Log); // the walk stops at the first group it takes
        Assert.Same(ui, rig.Manager.glob_obs!.ui_gameplay);
    }

    [Fact]
    public void Without_a_set_flag_nothing_starts_and_without_the_flag_walk_the_authored_group_starts()
    {
        using (var rig = Rig())
        {
            var ui = rig.AddScreen(u => [rig.Lines(u, 40, 0), rig.Lines(u, 41, 1)], u =>
            {
                // With the walk turned on and no flag set, there is no fallback to the authored
                // group index, so no step runs.
                u.llamar_eventos_al_inicio = true;
                u.use_next_events = true;
            });
            rig.Step();
            Assert.False(ui.is_writing);
            Assert.Equal(0, rig.StepsRun);
        }
        using (var rig = Rig())
        {
            var ui = rig.AddScreen(u => [rig.Lines(u, 40, 0), rig.Lines(u, 41, 1)], u =>
            {
                u.llamar_eventos_al_inicio = true;
                u.index_event_group = 1;
                u.current_episode = "The Invitation";
            });
            rig.Step();
            Assert.Equal(1, rig.StepsRun);
            Assert.StartsWith("Th", rig.Message.text);
            Assert.Equal("The Invitation", ui.title_episode!.text);
        }
    }

    // ---- Typing ------------------------------------------------------------------------------------------

    [Fact]
    public void A_line_is_typed_one_character_per_fixed_step_with_its_name_laid_out_and_the_typing_tick()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        const string shown = "ALICE:\nHello";

        ui.WriteMessage(0);
        Assert.True(ui.is_writing);
        Assert.True(ui.textBox!.ActiveSelf);
        Assert.False(ui.btn_next!.ActiveSelf);
        // The first character is there as soon as WriteMessage returns, so after k steps k + 1
        // characters are shown. All 12 stand after 11 steps, and the twelfth step only ends the
        // writing. That is why the expected length is capped and the total is still 12 steps.
        var start = rig.World.Clock.FixedStepCount;
        while (ui.is_writing)
        {
            var steps = (int)(rig.World.Clock.FixedStepCount - start);
            Assert.Equal(shown[..Math.Min(shown.Length, steps + 1)], rig.Message.text);
            rig.Step();
        }

        Assert.Equal(shown, rig.Message.text);
        Assert.Equal(shown.Length, rig.World.Clock.FixedStepCount - start);
        Assert.Equal(DialogueRig.Colours[0].col, rig.Message.color);
        // The backlog takes the line as laid out, with the capital name and the line break, not as
        // written in the script.
        Assert.Equal([shown], rig.Manager.textos_backlog);
        // The count moves on when a line finishes, even though WriteMessage was called directly
        // and not through a group step.
        Assert.Equal(1, ui.cont);
        Assert.True(ui.btn_next.ActiveSelf);
        // The tick is not restarted while it still sounds, and each start takes a pitch from 0.9 to 1.1.
        Assert.InRange(rig.TickPlays, 2, shown.Length - 1);
        Assert.All(rig.Audio.Voices.Where(v => v.Clip == DialogueRig.Tick), v => Assert.InRange(v.Pitch, 0.9f, 1.1f));
    }

    [Theory]
    [InlineData(1, "The lane is quiet.")] // no colon: as written
    [InlineData(2, "HOSTESS:\nTea? Tea")] // a second colon cuts the rest
    public void Lines_without_a_name_are_kept_and_pieces_after_a_second_colon_are_dropped(int line, string shown)
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, line)]);
        rig.Step();
        ui.WriteMessage(line);
        rig.RunUntilIdle();
        Assert.Equal(shown, rig.Message.text);
        Assert.Equal(DialogueRig.Colours[line % 3].col, rig.Manager.color_backlog[0]);
    }

    [Fact]
    public void Rich_tags_are_never_split_and_close_with_their_last_character()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 3)]);
        rig.Step();
        ui.WriteMessage(3);
        // One sample is taken before each step and one after the writing has ended, so the last
        // two samples hold the same finished text.
        var seen = new List<string>();
        while (ui.is_writing)
        {
            seen.Add(rig.Message.text);
            rig.Step();
        }
        seen.Add(rig.Message.text);

        foreach (var text in seen)
        {
            // No tag is cut: every "<" that opens a tag has its ">" in the text.
            var open = text.LastIndexOf('<');
            // Looking at the last "<" is enough, because the typed text is a beginning of the line
            // and only its last tag could be cut.
            Assert.True(open < 0 || text.IndexOf('>', open) > open, $"half a tag in \"{text}\"");
        }
        // One visible character more at each step, the tags going in with the characters around them.
        var visible = seen.Select(t => RichText.Strip(t).Length).ToList();
        // "Bold and red!" has 13 visible characters, so the 14 samples measure 1 to 13 and then 13
        // again.
        Assert.Equal(Enumerable.Range(1, visible.Count - 1), visible.Take(visible.Count - 1));
        Assert.Equal(visible[^2], visible[^1]);
        Assert.Contains("<b>B", seen);
        // The closing tag has to arrive together with the "d", so the bold part is complete in the
        // same step as its last letter.
        Assert.Contains("<b>Bold</b>", seen);
        Assert.Contains("<b>Bold</b> and <color=#ff0000>r", seen);
        Assert.Equal("<b>Bold</b> and <color=#ff0000>red</color>!", seen[^1]);
    }

    [Fact]
    public void A_press_while_typing_finishes_the_line_at_the_next_step_and_a_press_after_it_runs_the_next_step()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 1, 0)], u => u.llamar_eventos_al_inicio = true);
        // Three steps show only a few of the 18 characters, so the press below surely lands while
        // the line is still being typed.
        rig.Step(3);
        Assert.True(ui.is_writing);
        Assert.Equal(1, rig.StepsRun);

        rig.Host.Press(Key.Space);
        // The press only raises this flag; the typing reads it at its next step, fills in the rest
        // and clears it again.
        Assert.True(ui.autocomplete_text);
        rig.Step();
        Assert.Equal("The lane is quiet.", rig.Message.text);
        Assert.False(ui.is_writing);
        Assert.False(ui.autocomplete_text);
        Assert.Equal(1, rig.StepsRun); // finishing is not going on
        Assert.Equal(1, ui.cont);

        rig.Press(Key.Space);
        Assert.Equal(2, rig.StepsRun);
        Assert.True(ui.is_writing);
        Assert.StartsWith("AL", rig.Message.text);
    }

    [Fact]
    public void A_press_in_the_last_step_of_a_line_does_not_finish_the_next_one()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 1, 0)]);
        rig.Step();
        ui.WriteMessage(1);
        // The line has 18 characters and the first is shown at once, so 16 steps bring it to 17.
        // The frame of the press types the eighteenth, and only the step after it ends the
        // writing, which leaves the raised flag with nothing to finish.
        rig.Step("The lane is quiet.".Length - 2);
        rig.Host.Press(Key.Space); // the frame whose step types the last character
        Assert.True(ui.autocomplete_text);
        rig.Step();
        Assert.False(ui.is_writing);
        Assert.False(ui.autocomplete_text);

        ui.WriteMessage(0);
        rig.Step();
        // Two characters after one step is the normal pace; a flag left over from the last line
        // would have shown the whole text.
        Assert.Equal("AL", rig.Message.text);
    }

    [Fact]
    public void A_second_line_asked_for_while_one_is_typed_is_ignored()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        ui.WriteMessage(0);
        // Requests made during typing are dropped and not queued: neither text turns up after the
        // rig has gone idle, and the backlog keeps its single entry.
        ui.WriteMessage(1);
        ui.WriteQuestion(4);
        rig.RunUntilIdle();
        Assert.Equal("ALICE:\nHello", rig.Message.text);
        Assert.Single(rig.Manager.textos_backlog);
        Assert.False(ui.question_box!.ActiveSelf);
    }

    [Fact]
    public void With_the_plain_label_in_use_the_line_goes_there_and_the_rich_label_is_hidden()
    {
        using var rig = Rig(m => m.idioma = language.ChineseS);
        // The switch in the manager picks the label. Each label sits on its own scene object, so
        // the screen writes to one and turns the other object off.
        rig.Manager.use_aux_text = true;
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        rig.Message.text = "old";
        ui.WriteMessage(0);
        rig.RunUntilIdle();
        Assert.Equal("ALICE:\nHello", rig.Aux.text);
        Assert.True(rig.Aux.SceneObject.ActiveSelf);
        Assert.False(rig.Message.SceneObject.ActiveSelf);
        Assert.Equal(DialogueRig.Colours[0].col, rig.Aux.color);
    }

    [Fact]
    public void A_text_written_directly_is_white_takes_its_own_speaker_and_is_not_a_step()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        // The box is hidden first to show that the string overload, unlike the one taking an
        // index, does not open it.
        ui.textBox!.SetActive(false);
        ui.WriteMessage("Rovizi: Bravo");
        Assert.False(ui.is_writing);
        Assert.False(ui.textBox.ActiveSelf);
        // Thirty steps are more than the 13 characters need. The text is still typed over time,
        // although is_writing stays false because no group step is being played.
        rig.Step(30);
        Assert.Equal("ROVIZI:\nBravo", rig.Message.text);
        Assert.Equal(Color.White, rig.Message.color);
        // A direct text has no line index, so nothing may be marked as read for it.
        Assert.False(rig.Screen.IsRead(0));
    }

    [Fact]
    public void A_line_too_long_for_the_box_is_set_smaller_before_it_is_typed_and_a_short_one_at_the_authored_size()
    {
        // The first line has 7 + 30 x 13 = 397 characters, far too many for an 800 by 160 box at
        // size 40.
        using var rig = new DialogueRig(["Alice: " + string.Concat(Enumerable.Repeat("tea and cake ", 30)), "Short."]);
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0, 1)]);
        ((Vantrel.Engine.UI.RectTransform)rig.Message.Transform).sizeDelta = new System.Numerics.Vector2(800, 160);
        rig.Message.fontSize = 40;
        rig.Step();

        ui.WriteMessage(0);
        var size = rig.Message.fontSize;
        // The size is read before any step has run, so it must be settled from the full text and
        // not from the part typed so far.
        Assert.InRange(size, 28, 39);
        rig.RunUntilIdle();
        Assert.Equal(size, rig.Message.fontSize); // one size for the whole typing

        ui.WriteMessage(1);
        // Fitting starts again from the authored 40 for each line; starting from the last size
        // would leave short lines small after a long one.
        Assert.Equal(40, rig.Message.fontSize);
    }

    // ---- Steps, pictures, closing ------------------------------------------------------------------------

    [Fact]
    public void Jumping_to_a_group_starts_it_at_its_first_step_and_closing_resets_the_count()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0, 1), rig.Lines(u, 0, 2, 1)]);
        rig.Step();
        ui.CallEventsDialogues();
        rig.RunUntilIdle();
        Assert.Equal(1, ui.cont);

        // The count stands at 1 from group 0. The overload with a group index has to set it back
        // to 0, or group 1 would begin with its second step and show "The lane is quiet." in place
        // of the hostess.
        ui.CallEventsDialogues(1);
        Assert.Equal(1, ui.index_event_group);
        Assert.Equal(0, ui.cont);
        rig.RunUntilIdle();
        Assert.Equal("HOSTESS:\nTea? Tea", rig.Message.text);

        // Both ways of closing hide the box, but this one keeps the place in the group, so the
        // dialogue can go on from there.
        ui.CloseDialogueNoReset();
        Assert.False(ui.textBox!.ActiveSelf);
        Assert.Equal(1, ui.cont);
        ui.CloseDialogue();
        Assert.Equal(0, ui.cont);
    }

    [Fact]
    public void Running_past_a_groups_end_is_reported_and_changes_nothing()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 1)]);
        rig.Step();
        // The group has one step, so 0 is its only valid position and 1 lies just past the end. A
        // group index that does not exist is treated alike: a log entry, no exception and no
        // typing.
        ui.cont = 1;
        ui.CallEventsDialogues();
        ui.CallEventsDialogues(5);
        Assert.Contains("UI_Gameplay: group 0 has no step 1", rig.World.Log);
        Assert.Contains("UI_Gameplay: group 5 has no step 0", rig.World.Log);
        Assert.False(ui.is_writing);
    }

    [Fact]
    public void The_speaker_picture_shows_a_picture_and_hides_for_none()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        var picture = Sprite.FromArt("art/story/characters/tavione_worried.svg", 90, 110);
        ui.SetTavioneExpression(picture);
        Assert.True(ui.char_image!.ActiveSelf);
        Assert.Same(picture, ui.tavione_expression!.sprite);
        // Passing null turns the image object off but leaves the last sprite assigned, as the
        // final assertion shows.
        ui.SetTavioneExpression(null);
        Assert.False(ui.char_image.ActiveSelf);
        Assert.Same(picture, ui.tavione_expression.sprite);
    }

    [Fact]
    public void Setting_an_event_sets_the_flag()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        // No step is run before this call, so setting a flag must not depend on the screen having
        // had its first frame.
        ui.SetEventTrue(77);
        Assert.True(rig.Manager.eventos[77].done);
    }

    // ---- Backlog and pause -------------------------------------------------------------------------------

    [Fact]
    public void Opening_the_pause_panel_fills_the_backlog_in_order_and_colour_making_only_the_missing_labels()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        for (var k = 0; k < 5; k++)
        {
            rig.Manager.textos_backlog.Add($"old {k}");
            // The red part grows with k, so it ties each label to its entry: entry 3 has 0.3, and
            // a label in the wrong place would show another value.
            rig.Manager.color_backlog.Add(new Color(k / 10f, 0, 0));
        }
        ui.PrintBacklog();
        Assert.Equal(5, ui.textos_backlog.Count);
        // The first label is kept to prove reuse. Going from 5 entries to 12 should make 7 new
        // labels; rebuilding the list would replace this object or leave more than 12 children
        // under the pivot.
        var first = ui.textos_backlog[0];
        for (var k = 5; k < 12; k++)
        {
            rig.Manager.textos_backlog.Add($"line {k}");
            rig.Manager.color_backlog.Add(new Color(k / 10f, 0, 0));
        }
        ui.SetPause();
        rig.RunUntilIdle();

        Assert.True(ui.pause_menu!.ActiveSelf);
        Assert.Equal(12, ui.textos_backlog.Count);
        Assert.Same(first, ui.textos_backlog[0]);
        Assert.Equal(12, ui.pivot_backlog!.Children.Count);
        for (var k = 0; k < 12; k++)
        {
            var label = ui.textos_backlog[k].GetComponent<Vantrel.Engine.UI.Text>()!;
            Assert.Equal(rig.Manager.textos_backlog[k], label.text);
            Assert.Equal(new Color(k / 10f, 0, 0), label.color);
            Assert.True(ui.textos_backlog[k].ActiveSelf);
        }
        Assert.Equal(0f, ui.slide_backlog!.value);

        // SetPause is a toggle, so the second call closes the panel.
        ui.SetPause();
        Assert.False(ui.pause_menu.ActiveSelf);
    }

    [Fact]
    public void The_scroll_bar_is_held_at_the_newest_line_for_half_a_second_of_real_time_even_while_paused()
    {
        using var rig = Rig();
        var pause = new SceneObject("Pause").AddComponent<Vantrel.Game.Presentation.UI_Pause>();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)], u => u.pause = pause);
        // The pause component and the screen share one panel object, so the key that pauses the
        // game also shows the backlog.
        pause.pause_obj = ui.pause_menu;
        rig.Step();
        rig.Manager.textos_backlog.Add("a line");
        rig.Manager.color_backlog.Add(Color.White);

        rig.Press(Key.Escape); // "Start"
        Assert.True(ui.pause_menu!.ActiveSelf);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        // Moving the bar within the hold is undone at the next step, which puts it back to 0, the
        // end with the newest line.
        ui.slide_backlog!.value = 0.7f;
        rig.Step();
        Assert.Equal(0f, ui.slide_backlog.value);
        // A fixed step lasts 0.02 s, so 25 more pass the half second and the bar then stays where
        // it is put. The time scale is 0 throughout, so a hold measured in scaled time would never
        // end.
        rig.Step(25);
        ui.slide_backlog.value = 0.7f;
        rig.Step();
        Assert.Equal(0.7f, ui.slide_backlog.value);

        rig.Press(Key.Escape);
        Assert.False(ui.pause_menu.ActiveSelf);
        Assert.Equal(1f, rig.World.Clock.TimeScale);
    }

    [Fact]
    public void While_paused_a_press_neither_finishes_the_line_nor_goes_on_and_the_wheel_opens_the_backlog()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 1, 0)], u => u.llamar_eventos_al_inicio = true);
        rig.Step();
        // Scrolling opens the panel in mid-line, which lets the next press be tested against
        // unfinished typing.
        rig.Host.Input.Scroll(1f);
        rig.Step();
        Assert.True(ui.pause_menu!.ActiveSelf);
        rig.Press(Key.Space);
        Assert.False(ui.autocomplete_text);
        rig.Press(Key.Escape);
        rig.RunUntilIdle();
        // The line is complete and the panel is open again, so this second press of Space could
        // only go on to the next group step; StepsRun staying at 1 shows that it does not.
        rig.Press(Key.Escape);
        rig.Press(Key.Space);
        Assert.Equal(1, rig.StepsRun);
    }

    // ---- Questions ---------------------------------------------------------------------------------------

    private static QuestionData Question(DialogueRig rig, Action<EventHook> one, Action<EventHook> two)
    {
        // The three indices point at rows 4, 5 and 6 of whichever text table the screen uses. The
        // hooks are handed over afterwards so that each test decides what an answer does.
        var q = new SceneObject("question").AddComponent<QuestionData>(d =>
        {
            d.index_question = 4;
            d.index_a1 = 5;
            d.index_a2 = 6;
        });
        one(q.q1);
        two(q.q2);
        return q;
    }

    [Fact]
    public void A_question_is_typed_without_a_name_then_shows_the_answers_and_waits_for_one()
    {
        using var rig = Rig();
        var answers = new List<int>();
        var q = Question(rig, h => h.AddListener(() => answers.Add(1)), h => h.AddListener(() => answers.Add(2)));
        var ui = rig.AddScreen(u => [new EventosNext
        {
            DialoguesEvents = [new EventHook().Add(u, static x => x.WriteMessage(2)), new EventHook().Add(u, q, static (x, d) => x.ActiveQuestion(d))],
        }]);
        rig.Step();
        ui.CallEventsDialogues();
        rig.RunUntilIdle();
        var colour = rig.Message.color;

        // The answers get their texts as the question starts, while their box stays hidden until
        // the typing is over.
        rig.Press(Key.Space); // the next step: the question
        Assert.True(ui.is_writing);
        Assert.Equal("Run", ui.q1!.question!.text);
        Assert.Equal("Hide", ui.q2!.question!.text);
        Assert.False(ui.question_box!.ActiveSelf);
        rig.Press(Key.Space); // finishes the question at once
        Assert.Equal("What now?", rig.Message.text);
        // The question is typed in its own speaker's colour, not in the colour of the line before it.
        Assert.NotEqual(colour, rig.Message.color);
        // The line before was index 2 with colour 2; the question is index 4, so 4 % 3 gives
        // colour 1.
        Assert.Equal(DialogueRig.Colours[4 % 3].col, rig.Message.color);
        Assert.True(ui.question_box.ActiveSelf);
        Assert.False(ui.btn_next!.ActiveSelf);
        // The question counts as a group step like a line does, so the count is 2 once it has been
        // typed.
        Assert.Equal(2, ui.cont);
        Assert.Equal("What now?", rig.Manager.textos_backlog[^1]);
        Assert.Equal(DialogueRig.Colours[4 % 3].col, rig.Manager.color_backlog[^1]);

        rig.Press(Key.Space); // nothing more until an answer is chosen
        Assert.Equal(2, ui.cont);
        Assert.Empty(answers);

        // Three calls give three log entries but only two answers: the second call on q2 is
        // logged, yet its hook has already been used up.
        ui.q2.OnCall();
        ui.q2.OnCall();
        ui.q1.OnCall();
        Assert.Equal([2, 1], answers); // each answer runs its hook once
        Assert.Equal(3, rig.World.Log.Count(l => l == "calling question"));
    }

    /// <summary>A line, then the question, with an event system for keys; the answers are recorded.</summary>
    private static (UI_Gameplay Ui, EventSystem Events, List<int> Answers) AskWithKeys(DialogueRig rig)
    {
        var answers = new List<int>();
        var events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        var q = Question(rig, h => h.AddListener(() => answers.Add(1)), h => h.AddListener(() => answers.Add(2)));
        var ui = rig.AddScreen(u => [new EventosNext
        {
            DialoguesEvents = [new EventHook().Add(u, static x => x.WriteMessage(2)), new EventHook().Add(u, q, static (x, d) => x.ActiveQuestion(d))],
        }]);
        rig.Step();
        ui.CallEventsDialogues();
        rig.RunUntilIdle();
        // The first line is finished at this point, so the next key press of the caller starts the
        // question.
        return (ui, events, answers);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_key_held_from_before_the_question_never_chooses_an_answer(Key key)
    {
        using var rig = Rig();
        var (ui, events, answers) = AskWithKeys(rig);

        rig.Press(Key.Space); // the question
        rig.Host.Input.Hold(key); // held through the rest of the typing and long past the guard
        // Typing the 9 characters takes a fraction of this time, so for most of the two seconds
        // the box is open with the key still down.
        rig.Host.RunSeconds(2f);
        Assert.True(ui.question_box!.ActiveSelf);
        Assert.Empty(answers);
        Assert.Null(events.currentSelectedGameObject); // no answer is offered to a held key

        rig.Host.Input.Release(key);
        rig.Host.RunSeconds(0.1f);
        Assert.Empty(answers);
        // Letting go of the key is what offers an answer: the first one gets the focus, so the
        // fresh press below records 1.
        Assert.Equal(ui.q1!.SceneObject, events.currentSelectedGameObject);
        rig.Press(key); // a fresh press chooses
        Assert.Equal([1], answers);
    }

    [Fact]
    public void An_answer_left_focused_by_the_last_question_does_not_take_the_press_that_shows_the_next()
    {
        using var rig = Rig();
        var (ui, events, answers) = AskWithKeys(rig);
        rig.Press(Key.Space); // the question starts typing
        events.SetSelectedGameObject(ui.q2!.SceneObject); // as the last question's answer left it

        // Mashing the key through the question: the press that finishes it comes as the box shows.
        for (var i = 0; i < 6; i++)
            rig.Press(Key.Enter);
        Assert.True(ui.question_box!.ActiveSelf);
        // The focus stood on q2 when the presses began, so a 2 in this list would mean that one of
        // them went through the old focus.
        Assert.Empty(answers);
    }

    [Theory]
    [InlineData(EpisodeText.E2, "d2 question", "d2 answer 1", "d2 answer 2")]
    [InlineData(EpisodeText.E1, "What now?", "Run", "Hide")]
    // A chapter written in D3 asks from D3: reading D1's row of the same number showed another chapter's line
    // (or nothing) over blank answers.
    [InlineData(EpisodeText.E3, "d3 question", "d3 a", "d3 b")]
    public void The_table_of_a_question_follows_the_scene(EpisodeText table, string question, string a1, string a2)
    {
        // The question always asks for rows 4, 5 and 6, and those rows differ in each table, so
        // the text on screen tells which table was read. The rows before them only fill up the
        // numbering.
        using var rig = new DialogueRig(Script, d2: ["x", "x", "x", "x", "d2 question", "d2 answer 1", "d2 answer 2"], d3: ["d3 0", "d3 1", "d3 2", "d3 3", "d3 question", "d3 a", "d3 b"]);
        var chosen = 0;
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)], table: table);
        rig.Step();
        var q = Question(rig, h => h.AddListener(() => chosen = 1), h => h.AddListener(() => chosen = 2));
        ui.ActiveQuestion(q);
        rig.RunUntilIdle();
        Assert.Equal(question, rig.Message.text);
        Assert.Equal(a1, ui.q1!.question!.text);
        Assert.Equal(a2, ui.q2!.question!.text);
        ui.q2.OnCall();
        Assert.Equal(2, chosen);
    }

    [Fact]
    public void A_question_asked_while_a_line_is_typed_is_not_shown()
    {
        using var rig = Rig();
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0)]);
        rig.Step();
        ui.WriteMessage(1);
        // The hooks can stay empty because the question is dropped and no answer is called.
        ui.ActiveQuestion(Question(rig, _ => { }, _ => { }));
        rig.RunUntilIdle();
        Assert.False(ui.question_box!.ActiveSelf);
        Assert.Equal("The lane is quiet.", rig.Message.text);
    }

    // ---- Comfort: speed, auto-advance, skipping read lines -----------------------------------------------

    [Theory]
    [InlineData(TextSpeed.Slow, 10, 6)]
    [InlineData(TextSpeed.Normal, 10, 11)]
    [InlineData(TextSpeed.Fast, 5, 12)]
    [InlineData(TextSpeed.Instant, 0, 18)]
    public void The_text_speed_sets_the_characters_per_fixed_step(TextSpeed speed, int steps, int shown)
    {
        // The speed is stored as a number in the manager. Slow shows 1 + 10 / 2 = 6 characters,
        // Normal 1 + 10 = 11, Fast 2 + 5 x 2 = 12, and Instant has all 18 before any step.
        using var rig = Rig(m => m.eventos_int[StoryProgress.TextSpeed].value = (int)speed);
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 1)]);
        rig.Step();
        ui.WriteMessage(1);
        rig.Step(steps);
        Assert.Equal("The lane is quiet."[..shown], rig.Message.text);
    }

    [Fact]
    public void Auto_advance_goes_on_after_a_pause_that_grows_with_the_line()
    {
        using var rig = Rig(m => m.eventos[StoryProgress.AutoAdvance].done = true);
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 1, 0)], u =>
        {
            u.llamar_eventos_al_inicio = true;
            u.autoAdvanceDelay = 1f;
            u.autoAdvancePerCharacter = 0.1f;
        });
        rig.Step();
        rig.RunUntilIdle();
        rig.Step(125); // 1 s + 18 characters x 0.1 s = 2.8 s; 2.5 s have passed
        Assert.Equal(1, rig.StepsRun);
        // With 20 more steps 2.9 s have passed, just over the 2.8 s pause, so the second step has
        // started.
        rig.Step(20);
        Assert.Equal(2, rig.StepsRun);
    }

    [Fact]
    public void Holding_skip_runs_through_lines_read_before_and_stops_at_a_new_one()
    {
        using var rig = Rig(m => m.eventos_string[StoryProgress.ReadLinesD1].value = "0-1");
        var ui = rig.AddScreen(u => [rig.Lines(u, 0, 0, 1, 2, 0)], u => u.llamar_eventos_al_inicio = true);
        // The key goes down before the first frame, so skipping applies from the very first line.
        rig.Host.Input.Hold(Key.LeftControl);
        rig.Step(20);
        Assert.Equal(3, rig.StepsRun); // lines 0 and 1 went by; line 2 is typed as usual
        Assert.True(ui.is_writing);
        rig.RunUntilIdle();
        rig.Step(60);
        Assert.Equal(3, rig.StepsRun); // a line just shown the first time waits for the player
        Assert.Equal("0-2", rig.Manager.eventos_string[StoryProgress.ReadLinesD1].value);

        rig.Host.Input.Release(Key.LeftControl);
        rig.Press(Key.Space);
        Assert.Equal(4, rig.StepsRun);
        rig.Step(5);
        Assert.True(ui.is_writing); // read before, but nobody is skipping now
    }

    [Fact]
    public void Skip_mode_does_the_same_without_the_key_and_never_answers_a_question()
    {
        using var rig = Rig(m =>
        {
            m.eventos[StoryProgress.SkipReadLines].done = true;
            // The question's own row 4 counts as read too, so only the rule that questions wait
            // can stop the skipping here.
            m.eventos_string[StoryProgress.ReadLinesD1].value = "0-6";
        });
        var ui = rig.AddScreen(u => [new EventosNext
        {
            DialoguesEvents = [new EventHook().Add(u, static x => x.WriteMessage(0)), new EventHook().Add(u, static x => x.WriteQuestion(4))],
        }], u => u.llamar_eventos_al_inicio = true);
        rig.Step(80);
        Assert.True(ui.question_box!.ActiveSelf);
        // Both steps ran without a key press, and the open box shows that the skipping ended at
        // the question.
        Assert.Equal(2, ui.cont);
    }
}

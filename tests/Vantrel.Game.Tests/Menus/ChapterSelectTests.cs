/*
 * Checks the chapter select menu and its companions: the play-time line, episode buttons and the
 * extras page. `Screen` assembles the menu under a `MenuWorld` canvas, and the selector does its
 * opening work while it is being added, so saved values and flags must be in place before a
 * `Screen` is constructed. Tests set up the manager, open a screen and read its labels, bar or
 * panels, in several cases without stepping a frame. Reopening is played by building a second
 * `Screen` in the same world, which keeps the manager's state between visits.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Menus;

public class ChapterSelectTests
{
    /// <summary>The chapter select as a scene makes it: labels, a scroll bar and three chapters with their panels.</summary>
    private sealed class Screen
    {
        public Screen(MenuWorld w)
        {
            Root = new SceneObject("ChapterSelect", w.Canvas.Transform, ui: true);
            PlayTime = w.Label("playtime", Root.Transform);
            Difficulty = w.Label("difficulty", Root.Transform);
            // A recognisable starting text: if it is still there after opening, the selector left
            // the label alone, which is what the unknown difficulty case looks for.
            Difficulty.text = "as authored";
            var bar = new SceneObject("bar", Root.Transform, ui: true);
            bar.AddComponent<Image>();
            Bar = bar.AddComponent<Scrollbar>();
            Chapters = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var group = new SceneObject($"group {i}", Root.Transform, ui: true);
                var mark = new SceneObject($"mark {i}", Root.Transform, ui: true);
                return new SceneObject($"chapter {i}", Root.Transform, ui: true).AddComponent<BTN_Chapter>(c =>
                {
                    c.group = group;
                    c.selected_mark = mark;
                });
            })];
            // Added last because opening already uses the labels, the scroll bar and the chapters;
            // they have to exist and be assigned in this callback.
            Selector = Root.AddComponent<UI_SelectorLevel>(s =>
            {
                s.playtime = PlayTime;
                s.dificult = Difficulty;
                s.sbar = Bar;
                s.episodes = Chapters;
            });
        }

        public SceneObject Root { get; }
        public TextLabel PlayTime { get; }
        public TextLabel Difficulty { get; }
        public Scrollbar Bar { get; }
        public BTN_Chapter[] Chapters { get; }
        public UI_SelectorLevel Selector { get; }

        public void Close(MenuWorld w)
        {
            // Destroys the screen and then runs a frame, so that the removal is dealt with before
            // a test opens the next screen in the same world.
            w.World.Destroy(Root);
            w.Step();
        }
    }

    /// <summary>
    /// Two digits is a minimum and not a limit: 5 becomes 05, while 123 hours keep their three
    /// digits. The data holds just the tail of the line, since the leading word depends on the
    /// language and is put in front inside the test. The same record must give the same text in the
    /// chapter select and in a separate `PlayTimeText`.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 9, " - 00:05:09]")]
    [InlineData(3, 7, 45, " - 03:07:45]")]
    [InlineData(10, 10, 10, " - 10:10:10]")]
    [InlineData(123, 59, 0, " - 123:59:00]")]
    public void The_play_time_line_pads_each_part_to_two_digits(int h, int m, int s, string expected)
    {
        using var w = new MenuWorld(record: gm =>
        {
            gm.eventos_int[IntIndex.PlayHours].value = h;
            gm.eventos_int[IntIndex.PlayMinutes].value = m;
            gm.eventos_int[IntIndex.PlaySeconds].value = s;
        });

        var screen = new Screen(w);
        var other = w.Label("other");
        new SceneObject("PlayTimeText").AddComponent<PlayTimeText>(p => p.playtime = other);

        // The words come from the player's language, the digits do not.
        expected = "[" + w.D2(TextIndex.PlayTimeLabel) + expected;
        Assert.Equal(expected, screen.PlayTime.text);
        Assert.Equal(expected, other.text);
        // Called with the three numbers alone, `Format` uses the fixed word PlayTime and not the
        // translated label.
        Assert.Equal("[PlayTime - 03:07:45]", PlayTimeText.Format(3, 7, 45));
    }

    /// <summary>
    /// A `text` of -1 is this test's own mark for "no name expected". Difficulty 5 has no name, so
    /// the authored text must survive.
    /// </summary>
    [Theory]
    [InlineData(-1, TextIndex.DifficultyEasy)]
    [InlineData(0, TextIndex.DifficultyNormal)]
    [InlineData(1, TextIndex.DifficultyHard)]
    [InlineData(5, -1)]
    public void The_difficulty_shows_its_name_and_an_unknown_value_leaves_the_label(int difficulty, int text)
    {
        using var w = new MenuWorld(record: gm => gm.eventos_int[IntIndex.Difficulty].value = difficulty);
        var screen = new Screen(w);
        Assert.Equal(text < 0 ? "as authored" : w.D2(text), screen.Difficulty.text);
    }

    /// <summary>
    /// Thirty flags are enough and twenty-nine are not. The screen is opened twice in one world, so
    /// a complete set gives 2 reports: opening does not remember that the achievement was reported
    /// before.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void Every_ending_seen_reports_achievement_20_each_time_the_screen_opens(int seen, bool reported)
    {
        using var w = new MenuWorld();
        foreach (var f in FlagIndex.Endings.Take(seen))
            w.Manager.eventos[f].done = true;

        new Screen(w).Close(w);
        new Screen(w);

        Assert.Equal(reported ? 2 : 0, w.Memory!.Reports.Count(r => r.Id == "ach_20"));
    }

    /// <summary>
    /// Each value is first set to something other than the expected result (route flag false, one
    /// backlog line and colour, time scale 0), so the assertions prove that opening the screen
    /// changed them.
    /// </summary>
    [Fact]
    public void Opening_logs_the_scroll_value_restarts_the_maze_route_empties_the_backlog_and_sets_normal_speed()
    {
        using var w = new MenuWorld();
        w.Manager.eventos_float[FloatIndex.ChapterScroll].value = 0.25f;
        w.Manager.maze_coffe_in_one_pass = false;
        w.Manager.textos_backlog.Add("a line");
        w.Manager.color_backlog.Add(Color.White);
        w.World.Clock.TimeScale = 0f;

        var screen = new Screen(w);

        Assert.Contains("value is 0.25", w.World.Log);
        Assert.Equal(0.25f, screen.Bar.value, 3);
        Assert.True(w.Manager.maze_coffe_in_one_pass);
        Assert.Empty(w.Manager.textos_backlog);
        Assert.Empty(w.Manager.color_backlog);
        Assert.Equal(1f, w.World.Clock.TimeScale);
    }

    /// <summary>
    /// The run of 0.3 s stays inside the half second in which the saved 0.6 is put back over the
    /// bar's 0, and the saved value must not pick up that 0 either. Another 0.4 s brings the time
    /// to about 0.7 s, past the window, and from there the copying goes the other way: the bar's
    /// 0.85 reaches the record within one frame.
    /// </summary>
    [Fact]
    public void The_first_half_second_restores_the_saved_scroll_and_later_scrolling_is_remembered_for_the_next_visit()
    {
        using var w = new MenuWorld();
        w.Manager.eventos_float[FloatIndex.ChapterScroll].value = 0.6f;
        var screen = new Screen(w);

        // Something (a layout settling, a stray drag) moves the bar early: the saved place wins.
        screen.Bar.value = 0f;
        w.Host.RunSeconds(0.3f);
        Assert.Equal(0.6f, screen.Bar.value, 3);
        Assert.Equal(0.6f, w.Manager.eventos_float[FloatIndex.ChapterScroll].value, 3);

        w.Host.RunSeconds(0.4f);
        screen.Bar.value = 0.85f; // the player scrolls
        w.Step();
        Assert.Equal(0.85f, w.Manager.eventos_float[FloatIndex.ChapterScroll].value, 3);

        screen.Close(w);
        var again = new Screen(w);
        w.Step();
        Assert.Equal(0.85f, again.Bar.value, 3);
    }

    [Fact]
    public void Selecting_a_chapter_shows_its_panel_and_mark_only()
    {
        using var w = new MenuWorld();
        var screen = new Screen(w);

        screen.Selector.SetEpisodeGroup(screen.Chapters[1]);

        Assert.Equal([false, true, false], screen.Chapters.Select(c => c.group!.ActiveSelf));
        Assert.Equal([false, true, false], screen.Chapters.Select(c => c.selected_mark!.ActiveSelf));
    }

    /// <summary>
    /// The flag is read when the button is created. Setting flag 40 afterwards does not bring the
    /// first button back, but a second one built in the same world sees the flag and stays active.
    /// </summary>
    [Fact]
    public void An_episode_is_absent_while_its_flag_is_clear_and_present_the_next_time_the_screen_opens()
    {
        using var w = new MenuWorld();
        SceneObject Episode()
        {
            var o = new SceneObject("episode", w.Canvas.Transform, ui: true);
            o.AddComponent<EpisodeBTN>(e => e.index_event = 40);
            return o;
        }

        var first = Episode();
        Assert.False(first.ActiveSelf);
        w.Manager.eventos[40].done = true;
        w.Step();
        Assert.False(first.ActiveSelf); // nothing shows it while the screen is open

        Assert.True(Episode().ActiveSelf);
    }

    [Fact]
    public void Extras_are_greyed_out_with_the_notice_until_flag_153_is_set()
    {
        // Each pass gets its own world, disposed at the end of the loop body, so the unlocked case
        // starts with fresh buttons and a fresh notice.
        foreach (var unlocked in new[] { false, true })
        {
            using var w = new MenuWorld(record: gm => gm.eventos[FlagIndex.ExtrasUnlocked].done = unlocked);
            var buttons = Enumerable.Range(0, 3).Select(i =>
            {
                var o = new SceneObject($"extra {i}", w.Canvas.Transform, ui: true);
                o.AddComponent<Image>();
                return o.AddComponent<Button>();
            }).ToList();
            var notice = new SceneObject("notice", w.Canvas.Transform, ui: true);
            new SceneObject("UI_Extra").AddComponent<UI_Extra>(e =>
            {
                e.extras = buttons;
                e.requisito_photo_mode = notice;
            });
            w.Step();

            Assert.All(buttons, b => Assert.Equal(unlocked, b.interactable));
            Assert.Equal(!unlocked, notice.ActiveSelf);
        }
    }
}

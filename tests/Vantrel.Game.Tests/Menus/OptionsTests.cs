/*
 * Exercises UI_Options, the options screen, against a headless world. The nested Screen builds
 * every control, hands them to UI_Options and so opens the screen, which fills the controls from
 * the manager's record, the clock and the display. A test sets up that state before creating
 * Screen, then changes a control and calls the matching handler itself, as a scene's event would.
 * It then checks the stored value, the label on screen and the effect on clock, display, camera or
 * filter canvas.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Menus;

public class OptionsTests
{
    /// <summary>The options screen with every control a scene gives it.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// The controls are created before UI_Options so that its configuring callback can hand
        /// them over. Any stored state a test wants to see shown must be in place before this
        /// constructor runs.
        /// </summary>
        public Screen(MenuWorld w)
        {
            Filter = w.Toggle("filter");
            ExtraAnim = w.Toggle("extra");
            Vhs = w.Toggle("vhs");
            Pink = w.Toggle("pink");
            Purple = w.Toggle("purple");
            Noise = w.Toggle("noise");
            Scanline = w.Toggle("scanline");
            FullScreen = w.Toggle("full");
            AutoAdvance = w.Toggle("auto");
            Language = w.Label("language");
            Difficulty = w.Label("difficulty");
            Fps = w.Label("fps");
            Resolution = w.Label("resolution");
            TextSpeed = w.Label("speed");
            Title = w.Label("title");
            // Gives the title a text that comes from the tables, so the language test can see
            // whether labels listed in textos are rewritten.
            Title.SceneObject.AddComponent<TextSetter>(t =>
            {
                t.index = TextIndex.OptionLanguage;
                t.e_text = EpisodeText.E2;
            });
            Music = Slider(w, "music");
            Effects = Slider(w, "effects");
            Options = new SceneObject("UI_Options", w.Canvas.Transform, ui: true).AddComponent<UI_Options>(o =>
            {
                o.filter_check = Filter;
                o.extra_anim = ExtraAnim;
                o.VHS_check = Vhs;
                o.pink_check = Pink;
                o.purple_check = Purple;
                o.noise_check = Noise;
                o.scanline_check = Scanline;
                o.isFullScreen = FullScreen;
                o.textos = [Title.GetComponent<TextSetter>()!];
                o.language_t = Language;
                o.dificult_t = Difficulty;
                o.fps_counter = Fps;
                o.current_res = Resolution;
                o.music_volume = Music;
                o.effects_volume = Effects;
                o.text_speed_t = TextSpeed;
                o.auto_advance = AutoAdvance;
            });
        }

        private static Slider Slider(MenuWorld w, string name)
        {
            var o = new SceneObject(name, w.Canvas.Transform, ui: true);
            o.AddComponent<Image>();
            return o.AddComponent<Slider>();
        }

        public Toggle Filter, ExtraAnim, Vhs, Pink, Purple, Noise, Scanline, FullScreen, AutoAdvance;
        public TextLabel Language, Difficulty, Fps, Resolution, TextSpeed, Title;
        public Slider Music, Effects;
        public UI_Options Options;
    }

    [Fact]
    public void Opening_shows_the_stored_settings()
    {
        using var w = new MenuWorld(language: language.French, record: gm =>
        {
            // These four flags correspond to the filter, pink, scanline and auto-advance toggles.
            // The rest stay unset, so a toggle tied to the wrong flag shows up in the comparison
            // below.
            foreach (var f in new[] { FlagIndex.PostProcessing, FlagIndex.FilterPink, FlagIndex.FilterScanline, StoryProgress.AutoAdvance })
                gm.eventos[f].done = true;
            gm.eventos_int[IntIndex.Difficulty].value = 1;
            gm.eventos_int[StoryProgress.TextSpeed].value = 2;
            gm.eventos_float[FloatIndex.MusicVolume].value = 0.4f;
        });
        // The record still holds MenuWorld's frame rate of 30, so the expected "60fps" shows that
        // the label is read from the clock and not from the record.
        w.World.Clock.TargetFrameRate = 60;

        var s = new Screen(w);

        Assert.Equal([true, false, false, true, false, false, true, true],
            new[] { s.Filter, s.ExtraAnim, s.Vhs, s.Pink, s.Purple, s.Noise, s.Scanline, s.AutoAdvance }.Select(t => t.isOn));
        Assert.False(s.FullScreen.isOn); // shows its authored state until first used
        Assert.Equal("Français", s.Language.text);
        Assert.Equal(w.D2(TextIndex.DifficultyHard), s.Difficulty.text);
        Assert.Equal("60fps", s.Fps.text);
        Assert.Equal(w.D2(TextIndex.DialogueSpeedFast), s.TextSpeed.text);
        Assert.Equal(0.4f, s.Music.value, 3);
        Assert.Equal(1f, s.Effects.value, 3);
        // The resolution label stays empty on opening; the tests further down see it filled once
        // an arrow or the full-screen handler has been used.
        Assert.Equal("", s.Resolution.text);
    }

    [Theory]
    [InlineData(20, 30, 120)]
    [InlineData(30, 60, 20)]
    [InlineData(60, 90, 30)]
    [InlineData(90, 120, 60)]
    [InlineData(120, 20, 90)]
    [InlineData(45, 30, 30)]
    public void The_frame_rate_steps_round_the_cycle_and_any_other_rate_gives_30(int current, int right, int left)
    {
        using var w = new MenuWorld();
        var s = new Screen(w);

        // The rate is set on the clock alone while the record holds 30. From 90 a right step must
        // give 120; stepping from the record would give 60.
        w.World.Clock.TargetFrameRate = current;
        s.Options.ChangeFPS_Right();
        Assert.Equal((right, right, right + "fps"), (w.World.Clock.TargetFrameRate, w.Manager.eventos_int[IntIndex.FrameRate].value, s.Fps.text));

        // The right step has changed the rate, so the starting value is restored before the left
        // step is tried.
        w.World.Clock.TargetFrameRate = current;
        s.Options.ChangeFPS_Left();
        Assert.Equal((left, left, left + "fps"), (w.World.Clock.TargetFrameRate, w.Manager.eventos_int[IntIndex.FrameRate].value, s.Fps.text));
    }

    [Theory]
    [InlineData(1, true, -1)]
    [InlineData(-1, true, 0)]
    [InlineData(-1, false, 1)]
    [InlineData(0, false, -1)]
    [InlineData(5, true, -1)]
    [InlineData(-7, false, 1)]
    public void The_difficulty_wraps_round_easy_normal_hard(int stored, bool right, int expected)
    {
        // Easy is -1, normal 0 and hard 1. Stored values outside that range count as past the end:
        // 5 stepped right gives -1, and -7 stepped left gives 1.
        using var w = new MenuWorld(record: gm => gm.eventos_int[IntIndex.Difficulty].value = stored);
        var s = new Screen(w);

        if (right)
            s.Options.ChangeDificultRight();
        else
            s.Options.ChangeDificultLeft();

        Assert.Equal(expected, w.Manager.eventos_int[IntIndex.Difficulty].value);
        // TextOf returns a nullable text index. The expected values here all lie within -1 to 1,
        // which have a text.
        Assert.Equal(w.D2(DifficultyLabel.TextOf(expected)!.Value), s.Difficulty.text);
    }

    [Theory]
    [InlineData(language.Hindi, true, language.Polish)]
    [InlineData(language.ChineseS, false, language.German)]
    [InlineData(language.German, true, language.ChineseS)]
    [InlineData(language.Vietnamese, true, language.English)]
    [InlineData(language.English, false, language.Vietnamese)]
    public void The_language_steps_skip_Arabic_and_wrap(language from, bool right, language expected)
    {
        // NextLanguage is static and takes the step as +1 or -1, so the order can be checked
        // without a world. English and Vietnamese are the two ends where it wraps.
        Assert.Equal(expected, UI_Options.NextLanguage(from, right ? 1 : -1));
    }

    [Fact]
    public void Changing_the_language_stores_it_and_rewrites_every_label_of_the_screen_at_once()
    {
        // The difficulty is stored as easy, not the default 0, so the label checked after the
        // change also proves that the stored difficulty was used.
        using var w = new MenuWorld(language: language.Hindi, record: gm => gm.eventos_int[IntIndex.Difficulty].value = -1);
        var s = new Screen(w);
        Assert.Equal($"b{TextIndex.OptionLanguage}-14", s.Title.text); // Hindi is field 14

        s.Options.ChangeNextRight();

        // The language is held twice, as the manager's idioma and as a number in the record, and
        // both must change together.
        Assert.Equal(language.Polish, w.Manager.idioma);
        Assert.Equal((int)language.Polish, w.Manager.eventos_int[IntIndex.Language].value);
        Assert.Equal("Polski", s.Language.text);
        // Table lines name their own index and field, so the ending -16 shows that the label was
        // read again in Polish. No frame is stepped in between, which is what makes the rewrite
        // immediate.
        Assert.Equal($"b{TextIndex.OptionLanguage}-16", s.Title.text);
        Assert.Equal($"b{TextIndex.DifficultyEasy}-16", s.Difficulty.text);
        Assert.Equal($"b{TextIndex.DialogueSpeedNormal}-16", s.TextSpeed.text);

        s.Options.ChangeNextLeft();
        s.Options.ChangeNextLeft(); // Polish, Hindi, ChineseT: a plain-label language
        Assert.Equal(language.ChineseT, w.Manager.idioma);
        Assert.True(w.Manager.use_aux_text);
    }

    /// <summary>
    /// The stored resolution is an index into this list, so its order decides what left and right
    /// mean.
    /// </summary>
    private static readonly Resolution[] Three = [new(1280, 720), new(1600, 900), new(1920, 1080)];

    [Theory]
    [InlineData(0, false, 2)] // left of the first is the last
    [InlineData(2, true, 0)] // right of the last is the first
    [InlineData(1, true, 2)]
    public void The_resolution_arrows_wrap_and_switch_the_display(int stored, bool right, int expected)
    {
        var display = new MemoryDisplay(Three);
        using var w = new MenuWorld(display: display, record: gm =>
        {
            gm.eventos_int[IntIndex.Resolution].value = stored;
            // Marks the stored index as a real choice by the player. Without this flag the screen
            // starts from the size in use, as a later test shows.
            gm.eventos[FlagIndex.DisplayChosen].done = true;
        });
        var s = new Screen(w);

        if (right)
            s.Options.RightResolution();
        else
            s.Options.LeftResolution();

        Assert.Equal(expected, w.Manager.eventos_int[IntIndex.Resolution].value);
        Assert.Equal(Three[expected].Width + "x" + Three[expected].Height, s.Resolution.text);
        // The display itself is compared as well as the label and the record, because the arrow
        // must switch the mode at once.
        Assert.Equal((Three[expected].Width, Three[expected].Height), (display.Current.Width, display.Current.Height));
    }

    [Fact]
    public void A_stored_resolution_from_another_monitor_is_brought_into_the_list_before_use()
    {
        var display = new MemoryDisplay(Three);
        // The display runs at 1600x900, which is entry 1 of the list, while the stored index 9 is
        // beyond its three entries. The size in use is what gives the replacement index.
        display.SetResolution(1600, 900, false);
        using var w = new MenuWorld(display: display, record: gm =>
        {
            gm.eventos_int[IntIndex.Resolution].value = 9;
            gm.eventos[FlagIndex.DisplayChosen].done = true;
        });
        var s = new Screen(w);

        s.FullScreen.isOn = true; // the toggle's hook

        s.Options.SetFullScreen();
        Assert.Equal(1, w.Manager.eventos_int[IntIndex.Resolution].value); // the mode in use
        Assert.Equal("1600x900", s.Resolution.text);
        Assert.True(display.FullScreen);
    }

    [Fact]
    public void With_no_resolutions_reported_the_display_keeps_its_size_and_only_the_mode_changes()
    {
        // An empty list leaves no valid index, so neither arrow may read an entry from it.
        var display = new MemoryDisplay([]);
        display.SetResolution(1366, 768, false);
        using var w = new MenuWorld(display: display, record: gm => gm.eventos_int[IntIndex.Resolution].value = 4);
        var s = new Screen(w);

        // Both arrows are tried because a wrap in either direction would have to work with a list
        // length of zero.
        s.Options.RightResolution();
        s.Options.LeftResolution();
        s.FullScreen.isOn = true;
        s.Options.SetFullScreen();

        Assert.Equal((1366, 768, true), (display.Current.Width, display.Current.Height, display.FullScreen));
        Assert.Equal("1366x768", s.Resolution.text);
        // The stored index 4 points at nothing here and is brought back to 0, while the label is
        // taken from the display's current size.
        Assert.Equal(0, w.Manager.eventos_int[IntIndex.Resolution].value);
    }

    [Fact]
    public void Toggling_full_screen_reapplies_the_stored_resolution_in_the_new_mode()
    {
        var display = new MemoryDisplay(Three);
        using var w = new MenuWorld(display: display, record: gm =>
        {
            gm.eventos_int[IntIndex.Resolution].value = 0;
            gm.eventos[FlagIndex.DisplayChosen].done = true;
        });
        var s = new Screen(w);

        // The toggle is set before the handler is called because the handler takes the wanted mode
        // from the toggle.
        s.FullScreen.isOn = true;
        s.Options.SetFullScreen();
        Assert.Equal((1280, 720, true), (display.Current.Width, display.Current.Height, display.FullScreen));
        Assert.True(w.Manager.eventos[FlagIndex.FullScreen].done);

        // Going back to windowed must keep 1280x720: entry 0 is a real choice here because
        // DisplayChosen is set.
        s.FullScreen.isOn = false;
        s.Options.SetFullScreen();
        Assert.Equal((1280, 720, false), (display.Current.Width, display.Current.Height, display.FullScreen));
    }

    [Fact]
    public void Before_any_size_was_chosen_full_screen_keeps_the_size_in_use_and_the_arrows_step_from_it()
    {
        var display = new MemoryDisplay(Three);
        // The size in use is entry 1, not the record's 0, so treating the unset index as a choice
        // would wrongly switch to 1280x720.
        display.SetResolution(1600, 900, false);
        using var w = new MenuWorld(display: display); // a new record: index 0, nothing chosen
        var s = new Screen(w);

        s.FullScreen.isOn = true;
        s.Options.SetFullScreen();
        Assert.Equal((1600, 900, true), (display.Current.Width, display.Current.Height, display.FullScreen));
        Assert.True(w.Manager.eventos[FlagIndex.DisplayChosen].done); // applied at the next start from now on

        // The step starts from entry 1, the size in use, and reaches entry 2. Starting from the
        // record's original 0 would give 1600x900.
        s.Options.RightResolution();
        Assert.Equal((1920, 1080), (display.Current.Width, display.Current.Height));
    }

    [Fact]
    public void Each_filter_toggle_writes_its_flag_and_the_filter_canvas_shows_it_at_once()
    {
        using var w = new MenuWorld();
        // The flags, effects, toggles and handlers are parallel lists, so position i must mean the
        // same filter in all of them.
        var flags = new[] { FlagIndex.FilterVhs, FlagIndex.FilterPink, FlagIndex.FilterPurple, FlagIndex.FilterNoise, FlagIndex.FilterScanline };
        var canvasObject = new SceneObject("VHS_Canvas");
        // ToList matters: Select is lazy, and enumerating it again would create new scene objects
        // that the canvas does not know. The objects start inactive, so one that is active later
        // was switched on by the canvas.
        var effects = flags.Select(f =>
        {
            var o = new SceneObject($"filter {f}", canvasObject.Transform);
            o.SetActive(false);
            return new Efecto { obj = o, event_activator = f };
        }).ToList();
        canvasObject.AddComponent<VHS_Canvas>(c => c.effects = effects);
        var s = new Screen(w);
        var toggles = new[] { s.Vhs, s.Pink, s.Purple, s.Noise, s.Scanline };
        Action[] ops = [s.Options.SetVHS, s.Options.SetPink, s.Options.SetPurple, s.Options.SetNoise, s.Options.SetScanline];

        for (var i = 0; i < flags.Length; i++)
        {
            toggles[i].isOn = true;
            ops[i]();
            Assert.True(w.Manager.eventos[flags[i]].done);
            // After step i, filters 0 to i are on and the rest off. For i = 2 that is on, on, on,
            // off, off, which also proves that earlier filters are not lost when another is
            // switched on.
            Assert.Equal(Enumerable.Range(0, 5).Select(k => k <= i), effects.Select(e => e.obj!.ActiveSelf));
        }
        // Switching off the first filter alone shows that the filters are independent: the second
        // must stay active.
        toggles[0].isOn = false;
        ops[0]();
        Assert.False(effects[0].obj!.ActiveSelf);
        Assert.True(effects[1].obj!.ActiveSelf);
    }

    [Fact]
    public void Turning_screen_effects_off_switches_the_cameras_post_processing_off_at_once()
    {
        // Post-processing starts switched on, so that the layer has a state to lose when the
        // toggle is cleared.
        using var w = new MenuWorld(record: gm => gm.eventos[FlagIndex.PostProcessing].done = true);
        var cameraObject = new SceneObject("Camera");
        var layer = cameraObject.AddComponent<PostProcessLayer>();
        cameraObject.AddComponent<CameraUI>();
        // The camera gets a frame to take over the stored flag. The layer is confirmed as enabled
        // below before the toggle is used, or the final check would prove nothing.
        w.Step();
        var s = new Screen(w);
        Assert.True(layer.Enabled);

        s.Filter.isOn = false;
        s.Options.SetFilter();

        Assert.False(w.Manager.eventos[FlagIndex.PostProcessing].done);
        // No frame is stepped after SetFilter, so the layer has to be switched by the call itself
        // and not by a later update.
        Assert.False(layer.Enabled);
    }

    [Fact]
    public void The_sound_levels_text_speed_and_auto_advance_are_kept_in_the_record()
    {
        using var w = new MenuWorld();
        var s = new Screen(w);

        // Setting the slider and calling the handler are separate steps: the handler copies the
        // slider's current value into the record.
        s.Music.value = 0.3f;
        s.Options.SetMusicVolume();
        s.Effects.value = 0.7f;
        s.Options.SetEffectsVolume();
        s.AutoAdvance.isOn = true;
        s.Options.SetAutoAdvance();
        // MenuWorld stores a text speed of 1, which is normal. The three steps pass through fast
        // and instant and end at 0, slow, so the range and its wrap are covered in one run.
        s.Options.TextSpeedRight(); // normal to fast
        s.Options.TextSpeedRight(); // fast to instant
        s.Options.TextSpeedRight(); // instant wraps to slow

        Assert.Equal(0.3f, w.Manager.eventos_float[FloatIndex.MusicVolume].value, 3);
        Assert.Equal(0.7f, w.Manager.eventos_float[FloatIndex.EffectsVolume].value, 3);
        Assert.True(w.Manager.eventos[StoryProgress.AutoAdvance].done);
        Assert.Equal(0, w.Manager.eventos_int[StoryProgress.TextSpeed].value);
        Assert.Equal(w.D2(TextIndex.DialogueSpeedSlow), s.TextSpeed.text);
        s.Options.TextSpeedLeft(); // slow wraps to instant
        Assert.Equal((int)TextSpeed.Instant, w.Manager.eventos_int[StoryProgress.TextSpeed].value);
        Assert.Equal(w.D2(TextIndex.DialogueSpeedInstant), s.TextSpeed.text);
    }
}

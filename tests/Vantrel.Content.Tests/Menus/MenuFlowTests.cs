/*
 * Plays the menus through a headless install: first run, chapter select, continue, back, options,
 * key binding and language. All tests but the first call FirstRunDone and then StartAtMenu, since
 * without the saved flag the game opens on the difficulty screen instead of the title. Calling
 * StartAt or StartAtMenu again is a restart: the host is new, while the install's data folder,
 * store and display carry over, so a setting checked after it must have been kept and applied.
 */
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Menus;

public class MenuFlowTests
{
    [Fact]
    public void A_first_start_picks_difficulty_and_quality_then_starts_the_story_and_a_restart_goes_to_the_title()
    {
        using var install = new MenuInstall();
        // Nothing has been saved yet, so the start is expected to lead to scene 72, where
        // difficulty and quality are chosen.
        install.StartAt(72);
        Assert.Equal("start", install.Focused); // normal and medium are chosen: one press starts

        install.Press(Key.Up); // keyboard: up to the quality, up to the cards (normal), right to hard
        install.Press(Key.Up);
        install.Press(Key.Right);
        Assert.Equal("difficulty_1", install.Focused);
        install.Press(Key.Enter);
        install.Click("quality_2"); // mouse: high
        install.Click("start");
        Assert.True(install.Host!.RunUntil(() => install.World.ActiveSceneIndex == 10, 120));

        // Read back from the data folder's bytes and not from the running manager, so the
        // assertions below hold only if the choices were written.
        var saved = install.Data.Read(SaveSystem.FileName) is { } b ? SaveFileFormat.Read(b) : null;
        Assert.NotNull(saved);
        Assert.True(saved!.eventos![FlagIndex.FirstRunDone]);
        Assert.Equal(1, saved.eventos_int![IntIndex.Difficulty]);
        Assert.Equal(2, saved.eventos_int![IntIndex.QualityPreset]);
        // No step above touches the frame rate; 60 is what the first run itself leaves.
        Assert.Equal(60, saved.eventos_int![IntIndex.FrameRate]);

        // The same data folder now holds the first-run flag, so this start reaches scene 1, the
        // title, instead of 72.
        install.StartAt(1);
        Assert.True(install.Host!.RunUntil(() => install.World.ActiveSceneIndex == 3, 300)); // the title moves on by itself
    }

    [Fact]
    public void The_first_chapter_is_played_from_the_chapter_select_its_other_episodes_once_it_is_done()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();

        install.Click("chapters");
        Assert.NotNull(install.World.FindObjectOfType<UI_SelectorLevel>());
        Assert.Equal("chapter_1", install.Focused);
        Assert.True(install.Shows("episode_1"));
        Assert.False(install.Shows("episode_2")); // written, but the chapter is not done yet: absent
        Assert.False(install.Shows("episode_3"));

        install.Press(Key.Right); // the next district is not written: its panel says so
        Assert.Equal("chapter_2", install.Focused);
        Assert.True(install.Shows("group_2"));
        Assert.False(install.Shows("group_1"));
        // The panel is up but holds no button, so there is no episode to start from it.
        Assert.Null(install.Find("group_2").GetComponentInChildren<Button>());

        Game_Manager.instance!.eventos[ChapterOne.ChapterDone].done = true;
        install.Press(Key.Escape);
        install.Click("chapters"); // made afresh: the flag is read again
        Assert.True(install.Shows("episode_2"));
        Assert.True(install.Shows("episode_3"));

        install.Click("episode_2");
        Assert.True(install.Host!.RunUntil(() => install.World.ActiveSceneIndex == ChapterOne.Walk, 120));
    }

    [Fact]
    public void Continue_goes_back_to_the_story_scene_the_player_left()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        // This session only plants a saved scene; the block ends it before the next start, so
        // Continue has to find the number in the save.
        using (install.Start())
        {
            Game_Manager.instance!.eventos_int[IntIndex.ContinueScene].value = ChapterOne.TeaParty;
            Game_Manager.instance.SaveData();
        }
        install.StartAtMenu();
        Assert.True(install.Find("continue").GetComponent<Button>()!.interactable);
        Assert.Equal("continue", install.Focused);

        install.Press(Key.Enter);

        // No waiting here: the scene must have changed by the time Press returns.
        Assert.Equal(ChapterOne.TeaParty, install.World.ActiveSceneIndex);
    }

    [Fact]
    public void Escape_or_the_pads_back_button_leaves_a_screen_and_gives_the_focus_back()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        // Taken while it is showing, because Find returns active objects only and would throw once
        // a screen has hidden the menu.
        var root = install.Find("MainMenu");

        install.Click("extras");
        Assert.False(root.ActiveSelf);
        install.Press(Key.Escape);
        Assert.True(root.ActiveSelf);
        Assert.Equal("extras", install.Focused);

        install.Click("cloud");
        // Press covers keys only, so the pad is tapped on the input directly and two frames are
        // stepped before looking.
        install.Host!.Input.TapPad(GamepadButton.East);
        install.Host.Step();
        install.Host.Step();
        Assert.True(root.ActiveSelf);
        Assert.Equal("cloud", install.Focused);

        install.Press(Key.Escape); // nothing below the main menu
        Assert.True(root.ActiveSelf);
        Assert.Equal(3, install.World.ActiveSceneIndex);
    }

    [Fact]
    public void Options_changed_by_keyboard_and_mouse_are_saved_on_leaving_and_applied_after_a_restart()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        install.Click("options");
        Assert.Equal("screen_effects", install.Focused);

        install.Press(Key.Down); // extra animations
        install.Press(Key.Down); // full screen
        install.Press(Key.Down); // resolution
        install.Press(Key.Down); // frame rate
        Assert.Equal("frame_rate", install.Focused);
        // FirstRunDone saves its flag without passing through the first-run choices, so the frame
        // rate is still 30 here.
        install.Press(Key.Right); // 30 to 60
        install.Click("vhs");
        install.Click("full_screen");
        install.Press(Key.Escape);

        var saved = SaveFileFormat.Read(install.Data.Read(SaveSystem.FileName)!)!;
        Assert.Equal(60, saved.eventos_int![IntIndex.FrameRate]);
        Assert.True(saved.eventos![FlagIndex.FilterVhs]);
        Assert.True(saved.eventos![FlagIndex.FullScreen]);
        Assert.True(install.Display.FullScreen);

        // The install hands the same display to the next start; left at true, the check after the
        // restart would pass even if the saved option were not applied.
        install.Display.FullScreen = false; // a new run starts windowed
        install.StartAtMenu();
        Assert.Equal(60, install.World.Clock.TargetFrameRate);
        Assert.True(install.Display.FullScreen);
        install.Click("options");
        Assert.True(install.Find("vhs").GetComponent<Toggle>()!.isOn);
        Assert.Equal("60fps", install.World.FindObjectOfType<UI_Options>()!.fps_counter!.text);
    }

    [Fact]
    public void A_new_key_chosen_in_the_options_is_kept_and_used_after_a_restart()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        install.Click("options");
        install.Click("key_Start");
        install.Press(Key.P);
        Assert.Equal(Key.P, StoredSettings.KeyOf(install.World.Input.Bindings, "Start"));
        install.Press(Key.Escape);

        install.StartAtMenu();
        Assert.Equal(Key.P, StoredSettings.KeyOf(install.World.Input.Bindings, "Start"));

        install.Click("options");
        install.Click("reset_controls");
        // Escape is the default key of Start, and the reset takes effect at once, without leaving
        // the screen.
        Assert.Equal(Key.Escape, StoredSettings.KeyOf(install.World.Input.Bindings, "Start"));
    }

    [Fact]
    public void Changing_the_language_rewrites_the_options_at_once_and_the_menu_below_when_it_shows_again()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        install.Click("options");
        var options = install.World.FindObjectOfType<UI_Options>()!;

        // The focus is put straight on the language row, so the test does not depend on how many
        // rows lie above it.
        EventSystem.current!.SetSelectedGameObject(install.Find("language"));
        install.Press(Key.Right); // English to Spanish
        Assert.Equal(language.Spanish, Game_Manager.instance!.idioma);
        Assert.Equal("Español (España)", options.language_t!.text);
        Assert.Equal(Game_Manager.instance.dialogues!.GetDialogues2(TextIndex.MenuOptions), install.Find("panel").GetComponentsInChildren<TextLabel>()[0].text);

        install.Press(Key.Escape);
        var continueLabel = install.Find("continue").GetComponentInChildren<TextLabel>()!;
        Assert.Equal(Game_Manager.instance.dialogues.GetDialogues2(TextIndex.MenuContinue), continueLabel.text);
        // Without this, a table that still answered in English would satisfy the comparison above,
        // as both sides would agree.
        Assert.NotEqual("Continue", continueLabel.text);
    }
}

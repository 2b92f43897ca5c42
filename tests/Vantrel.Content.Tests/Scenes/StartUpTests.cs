/*
 * Follows start-up from scene 0: creating or loading the record, settling language and frame rate,
 * then moving on after two seconds. An Install keeps its data folder and platform between starts,
 * so tests save in one host, dispose it and look at the next. Game_Manager.instance is shared
 * static state and is read while a host is running. FirstRunDone decides the usual destination:
 * scene 72 without it, scene 1 with it.
 */
using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Scenes;

public class StartUpTests
{
    [Fact]
    public void A_first_start_writes_the_new_record_loads_it_next_time_and_goes_to_scene_72_after_two_seconds()
    {
        var install = new Install();
        using (var first = install.Start())
        {
            // The log tells the branches apart: this line appears when there was no save, the two
            // checked further down when one was found and loaded.
            Assert.Contains("creando nueva data", first.World.Log);
            Assert.NotNull(install.Saved());
            // 1.9 seconds must still be in scene 0 and 1.9 + 0.2 = 2.1 must be past it, which
            // brackets the two-second wait.
            first.RunSeconds(1.9f);
            Assert.Equal(0, first.World.ActiveSceneIndex);
            first.RunSeconds(0.2f);
            Assert.Equal(72, first.World.ActiveSceneIndex);
        }

        using var second = install.Start();
        Assert.Contains("hay data para cargar", second.World.Log);
        Assert.Contains("Partida Cargada", second.World.Log);
        Assert.True(second.RunUntil(() => second.World.ActiveSceneIndex == 72, maxFrames: 100));
    }

    [Fact]
    public void With_the_first_run_done_start_up_goes_to_scene_1()
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);

        using var host = install.Start();
        host.RunSeconds(2.1f);

        Assert.Equal(1, host.World.ActiveSceneIndex);
        Assert.NotNull(Game_Manager.instance);
    }

    [Fact]
    public void A_test_start_goes_to_the_chosen_scene_but_only_once_the_first_run_is_done()
    {
        var install = new Install();
        void Extra(SceneRegistry r) => r.Register(40, "test target", static _ => { });
        // With the first run not done the test target is ignored and 72 is reached; once done, 40
        // is. Both rounds share one install, and PlayAndSave overwrites the flag each time.
        foreach (var (firstRunDone, expected) in new[] { (false, 72), (true, 40) })
        {
            install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = firstRunDone);
            using var host = install.Start(extraScenes: Extra);
            var init = host.World.FindObjectOfType<InitScene>()!;
            // Set after Start, when scene 0 is already built but its wait has not run out, so the
            // choice of target is still open.
            init.use_test = true;
            init.index = 40;

            host.RunSeconds(2.1f);

            Assert.Equal(expected, host.World.ActiveSceneIndex);
        }
    }

    [Fact]
    public void Scene_0_holds_the_new_game_record_and_the_platform_of_the_host()
    {
        var install = new Install();
        install.Platform.Platform = "android";
        using var host = install.Start();
        var gm = Game_Manager.instance!;

        Assert.Equal(plataforma.android, gm.platform);
        Assert.Equal(Content.Progress.ProgressRegistry.Flags.Length, gm.eventos.Count);
        Assert.Equal(0, gm.eventos_int[IntIndex.Difficulty].value);
        Assert.Equal(30, gm.eventos_int[IntIndex.FrameRate].value);
        Assert.Equal(0, gm.eventos_int[IntIndex.Skin].value);
        Assert.Equal(0, gm.eventos_int[IntIndex.Shot].value);
        Assert.NotNull(gm.dialogues);
        // The dialogues share the manager's object, so the KeepAlive checked below covers both
        // when scenes change.
        Assert.Same(gm.SceneObject, gm.dialogues.SceneObject);
        Assert.NotNull(gm.glob_obs);
        Assert.True(gm.SceneObject.KeepAlive);
    }

    [Fact]
    public void A_first_start_on_a_french_system_settles_french_but_saves_the_record_from_before()
    {
        var install = new Install();
        install.Platform.OsLanguage = "fr-FR";
        using (var host = install.Start())
        {
            var gm = Game_Manager.instance!;
            Assert.Equal(language.French, gm.idioma);
            Assert.True(gm.eventos[FlagIndex.LanguageSettled].done);
            Assert.Equal(8, gm.eventos_int[IntIndex.Language].value);
            // The file was written before the language was settled. The live record says French
            // (8) and settled, while the file still has 0 and not settled.
            var file = install.Saved()!;
            Assert.False(file.eventos[FlagIndex.LanguageSettled]);
            Assert.Equal(0, file.eventos_int[IntIndex.Language]);
        }

        // Started again before anything saved: the system decides again.
        install.Platform.OsLanguage = "de-DE";
        using (var host = install.Start())
        {
            Assert.Equal(language.German, Game_Manager.instance!.idioma);
            Game_Manager.instance.SaveData();
        }

        // Once saved, the language stays whatever the system says.
        install.Platform.OsLanguage = "ja-JP";
        // The German record was saved with its settled flag, so the Japanese system is not
        // consulted.
        using (var host = install.Start())
            Assert.Equal(language.German, Game_Manager.instance!.idioma);
    }

    [Fact]
    public void A_record_saved_at_60_frames_per_second_starts_at_60()
    {
        var install = new Install();
        using (var fresh = install.Start())
            Assert.Equal(30, fresh.World.Clock.TargetFrameRate);

        install.PlayAndSave(gm => gm.SetQuality(2));
        using var host = install.Start();

        Assert.Equal(60, host.World.Clock.TargetFrameRate);
        // Two seconds at 60 frames per second are 120 frames, more than the 100 allowed in the
        // other tests, hence the higher limit.
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == 72, maxFrames: 200));
    }

    [Fact]
    public void A_chinese_system_starts_in_english_and_chinese_chosen_later_moves_to_the_plain_label_after_a_restart()
    {
        var install = new Install();
        install.Platform.OsLanguage = "zh-Hans-CN";
        using (var host = install.Start())
        {
            var gm = Game_Manager.instance!;
            Assert.Equal(language.English, gm.idioma);
            Assert.False(gm.use_aux_text);
            // As the options screen does it: language and int value 11, then a save.
            gm.idioma = language.ChineseS;
            gm.eventos_int[IntIndex.Language].value = (int)language.ChineseS;
            // Changing the language does not switch the label in the running game; the flag turns
            // true only in the next start, from the saved value.
            Assert.False(gm.use_aux_text);
            gm.SaveData();
        }

        using var again = install.Start();
        Assert.True(Game_Manager.instance!.use_aux_text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_line_goes_on_the_label_that_suits_the_language(bool chinese)
    {
        var install = new Install();
        if (chinese)
            install.PlayAndSave(gm =>
            {
                gm.eventos_int[IntIndex.Language].value = (int)language.ChineseT;
                // Without the settled flag, start-up would choose the language from the system and
                // override the saved one.
                gm.eventos[FlagIndex.LanguageSettled].done = true;
            });
        using var host = install.Start();
        // StartLine empty strings put the text exactly at index StartLine, the entry the scene
        // shows. The list is swapped in before the first step, so that step already displays it.
        var lines = Enumerable.Repeat("", InitScene.StartLine).Append("Now loading the paper town").ToList();
        Game_Manager.instance!.dialogues!.current_dialogues_D2 = lines;

        host.Step();

        var init = host.World.FindObjectOfType<InitScene>()!;
        // Exactly one of the two labels is active, and the text must be on that one.
        Assert.Equal(!chinese, init.init_text!.SceneObject.ActiveSelf);
        Assert.Equal(chinese, init.jap_tex!.SceneObject.ActiveSelf);
        Assert.Equal("Now loading the paper town", (chinese ? init.jap_tex : init.init_text).text);
        Assert.Contains("Now loading the paper town", host.Backend.Texts());
    }

    [Fact]
    public void Every_scene_but_scene_0_opened_directly_goes_to_scene_0_at_once()
    {
        // The development scenes (font check, look stills) need no manager.
        var indices = GameScenes.CreateRegistry().Indices.Where(i => i != 0 && !GameScenes.IsDevelopmentScene(i)).ToList();
        // Keeps the loop from passing without checking anything if the filter ever leaves no
        // scenes.
        Assert.NotEmpty(indices);
        foreach (var index in indices)
        {
            var install = new Install();
            using var host = install.Start(index);
            // The instance is static, so from the second round on this also shows that disposing
            // the previous host cleared it.
            Assert.Null(Game_Manager.instance);

            host.Step();

            Assert.Equal(0, host.World.ActiveSceneIndex);
            Assert.NotNull(Game_Manager.instance);
            Assert.Empty(host.World.Errors);
        }
    }

    [Fact]
    public void Entering_scene_0_again_keeps_one_manager_and_starts_over()
    {
        var install = new Install();
        using var host = install.Start();
        var live = Game_Manager.instance!;
        // Changed in memory and not saved by the test, so finding it still set later shows that
        // the live record was kept and not replaced.
        live.eventos[5].done = true;
        host.RunSeconds(2.1f);
        Assert.Equal(72, host.World.ActiveSceneIndex);

        host.World.LoadScene(0);
        host.RunFrames(2);

        Assert.Same(live, Game_Manager.instance);
        // Loading scene 0 again must not leave a second manager beside the one that survived the
        // scene changes.
        Assert.Single(host.World.FindObjectsOfType<Game_Manager>());
        Assert.True(live.eventos[5].done);
        // The start-up wait runs anew and, as the first run is still not done, ends in scene 72
        // again.
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == 72, maxFrames: 100));
    }
}

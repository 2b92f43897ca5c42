/*
 * Drives Game_Manager through a hosted test world and checks its start, saving and loading,
 * language choice, quality presets, play-time clock and speaker colours. TestGame holds the
 * settings and the in-memory storage, and Host starts a world from it, after which
 * Game_Manager.instance is ready to use. Storage belongs to the TestGame, so a second Host on the
 * same object acts as a later start of the game. Tests change the manager's lists directly, call
 * one method or step frames, then read the lists, the clock, the log or the stored bytes.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// Loading a scene takes effect during the step, so the instance is compared only after one
    /// frame has run.
    /// </summary>
    [Fact]
    public void The_first_manager_is_the_instance_and_lives_across_scene_loads()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance;
        Assert.NotNull(gm);

        host.World.LoadScene(5);
        host.Step();

        Assert.Equal(5, host.World.ActiveSceneIndex);
        Assert.Same(gm, Game_Manager.instance);
        Assert.True(gm.IsAlive);
        Assert.Empty(gm.textos_backlog);
    }

    [Fact]
    public void A_second_manager_discards_itself_at_the_end_of_the_frame_after_applying_the_saved_frame_rate()
    {
        var game = new TestGame();
        using var host = game.Host();
        var live = Game_Manager.instance!;
        // The file gets 60 while the live manager and the clock are moved to 90, so the clock's
        // final value shows which source was applied.
        live.eventos_int[IntIndex.FrameRate].value = 60;
        live.SaveData();
        live.eventos_int[IntIndex.FrameRate].value = 90;
        host.World.Clock.TargetFrameRate = 90;

        host.World.LoadScene(0);
        host.Step(); // scene 0 is built again at the end of this frame
        var copies = host.World.FindObjectsOfType<Game_Manager>();

        // The copy has started and applied the stored 60, but it is still in the world next to the
        // live manager; it takes one more step to go.
        Assert.Equal(2, copies.Count);
        Assert.Equal(60, host.World.Clock.TargetFrameRate);
        Assert.Same(live, Game_Manager.instance);
        Assert.Equal(90, live.eventos_int[IntIndex.FrameRate].value); // the live manager is not touched

        host.Step();
        Assert.Equal([live], host.World.FindObjectsOfType<Game_Manager>());
    }

    [Fact]
    public void A_first_start_writes_a_new_record_and_frame_rate_stays_30()
    {
        var game = new TestGame();
        using var host = game.Host();

        Assert.Contains("creando nueva data", host.World.Log);
        Assert.DoesNotContain("hay data para cargar", host.World.Log);
        // The clock's 30 comes from a start without any record to load, the same value the
        // unreadable-file test expects.
        Assert.Equal(30, host.World.Clock.TargetFrameRate);
        Assert.True(host.World.Clock.RunInBackground);
        var saved = game.Saved();
        Assert.NotNull(saved);
        // These are the list lengths the test world sets up by default, and the record holds one
        // value per entry.
        Assert.Equal(160, saved.eventos.Count);
        Assert.Equal(12, saved.eventos_int.Count);
    }

    [Fact]
    public void A_later_start_loads_the_record_and_applies_its_frame_rate()
    {
        var game = new TestGame();
        // The block disposes the first host before the second opens. Both use the same TestGame,
        // so only what SaveData stored can reach the second manager.
        using (var first = game.Host())
        {
            var gm = Game_Manager.instance!;
            gm.eventos[40].done = true;
            gm.eventos_int[IntIndex.FrameRate].value = 60;
            gm.eventos_float[1].value = 0.25f;
            gm.eventos_string[1].value = "kept";
            gm.SaveData();
        }

        using var second = game.Host();
        var loaded = Game_Manager.instance!;

        // Take(2) also fixes the order: the message that data exists comes first, then the path it
        // is read from.
        Assert.Equal(["hay data para cargar", "memory/data.j3a"], second.World.Log.Take(2));
        Assert.Contains("Partida Cargada", second.World.Log);
        Assert.Equal(60, second.World.Clock.TargetFrameRate);
        Assert.True(loaded.eventos[40].done);
        Assert.Equal(0.25f, loaded.eventos_float[1].value);
        Assert.Equal("kept", loaded.eventos_string[1].value);
    }

    [Fact]
    public void An_unreadable_save_file_is_kept_aside_the_authored_lists_stay_and_the_player_is_told()
    {
        // Author changes the manager's lists before it starts, so the difficulty of 1 stands for
        // authored content that a failed load must leave alone.
        var game = new TestGame { Author = m => m.eventos_int[IntIndex.Difficulty].value = 1 };
        game.Data.Files[SaveSystem.FileName] = [1, 2, 3, 4];

        using var host = game.Host();
        var gm = Game_Manager.instance!;

        Assert.Contains("Data nula", host.World.Log);
        Assert.Equal(1, gm.eventos_int[IntIndex.Difficulty].value);
        // The language step still ran, so a failed load does not stop the rest of the start.
        Assert.True(gm.eventos[FlagIndex.LanguageSettled].done);
        Assert.Equal(30, host.World.Clock.TargetFrameRate);
        // Kept under a name nothing writes to, and the new game has a file of its own.
        var copy = Assert.Single(game.Data.Files.Keys, k => k.StartsWith(SaveSystem.FileName + ".unreadable-", StringComparison.Ordinal));
        // The copy must match byte for byte, since it is all that remains of the player's earlier
        // file.
        Assert.Equal([1, 2, 3, 4], game.Data.Files[copy]);
        Assert.NotNull(SaveFileFormat.Read(game.Data.Files[SaveSystem.FileName]));
        Assert.True(host.World.Services.Notices.TryTake(out var notice));
        // The notice's detail carries the storage prefix and the copy's actual name, so the
        // message can point at the file that was kept.
        Assert.Equal((StorageNoticeKind.SaveUnreadable, "memory/" + copy), (notice.Kind, notice.Detail));
    }

    [Fact]
    public void A_shorter_stored_list_sets_only_its_entries()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        // Two flags past the stored length are set to true, so a load that cleared the tail to
        // false would be noticed.
        gm.eventos[155].done = true;
        gm.eventos[159].done = true;
        // ToList takes a snapshot before the load. A lazy query would be evaluated afterwards and
        // compare the list with itself.
        var tail = gm.eventos.Skip(150).Select(e => e.done).ToList();
        var ints = gm.eventos_int.Select(e => e.value).ToList();

        gm.LoadData_SetFile(new GameData([.. Enumerable.Repeat(true, 150)], [], [], []));

        Assert.All(gm.eventos.Take(150), e => Assert.True(e.done));
        Assert.Equal(tail, gm.eventos.Skip(150).Select(e => e.done));
        Assert.Equal(ints, gm.eventos_int.Select(e => e.value)); // an empty stored list changes nothing
    }

    [Fact]
    public void A_longer_stored_list_applies_what_fits()
    {
        // One float and one text entry make both lists shorter than the two values stored for
        // each.
        var game = new TestGame { Floats = 1, Texts = 1 };
        using var host = game.Host();
        var gm = Game_Manager.instance!;

        // The record offers 400 flags for 160 entries and the numbers 100 to 139 for 12 entries.
        // Values go in by position, so index 0 gets 100, index 9 gets 109, and the surplus is
        // dropped without the lists growing.
        gm.LoadData_SetFile(new GameData([.. Enumerable.Repeat(true, 400)], [.. Enumerable.Range(100, 40)], [1f, 2f], ["a", "b"]));

        Assert.Equal(160, gm.eventos.Count);
        Assert.All(gm.eventos, e => Assert.True(e.done));
        Assert.Equal(12, gm.eventos_int.Count);
        // Entries without a range keep the stored value; the checked settings fall back (their own tests).
        Assert.Equal([100, 109], [gm.eventos_int[0].value, gm.eventos_int[9].value]);
        Assert.Equal(1f, gm.eventos_float[0].value);
        Assert.Equal("a", gm.eventos_string[0].value);
        Assert.Contains("Partida Cargada", host.World.Log);
    }

    [Fact]
    public void Applying_nothing_logs_data_nula_and_changes_nothing()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        // The flag differs from its starting value, so a load that reset the lists would show.
        gm.eventos[3].done = true;

        gm.LoadData_SetFile(null);

        Assert.Equal("Data nula", host.World.Log[^1]);
        Assert.True(gm.eventos[3].done);
    }

    [Fact]
    public void A_write_cut_off_midway_leaves_the_previous_save_intact()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        gm.eventos[10].done = true;
        gm.SaveData();
        // ToArray copies the bytes, so a later write into the same array could not alter the
        // expected value.
        var before = game.Data.Files[SaveSystem.FileName].ToArray();

        gm.eventos[11].done = true;
        // This arms a single failure: the next save breaks off partway, and the one after it goes
        // through.
        game.Data.FailNextWriteAfter = 200;
        gm.SaveData();

        Assert.Equal(before, game.Data.Files[SaveSystem.FileName]);
        Assert.Contains(host.World.Log, l => l.StartsWith("The save file could not be written", StringComparison.Ordinal));
        // Reading the record back shows that the old file is still whole: flag 10 from the first
        // save is there, and flag 11 from the broken one is not.
        Assert.True(game.Saved()!.eventos[10]);
        Assert.False(game.Saved()!.eventos[11]);

        gm.SaveData();
        // Flag 11 was still set in memory, so simply saving again stores it; a failed write loses
        // no progress.
        Assert.True(game.Saved()!.eventos[11]);
    }

    [Fact]
    public void Saving_logs_partida_guardada_and_writes_every_value_in_list_order()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        gm.eventos[0].done = true;
        gm.eventos_int[3].value = -1;
        gm.eventos_float[1].value = 0.75f;
        // Null and text are mixed on purpose, because the record must keep a null entry as null.
        gm.eventos_string[0].value = null;
        gm.eventos_string[1].value = "b";

        gm.SaveData();

        Assert.Equal("Partida Guardada", host.World.Log[^1]);
        var saved = game.Saved()!;
        Assert.Equal(gm.eventos.Select(e => e.done), saved.eventos);
        Assert.Equal(gm.eventos_int.Select(e => e.value), saved.eventos_int);
        // The untouched first float is written as 0 in its place, so positions in the record match
        // positions in the list.
        Assert.Equal([0f, 0.75f], saved.eventos_float);
        Assert.Equal([null, "b"], saved.eventos_string);
    }

    // ---- Language -----------------------------------------------------------------------------------

    [Theory]
    [InlineData("fr-FR", language.French, false)]
    [InlineData("fr-CA", language.French, false)]
    [InlineData("de", language.German, false)]
    [InlineData("it-IT", language.Italian, false)]
    [InlineData("ja-JP", language.Japanese, false)]
    [InlineData("ko-KR", language.Korean, false)]
    [InlineData("pt-BR", language.Portuguese, false)]
    [InlineData("pt-PT", language.Portuguese, false)]
    [InlineData("ru-RU", language.Russian, false)]
    [InlineData("es-MX", language.Spanish, false)]
    [InlineData("sv-SE", language.Swedish, false)]
    [InlineData("th-TH", language.Thailand, false)]
    [InlineData("tr-TR", language.Turkish, false)]
    [InlineData("uk-UA", language.Ucranian, false)]
    [InlineData("vi-VN", language.Vietnamese, false)]
    [InlineData("de_DE.UTF-8", language.German, false)]
    [InlineData("en-GB", language.English, false)]
    [InlineData("ar-EG", language.English, false)]
    [InlineData("zh-Hans-CN", language.English, false)]
    [InlineData("zh-Hant-TW", language.English, false)]
    [InlineData("zh", language.English, false)]
    [InlineData("pl-PL", language.English, false)]
    [InlineData("hi-IN", language.English, false)]
    [InlineData("", language.English, false)]
    [InlineData("C", language.English, false)]
    public void The_first_start_takes_the_language_from_the_system(string culture, language expected, bool aux)
    {
        // Matching goes by the language part: de, de-style regions and the POSIX form de_DE.UTF-8
        // give the same kind of result. Regions don't pick a variant, so es-MX gives Spanish, not
        // Spanish_LAT, and pt-PT gives Portuguese. Chinese, Arabic and Hindi systems start in
        // English although the enum has values for them, as do an empty name and C.
        var game = new TestGame();
        game.Platform.OsLanguage = culture;
        using var host = game.Host();
        var gm = Game_Manager.instance!;

        Assert.Equal(expected, gm.idioma);
        // The record keeps the enum's number, so renumbering the language members would change
        // what existing saves mean.
        Assert.Equal((int)expected, gm.eventos_int[IntIndex.Language].value);
        Assert.True(gm.eventos[FlagIndex.LanguageSettled].done);
        Assert.Equal(aux, gm.use_aux_text);
    }

    /// <summary>
    /// Once the settled flag is set, the stored number decides. Of these cases, auxiliary text is
    /// on for Arabic and both Chinese forms only, and Japanese and Hindi do without it.
    /// </summary>
    [Theory]
    [InlineData(language.Arabic, true)]
    [InlineData(language.ChineseS, true)]
    [InlineData(language.ChineseT, true)]
    [InlineData(language.Hindi, false)]
    [InlineData(language.Japanese, false)]
    [InlineData(language.Spanish_LAT, false)]
    public void A_settled_language_is_taken_from_the_record_whatever_the_system_says(language stored, bool aux)
    {
        var game = new TestGame
        {
            Author = m =>
            {
                m.eventos[FlagIndex.LanguageSettled].done = true;
                m.eventos_int[IntIndex.Language].value = (int)stored;
            },
        };
        // French is none of the stored cases, so a manager that still asked the system would fail
        // each one.
        game.Platform.OsLanguage = "fr-FR";
        using var host = game.Host();
        var gm = Game_Manager.instance!;

        Assert.Equal(stored, gm.idioma);
        Assert.Equal(aux, gm.use_aux_text);
    }

    // ---- Quality ------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 30, 0, false, false)]
    [InlineData(1, 30, 1, false, true)]
    [InlineData(2, 60, 2, true, true)]
    public void Quality_presets_set_frame_rate_and_visual_options(int preset, int fps, int stored, bool post, bool extra)
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        // The preset starts at 9 and both flags at the opposite of what is expected, so the
        // assertions can pass only if SetQuality writes all three.
        gm.eventos_int[IntIndex.QualityPreset].value = 9;
        gm.eventos[FlagIndex.PostProcessing].done = !post;
        gm.eventos[FlagIndex.ExtraAnimations].done = !extra;

        gm.SetQuality(preset);

        Assert.Equal(fps, gm.eventos_int[IntIndex.FrameRate].value);
        Assert.Equal(fps, host.World.Clock.TargetFrameRate);
        Assert.Equal(stored, gm.eventos_int[IntIndex.QualityPreset].value);
        Assert.Equal(post, gm.eventos[FlagIndex.PostProcessing].done);
        Assert.Equal(extra, gm.eventos[FlagIndex.ExtraAnimations].done);
        // Skip(2) passes over the first two log lines, so only a save message after those counts.
        Assert.DoesNotContain("Partida Guardada", host.World.Log.Skip(2)); // nothing is saved
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void SetQuality_with_another_value_changes_nothing_but_applies_the_stored_frame_rate(int index)
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        // Writing the list entry does not move the clock by itself; the 90 reaches it through
        // SetQuality.
        gm.eventos_int[IntIndex.FrameRate].value = 90;
        gm.eventos_int[IntIndex.QualityPreset].value = 1;
        gm.eventos[FlagIndex.PostProcessing].done = true;

        gm.SetQuality(index);

        Assert.Equal(90, host.World.Clock.TargetFrameRate);
        Assert.Equal(90, gm.eventos_int[IntIndex.FrameRate].value);
        // The stored preset stays at 1, so an index outside 0 to 2 is neither saved nor clamped to
        // the nearest preset.
        Assert.Equal(1, gm.eventos_int[IntIndex.QualityPreset].value);
        Assert.True(gm.eventos[FlagIndex.PostProcessing].done);
    }

    // ---- Play time ----------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 59, 59, 1, 0, 0)]
    [InlineData(0, 0, 58, 0, 0, 59)]
    [InlineData(2, 14, 59, 2, 15, 0)]
    [InlineData(99, 59, 59, 100, 0, 0)]
    public void A_second_of_play_time_carries_into_minutes_and_hours(int h, int m, int s, int h2, int m2, int s2)
    {
        // Entries 0, 1 and 2 hold hours, minutes and seconds. From 0:59:59 the second wraps to 0
        // and carries a minute, which wraps and carries an hour, giving 1:00:00. Hours have no
        // such limit here: 99:59:59 becomes 100:00:00.
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        gm.eventos_int[0].value = h;
        gm.eventos_int[1].value = m;
        gm.eventos_int[2].value = s;

        gm.AddOneSecond();

        Assert.Equal([h2, m2, s2], gm.eventos_int.Take(3).Select(e => e.value));
    }

    [Fact]
    public void The_clock_adds_a_second_when_a_second_has_gathered_and_drops_the_rest()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        host.World.Clock.TargetFrameRate = 20; // frames of 0.05 s
        // One frame runs at the new rate before the clock starts, so it adds nothing to the play
        // time.
        host.Step();
        gm.StartTime();
        // The next frame brings the sum to 1.03, just over a second, which leaves a rest of 0.03
        // to be dropped.
        gm.sec_time = 0.98f;

        host.Step();

        Assert.Equal(1, gm.eventos_int[IntIndex.PlaySeconds].value);
        // Only this line catches a rest that was kept: with 0.03 carried over, nineteen frames
        // would reach 0.98, and the next second would still fall on the twentieth.
        Assert.Equal(0f, gm.sec_time);
        // Nineteen frames gather 0.95 s, so the count must still be 1; the twentieth completes the
        // second.
        host.RunFrames(19);
        Assert.Equal(1, gm.eventos_int[IntIndex.PlaySeconds].value);
        host.Step();
        Assert.Equal(2, gm.eventos_int[IntIndex.PlaySeconds].value);
    }

    [Fact]
    public void The_clock_is_stopped_at_creation_stops_on_StopTimer_and_stands_still_in_a_pause()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        Assert.False(gm.addTime);
        host.RunSeconds(3);
        Assert.Equal(0, gm.eventos_int[IntIndex.PlaySeconds].value);

        gm.StartTime();
        // Two full seconds are counted and the unfinished half waits in sec_time, where StopTimer
        // later clears it.
        host.RunSeconds(2.5f);
        Assert.Equal(2, gm.eventos_int[IntIndex.PlaySeconds].value);

        // A time scale of 0 makes the frames add no game time, so the count stands still although
        // addTime was never switched off.
        host.World.Clock.TimeScale = 0;
        host.RunSeconds(3);
        Assert.Equal(2, gm.eventos_int[IntIndex.PlaySeconds].value);
        // Normal speed is restored before StopTimer, so the later standstill can't be put down to
        // the pause.
        host.World.Clock.TimeScale = 1;

        gm.StopTimer();
        Assert.Equal(0f, gm.sec_time);
        host.RunSeconds(3);
        Assert.Equal(2, gm.eventos_int[IntIndex.PlaySeconds].value);
        Assert.DoesNotContain("Partida Guardada", host.World.Log.Skip(2)); // the clock never saves
    }

    // ---- Colours --------------------------------------------------------------------------------------

    [Fact]
    public void Speaker_colours_come_from_each_table_colour_list()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        var t = gm.dialogues!;
        // Colours are found in two steps: the line number picks an entry in that speaker's index
        // list, and the entry picks a colour from the shared list. GetColor1(0) reads 2 from
        // color_index_e1 and returns colors[2], which is blue; GetColor3(2) reads 1 and returns
        // green.
        t.colors = [new CharColor { col = Color.Red }, new CharColor { col = Color.Green }, new CharColor { col = Color.Blue }];
        t.color_index_e1 = [2, 0];
        t.color_index_e2 = [1];
        t.color_index_e3 = [0, 0, 1];

        Assert.Equal(Color.Red, gm.GetColor1(1));
        Assert.Equal(Color.Blue, gm.GetColor1(0));
        Assert.Equal(Color.Green, gm.GetColor2(0));
        Assert.Equal(Color.Green, gm.GetColor3(2));
    }
}

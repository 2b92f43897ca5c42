/*
 * Exercises achievements, cloud saves, the secure store and the achievements screen through the
 * game's own menus and manager. A MenuWorld signs in as it is built, with either an in-memory
 * service, whose reports and saves can be inspected and planted, or the local service, which keeps
 * its cloud saves as files in a temporary folder. Most cloud tests then build a PlayGamesMenu with
 * Panel, call its button methods and compare the label with the localised text for the expected
 * outcome. Tests of a restart or of a second machine depend on sharing the same data folder or
 * cloud folder between steps.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Services;
using Vantrel.Game.Story;
using Vantrel.Game.Tests.Menus;

namespace Vantrel.Game.Tests.Services;

public sealed class GameServiceTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class per test, so the random suffix gives
    /// each test its own cloud folder.
    /// </summary>
    private readonly string cloud = Path.Combine(Path.GetTempPath(), "vantrel-cloud-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that use the in-memory service may never create the folder, and deleting a missing
        // directory would throw.
        if (Directory.Exists(cloud))
            Directory.Delete(cloud, recursive: true);
    }

    /// <summary>
    /// The clock is fixed so that an unlock date can be asserted exactly, as "2026-05-01" in the
    /// achievements screen test. Two services made over the same data folder stand for two runs of
    /// the game on one machine.
    /// </summary>
    private LocalGameService Local(MemoryDataFolder data) => new(data, cloud, () => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>The cloud panel with its message label.</summary>
    private static (PlayGamesMenu Menu, Vantrel.Game.Story.TextLabel Debug) Panel(MenuWorld w)
    {
        var label = w.Label("debug");
        // The label is assigned in the AddComponent callback, so the menu holds it before a test
        // calls any button method.
        var menu = new SceneObject("PlayGamesMenu", w.Canvas.Transform, ui: true).AddComponent<PlayGamesMenu>(p => p.debug = label);
        return (menu, label);
    }

    [Fact]
    public void Sign_in_at_start_logs_exito_or_fail()
    {
        // Building the world is enough to trigger the sign-in; nothing else is called before the
        // log is read.
        using (var ok = new MenuWorld())
            Assert.Contains("exito", ok.World.Log);
        using var failing = new MenuWorld(new MemoryGameService { SignInSucceeds = false });
        Assert.Contains("fail", failing.World.Log);
        Assert.DoesNotContain("exito", failing.World.Log);
    }

    [Fact]
    public void A_report_while_signed_out_sends_nothing_and_logs_nothing()
    {
        using var w = new MenuWorld(new MemoryGameService { SignInSucceeds = false });
        // The failed sign-in at start has already written to the log, so the count is taken
        // afterwards and only lines added by the report could change it.
        var before = w.World.Log.Count;

        w.Games.AchievementCompleted(21);

        Assert.Empty(w.Memory!.Reports);
        Assert.Equal(before, w.World.Log.Count);
    }

    [Fact]
    public void A_report_of_an_index_outside_the_list_never_reaches_the_caller()
    {
        // One index is past the end and one is negative. The test passes only if neither call
        // throws and no report reaches the service.
        using var w = new MenuWorld();
        w.Games.AchievementCompleted(99);
        w.Games.AchievementCompleted(-1);
        Assert.Empty(w.Memory!.Reports);
    }

    [Fact]
    public void The_notice_shows_the_first_time_an_achievement_is_unlocked_only_even_after_a_restart()
    {
        var data = new MemoryDataFolder();
        AchievementNotice Notice(MenuWorld w)
        {
            var n = new SceneObject("notice", w.Canvas.Transform, ui: true).AddComponent<AchievementNotice>();
            // The notice must be attached before an achievement is completed, since the tests look
            // for the unlock on this very object.
            w.Games.notice = n;
            return n;
        }

        using (var w = new MenuWorld(Local(data)))
        {
            var notice = Notice(w);
            w.Games.AchievementCompleted(3);
            Assert.Same(w.Games.logros[3], notice.Showing);
            w.Games.AchievementCompleted(3);
            w.Games.AchievementCompleted(5);
            Assert.Equal(1, notice.Waiting); // 5 waits its turn; 3 again was not new
            // 3.5 seconds outlasts one notice, so the queue moves on from 3 to 5; the same wait
            // again empties it.
            w.Host.RunSeconds(3.5f);
            Assert.Same(w.Games.logros[5], notice.Showing);
            w.Host.RunSeconds(3.5f);
            Assert.Null(notice.Showing);
        }

        // A new world over the same data folder plays the part of a restart. Achievement 3 was
        // stored as unlocked by the first world, so completing it again is not new and shows
        // nothing.
        using var again = new MenuWorld(Local(data));
        var second = Notice(again);
        again.Games.AchievementCompleted(3);
        Assert.Null(second.Showing);
    }

    [Fact]
    public void Only_the_android_build_reports_by_id_and_logs_the_answer()
    {
        using var w = new MenuWorld();
        // On the platform the world starts with, the call by id is dropped; the same call after
        // the switch to android is sent with a progress of 100.
        w.Games.AchievementComepleted("ach_x");
        Assert.Empty(w.Memory!.Reports);

        w.Manager.platform = plataforma.android;
        w.Games.AchievementComepleted("ach_x");
        Assert.Equal([("ach_x", 100.0)], w.Memory.Reports);
        Assert.Contains("Logro desbloqueado correctamente", w.World.Log);
    }

    [Fact]
    public void Saving_to_the_cloud_writes_the_record_with_its_description_and_play_time()
    {
        // The callback fills the record while the manager is being set up. 2 hours and 5 minutes
        // have to come out as 2 * 60 + 5 = 125 minutes of play time in the saved entry.
        using var w = new MenuWorld(record: gm =>
        {
            gm.eventos_int[IntIndex.PlayHours].value = 2;
            gm.eventos_int[IntIndex.PlayMinutes].value = 5;
            gm.eventos[40].done = true;
        });
        // The description is built from this clock, so fixing it makes the text predictable down
        // to the second.
        w.Games.localNow = () => new DateTime(2026, 7, 8, 21, 30, 5);
        var (menu, debug) = Panel(w);

        menu.SaveData();

        Assert.Equal(w.D2(TextIndex.CloudSaved), debug.text);
        var (bytes, description, played) = w.Memory!.Saves["savegames"];
        Assert.Equal("Saved game at 2026-07-08 21:30:05", description);
        Assert.Equal(TimeSpan.FromMinutes(125), played);
        // The bytes are decoded back into a record, which proves that flag 40 survives the whole
        // trip and not merely that something was written.
        Assert.True(RecordText.Parse(RecordText.FromAsciiBytes(bytes))!.eventos![40]);
        Assert.Contains(w.D2(TextIndex.CloudSaving), w.World.Log);
    }

    [Fact]
    public void An_empty_cloud_save_says_so_and_leaves_the_local_progress_alone()
    {
        using var w = new MenuWorld();
        // The entry exists but holds zero bytes, a case apart from damaged data: it gets its own
        // message, and flag 40, set locally below, must stay set.
        w.Memory!.Saves["savegames"] = ([], "", TimeSpan.Zero);
        w.Manager.eventos[40].done = true;
        var (menu, debug) = Panel(w);

        menu.LoadData();

        Assert.Equal(w.D2(TextIndex.CloudNothingToLoad), debug.text);
        Assert.True(w.Manager.eventos[40].done);
        Assert.DoesNotContain("Partida Cargada", w.World.Log);
    }

    [Fact]
    public void A_cloud_load_replaces_the_local_progress_writes_the_save_file_at_once_and_applies_the_keys()
    {
        var data = new MemoryDataFolder();
        using var w = new MenuWorld(data: data);
        // The cloud record differs from the local one in three places that are checked later: flag
        // 77 is the one flag set, play hours are 9, and the fourth string is "P", which ends up as
        // the key bound to Start.
        var other = SaveSystem.GetData([.. Enumerable.Range(0, 160).Select(i => i == 77)], [.. Enumerable.Range(0, 14).Select(i => i == IntIndex.PlayHours ? 9 : 0)],
            [0f, 1f, 1f], ["", "", "", "P", "", ""]);
        w.Memory!.Saves["savegames"] = (RecordText.ToAsciiBytes(RecordText.ToJson(other)), "", TimeSpan.Zero);
        var (menu, debug) = Panel(w);

        menu.LoadData();

        Assert.Equal(w.D2(TextIndex.CloudLoaded), debug.text);
        Assert.True(w.Manager.eventos[77].done);
        Assert.Equal(9, w.Manager.eventos_int[IntIndex.PlayHours].value);
        // The file is read with no frame run since the load, so the write has to happen inside
        // LoadData itself and cannot wait for a later save.
        var saved = SaveFileFormat.Read(data.Read(SaveSystem.FileName)!)!;
        Assert.True(saved.eventos![77]);
        Assert.Equal(Vantrel.Engine.Inputs.Key.P, StoredSettings.KeyOf(w.World.Input.Bindings, "Start"));
    }

    [Fact]
    public void Damaged_cloud_data_is_an_error_not_a_load()
    {
        var data = new MemoryDataFolder();
        using var w = new MenuWorld(data: data);
        // Taken before the load so that the comparison at the end also holds when no save file
        // exists yet: null then has to stay null.
        var before = data.Read(SaveSystem.FileName);
        w.Memory!.Saves["savegames"] = ("{ broken"u8.ToArray(), "", TimeSpan.Zero);
        var (menu, debug) = Panel(w);

        menu.LoadData();

        Assert.Equal(w.D2(TextIndex.CloudLoadFailed), debug.text);
        Assert.Equal(before, data.Read(SaveSystem.FileName));
    }

    [Fact]
    public void A_cloud_record_that_cannot_be_read_is_kept_aside_before_the_next_cloud_save_replaces_it()
    {
        var data = new MemoryDataFolder();
        var service = Local(data);
        using var w = new MenuWorld(service, data: data);
        service.SignIn(static _ => { });
        // Writing through the service directly skips the record's own conversion, which is how
        // text that is no valid record gets into the cloud save.
        service.WriteSavedGame("savegames", "{ broken"u8.ToArray(), "d", TimeSpan.FromHours(3), static _ => { });
        var (menu, debug) = Panel(w);

        menu.LoadData();
        Assert.Equal(w.D2(TextIndex.CloudLoadFailed), debug.text);
        // The failed load comes first and the save second; the save succeeds, but the unreadable
        // content must be moved aside and not overwritten.
        menu.SaveData();

        // The kept copy takes the save's file name plus a suffix, and stores the original bytes as
        // Base64, so the broken text is searched for in that form.
        var kept = Assert.Single(Directory.GetFiles(cloud, "savegames.vsave.unreadable-*"));
        Assert.Contains(Convert.ToBase64String("{ broken"u8.ToArray()), File.ReadAllText(kept));
        Assert.Equal(w.D2(TextIndex.CloudSaved), debug.text);
    }

    [Fact]
    public void Signed_out_the_cloud_cannot_be_opened()
    {
        using var w = new MenuWorld(new MemoryGameService { SignInSucceeds = false });
        var (menu, debug) = Panel(w);

        menu.SaveData();
        Assert.Equal(w.D2(TextIndex.CloudOpenFailed), debug.text);
        // IsSave records which way the last request went, true for saving and false for loading,
        // and it is set even though the cloud could not be opened.
        Assert.True(w.Games.IsSave);
        menu.LoadData();
        Assert.Equal(w.D2(TextIndex.CloudOpenFailed), debug.text);
        Assert.False(w.Games.IsSave);
    }

    [Fact]
    public void When_two_machines_wrote_the_cloud_save_the_one_played_longest_is_loaded()
    {
        var data = new MemoryDataFolder();
        // One hour of play makes the local save carry 3600 played seconds, the exact text that is
        // replaced below.
        using var w = new MenuWorld(Local(data), record: gm => gm.eventos_int[IntIndex.PlayHours].value = 1);
        var (menu, debug) = Panel(w);
        menu.SaveData();
        Assert.Equal(w.D2(TextIndex.CloudSaved), debug.text);
        // Another machine, played for 5 hours, wrote its own copy; the sync tool kept both.
        var main = Path.Combine(cloud, "savegames.vsave");
        // 5 hours are 18000 seconds. Editing a copy of the real file keeps its layout valid; were
        // the spacing of the file's text to change, this replacement would find nothing and both
        // copies would claim 3600.
        var theirs = File.ReadAllText(main).Replace("\"playedSeconds\": 3600", "\"playedSeconds\": 18000");
        var record = SaveSystem.GetData([.. Enumerable.Range(0, 160).Select(i => i == 99)], [5], [], []);
        // The payload is swapped as well, so that flag 99 and 5 hours can come only from the
        // second copy and show which one was loaded.
        theirs = System.Text.RegularExpressions.Regex.Replace(theirs, "\"data\": \"[^\"]*\"",
            "\"data\": \"" + Convert.ToBase64String(RecordText.ToAsciiBytes(RecordText.ToJson(record))) + "\"");
        File.WriteAllText(Path.Combine(cloud, "savegames (conflicted copy).vsave"), theirs);

        menu.LoadData();

        Assert.Equal(w.D2(TextIndex.CloudLoaded), debug.text);
        Assert.True(w.Manager.eventos[99].done);
        Assert.Equal(5, w.Manager.eventos_int[IntIndex.PlayHours].value);
    }

    [Theory]
    [InlineData(true, TextIndex.CloudSignedIn)]
    [InlineData(false, TextIndex.CloudSignInFailed)]
    public void Signing_in_from_the_panel_ends_with_the_services_answer(bool accepted, int said)
    {
        using var w = new MenuWorld(new MemoryGameService { SignInSucceeds = accepted });
        var (menu, debug) = Panel(w);

        // The answer is read after one frame has run, both for an accepted and for a refused
        // sign-in.
        menu.LogIn();
        w.Step();

        Assert.Equal(w.D2(said), debug.text);
        Assert.Equal(accepted, w.Services.GameService.IsSignedIn);
    }

    [Fact]
    public void The_local_service_signs_in_from_the_panel_and_then_opens_the_cloud_save()
    {
        var data = new MemoryDataFolder();
        using var w = new MenuWorld(Local(data));
        var (menu, debug) = Panel(w);

        menu.LogIn();
        w.Step();
        Assert.Equal(w.D2(TextIndex.CloudSignedIn), debug.text);
        menu.SaveData();
        w.Step(3);
        Assert.Equal(w.D2(TextIndex.CloudSaved), debug.text);
    }

    [Fact]
    public void The_keychain_buttons_use_the_secure_store_and_report_in_the_panel()
    {
        using var w = new MenuWorld();
        var (menu, debug) = Panel(w);

        // Nothing has been stored yet, so the first load has to report an empty store.
        menu.LoadDataICloud();
        Assert.Equal(w.D2(TextIndex.KeychainNothingToLoad), debug.text);

        w.Manager.eventos[55].done = true;
        menu.SaveDataICloud();
        Assert.Equal(w.D2(TextIndex.KeychainSaved), debug.text);
        Assert.NotNull(w.Services.SecureStore.Get(Game_Manager.KeychainKey));

        // The flag is cleared locally, so finding it set after the load proves that the value came
        // from the store.
        w.Manager.eventos[55].done = false;
        menu.LoadDataICloud();
        Assert.True(w.Manager.eventos[55].done);
        Assert.Same(menu, PlayGamesMenu.instance);

        // Signing in from the panel reaches the service and reports its answer, not a wait that never ends.
        menu.LogIn();
        w.Step();
        Assert.Equal(w.D2(TextIndex.CloudSignedIn), debug.text);
    }

    [Fact]
    public void Without_a_screen_of_the_services_own_the_games_screen_lists_every_achievement_and_its_state()
    {
        var data = new MemoryDataFolder();
        using var w = new MenuWorld(Local(data));
        // With 24 achievements, 23 is the last valid index; together with 2 it gives the counter's
        // "2 / 24".
        w.Games.AchievementCompleted(2);
        w.Games.AchievementCompleted(23);

        // Builds the screen as a template: a counter and 24 rows of three labels. The rows are
        // given no index, yet the third one found must show achievement 2.
        var template = SceneObject.CreateTemplate("AchievementsScreen", null, ui: true);
        template.AddComponent<MenuScreen>();
        var counterObject = SceneObject.CreateTemplate("counter", template.Transform, ui: true);
        var counterLabel = counterObject.AddComponent<Vantrel.Game.Story.TextLabel>();
        counterObject.AddComponent<AchievementCounter>(c => c.label = counterLabel);
        for (var i = 0; i < 24; i++)
        {
            var row = SceneObject.CreateTemplate($"row {i}", template.Transform, ui: true);
            var labels = new[] { "title", "description", "state" }.Select(n =>
            {
                var o = SceneObject.CreateTemplate(n, row.Transform, ui: true);
                return o.AddComponent<Vantrel.Game.Story.TextLabel>();
            }).ToArray();
            row.AddComponent<AchievementRow>(r => (r.title, r.description, r.state) = (labels[0], labels[1], labels[2]));
        }
        var root = new SceneObject("main", w.Canvas.Transform, ui: true).AddComponent<MenuScreen>(s => s.isRoot = true);
        // The navigator needs the root screen and a container for the screens it opens;
        // UI_Achievements below hands it the template.
        var navigator = new SceneObject("navigator").AddComponent<MenuNavigator>(n => (n.root, n.container) = (root, w.Canvas.Transform));
        new SceneObject("achievements").AddComponent<UI_Achievements>(a => (a.navigator, a.screen) = (navigator, template));

        w.Games.ShowAchievementUI();

        var rows = w.World.FindObjectsOfType<AchievementRow>();
        // The template holds 24 rows of its own, so a count of 24 and not 48 shows that templates
        // are left out of the search and one copy was opened.
        Assert.Equal(24, rows.Count);
        Assert.Equal(w.D2(Vantrel.Game.Story.TextIndex.AchievementNames + 2), rows[2].title!.text);
        Assert.Equal(w.D2(Vantrel.Game.Story.TextIndex.AchievementDescriptions + 2), rows[2].description!.text);
        Assert.Equal(w.D2(Vantrel.Game.Story.TextIndex.AchievementUnlockedOn) + "2026-05-01", rows[2].state!.text);
        Assert.Equal(w.D2(Vantrel.Game.Story.TextIndex.AchievementLocked), rows[0].state!.text);
        Assert.Equal("2 / 24", w.World.FindObjectOfType<AchievementCounter>()!.label!.text);
        Assert.False(root.SceneObject.ActiveSelf);

        // Escape closes the opened screen: the root becomes active again and the copied rows are
        // gone from the world.
        w.Host.Press(Vantrel.Engine.Inputs.Key.Escape);
        w.Step();
        Assert.True(root.SceneObject.ActiveSelf);
        Assert.Empty(w.World.FindObjectsOfType<AchievementRow>());
    }

    [Fact]
    public void A_service_with_its_own_achievements_screen_shows_that_one()
    {
        using var w = new MenuWorld();
        w.Games.ShowAchievementUI();
        // The in-memory service counts the requests for its own screen, and the game must pass
        // exactly one on to it.
        Assert.Equal(1, w.Memory!.AchievementsUIShown);
    }
}

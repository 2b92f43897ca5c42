/*
 * Tests the scene actions in UsefulFunctions: scene loads, event flags and saving, texts, web
 * pages, achievements, quitting and the play-time clock. The constructor loads scene 10, which
 * holds the component, and each test calls an action directly. Results are read from the manager,
 * the saved record, or the test platform and game service, which record what was asked of them.
 * Scene loads take effect at the end of a frame, so those tests step the host before checking.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Presentation;

public sealed class UsefulFunctionsTests : IDisposable
{
    private readonly Stage stage;

    public UsefulFunctionsTests()
    {
        stage = new Stage();
        stage.Go(10);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Looked up in the current scene on each use, since a load destroys the old component and
    /// builds another.
    /// </summary>
    private static UsefulFunctions Actions => Objects.FindObjectOfType<UsefulFunctions>()!;

    /// <summary>
    /// Smallest label that SetEndingsText can write to.
    /// </summary>
    private sealed class Label : ITextLabel
    {
        public string text { get; set; } = "";

        public SceneObject SceneObject { get; } = new("label");
    }

    [Fact]
    public void ReloadSceneWithEasyMode_restarts_the_scene_on_easy()
    {
        // Starts away from -1, the value for easy, so the check proves that the action wrote it.
        stage.Manager.eventos_int[IntIndex.Difficulty].value = 1;
        var loads = stage.World.SceneLoadCount;

        Actions.ReloadSceneWithEasyMode();
        stage.Host.Step();

        Assert.Equal(-1, stage.Manager.eventos_int[IntIndex.Difficulty].value);
        // The index stays 10 on a restart, so the load count is what shows that the scene was
        // loaded again.
        Assert.Equal((10, loads + 1), (stage.World.ActiveSceneIndex, stage.World.SceneLoadCount));
    }

    [Fact]
    public void ChangeScene_and_GoToMenu_load_at_once_without_a_fade()
    {
        Actions.ChangeScene(66);
        // One frame is enough because no fade comes first; a change through the transition
        // controller would need about 0.5 s.
        stage.Host.Step();
        Assert.Equal(66, stage.World.ActiveSceneIndex);

        Actions.GoToMenu();
        stage.Host.Step();
        Assert.Equal(UsefulFunctions.MainMenuScene, stage.World.ActiveSceneIndex);
    }

    [Fact]
    public void SaveEvent_saves_even_when_the_flag_was_already_set_while_plain_flag_actions_do_not_save()
    {
        stage.Manager.eventos[50].done = true;
        stage.Manager.SaveData();
        // Set in memory after the save, so SaveEvent(51) finds its flag already on and has nothing
        // to change, yet must still save.
        stage.Manager.eventos[51].done = true;
        Actions.SetEventTrue(52);
        Actions.SetFalseEvent(50);
        // The record still holds the values of the earlier save: 50 on and 52 off, the reverse of
        // what memory now holds.
        Assert.True(stage.Game.Saved()!.eventos![50]);
        Assert.False(stage.Game.Saved()!.eventos![52]);

        Actions.SaveEvent(51);

        var saved = stage.Game.Saved()!;
        // SaveEvent writes the whole state, so the unsaved changes to 50 and 52 reach the record
        // along with 51.
        Assert.Equal((false, true, true), (saved.eventos![50], saved.eventos[51], saved.eventos[52]));
    }

    [Fact]
    public void SetEndingsText_shows_the_label_then_the_count_then_out_of_thirty()
    {
        var tables = stage.Manager.dialogues!;
        // Pads with EndingsFound empty entries so that the label text lands exactly at the index
        // EndingsFound.
        tables.current_dialogues_D2 = [.. Enumerable.Repeat("", TextIndex.EndingsFound), "Endings found: "];
        // Twelve ending flags are set, plus flag 3 below, which lies outside the list; counting
        // all set flags would give at least 13 instead of 12.
        foreach (var i in FlagIndex.Endings.Take(12))
            stage.Manager.eventos[i].done = true;
        stage.Manager.eventos[3].done = true; // not an ending
        var label = new Label();

        Actions.SetEndingsText(label);

        Assert.Equal("Endings found: 12/30", label.text);
    }

    /// <summary>
    /// Only language.Spanish has a server page of its own; language.Spanish_LAT shares the general
    /// one with the others.
    /// </summary>
    [Theory]
    [InlineData(language.Spanish, WebPage.DiscordSpanish)]
    [InlineData(language.Spanish_LAT, WebPage.Discord)]
    [InlineData(language.English, WebPage.Discord)]
    [InlineData(language.Japanese, WebPage.Discord)]
    public void The_community_server_follows_the_language(language lang, WebPage expected)
    {
        stage.Manager.idioma = lang;

        Actions.JoinDiscordServer();

        Assert.Equal([Stage.Pages.AddressOf(expected)!], stage.Game.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData(plataforma.ios, WebPage.StoreAppStore)]
    [InlineData(plataforma.android, WebPage.StoreGooglePlay)]
    [InlineData(plataforma.windows, WebPage.StoreSteam)]
    [InlineData(plataforma.macos, WebPage.StoreSteam)]
    public void OpenAllGamePages_opens_the_store_of_the_platform(plataforma platform, WebPage expected)
    {
        // Changed after the scene was built, so the action has to read the platform when it is
        // called.
        stage.Manager.platform = platform;

        Actions.OpenAllGamePages();

        Assert.Equal([Stage.Pages.AddressOf(expected)!], stage.Game.Platform.OpenedUrls);
    }

    [Fact]
    public void Each_profile_page_opens_its_own_address()
    {
        var a = Actions;
        Action[] calls = [a.OpenInstagram, a.OpenTwitter, a.OpenTiktok, a.OpenFacebook, a.OpenYoutube, a.OpenRedBubble, a.OpenLinkTree];
        foreach (var call in calls)
            call();

        // Must keep the order of the calls above, because the opened addresses are compared as a
        // sequence.
        WebPage[] pages = [WebPage.Instagram, WebPage.Twitter, WebPage.Tiktok, WebPage.Facebook, WebPage.Youtube, WebPage.RedBubble, WebPage.LinkTree];
        Assert.Equal(pages.Select(p => Stage.Pages.AddressOf(p)!), stage.Game.Platform.OpenedUrls);
    }

    [Fact]
    public void An_address_that_is_not_plain_https_is_never_opened()
    {
        var actions = Actions;
        // Three ways to fail: a plain http address, an https address containing a space, and no
        // entry at all for Youtube.
        actions.pages = new WebPages("bad", new Dictionary<WebPage, string>
        {
            [WebPage.Instagram] = "http://pages.test/instagram",
            [WebPage.Twitter] = "https://pages.test/a b",
        });

        actions.OpenInstagram();
        actions.OpenTwitter();
        actions.OpenYoutube();

        Assert.Empty(stage.Game.Platform.OpenedUrls);
        // One log line for each refused page. It counts every line containing "page", so an
        // unrelated message with that word would upset it.
        Assert.Equal(3, stage.World.Log.Count(l => l.Contains("page")));
    }

    [Theory]
    [InlineData(plataforma.android, 1)]
    [InlineData(plataforma.ios, 0)]
    [InlineData(plataforma.windows, 0)]
    public void ShowAchievement_opens_the_achievements_screen_on_android_only(plataforma platform, int shown)
    {
        var service = AddServiceManager();
        stage.Manager.platform = platform;

        Actions.ShowAchievement();
        // Called on every platform too, and must not add to the count: android stays at 1 and ios
        // at 0.
        Actions.ShowAchievementsIOS();

        Assert.Equal(shown, service.AchievementsUIShown);
    }

    [Fact]
    public void UnlockAchievement_reports_the_achievement_by_its_position()
    {
        var service = AddServiceManager();
        // Signs in on the service directly before the report is made; the result of the sign-in is
        // ignored.
        service.SignIn(static _ => { });

        // Positions count from 0, so 1 picks the id "second"; it is reported with a progress of
        // 100.
        Actions.UnlockAchievement(1);

        Assert.Equal([("second", 100.0)], service.Reports);
    }

    [Fact]
    public void TurnSpriteBlack_makes_the_picture_opaque_black()
    {
        // Starts partly transparent, so the test shows that alpha is raised to 1 and not just the
        // colour set to black.
        var sprite = new SceneObject("picture").AddComponent<SpriteRenderer>(s => s.color = new Color(1, 0.5f, 0.2f, 0.3f));

        Actions.TurnSpriteBlack(sprite);

        Assert.Equal(new Color(0, 0, 0, 1), sprite.color);
    }

    [Fact]
    public void CloseGame_asks_the_platform_to_quit_and_ends_the_run()
    {
        Actions.CloseGame();

        Assert.Equal(1, stage.Game.Platform.QuitCount);
        Assert.True(stage.World.QuitRequested);
    }

    [Fact]
    public void The_play_time_clock_starts_and_stops()
    {
        Actions.StartPlayTime();
        // The extra 0.05 s puts the stop safely past the second full second. The 2 s run after
        // stopping would raise the count if the clock were still going.
        stage.Host.RunSeconds(2.05f);
        Actions.StopPlayTime();
        stage.Host.RunSeconds(2f);

        Assert.Equal(2, stage.Manager.eventos_int[IntIndex.PlaySeconds].value);
    }

    [Fact]
    public void The_epilogue_and_finale_choice_are_stored_for_the_transitions()
    {
        // The epilogue goes to a manager field and the finale choice into the saved integers;
        // ChangeByDifferentEnding and ChangeSceneBased_15D take their targets from these.
        Actions.SetManagerEndingEpilogue(151);
        Actions.SetIndexEndingE15D(2);

        Assert.Equal((151, 2), (stage.Manager.index_next_epilogue, stage.Manager.eventos_int[IntIndex.FinaleChoice].value));
    }

    /// <summary>
    /// Adds the achievement manager to the current scene with two entries, whose list order is the
    /// position used by UnlockAchievement. The cast throws if the world's game service is not the
    /// in-memory one, so a wrong setup fails at once.
    /// </summary>
    private MemoryGameService AddServiceManager()
    {
        new SceneObject("PlayGames_Manager").AddComponent<PlayGames_Manager>(m =>
            m.logros = [new Logro { id = "first" }, new Logro { id = "second" }]);
        return (MemoryGameService)stage.World.Services.GameService;
    }
}

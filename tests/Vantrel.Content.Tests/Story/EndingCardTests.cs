/*
 * Checks the cards that close a story scene, using two tiny scenes registered just for these
 * tests: one finishes with an ending, the other with a completed chapter. Open saves the first-run
 * flag, starts the host with those scenes and loads one; ReadToCard then taps through the text
 * until the card appears. From there the tests compare the card with the text tables, read the
 * save while the card is still up, and press on to the main menu to see what it offers. The last
 * two tests call the numbering and continue rules directly, without a card.
 */
using Vantrel.Content.Audio;
using Vantrel.Content.Menus;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.Story;
using Vantrel.Content.Templates;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Menus;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Story;

/// <summary>The two ways a story scene closes: an ending with its card, and a chapter's good end.</summary>
public class EndingCardTests
{
    /// <summary>
    /// Ids for the two test scenes; they must not clash with a scene the game itself registers.
    /// </summary>
    private const int EndingScene = 500;
    private const int ChapterEndScene = 501;

    /// <summary>Where a next chapter would start; no scene of the build.</summary>
    private const int NextChapter = 899;

    /// <summary>
    /// Each scene is a single group under the AlwaysSet flag: one script line, then the closing
    /// step under test. That keeps the road to the card a few key presses long.
    /// </summary>
    private static void Scenes(SceneRegistry r)
    {
        r.Register(EndingScene, "ending test", static w =>
        {
            // When Begin returns false there is no story builder to add groups to, so the scene
            // stops here.
            if (!StoryScene.Begin(w, EpisodeText.E1, ChapterOne.TitleText, MusicCatalogue.Story, out var s))
                return;
            s.Groups(("end", ChapterOne.AlwaysSet, [s.ScriptLine(297), s.Ending(ChapterOne.EndingOneMoreCup, 298, StoryRoute.MainMenu)]));
        });
        r.Register(ChapterEndScene, "chapter end test", static w =>
        {
            if (!StoryScene.Begin(w, EpisodeText.E1, ChapterOne.TitleText, MusicCatalogue.Story, out var s))
                return;
            s.Groups(("end", ChapterOne.AlwaysSet, [s.ScriptLine(270), s.ChapterComplete(ChapterOne.ChapterDone, NextChapter)]));
        });
    }

    /// <summary>
    /// Hands back the host as well as the driver, because the caller has to dispose it.
    /// </summary>
    private static (StoryDriver Driver, HeadlessHost Host) Open(Install install, int scene)
    {
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        var host = install.Start(0, Scenes);
        host.RunFrames(2);
        host.World.LoadScene(scene);
        var d = new StoryDriver(host);
        d.WaitForScene(scene);
        return (d, host);
    }

    /// <summary>
    /// Taps until the card exists, and no further, so no press is spent on the card itself. After
    /// 20 taps without one it throws, which separates a card that never came from one with wrong
    /// contents.
    /// </summary>
    private static EndingCard ReadToCard(StoryDriver d)
    {
        for (var i = 0; i < 20 && d.World.FindObjectOfType<EndingCard>() is null; i++)
            d.Tap(Key.Space);
        return d.World.FindObjectOfType<EndingCard>() ?? throw new InvalidOperationException("no card");
    }

    [Fact]
    public void An_ending_shows_its_card_records_itself_at_once_and_continuing_then_opens_the_chapter_select()
    {
        var install = new Install();
        var (d, host) = Open(install, EndingScene);
        using (host)
        {
            var card = ReadToCard(d);

            Assert.Equal("Ending 1/30", card.heading!.text);
            Assert.Equal(d.Manager.dialogues!.GetDialogues(298), card.title!.text);
            // Flowers is indexed from 0 and endings are numbered from 1, so ending 1 has flower 0.
            Assert.Same(EndingCardTemplate.Flowers[0], card.picture!.sprite);
            // Recorded before the card is read: quitting at the card keeps the ending.
            var saved = install.Saved()!;
            Assert.True(saved.eventos![ChapterOne.EndingOneMoreCup]);
            // The ending's own next scene is the main menu, yet the saved continue point is the
            // chapter select; the two are separate values.
            Assert.Equal(ContinuePoint.ChapterSelect, saved.eventos_int![IntIndex.ContinueScene]);

            // The press that ended the story, or one straight after, does not skip the card.
            d.Tap(Key.Space);
            // Ten frames give a wrongly accepted press time to change the scene before the check.
            host.RunFrames(10);
            Assert.Equal(EndingScene, d.Scene);
            Assert.False(card.hint!.ActiveSelf);
            // The hint appears once the guard time has run out, and from then on a press is
            // accepted.
            host.RunSeconds(card.guard_seconds);
            Assert.True(card.hint.ActiveSelf);
            d.Tap(Key.Space);
            Assert.True(host.RunUntil(() => d.Scene == StoryRoute.MainMenu, 120));

            // Continue goes on past the ending: to the chapter select, not back into the scene.
            host.RunFrames(3);
            d.World.Find("continue")!.GetComponent<Engine.UI.Button>()!.onClick.Invoke();
            host.RunFrames(2);
            // The chapter select opens as a panel over the main menu, so the scene stays the same
            // and the selector object is the proof.
            Assert.Equal(StoryRoute.MainMenu, d.Scene);
            Assert.NotNull(d.World.FindObjectOfType<UI_SelectorLevel>());
        }
    }

    [Fact]
    public void A_chapters_good_end_says_chapter_complete_marks_it_done_and_leads_past_it()
    {
        var install = new Install();
        var (d, host) = Open(install, ChapterEndScene);
        using (host)
        {
            var card = ReadToCard(d);

            var chapter = ChapterCatalogue.Chapters[0];
            var tables = d.Manager.dialogues!;
            Assert.Equal(tables.GetDialogues2(TextIndex.ChapterComplete), card.heading!.text);
            Assert.Equal(tables.GetDialogues2(chapter.Name), card.title!.text);
            Assert.Same(chapter.Icon, card.picture!.sprite);
            var saved = install.Saved()!;
            Assert.True(saved.eventos![ChapterOne.ChapterDone]);
            // The next chapter is not in this build, so continuing waits at the chapter select.
            Assert.Equal(ContinuePoint.ChapterSelect, saved.eventos_int![IntIndex.ContinueScene]);

            // Waits slightly past the guard, since a press made earlier would be ignored and the
            // menu never reached.
            host.RunSeconds(card.guard_seconds + 0.1f);
            d.Tap(Key.Enter);
            Assert.True(host.RunUntil(() => d.Scene == StoryRoute.MainMenu, 120));
            host.RunFrames(3);
            d.World.Find("chapters")!.GetComponent<Engine.UI.Button>()!.onClick.Invoke();
            host.RunFrames(2);
            Assert.True(d.World.Find("chapter_1")!.Transform.Find("done_mark")!.SceneObject.ActiveSelf);
            // Passes whether chapter 2 has no done mark at all or has one that is inactive.
            Assert.False(d.World.Find("chapter_2")!.Transform.Find("done_mark") is { } other && other.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The number is the flag's place in the list of endings counted from 1, not the flag's value:
    /// flag 4 gives 1 and flag 143 gives 30. A flag outside the list gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(143, 30)]
    [InlineData(32, 0)] // not one of the thirty
    public void An_endings_number_is_its_place_among_the_thirty(int flag, int number)
    {
        Assert.Equal(number, EndingCard.Number(flag));
    }

    [Fact]
    public void Continuing_after_an_ending_goes_to_the_next_chapter_when_the_build_has_it()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        // Walk is in the build, so its id is stored as it is. Scene 899 is not, so the continue
        // point falls back to the chapter select, and the scene to load for that is the main menu.
        // The menu must be started first, because the rule writes to the live Game_Manager.
        ContinuePoint.AfterEnding(ChapterOne.Walk);
        Assert.Equal(ChapterOne.Walk, Game_Manager.instance!.eventos_int[IntIndex.ContinueScene].value);
        ContinuePoint.AfterEnding(NextChapter);
        Assert.True(ContinuePoint.GoesToChapterSelect);
        Assert.Equal(StoryRoute.MainMenu, ContinuePoint.SceneToContinue());
    }
}

/*
 * Plays chapter eleven from its closed gates to its end in a headless host, and checks the
 * chapter's data in the catalogue, progress registry and text tables without one. A playthrough
 * first writes flags into an Install, starts the host from it and loads the first scene directly.
 * A StoryDriver then reads up to each question and answers it, scene by scene, with the rematch in
 * between. The results are read back from the install's save and, in the varied roads, from the
 * backlog. Every answer depends on the reading call before it having stopped at a question, so the
 * calls follow the scene order.
 */
using Vantrel.Content.Battle.Rematch;
using Vantrel.Content.Menus;
using Vantrel.Content.Progress;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter11;
using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Content.Tests.Text;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter11;

/// <summary>The eleventh chapter played with the keyboard from its first scene, down its roads, with earlier choices varied.</summary>
public class FairAfterDarkPlaythroughTests
{
    /// <summary>What the earlier chapters left: a lantern for grandmother (chapter 10), the ticket paid and the wheel's arrow (chapter 4).</summary>
    public sealed record Before(bool Lantern, bool PaidTicket, bool RightArrow);

    /// <summary>
    /// One row per road: what came before, the answers (the way in, the last round, the flower; 1 or 2), whether
    /// the rematch is won, the lines the road must write and the ones it must not (the other side of each branch).
    /// </summary>
    public static TheoryData<Before, int, int, bool, int, int[], int[]> Roads => new()
    {
        { new(true, true, true), 1, 1, true, 1, [606, 608, 615, 639, 655, 680, 683, 692, 705, 708], [607, 609, 618, 640, 661, 681, 684, 698, 706] },
        { new(false, false, false), 2, 2, true, 2, [607, 609, 618, 640, 661, 681, 684, 698, 706, 708], [606, 608, 615, 639, 655, 680, 683, 692, 705] },
        { new(true, false, true), 1, 2, true, 2, [606, 609, 615, 639, 661, 681, 683, 698, 705], [607, 608, 618, 640, 655, 680, 684, 692, 706] },
        { new(false, true, false), 2, 1, false, 0, [607, 608, 618, 640, 655, 666, 669], [606, 609, 615, 639, 661, 676] },
    };

    /// <summary>
    /// Takes one row of Roads through three story scenes and the battle. In the last row the
    /// carousel is answered with 1 and the battle is given up, so the flower question is not
    /// reached, its 0 is never used as an answer, and the road ends at the menu.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_from_the_closed_gate_reaches_its_end(Before before, int way, int round, bool win, int flower, int[] shown, int[] notShown)
    {
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[ChapterEleven.LanternForGrandmother].done = before.Lantern;
            gm.eventos[ChapterFour.PaidTicket].done = before.PaidTicket;
            gm.eventos[ChapterFour.RouletteRight].done = before.RightArrow;
        });
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterEleven.ClosedGates);
        d.WaitForScene(ChapterEleven.ClosedGates);
        // Continuing comes back to the chapter from its first line on.
        Assert.True(host.RunUntil(() => install.Saved()!.eventos_int![IntIndex.ContinueScene] == ChapterEleven.ClosedGates, 120));

        // The call returns at a question or when the scene is left. The first use must therefore
        // stop at question 612, and the second, after the answer, runs on until the carousel scene
        // follows.
        d.ReadUntilQuestionOrLeave(ChapterEleven.ClosedGates);
        Asked(d, 612);
        d.Answer(way);
        d.ReadUntilQuestionOrLeave(ChapterEleven.ClosedGates);
        d.WaitForScene(ChapterEleven.StoppedCarousel);
        d.ReadUntilQuestionOrLeave(ChapterEleven.StoppedCarousel);
        Asked(d, 652);
        d.Answer(round);
        d.ReadUntilQuestionOrLeave(ChapterEleven.StoppedCarousel);

        // The scene index alone is not enough: the ending object must exist too, as the battle is
        // won or given up right after this.
        Assert.True(host.RunUntil(() => d.Scene == LoveRematchScene.Index && d.World.FindObjectOfType<TeaPartyEnding>() is not null, 240));
        host.RunSeconds(0.5f);
        if (win)
        {
            d.WinBattle();
            d.WaitForScene(ChapterEleven.AfterRematch);
            d.ReadUntilQuestionOrLeave(ChapterEleven.AfterRematch);
            // The reading call also returns when the scene is left, so this tells a real question
            // from a scene that ended without asking.
            Assert.True(d.QuestionShowing);
            Asked(d, 689);
            d.Answer(flower);
            d.ReadUntilQuestionOrLeave(ChapterEleven.AfterRematch);
        }
        else
        {
            // The driver returns the text it ended on. It must be the last entry of GaveUpLines,
            // which is the title on the ending card and not one of the lines read before it.
            Assert.Equal(d.Manager.dialogues!.GetDialogues3(ChapterEleven.GaveUpLines[^1]), d.GiveUpBattle());
        }

        // The road out goes on to the next chapter; giving up goes back to the menu.
        Assert.True(host.RunUntil(() => d.Scene == (win ? ChapterEleven.NextChapter : MainMenuScene.Index), 300));
        // From here the flags come from the save and not from the running manager, so a choice
        // that was set but never stored fails.
        var saved = install.Saved()!;
        Assert.Equal(win, saved.eventos[ChapterEleven.ChapterDone]);
        Assert.Equal(!win, saved.eventos[ChapterEleven.EndingKeptInLocket]);
        // A win through WinBattle is recorded as the easy medal, while the fight played out in the
        // next test is recorded as the normal one.
        Assert.Equal(win, saved.eventos[ChapterEleven.RematchBeatenEasy]);
        Assert.Equal(way == 1, saved.eventos[ChapterEleven.WokeTicketHand]);
        Assert.Equal(round == 1, saved.eventos[ChapterEleven.Danced]);
        // On the given-up road the flower is never offered, so the flag must be false there
        // whatever the row holds.
        Assert.Equal(win && flower == 1, saved.eventos[ChapterEleven.GaveFlower]);
        if (win)
            Assert.Equal(ChapterEleven.NextChapter, saved.eventos_int![IntIndex.ContinueScene]);
        // The backlog is checked only after the last scene change, so it has to keep the chapter's
        // lines across scenes, even back at the menu.
        foreach (var line in shown)
            Assert.True(d.InBacklog(line, EpisodeText.E3), $"line {line} not in the backlog");
        // Without this half, a branch that wrote both of its sides would still pass.
        foreach (var line in notShown)
            Assert.False(d.InBacklog(line, EpisodeText.E3), $"line {line} should not be in the backlog");
    }

    /// <summary>
    /// Answers 1 to each question and fights the battle with a simulated player instead of forcing
    /// its result, so story, battle and retry button are tested together.
    /// </summary>
    [Fact]
    public void A_player_reads_the_chapter_and_wins_the_rematch_by_playing_it_then_goes_on_to_chapter_twelve()
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterEleven.ClosedGates);
        d.WaitForScene(ChapterEleven.ClosedGates);
        d.ReadUntilQuestionOrLeave(ChapterEleven.ClosedGates);
        d.Answer(1);
        d.ReadUntilQuestionOrLeave(ChapterEleven.ClosedGates);
        d.WaitForScene(ChapterEleven.StoppedCarousel);
        d.ReadUntilQuestionOrLeave(ChapterEleven.StoppedCarousel);
        d.Answer(1);
        d.ReadUntilQuestionOrLeave(ChapterEleven.StoppedCarousel);
        // As a player would: another try after a lost one, on the same difficulty.
        var tries = 0;
        // Only an outcome of 1 ends the loop. A loss (-1) presses the retry button and counts one
        // try; after a fourth loss tries is 4 and the next pass fails the assertion.
        for (var outcome = 0; outcome != 1; tries++)
        {
            Assert.True(tries < 4, "four tries lost in a row");
            // Waiting for Outcome 0 makes sure that a fresh, undecided battle is up, not the lost
            // one whose Outcome is still set.
            Assert.True(host.RunUntil(() => d.Scene == LoveRematchScene.Index && d.World.FindObjectOfType<TeaPartyEnding>() is { Outcome: 0 }, 240));
            // Each try gets its own seed, 1 for the first and 4 for the last, so a retry does not
            // just repeat the random course of the lost fight.
            Vantrel.Game.Battle.BattleRandom.Seed(d.World, 1 + tries);
            outcome = new Battle.Tea.TeaPartyRun(install, host).Play(400, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f);
            if (outcome == -1)
                d.World.Find("try again")!.GetComponent<Button>()!.onClick.Invoke();
        }
        d.WaitForScene(ChapterEleven.AfterRematch);
        d.ReadUntilQuestionOrLeave(ChapterEleven.AfterRematch);
        d.Answer(1);
        d.ReadUntilQuestionOrLeave(ChapterEleven.AfterRematch);
        Assert.True(host.RunUntil(() => d.Scene == ChapterEleven.NextChapter, 300));
        var saved = install.Saved()!;
        Assert.True(saved.eventos[ChapterEleven.ChapterDone]);
        Assert.True(saved.eventos[ChapterEleven.RematchBeatenNormal]);
        Assert.True(saved.eventos[ChapterEleven.GaveFlower]);
    }

    /// <summary>The question box shows the chapter's own question and answers (D3), not another table's rows of the same numbers.</summary>
    private static void Asked(StoryDriver d, int question)
    {
        var tables = d.Manager.dialogues!;
        Assert.True(d.QuestionShowing);
        // The message is polled for up to 240 frames instead of compared once, so text that fills
        // in after the box opens still passes.
        Assert.True(d.Host.RunUntil(() => d.Screen!.message!.text == tables.GetDialogues3(question), 240), $"asked {d.Screen!.message!.text}");
        // The answers must sit in the two rows after their question: for 612 they are 613 and 614.
        // Moving one of the three rows alone breaks this.
        Assert.Equal(tables.GetDialogues3(question + 1), d.Screen.q1!.question!.text);
        Assert.Equal(tables.GetDialogues3(question + 2), d.Screen.q2!.question!.text);
    }

    [Fact]
    public void The_chapter_select_card_sits_before_chapter_twelve_opens_after_chapter_ten_and_carries_the_rematch_medals()
    {
        var chapters = ChapterCatalogue.Chapters.ToList();
        // Single throws when the card is missing or listed twice, so the checks below have exactly
        // one card to look at.
        var card = chapters.Single(c => c.Name == ChapterEleven.ChapterName);
        // The card must be directly before chapter twelve. Were that chapter absent, FindIndex
        // would give -1 and the expected place would be -2, which no card can have.
        Assert.Equal(chapters.FindIndex(c => c.Name == Content.Scenes.Chapter12.ChapterTwelve.ChapterName) - 1, chapters.IndexOf(card));
        Assert.Equal(ChapterEleven.OpensAfter, card.Episodes[0].UnlockFlag);
        Assert.Equal([ChapterEleven.ClosedGates, ChapterEleven.StoppedCarousel, ChapterEleven.AfterRematch], card.Episodes.Select(e => e.Scene));
        // Only the first episode opens with the flag that opens the chapter; the later ones stay
        // shut until the chapter has been finished once.
        Assert.All(card.Episodes.Skip(1), e => Assert.Equal(ChapterEleven.ChapterDone, e.UnlockFlag));
        Assert.Equal(ChapterEleven.ChapterDone, card.DoneFlag);
        Assert.Equal((ChapterEleven.RematchBeatenEasy, ChapterEleven.RematchBeatenNormal, ChapterEleven.RematchBeatenHard),
            (card.Fear!.BeatenEasy, card.Fear.BeatenNormal, card.Fear.BeatenHard));
        // The next chapter opens when this one is done.
        Assert.Equal(ChapterEleven.ChapterDone, Content.Scenes.Chapter12.ChapterTwelve.OpensAfter);
    }

    /// <summary>
    /// Ties each flag index to its registered label. If a constant is moved to another index, the
    /// lookup lands on a different entry and the label no longer matches.
    /// </summary>
    [Theory]
    [InlineData(ChapterEleven.ChapterDone, "chapter11_done")]
    [InlineData(ChapterEleven.RematchBeatenEasy, "rematch_love_easy")]
    [InlineData(ChapterEleven.RematchBeatenNormal, "rematch_love_normal")]
    [InlineData(ChapterEleven.RematchBeatenHard, "rematch_love_hard")]
    [InlineData(ChapterEleven.GaveFlower, "chapter11_flower_given")]
    [InlineData(ChapterEleven.WokeTicketHand, "chapter11_woke_ticket_hand")]
    [InlineData(ChapterEleven.Danced, "chapter11_danced")]
    public void The_chapter_claims_its_progress_entries(int index, string label) =>
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);

    [Theory]
    [InlineData("D3", 600, 799, 80)]
    [InlineData("D2", 6060, 6079, 4)]
    public void Every_line_of_the_chapter_is_written_in_every_language_column(string table, int first, int last, int atLeast)
    {
        var chapter = ShippedText.Lines(table, first, last);
        // The loop below would pass on an empty list, so the minimum count catches a wrong range
        // or lost rows.
        Assert.True(chapter.Count >= atLeast, $"the chapter has {chapter.Count} lines");
        foreach (var r in chapter)
        {
            // The English field decides whether a row is spoken, and every language must agree. A
            // spoken row needs exactly one colon, plain or full-width, so a clock time such as
            // 10:30 in the speech would make two and fail.
            var spoken = r[TextColumns.EnglishField].Contains(':', StringComparison.Ordinal);
            foreach (var field in TextColumns.LanguageFields)
            {
                Assert.False(string.IsNullOrWhiteSpace(r[field]), $"text {r[0]} is empty in field {field}");
                // Only a spoken line has a colon, the one after the speaker's name.
                Assert.Equal(spoken ? 1 : 0, r[field].Count(c => c is ':' or '：'));
            }
        }
    }
}

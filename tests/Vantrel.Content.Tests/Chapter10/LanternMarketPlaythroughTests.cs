using Vantrel.Content.Menus;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter10;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Chapter5;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter10;

/// <summary>
/// The tenth chapter played as a player would, with the keyboard: read the gate, walk the market street in first
/// person to its far end, answer at Wick's stall and on the roof. One table of roads: what earlier chapters left
/// (chapter 8's posted answer, chapter 9's letters, chapter 7's letter, chapter 1's invitation), the three
/// answers, and where each road ends.
/// </summary>
[Collection("walk")]
public class LanternMarketPlaythroughTests
{
    public enum End { SoldForASong, LitForGrandmother, KeptForTomorrow }

    /// <summary>What the earlier chapters left set.</summary>
    [Flags]
    public enum Before { None = 0, Posted = 1, LettersBack = 2, ReadTowerLetter = 4, KeptInvitation = 8, All = 15 }

    /// <summary>Each road: what came before, the answers to the little lantern, the voice and the lantern, and its end.</summary>
    public static TheoryData<Before, int, int, int, End> Roads => new()
    {
        { Before.All, 1, 1, 0, End.SoldForASong },
        { Before.None, 2, 1, 0, End.SoldForASong },
        { Before.All, 1, 2, 1, End.LitForGrandmother },
        { Before.None, 2, 2, 1, End.LitForGrandmother },
        { Before.Posted | Before.KeptInvitation, 2, 2, 2, End.KeptForTomorrow },
        { Before.LettersBack | Before.ReadTowerLetter, 1, 2, 2, End.KeptForTomorrow },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_from_the_market_gate_reaches_its_end(Before before, int littleLantern, int voice, int lantern, End end)
    {
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[ChapterTen.PostedTheAnswer].done = before.HasFlag(Before.Posted);
            gm.eventos[ChapterTen.GaveTheLettersBack].done = before.HasFlag(Before.LettersBack);
            gm.eventos[ChapterTen.ReadTheTowerLetter].done = before.HasFlag(Before.ReadTowerLetter);
            gm.eventos[ChapterTen.KeptTheInvitation].done = before.HasFlag(Before.KeptInvitation);
        });
        Touch_Control_Manager.Reset();
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterTen.Gate);
        d.WaitForScene(ChapterTen.Gate);
        bool Seen(int line) => d.InBacklog(line, EpisodeText.E3);
        // The question and its answers are the chapter's own lines, as the player reads them.
        void Asked(int question)
        {
            Assert.True(d.QuestionShowing, $"question {question} is not showing");
            var tables = d.Manager.dialogues!;
            Assert.Equal(tables.GetLine(question, EpisodeText.E3), d.Screen!.message!.text);
            Assert.Equal(tables.GetLine(question + 1, EpisodeText.E3), d.Screen.q1!.question!.text);
            Assert.Equal(tables.GetLine(question + 2, EpisodeText.E3), d.Screen.q2!.question!.text);
        }
        void Either(bool first, int a, int b)
        {
            Assert.True(Seen(first ? a : b), $"line {(first ? a : b)} was not shown");
            Assert.False(Seen(first ? b : a), $"line {(first ? b : a)} was shown");
        }

        // The gate: the tram's back seat shows whether the Ghost has its letters, then the little lantern asks.
        d.ReadUntilQuestionOrLeave(ChapterTen.Gate);
        Either(before.HasFlag(Before.LettersBack), 410, 411);
        Asked(416);
        d.Answer(littleLantern);
        d.ReadUntilQuestionOrLeave(ChapterTen.Gate);
        Either(littleLantern == 1, 420, 422);

        // The street, walked straight down to the big lanterns, reading each stop on the way.
        Assert.True(host.RunUntil(() => d.Scene == ChapterTen.Walk && PlayerMovement.instance is { IsAlive: true }, 600));
        host.RunFrames(5);
        Assert.Equal(ChapterTen.Walk, install.Saved()!.eventos_int![IntIndex.ContinueScene]);
        StreetSceneTests.WalkHolding(d, Key.W, () => d.Scene != ChapterTen.Walk, maxSeconds: 90);
        Assert.True(Seen(432) && Seen(434) && Seen(437) && Seen(438), "a stop of the street was walked past unread");
        Either(before.HasFlag(Before.Posted), 435, 436);

        // Wick reads what she carries, then names the price.
        d.WaitForScene(ChapterTen.Stall);
        d.ReadUntilQuestionOrLeave(ChapterTen.Stall);
        Either(before.HasFlag(Before.Posted), 446, 448);
        Either(before.HasFlag(Before.ReadTowerLetter), 449, 450);
        Asked(458);
        d.Answer(voice);
        var saved = () => install.Saved()!.eventos!;
        if (end == End.SoldForASong)
        {
            var card = d.ReadToCard();
            Assert.Equal(d.Manager.dialogues!.GetLine(467, EpisodeText.E3), card.title!.text);
            Assert.True(Seen(466));
            Assert.True(saved()[ChapterTen.EndingSoldForASong]);
            d.ReadUntilQuestionOrLeave(ChapterTen.Stall);
            Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
            Assert.False(saved()[ChapterTen.ChapterDone]);
            Assert.Equal(littleLantern == 1, saved()[ChapterTen.ToldTheLittleLantern]);
            return;
        }
        d.ReadUntilQuestionOrLeave(ChapterTen.Stall);
        // The little lantern from the gate pays for the small one, or she pays with a goodbye.
        Either(littleLantern == 1, 472, 474);

        // The roof: the invitation in her pocket or not, then the lantern.
        d.WaitForScene(ChapterTen.River);
        d.ReadUntilQuestionOrLeave(ChapterTen.River);
        Either(before.HasFlag(Before.KeptInvitation), 485, 486);
        Asked(488);
        d.Answer(lantern);
        var complete = d.ReadToCard();
        Assert.Equal(d.Manager.dialogues!.GetDialogues2(ChapterTen.ChapterName), complete.title!.text);
        Either(end == End.LitForGrandmother, 493, 497);
        Assert.True(Seen(499));
        d.ReadUntilQuestionOrLeave(ChapterTen.River);
        // Chapter 11 takes over from here; until it is in the build the menu stands in for it.
        Assert.True(host.RunUntil(() => d.Scene == ChapterTen.NextChapter || d.Scene == MainMenuScene.Index, 200));
        Assert.True(saved()[ChapterTen.ChapterDone]);
        Assert.Equal(end == End.LitForGrandmother, saved()[ChapterTen.LitForGrandmother]);
        Assert.Equal(littleLantern == 1, saved()[ChapterTen.ToldTheLittleLantern]);
        Assert.False(saved()[ChapterTen.EndingSoldForASong]);
    }

    [Fact]
    public void The_chapter_select_card_opens_after_chapter_nine_and_sits_between_chapters_seven_and_twelve()
    {
        var chapters = ChapterCatalogue.Chapters.ToList();
        var card = chapters.Single(c => c.Name == ChapterTen.ChapterName);
        Assert.Equal(ChapterTen.ChapterDone, card.DoneFlag);
        Assert.Equal([ChapterTen.Gate, ChapterTen.Walk, ChapterTen.Stall, ChapterTen.River], card.Episodes.Select(e => e.Scene));
        Assert.Equal(ChapterTen.OpensAfter, card.Episodes[0].UnlockFlag);
        Assert.All(card.Episodes.Skip(1), e => Assert.Equal(ChapterTen.ChapterDone, e.UnlockFlag));
        var at = chapters.IndexOf(card);
        Assert.True(at > chapters.FindIndex(c => c.DoneFlag == Vantrel.Content.Scenes.Chapter7.ChapterSeven.ChapterDone));
        Assert.True(at < chapters.FindIndex(c => c.DoneFlag == Vantrel.Content.Scenes.Chapter12.ChapterTwelve.ChapterDone));
        Assert.Contains(ChapterTen.EndingSoldForASong, FlagIndex.Endings);
    }
}

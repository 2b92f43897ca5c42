using Vantrel.Content.Battle.Rematch;
using Vantrel.Content.Menus;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter14;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter14;

/// <summary>The fourteenth chapter played with the keyboard from its first scene, down every road to its ends.</summary>
public class SecondCupPlaythroughTests
{
    public enum Fight
    {
        None,
        Win,
        GiveUp,
    }

    /// <summary>
    /// One row per road: the answer to the midnight cup, how the rematch goes, the answer to the empty chair,
    /// the ending flag it sets (-1 for none), whether the chapter is done, and the last line the road writes
    /// (an ending's title is on its card instead).
    /// </summary>
    public static TheoryData<int, Fight, int, int, bool, int> Roads => new()
    {
        { 1, Fight.None, 0, ChapterFourteen.EndingMidnightCup, false, 1234 },
        { 2, Fight.GiveUp, 0, ChapterFourteen.EndingGaveUpRematch, false, 1250 },
        { 2, Fight.Win, 1, ChapterFourteen.EndingNewHostess, false, 1276 },
        { 2, Fight.Win, 2, -1, true, 1285 },
    };

    private static readonly int[] AllEndings = [ChapterFourteen.EndingMidnightCup, ChapterFourteen.EndingGaveUpRematch, ChapterFourteen.EndingNewHostess];

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_from_the_night_table_reaches_its_end(int cup, Fight fight, int chair, int ending, bool done, int lastLine)
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterFourteen.NightTable);
        d.WaitForScene(ChapterFourteen.NightTable);

        d.ReadUntilQuestionOrLeave(ChapterFourteen.NightTable);
        Assert.True(d.QuestionShowing);
        d.Answer(cup);
        d.ReadUntilQuestionOrLeave(ChapterFourteen.NightTable);

        if (fight != Fight.None)
        {
            Assert.True(host.RunUntil(() => d.Scene == HostessRematchScene.Index && d.World.FindObjectOfType<TeaPartyEnding>() is not null, 240));
            host.RunSeconds(0.5f);
            if (fight == Fight.Win)
            {
                d.WinBattle();
                d.WaitForScene(ChapterFourteen.AfterCup);
                d.ReadUntilQuestionOrLeave(ChapterFourteen.AfterCup);
                Assert.True(d.QuestionShowing);
                d.Answer(chair);
                d.ReadUntilQuestionOrLeave(ChapterFourteen.AfterCup);
            }
            else
            {
                Assert.Equal(d.Manager.dialogues!.GetDialogues3(lastLine), d.GiveUpBattle());
            }
        }

        // The road out goes on to the next chapter; the endings go back to the menu.
        Assert.True(host.RunUntil(() => d.Scene == (done ? ChapterFourteen.NextChapter : MainMenuScene.Index), 240));
        var saved = install.Saved()!;
        foreach (var e in AllEndings)
            Assert.Equal(e == ending, saved.eventos[e]);
        Assert.Equal(done, saved.eventos[ChapterFourteen.ChapterDone]);
        Assert.Equal(fight == Fight.Win, saved.eventos[ChapterFourteen.RematchBeatenEasy]);
        if (fight != Fight.GiveUp)
            Assert.True(d.InBacklog(lastLine, EpisodeText.E3), $"line {lastLine} not in the backlog");
    }

    [Fact]
    public void The_chapter_select_card_opens_after_the_chapter_before_and_carries_the_rematch_medals()
    {
        var card = ChapterCatalogue.Chapters.Single(c => c.Name == ChapterFourteen.ChapterName);
        Assert.Equal(ChapterFourteen.OpensAfter, card.Episodes[0].UnlockFlag);
        Assert.Equal(ChapterFourteen.NightTable, card.Episodes[0].Scene);
        Assert.Equal(ChapterFourteen.ChapterDone, card.Episodes[1].UnlockFlag);
        Assert.Equal((ChapterFourteen.RematchBeatenEasy, ChapterFourteen.RematchBeatenNormal, ChapterFourteen.RematchBeatenHard),
            (card.Fear!.BeatenEasy, card.Fear.BeatenNormal, card.Fear.BeatenHard));
    }
}

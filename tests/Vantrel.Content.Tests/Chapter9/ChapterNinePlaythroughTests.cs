using Vantrel.Content.Menus;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Content.Scenes.Chapter9;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Chapter2;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter9;

/// <summary>
/// The ninth chapter played as a player would, from the gate at night through the night maze (walked by a
/// walker who knows the way) to the chapter's end, driven from one table: what earlier chapters remember and
/// the three answers.
/// </summary>
[Collection("walk")]
public class ChapterNinePlaythroughTests
{
    /// <summary>
    /// One row per road: chapter 8's answer posted, chapter 2's honest answer and humming back, night-maze
    /// losses already counted, then the answers to the lantern, humming along and the letters; and the lines
    /// only that road writes.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, int, int, int, int[]> Roads => new()
    {
        { true, true, true, 0, 1, 1, 1, [206, 210, 220, 228, 276, 285, 299, 312, 315] },
        { false, false, false, 2, 2, 2, 2, [207, 211, 221, 230, 279, 288, 305, 313, 314] },
        { true, false, false, 0, 2, 1, 2, [206, 211, 221, 230, 276, 285, 305, 313, 315] },
    };

    /// <summary>The lines of the roads not taken: each pair shows one side only.</summary>
    private static readonly (int, int)[] EitherOr = [(206, 207), (210, 211), (220, 221), (228, 230), (276, 279), (285, 288), (299, 305), (312, 313), (314, 315)];

    internal static StoryDriver AtTheGate(Install install, out HeadlessHost host, Action<Game_Manager>? record = null)
    {
        Touch_Control_Manager.Reset();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[ChapterNine.OpensAfter].done = true;
            record?.Invoke(gm);
        });
        var h = install.Start();
        host = h;
        Assert.True(h.RunUntil(() => Game_Manager.instance is not null && h.World.ActiveSceneIndex is not 0, 400));
        h.World.LoadScene(ChapterNine.NightGate);
        var d = new StoryDriver(h);
        d.WaitForScene(ChapterNine.NightGate);
        return d;
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_from_the_gate_through_the_night_maze_reaches_the_chapters_end(
        bool posted, bool honest, bool hummedBack, int losses, int lantern, int humAlong, int letters, int[] lines)
    {
        var install = new Install();
        var d = AtTheGate(install, out var host, gm =>
        {
            gm.eventos[ChapterNine.AnsweredGrandmother].done = posted;
            gm.eventos[ChapterTwo.ToldTheTruth].done = honest;
            gm.eventos[ChapterTwo.HummedBack].done = hummedBack;
            gm.eventos_int[ChapterNine.NightLosses].value = losses;
        });
        using (host)
        {
            Assert.Equal(ChapterNine.NightGate, install.Saved()!.eventos_int![IntIndex.ContinueScene]);
            d.ReadUntilQuestionOrLeave(ChapterNine.NightGate);
            // The question and its answers are the chapter's own D3 lines, not whatever D1 holds at those rows.
            Assert.Equal(Line(226), d.Screen!.q1!.question!.text);
            Assert.Equal(Line(227), d.Screen.q2!.question!.text);
            Assert.Equal(Line(225), d.Manager.textos_backlog[^1]);
            d.Answer(lantern);
            d.ReadUntilQuestionOrLeave(ChapterNine.NightGate);
            Assert.True(host.RunUntil(() => d.Scene == ChapterNine.NightMaze && PlayerMovement.instance is not null, 300));
            Assert.Equal(lantern == 1, install.Saved()!.eventos![ChapterNine.TookLantern]);
            Assert.True(d.Manager.eventos[ChapterNine.ReachedNightMaze].done);
            // Dazaza's lantern came in lit; without it the lantern lies in the maze to be found.
            Assert.Equal(lantern == 1, Objects.FindObjectOfType<FogLantern>()!.IsLit);

            MazeWalk.KeysThenOut(host, NightMazeScene.Rules.Layout(host.World), ChapterNine.NightMaze);
            d.WaitForScene(ChapterNine.Clearing);
            d.ReadUntilQuestionOrLeave(ChapterNine.Clearing);
            d.Answer(humAlong);
            d.ReadUntilQuestionOrLeave(ChapterNine.Clearing);
            d.Answer(letters);
            d.ReadUntilQuestionOrLeave(ChapterNine.Clearing);
            // Chapter 10 is not in the build yet: the road goes to the menu in its place.
            Assert.True(host.RunUntil(() => d.Scene is ChapterNine.NextChapter or MainMenuScene.Index, 300));

            foreach (var line in lines)
                Assert.True(d.InBacklog(line, EpisodeText.E3), $"line {line} not in the backlog");
            foreach (var (a, b) in EitherOr)
                Assert.NotEqual(d.InBacklog(a, EpisodeText.E3), d.InBacklog(b, EpisodeText.E3));
            Assert.True(d.InBacklog(317, EpisodeText.E3));
            var saved = install.Saved()!.eventos!;
            Assert.True(saved[ChapterNine.ChapterDone]);
            Assert.Equal(humAlong == 1, saved[ChapterNine.HummedAlong]);
            Assert.Equal(letters == 1, saved[ChapterNine.GaveLettersBack]);
            // The chapter adds no ending: all thirty stay as they were.
            Assert.DoesNotContain(FlagIndex.Endings, e => saved[e]);
        }
    }

    private static string Line(int index) => Game_Manager.instance!.dialogues!.GetLine(index, EpisodeText.E3);

    [Fact]
    public void The_chapter_select_card_opens_after_chapter_8_and_its_episodes_follow_the_night()
    {
        var card = ChapterCatalogue.Chapters.Single(c => c.Name == ChapterNine.ChapterName);
        Assert.Equal(
            [(ChapterNine.NightGate, ChapterNine.OpensAfter), (ChapterNine.NightMaze, ChapterNine.ReachedNightMaze), (ChapterNine.Clearing, ChapterNine.ChapterDone)],
            card.Episodes.Select(e => (e.Scene, e.UnlockFlag)));
        Assert.Equal(ChapterNine.ChapterDone, card.DoneFlag);
        // In story order: after chapter 7's card, before chapter 12's.
        var order = ChapterCatalogue.Chapters.ToList();
        Assert.True(order.IndexOf(card) > order.FindIndex(c => c.DoneFlag == Content.Scenes.Chapter7.ChapterSeven.ChapterDone));
        Assert.True(order.IndexOf(card) < order.FindIndex(c => c.DoneFlag == Content.Scenes.Chapter12.ChapterTwelve.ChapterDone));
    }
}

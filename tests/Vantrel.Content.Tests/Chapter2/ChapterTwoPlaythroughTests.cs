/*
 * Drives three routes through chapter 2 on a headless host: honest answers and the maze to the
 * chapter's end, the bench ending, and losing the maze twice. AtTheGate writes a save, starts a
 * host from it and loads the garden gate; the tests then read up to a question, answer it and read
 * on. Live flags come from the driver's manager, while install.Saved() shows what reached the
 * save. The maze steps also rely on static instances, which are looked up again after a reload.
 */
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter2;

/// <summary>Chapter 2 played as a player would: the story with the keyboard, the maze with a walker who knows the way.</summary>
[Collection("walk")]
public class ChapterTwoPlaythroughTests
{
    /// <summary>A save with chapter 1 finished, started at the garden gate.</summary>
    private static StoryDriver AtTheGate(Install install, out HeadlessHost host)
    {
        Touch_Control_Manager.Reset();
        install.PlayAndSave(gm => gm.eventos[ChapterOne.ChapterDone].done = true);
        // The wait below uses a lambda, and a lambda cannot capture an out parameter, so the host
        // is held in a local as well.
        var h = install.Start();
        host = h;
        // The garden gate is loaded only once the manager exists and the host has left scene 0,
        // because StoryDriver and the flags need that manager.
        Assert.True(h.RunUntil(() => Game_Manager.instance is not null && h.World.ActiveSceneIndex is not 0, 400));
        h.World.LoadScene(ChapterTwo.GardenGate);
        var d = new StoryDriver(h);
        d.WaitForScene(ChapterTwo.GardenGate);
        return d;
    }

    [Fact]
    public void Honest_at_the_gate_through_the_maze_and_humming_back_the_chapter_ends_with_its_rewards()
    {
        var install = new Install();
        // The host comes back running, and the caller owns it: the using block disposes it when
        // the test ends.
        var d = AtTheGate(install, out var host);
        using (host)
        {
            Assert.Equal(ChapterTwo.GardenGate, d.Manager.eventos_int[IntIndex.ContinueScene].value);
            d.ReadUntilQuestionOrLeave(ChapterTwo.GardenGate);
            d.Answer(1);
            d.ReadUntilQuestionOrLeave(ChapterTwo.GardenGate);
            Assert.True(d.Manager.eventos[ChapterTwo.ToldTheTruth].done);
            d.Answer(1);
            d.ReadUntilQuestionOrLeave(ChapterTwo.GardenGate);
            // MazeWalk reads PlayerMovement.instance as soon as it starts, so the wait covers the
            // walker as well as the scene index.
            Assert.True(host.RunUntil(() => d.Scene == ChapterTwo.Maze && PlayerMovement.instance is not null, 300));
            Assert.True(d.Manager.eventos[ChapterTwo.ReachedMaze].done);
            // Continuing now leads to the maze; at the start of the test the same slot held the
            // garden gate.
            Assert.Equal(ChapterTwo.Maze, install.Saved()!.eventos_int![IntIndex.ContinueScene]);

            MazeWalk.KeysThenOut(host, MazeScene.LoadLayout(host.World), ChapterTwo.Maze);
            d.WaitForScene(ChapterTwo.OutOfTheHedges);
            Assert.True(d.Manager.eventos[ChapterTwo.OutOfMaze].done);
            Assert.True(d.Manager.eventos[ChapterTwo.HedgeSkin].done);
            Assert.True(install.Saved()!.eventos![ChapterTwo.OutOfMaze]);
            // The reports are read from the in-memory game service, and the check asks for at
            // least one without naming which.
            var reports = ((MemoryGameService)host.World.Services.GameService).Reports.Select(r => r.Id).ToList();
            Assert.NotEmpty(reports);

            d.ReadUntilQuestionOrLeave(ChapterTwo.OutOfTheHedges);
            d.Answer(1);
            d.ReadUntilQuestionOrLeave(ChapterTwo.OutOfTheHedges);
            Assert.True(host.RunUntil(() => d.Scene != ChapterTwo.OutOfTheHedges, 300));
            Assert.True(d.Manager.eventos[ChapterTwo.HummedBack].done);
            Assert.True(install.Saved()!.eventos![ChapterTwo.ChapterDone]);
        }
    }

    [Fact]
    public void Sitting_on_the_bench_is_the_marked_for_ever_ending()
    {
        var install = new Install();
        var d = AtTheGate(install, out var host);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(ChapterTwo.GardenGate);
            d.Answer(2);
            d.ReadUntilQuestionOrLeave(ChapterTwo.GardenGate);
            Assert.False(d.Manager.eventos[ChapterTwo.ToldTheTruth].done);
            d.Answer(2);
            d.ReadUntilQuestionOrLeave(ChapterTwo.GardenGate);
            Assert.True(host.RunUntil(() => d.Scene != ChapterTwo.GardenGate, 300));
            // Leaving the gate is not enough, since the road to the maze leaves it too; the saved
            // ending flag then tells the two apart.
            Assert.NotEqual(ChapterTwo.Maze, d.Scene);
            Assert.True(install.Saved()!.eventos![ChapterTwo.EndingJudged]);
        }
    }

    [Fact]
    public void Full_fear_offers_another_try_and_giving_up_is_the_lost_in_the_hedges_ending()
    {
        var install = new Install();
        var d = AtTheGate(install, out var host);
        using (host)
        {
            host.World.LoadScene(ChapterTwo.Maze);
            host.RunFrames(5);
            var fear = MazePlayerData.instance!;
            // Damage equal to max_pts fills the bar in one blow, whatever fear had already built
            // up.
            fear.GetDamage(fear.max_pts);
            host.RunFrames(2);
            var hud = Objects.FindObjectOfType<MazeHud>()!;
            Assert.True(hud.IsLost);
            Assert.Equal(0f, Time.TimeScale);

            // Try again: the maze starts afresh with an empty bar.
            host.RunSeconds(0.5f);
            d.Tap(Key.Enter);
            // A different MazePlayerData instance proves that the maze was rebuilt and not merely
            // resumed.
            Assert.True(host.RunUntil(() => MazePlayerData.instance is { } f && f != fear, 120));
            Assert.Equal(1f, Time.TimeScale);
            // Fear climbs by itself while the maze runs, so a fresh bar may already be slightly
            // above zero.
            Assert.True(MazePlayerData.instance!.fear_pts < 5);
            Assert.True(d.Manager.eventos[ChapterTwo.LostOnce].done);
            Assert.Equal(1, d.Manager.eventos_int[ChapterTwo.MazeLosses].value);

            // Lose again and give up.
            MazePlayerData.instance.GetDamage(1000);
            host.RunFrames(2);
            host.RunSeconds(0.5f);
            // Enter alone chose another try above; one step down first moves the selection to
            // giving up.
            d.Tap(Key.Down);
            d.Tap(Key.Enter);
            d.WaitForScene(ChapterTwo.LostInTheHedges);
            d.ReadUntilQuestionOrLeave(ChapterTwo.LostInTheHedges);
            Assert.True(host.RunUntil(() => d.Scene != ChapterTwo.LostInTheHedges, 300));
            Assert.True(install.Saved()!.eventos![ChapterTwo.EndingGaveUp]);
        }
    }
}

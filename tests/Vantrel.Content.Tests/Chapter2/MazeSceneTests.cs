/*
 * Checks the maze scene by itself: pausing and resuming, and where the walker stands at the start.
 * Both tests begin with the Maze helper, which starts a host, waits for the manager, loads the
 * scene and runs five frames so that the static instances can be read.
 */
using System.Numerics;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter2;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the maze's player,
/// fear and touch state are static.
/// </summary>
[Collection("walk")]
public class MazeSceneTests
{
    private static HeadlessHost Maze(Install install)
    {
        Touch_Control_Manager.Reset();
        var host = install.Start();
        Assert.True(host.RunUntil(() => Game_Manager.instance is not null && host.World.ActiveSceneIndex != 0, 400));
        host.World.LoadScene(ChapterTwo.Maze);
        host.RunFrames(5);
        return host;
    }

    [Fact]
    public void Escape_pauses_the_maze_behind_its_panel_and_resume_lets_it_go_on()
    {
        using var host = Maze(new Install());
        var fear = MazePlayerData.instance!;
        host.Press(Engine.Inputs.Key.Escape);
        host.Step();
        var pause = Objects.FindObjectOfType<UI_Pause_Maze>()!;
        Assert.True(pause.IsPaused);
        Assert.True(pause.pause_menu!.ActiveSelf);
        // Exact equality works as a pause check because fear rises with time, as the last
        // assertion confirms after resuming.
        var frozen = fear.fear_pts;
        host.RunFrames(30);
        Assert.Equal(frozen, fear.fear_pts);

        host.Press(Engine.Inputs.Key.Enter);
        host.Step();
        Assert.False(pause.IsPaused);
        Assert.False(pause.pause_menu.ActiveSelf);
        host.RunFrames(30);
        Assert.True(fear.fear_pts > frozen);
    }

    [Fact]
    public void The_walker_stands_on_the_ground_at_the_start()
    {
        using var host = Maze(new Install());
        var w = PlayerMovement.instance!;
        var layout = MazeScene.LoadLayout(host.World);
        host.RunSeconds(1);
        Assert.Equal(layout.Start, layout.CellAt(w.Transform.Position));
        Assert.InRange(w.Transform.Position.Y, 0.7f, 0.9f);
    }
}

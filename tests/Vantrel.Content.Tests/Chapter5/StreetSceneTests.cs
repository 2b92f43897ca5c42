/*
 * Walks the street of chapter five with held keys and checks its folds, its mirror, its toys and
 * the reload after a fall. Street boots the game into the scene, and WalkHolding, which
 * ChapterFivePlaythroughTests uses as well, moves the walker until a condition holds. The tests
 * read the walker and the toy manager from static instances, so they fetch them once the scene is
 * open.
 */
using System.Numerics;
using Vantrel.Content.Scenes.Chapter5;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter5;

/// <summary>The Looking Street walked with the keyboard: down the street and round its fold, then back through the mirror to Alice.</summary>
[Collection("walk")]
public class StreetSceneTests
{
    /// <summary>
    /// The host comes back inside the driver, and each test takes it from there to dispose it.
    /// </summary>
    private static StoryDriver Street(Install install)
    {
        Touch_Control_Manager.Reset();
        var host = install.Start();
        Assert.True(host.RunUntil(() => Game_Manager.instance is not null && host.World.ActiveSceneIndex != 0, 400));
        host.World.LoadScene(ChapterFive.Walk);
        host.RunFrames(5);
        return new StoryDriver(host);
    }

    private static StreetWalk Walk(StoryDriver d) => d.World.FindObjectOfType<StreetWalk>()!;

    /// <summary>Holds <paramref name="key"/> until <paramref name="until"/>, reading any meeting met on the way to its end.</summary>
    internal static void WalkHolding(StoryDriver d, Key key, Func<bool> until, int maxSeconds = 60)
    {
        // Looked up once, so the street must be open when this is called. The loop tests the
        // condition before it touches the walk again, which lets a condition end on leaving the
        // scene.
        var walk = Walk(d);
        // Counts 60 passes to a second, so a limit of 5 gives 300; a tap in a meeting uses up a
        // pass too.
        for (var f = 0; f < maxSeconds * 60 && !until(); f++)
        {
            if (walk.InMeeting)
            {
                // The walking key is let go while Space reads the meeting, and the next pass
                // outside it holds the key again.
                d.Host.Input.Release(key);
                d.Tap(Key.Space);
                continue;
            }
            d.Host.Input.Hold(key);
            d.Host.Step();
        }
        d.Host.Input.Release(key);
        Assert.True(until(), $"walking with {key} did not get there (walker at {PlayerMovement.instance?.Transform.Position})");
    }

    [Fact]
    public void Following_the_directions_down_the_street_folds_back_to_the_start_and_never_reaches_Alice()
    {
        var install = new Install();
        var d = Street(install);
        using var host = d.Host;
        var walker = PlayerMovement.instance!;
        var start = walker.Transform.Position;
        Assert.InRange(start.Y, 0.7f, 0.9f);

        // Waiting for the meeting to end as well lets the second fold's lines be read before the
        // backlog is checked.
        WalkHolding(d, Key.W, () => Walk(d).Folds >= 2 && !Walk(d).InMeeting);

        // Two folds down the street: the twins were met, the walker is back near the start, still in scene 55.
        Assert.Equal(ChapterFive.Walk, d.Scene);
        Assert.InRange(walker.Transform.Position.Z, 0f, 12f);
        Assert.True(walker.Transform.Position.Z > StreetGeometry.MirrorZ);
        Assert.True(d.InBacklog(1257), "Dazaza was met");
        Assert.True(d.InBacklog(1266), "Rovizi was met after the first fold");
        Assert.True(d.InBacklog(1271) && d.InBacklog(1273), "each fold said its lines");
        Assert.False(d.Manager.eventos[ChapterFive.StreetWalked].done);
    }

    [Fact]
    public void Turning_round_through_the_big_mirror_reaches_Alice_and_the_square()
    {
        var install = new Install();
        var d = Street(install);
        using var host = d.Host;

        WalkHolding(d, Key.S, () => d.Scene != ChapterFive.Walk);

        Assert.True(host.RunUntil(() => d.Scene == ChapterFive.Square, 200));
        Assert.True(d.InBacklog(1278) && d.InBacklog(1285));
        var saved = install.Saved()!;
        Assert.True(saved.eventos[ChapterFive.StreetWalked]);
        Assert.True(saved.eventos[ChapterFive.StreetAchievementFlag]);
    }

    /// <summary>
    /// Makes four stops, the three toys and then the first again, so a count still at 3 shows that
    /// the repeat added nothing.
    /// </summary>
    [Fact]
    public void The_three_toys_are_found_each_once_and_touching_a_found_one_again_counts_nothing()
    {
        var install = new Install();
        var d = Street(install);
        using var host = d.Host;
        var walker = PlayerMovement.instance!;
        var manager = PlushieManager.instance!;
        Assert.Equal(3, manager.peluche.Length);

        foreach (var at in StreetScene.ToysAt.Append(StreetScene.ToysAt[0]))
        {
            // Sets the walker down 1.2 short of the toy; walking to 0.3 past it then covers 1.5
            // and crosses the toy's place.
            walker.Transform.Position = at + new Vector3(0, 0.82f, -1.2f);
            host.RunFrames(2);
            WalkHolding(d, Key.W, () => walker.Transform.Position.Z > at.Z + 0.3f, 5);
        }

        Assert.Equal(3, manager.Found);
        Assert.All(manager.peluche, p => Assert.False(p.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The scene's index is the same before and after a reload, so the proof is a new walker object
    /// standing at the start's Z, to two decimals.
    /// </summary>
    [Fact]
    public void Falling_out_of_the_street_reloads_it()
    {
        var install = new Install();
        var d = Street(install);
        using var host = d.Host;
        var first = PlayerMovement.instance!;

        first.Transform.Position = new Vector3(0, -20f, 10f);
        host.RunFrames(10);

        Assert.Equal(ChapterFive.Walk, d.Scene);
        var again = PlayerMovement.instance!;
        Assert.NotSame(first, again);
        Assert.Equal(StreetScene.Start.Z, again.Transform.Position.Z, 2);
    }
}

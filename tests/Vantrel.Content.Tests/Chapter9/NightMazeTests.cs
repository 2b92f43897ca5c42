/*
 * Plays the night maze in a headless host and checks its fog, ghost, figures, lantern and what
 * losing leads to. Every test takes a fresh Install through InTheMaze, which starts the game at
 * the gate and then loads the maze directly, without reading the gate's dialogue. The tests then
 * read the live scene through statics such as PlayerMovement.instance and MazePlayerData.instance,
 * so the walker must exist first. Classes in the "walk" collection do not run in parallel with
 * each other, which keeps those statics from being shared between running tests.
 */
using System.Numerics;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Content.Scenes.Chapter9;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter9;

/// <summary>The night maze on its own: how it differs from chapter 2's, and that losing it never ends the story.</summary>
[Collection("walk")]
public class NightMazeTests
{
    private static StoryDriver InTheMaze(Install install, out HeadlessHost host, Action<Game_Manager>? record = null)
    {
        // The record callback runs while the save is being made, before the game starts, so flags
        // set there are already in place when the maze is built.
        var d = ChapterNinePlaythroughTests.AtTheGate(install, out host, record);
        host.World.LoadScene(ChapterNine.NightMaze);
        Assert.True(host.RunUntil(() => d.Scene == ChapterNine.NightMaze && PlayerMovement.instance is not null, 120));
        host.RunFrames(3);
        return d;
    }

    private static Camera Eye() => PlayerMovement.instance!.GetComponent<FirstPersonCamera>()!.camTransform!.GetComponent<Camera>()!;

    [Fact]
    public void The_ghost_hunts_from_the_start_and_the_fog_is_thicker_than_in_chapter_2()
    {
        using var _ = InTheMaze(new Install(), out var host).Host;
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        // It lets the start line be read, then hunts without being woken: no watched area, no walker nearby.
        Assert.False(ghost.chase_player);
        // The check above holds only because few frames have run since the walker appeared; the
        // full delay has to pass before the chase can be expected.
        host.RunSeconds(NightMazeScene.Rules.GhostWakeDelay);
        Assert.True(ghost.chase_player);
        Assert.True(RoviziGhost.Flat(ghost.Transform.Position, PlayerMovement.instance!.Transform.Position) > NightMazeScene.Rules.GhostSenseRange);
        Assert.True(NightMazeScene.Rules.GhostChaseSpeed > MazeRules.HedgeMaze.GhostChaseSpeed);
        Assert.Equal(NightMazeScene.Rules.FogDensity, Eye().fogDensity);
        Assert.True(Eye().fogDensity > MazeScene.FogDensity);
        // A different grid: five letters to gather, no toys, no cups, and Dazaza waits outside.
        var layout = NightMazeScene.Rules.Layout(host.World);
        // There are exactly as many 'K' cells as KeysToOpen, so no letter is spare.
        Assert.Equal(LaberintoFlower.KeysToOpen, layout.Find('K').Count());
        Assert.Empty(Objects.FindObjectsOfType<Plushie_>());
        Assert.Null(host.World.Find("Dazaza"));
        Assert.Null(host.World.Find("toys"));
    }

    [Fact]
    public void The_figures_stand_as_placed_facing_the_way_in_and_only_the_ghost_turns_to_the_walker()
    {
        using var _ = InTheMaze(new Install(), out var host).Host;
        var layout = NightMazeScene.Rules.Layout(host.World);
        var billboards = Objects.FindObjectsOfType<Billboard>();
        Assert.NotEmpty(billboards);
        Assert.Equal(["ghost"], Objects.FindObjectsOfType<PaperCutOut>().Select(p => p.Name));
        // A figure that turns to follow the walker gets a second to do so; checked straight after
        // loading, it might still stand as placed.
        host.RunSeconds(1);
        foreach (var b in billboards)
        {
            var (c, r) = layout.CellAt(b.Transform.Position);
            var expected = Mathf.Euler(0, MazeScene.ApproachYaw(layout, c, r), 0);
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows about 1.6 degrees of turn.
            Assert.True(Math.Abs(Quaternion.Dot(expected, b.Transform.Rotation)) > 0.9999f, $"{b.Name} at {c},{r} turned");
        }
        // Each one is seen from the front on the way to it: its forward points along the last step of the path.
        var thorn = billboards.First(b => b.Name == "thorns");
        var (tc, tr) = layout.CellAt(thorn.Transform.Position);
        var path = layout.Path(layout.Start, (tc, tr));
        // The direction runs from the cell before the last to the thorn's own cell, so the path
        // needs at least two cells. Both vectors have length one, which makes their distance a
        // measure of angle alone.
        var step = Vector3.Normalize(layout.Centre(tc, tr) - layout.Centre(path[^2].Column, path[^2].Row));
        Assert.True(Vector3.Distance(step, thorn.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void A_catch_sends_the_walker_back_to_the_entrance_with_a_line_and_costs_fear()
    {
        using var _ = InTheMaze(new Install(), out var host).Host;
        var layout = NightMazeScene.Rules.Layout(host.World);
        var walker = PlayerMovement.instance!;
        var fear = MazePlayerData.instance!;
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        // The walk only has to get the walker off the start cell, so its stop condition is never
        // true and its result is not used. Without it, the check for the start cell would pass
        // even if a catch moved nobody.
        MazeAutopilot.WalkTo(host, layout, layout.Find('K').Last(), () => false, 90);
        var before = fear.fear_pts;
        // Putting the ghost on the walker, at the ghost's own height, lets the game's own catch
        // run instead of calling it from the test.
        ghost.Transform.Position = walker.Transform.Position with { Y = ghost.Transform.Position.Y };
        host.RunFrames(3);
        Assert.Equal(layout.Start, layout.CellAt(walker.Transform.Position));
        // Up to one point above CatchDamage is accepted, because the range covers whatever else
        // adds fear during the three frames.
        Assert.InRange(fear.fear_pts - before, NightMazeScene.Rules.CatchDamage, NightMazeScene.Rules.CatchDamage + 1f);
        var banner = host.World.Find("banner")!.GetComponent<Engine.UI.Text>()!;
        Assert.True(banner.SceneObject.ActiveSelf);
        Assert.Equal(Game_Manager.instance!.dialogues!.GetDialogues2(ChapterNine.LineCaught), banner.text);
        // The scene is unchanged: a catch costs fear and ground but does not count as leaving the
        // maze.
        Assert.Equal(ChapterNine.NightMaze, host.World.ActiveSceneIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lantern_thins_the_fog_found_in_the_maze_or_brought_from_the_gate(bool brought)
    {
        using var _ = InTheMaze(new Install(), out var host, gm => gm.eventos[ChapterNine.TookLantern].done = brought).Host;
        var lantern = Objects.FindObjectOfType<FogLantern>()!;
        Assert.Equal(brought, lantern.IsLit);
        Assert.Equal(brought, host.World.Find("lantern on the ground") is null);
        if (!brought)
        {
            // The thick fog is checked first, so the thinner value at the end must come from
            // picking up the lantern.
            Assert.Equal(NightMazeScene.Rules.FogDensity, Eye().fogDensity);
            var layout = NightMazeScene.Rules.Layout(host.World);
            Assert.True(MazeAutopilot.WalkTo(host, layout, layout.Find('L').Single(), () => lantern.IsLit, 1200));
            // The fog is compared only after the whole fade, with 0.2 seconds to spare, since a
            // value read midway would lie between the two densities.
            host.RunSeconds(lantern.fade_seconds + 0.2f);
        }
        // Both cases meet here. A lantern brought from the gate gets no fade time in this test, so
        // its fog must be thin already.
        Assert.Equal(NightMazeScene.Rules.LanternFogDensity, Eye().fogDensity, 4);
    }

    [Fact]
    public void Full_fear_offers_another_try_and_giving_up_walks_back_to_the_gate_and_in_again()
    {
        var install = new Install();
        var d = InTheMaze(install, out var host);
        using (host)
        {
            // Lose once and try again: the maze starts afresh and the loss is counted.
            var fear = MazePlayerData.instance!;
            // Damage of max_pts fills the fear whatever its level was before.
            fear.GetDamage(fear.max_pts);
            host.RunFrames(2);
            Assert.True(Objects.FindObjectOfType<MazeHud>()!.IsLost);
            host.RunSeconds(0.5f);
            // Enter alone takes the choice that has the focus first, trying again; giving up below
            // needs Down before it.
            d.Tap(Key.Enter);
            // A retry stays in the same scene index, so the new maze is recognised by a
            // MazePlayerData that is not the old one.
            Assert.True(host.RunUntil(() => MazePlayerData.instance is { } f && f != fear, 120));
            Assert.Equal(1, d.Manager.eventos_int[ChapterNine.NightLosses].value);

            foreach (var (times, line) in new[] { (2, 252), (3, 252) })
            {
                Assert.True(host.RunUntil(() => MazePlayerData.instance is not null, 200));
                host.RunFrames(3);
                MazePlayerData.instance!.GetDamage(1000);
                host.RunFrames(2);
                host.RunSeconds(0.5f);
                Assert.Equal(d.Manager.dialogues!.GetDialogues2(ChapterNine.LabelBackToGate),
                    host.World.Find("give up")!.GetComponentInChildren<Engine.UI.Text>()!.text);
                d.Tap(Key.Down);
                d.Tap(Key.Enter);
                d.WaitForScene(ChapterNine.BackAtTheGate);
                d.ReadUntilQuestionOrLeave(ChapterNine.BackAtTheGate);
                Assert.True(d.InBacklog(line, EpisodeText.E3));
                Assert.False(d.InBacklog(251, EpisodeText.E3));
                Assert.Equal(times, d.Manager.eventos_int[ChapterNine.NightLosses].value);
                // Never an ending: the gate leads back into the maze.
                Assert.True(host.RunUntil(() => d.Scene == ChapterNine.NightMaze, 300));
            }
            // Reading the save instead of the live manager proves that the count of three was
            // written out.
            var saved = install.Saved()!;
            Assert.DoesNotContain(FlagIndex.Endings, e => saved.eventos![e]);
            Assert.Equal(3, saved.eventos_int![ChapterNine.NightLosses]);
        }
    }

    [Fact]
    public void The_first_give_up_has_its_own_line()
    {
        var install = new Install();
        var d = InTheMaze(install, out var host);
        using (host)
        {
            MazePlayerData.instance!.GetDamage(1000);
            host.RunFrames(2);
            host.RunSeconds(0.5f);
            d.Tap(Key.Down);
            d.Tap(Key.Enter);
            d.WaitForScene(ChapterNine.BackAtTheGate);
            d.ReadUntilQuestionOrLeave(ChapterNine.BackAtTheGate);
            Assert.True(d.InBacklog(251, EpisodeText.E3));
            Assert.False(d.InBacklog(252, EpisodeText.E3));
        }
    }
}

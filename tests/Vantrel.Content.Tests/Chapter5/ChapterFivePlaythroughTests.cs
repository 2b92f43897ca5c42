/*
 * Plays the fifth chapter on a headless host and checks the choices made on the way against the
 * backlog and the saved flags. Begin boots the game and opens the corner; the long test then goes
 * through the street, the square, the battle and the epilogue into the next chapter. The short
 * test jumps to the square and gives the other answer there, which ends at the menu. Walking is
 * left to StreetSceneTests.WalkHolding. Both classes are in the "walk" collection, so xUnit does
 * not run them at the same time.
 */
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter5;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter5;

/// <summary>The fifth chapter from its first scene to its end, with the keyboard (and a pad in the battle), down each road.</summary>
[Collection("walk")]
public class ChapterFivePlaythroughTests
{
    /// <summary>
    /// Resets the static touch controls before the host starts, so nothing set by an earlier test
    /// carries over. The caller disposes the host.
    /// </summary>
    private static StoryDriver Begin(Install install, out HeadlessHost host)
    {
        Touch_Control_Manager.Reset();
        host = install.Start();
        // A lambda cannot capture an out parameter, so the wait below uses this copy.
        var h = host;
        Assert.True(host.RunUntil(() => Game_Manager.instance is not null && h.World.ActiveSceneIndex != 0, 400));
        var d = new StoryDriver(host);
        host.World.LoadScene(ChapterFive.Corner);
        d.WaitForScene(ChapterFive.Corner);
        return d;
    }

    /// <summary>
    /// Holds S, which leads back through the mirror; holding W would only fold the street round to
    /// its start.
    /// </summary>
    private static void ThroughTheStreet(StoryDriver d)
    {
        Assert.True(d.Host.RunUntil(() => d.Scene == ChapterFive.Walk && PlayerMovement.instance is not null, 600));
        d.Host.RunFrames(5);
        StreetSceneTests.WalkHolding(d, Key.S, () => d.Scene != ChapterFive.Walk);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void From_the_corner_through_the_street_and_the_battle_to_the_chapters_end(int directions, int gift)
    {
        var install = new Install();
        var d = Begin(install, out var host);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(ChapterFive.Corner);
            d.Answer(directions);
            d.ReadUntilQuestionOrLeave(ChapterFive.Corner);
            Assert.Equal(directions == 2, d.Manager.eventos[ChapterFive.AskedAlice].done);
            Assert.True(d.InBacklog(directions == 1 ? 1236 : 1239));

            ThroughTheStreet(d);
            d.WaitForScene(ChapterFive.Square);
            Assert.Equal(ChapterFive.Square, install.Saved()!.eventos_int![IntIndex.ContinueScene]);
            d.ReadUntilQuestionOrLeave(ChapterFive.Square);
            d.Answer(2);
            d.ReadUntilQuestionOrLeave(ChapterFive.Square);
            Assert.True(host.RunUntil(() => d.Scene == ChapterFive.AliceBattle, 200));

            // The battle, won: her last hit point taken by a flower thrown straight up.
            host.RunSeconds(1f);
            var ending = d.World.FindObjectOfType<TeaPartyEnding>()!;
            // With one hit point left a single flower decides the battle, so the test does not
            // depend on playing it through.
            d.World.FindObjectOfType<EnemyJoGio>()!.life = 1;
            var pad = host.Input.Gamepad();
            pad[GamepadAxis.RightY] = 1f;
            // The wait ends on any outcome other than 0, so the value 1, the win, is asserted
            // separately. The stick is let go first so that it is not still held in the epilogue.
            Assert.True(host.RunUntil(() => ending.Outcome != 0, 300));
            pad[GamepadAxis.RightY] = 0f;
            Assert.Equal(1, ending.Outcome);

            d.WaitForScene(ChapterFive.Epilogue);
            d.ReadUntilQuestionOrLeave(ChapterFive.Epilogue);
            d.Answer(gift);
            d.ReadUntilQuestionOrLeave(ChapterFive.Epilogue);
            Assert.True(d.InBacklog(gift == 1 ? 1418 : 1419));
            Assert.True(d.InBacklog(1428));

            // The chapter's end goes on into chapter 6.
            Assert.True(host.RunUntil(() => d.Scene == ChapterFive.NextChapter, 200));
            var saved = install.Saved()!;
            Assert.True(saved.eventos![ChapterFive.ChapterDone]);
            Assert.True(saved.eventos[ChapterFive.AliceAchievementFlag]);
            Assert.True(saved.eventos[ChapterFive.StreetAchievementFlag]);
            Assert.True(saved.eventos[ChapterFive.BeatenNormal]);
            Assert.Equal(gift == 1, saved.eventos[ChapterFive.GaveHerName]);
            Assert.Equal(directions == 2, saved.eventos[ChapterFive.AskedAlice]);
            Assert.False(saved.eventos[ChapterFive.EndingStayedInGlass]);
        }
    }

    /// <summary>
    /// Skips the street and goes to the square, where answer 1 replaces the 2 of the long road. The
    /// ending flag must be saved and the chapter must stay not done.
    /// </summary>
    [Fact]
    public void Stepping_into_the_mirror_is_the_girl_in_the_glass_and_ends_at_the_menu()
    {
        var install = new Install();
        var d = Begin(install, out var host);
        using (host)
        {
            host.World.LoadScene(ChapterFive.Square);
            d.WaitForScene(ChapterFive.Square);
            d.ReadUntilQuestionOrLeave(ChapterFive.Square);
            d.Answer(1);
            d.ReadUntilQuestionOrLeave(ChapterFive.Square);

            Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
            // The ending's title is on its card, not in the backlog.
            Assert.True(d.InBacklog(1455));
            Assert.False(d.InBacklog(1456));
            Assert.True(install.Saved()!.eventos![ChapterFive.EndingStayedInGlass]);
            Assert.False(install.Saved()!.eventos[ChapterFive.ChapterDone]);
        }
    }
}

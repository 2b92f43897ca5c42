/*
 * Runs the market street scene on a headless host and checks its moving parts and its reading
 * stops by stepping frames. Walk prepares a save with the wanted flags, starts the game from it
 * and enters the street, and the tests then drive the player through StoryDriver and
 * StreetSceneTests.WalkHolding. Results are read from object positions, the sky material and the
 * backlog.
 */
using System.Numerics;
using Vantrel.Content.Scenes.Chapter10;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Chapter5;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter10;

/// <summary>The market street walked headless: the tram going round beside it, the river scrolling over it, and the stops read once.</summary>
[Collection("walk")]
public class MarketWalkTests
{
    /// <summary>
    /// Flags are saved before the host starts, so the scene reads them as progress from an earlier
    /// session. The caller must dispose the host, which it reaches through the returned driver.
    /// </summary>
    private static StoryDriver Walk(Install install, bool autoAdvance = false, bool toldTheLittleLantern = false)
    {
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[StoryProgress.AutoAdvance].done = autoAdvance;
            gm.eventos[ChapterTen.ToldTheLittleLantern].done = toldTheLittleLantern;
        });
        Touch_Control_Manager.Reset();
        var host = install.Start();
        // The street is loaded only after the manager exists and the game has left scene 0, so
        // that startup does not compete with the jump.
        Assert.True(host.RunUntil(() => Game_Manager.instance is not null && host.World.ActiveSceneIndex != 0, 400));
        host.World.LoadScene(ChapterTen.Walk);
        host.RunFrames(5);
        return new StoryDriver(host);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_or_auto_advance_between_the_stops_reads_no_stop_again(bool autoAdvance)
    {
        var install = new Install();
        var d = Walk(install, autoAdvance);
        using var host = d.Host;
        var walk = d.World.FindObjectOfType<StreetWalk>()!;

        // Through the first stop to just short of the second.
        StreetSceneTests.WalkHolding(d, Key.W, () => PlayerMovement.instance!.Transform.Position.Z > MarketWalkScene.SorryZ + 2f);
        Assert.True(d.InBacklog(432, EpisodeText.E3));
        // Taken after the first stop has been read, so anything added later must come from the
        // presses or the waiting.
        var shown = d.Manager.textos_backlog.Count;

        // Standing between the stops, the player presses on, or waits with auto-advance on.
        for (var i = 0; i < 6; i++)
        {
            d.Tap(Key.Space);
            host.RunSeconds(0.5f);
        }
        // With the six half-second pauses this makes at least seven seconds of standing still,
        // time in which auto-advance could show a line again.
        host.RunSeconds(4f);

        Assert.False(walk.InMeeting);
        Assert.Equal(shown, d.Manager.textos_backlog.Count);
        Assert.True(PlayerMovement.instance!.canMove);
    }

    [Fact]
    public void The_tram_goes_round_beyond_the_rail_and_the_lantern_river_drifts()
    {
        var install = new Install();
        var d = Walk(install);
        using var host = d.Host;
        var tram = d.World.Find("paper tram")!;
        var sky = d.World.Find("sky")!.GetComponent<Engine.Rendering.MeshRenderer>()!;
        var offset = sky.material!.MainTextureOffset;
        var seen = new List<float>();
        for (var i = 0; i < 20 * 60; i++)
        {
            host.Step();
            seen.Add(tram.Transform.Position.Z);
        }

        // Twenty seconds: more than one loop, so it came back out of the near wall at least once.
        Assert.InRange(seen.Min(), MarketWalkScene.TramFrom, MarketWalkScene.TramFrom + 1f);
        Assert.InRange(seen.Max(), MarketWalkScene.TramTo - 1f, MarketWalkScene.TramTo);
        Assert.All(seen, z => Assert.InRange(z, MarketWalkScene.TramFrom, MarketWalkScene.TramTo));
        Assert.True(tram.Transform.Position.X > MarketGeometry.HalfWidth + 1f, "the tram runs beyond the rail");
        Assert.NotEqual(offset, sky.material!.MainTextureOffset);
        // The walker can never reach the track.
        var walker = PlayerMovement.instance!;
        // Starts the walker close to the rail and pushes sideways for two seconds. It must stay
        // inside HalfWidth while the tram runs more than one unit beyond it, so the two cannot
        // meet.
        walker.Transform.Position = new Vector3(2.5f, 0.82f, 10f);
        d.Host.Input.Hold(Key.D);
        host.RunSeconds(2f);
        d.Host.Input.Release(Key.D);
        Assert.True(walker.Transform.Position.X < MarketGeometry.HalfWidth, $"walker at {walker.Transform.Position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_little_lantern_walks_along_only_when_she_told_it_something(bool told)
    {
        var install = new Install();
        var d = Walk(install, toldTheLittleLantern: told);
        using var host = d.Host;
        var walker = PlayerMovement.instance!;

        StreetSceneTests.WalkHolding(d, Key.W, () => walker.Transform.Position.Z > 4f);

        var little = d.World.Find("little lantern");
        // The lantern must be missing altogether when she told it nothing, not merely left
        // standing behind.
        Assert.Equal(told, little is not null);
        if (little is not null)
            Assert.Equal(walker.Transform.Position.Z + MarketWalkScene.LittleLanternAt.Z, little.Transform.Position.Z, 2);
    }
}

using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

/// <summary>Catching her letter on the strips: choosing a strip with keys, pad or mouse, the catch window, the round trip, the help after misses.</summary>
public class LetterCatchTests
{
    private static readonly float[] Lanes = [-4f, -2f, 0f, 2f, 4f];

    private sealed class Game : IDisposable
    {
        public required HeadlessHost Host;
        public required LetterCatch Catch;
        public required CintaMovement Letter;
        public required Transform Hand;
        public required Camera Camera;
        public int Caught;
        public int Missed;

        public void Dispose() => Host.Dispose();

        /// <summary>A press, and a frame without it, so the next press is a fresh one.</summary>
        public void Tap(Key key)
        {
            Host.Input.Tap(key);
            Host.Step();
            Host.Step();
        }
    }

    private static Game Start(float letterY = 3f, int letterLane = 2, float speed = 0f)
    {
        var host = new HeadlessHost();
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>(c => c.orthographicSize = 5.4f);
        var letter = new SceneObject("her letter");
        letter.Transform.Position = new Vector3(0f, letterY, 0f);
        var slide = letter.AddComponent<CintaMovement>(c => c.speed = speed);
        var hand = new SceneObject("hand");
        hand.Transform.Position = new Vector3(0f, -0.8f, 0f);
        var game = new SceneObject("catch").AddComponent<LetterCatch>(c =>
        {
            c.lanes = Lanes;
            c.lane = 2;
            c.letter_lane = letterLane;
            c.letter = slide;
            c.hand = hand.Transform;
        });
        var g = new Game { Host = host, Catch = game, Letter = slide, Hand = hand.Transform, Camera = camera };
        game.onCatch.AddListener(() => g.Caught++);
        game.onMiss.AddListener(() => g.Missed++);
        host.Step();
        return g;
    }

    [Theory]
    [InlineData(2, -0.8f, true)]    // on the line, on her strip
    [InlineData(2, -0.25f, true)]   // just inside the reach above it
    [InlineData(2, -1.35f, true)]   // and below it
    [InlineData(2, -0.1f, false)]   // just outside
    [InlineData(2, 2f, false)]      // still far up the strip
    [InlineData(3, -0.8f, false)]   // on the line, but the hand is in the next strip
    public void A_grab_catches_her_letter_only_on_its_strip_near_the_line(int letterLane, float y, bool caught)
    {
        using var g = Start(y, letterLane);

        g.Tap(Key.Space);

        Assert.Equal(caught, g.Catch.Caught);
        Assert.Equal((caught ? 1 : 0, caught ? 0 : 1), (g.Caught, g.Missed));
        Assert.Equal(caught ? 0 : 1, g.Catch.misses);
        if (caught)
        {
            // Caught, the letter stops in the hand and later presses do nothing more.
            Assert.Equal(0f, g.Letter.speed);
            g.Tap(Key.Space);
            Assert.Equal((1, 0), (g.Caught, g.Missed));
        }
    }

    [Fact]
    public void The_arrows_the_pad_and_the_mouse_each_choose_a_strip_and_the_hand_follows()
    {
        using var g = Start();
        g.Tap(Key.Right);
        Assert.Equal(3, g.Catch.lane);
        // Held, an arrow moves one strip, not one a frame.
        g.Host.Input.Hold(Key.Right);
        g.Host.RunFrames(10);
        g.Host.Input.Release(Key.Right);
        g.Host.Step();
        Assert.Equal(4, g.Catch.lane);
        g.Tap(Key.Right);
        Assert.Equal(4, g.Catch.lane); // the last strip is the last
        Assert.Equal(4f, g.Hand.Position.X);

        var pad = g.Host.Input.Gamepad();
        pad[GamepadAxis.LeftX] = -1f;
        g.Host.RunFrames(3);
        pad[GamepadAxis.LeftX] = 0f;
        g.Host.Step();
        Assert.Equal(3, g.Catch.lane);

        var over = g.Camera.WorldToScreenPoint(new Vector3(Lanes[0] + 0.3f, 0f, 0f));
        g.Host.Input.MoveMouse(new Vector2(over.X, over.Y));
        g.Host.Step();
        Assert.Equal(0, g.Catch.lane);
        Assert.Equal(-4f, g.Hand.Position.X);
        // A pointer that stays still leaves the keys in charge.
        g.Tap(Key.Right);
        g.Host.RunFrames(3);
        Assert.Equal(1, g.Catch.lane);
    }

    [Fact]
    public void A_click_over_her_strip_as_the_letter_passes_the_line_catches_it()
    {
        using var g = Start(-0.8f, letterLane: 1);
        var over = g.Camera.WorldToScreenPoint(new Vector3(Lanes[1], -0.8f, 0f));
        g.Host.Input.MoveMouse(new Vector2(over.X, over.Y));
        g.Host.Input.Click();
        g.Host.Step();
        Assert.True(g.Catch.Caught);
    }

    [Fact]
    public void A_letter_that_slides_past_comes_round_again_at_the_top_three_strips_along_but_not_into_the_waiting_hand()
    {
        using var g = Start(-6.3f, letterLane: 4, speed: 1f);
        g.Host.RunSeconds(0.5f);

        var p = g.Letter.Transform.Position;
        Assert.InRange(p.Y, g.Catch.top - 0.5f, g.Catch.top);
        // Three along from strip 4 is strip 2, where the hand waits: it takes the one after.
        Assert.Equal(3, g.Catch.letter_lane);
        Assert.Equal(Lanes[3], p.X);

        g.Letter.Transform.Position = new Vector3(p.X, -6.5f, 0f);
        g.Host.Step();
        Assert.Equal(1, g.Catch.letter_lane); // (3 + 3) % 5
        Assert.Equal(Lanes[1], g.Letter.Transform.Position.X);
    }

    [Fact]
    public void After_three_misses_the_letter_slows_and_the_reach_grows_and_a_paused_game_takes_no_grab()
    {
        using var g = Start(3f, speed: 1.4f);
        var reach = g.Catch.reach;
        for (var i = 0; i < 3; i++)
            g.Tap(Key.Space);
        Assert.Equal(3, g.Catch.misses);
        Assert.Equal(g.Catch.slow_speed, g.Letter.speed);
        Assert.Equal(reach * 1.5f, g.Catch.reach, 0.0001f);

        g.Host.World.Clock.TimeScale = 0f;
        g.Tap(Key.Space);
        g.Tap(Key.Right);
        Assert.Equal((3, 2), (g.Catch.misses, g.Catch.lane));
    }
}

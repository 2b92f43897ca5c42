/*
 * Tests that UI_Pause shows its panel and stops game time, and that leaving a paused scene
 * restores it. The constructor registers scene 41 with an inactive panel and a UI_Pause pointing
 * to it, then loads it and runs one more frame.
 */
using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Tests.Presentation;

public sealed class UI_PauseTests : IDisposable
{
    private readonly Stage stage;

    public UI_PauseTests()
    {
        stage = new Stage();
        stage.World.Scenes.Register(41, "paused scene", static _ =>
        {
            var panel = new SceneObject("pause_panel");
            panel.SetActive(false);
            new SceneObject("pause").AddComponent<UI_Pause>(p => p.pause_obj = panel);
        });
        stage.Go(41).Host.Step();
    }

    public void Dispose() => stage.Dispose();

    private static UI_Pause Pause => Objects.FindObjectOfType<UI_Pause>()!;

    [Fact]
    public void Pausing_shows_the_panel_and_stops_game_time_until_resumed()
    {
        Pause.Pause();
        // Taken after pausing, so any later growth in fixed steps or game time would mean that the
        // pause leaks. Frames keep running meanwhile; only scaled time stands still.
        var steps = stage.World.Clock.FixedStepCount;
        var gameTime = stage.World.Clock.TimeAsDouble;
        stage.Host.RunSeconds(1f);

        Assert.True(Pause.pause_obj!.ActiveSelf);
        Assert.Equal(0f, stage.World.Clock.TimeScale);
        Assert.Equal(steps, stage.World.Clock.FixedStepCount);
        Assert.Equal(gameTime, stage.World.Clock.TimeAsDouble);

        Pause.Resume();
        stage.Host.RunSeconds(1f);
        Assert.False(Pause.pause_obj.ActiveSelf);
        Assert.True(stage.World.Clock.FixedStepCount > steps);
    }

    [Fact]
    public void Leaving_the_scene_while_paused_gives_the_next_scene_normal_time()
    {
        Pause.TogglePause();
        Assert.True(Pause.IsPaused);

        // Scene 3 has no UI_Pause to reset the clock, so the time scale of 0 must be undone as the
        // paused scene goes.
        stage.Go(3).Host.Step();

        Assert.Equal(1f, stage.World.Clock.TimeScale);
    }
}

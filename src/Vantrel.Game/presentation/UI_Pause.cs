using Vantrel.Engine;

namespace Vantrel.Game.Presentation;

/// <summary>
/// Holds a scene's pause panel. Pausing shows the panel and stops game time (time scale 0): fixed steps,
/// game-time waits and fades counted in game time stand still, while real-time waits go on. Leaving the
/// scene while paused gives the next scene normal time again, so no scene starts frozen.
/// </summary>
public sealed class UI_Pause : Behaviour
{
    public SceneObject? pause_obj;

    [NonSerialized] private bool paused;

    public bool IsPaused => paused;

    public void Pause()
    {
        paused = true;
        pause_obj?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        paused = false;
        pause_obj?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void TogglePause()
    {
        if (paused)
            Resume();
        else
            Pause();
    }

    protected override void OnDestroy()
    {
        if (paused && World is { } world)
            world.Clock.TimeScale = 1f;
    }
}

using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>The maze's pause: freezes everything that moves by game time and shows the pause panel.</summary>
public sealed class UI_Pause_Maze : Behaviour
{
    public SceneObject? pause_menu;

    protected override void Awake() => Time.TimeScale = 1f;

    protected override void Update()
    {
        if (Input.GetButtonDown("Start"))
            Pause();
    }

    public void Pause()
    {
        Time.TimeScale = Time.TimeScale == 1f ? 0f : 1f;
        pause_menu?.SetActive(Time.TimeScale == 0f);
    }

    public void SetTimeNormal() => Time.TimeScale = 1f;

    public bool IsPaused => Time.TimeScale == 0f;
}

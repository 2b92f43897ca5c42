namespace Vantrel.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the game is paused (time scale 0).</summary>
    Normal,

    /// <summary>Real time: goes on during a pause (menus, pause panels).</summary>
    UnscaledTime,
}

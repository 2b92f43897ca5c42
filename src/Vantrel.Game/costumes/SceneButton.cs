using Vantrel.Engine;

namespace Vantrel.Game.Costumes;

/// <summary>Goes to a scene when a button's hook calls <see cref="Go"/>; to <see cref="fallback_index"/> while the build lacks the scene.</summary>
public sealed class SceneButton : Behaviour
{
    public int scene_index;
    public int fallback_index = 1;

    /// <summary>The scene's fades; without them the scene changes at once.</summary>
    public Presentation.TransitionController? transitions;

    public void Go()
    {
        Time.TimeScale = 1f;
        var index = World!.Scenes.Contains(scene_index) ? scene_index : fallback_index;
        if (transitions is not null && transitions.IsAlive)
            transitions.ChangeScene(index);
        else
            Scenes.Load(index);
    }
}

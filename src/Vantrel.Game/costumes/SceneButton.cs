using Vantrel.Engine;

namespace Vantrel.Game.Costumes;

/// <summary>Goes to a scene when a button's hook calls <see cref="Go"/>; to <see cref="fallback_index"/> while the build lacks the scene.</summary>
public sealed class SceneButton : Behaviour
{
    public int scene_index;
    public int fallback_index = 1;

    public void Go()
    {
        Time.TimeScale = 1f;
        Scenes.Load(World!.Scenes.Contains(scene_index) ? scene_index : fallback_index);
    }
}

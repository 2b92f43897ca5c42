using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes;

/// <summary>
/// The guard every scene but scene 0 carries: opened without a game manager (straight from the command line,
/// say), the scene sends the game to scene 0. Builders call it first and stop when it says so, so that none of
/// the scene's components wakes up without the manager it expects:
/// <code>if (!SceneGuard.Add()) return;</code>
/// </summary>
public static class SceneGuard
{
    /// <summary>Adds the guard object; false when there is no manager and scene 0 is on its way.</summary>
    public static bool Add()
    {
        var guard = new SceneObject("CheckInit");
        guard.AddComponent<CheckInit>();
        return Game_Manager.instance is not null;
    }
}

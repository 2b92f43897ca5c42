using Vantrel.Engine;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Scenes;

/// <summary>
/// The opening shared by the two screens start-up lands on (the title and the first-run choice): the guard,
/// the record's keys and display applied once the game has started, and a developer start that asked for a
/// menu screen going straight on to the main menu.
/// </summary>
internal static class AfterStartUp
{
    /// <summary>False when the builder must stop (no manager, or the scene is being passed through).</summary>
    public static bool Begin(World world)
    {
        if (!SceneGuard.Add())
            return false;
        new SceneObject("Settings").AddComponent<ApplyStoredSettings>();
        if (DeveloperStart.Requested is { } s && s != "difficulty")
        {
            world.LoadScene(MainMenuScene.Index);
            return false;
        }
        return true;
    }
}

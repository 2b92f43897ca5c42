using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>What the bosses' components do to the whole screen: restart the flash, leave for another scene.</summary>
public static class BossScreen
{
    /// <summary>Restarts the flash by switching its object off and on again, so a second flash plays from the start.</summary>
    public static void Flash(SceneObject? flash)
    {
        // With flashes off the white never shows: not even the first frame of its fade.
        if (flash is null || flash.IsDestroyed || Menus.Accessibility.FlashesOff)
            return;
        flash.SetActive(false);
        flash.SetActive(true);
    }

    /// <summary>Goes on to <paramref name="scene"/> through the transition when there is one, so the fight ends in a fade, not a cut.</summary>
    public static void ChangeScene(World world, int scene)
    {
        if (TransitionController.instance is { } t)
            t.ChangeScene(scene);
        else
            world.LoadScene(scene);
    }
}

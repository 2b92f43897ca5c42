using Vantrel.Engine;

namespace Vantrel.Content.Scenes.Story;

/// <summary>
/// Where the story's scene changes lead when the scene they name is not in the build yet: the main menu,
/// else the title screen. A leave step asks for its target through <see cref="Resolve"/> when the scene is
/// built, so a later build that adds the scene is followed without touching the story.
/// </summary>
public static class StoryRoute
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenu = 3;

    /// <summary>The target itself when the build has it, else the main menu, else the title screen.</summary>
    public static int Resolve(World world, int target)
    {
        if (world.Scenes.Contains(target))
            return target;
        return world.Scenes.Contains(MainMenu) ? MainMenu : TitleScene.Index;
    }
}

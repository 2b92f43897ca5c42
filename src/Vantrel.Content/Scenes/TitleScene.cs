using Vantrel.Engine;

namespace Vantrel.Content.Scenes;

/// <summary>Scene 1, where start-up goes once the first run is behind the player; a plain title until the menus move in.</summary>
public static class TitleScene
{
    public const int Index = 1;

    public static void Build(World world)
    {
        if (!SceneGuard.Add())
            return;
        Presentation.ScenePresentation.Add();
        new SceneObject("TitleScreen").AddComponent<PlaceholderScreen>(p =>
        {
            p.title = "Vantrel";
            p.subtitle = "Welcome back.";
        });
    }
}

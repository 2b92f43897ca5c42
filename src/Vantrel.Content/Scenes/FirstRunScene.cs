using Vantrel.Engine;

namespace Vantrel.Content.Scenes;

/// <summary>Scene 72, where start-up goes while the first run is not done (bool flag 26 clear); a plain card for now.</summary>
public static class FirstRunScene
{
    public const int Index = 72;

    public static void Build(World world)
    {
        if (!SceneGuard.Add())
            return;
        Presentation.ScenePresentation.Add();
        new SceneObject("FirstRunScreen").AddComponent<PlaceholderScreen>(p =>
        {
            p.title = "Vantrel";
            p.subtitle = "A paper town is waiting.";
        });
    }
}

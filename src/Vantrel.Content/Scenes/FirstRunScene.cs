using Vantrel.Engine;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Scene 72, where start-up goes while the first run is not done (bool flag 26 clear); a plain card for now,
/// from which a press of "AButton" starts a new game at the first story scene.
/// </summary>
public static class FirstRunScene
{
    public const int Index = 72;

    public static void Build(World world)
    {
        if (!SceneGuard.Add())
            return;
        var presentation = Presentation.ScenePresentation.Add();
        new SceneObject("FirstRunScreen").AddComponent<PlaceholderScreen>(p =>
        {
            p.title = "Vantrel";
            p.subtitle = "A paper town is waiting. Press Space to begin.";
        });
        new SceneObject("NewGame").AddComponent<PressToBegin>(b =>
            b.onPress.Add(presentation.Transitions, Vantrel.Game.Presentation.ContinuePoint.FirstStoryScene, static (t, i) => t.ChangeScene(i)));
    }
}

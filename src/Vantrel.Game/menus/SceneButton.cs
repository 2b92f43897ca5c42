using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Menus;

/// <summary>A button's way into a scene, by build index, through the scene's fade (at once without a controller).</summary>
public sealed class SceneButton : Behaviour
{
    public int scene;

    public TransitionController? transitions;

    public void Go()
    {
        var controller = transitions is { IsAlive: true } t ? t : TransitionController.instance;
        if (controller is not null)
            controller.ChangeScene(scene);
        else
            World!.LoadScene(scene);
    }
}

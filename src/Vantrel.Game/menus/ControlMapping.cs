using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>
/// Shows the controller hints while a controller is connected and the mouse hints otherwise, checked every
/// frame after the updates so plugging a pad in or out switches them on the next frame.
/// </summary>
public sealed class ControlMapping : Behaviour
{
    public SceneObject? mouse_control;
    public SceneObject? xbox_control;

    protected override void LateUpdate()
    {
        mouse_control?.SetActive(false);
        xbox_control?.SetActive(false);
        if (CheckControllersConnected.Connected(World!))
            xbox_control?.SetActive(true);
        else
            mouse_control?.SetActive(true);
    }
}

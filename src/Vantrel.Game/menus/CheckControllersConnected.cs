using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>Tells the scene once, as it starts, whether a controller is plugged in.</summary>
public sealed class CheckControllersConnected : Behaviour
{
    public EventHook controllers_connected = new();
    public EventHook controllers_not_connected = new();

    /// <summary>A controller counts as connected when the engine lists at least one joystick name.</summary>
    public static bool Connected(World world) => world.Input.GetJoystickNames().Length > 0;

    protected override void Start()
    {
        if (Connected(World!))
            controllers_connected.Invoke();
        else
            controllers_not_connected.Invoke();
    }
}

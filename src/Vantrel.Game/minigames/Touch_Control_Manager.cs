namespace Vantrel.Game.Minigames;

/// <summary>
/// Which finger walks and which finger looks, shared by the walker's two components. It is static on purpose:
/// a thumb still resting on the glass when a scene changes keeps its role until that finger is seen to lift,
/// so the next scene does not mistake it for a fresh look drag.
/// </summary>
public static class Touch_Control_Manager
{
    /// <summary>Finger id of the touch holding the on-screen joystick.</summary>
    public static int moveTouchID;

    /// <summary>Finger id of the touch turning the view.</summary>
    public static int lookTouchID;

    /// <summary>A look touch is held.</summary>
    public static bool islooking;

    /// <summary>The joystick is held.</summary>
    public static bool isMoving;

    /// <summary>Forgets both fingers, as at program start (a new run, or a test).</summary>
    public static void Reset()
    {
        moveTouchID = 0;
        lookTouchID = 0;
        islooking = false;
        isMoving = false;
    }
}

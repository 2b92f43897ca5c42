using Vantrel.Game.Core;

namespace Vantrel.Game.Minigames;

/// <summary>The names the first-person walk reads: input axes, tags, and which platforms walk by touch.</summary>
public static class WalkControls
{
    public const string MoveX = "Horizontal";
    public const string MoveY = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>The controller's right stick, x to the right.</summary>
    public const string LookX = "RightHorizontal";

    /// <summary>The controller's right stick, y up.</summary>
    public const string LookY = "RightVertical";

    public const string PlayerTag = "Player";
    public const string NpcTag = "NPC";
    public const string PlushieTag = "Plushie";

    /// <summary>Phones and tablets walk with the on-screen joystick and look with a finger; without a manager, the desktop.</summary>
    public static bool IsTouchPlatform() =>
        Game_Manager.instance?.platform is plataforma.android or plataforma.ios;
}

using System.Numerics;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle;

/// <summary>
/// The battle player's controls on the desktop, read from the input table so the options can rebind them:
/// movement from "Horizontal"/"Vertical" (without the keys that aim), aiming from "AimPointer" (aim at the
/// pointer while held), else "AimHorizontal"/"AimVertical" (the right stick, the arrow keys).
/// </summary>
public static class BattleControls
{
    public const string MoveX = "Horizontal";
    public const string MoveY = "Vertical";
    public const string AimX = "AimHorizontal";
    public const string AimY = "AimVertical";
    public const string AimPointer = "AimPointer";

    /// <summary>The movement direction, at most 1 long: a diagonal on keys is no faster than a straight line.</summary>
    public static Vector2 Move(InputSystem input)
    {
        var d = new Vector2(input.GetAxisRawExcept(MoveX, AimX), input.GetAxisRawExcept(MoveY, AimY));
        return d.LengthSquared() > 1f ? Vector2.Normalize(d) : d;
    }

    /// <summary>
    /// The aiming direction (any length; zero means "do not fire"): towards the pointer while its button is
    /// held, else the aiming axes. <paramref name="player"/> is the player's world position and
    /// <paramref name="view"/> the camera that shows it.
    /// </summary>
    public static Vector2 Aim(InputSystem input, Vector2 player, Camera? view)
    {
        var held = false;
        return Aim(input, player, view, ref held, toggle: false);
    }

    /// <summary>
    /// As <see cref="Aim(InputSystem, Vector2, Camera?)"/>; with the toggle-aim setting one click starts
    /// aiming at the pointer and the next stops it (<paramref name="toggled"/> keeps the state), for players
    /// who cannot hold a button.
    /// </summary>
    public static Vector2 Aim(InputSystem input, Vector2 player, Camera? view, ref bool toggled) =>
        Aim(input, player, view, ref toggled, Menus.Accessibility.ToggleAim);

    private static Vector2 Aim(InputSystem input, Vector2 player, Camera? view, ref bool toggled, bool toggle)
    {
        if (toggle && input.GetButtonDown(AimPointer))
            toggled = !toggled;
        var pointer = toggle ? toggled : input.GetButton(AimPointer);
        if (pointer && (view ?? Camera.Main) is { } cam)
        {
            var target = cam.ScreenToWorld2D(input.MousePosition);
            var towards = target - player;
            return towards.LengthSquared() < 1e-6f ? Vector2.Zero : towards;
        }
        var a = new Vector2(input.GetAxisRaw(AimX), input.GetAxisRaw(AimY));
        return a.LengthSquared() > 1f ? Vector2.Normalize(a) : a;
    }
}

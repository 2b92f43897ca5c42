/*
 * Forwards static input reads to the current world's InputSystem, whose device state changes only
 * when it is polled.
 */
using System.Numerics;
using Vantrel.Engine.Inputs;

namespace Vantrel.Engine;

/// <summary>The running world's input, for component code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every read, so making another world current redirects them at once.
    /// </summary>
    private static InputSystem I => World.Current.Input;

    public static float GetAxis(string name) => I.GetAxis(name);

    /// <summary>
    /// Rereads the bound sources on each call, while GetAxis returns the value smoothed during the
    /// poll.
    /// </summary>
    public static float GetAxisRaw(string name) => I.GetAxisRaw(name);

    public static bool GetButton(string name) => I.GetButton(name);

    public static bool GetButtonDown(string name) => I.GetButtonDown(name);

    public static bool GetButtonUp(string name) => I.GetButtonUp(name);

    public static bool GetKey(Key key) => I.GetKey(key);

    public static bool GetKeyDown(Key key) => I.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => I.GetKeyUp(key);

    public static bool GetMouseButton(int button) => I.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => I.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => I.GetMouseButtonUp(button);

    public static Vector2 MousePosition => I.MousePosition;

    public static float MouseScrollDelta => I.MouseScrollDelta;

    /// <summary>
    /// This is the frame's own list, cleared and refilled by later polls, so copy it to keep
    /// touches.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => I.Touches;

    public static int TouchCount => I.TouchCount;

    public static Touch GetTouch(int index) => I.GetTouch(index);

    public static string[] GetJoystickNames() => I.GetJoystickNames();

    /// <summary>
    /// A pad button counts only if no pad had one down at the previous poll.
    /// </summary>
    public static bool AnyKeyDown => I.AnyKeyDown;
}

/*
 * Translates raylib's key and pad button codes into the engine's through fixed tables, built once
 * when the class is first used. RaylibInputSource.Poll walks the key pairs and the aliases to ask
 * raylib which keys are down, then sends each queued key press through the reverse lookup, so both
 * routes must agree on the same pairs. Pad buttons are only walked forward, once per connected
 * pad.
 */
using Raylib_cs;
using Vantrel.Engine.Inputs;
using GamepadButton = Vantrel.Engine.Inputs.GamepadButton;

namespace Vantrel.Desktop.Input;

/// <summary>The engine's keys and pad buttons as raylib names them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Static fields initialize from top to bottom, so Build runs before the tables below exist and
    /// must not read them.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys = Build();

    /// <summary>
    /// Face buttons pair by position, not by printed letter: South is the lower button of the
    /// right-hand group. raylib calls the shoulders Trigger1 and the triggers Trigger2; the
    /// triggers' analog travel is read separately, as axes.
    /// </summary>
    public static readonly (GamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Home, Raylib_cs.GamepadButton.Middle),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private static List<(Key, KeyboardKey)> Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // The offset from the first letter carries over, so Key.C (A + 2) gives KeyboardKey.C.
        // This holds only while both enums keep their letters consecutive and in the same order;
        // the digit and function key loops rely on the same.
        for (var k = Key.A; k <= Key.Z; k++)
            list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
            list.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // These keys share no common run in the two enums, so each is paired by hand. A raylib key
        // may appear only once across this list, the loops above and Aliases.
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return list;
    }

    /// <summary>The keypad's Enter counts as Enter, as players expect.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Aliases = [(Key.Enter, KeyboardKey.KpEnter)];

    /// <summary>
    /// Must stay below Keys and Aliases, which have to be filled first. ToDictionary throws on a
    /// repeated raylib key, which would make the whole class unusable; a repeated engine key is
    /// fine, as with Enter and KpEnter both giving Key.Enter.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Engine = Keys.Concat(Aliases).ToDictionary(p => p.Raylib, p => p.Key);

    /// <summary>The engine's key for a raylib key, when the game knows it.</summary>
    public static bool TryEngine(KeyboardKey key, out Key engine) => Engine.TryGetValue(key, out engine);
}

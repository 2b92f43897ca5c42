using System.Text;
using Raylib_cs;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Inputs;
using EngineGamepadAxis = Vantrel.Engine.Inputs.GamepadAxis;

namespace Vantrel.Desktop.Input;

/// <summary>
/// Keyboard, mouse and up to four gamepads as raylib (GLFW) reports them, into the engine's input frame.
/// The mouse is given in reference pixels through the letterbox; sticks are y-up; triggers run 0..1.
/// Typed characters arrive as text, with '\b' for Backspace and '\n' for Enter as text fields expect.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int MaxPads = 4;

    // GLFW reports a trigger at rest as -1 once it has been moved, but some pads read 0 until then: a
    // trigger is taken as -1..1 only after it has shown a value of its own.
    private readonly bool[,] triggerSeen = new bool[MaxPads, 2];
    private readonly StringBuilder typed = new();

    public void Poll(InputFrame frame)
    {
        foreach (var (key, rl) in KeyMap.Keys)
            if (Raylib.IsKeyDown(rl))
                frame.Keys.Add(key);
        foreach (var (key, rl) in KeyMap.Aliases)
            if (Raylib.IsKeyDown(rl))
                frame.Keys.Add(key);
        // A tap pressed and let go between two frames is already up when the keys are read, and would be lost
        // (quick taps at a low frame rate, a steady rhythm in the timing games): every press queued since the
        // last frame counts as down for this one.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyMap.TryEngine(k, out var key))
                frame.Keys.Add(key);

        var box = Letterbox.FitWindow();
        frame.MousePosition = Letterbox.ToReference(Raylib.GetMousePosition(), box);
        frame.MouseDelta = Letterbox.DeltaToReference(Raylib.GetMouseDelta(), box);
        frame.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        frame.MouseWheel = Raylib.GetMouseWheelMove();

        for (var i = 0; i < MaxPads; i++)
        {
            if (!Raylib.IsGamepadAvailable(i))
            {
                triggerSeen[i, 0] = triggerSeen[i, 1] = false;
                continue;
            }
            var pad = new GamepadState { Name = PadName(i) };
            foreach (var (engine, rl) in KeyMap.PadButtons)
                if (Raylib.IsGamepadButtonDown(i, rl))
                    pad.Buttons.Add(engine);
            pad[EngineGamepadAxis.LeftX] = Raylib.GetGamepadAxisMovement(i, Raylib_cs.GamepadAxis.LeftX);
            pad[EngineGamepadAxis.LeftY] = -Raylib.GetGamepadAxisMovement(i, Raylib_cs.GamepadAxis.LeftY);
            pad[EngineGamepadAxis.RightX] = Raylib.GetGamepadAxisMovement(i, Raylib_cs.GamepadAxis.RightX);
            pad[EngineGamepadAxis.RightY] = -Raylib.GetGamepadAxisMovement(i, Raylib_cs.GamepadAxis.RightY);
            pad[EngineGamepadAxis.LeftTrigger] = Trigger(i, 0, Raylib.GetGamepadAxisMovement(i, Raylib_cs.GamepadAxis.LeftTrigger));
            pad[EngineGamepadAxis.RightTrigger] = Trigger(i, 1, Raylib.GetGamepadAxisMovement(i, Raylib_cs.GamepadAxis.RightTrigger));
            frame.Gamepads.Add(pad);
        }

        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                typed.Append(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            typed.Append('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            typed.Append('\n');
        frame.TypedText = typed.ToString();
    }

    internal float Trigger(int pad, int which, float raw)
    {
        if (raw != 0)
            triggerSeen[pad, which] = true;
        return TriggerValue(raw, triggerSeen[pad, which]);
    }

    /// <summary>A trigger reading (-1 at rest .. 1 pressed) as 0..1; before the trigger was ever seen to move, 0.</summary>
    internal static float TriggerValue(float raw, bool seen) => seen ? Math.Clamp((raw + 1f) / 2f, 0f, 1f) : 0f;

    private static unsafe string PadName(int i)
    {
        var p = (byte*)Raylib.GetGamepadName(i);
        var len = 0;
        while (p is not null && p[len] != 0)
            len++;
        return len > 0 ? Encoding.UTF8.GetString(p, len) : $"Gamepad {i + 1}";
    }
}

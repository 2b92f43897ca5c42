using System.Numerics;

namespace Vantrel.Engine.Inputs;

/// <summary>
/// Input for tests and scripted runs: hold keys, buttons and sticks, move the mouse, press for one frame.
/// Whatever is held stays held until released; a tap lasts exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> tapped = [];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseTapped = new bool[3];
    private readonly List<Touch> touches = [];
    private GamepadState? pad;
    private readonly HashSet<GamepadButton> padTapped = [];
    private Vector2 mouse;
    private Vector2 mouseDelta;
    private float wheel;
    private string typed = "";

    public void Hold(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    /// <summary>Down for the next frame only.</summary>
    public void Tap(Key key) => tapped.Add(key);

    public void ReleaseAll()
    {
        held.Clear();
        Array.Clear(mouseHeld);
        pad?.Buttons.Clear();
        if (pad is not null)
            Array.Clear(pad.Axes);
    }

    public void MoveMouse(Vector2 position)
    {
        mouseDelta += position - mouse;
        mouse = position;
    }

    public void HoldMouse(int button, bool down = true) => mouseHeld[button] = down;

    public void Click(int button = 0) => mouseTapped[button] = true;

    public void Scroll(float amount) => wheel += amount;

    public void Type(string text) => typed += text;

    public void AddTouch(Touch touch) => touches.Add(touch);

    /// <summary>Connects a controller by name (the first call) and returns it to press buttons and move sticks.</summary>
    public GamepadState Gamepad(string name = "Scripted Controller") => pad ??= new GamepadState { Name = name };

    public void DisconnectGamepad() => pad = null;

    public void TapPad(GamepadButton button)
    {
        Gamepad();
        padTapped.Add(button);
    }

    public void Poll(InputFrame frame)
    {
        frame.Keys.UnionWith(held);
        frame.Keys.UnionWith(tapped);
        tapped.Clear();
        frame.MousePosition = mouse;
        frame.MouseDelta = mouseDelta;
        mouseDelta = default;
        for (var i = 0; i < 3; i++)
        {
            frame.MouseButtons[i] = mouseHeld[i] || mouseTapped[i];
            mouseTapped[i] = false;
        }
        frame.MouseWheel = wheel;
        wheel = 0;
        frame.TypedText = typed;
        typed = "";
        frame.Touches.AddRange(touches);
        touches.Clear();
        if (pad is not null)
        {
            var copy = new GamepadState { Name = pad.Name };
            copy.Buttons.UnionWith(pad.Buttons);
            copy.Buttons.UnionWith(padTapped);
            Array.Copy(pad.Axes, copy.Axes, copy.Axes.Length);
            frame.Gamepads.Add(copy);
        }
        padTapped.Clear();
    }
}

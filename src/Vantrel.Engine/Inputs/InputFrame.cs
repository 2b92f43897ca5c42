using System.Numerics;

namespace Vantrel.Engine.Inputs;

/// <summary>
/// The raw devices as an input source reports them for one frame. Mouse and touch positions are in
/// reference-screen pixels (1920x1080, y down); the mouse delta is in the same units.
/// </summary>
public sealed class InputFrame
{
    public HashSet<Key> Keys { get; } = [];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public bool[] MouseButtons { get; } = new bool[3];

    public float MouseWheel { get; set; }

    public List<Touch> Touches { get; } = [];

    public List<GamepadState> Gamepads { get; } = [];

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    public void Clear()
    {
        Keys.Clear();
        MouseDelta = default;
        Array.Clear(MouseButtons);
        MouseWheel = 0;
        Touches.Clear();
        Gamepads.Clear();
        TypedText = "";
    }
}

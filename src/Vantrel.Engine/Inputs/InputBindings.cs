namespace Vantrel.Engine.Inputs;

/// <summary>
/// The one table of named axes and buttons the game reads. The backend's defaults come from
/// <see cref="CreateDefault"/>; later settings rebind buttons by name.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, AxisDefinition> axes = [];
    private readonly Dictionary<string, List<InputBinding>> buttons = [];

    public IReadOnlyDictionary<string, AxisDefinition> Axes => axes;

    public IReadOnlyDictionary<string, List<InputBinding>> Buttons => buttons;

    // The concrete tables, so polling each frame enumerates without boxing an enumerator.
    internal Dictionary<string, AxisDefinition> AxisTable => axes;

    internal Dictionary<string, List<InputBinding>> ButtonTable => buttons;

    public AxisDefinition Axis(string name)
    {
        if (!axes.TryGetValue(name, out var a))
            axes[name] = a = new AxisDefinition(name);
        return a;
    }

    public InputBindings SetButton(string name, params InputBinding[] bindings)
    {
        buttons[name] = [.. bindings];
        return this;
    }

    public InputBindings AddToButton(string name, params InputBinding[] bindings)
    {
        if (!buttons.TryGetValue(name, out var list))
            buttons[name] = list = [];
        list.AddRange(bindings);
        return this;
    }

    public bool HasButton(string name) => buttons.ContainsKey(name);

    public bool HasAxis(string name) => axes.ContainsKey(name);

    /// <summary>
    /// The game's controls: arrows/WASD and the left stick move; Space, Enter, left click and the pad's south
    /// button confirm ("AButton"); Escape, Backspace and east go back ("BButton"); Escape and start pause
    /// ("Start"); right shoulder or Shift is "RB"; in a battle the arrows and the right stick aim ("AimHorizontal",
    /// "AimVertical") and the left mouse button aims at the pointer ("AimPointer").
    /// </summary>
    public static InputBindings CreateDefault()
    {
        var b = new InputBindings();
        b.Axis("Horizontal").With(new KeyAxis(Key.Left, Key.Right), new KeyAxis(Key.A, Key.D),
            new GamepadAxisSource(GamepadAxis.LeftX), new GamepadButtonAxis(GamepadButton.DPadLeft, GamepadButton.DPadRight));
        b.Axis("Vertical").With(new KeyAxis(Key.Down, Key.Up), new KeyAxis(Key.S, Key.W),
            new GamepadAxisSource(GamepadAxis.LeftY), new GamepadButtonAxis(GamepadButton.DPadDown, GamepadButton.DPadUp));
        // The pad's cross alone, for scrolling the list under the virtual pointer.
        b.Axis("DPAD-Horizontal").With(new GamepadButtonAxis(GamepadButton.DPadLeft, GamepadButton.DPadRight));
        b.Axis("DPAD-Vertical").With(new GamepadButtonAxis(GamepadButton.DPadDown, GamepadButton.DPadUp));
        b.Axis("Mouse X").With(new MouseAxis(false));
        b.Axis("Mouse Y").With(new MouseAxis(true));
        b.Axis("Mouse ScrollWheel").With(new MouseWheelAxis());
        b.Axis("RightHorizontal").With(new GamepadAxisSource(GamepadAxis.RightX));
        b.Axis("RightVertical").With(new GamepadAxisSource(GamepadAxis.RightY));
        // Battles aim with the right stick or the arrow keys (twin-stick on a keyboard), or at the pointer
        // while its button is held.
        b.Axis("AimHorizontal").With(new KeyAxis(Key.Left, Key.Right), new GamepadAxisSource(GamepadAxis.RightX));
        b.Axis("AimVertical").With(new KeyAxis(Key.Down, Key.Up), new GamepadAxisSource(GamepadAxis.RightY));
        b.Axis("Triggers").With(new GamepadAxisSource(GamepadAxis.RightTrigger), new GamepadAxisSource(GamepadAxis.LeftTrigger, Invert: true));
        b.SetButton("AButton", new KeyBinding(Key.Space), new KeyBinding(Key.Enter), new MouseButtonBinding(0), new GamepadButtonBinding(GamepadButton.South));
        b.SetButton("BButton", new KeyBinding(Key.Escape), new KeyBinding(Key.Backspace), new GamepadButtonBinding(GamepadButton.East));
        b.SetButton("XButton", new KeyBinding(Key.X), new GamepadButtonBinding(GamepadButton.West));
        b.SetButton("YButton", new KeyBinding(Key.Y), new GamepadButtonBinding(GamepadButton.North));
        b.SetButton("Start", new KeyBinding(Key.Escape), new GamepadButtonBinding(GamepadButton.Start));
        b.SetButton("Select", new KeyBinding(Key.Tab), new GamepadButtonBinding(GamepadButton.Select));
        b.SetButton("RB", new KeyBinding(Key.LeftShift), new KeyBinding(Key.RightShift), new GamepadButtonBinding(GamepadButton.RightShoulder));
        b.SetButton("LB", new KeyBinding(Key.Q), new GamepadButtonBinding(GamepadButton.LeftShoulder));
        b.SetButton("RT", new GamepadAxisButtonBinding(GamepadAxis.RightTrigger));
        b.SetButton("LT", new GamepadAxisButtonBinding(GamepadAxis.LeftTrigger));
        b.SetButton("Submit", new KeyBinding(Key.Enter), new KeyBinding(Key.Space), new GamepadButtonBinding(GamepadButton.South));
        b.SetButton("Cancel", new KeyBinding(Key.Escape), new GamepadButtonBinding(GamepadButton.East));
        b.SetButton("AimPointer", new MouseButtonBinding(0));
        b.SetButton("Skip", new KeyBinding(Key.LeftControl), new KeyBinding(Key.RightControl));
        return b;
    }
}

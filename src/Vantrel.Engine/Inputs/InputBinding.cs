namespace Vantrel.Engine.Inputs;

/// <summary>One way to press a named button.</summary>
public abstract record InputBinding
{
    internal abstract bool IsDown(InputFrame f, float deadZone);

    /// <summary>A short label for the options screen ("Space", "Pad South", "Mouse 0").</summary>
    public abstract string Label { get; }
}

public sealed record KeyBinding(Key Key) : InputBinding
{
    internal override bool IsDown(InputFrame f, float deadZone) => f.Keys.Contains(Key);

    public override string Label => Key.ToString();
}

public sealed record MouseButtonBinding(int Button) : InputBinding
{
    internal override bool IsDown(InputFrame f, float deadZone) => Button is >= 0 and < 3 && f.MouseButtons[Button];

    public override string Label => $"Mouse {Button}";
}

public sealed record GamepadButtonBinding(GamepadButton Button) : InputBinding
{
    internal override bool IsDown(InputFrame f, float deadZone)
    {
        foreach (var g in f.Gamepads)
            if (g.Buttons.Contains(Button))
                return true;
        return false;
    }

    public override string Label => $"Pad {Button}";
}

/// <summary>A pad axis used as a button: pressed past the threshold in the given direction.</summary>
public sealed record GamepadAxisButtonBinding(GamepadAxis Axis, float Threshold = 0.5f, bool Negative = false) : InputBinding
{
    internal override bool IsDown(InputFrame f, float deadZone)
    {
        foreach (var g in f.Gamepads)
        {
            var v = g[Axis];
            if (Negative ? v <= -Threshold : v >= Threshold)
                return true;
        }
        return false;
    }

    public override string Label => $"Pad {Axis}{(Negative ? "-" : "+")}";
}

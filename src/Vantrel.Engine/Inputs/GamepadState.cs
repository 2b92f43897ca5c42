namespace Vantrel.Engine.Inputs;

/// <summary>One connected controller as the device reports it this frame.</summary>
public sealed class GamepadState
{
    public string Name { get; set; } = "";

    public HashSet<GamepadButton> Buttons { get; } = [];

    public float[] Axes { get; } = new float[Enum.GetValues<GamepadAxis>().Length];

    public float this[GamepadAxis axis]
    {
        get => Axes[(int)axis];
        set => Axes[(int)axis] = value;
    }
}

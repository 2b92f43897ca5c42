namespace Vantrel.Engine.Inputs;

/// <summary>Gamepad buttons by position (south is A on most pads, east is B).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, Home, LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

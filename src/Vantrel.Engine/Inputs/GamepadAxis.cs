namespace Vantrel.Engine.Inputs;

/// <summary>Gamepad axes: sticks from -1 to 1 (y up is positive), triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}

namespace Vantrel.Game.Story;

/// <summary>How fast the dialogue screen types a line, in characters per fixed step (0.02 s).</summary>
public enum TextSpeed
{
    /// <summary>One character every second step.</summary>
    Slow = 0,

    /// <summary>One character per step.</summary>
    Normal = 1,

    /// <summary>Two characters per step.</summary>
    Fast = 2,

    /// <summary>The whole line at once.</summary>
    Instant = 3,
}

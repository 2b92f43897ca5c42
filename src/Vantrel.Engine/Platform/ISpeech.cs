namespace Vantrel.Engine.Platform;

/// <summary>
/// The system's voice, for the self-voicing setting: a line or a menu item said aloud. <see cref="Available"/>
/// is false where the machine has no speech service; then nothing is said and the option says so.
/// </summary>
public interface ISpeech
{
    bool Available { get; }

    /// <summary>Says <paramref name="text"/> (in the language named by <paramref name="language"/>, a culture name), cutting off what was being said.</summary>
    void Say(string text, string? language);
}

namespace Vantrel.Engine.Platform;

/// <summary>No voice (tests, and machines without a speech service); keeps what it was asked to say, for tests.</summary>
public sealed class SilentSpeech : ISpeech
{
    public bool Available { get; init; }

    /// <summary>The last things asked for, newest last (a few dozen at most).</summary>
    public List<string> Said { get; } = [];

    public void Say(string text, string? language)
    {
        if (Said.Count >= 64)
            Said.RemoveAt(0);
        Said.Add(text);
    }
}

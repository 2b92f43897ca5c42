namespace Vantrel.Content.Audio.Synth;

/// <summary>One note to play: when (seconds), how long the key is held, at what frequency, how hard, where.</summary>
/// <param name="Pan">-1 left to 1 right.</param>
/// <param name="Send">How much of it goes to the reverb.</param>
public readonly record struct Note(double Start, double Length, double Freq, float Velocity = 0.8f, float Pan = 0f, float Send = 0.2f);

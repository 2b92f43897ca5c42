namespace Vantrel.Content.Audio.Synth;

/// <summary>The oscillator shapes a sound-effect tone can use.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

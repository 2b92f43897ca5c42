namespace Vantrel.Content.Audio.Synth;

/// <summary>Renders one note into a mix.</summary>
public delegate void Instrument(Mix mix, in Note note);

using Vantrel.Content.Audio.Synth;

namespace Vantrel.Content.Audio;

/// <summary>One line of the music catalogue: the track's index, a label, the composition and how it is played.</summary>
public sealed record TrackEntry(int Index, string Label, Func<Song> Compose, float Volume = 1f, float Pitch = 1f);

using Vantrel.Content.Audio.Synth;

namespace Vantrel.Content.Audio;

/// <summary>One line of the effects catalogue: the position callers play, a label, the recipe and how the manager plays it.</summary>
public sealed record SoundEntry(int Index, string Label, SoundRecipe Recipe, float Volume = 1f, float Pitch = 1f, bool Loop = false);

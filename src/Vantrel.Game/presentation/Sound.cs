using Vantrel.Engine.Audio;

namespace Vantrel.Game.Presentation;

/// <summary>One sound effect of the audio manager's list. Everything but <see cref="source"/> is authored.</summary>
[Serializable]
public sealed class Sound
{
    /// <summary>A label for the author; nothing reads it.</summary>
    public string name = "";

    public AudioClip? clip;

    public float volume = 1f;

    /// <summary>1 is normal speed.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>The effect's own source, made by the manager when it wakes; never authored, never copied.</summary>
    [NonSerialized] public AudioSource? source;
}

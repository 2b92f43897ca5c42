using Vantrel.Engine.Audio;

namespace Vantrel.Game.Presentation;

/// <summary>One music track of the audio manager's list, all authored.</summary>
[Serializable]
public sealed class Sound_back
{
    /// <summary>A label for the author; nothing reads it.</summary>
    public string name = "";

    public AudioClip? clip;

    public float volume = 1f;

    /// <summary>1 is normal speed. Part of the track's identity: the same clip at another pitch is another track.</summary>
    public float pitch = 1f;

    /// <summary>Kept for the authors; whether music loops is a setting of the background source itself.</summary>
    public bool loop = true;
}

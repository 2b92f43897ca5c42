using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Audio;

/// <summary>
/// The audio manager as authored: one object with the looping background source and the manager holding both
/// catalogues. A scene that may be the first to need sound calls <see cref="Spawn"/>; the first copy becomes
/// the manager for the whole run and later copies remove themselves.
/// </summary>
public static class AudioManagerTemplate
{
    private static readonly Lazy<SceneObject> Prototype = new(Build);

    /// <summary>The template (never run, only copied).</summary>
    public static SceneObject Template => Prototype.Value;

    /// <summary>
    /// Creates the manager in the running scene. No music is made here: the sound output makes a track on a
    /// worker when it is first played (and a silent output never makes one).
    /// </summary>
    public static SceneObject Spawn() => World.Current.Instantiate(Template);

    /// <summary>The effect list, one entry per catalogue line.</summary>
    public static List<Sound> Effects() =>
        EffectCatalogue.Entries.Select(e => new Sound
        {
            name = e.Label,
            clip = SoundLibrary.Effect(e.Index),
            volume = e.Volume,
            pitch = e.Pitch,
            loop = e.Loop,
        }).ToList();

    /// <summary>The music list, one entry per catalogue line.</summary>
    public static List<Sound_back> Tracks() =>
        MusicCatalogue.Entries.Select(e => new Sound_back
        {
            name = e.Label,
            clip = SoundLibrary.Track(e.Index),
            volume = e.Volume,
            pitch = e.Pitch,
            loop = true,
        }).ToList();

    private static SceneObject Build()
    {
        var o = SceneObject.CreateTemplate("Audio_manager");
        o.AddComponent<AudioSource>(s =>
        {
            s.loop = true;
            s.playOnAwake = false;
        });
        o.AddComponent<Audio_manager>(m =>
        {
            m.background_sounds = Tracks();
            m.effect_sounds = Effects();
        });
        return o;
    }
}

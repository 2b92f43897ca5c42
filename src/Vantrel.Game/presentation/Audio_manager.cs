using System.Collections;
using System.Runtime.CompilerServices;
using Vantrel.Engine;
using Vantrel.Engine.Audio;

namespace Vantrel.Game.Presentation;

/// <summary>
/// Every sound of the game goes through here, by position in one of two authored lists: music tracks on one
/// background source (one track at a time) and effects on one source each (so effects never cut one another
/// off). The first manager created becomes <see cref="instance"/> and lives for the whole run; a later one
/// destroys itself at the end of the frame it was created in.
/// </summary>
public sealed class Audio_manager : Behaviour
{
    // One live manager per running world, so parallel test worlds (and a restarted world) never share one.
    private static readonly ConditionalWeakTable<World, Audio_manager> Live = [];

    /// <summary>The live manager of the running world; null until the first one is created.</summary>
    public static Audio_manager? instance
    {
        get
        {
            var w = World.CurrentOrNull;
            return w is not null && Live.TryGetValue(w, out var m) && m.IsAlive ? m : null;
        }
    }

    /// <summary>Music tracks, addressed by index.</summary>
    public List<Sound_back> background_sounds = [];

    /// <summary>Sound effects, addressed by index.</summary>
    public List<Sound> effect_sounds = [];

    /// <summary>The background source: the audio source on the manager's own object.</summary>
    public AudioSource? ausource;

    private float musicVolumeValue = 1f;
    private float effectsVolumeValue = 1f;

    // The volume the music was last given before the player's setting is applied: a track's own volume, or
    // the full volume SongUpAudio sets.
    [NonSerialized] private float backgroundVolume = 1f;
    [NonSerialized] private Random random = new();

    /// <summary>The player's music volume, 0 to 1, applied on top of every track's authored volume.</summary>
    public float musicVolume
    {
        get => musicVolumeValue;
        set
        {
            musicVolumeValue = Level(value);
            if (ausource is not null)
                ausource.volume = backgroundVolume * musicVolumeValue;
        }
    }

    /// <summary>The player's effects volume, 0 to 1, applied on top of every effect's authored volume.</summary>
    public float effectsVolume
    {
        get => effectsVolumeValue;
        set
        {
            effectsVolumeValue = Level(value);
            foreach (var s in effect_sounds)
                if (s.source is not null)
                    s.source.volume = s.volume * effectsVolumeValue;
        }
    }

    private static float Level(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);

    /// <summary>For tests: a seeded generator makes the random pitches repeatable.</summary>
    internal void UseRandom(Random generator) => random = generator;

    protected override void Awake()
    {
        ausource = GetComponent<AudioSource>();
        if (ausource is null)
        {
            // A manager authored without its background source still plays music rather than failing.
            ausource = SceneObject.AddComponent<AudioSource>(static s => s.loop = true);
        }

        if (instance is { } first && first != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        Live.AddOrUpdate(World!, this);
        World!.KeepAlive(SceneObject);

        foreach (var s in effect_sounds)
        {
            var volume = s.volume * effectsVolumeValue;
            s.source = SceneObject.AddComponent<AudioSource>(src =>
            {
                src.clip = s.clip;
                src.volume = volume;
                src.pitch = s.pitch;
                src.loop = s.loop;
            });
        }
    }

    // The volume settings live in the progress record, which the options screen and a loaded save both change;
    // reading them each frame keeps every path in step without each of them knowing about the sound.
    protected override void Update()
    {
        if (Core.Game_Manager.instance is not { } gm)
            return;
        var floats = gm.eventos_float;
        if (floats.Count > Core.FloatIndex.EffectsVolume)
        {
            if (floats[Core.FloatIndex.MusicVolume].value != musicVolume)
                musicVolume = floats[Core.FloatIndex.MusicVolume].value;
            if (floats[Core.FloatIndex.EffectsVolume].value != effectsVolume)
                effectsVolume = floats[Core.FloatIndex.EffectsVolume].value;
        }
    }

    protected override void OnDestroy()
    {
        if (World is { } w && Live.TryGetValue(w, out var m) && m == this)
            Live.Remove(w);
    }

    // ---- Effects -------------------------------------------------------------------------------------

    /// <summary>Restarts effect <paramref name="n"/> from its beginning; its pitch stays as last set.</summary>
    public void Play(int n)
    {
        if (Effect(n) is { } src)
            src.Play();
    }

    /// <summary>Plays effect <paramref name="n"/> once more over any earlier plays of it, which go on underneath.</summary>
    public void PlaySFXNoWait(int n)
    {
        if (Effect(n) is { } src)
            src.PlayOneShot(effect_sounds[n].clip);
    }

    /// <summary>While effect <paramref name="n"/> still sounds, nothing; otherwise restarts it at a pitch of 0.9 to 1.1.</summary>
    public void PlayWithRandomPitch(int n)
    {
        if (Effect(n) is not { } src || src.isPlaying)
            return;
        src.pitch = RandomPitch();
        src.Play();
    }

    /// <summary>Restarts effect <paramref name="n"/> at a pitch of 0.9 to 1.1, cutting off a play still sounding.</summary>
    public void PlayWithRandomPitchNoWait(int n)
    {
        if (Effect(n) is not { } src)
            return;
        src.pitch = RandomPitch();
        src.Play();
    }

    public bool IsPlaying(int n) => Effect(n) is { } src && src.isPlaying;

    public void Stop(int n) => Effect(n)?.Stop();

    private float RandomPitch() => 1f + (random.NextSingle() * 0.2f - 0.1f);

    private AudioSource? Effect(int n)
    {
        // An index outside the list is a fault of the authored content; it costs the sound, never the caller.
        if ((uint)n >= (uint)effect_sounds.Count)
        {
            Debug.Log($"Audio_manager: there is no effect {n} (the list has {effect_sounds.Count})");
            return null;
        }
        return effect_sounds[n].source;
    }

    // ---- Music ---------------------------------------------------------------------------------------

    /// <summary>Starts music track <paramref name="n"/> unless it is the one already playing.</summary>
    public void PlayBackground(int n)
    {
        if (ausource is not null && ausource.isPlaying && IsPlayingOST(n))
            return;
        PlayBackgroundAgain(n);
    }

    /// <summary>Starts music track <paramref name="n"/> from its beginning, whatever is playing.</summary>
    public void PlayBackgroundAgain(int n)
    {
        if (Track(n) is not { } track || ausource is null)
            return;
        ausource.clip = track.clip;
        ausource.pitch = track.pitch;
        backgroundVolume = track.volume;
        ausource.volume = backgroundVolume * musicVolumeValue;
        ausource.Play();
    }

    /// <summary>Whether the background source holds track <paramref name="index"/> (its clip at its exact pitch), playing or not.</summary>
    public bool IsPlayingOST(int index) =>
        Track(index) is { } track && ausource is not null && ausource.clip == track.clip && ausource.pitch == track.pitch;

    public bool IsPlayingBackground() => ausource is not null && ausource.isPlaying;

    public void StopBC_OST() => ausource?.Stop();

    /// <summary>Starts the menu music (track 0) and brings the background source up to full volume.</summary>
    public void CallInitSong()
    {
        PlayBackground(0);
        StartCoroutine(SongUpAudio());
    }

    public IEnumerator SongUpAudio()
    {
        backgroundVolume = 1f;
        if (ausource is not null)
            ausource.volume = backgroundVolume * musicVolumeValue;
        yield return null;
    }

    private Sound_back? Track(int n)
    {
        if ((uint)n >= (uint)background_sounds.Count)
        {
            Debug.Log($"Audio_manager: there is no music track {n} (the list has {background_sounds.Count})");
            return null;
        }
        return background_sounds[n];
    }
}

using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Plays clips on the world's audio output (<see cref="PlatformServices.Audio"/>). One main voice that
/// <see cref="Play"/> restarts, plus any number of one-shots that overlap it and each other. Volume, pitch
/// and mute apply at once to everything the source is sounding; pitch is a playback-rate change, so 2 plays
/// an octave up and twice as fast. Disabling or destroying the source stops its sound. Sound goes on
/// through a pause (time scale 0), as menus and pause screens keep their music.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool loopValue;
    private bool muteValue;

    /// <summary>Starts the clip when the source is enabled (created active, or activated later).</summary>
    public bool playOnAwake;

    [NonSerialized] private IAudioOutput? output;
    [NonSerialized] private AudioVoice main;
    [NonSerialized] private List<(AudioVoice Voice, float Gain)>? oneShots;

    /// <summary>The clip <see cref="Play"/> starts. Changing it does not stop what is sounding.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set => clipValue = value;
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
            ApplyVolume();
        }
    }

    /// <summary>Playback rate: 1 is normal speed.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = float.IsFinite(value) ? value : 1f;
            if (output is null)
                return;
            if (!main.IsNone)
                output.SetPitch(main, pitchValue);
            if (oneShots is not null)
                foreach (var (v, _) in oneShots)
                    output.SetPitch(v, pitchValue);
        }
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; one-shots never loop. Read when a play starts.</summary>
    public bool loop
    {
        get => loopValue;
        set => loopValue = value;
    }

    /// <summary>Silences the source without stopping it: voices go on at volume 0.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>The main voice or a one-shot is sounding.</summary>
    public bool isPlaying
    {
        get
        {
            if (output is null)
                return false;
            if (!main.IsNone && output.IsPlaying(main))
                return true;
            if (oneShots is not null)
            {
                oneShots.RemoveAll(s => !output.IsPlaying(s.Voice));
                return oneShots.Count > 0;
            }
            return false;
        }
    }

    /// <summary>Seconds into the clip of the main voice; 0 when it is not playing.</summary>
    public float time => output is not null && !main.IsNone && output.IsPlaying(main) ? output.PlaybackPosition(main) : 0f;

    /// <summary>Starts the clip from its beginning; a play of this source still sounding is cut off, one-shots go on.</summary>
    public void Play()
    {
        StopMain();
        if (clipValue is null)
            return;
        if (!IsActiveAndEnabled)
        {
            Debug.Log($"Can not play a disabled audio source ({owner?.Name})");
            return;
        }
        var o = Output();
        if (o is null)
            return;
        main = o.Play(clipValue, EffectiveVolume, pitchValue, loopValue);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source is sounding, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
            return;
        if (!IsActiveAndEnabled)
        {
            Debug.Log($"Can not play a disabled audio source ({owner?.Name})");
            return;
        }
        var o = Output();
        if (o is null)
            return;
        oneShots ??= [];
        oneShots.RemoveAll(s => !o.IsPlaying(s.Voice));
        // Each one-shot keeps its own scale; a later change of the source's volume rescales them all.
        var gain = Mathf.Clamp01(float.IsNaN(volumeScale) ? 0f : volumeScale);
        oneShots.Add((o.Play(oneShot, EffectiveVolume * gain, pitchValue, false), gain));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (output is not null && oneShots is not null)
        {
            foreach (var (v, _) in oneShots)
                output.Stop(v);
            oneShots.Clear();
        }
    }

    private float EffectiveVolume => muteValue ? 0f : volumeValue;

    private IAudioOutput? Output()
    {
        var o = World?.Services.Audio;
        if (o is null)
            return null;
        if (!ReferenceEquals(o, output))
        {
            // The host swapped outputs: what the old one plays is no longer ours to follow.
            Stop();
            output = o;
        }
        return o;
    }

    private void StopMain()
    {
        if (output is not null && !main.IsNone)
            output.Stop(main);
        main = AudioVoice.None;
    }

    private void ApplyVolume()
    {
        if (output is null)
            return;
        if (!main.IsNone)
            output.SetVolume(main, EffectiveVolume);
        if (oneShots is not null)
            foreach (var (v, gain) in oneShots)
                output.SetVolume(v, EffectiveVolume * gain);
    }

    internal override void EngineEnable()
    {
        if (playOnAwake)
            Play();
    }

    internal override void EngineDisable() => Stop();
}

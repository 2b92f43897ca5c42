using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Where sound goes. Pitch is a playback-rate change (2 plays an octave up and twice as fast). A voice that
/// does not loop ends by itself when its clip has played out.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False for the silent output (no sound device); play state and timing are kept all the same.</summary>
    bool HasDevice { get; }

    AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(AudioVoice voice);

    bool IsPlaying(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    /// <summary>Seconds of the clip played so far (at the voice's pitch), for timing checks.</summary>
    float PlaybackPosition(AudioVoice voice);

    /// <summary>Advances play state by real time; the desktop output also feeds its streams here.</summary>
    void Update(float unscaledDelta);
}

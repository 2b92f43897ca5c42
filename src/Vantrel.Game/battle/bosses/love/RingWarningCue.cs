using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// Plays the ring's warning picture whenever the ring's sparks start, so a ring of hearts is always announced
/// by a shape the player can read, not only by a few sparks.
/// </summary>
public sealed class RingWarningCue : Behaviour
{
    public const string WarnState = "warn";

    public Animator? warning;

    [NonSerialized] private bool wasPlaying;

    protected override void Update()
    {
        var playing = GetComponent<ParticleSystem>() is { isPlaying: true };
        if (playing && !wasPlaying)
            warning?.Play(WarnState, -1, 0f);
        wasPlaying = playing;
    }
}

using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A trigger zone of a walk: when the walker steps in, <see cref="onEntry"/> runs what the scene wired (a
/// meeting, a fold of the street). A zone that is switched off waits; one marked <see cref="just_one"/>
/// answers once.
/// </summary>
public sealed class StreetZone : Behaviour
{
    public EventHook onEntry = new();
    public bool just_one;

    [NonSerialized] private bool used;

    /// <summary>How many times the walker has stepped in.</summary>
    public int Entries { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WalkControls.PlayerTag) || (just_one && used))
            return;
        used = true;
        Entries++;
        onEntry.Invoke();
    }
}

using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Minigames;

/// <summary>A watched area of the maze: tells the scene when the walker comes in and when it leaves.</summary>
public sealed class Rovizi_AreaZone : Behaviour
{
    public EventHook onCall = new();
    public EventHook onCallOut = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WalkControls.PlayerTag))
            onCall.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(WalkControls.PlayerTag))
            onCallOut.Invoke();
    }
}

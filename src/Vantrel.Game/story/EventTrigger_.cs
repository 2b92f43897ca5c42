using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Story;

/// <summary>Runs its hook each time the player's body enters its 2-D trigger area; other bodies and leaving do nothing.</summary>
public sealed class EventTrigger_ : Behaviour
{
    public const string PlayerTag = "Player";

    public EventHook onInteraction = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(PlayerTag))
            onInteraction.Invoke();
    }
}

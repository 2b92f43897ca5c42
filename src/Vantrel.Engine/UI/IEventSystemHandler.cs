namespace Vantrel.Engine.UI;

/// <summary>
/// The common base of the interface events a component can take. The event system calls a handler on an
/// enabled component of the object the event is for; pointer events go to the first object at or above the hit
/// graphic that has a component taking them.
/// </summary>
public interface IEventSystemHandler
{
}

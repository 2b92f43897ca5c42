using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>Runs one of its authored hooks by index, for animation events and other hooks that pass a number.</summary>
public sealed class CallEvent : Behaviour
{
    public EventHook[] eventos = [];

    /// <summary>Logs <paramref name="index"/>, then runs hook <paramref name="index"/>.</summary>
    public void CallEvento(int index)
    {
        Debug.Log(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The index comes from authored content; a wrong one costs the call, not the scene.
        if ((uint)index >= (uint)eventos.Length)
        {
            Debug.Log($"CallEvent: there is no hook {index} (the list has {eventos.Length})");
            return;
        }
        eventos[index].Invoke();
    }
}

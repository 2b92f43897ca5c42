using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>A counter that fires <see cref="onAction"/> on the call that reaches <see cref="max_cont"/> and on every call after it.</summary>
public sealed class HeartFlaskBroken : Behaviour
{
    public int cont;
    public int max_cont;
    public EventHook onAction = new();

    public void AddCont()
    {
        cont += 1;
        if (cont < max_cont)
            return;
        Debug.Log("llamando evento");
        onAction.Invoke();
    }
}

using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>Counts defeated enemies (the scene's death hooks call <see cref="AddCont"/>) and fires <see cref="onEnd"/> once enough are down, and on every later call.</summary>
public sealed class MinigameBattle : Behaviour
{
    public int max_enemies_defeated = 1;
    public int cont;
    public EventHook onEnd = new();

    public void AddCont()
    {
        cont += 1;
        if (cont >= max_enemies_defeated)
            onEnd.Invoke();
    }
}

using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Minigames;

/// <summary>Records a visit: when created, sets bool flag <see cref="index_event"/> and saves, even when it was already set.</summary>
public sealed class AreaData : Behaviour
{
    public int index_event;

    protected override void Awake()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        if (index_event >= 0 && index_event < gm.eventos.Count)
            gm.eventos[index_event].done = true;
        else
            Debug.Log($"AreaData: there is no flag {index_event}");
        gm.SaveData();
    }
}

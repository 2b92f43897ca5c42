using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Records that a place was reached: sets its bool flag and saves, every time the place is entered.</summary>
public sealed class AreaData : Behaviour
{
    public int index_event;

    protected override void Awake()
    {
        if (Core.Game_Manager.instance is not { } gm)
            return;
        gm.eventos[index_event].done = true;
        gm.SaveData();
    }
}

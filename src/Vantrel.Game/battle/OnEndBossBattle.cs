using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Battle;

/// <summary>
/// Records a boss's defeat for the difficulty it was won on, and for every easier one; on hard it also fires
/// <see cref="OnHard"/>. It does not save: the scene's hooks do.
/// </summary>
public sealed class OnEndBossBattle : Behaviour
{
    public int index_easy;
    public int index_normal;
    public int index_hard;
    public EventHook OnHard = new();

    public void MarkFinalBossCompleted()
    {
        if (Game_Manager.instance is not { } gm || gm.eventos_int.Count <= IntIndex.Difficulty)
            return;
        switch (gm.eventos_int[IntIndex.Difficulty].value)
        {
            case 1:
                Set(gm, index_hard);
                Set(gm, index_easy);
                Set(gm, index_normal);
                OnHard.Invoke();
                break;
            case 0:
                Set(gm, index_easy);
                Set(gm, index_normal);
                break;
            case -1:
                Set(gm, index_easy);
                break;
        }
    }

    private static void Set(Game_Manager gm, int flag)
    {
        // An authored index past the record would throw out of the boss's death hook and leave the
        // battle without its ending; it is reported instead.
        if (flag >= 0 && flag < gm.eventos.Count)
            gm.eventos[flag].done = true;
        else
            Debug.Log($"OnEndBossBattle: there is no flag {flag}");
    }
}

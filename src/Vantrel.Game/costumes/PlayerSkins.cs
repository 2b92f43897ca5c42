using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Costumes;

/// <summary>Finding the equipped skin in the manager's list.</summary>
public static class PlayerSkins
{
    /// <summary>
    /// The skin at int value 5 of <c>skins_list_base</c>. A stored number outside the list (a save from a build
    /// with more skins, or a damaged one) falls back to the first skin with a log line instead of failing the
    /// battle that asks; null only when the list is empty.
    /// </summary>
    public static SO_PlayerSkin? Equipped(this Game_Manager gm)
    {
        var list = gm.skins_list_base;
        if (list.Count == 0)
            return null;
        var i = gm.eventos_int.Count > IntIndex.Skin ? gm.eventos_int[IntIndex.Skin].value : 0;
        if (i >= 0 && i < list.Count)
            return list[i];
        Debug.Log($"There is no skin {i} (the list has {list.Count}); the first one is worn.");
        return list[0];
    }
}

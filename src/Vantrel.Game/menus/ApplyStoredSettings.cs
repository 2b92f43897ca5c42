using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Menus;

/// <summary>
/// Tells the engine the record's settings it does not read by itself, once when the game has started: the
/// chosen keys, and the display mode once the player has chosen one in the options (bool flag 159), so a
/// first start keeps the window the desktop opened.
/// </summary>
public sealed class ApplyStoredSettings : Behaviour
{
    protected override void Awake()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        var world = World!;
        StoredSettings.ApplyBindings(gm, world.Input);
        if (gm.eventos.Count > FlagIndex.DisplayChosen && gm.eventos[FlagIndex.DisplayChosen].done)
            StoredSettings.ApplyDisplay(gm, world.Services.Display);
    }
}

using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Costumes;

/// <summary>
/// One skin of the battle player: its picture, whether it spins in battle, and what unlocks it. Authored data,
/// shared by reference like any asset; the equipped skin is stored as <see cref="index"/> in int value 5.
/// </summary>
public sealed class SO_PlayerSkin : Asset
{
    /// <summary>The skin's name, for the authors; no code reads it.</summary>
    public string nombre = "";

    /// <summary>Position in <c>Game_Manager.skins_list_base</c>; the value stored as the equipped skin.</summary>
    public int index;

    /// <summary>Usable without any condition.</summary>
    public bool enabled_from_start;

    /// <summary>The bool flag that unlocks the skin.</summary>
    public int unlock_index_event;

    /// <summary>The menu's button icon and current-skin icon, and the battle player's sprite.</summary>
    public Sprite? image_;

    /// <summary>The battle player's figure spins while this skin is worn.</summary>
    public bool rotate_on_gameplay;

    /// <summary>Text index (table D2) of the unlock condition shown while the skin is locked.</summary>
    public int index_text_condition;
}

using Vantrel.Game.Core;
using Vantrel.Game.Costumes;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle;

/// <summary>
/// The battle player's skins, one per line: index (its number in the record), name, picture, spin, what
/// unlocks it. The skin menu shows them in <see cref="MenuOrder"/>.
/// </summary>
public static class SkinCatalogue
{
    public const int PaperHeart = 0;
    public const int TealStitch = 1;
    public const int GoldStar = 2;
    public const int LilacBloom = 3;

    /// <summary>Flags the story sets to unlock a skin.</summary>
    public const int TealFlag = 144;
    public const int GoldFlag = 145;
    public const int LilacFlag = 146;

    public static readonly IReadOnlyList<SO_PlayerSkin> All =
    [
        Skin(PaperHeart, "paper heart", BattleArt.Skin0, fromStart: true, flag: -1, condition: 0, spins: false),
        Skin(TealStitch, "teal stitch", BattleArt.Skin1, fromStart: false, TealFlag, TextIndex.SkinConditionTeaParty, spins: false),
        Skin(GoldStar, "gold star", BattleArt.Skin2, fromStart: false, GoldFlag, TextIndex.SkinConditionMaze, spins: false),
        Skin(LilacBloom, "lilac bloom", BattleArt.Skin3, fromStart: false, LilacFlag, TextIndex.SkinConditionHeartFair, spins: true),
    ];

    /// <summary>The order of the menu's buttons.</summary>
    public static readonly IReadOnlyList<int> MenuOrder = [PaperHeart, TealStitch, GoldStar, LilacBloom];

    /// <summary>Gives the manager both lists: the menu order and the list the equipped number indexes.</summary>
    public static void Author(Game_Manager gm)
    {
        gm.skins_list_base = [.. All];
        gm.skins = [.. MenuOrder.Select(i => All[i])];
    }

    private static SO_PlayerSkin Skin(int index, string name, Engine.Rendering.Sprite picture, bool fromStart, int flag, int condition, bool spins) => new()
    {
        Name = name,
        nombre = name,
        index = index,
        enabled_from_start = fromStart,
        unlock_index_event = flag,
        image_ = picture,
        rotate_on_gameplay = spins,
        index_text_condition = condition,
    };
}

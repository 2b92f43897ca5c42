using Vantrel.Engine.Rendering;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Extras;

/// <summary>The pictures of the extras: stickers, the pointer, the locked slot and the gallery's own pages.</summary>
public static class ExtrasArt
{
    public static Sprite Pointer { get; } = Sprite.FromArt("art/extras/pointer.svg", 64, 64);
    public static Sprite LockedPicture { get; } = Sprite.FromArt("art/extras/locked_picture.svg", 640, 360);

    public static Sprite Background(string name) => Sprite.FromArt($"art/story/backgrounds/{name}.svg", 1920, 1080);

    public static Sprite Figure(string name) => Sprite.FromArt($"art/story/characters/{name}.svg", 900, 1100);

    public static Sprite Concept(string name) => Sprite.FromArt($"art/extras/{name}.svg", 1920, 1080);

    /// <summary>The sticker catalogue: the game's own stickers, then the districts' badges.</summary>
    public static IReadOnlyList<Sticker_Data> Stickers { get; } =
    [
        new(Sprite.FromArt("art/extras/stickers/star.svg", 200, 200)),
        new(Sprite.FromArt("art/extras/stickers/heart.svg", 200, 200)),
        new(Sprite.FromArt("art/extras/stickers/paper_bird.svg", 240, 200)),
        new(Sprite.FromArt("art/extras/stickers/moon.svg", 200, 200)),
        .. Menus.MenuArt.ChapterIcons.Take(4).Select(icon => new Sticker_Data(icon)),
        new(Menus.MenuArt.MedalNormal),
    ];

    /// <summary>The story's backgrounds in the order they are met.</summary>
    public static readonly string[] Backgrounds =
    [
        "invitation_card", "paper_bird_envelope", "arrival_paper_town", "walk_to_party", "hedge_gate", "tea_party",
        "frozen_table", "bad_ending_tea",
    ];

    /// <summary>The figures of photo mode: the main cast first; the full cast adds every other look.</summary>
    public static readonly string[] MainCast = ["tavione_neutral", "hostess_neutral"];

    public static readonly string[] FullCast =
        ["tavione_neutral", "tavione_smiling", "tavione_surprised", "tavione_worried", "hostess_neutral", "hostess_angry"];
}

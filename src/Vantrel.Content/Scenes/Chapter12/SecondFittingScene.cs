using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Engine;
using Vantrel.Game.Costumes;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter12.ChapterTwelve;

namespace Vantrel.Content.Scenes.Chapter12;

/// <summary>
/// Scene 142, chapter 12: the wardrobe's dress-up game played again, harder. Four rounds instead of three,
/// themes that only name a moment, and the black clothes that were never right in chapter 3 are now the
/// answer once. Played to its end it sets <see cref="ChapterTwelve.FittingFinished"/>; played or skipped, the
/// story goes on in scene 143.
/// </summary>
public static class SecondFittingScene
{
    /// <summary>
    /// The right outfit of each round as option numbers of hat, dress and shoes (hats: 0 her clip, 1 straw sun
    /// hat, 2 black veil, 3 crown of hearts; dresses: 0 cardigan, 1 daisy dress, 2 black dress, 3 red gown;
    /// shoes: 0 school shoes, 1 rain boots, 2 black slippers, 3 red heels).
    /// </summary>
    public static readonly (int Theme, int[] Clothes)[] Rounds =
    [
        (ThemeGoodbye, [2, 2, 0]),      // the veil and the black dress, and her own shoes to walk there in
        (ThemeGoodbye + 1, [1, 1, 2]),  // Grandmother's Sunday indoors: her hat and dress, slippers off the mud
        (ThemeGoodbye + 2, [0, 0, 1]),  // herself, with the rain boots
        (ThemeGoodbye + 3, [3, 3, 3]),  // dancing with nobody watching: the whole fair, heels and all
    ];

    public static void Build(World world) =>
        DressUpScene.Make(new DressUpSetup(
            [.. Rounds.Select(r => new CostumePreset { index_theme = r.Theme, theme_table = EpisodeText.E3, clothes = [.. r.Clothes] })],
            "wardrobe_night", SleepingGlass, FittingFinished));
}

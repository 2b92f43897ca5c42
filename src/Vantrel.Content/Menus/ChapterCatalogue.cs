using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The chapter select's districts, in story order, and their episodes: the name (D2), the build index it
/// starts and the bool flag that unlocks it. An episode whose scene is not in the build shows as "coming
/// soon", and so does a district without episodes.
/// </summary>
public static class ChapterCatalogue
{
    /// <summary>"The walk to the party": set by the story when the walk is reached.</summary>
    public const int WalkUnlocked = 150;

    /// <summary>"The tea party": set by the story when the party is reached.</summary>
    public const int TeaPartyUnlocked = 151;

    public sealed record Episode(int Name, int Scene, int UnlockFlag);

    public sealed record Chapter(int Name, Sprite Icon, IReadOnlyList<Episode> Episodes);

    public static IReadOnlyList<Chapter> Chapters { get; } =
    [
        new(TextIndex.ChapterNames, MenuArt.ChapterIcons[0],
        [
            // The first episode is open as soon as the first start is behind the player.
            new(TextIndex.EpisodeArrival, 10, FlagIndex.FirstRunDone),
            new(TextIndex.EpisodeWalk, 11, WalkUnlocked),
            new(TextIndex.EpisodeTeaParty, 12, TeaPartyUnlocked),
        ]),
        new(TextIndex.ChapterNames + 1, MenuArt.ChapterIcons[1], []),
        new(TextIndex.ChapterNames + 2, MenuArt.ChapterIcons[2], []),
        new(TextIndex.ChapterNames + 3, MenuArt.ChapterIcons[3], []),
        new(TextIndex.ChapterNames + 4, MenuArt.ChapterIcons[4], []),
        new(TextIndex.ChapterNames + 5, MenuArt.ChapterIcons[5], []),
        new(TextIndex.ChapterNames + 6, MenuArt.ChapterIcons[6], []),
    ];
}

/*
 * Pairs each track number with a label, a composing method and a volume. The constants name the
 * numbers and the list repeats them in the same order, so a track's number is also its index.
 */
using Vantrel.Content.Audio.Music;

namespace Vantrel.Content.Audio;

/// <summary>The audio manager's music list, in order. Track 0 is the one the game starts with.</summary>
public static class MusicCatalogue
{
    /// <summary>
    /// These are compile-time constants, copied into any assembly that uses them, so renumbering
    /// one means rebuilding its users too.
    /// </summary>
    public const int Menu = 0;
    public const int Story = 1;
    public const int Battle = 2;
    public const int Maze = 3;
    public const int Ending = 4;
    public const int LoveBattle = 5;
    public const int Critics = 6;
    public const int Tower = 7;
    public const int LoveAfterDark = 8;

    /// <summary>
    /// Each entry takes its Compose method uncalled, so building the list renders no music.
    /// Entries[8] carries LoveAfterDark; a row inserted earlier would break that match.
    /// </summary>
    public static readonly IReadOnlyList<TrackEntry> Entries =
    [
        //  #       label                                      composition             volume
        new(Menu,   "Paper Lanterns (menu, calm waltz)",       MenuTheme.Compose,      0.8f),
        new(Story,  "Crooked Streets (story)",                 StoryTheme.Compose,     0.75f),
        new(Battle, "Faster Than Fear (battle)",               BattleTheme.Compose,    0.8f),
        new(Maze,   "Letters in the Hedge (maze)",             MazeTheme.Compose,      0.8f),
        new(Ending, "Morning Speech (ending)",                 EndingTheme.Compose,    0.8f),
        new(LoveBattle, "Round and Round (the Love battle, carousel waltz)", LoveTheme.Compose, 0.8f),
        new(Critics, "Two Opinions (the twins' battle)",       CriticsTheme.Compose,   0.8f),
        new(Tower,  "Confession Bells (the Nun's battle)",     TowerTheme.Compose,     0.8f),
        new(LoveAfterDark, "Round and Round, After Dark (the fair after closing, the Love rematch)", LoveNightTheme.Compose, 0.8f),
    ];
}

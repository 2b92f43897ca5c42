using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Scenes.LastNight;

/// <summary>
/// Scenes 151 and 152, the two endings of the last night: their own pictures and lines under the ending
/// theme, then the play-time clock stops, the ending is saved and its card shows, and the credits roll (the
/// menu follows them). Continuing afterwards opens the chapter select, not the credits again.
/// </summary>
public static class LastNightEnding
{
    /// <summary>Each ending's scene, its ending flag, the line that titles its card, and its lines in the order read.</summary>
    public static readonly (int Scene, int Flag, int Title, int[] Lines)[] Endings =
    [
        (GoBackEnding, EndingGoesHome, 1712, [.. Range(1700, 1708), 1743, .. Range(1709, 1711), .. Range(1713, 1719)]),
        (StayEnding, EndingStays, 1759, [.. Range(1750, 1758), .. Range(1760, 1768)]),
    ];

    public static void BuildGoBack(World world) => Build(world, Endings[0]);

    public static void BuildStay(World world) => Build(world, Endings[1]);

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static void Build(World world, (int Scene, int Flag, int Title, int[] Lines) ending)
    {
        // The banner keeps the chapter's name: the ending's own is for its card, at the end.
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Ending, out var s))
            return;
        s.Ui.use_next_events = true;
        s.Groups(("ending", Chapter1.ChapterOne.AlwaysSet,
        [
            .. ending.Lines.Select(s.ScriptLine),
            s.Ending(ending.Flag, ending.Title, Credits, continueTo: StoryRoute.MainMenu,
                before: h => h.Add(s.Actions, static a => a.StopPlayTime())),
        ]));
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Scenes.LastNight;

/// <summary>
/// Scenes 151 and 152, the two endings of the last night: their own pictures and lines under the ending
/// theme, then the ending is saved, the play-time clock stops, and the credits roll (the menu follows them).
/// </summary>
public static class LastNightEnding
{
    /// <summary>Each ending's scene, lines, title line and ending flag.</summary>
    public static readonly (int Scene, int First, int Last, int Flag)[] Endings =
    [
        (GoBackEnding, 1700, 1712, EndingGoesHome),
        (StayEnding, 1750, 1759, EndingStays),
    ];

    public static void BuildGoBack(World world) => Build(world, Endings[0]);

    public static void BuildStay(World world) => Build(world, Endings[1]);

    private static void Build(World world, (int Scene, int First, int Last, int Flag) ending)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, ending.Last, MusicCatalogue.Ending, out var s))
            return;
        s.Ui.use_next_events = true;
        s.Groups(("ending", Chapter1.ChapterOne.AlwaysSet,
        [
            .. s.Script(ending.First, ending.Last),
            s.Leave(Credits, saveFlag: ending.Flag, before: h => h.Add(s.Actions, static a => a.StopPlayTime())),
        ]));
    }
}

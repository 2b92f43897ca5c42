using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter4.ChapterFour;

namespace Vantrel.Content.Scenes.Chapter4;

/// <summary>
/// Scene 47, chapter 4: after the Love battle is won, dawn over the fair. Question 3: one more ride is the
/// ending "One More Ride"; the gate ends the chapter and goes on to the next one.
/// </summary>
public static class FairEpilogueScene
{
    // Group indices, in list order; the opening is last, where the start walk finds it first.
    public const int OneMoreRide = 0;
    public const int Gate = 1;
    public const int Open = 2;

    /// <summary>Where the gate leads: the first scene of the next chapter (the menu until it is in the build).</summary>
    public const int NextChapter = 50;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(983, h => h.Add(s.Actions, static a => a.SaveGame()));
        var ride = s.Question("question_ride", 995, (996, -1, true, OneMoreRide), (997, -1, true, Gate));

        s.Groups(
            ("one_more_ride", AlwaysSet, [.. s.Script(998, 1001), s.Ending(EndingOneMoreRide, 1002, StoryRoute.MainMenu)]),
            ("gate", AlwaysSet, [.. s.Script(1003, 1007), s.ChapterComplete(ChapterDone, NextChapter, before: h => h
                .Add(s.Actions, static a => a.StopPlayTime()))]),
            ("open", AlwaysSet, [.. s.Script(983, 994), s.Ask(ride)]));
    }
}

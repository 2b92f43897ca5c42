using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter12.ChapterTwelve;

namespace Vantrel.Content.Scenes.Chapter12;

/// <summary>
/// Scene 143, chapter 12: after the fitting the Mirror is tired. Question 2: staying until it sleeps is the
/// gentlest ending; saying goodnight ends the chapter and the road goes on into chapter 13.
/// </summary>
public static class SleepingGlassScene
{
    public const int Stay = 1;
    public const int Go = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.OnLine(880, h => h.Add(s.Actions, static a => a.SaveGame()));
        var sit = s.Question("question_sit", 890,
            (891, -1, true, Stay),
            (892, -1, true, Go));

        s.Groups(
            ("sleeping_glass", AlwaysSet, [.. s.Script(880, 889), s.Ask(sit)]),
            ("the_gentlest", AlwaysSet, [.. s.Script(900, 908), s.Ending(EndingGentlest, 909, StoryRoute.MainMenu)]),
            ("goodnight", AlwaysSet,
[.. s.Script(920, 929), s.ChapterComplete(ChapterDone, NextChapter)]));
        s.Ui.index_event_group = 0;
    }
}

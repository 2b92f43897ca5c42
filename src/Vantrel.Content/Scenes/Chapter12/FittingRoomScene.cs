using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter12.ChapterTwelve;

namespace Vantrel.Content.Scenes.Chapter12;

/// <summary>
/// Scene 141, chapter 12: the black dress on the rail and the Mirror's offer. Question 1: letting the Mirror
/// wear her face tomorrow is the ending "The Understudy"; refusing starts the second fitting (scene 142).
/// </summary>
public static class FittingRoomScene
{
    public const int Understudy = 1;
    public const int DressHerself = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.OnLine(840, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(866, h => h.Add(s.Actions, static a => a.StopBCSound()));
        var offer = s.Question("question_offer", 853,
            (854, -1, true, Understudy),
            (855, -1, true, DressHerself));

        s.Groups(
            ("fitting_room", AlwaysSet, [.. s.Script(840, 852), s.Ask(offer)]),
            ("the_understudy", AlwaysSet, [.. s.Script(865, 871), s.Ending(EndingUnderstudy, 872, StoryRoute.MainMenu)]),
            ("dress_herself", AlwaysSet, [.. s.Script(856, 859), s.Leave(SecondFitting)]));
        s.Ui.index_event_group = 0;
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter14.ChapterFourteen;

namespace Vantrel.Content.Scenes.Chapter14;

/// <summary>
/// Scene 161, chapter 14: after the rematch is won, the Hostess offers her chair. Question 2: taking it is the
/// ending "The New Hostess"; leaving the teapot warm ends the chapter and goes on to the next one.
/// </summary>
public static class AfterCupScene
{
    public const int TakeChair = 0;
    public const int GoOn = 1;
    public const int Open = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1251, h => h.Add(s.Actions, static a => a.SaveGame()));
        var chair = s.Question("question_empty_chair", 1269, (1270, -1, true, TakeChair), (1271, -1, true, GoOn));

        s.Groups(
            ("take_chair", AlwaysSet, [.. s.Script(1272, 1276), s.Ending(EndingNewHostess, 1277, StoryRoute.MainMenu)]),
            ("go_on", AlwaysSet, [.. s.Script(1278, 1285), s.ChapterComplete(ChapterDone, NextChapter, before: h => h
                .Add(s.Actions, static a => a.StopPlayTime()))]),
            ("open", AlwaysSet, [.. s.Script(1251, 1268), s.Ask(chair)]));
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter15.ChapterFifteen;

namespace Vantrel.Content.Scenes.Chapter15;

/// <summary>
/// Scene 166, chapter 15: the night before the last night, in the paper bed. Question 2: staying awake to keep
/// the morning away is the ending "The Eve That Stayed"; sleeping ends the chapter and goes on to the last night.
/// </summary>
public static class NightScene
{
    public const int Awake = 0;
    public const int Sleep = 1;
    public const int Open = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1451, h => h.Add(s.Actions, static a => a.SaveGame()));
        var sleep = s.Question("question_sleep", 1465, (1466, -1, true, Awake), (1467, -1, true, Sleep));

        s.Groups(
            ("awake", AlwaysSet, [.. s.Script(1468, 1472), s.Ending(EndingAwake, 1473, StoryRoute.MainMenu)]),
            ("sleep", AlwaysSet, [.. s.Script(1474, 1480), s.ChapterComplete(ChapterDone, NextChapter, before: h => h
                .Add(s.Actions, static a => a.StopPlayTime()))]),
            ("open", AlwaysSet, [.. s.Script(1451, 1464), s.Ask(sleep)]));
    }
}

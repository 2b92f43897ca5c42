using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter7.ChapterSeven;

namespace Vantrel.Content.Scenes.Chapter7;

/// <summary>
/// Scene 112, chapter 7: after the Nun's battle is won. One line follows question 1 (rung at the door or
/// not); the chapter ends on the way down, and the road goes on to the paper post (chapter 8).
/// </summary>
public static class TowerEpilogueScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(2000, h => h.Add(s.Actions, static a => a.SaveGame()));

        EventHook[] Telling(int doorLine) =>
        [
            .. s.Script(2000, 2007),
            s.ScriptLine(doorLine),
            .. s.Script(2010, 2020),
            s.ChapterComplete(ChapterDone, Chapter8.ChapterEight.PostOffice),
        ];
        s.Groups(
            ("epilogue_quiet", Chapter1.ChapterOne.AlwaysSet, Telling(2009)),
            ("epilogue_rang", RangTheBell, Telling(2008)));
    }
}

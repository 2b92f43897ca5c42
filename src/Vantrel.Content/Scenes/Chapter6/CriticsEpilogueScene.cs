using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter6.ChapterSix;

namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>
/// Scene 102, chapter 6: after the twins' battle is won. Two lines follow question 1 (the signed or the
/// unsigned rose); the chapter ends with the far tower ringing, and chapter 7 follows.
/// </summary>
public static class CriticsEpilogueScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1700, h => h.Add(s.Actions, static a => a.SaveGame()));

        EventHook[] Telling(int first, int last) =>
        [
            .. s.Script(1700, 1710),
            .. s.Script(first, last),
            .. s.Script(1715, 1720),
            s.ChapterComplete(ChapterDone, NextChapter),
        ];
        s.Groups(
            ("epilogue_unsigned", Chapter1.ChapterOne.AlwaysSet, Telling(1713, 1714)),
            ("epilogue_signed", SignedPicture, Telling(1711, 1712)));
    }
}

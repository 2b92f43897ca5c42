using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter5.ChapterFive;

namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>
/// Scene 57, chapter 5: after the battle, Alice without her mask. Question 3 is what Tavione leaves her:
/// her own name (bool flag <see cref="ChapterFive.GaveHerName"/>) or her grandmother's saying. The chapter's
/// end sets its done flag and goes on to the next chapter, or the menu while that is not in the build.
/// </summary>
public static class EpilogueScene
{
    public const int Opening = 0;
    public const int Name = 1;
    public const int Saying = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Ending, out var s))
            return;
        s.OnLine(1400, h => h.Add(s.Actions, static a => a.SaveGame()));
        var gift = s.Question("question_gift", 1414,
            (1415, GaveHerName, true, Name),
            (1416, GaveHerName, false, Saying));

        IEnumerable<EventHook> Farewell() =>
        [
            .. s.Script(1420, 1428),
            s.ChapterComplete(ChapterDone, NextChapter, before: h => h.Add(s.Actions, static a => a.StopPlayTime())),
        ];

        s.Groups(
            ("epilogue", AlwaysSet, [.. s.Script(1400, 1413), s.Ask(gift)]),
            ("name", AlwaysSet, [.. s.Script(1417, 1418), .. Farewell()]),
            ("saying", AlwaysSet, [s.ScriptLine(1419), .. Farewell()]));
        s.Ui.index_event_group = Opening;
    }
}

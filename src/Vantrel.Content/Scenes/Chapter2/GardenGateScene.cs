using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter2.ChapterTwo;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>
/// Scene 30, chapter 2: the garden below the tea party, Dazaza at the maze's gate. She asks whether the
/// speech is finished (bool flag <see cref="ToldTheTruth"/>) and offers her bench instead of the maze; the
/// bench is the short bad ending "Marked for Ever" (ending flag <see cref="EndingJudged"/>).
/// </summary>
public static class GardenGateScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.OnLine(301, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(319, h => h.Add(s.Actions, MusicCatalogue.Maze, static (a, m) => a.PlayBCSound(m)));
        var speech = s.Question("question_speech", 327, (328, ToldTheTruth, true, 1), (329, ToldTheTruth, false, 2));
        var bench = s.Question("question_bench", 352, (353, SatOnTheBench, false, 4), (354, SatOnTheBench, true, 5));

        s.Groups(
            ("garden", AlwaysSet, [.. s.Script(301, 326), s.Ask(speech)]),
            ("truth", AlwaysSet, [.. s.Script(330, 334), s.Jump(3)]),
            ("lie", AlwaysSet, [.. s.Script(335, 338), s.Jump(3)]),
            ("rules", AlwaysSet, [.. s.Script(339, 351), s.Ask(bench)]),
            ("maze", AlwaysSet, [.. s.Script(355, 362), s.Leave(Maze)]),
            ("bench", AlwaysSet, [.. s.Script(370, 376), s.Ending(EndingJudged, 377, StoryRoute.MainMenu)]));
        s.Ui.index_event_group = 0;
    }
}

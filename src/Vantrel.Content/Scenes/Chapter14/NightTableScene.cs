using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter14.ChapterFourteen;

namespace Vantrel.Content.Scenes.Chapter14;

/// <summary>
/// Scene 160, chapter 14: the tea party's lawn at night, the Hostess still at her table. Question 1: drinking
/// the midnight cup is the ending "Asleep at the Long Table"; setting it down starts the rematch.
/// </summary>
public static class NightTableScene
{
    // Group indices, in list order; the opening is last, where the start walk finds it first.
    public const int Drink = 0;
    public const int Refuse = 1;
    public const int Open = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1201, h => h.Add(s.Actions, static a => a.SaveGame()));
        var cup = s.Question("question_midnight_cup", 1227, (1228, -1, true, Drink), (1229, -1, true, Refuse));

        s.Groups(
            ("drink", AlwaysSet, [.. s.Script(1230, 1234), s.Ending(EndingMidnightCup, 1235, StoryRoute.MainMenu)]),
            ("refuse", AlwaysSet, [.. s.Script(1236, 1244), s.Leave(Rematch)]),
            ("open", AlwaysSet, [.. s.Script(1201, 1226), s.Ask(cup)]));
    }
}

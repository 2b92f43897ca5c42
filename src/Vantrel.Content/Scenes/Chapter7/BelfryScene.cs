using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter7.ChapterSeven;

namespace Vantrel.Content.Scenes.Chapter7;

/// <summary>
/// Scene 111, chapter 7: the top of the bell tower, which records itself as reached. The Nun's words follow
/// the letter (read or sealed); question 3: ringing the bell for every wrong thing is the bad ending "The
/// Last Bell", letting the rope go starts the Nun's battle.
/// </summary>
public static class BelfryScene
{
    public const int Refuse = 0;
    public const int Ring = 1;
    public const int OpenSealed = 2;
    public const int OpenRead = 3;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Maze, out var s))
            return;
        new Engine.SceneObject("TopOfTheTower").AddComponent<AreaData>(a => a.index_event = TopOfTheTower);
        s.Ui.use_next_events = true;
        s.OnLine(1943, h => h.Add(s.Actions, static a => a.StopBCSound()));

        EventHook[] Meeting(int first, int last) =>
        [
            .. s.Script(1900, 1916),
            .. s.Script(first, last),
            s.ScriptLine(1925),
            s.ScriptLine(1921),
            s.Ask(s.Question("question_bell", 1922, (1923, -1, true, Ring), (1924, -1, true, Refuse))),
        ];
        var always = Chapter1.ChapterOne.AlwaysSet;
        s.Groups(
            ("refuse", always, [.. s.Script(1930, 1939), s.Leave(NunBattle)]),
            ("ring", always, [.. s.Script(1940, 1945), s.Ending(EndingLastBell, 1946, Story.StoryRoute.MainMenu)]),
            ("open_sealed", always, Meeting(1919, 1920)),
            ("open_read", ReadTheLetter, Meeting(1917, 1918)));
    }
}

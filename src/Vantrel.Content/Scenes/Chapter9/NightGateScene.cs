using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter9.ChapterNine;

namespace Vantrel.Content.Scenes.Chapter9;

/// <summary>
/// Scene 125, chapter 9: the hedge garden at night with the bundle of lost letters. One line follows chapter
/// 8's answer to grandmother (posted or still in her pocket), one chapter 2's answer at the gate (honest or
/// "finished"), one whether she hummed back to the Ghost then. Question 1: Dazaza's lantern, taken for a line
/// in her book (bool <see cref="TookLantern"/>: the night maze starts lit), or the way in by moonlight. Then
/// the letters scatter and she goes in (scene 126).
/// </summary>
public static class NightGateScene
{
    public const int TakeLantern = 1;
    public const int Moonlight = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Maze, out var s))
            return;
        s.OnLine(201, h => h.Add(s.Actions, static a => a.SaveGame()));
        var lantern = s.Question("question_lantern", 225,
            (226, TookLantern, true, 10),
            (227, TookLantern, false, 11));

        s.Groups(
            ("garden", AlwaysSet, [.. s.Script(201, 205), StoryBranch.If(s, AnsweredGrandmother, 1, 2)]),
            ("posted", AlwaysSet, [s.ScriptLine(206), s.Jump(3)]),
            ("unposted", AlwaysSet, [s.ScriptLine(207), s.Jump(3)]),
            ("dazaza", AlwaysSet, [.. s.Script(208, 209), StoryBranch.If(s, Chapter2.ChapterTwo.ToldTheTruth, 4, 5)]),
            ("honest", AlwaysSet, [s.ScriptLine(210), s.Jump(6)]),
            ("finished", AlwaysSet, [s.ScriptLine(211), s.Jump(6)]),
            ("the_hunt", AlwaysSet, [.. s.Script(212, 219), StoryBranch.If(s, Chapter2.ChapterTwo.HummedBack, 7, 8)]),
            ("kept_its_letter", AlwaysSet, [s.ScriptLine(220), s.Jump(9)]),
            ("ran_from_it", AlwaysSet, [s.ScriptLine(221), s.Jump(9)]),
            ("offer", AlwaysSet, [.. s.Script(222, 224), s.Ask(lantern)]),
            ("took_lantern", AlwaysSet, [.. s.Script(228, 229), s.Jump(12)]),
            ("moonlight", AlwaysSet, [.. s.Script(230, 231), s.Jump(12)]),
            ("in", AlwaysSet, [.. s.Script(232, 236), s.Leave(NightMaze)]));
        s.Ui.index_event_group = 0;
    }
}

/*
 * Builds a branching dialogue as numbered groups of script lines, joined by questions and jumps.
 * Both answers to each question play their own lines and then meet again, at the stairs and at the
 * top, before the belfry scene loads. What lasts is two flags: the belfry and the slot room choose
 * lines by the letter, the epilogue by the bell.
 */
using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter7.ChapterSeven;

namespace Vantrel.Content.Scenes.Chapter7;

/// <summary>
/// Scene 110, chapter 7: the tower door and the stairs. Question 1: ring the little bell at the door or slip
/// in; question 2, on the landing: open Grandma's letter or leave it sealed. Both are remembered above.
/// </summary>
public static class TowerBaseScene
{
    /// <summary>
    /// These numbers are positions in the s.Groups call below, used as targets by answers and
    /// jumps; reordering the groups means renumbering them.
    /// </summary>
    public const int Rang = 0;
    public const int Quiet = 1;
    public const int Stairs = 2;
    public const int Read = 3;
    public const int Sealed = 4;
    public const int Top = 5;
    public const int Open = 6;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Maze, out var s))
            return;
        s.Ui.use_next_events = true;
        // Clears both answers before saving, so a replay doesn't carry old choices into the save.
        s.OnLine(1800, h => h
            .Add(s.Actions, RangTheBell, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, ReadTheLetter, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, static a => a.SaveGame()));

        // Each answer gives its line, flag, value to store and next group: 1810 clears
        // RangTheBell, plays 1814 to 1816, then joins the stairs.
        var ring = s.Question("question_ring", 1808, (1809, RangTheBell, true, Rang), (1810, RangTheBell, false, Quiet));
        var letter = s.Question("question_letter", 1833, (1834, ReadTheLetter, true, Read), (1835, ReadTheLetter, false, Sealed));
        var always = Chapter1.ChapterOne.AlwaysSet;
        s.Groups(
            ("rang", always, [.. s.Script(1811, 1813), s.Jump(Stairs)]),
            ("quiet", always, [.. s.Script(1814, 1816), s.Jump(Stairs)]),
            ("stairs", always, [.. s.Script(1817, 1832), s.Ask(letter)]),
            ("read", always, [.. s.Script(1836, 1839), s.Jump(Top)]),
            ("sealed", always, [.. s.Script(1840, 1842), s.Jump(Top)]),
            ("top", always, [.. s.Script(1843, 1849), s.Leave(Belfry)]),
            ("open", always, [.. s.Script(1800, 1807), s.Ask(ring)]));
    }
}

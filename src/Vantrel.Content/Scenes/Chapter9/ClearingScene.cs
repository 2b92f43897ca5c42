using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter9.ChapterNine;

namespace Vantrel.Content.Scenes.Chapter9;

/// <summary>
/// Scene 127, chapter 9's end: the clearing of letters. The Ghost hums Grandmother's tune when chapter 8's
/// answer was posted (<see cref="AnsweredGrandmother"/>), else nothing she knows. Question 2: hum along
/// (<see cref="HummedAlong"/>) or listen. Question 3, the carry-over: every letter given back, the one
/// addressed to her too (<see cref="GaveLettersBack"/> set), or that one kept. The way out remembers
/// Dazaza's lantern and whether the night maze was lost; then "Chapter complete" and on to chapter 10.
/// </summary>
public static class ClearingScene
{
    public const int HumWithIt = 1;
    public const int Listen = 2;
    public const int GiveEvery = 1;
    public const int KeepOne = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.OnLine(270, h => h.Add(s.Actions, static a => a.SaveGame()));
        var hum = s.Question("question_hum_along", 282,
            (283, HummedAlong, true, 4),
            (284, HummedAlong, false, 5));
        var letters = s.Question("question_letters", 296,
            (297, GaveLettersBack, true, 7),
            (298, GaveLettersBack, false, 8));

        s.Groups(
            ("clearing", AlwaysSet, [.. s.Script(270, 275), StoryBranch.If(s, AnsweredGrandmother, 1, 2)]),
            ("known_tune", AlwaysSet, [.. s.Script(276, 278), s.Jump(3)]),
            ("no_tune", AlwaysSet, [.. s.Script(279, 281), s.Jump(3)]),
            ("hum", AlwaysSet, [s.Ask(hum)]),
            ("hummed", AlwaysSet, [.. s.Script(285, 287), s.Jump(6)]),
            ("listened", AlwaysSet, [.. s.Script(288, 289), s.Jump(6)]),
            ("the_sixth_letter", AlwaysSet, [.. s.Script(290, 295), s.Ask(letters)]),
            ("gave_every_letter", AlwaysSet, [.. s.Script(299, 304), s.Jump(9)]),
            ("kept_one", AlwaysSet, [.. s.Script(305, 310), s.Jump(9)]),
            ("way_out", AlwaysSet, [s.ScriptLine(311), StoryBranch.If(s, TookLantern, 10, 11)]),
            ("dazaza_lantern", AlwaysSet, [s.ScriptLine(312), StoryBranch.IfAtLeast(s, NightLosses, 1, 12, 13)]),
            ("found_lantern", AlwaysSet, [s.ScriptLine(313), StoryBranch.IfAtLeast(s, NightLosses, 1, 12, 13)]),
            ("put_out", AlwaysSet, [s.ScriptLine(314), s.Jump(14)]),
            ("never_put_out", AlwaysSet, [s.ScriptLine(315), s.Jump(14)]),
            ("hum_fades", AlwaysSet, [.. s.Script(316, 317), s.ChapterComplete(ChapterDone, NextChapter)]));
        s.Ui.index_event_group = 0;
    }
}

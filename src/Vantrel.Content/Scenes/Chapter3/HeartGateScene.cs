using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter3.ChapterThree;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// Scene 66, chapter 3: after the dress-up game the Mirror offers Tavione a life in its glass. Question 3:
/// stepping in is the bad ending "The Reflection"; walking on leads to the heart gate of the Love district,
/// which opens for Grandma's ribbon when question 1 kept it, and for her flower clip when it did not.
/// </summary>
public static class HeartGateScene
{
    // Group indices, in list order. The two opening groups sit at the end: the start walk goes from the last
    // group to the first and takes the first whose flag is set, so the flagged opening is met before the default.
    public const int GateKept = 0;
    public const int GateLeft = 1;
    public const int Reflection = 2;
    public const int OpenLeft = 3;
    public const int OpenKept = 4;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;

        s.OnLine(750, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(851, h => h.Add(s.Actions, static a => a.StopBCSound()));

        QuestionData Stay(int gate) => s.Question("question_glass", 790,
            (791, -1, true, Reflection),
            (792, -1, true, gate));
        EventHook[] Gate(params (int First, int Last)[] middle) =>
        [
            .. s.Script(793, 795), .. s.Script(800, 804),
            .. middle.SelectMany(m => s.Script(m.First, m.Last)),
            .. s.Script(815, 820),
            s.ChapterComplete(ChapterDone, NextChapter),
        ];

        s.Groups(
            ("gate_kept", AlwaysSet, Gate((805, 807))),
            ("gate_left", AlwaysSet, Gate((808, 811))),
            ("the_reflection", AlwaysSet, [.. s.Script(850, 857), s.Ending(EndingReflection, 858, StoryRoute.MainMenu)]),
            ("open_left", AlwaysSet, [.. s.Script(750, 763), s.Ask(Stay(GateLeft))]),
            ("open_kept", KeptRibbon, [.. s.Script(750, 763), s.Ask(Stay(GateKept))]));
    }
}

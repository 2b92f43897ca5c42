using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter11.ChapterEleven;

namespace Vantrel.Content.Scenes.Chapter11;

/// <summary>
/// Scene 137, chapter 11: after the rematch is won, on the carousel's step. The dance, the lantern and the
/// ticket hand are remembered. Question 3, which later chapters read: giving Love back the pressed flower,
/// forgiving the fear, or keeping it a while longer. The chapter ends at the gate onward.
/// </summary>
public static class AfterRematchScene
{
    public const int AfterDance = 0;
    public const int AfterWhy = 1;
    public const int Lights = 2;
    public const int Lantern = 3;
    public const int NoLantern = 4;
    public const int Flower = 5;
    public const int Give = 6;
    public const int Keep = 7;
    public const int HandAwake = 8;
    public const int HandAsleep = 9;
    public const int Open = 10;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(676, h => h.Add(s.Actions, static a => a.SaveGame()));
        var flower = s.Question("question_flower", 689, (690, GaveFlower, true, Give), (691, GaveFlower, false, Keep));
        var hand = StoryBranch.If(s, WokeTicketHand, HandAwake, HandAsleep);
        EventHook End() => s.ChapterComplete(ChapterDone, NextChapter);

        s.Groups(
            ("danced", AlwaysSet, [s.ScriptLine(680), s.Jump(Lights)]),
            ("asked_why", AlwaysSet, [s.ScriptLine(681), s.Jump(Lights)]),
            ("lights", AlwaysSet, [s.ScriptLine(682), StoryBranch.If(s, LanternForGrandmother, Lantern, NoLantern)]),
            ("lantern", AlwaysSet, [s.ScriptLine(683), s.Jump(Flower)]),
            ("no_lantern", AlwaysSet, [s.ScriptLine(684), s.Jump(Flower)]),
            ("flower", AlwaysSet, [.. s.Script(685, 688), s.Ask(flower)]),
            ("give", AlwaysSet, [.. s.Script(692, 697), hand]),
            ("keep", AlwaysSet, [.. s.Script(698, 702), hand]),
            ("hand_awake", AlwaysSet, [.. s.Script(703, 705), .. s.Script(707, 708), End()]),
            ("hand_asleep", AlwaysSet, [.. s.Script(703, 704), .. s.Script(706, 708), End()]),
            ("open", AlwaysSet, [.. s.Script(676, 679), StoryBranch.If(s, ChapterEleven.Danced, AfterDance, AfterWhy)]));
    }
}

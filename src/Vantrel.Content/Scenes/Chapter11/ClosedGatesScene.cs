using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter11.ChapterEleven;

namespace Vantrel.Content.Scenes.Chapter11;

/// <summary>
/// Scene 135, chapter 11: the Heart Fair's gate after closing. The sky remembers whether a lantern went up for
/// grandmother at the market, the fence whether she paid with a heart in chapter 4. Question 1: waking the
/// ticket hand or climbing the gate; both lead down the dark midway to the carousel.
/// </summary>
public static class ClosedGatesScene
{
    // Group indices, in list order; the opening is last, where the start walk finds it first.
    public const int LanternLit = 0;
    public const int NoLantern = 1;
    public const int Paid = 2;
    public const int Fence = 3;
    public const int Wake = 4;
    public const int Climb = 5;
    public const int Midway = 6;
    public const int Open = 7;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(601, h => h.Add(s.Actions, static a => a.SaveGame()));
        var way = s.Question("question_way_in", 612, (613, WokeTicketHand, true, Wake), (614, WokeTicketHand, false, Climb));
        var ticket = StoryBranch.If(s, Chapter4.ChapterFour.PaidTicket, Paid, Fence);

        s.Groups(
            ("lantern_lit", AlwaysSet, [s.ScriptLine(606), ticket]),
            ("no_lantern", AlwaysSet, [s.ScriptLine(607), ticket]),
            ("paid", AlwaysSet, [s.ScriptLine(608), .. s.Script(610, 611), s.Ask(way)]),
            ("fence", AlwaysSet, [s.ScriptLine(609), .. s.Script(610, 611), s.Ask(way)]),
            ("wake", AlwaysSet, [.. s.Script(615, 617), s.Jump(Midway)]),
            ("climb", AlwaysSet, [.. s.Script(618, 620), s.Jump(Midway)]),
            ("midway", AlwaysSet, [.. s.Script(621, 631), s.Leave(StoppedCarousel)]),
            ("open", AlwaysSet, [.. s.Script(601, 605), StoryBranch.If(s, LanternForGrandmother, LanternLit, NoLantern)]));
    }
}

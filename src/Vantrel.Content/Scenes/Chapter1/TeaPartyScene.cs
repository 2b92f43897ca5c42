using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter1.ChapterOne;

namespace Vantrel.Content.Scenes.Chapter1;

/// <summary>
/// Scene 12, chapter 1: the Hostess's tea party. The opening follows question 1 (kept or lost invitation);
/// question 2 (sip or only hold the cup) colours what follows; question 3 decides: one more cup is the bad
/// ending "One More Cup" (its title on the ending card), saying no starts the tea-party battle.
/// </summary>
public static class TeaPartyScene
{
    // Group indices, in list order. The two opening groups sit at the end: the start walk goes from the last
    // group to the first and takes the first whose flag is set, so the flagged opening is met before the default.
    public const int SipKept = 0;
    public const int HoldKept = 1;
    public const int SipLost = 2;
    public const int HoldLost = 3;
    public const int NoKept = 4;
    public const int NoLost = 5;
    public const int OneMoreCup = 6;
    public const int OpenLost = 7;
    public const int OpenKept = 8;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Menu, out var s))
            return;
        s.Ui.use_next_events = true;

        s.OnLine(200, h => h.Add(s.Actions, static a => a.SaveGame()));
        // The whole table goes quiet at line 248, the music with it; at 293 the party freezes and the music drains away.
        s.OnLine(248, h => h.Add(s.Actions, static a => a.StopBCSound()));
        s.OnLine(293, h => h.Add(s.Actions, static a => a.StopBCSound()));

        // Each segment is made afresh wherever it is used: a step belongs to one group.
        QuestionData Cup(int sipGroup, int holdGroup) => s.Question("question_cup", 226,
            (227, AcceptedCup, true, sipGroup),
            (228, AcceptedCup, false, holdGroup));
        QuestionData Stay(int noGroup) => s.Question("question_stay", 243,
            (244, -1, true, OneMoreCup),
            (245, -1, true, noGroup));
        EventHook[] Sip() => [.. s.Script(229, 231), .. s.Script(235, 241)];
        EventHook[] Hold() => [.. s.Script(232, 240), s.ScriptLine(242)];
        EventHook[] No(int line) => [.. s.Script(246, 251), s.ScriptLine(line), .. s.Script(254, 256), s.Leave(TeaPartyBattle)];
        EventHook[] Open(int first, int last, QuestionData cup) => [.. s.Script(200, 209), .. s.Script(first, last), .. s.Script(214, 225), s.Ask(cup)];

        s.Groups(
            ("sip_kept", AlwaysSet, [.. Sip(), s.Ask(Stay(NoKept))]),
            ("hold_kept", AlwaysSet, [.. Hold(), s.Ask(Stay(NoKept))]),
            ("sip_lost", AlwaysSet, [.. Sip(), s.Ask(Stay(NoLost))]),
            ("hold_lost", AlwaysSet, [.. Hold(), s.Ask(Stay(NoLost))]),
            ("no_kept", AlwaysSet, No(252)),
            ("no_lost", AlwaysSet, No(253)),
            ("one_more_cup", AlwaysSet, [.. s.Script(290, OneMoreCupTitle - 1), s.Ending(EndingOneMoreCup, OneMoreCupTitle, StoryRoute.MainMenu)]),
            ("open_lost", AlwaysSet, Open(212, 213, Cup(SipLost, HoldLost))),
            ("open_kept", KeptInvitation, Open(210, 211, Cup(SipKept, HoldKept))));
    }
}

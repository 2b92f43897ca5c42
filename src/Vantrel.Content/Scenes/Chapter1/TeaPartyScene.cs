using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter1.ChapterOne;
using static Vantrel.Content.Scenes.Story.StoryArt;

namespace Vantrel.Content.Scenes.Chapter1;

/// <summary>
/// Scene 12, chapter 1: the Hostess's tea party. The opening follows question 1 (kept or lost invitation);
/// question 2 (sip or only hold the cup) colours what follows; question 3 decides: one more cup is the bad
/// ending "One More Cup", saying no starts the tea-party battle.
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
        var party = s.AddBackground("tea_party");
        var frozen = s.AddBackground("bad_ending_tea", active: false);
        s.Ui.use_next_events = true;

        // Each segment is made afresh wherever it is used: a step belongs to one group.
        IEnumerable<EventHook> Open()
        {
            var open = s.Lines(200, Pictures("NWWSSShWhW")).ToList();
            StoryScene.Also(open[0], h => h.Add(s.Actions, static a => a.SaveGame()));
            return open;
        }
        IEnumerable<EventHook> Kept() => s.Lines(210, Pictures("hW"));
        IEnumerable<EventHook> Lost() => s.Lines(212, Pictures("hS"));
        IEnumerable<EventHook> Seat() => s.Lines(214, Pictures("ShWWhWWWhSWh"));
        IEnumerable<EventHook> Sip() => s.Lines(229, Pictures("MWh"));
        IEnumerable<EventHook> Hold() => s.Lines(232, Pictures("NhW"));
        IEnumerable<EventHook> Clock() => s.Lines(235, Pictures("WSWhWh"));
        IEnumerable<EventHook> No()
        {
            var no = s.Lines(246, Pictures("WWSaSa")).ToList();
            // The whole table goes quiet at line 248, the music with it.
            StoryScene.Also(no[2], h => h.Add(s.Actions, static a => a.StopBCSound()));
            return no;
        }
        IEnumerable<EventHook> Fight() => s.Lines(254, Pictures("WWN"));

        QuestionData Cup(int sipGroup, int holdGroup) => s.Question("question_cup", 226,
            (227, AcceptedCup, true, sipGroup),
            (228, AcceptedCup, false, holdGroup));
        QuestionData Stay(int noGroup) => s.Question("question_stay", 243,
            (244, -1, true, OneMoreCup),
            (245, -1, true, noGroup));

        var oneMoreCup = s.Lines(290, Pictures("MhMNMNMM-")).ToList();
        // Line 293: the party freezes; the colour and the music drain away.
        StoryScene.Also(oneMoreCup[3], h => h
            .Add(frozen, static o => o.SetActive(true))
            .Add(party, static o => o.SetActive(false))
            .Add(s.Actions, static a => a.StopBCSound()));

        s.Groups(
            ("sip_kept", AlwaysSet, [.. Sip(), .. Clock(), s.Line(241, TavioneWorried), s.Ask(Stay(NoKept), TavioneWorried)]),
            ("hold_kept", AlwaysSet, [.. Hold(), .. Clock(), s.Line(242, TavioneNeutral), s.Ask(Stay(NoKept), TavioneWorried)]),
            ("sip_lost", AlwaysSet, [.. Sip(), .. Clock(), s.Line(241, TavioneWorried), s.Ask(Stay(NoLost), TavioneWorried)]),
            ("hold_lost", AlwaysSet, [.. Hold(), .. Clock(), s.Line(242, TavioneNeutral), s.Ask(Stay(NoLost), TavioneWorried)]),
            ("no_kept", AlwaysSet, [.. No(), s.Line(252, TavioneSurprised), .. Fight(), s.Leave(TeaPartyBattle)]),
            ("no_lost", AlwaysSet, [.. No(), s.Line(253, TavioneSurprised), .. Fight(), s.Leave(TeaPartyBattle)]),
            ("one_more_cup", AlwaysSet, [.. oneMoreCup, s.Leave(StoryRoute.MainMenu, saveFlag: EndingOneMoreCup)]),
            ("open_lost", AlwaysSet, [.. Open(), .. Lost(), .. Seat(), s.Ask(Cup(SipLost, HoldLost), TavioneWorried)]),
            ("open_kept", KeptInvitation, [.. Open(), .. Kept(), .. Seat(), s.Ask(Cup(SipKept, HoldKept), TavioneWorried)]));
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Scenes.LastNight;

/// <summary>
/// Scene 150, the last night. Tavione walks down from the bell tower through the quiet town, the long way round
/// past every district. The earlier chapters' answers change what she meets (the invitation in her pocket or
/// brought back by the bird; the Hostess remembering the sip or the cup only held; and each stop of
/// <see cref="LastNight.Passages"/>); four questions follow, three of which can end the story early
/// (the Hostess's last cup, the letter left sealed, the paper bed), and the last decides between going back
/// (scene 152) and staying (scene 151) through the ending transition, which saves the choice.
/// </summary>
public static class LastNightScene
{
    // Group indices, in list order; the opening is last so the start walk, going from the last group to the
    // first, takes it.
    public const int Sit = 0;
    public const int BitterTea = 1;
    public const int SayNo = 2;
    public const int WalkPast = 3;
    public const int LetterSealed = 4;
    public const int LetterOpen = 5;
    public const int SweetDreams = 6;
    public const int Awake = 7;
    public const int GoBack = 8;
    public const int Stay = 9;
    public const int Opening = 10;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Menu, out var s))
            return;
        s.Ui.use_next_events = true;
        new SceneObject("Reached").AddComponent<AreaData>(a => a.index_event = Reached);
        s.OnLine(1601, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(1673, h => h.Add(s.Actions, static a => a.SaveGame()));

        // What the earlier chapters left behind, read as the scene is made: the record does not change while it
        // is built.
        var flags = Game_Manager.instance?.eventos;
        bool Earlier(int flag) => flags is not null && flags[flag].done;
        EventHook[] invitation = Earlier(Chapter1.ChapterOne.KeptInvitation) ? [s.ScriptLine(1610)] : [.. s.Script(1611, 1612)];
        var cupLine = Earlier(Chapter1.ChapterOne.AcceptedCup) ? 1623 : 1624;
        EventHook[] Lines(params int[] lines) => [.. lines.Select(s.ScriptLine)];
        EventHook[] Remember(LastNightPassage p) => Lines(p.Lines(Earlier(p.Flag)));

        // Each segment is made afresh wherever it is used: a step belongs to one group. The long way round passes
        // every district, and each stop shows what the route left there.
        EventHook[] Streets() =>
        [
            .. s.Script(1638, 1640), .. Remember(Ghost),
            s.ScriptLine(1641), .. Remember(Mirror),
            .. s.Script(1642, 1643), .. Remember(Love),
            s.ScriptLine(1699), .. Remember(Post),
            .. Remember(Lantern), s.ScriptLine(1726),
            .. s.Script(1644, 1645), .. Remember(Reply), s.ScriptLine(1646),
            s.Ask(s.Question("question_letter", 1647, (1648, -1, true, LetterOpen), (1649, -1, true, LetterSealed))),
        ];

        s.Groups(
            ("sit", AlwaysSet, [s.ScriptLine(1622), s.ScriptLine(cupLine), .. Remember(HostessRematch), .. Lines(1684, 1685, 1625),
                s.Ask(s.Question("question_last_cup", 1626, (1627, -1, true, BitterTea), (1628, -1, true, SayNo)))]),
            ("bitter_tea", AlwaysSet, [.. Lines(1629, 1630, 1686, 1631, 1632), s.Ending(EndingBitterTea, 1633, StoryRoute.MainMenu)]),
            ("say_no", AlwaysSet, [.. Lines(1634, 1635, 1636, 1744, 1637), .. Streets()]),
            ("walk_past", AlwaysSet, [s.ScriptLine(1637), .. Streets()]),
            ("letter_sealed", AlwaysSet, [.. Lines(1650, 1729, 1651, 1652), s.Ending(EndingLetterUnopened, 1653, StoryRoute.MainMenu)]),
            ("letter_open", AlwaysSet, [.. s.Script(1654, 1659), .. Lines(1730, 1731), .. s.Script(1660, 1663),
                s.Ask(s.Question("question_bed", 1664, (1665, -1, true, SweetDreams), (1666, -1, true, Awake)))]),
            ("sweet_dreams", AlwaysSet, [.. Lines(1667, 1668, 1669, 1732), s.Ending(EndingSweetDreams, 1670, StoryRoute.MainMenu)]),
            ("awake", AlwaysSet, [.. Lines(1671, 1672, 1733, 1673, 1674, 1741), .. Remember(Speech), .. Remember(Rehearsal),
                .. Lines(1675, 1676, 1677, 1740),
                s.Ask(s.Question("question_last", 1678, (1679, -1, true, GoBack), (1680, -1, true, Stay)))]),
            ("go_back", AlwaysSet, [Choose(s, ChoiceGoBack)]),
            ("stay", AlwaysSet, [Choose(s, ChoiceStay)]),
            ("opening", AlwaysSet, [.. s.Script(1600, 1604), s.ScriptLine(1681), .. s.Script(1605, 1608), .. Lines(1742, 1609),
                .. invitation, .. s.Script(1613, 1618),
                s.Ask(s.Question("question_table", 1619, (1620, -1, true, Sit), (1621, -1, true, WalkPast)))]));
    }

    private const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;

    /// <summary>The last answer: stores the choice, and the ending transition sets its flag, saves and fades to its ending.</summary>
    private static EventHook Choose(StoryScene s, int choice) => new EventHook()
        .Add(s.Ui.btn_next!, static o => o.SetActive(false))
        .Add(s.Actions, choice, static (a, c) => a.SetIndexEndingE15D(c))
        .Add(s.Presentation.Transitions, static t => t.ChangeSceneBased_15D());
}

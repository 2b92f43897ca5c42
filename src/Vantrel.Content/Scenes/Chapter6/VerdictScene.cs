using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter6.ChapterSix;

namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>
/// Scene 101, chapter 6: after the rose-nailing game. The opening follows the game (the rose hung, or carried
/// out); then the twins' verdict and question 2: letting them write her speech is the bad ending "Five
/// Stars, No Face", her own words start the twins' battle.
/// </summary>
public static class VerdictScene
{
    public const int Fight = 0;
    public const int Reviewed = 1;
    public const int OpenLost = 2;
    public const int OpenWon = 3;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1600, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(1606, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(1643, h => h.Add(s.Actions, static a => a.StopBCSound()));

        EventHook[] Verdict() => [.. s.Script(1611, 1626), s.Ask(s.Question("question_review", 1627, (1628, -1, true, Reviewed), (1629, -1, true, Fight)))];
        s.Groups(
            ("fight", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1630, 1637), s.Leave(CriticsBattle)]),
            ("reviewed", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1640, 1646), s.Ending(EndingReviewed, 1647, Story.StoryRoute.MainMenu)]),
            ("open_lost", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1606, 1610), .. Verdict()]),
            ("open_won", RoseHung, [.. s.Script(1600, 1605), .. Verdict()]));
    }
}

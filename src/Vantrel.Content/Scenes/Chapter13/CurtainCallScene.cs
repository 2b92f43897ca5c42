using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter13.ChapterThirteen;

namespace Vantrel.Content.Scenes.Chapter13;

/// <summary>
/// Scene 148, chapter 13: after the rehearsal. Its opening follows the game: the speech reached the footlights,
/// or slid into the wings, and then question 2 offers to try again from the top (back to scene 147) or leave it
/// for tonight. The curtain call follows question 1 (read aloud or mouthed) and one line chapter 11 (the flower
/// given to Love, or kept); the chapter ends and chapter 14 follows.
/// </summary>
public static class CurtainCallScene
{
    public const int Again = 0;
    public const int LeaveIt = 1;
    public const int Aloud = 2;
    public const int Mouthed = 3;
    public const int Star = 4;
    public const int LoveGiven = 5;
    public const int LoveKept = 6;
    public const int Way = 7;
    public const int OpenLost = 8;
    public const int OpenWon = 9;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1070, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(1080, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(1100, h => h.Add(s.Actions, static a => a.PlaySFXNoPitchRandom(5)));
        var again = s.Question("question_again", 1084, (1085, -1, true, Again), (1086, -1, true, LeaveIt));

        EventHook CurtainCall() => s.JumpBy(ReadAloud, Aloud, Mouthed);
        s.Groups(
            ("again", AlwaysSet, [s.Leave(Rehearsal)]),
            ("leave_it", AlwaysSet, [.. s.Script(1087, 1089), CurtainCall()]),
            ("aloud", AlwaysSet, [.. s.Script(1090, 1094), s.Jump(Star)]),
            ("mouthed", AlwaysSet, [.. s.Script(1095, 1099), s.Jump(Star)]),
            ("star", AlwaysSet, [.. s.Script(1100, 1101), s.JumpBy(LoveGivenFlower, LoveGiven, LoveKept)]),
            ("love_given", AlwaysSet, [s.ScriptLine(1102), s.Jump(Way)]),
            ("love_kept", AlwaysSet, [s.ScriptLine(1103), s.Jump(Way)]),
            ("way", AlwaysSet, [.. s.Script(1104, 1107), s.ChapterComplete(ChapterDone, NextChapter)]),
            ("open_lost", AlwaysSet, [.. s.Script(1080, 1083), s.Ask(again)]),
            ("open_won", RehearsalWon, [.. s.Script(1070, 1075), CurtainCall()]));
    }
}

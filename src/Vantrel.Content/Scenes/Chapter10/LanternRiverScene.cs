using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter10.ChapterTen;

namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>
/// Scene 133, chapter 10: the market's roof under the lantern river. Chapter 1's invitation, kept or left,
/// is in her pocket or not. Question 3, which later chapters read: letting the lantern go to grandmother
/// (flag 302 set) or keeping it for tomorrow (clear); both end the chapter and go on to chapter 11.
/// </summary>
public static class LanternRiverScene
{
    // Groups, in list order; the opening is last, where the start walk finds it first.
    public const int InvitationKept = 0;
    public const int InvitationLeft = 1;
    public const int LetGo = 2;
    public const int KeepLantern = 3;
    public const int Open = 4;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Menu, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(480, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(482, h => h.Add(s.Actions, TramBell, static (a, i) => a.PlaySFX(i)));
        s.OnLine(491, h => h.Add(s.Actions, LanternLit, static (a, i) => a.PlaySFX(i)));
        s.OnLine(492, h => h.Add(s.Actions, LanternRises, static (a, i) => a.PlaySFX(i)));
        var lantern = s.Question("question_lantern", 488, (489, LitForGrandmother, true, LetGo), (490, LitForGrandmother, false, KeepLantern));

        EventHook[] Choice() => [s.ScriptLine(487), s.Ask(lantern)];
        EventHook End() => s.ChapterComplete(ChapterDone, NextChapter, before: h => h.Add(s.Actions, static a => a.StopPlayTime()));
        s.Groups(
            ("invitation_kept", AlwaysSet, [s.ScriptLine(485), .. Choice()]),
            ("invitation_left", AlwaysSet, [s.ScriptLine(486), .. Choice()]),
            ("let_go", AlwaysSet, [.. s.Script(491, 494), s.ScriptLine(499), End()]),
            ("keep_lantern", AlwaysSet, [.. s.Script(495, 498), s.ScriptLine(499), End()]),
            ("open", AlwaysSet, [.. s.Script(480, 484), StoryBranch.If(s, KeptTheInvitation, InvitationKept, InvitationLeft)]));
    }
}

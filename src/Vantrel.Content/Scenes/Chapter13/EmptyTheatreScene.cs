using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter13.ChapterThirteen;

namespace Vantrel.Content.Scenes.Chapter13;

/// <summary>
/// Scene 146, chapter 13: the empty theatre. Its opening remembers chapter 12 (whether the Mirror once wore her
/// face); question 1, the carry-over, is whether she reads the speech aloud to the seats; one line follows
/// chapter 8's answer to grandmother's letter; then the twins explain the beats and the rehearsal begins.
/// </summary>
public static class EmptyTheatreScene
{
    public const int Aloud = 0;
    public const int Mouthed = 1;
    public const int Beats = 2;
    public const int LetterPosted = 3;
    public const int LetterKept = 4;
    public const int Rules = 5;
    public const int Stage = 6;
    public const int OpenOwnFace = 7;
    public const int OpenUnderstudy = 8;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1030, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(1047, h => h.Add(s.Actions, static a => a.PlaySFXNoPitchRandom(27)));
        var aloud = s.Question("question_aloud", 1042, (1043, ReadAloud, true, Aloud), (1044, ReadAloud, false, Mouthed));

        EventHook[] Opening(int first, int last) => [.. s.Script(1030, 1031), .. s.Script(first, last), s.Jump(Stage)];
        s.Groups(
            ("aloud", AlwaysSet, [.. s.Script(1045, 1049), s.Jump(Beats)]),
            ("mouthed", AlwaysSet, [.. s.Script(1050, 1054), s.Jump(Beats)]),
            ("beats", AlwaysSet, [.. s.Script(1055, 1058), s.JumpBy(LetterAnswerPosted, LetterPosted, LetterKept)]),
            ("letter_posted", AlwaysSet, [s.ScriptLine(1059), s.Jump(Rules)]),
            ("letter_kept", AlwaysSet, [s.ScriptLine(1060), s.Jump(Rules)]),
            ("rules", AlwaysSet, [.. s.Script(1061, 1064), s.Leave(Rehearsal)]),
            ("stage", AlwaysSet, [.. s.Script(1036, 1041), s.Ask(aloud)]),
            ("open_own_face", AlwaysSet, Opening(1034, 1035)),
            ("open_understudy", MirrorWoreHerFace, Opening(1032, 1033)));
    }
}

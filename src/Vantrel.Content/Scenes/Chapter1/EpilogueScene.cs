using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter1.ChapterOne;

namespace Vantrel.Content.Scenes.Chapter1;

/// <summary>
/// Scene 13, chapter 1: after the tea-party battle is won, the Hostess lets her guests go. The battle's win
/// hooks lead here. One line follows question 1 (what became of the invitation).
/// </summary>
public static class EpilogueScene
{
    public const int Lost = 0;
    public const int Kept = 1;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Menu, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(260, h => h.Add(s.Actions, static a => a.SaveGame()));

        IEnumerable<EventHook> Telling(int invitationLine) =>
        [
            .. s.Script(260, 266),
            s.ScriptLine(invitationLine),
            .. s.Script(269, 270),
            // The chapter is done, and with it the extras open (the practice arena, the skins): "Chapter
            // complete", then on into chapter 2, the hedge maze's garden gate.
            s.ChapterComplete(ChapterDone, NextChapter, before: h => h
                .Add(s.Actions, static a => a.StopPlayTime())
                .Add(s.Actions, FlagIndex.ExtrasUnlocked, static (a, f) => a.SetEventTrue(f))),
        ];

        s.Groups(
            ("epilogue_lost", AlwaysSet, [.. Telling(268)]),
            ("epilogue_kept", KeptInvitation, [.. Telling(267)]));
    }
}

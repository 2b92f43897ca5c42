using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter15.ChapterFifteen;

namespace Vantrel.Content.Scenes.Chapter15;

/// <summary>
/// Scene 165, chapter 15: a last walk through the town at dusk. Each stop reads a choice of an earlier chapter
/// and shows what came of it. Question 1: folding the speech into a lantern is the ending "The Lantern Takes
/// the Speech"; keeping it goes on to the night.
/// </summary>
public static class EveScene
{
    // Groups: two per keepsake (set, clear) in walk order, then the two answers, then the opening last, where
    // the start walk finds it first.
    public const int Lantern = 10;
    public const int KeepSpeech = 11;
    public const int Open = 12;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1401, h => h.Add(s.Actions, static a => a.SaveGame()));
        var speech = s.Question("question_speech", 1437, (1438, KeptSpeech, false, Lantern), (1439, KeptSpeech, true, KeepSpeech));

        // Each stop ends by going to the next stop's group for what the player chose back then; the last goes on
        // to the question.
        EventHook[] Stop(int i, int firstLine)
        {
            EventHook[] lines = [.. s.Script(firstLine, firstLine + 1)];
            return i + 1 < Keepsakes.Length ? [.. lines, By(s, i + 1)] : [.. lines, .. s.Script(1431, 1436), s.Ask(speech)];
        }
        var groups = new List<(string, int, EventHook[])>();
        for (var i = 0; i < Keepsakes.Length; i++)
        {
            groups.Add(($"stop{i}_set", AlwaysSet, Stop(i, Keepsakes[i].IfSet)));
            groups.Add(($"stop{i}_clear", AlwaysSet, Stop(i, Keepsakes[i].IfClear)));
        }
        groups.Add(("lantern", AlwaysSet, [.. s.Script(1440, 1444), s.Ending(EndingLantern, 1445, StoryRoute.MainMenu)]));
        groups.Add(("keep_speech", AlwaysSet, [.. s.Script(1446, 1450), s.Leave(Night)]));
        groups.Add(("open", AlwaysSet, [.. s.Script(1401, 1410), By(s, 0)]));
        s.Groups([.. groups]);
    }

    /// <summary>Goes to stop <paramref name="i"/>'s group for the flag as it is now: its "set" group or its "clear" one.</summary>
    private static EventHook By(StoryScene s, int i) =>
        new EventHook().Add(s.Ui, i, static (u, i) =>
            u.CallEventsDialogues(Game_Manager.instance is { } gm && gm.eventos[Keepsakes[i].Flag].done ? 2 * i : 2 * i + 1));
}

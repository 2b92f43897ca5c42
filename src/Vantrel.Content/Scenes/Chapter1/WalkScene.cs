using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter1.ChapterOne;

namespace Vantrel.Content.Scenes.Chapter1;

/// <summary>
/// Scene 11, chapter 1: the walk down the lane of leaning houses to the hedge arch. The invitation keeps
/// rewriting itself; the question is whether to keep it (bool flag <see cref="ChapterOne.KeptInvitation"/>).
/// </summary>
public static class WalkScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;

        s.OnLine(100, h => h.Add(s.Actions, static a => a.SaveGame()));
        // Line 128 follows only the answer that keeps the invitation: the achievement for keeping it.
        s.OnLine(128, h => h.Add(s.Actions, KeptItSafe, static (a, f) => a.EarnAchievementFlag(f)));
        // The teacup waltz drifts down the lane from line 111 on.
        s.OnLine(111, h => h.Add(s.Actions, MusicCatalogue.Menu, static (a, m) => a.PlayBCSound(m)));
        var q1 = s.Question("question_invitation", 125,
            (126, KeptInvitation, true, 1),
            (127, KeptInvitation, false, 2));

        s.Groups(
            ("lane", AlwaysSet, [.. s.Script(100, 124), s.Ask(q1)]),
            ("kept", AlwaysSet, [.. s.Script(128, 129), s.Jump(3)]),
            ("let_go", AlwaysSet, [.. s.Script(130, 131), s.Jump(3)]),
            ("arch", AlwaysSet, [.. s.Script(132, 137), s.Leave(TeaParty)]));
        s.Ui.index_event_group = 0;
    }
}

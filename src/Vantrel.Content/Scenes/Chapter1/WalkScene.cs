using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter1.ChapterOne;
using static Vantrel.Content.Scenes.Story.StoryArt;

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
        s.AddBackground("walk_to_party");

        var lane = s.Lines(100, Pictures("NNWWSWMNSSWNMMWSSMNWNWWWW")).ToList();
        StoryScene.Also(lane[0], h => h.Add(s.Actions, static a => a.SaveGame()));
        // The teacup waltz drifts down the lane from line 111 on.
        StoryScene.Also(lane[11], h => h.Add(s.Actions, MusicCatalogue.Menu, static (a, m) => a.PlayBCSound(m)));
        var q1 = s.Question("question_invitation", 125,
            (126, KeptInvitation, true, 1),
            (127, KeptInvitation, false, 2));

        s.Groups(
            ("lane", AlwaysSet, [.. lane, s.Ask(q1, TavioneWorried)]),
            ("kept", AlwaysSet, [.. s.Lines(128, Pictures("NW")), s.Jump(3)]),
            ("let_go", AlwaysSet, [.. s.Lines(130, Pictures("NS")), s.Jump(3)]),
            ("arch", AlwaysSet, [.. s.Lines(132, Pictures("NWWNMN")), s.Leave(TeaParty)]));
        s.Ui.index_event_group = 0;
    }
}

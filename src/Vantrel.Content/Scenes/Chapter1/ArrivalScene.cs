using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter1.ChapterOne;

namespace Vantrel.Content.Scenes.Chapter1;

/// <summary>Scene 10, chapter 1: Tavione wakes on a storybook at the edge of Vantrel and a paper bird brings her an invitation.</summary>
public static class ArrivalScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;

        // Waking in Vantrel is the first achievement. A new telling of the chapter starts from clear answers: flags outlive a playthrough, and the later
        // scenes choose their opening by them. Saved at once, so continuing comes back to this scene.
        s.OnLine(0, h => h
            .Add(s.Actions, KeptInvitation, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, AcceptedCup, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, static a => a.StartPlayTime())
            .Add(s.Actions, WokeInVantrel, static (a, f) => a.EarnAchievementFlag(f))
            .Add(s.Actions, static a => a.SaveGame()));
        s.Groups(("arrival", AlwaysSet, [.. s.Script(0, 34), s.Leave(Walk, save: false)]));
        s.Ui.index_event_group = 0;
    }
}

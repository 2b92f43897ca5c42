using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter8.ChapterEight;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// Scene 120, chapter 8: the street of mailboxes and the counter of the post office, where the Postmaster, a
/// clerk of rubber stamps, stamps tomorrow's date. Two lines follow chapter 1's invitation (kept, or thrown away
/// and returned); then he lets her through to the sorting room (scene 121).
/// </summary>
public static class PostOfficeScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(1, h => h.Add(s.Actions, static a => a.SaveGame()));
        // The stamps land with a thud.
        foreach (var stamp in new[] { 11, 16, 18 })
            s.OnLine(stamp, h => h.Add(s.Actions, static a => a.PlaySFXNoPitchRandom(2)));

        var invitation = StoryBranch.IsSet(Chapter1.ChapterOne.KeptInvitation) ? 15 : 17;
        s.Groups(("post_office", AlwaysSet,
        [
            .. s.Script(1, 14),
            .. s.Script(invitation, invitation + 1),
            .. s.Script(19, 25),
            s.Leave(SortingRoom),
        ]));
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter8.ChapterEight;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// Scene 121, chapter 8: the sorting room, drawn in layers behind the dialogue (<see cref="PaperPostRooms"/>).
/// The Ghost of the maze is glimpsed taking letters; its hum has five notes if she hummed back to it in
/// chapter 2, four if she ran. Question 1: following the Ghost to her pigeonhole, or searching the strips
/// herself by hand (scene 123); either way grandmother's letter is read in the slot room (scene 122).
/// </summary>
public static class SortingRoomScene
{
    public const int Follow = 0;
    public const int Search = 1;
    public const int Open = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Maze, out var s))
            return;
        s.Ui.use_next_events = true;
        var ghost = PaperPostRooms.SortingRoom(out var strips);
        s.OnLine(40, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(47, h => h.Add(ghost, static g => g.SetActive(true)));
        // It takes a letter, then another, from the strip it drifts over.
        var hum = StoryBranch.IsSet(Chapter2.ChapterTwo.HummedBack) ? 49 : 51;
        foreach (var take in new[] { 48, hum })
            s.OnLine(take, h => h.Add(strips[1], ghost.Transform, static (strip, g) => strip.TakeNearest(g)));
        s.OnLine(59, h => h.Add(ghost, static g => g.SetActive(false)));
        var follow = s.Question("question_follow", 55,
            (56, FollowedTheGhost, true, Follow),
            (57, FollowedTheGhost, false, Search));

        s.Groups(
            ("follow", AlwaysSet, [.. s.Script(58, 59), s.Leave(Slot)]),
            ("search", AlwaysSet, [.. s.Script(60, 61), s.Leave(CatchLetter)]),
            ("open", AlwaysSet, [.. s.Script(40, 48), .. s.Script(hum, hum + 1), .. s.Script(53, 54), s.Ask(follow)]));
    }
}

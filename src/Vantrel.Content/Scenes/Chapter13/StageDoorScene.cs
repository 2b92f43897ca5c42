using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter13.ChapterThirteen;

namespace Vantrel.Content.Scenes.Chapter13;

/// <summary>
/// Scene 145, chapter 13: the gallery's back door, where the twins have been waiting. Two lines follow chapter
/// 6's rose (still nailed on their wall, or come back through the door); then they offer her the empty theatre.
/// </summary>
public static class StageDoorScene
{
    public const int Door = 0;
    public const int RoseOut = 1;
    public const int RoseOnWall = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        // Flags outlive a play-through: this night's answers start unanswered.
        s.OnLine(1001, h => h
            .Add(s.Actions, ReadAloud, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, RehearsalWon, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, static a => a.SaveGame()));

        EventHook[] Opening(int first, int last) => [.. s.Script(1001, 1009), .. s.Script(first, last), s.Jump(Door)];
        s.Groups(
            ("door", AlwaysSet, [.. s.Script(1014, 1024), s.Leave(EmptyTheatre)]),
            ("rose_out", AlwaysSet, Opening(1012, 1013)),
            ("rose_on_wall", RoseHung, Opening(1010, 1011)));
    }
}

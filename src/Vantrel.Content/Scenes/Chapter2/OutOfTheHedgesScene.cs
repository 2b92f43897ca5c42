using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter2.ChapterTwo;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>
/// Scene 36, chapter 2's end: the clearing past the gate, where the ghost hums a tune with a note missing.
/// Humming it back (bool flag <see cref="HummedBack"/>) keeps the letter it drops; the last lines remember
/// whether the maze had to be tried again. The chapter is then done and the story goes on to chapter 3.
/// </summary>
public static class OutOfTheHedgesScene
{
    /// <summary>Where the story goes after this chapter: the wardrobe, once the build has it.</summary>
    public const int NextChapter = 60;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.OnLine(400, h => h.Add(s.Actions, static a => a.SaveGame()));
        var hum = s.Question("question_hum", 414, (415, HummedBack, true, 1), (416, HummedBack, false, 2));

        s.Groups(
            ("clearing", AlwaysSet, [.. s.Script(400, 413), s.Ask(hum)]),
            ("hummed", AlwaysSet, [.. s.Script(417, 422), s.Jump(3)]),
            ("ran", AlwaysSet, [.. s.Script(423, 427), s.Jump(3)]),
            ("hill", AlwaysSet, [.. s.Script(428, 437), StoryBranch.If(s, LostOnce, 4, 5)]),
            ("tried_again", AlwaysSet, [.. s.Script(438, 439), StoryBranch.If(s, HummedBack, 6, 7)]),
            ("first_try", AlwaysSet, [s.ScriptLine(442), StoryBranch.If(s, HummedBack, 6, 7)]),
            ("kept_letter", AlwaysSet, [s.ScriptLine(443), s.Jump(8)]),
            ("left_letter", AlwaysSet, [s.ScriptLine(444), s.Jump(8)]),
            ("up_the_hill", AlwaysSet, [.. s.Script(440, 441), s.ChapterComplete(ChapterDone, NextChapter)]));
        s.Ui.index_event_group = 0;
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter6.ChapterSix;

namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>
/// Scene 100, chapter 6: the twins' gallery. They show Tavione the frame kept for her; question 1 decides
/// whether she signs the rose that appears in it; then the frame goes onto the rail and the rose-nailing
/// game begins.
/// </summary>
public static class GalleryScene
{
    public const int Signed = 0;
    public const int Unsigned = 1;
    public const int Rail = 2;
    public const int Open = 3;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        // Flags outlive a play-through: a stale answer must not colour this one.
        s.OnLine(1500, h => h
            .Add(s.Actions, RoseHung, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, SignedPicture, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, static a => a.SaveGame()));

        var sign = s.Question("question_sign", 1530, (1531, SignedPicture, true, Signed), (1532, SignedPicture, false, Unsigned));
        s.Groups(
            ("signed", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1533, 1535), s.Jump(Rail)]),
            ("unsigned", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1536, 1538), s.Jump(Rail)]),
            ("rail", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1539, 1549), s.Leave(RoseNailing)]),
            ("open", Chapter1.ChapterOne.AlwaysSet, [.. s.Script(1500, 1529), s.Ask(sign)]));
    }
}

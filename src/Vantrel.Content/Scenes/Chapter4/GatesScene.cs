using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter4.ChapterFour;

namespace Vantrel.Content.Scenes.Chapter4;

/// <summary>
/// Scene 40, chapter 4: the gates of the Heart Fair and its midway, up to Love's roulette booth. Question 1
/// (pay with a paper heart, or crawl under the fence) decides how quickly the roulette turns and how Love
/// greets her.
/// </summary>
public static class GatesScene
{
    // Group indices, in list order; the opening is last, where the start walk finds it first.
    public const int Paid = 0;
    public const int Sneaked = 1;
    public const int Open = 2;

    public static void Build(World world)
    {
        if (!HeartFairStory.Begin(world, MusicCatalogue.Story, out var f))
            return;
        var s = f.Scene;

        // The midway is walked by both roads; only Love's greeting follows how she came in.
        IEnumerable<EventHook> Midway(int greeting) =>
        [
            .. f.Lines(922, 925), .. f.Lines(1010, 1011), .. f.Lines(926, 932), f.Line(1012), .. f.Lines(933, 937),
            f.Line(greeting), .. f.Lines(940, 941), s.Leave(Roulette),
        ];

        var open = f.Lines(901, 906).ToList();
        StoryScene.Also(open[0], h => h.Add(s.Actions, static a => a.SaveGame()));
        var way = s.Question("question_way_in", 912, (913, PaidTicket, true, Paid), (914, PaidTicket, false, Sneaked));

        s.Groups(
            ("paid", AlwaysSet, [.. f.Lines(915, 917), .. f.Lines(1008, 1009), .. Midway(938)]),
            ("sneaked", AlwaysSet, [.. f.Lines(918, 921), .. Midway(939)]),
            ("open", AlwaysSet, [.. open, .. f.Lines(1013, 1014), .. f.Lines(907, 911), f.Ask(way)]));
    }
}

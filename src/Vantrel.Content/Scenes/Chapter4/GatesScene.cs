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
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;

        // The midway is walked by both roads; only Love's greeting follows how she came in.
        IEnumerable<EventHook> Midway(int greeting) =>
        [
            .. s.Script(922, 925), .. s.Script(1010, 1011), .. s.Script(926, 932), s.ScriptLine(1012), .. s.Script(933, 937),
            s.ScriptLine(greeting), .. s.Script(940, 941), s.Leave(Roulette),
        ];

        s.OnLine(901, h => h.Add(s.Actions, static a => a.SaveGame()));
        var way = s.Question("question_way_in", 912, (913, PaidTicket, true, Paid), (914, PaidTicket, false, Sneaked));

        s.Groups(
            ("paid", AlwaysSet, [.. s.Script(915, 917), .. s.Script(1008, 1009), .. Midway(938)]),
            ("sneaked", AlwaysSet, [.. s.Script(918, 921), .. Midway(939)]),
            ("open", AlwaysSet, [.. s.Script(901, 906), .. s.Script(1013, 1014), .. s.Script(907, 911), s.Ask(way)]));
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter4.ChapterFour;

namespace Vantrel.Content.Scenes.Chapter4;

/// <summary>
/// Scene 46, chapter 4: after the roulette, Love walks Tavione to the carousel. The opening follows the arrow
/// (right or wrong); question 2 decides: riding with Love is the ending "Round and Round for Ever", saying no
/// starts the Love battle.
/// </summary>
public static class CarouselScene
{
    // Group indices, in list order. The flagged opening sits last: the start walk takes the last group whose
    // flag is set, so the right arrow's opening is met before the default one.
    public const int Ride = 0;
    public const int NoRight = 1;
    public const int NoWrong = 2;
    public const int OpenWrong = 3;
    public const int OpenRight = 4;

    public static void Build(World world)
    {
        if (!HeartFairStory.Begin(world, MusicCatalogue.Story, out var f))
            return;
        var s = f.Scene;

        IEnumerable<EventHook> Carousel(int noGroup)
        {
            var stay = s.Question("question_stay", 964, (965, -1, true, Ride), (966, -1, true, noGroup));
            return [.. f.Lines(952, 963), f.Ask(stay)];
        }
        IEnumerable<EventHook> Opening(int first, int last)
        {
            var lines = f.Lines(first, last).ToList();
            StoryScene.Also(lines[0], h => h.Add(s.Actions, static a => a.SaveGame()));
            return lines;
        }

        var ride = f.Lines(967, 973).ToList();
        // Line 970: the fair drains into the pink fog, and the music with it.
        StoryScene.Also(ride[3], h => h.Add(s.Actions, static a => a.StopBCSound()));

        s.Groups(
            ("ride", AlwaysSet, [.. ride, s.Leave(StoryRoute.MainMenu, saveFlag: EndingCarousel)]),
            ("no_right", AlwaysSet, [.. f.Lines(974, 979), f.Line(980), f.Line(982), s.Leave(LoveBattle)]),
            ("no_wrong", AlwaysSet, [.. f.Lines(974, 979), f.Line(981), f.Line(982), s.Leave(LoveBattle)]),
            ("open_wrong", AlwaysSet, [.. Opening(947, 951), .. Carousel(NoWrong)]),
            ("open_right", RouletteRight, [.. Opening(942, 946), .. Carousel(NoRight)]));
    }
}

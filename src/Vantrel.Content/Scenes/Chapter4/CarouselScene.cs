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
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;

        IEnumerable<EventHook> Carousel(int noGroup)
        {
            var stay = s.Question("question_stay", 964, (965, -1, true, Ride), (966, -1, true, noGroup));
            return [.. s.Script(952, 963), s.Ask(stay)];
        }
        // Each opening saves as it starts; at line 970 the fair drains into the pink fog, and the music with it.
        s.OnLine(942, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(947, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(970, h => h.Add(s.Actions, static a => a.StopBCSound()));
        IEnumerable<EventHook> Opening(int first, int last) => s.Script(first, last);
        var ride = s.Script(967, 972);

        s.Groups(
            ("ride", AlwaysSet, [.. ride, s.Ending(EndingCarousel, 973, StoryRoute.MainMenu)]),
            ("no_right", AlwaysSet, [.. s.Script(974, 979), s.ScriptLine(980), s.ScriptLine(982), s.Leave(LoveBattle)]),
            ("no_wrong", AlwaysSet, [.. s.Script(974, 979), s.ScriptLine(981), s.ScriptLine(982), s.Leave(LoveBattle)]),
            ("open_wrong", AlwaysSet, [.. Opening(947, 951), .. Carousel(NoWrong)]),
            ("open_right", RouletteRight, [.. Opening(942, 946), .. Carousel(NoRight)]));
    }
}

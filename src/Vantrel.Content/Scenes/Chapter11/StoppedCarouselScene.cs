using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter11.ChapterEleven;

namespace Vantrel.Content.Scenes.Chapter11;

/// <summary>
/// Scene 136, chapter 11: Love waiting on the stopped carousel, the darker waltz under it. The arrow from
/// chapter 4's wheel is remembered. Question 2: a dance first, or asking why it must be a fight; either way
/// the swords rise and the rematch begins.
/// </summary>
public static class StoppedCarouselScene
{
    public const int GoldArrow = 0;
    public const int GreyArrow = 1;
    public const int Waiting = 2;
    public const int Dance = 3;
    public const int Why = 4;
    public const int Roses = 5;
    public const int Open = 6;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.LoveAfterDark, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(632, h => h.Add(s.Actions, static a => a.SaveGame()));
        var ask = s.Question("question_last_round", 652, (653, Danced, true, Dance), (654, Danced, false, Why));

        s.Groups(
            ("gold_arrow", AlwaysSet, [s.ScriptLine(639), s.Jump(Waiting)]),
            ("grey_arrow", AlwaysSet, [s.ScriptLine(640), s.Jump(Waiting)]),
            ("waiting", AlwaysSet, [.. s.Script(641, 651), s.Ask(ask)]),
            ("dance", AlwaysSet, [.. s.Script(655, 660), s.Jump(Roses)]),
            ("why", AlwaysSet, [.. s.Script(661, 665), s.Jump(Roses)]),
            ("roses", AlwaysSet, [.. s.Script(666, 669), s.Leave(Rematch)]),
            ("open", AlwaysSet, [.. s.Script(632, 638), StoryBranch.If(s, Chapter4.ChapterFour.RouletteRight, GoldArrow, GreyArrow)]));
    }
}

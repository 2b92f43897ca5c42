using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter10.ChapterTen;

namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>
/// Scene 132, chapter 10: Wick's stall at the end of the market street. Wick reads what Tavione carries
/// (chapter 8's answer posted or not, chapter 7's letter read or sealed) and names the prices. Question 2:
/// trading her voice for the big lantern is the ending "Sold for a Song"; keeping it buys a small lantern,
/// paid with the little lantern from the gate when she told it something, and on to the roof.
/// </summary>
public static class WickStallScene
{
    // Groups, in list order; the opening is last, where the start walk finds it first.
    public const int Posted = 0;
    public const int Unposted = 1;
    public const int LetterRead = 2;
    public const int LetterSealed = 3;
    public const int TradeVoice = 4;
    public const int KeepVoice = 5;
    public const int LittleLanternPays = 6;
    public const int GoodbyePays = 7;
    public const int Open = 8;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(440, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(463, h => h.Add(s.Actions, LanternRises, static (a, i) => a.PlaySFX(i)));
        var voice = s.Question("question_voice", 458, (459, -1, true, TradeVoice), (460, -1, true, KeepVoice));

        EventHook Letter() => StoryBranch.If(s, ReadTheTowerLetter, LetterRead, LetterSealed);
        EventHook[] Prices() => [.. s.Script(451, 457), s.Ask(voice)];
        s.Groups(
            ("posted", AlwaysSet, [.. s.Script(445, 446), Letter()]),
            ("unposted", AlwaysSet, [.. s.Script(447, 448), Letter()]),
            ("letter_read", AlwaysSet, [s.ScriptLine(449), .. Prices()]),
            ("letter_sealed", AlwaysSet, [s.ScriptLine(450), .. Prices()]),
            ("trade_voice", AlwaysSet, [.. s.Script(461, 466), s.Ending(EndingSoldForASong, 467, StoryRoute.MainMenu)]),
            ("keep_voice", AlwaysSet, [.. s.Script(468, 470), StoryBranch.If(s, ToldTheLittleLantern, LittleLanternPays, GoodbyePays)]),
            ("little_lantern_pays", AlwaysSet, [.. s.Script(471, 472), s.Leave(River)]),
            ("goodbye_pays", AlwaysSet, [.. s.Script(473, 474), s.Leave(River)]),
            ("open", AlwaysSet, [.. s.Script(440, 444), StoryBranch.If(s, PostedTheAnswer, Posted, Unposted)]));
    }
}

using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter10.ChapterTen;

namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>
/// Scene 130, chapter 10: the market gate at night and the paper tram going round. The tram's back seat shows
/// whether chapter 9's letters were given back to the Ghost. Question 1: telling the little lantern by the
/// gate something never said (it follows her and pays later), or keeping it; both go on to the walk.
/// </summary>
public static class MarketGateScene
{
    // Groups, in list order; the opening is last, where the start walk finds it first.
    public const int GhostAboard = 0;
    public const int EnvelopeAboard = 1;
    public const int Whisper = 2;
    public const int KeepIt = 3;
    public const int Open = 4;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Menu, out var s))
            return;
        s.Ui.use_next_events = true;
        // The chapter's play time runs from its first line to "Chapter complete" on the roof.
        s.OnLine(401, h => h.Add(s.Actions, static a => a.StartPlayTime()).Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(405, h => h.Add(s.Actions, TramBell, static (a, i) => a.PlaySFX(i)));
        s.OnLine(420, h => h.Add(s.Actions, LanternLit, static (a, i) => a.PlaySFX(i)));
        var little = s.Question("question_little_lantern", 416, (417, ToldTheLittleLantern, true, Whisper), (418, ToldTheLittleLantern, false, KeepIt));

        EventHook[] ByTheGate() => [.. s.Script(413, 415), s.Ask(little)];
        s.Groups(
            ("ghost_aboard", AlwaysSet, [.. s.Script(409, 410), .. ByTheGate()]),
            ("envelope_aboard", AlwaysSet, [.. s.Script(411, 412), .. ByTheGate()]),
            ("whisper", AlwaysSet, [.. s.Script(419, 420), s.Leave(Walk)]),
            ("keep_it", AlwaysSet, [.. s.Script(421, 422), s.Leave(Walk)]),
            ("open", AlwaysSet, [.. s.Script(401, 408), StoryBranch.If(s, GaveTheLettersBack, GhostAboard, EnvelopeAboard)]));
    }
}

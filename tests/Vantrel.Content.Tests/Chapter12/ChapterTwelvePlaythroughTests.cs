using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter12;
using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Chapter3;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter12;

/// <summary>
/// The twelfth chapter from its first line to each of its ends, with the keyboard only, driven from one table of
/// answers: the ribbon of chapter 3, the Mirror's offer, and whether she stays with the sleeping glass.
/// </summary>
public class ChapterTwelvePlaythroughTests
{
    public enum End { Understudy, Gentlest, ChapterDone }

    public static TheoryData<bool, int, int, End> Roads => new()
    {
        { true, 1, 0, End.Understudy },    // lets the Mirror wear her face tomorrow
        { false, 2, 1, End.Gentlest },     // dresses herself, then stays until the glass sleeps
        { true, 2, 2, End.ChapterDone },   // says goodnight: the road goes on into chapter 13 (its stage door)
        { false, 2, 2, End.ChapterDone },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_through_the_chapter_reaches_its_end(bool keptRibbon, int offer, int sit, End end)
    {
        using var w = new Wardrobe(ChapterTwelve.Street, record: gm => gm.eventos[ChapterThree.KeptRibbon].done = keptRibbon);
        var d = new StoryDriver(w.Host);
        d.WaitForScene(ChapterTwelve.Street);
        Assert.Equal(ChapterTwelve.Street, w.Install.Saved()!.eventos_int![IntIndex.ContinueScene]);
        d.ReadUntilQuestionOrLeave(ChapterTwelve.Street);
        // The ribbon of chapter 3 is still on her wrist, or gone from the handle.
        Assert.True(d.InBacklog(keptRibbon ? 807 : 808, EpisodeText.E3));
        Assert.False(d.InBacklog(keptRibbon ? 808 : 807, EpisodeText.E3));

        d.WaitForScene(ChapterTwelve.FittingRoom);
        d.ReadUntilQuestionOrLeave(ChapterTwelve.FittingRoom);
        d.Answer(offer);
        var saved = () => w.Install.Saved()!.eventos!;
        if (end == End.Understudy)
        {
            Assert.Equal(Line(d, 872), d.ReadToCard().title!.text);
            d.ReadUntilQuestionOrLeave(ChapterTwelve.FittingRoom);
            Assert.True(w.Host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
            Assert.True(saved()[ChapterTwelve.EndingUnderstudy]);
            Assert.Contains(ChapterTwelve.EndingUnderstudy, FlagIndex.Endings);
            Assert.False(saved()[ChapterTwelve.ChapterDone]);
            return;
        }

        d.ReadUntilQuestionOrLeave(ChapterTwelve.FittingRoom);
        Assert.True(w.Host.RunUntil(() => d.Scene == ChapterTwelve.SecondFitting, 200));
        foreach (var round in SecondFittingScene.Rounds)
        {
            w.WaitForChoosing();
            Assert.Equal(d.Manager.dialogues!.GetLine(round.Theme, EpisodeText.E3), w.Title);
            w.Dress(round.Clothes);
            w.Tap(Key.Enter);
        }
        d.WaitForScene(ChapterTwelve.SleepingGlass);
        Assert.True(saved()[ChapterTwelve.FittingFinished]);
        d.ReadUntilQuestionOrLeave(ChapterTwelve.SleepingGlass);
        d.Answer(sit);
        // The gentlest ending's card carries its title; the chapter's end says it is complete over its name.
        var card = d.ReadToCard();
        Assert.Equal(end == End.Gentlest ? Line(d, 909) : d.Manager.dialogues!.GetDialogues2(ChapterTwelve.ChapterName), card.title!.text);
        d.ReadUntilQuestionOrLeave(ChapterTwelve.SleepingGlass);
        var next = end == End.Gentlest ? MainMenuScene.Index : ChapterTwelve.NextChapter;
        Assert.True(w.Host.RunUntil(() => d.Scene == next, 200), $"scene {d.Scene}, not {next}");
        Assert.Equal(end == End.Gentlest, saved()[ChapterTwelve.EndingGentlest]);
        Assert.Equal(end == End.ChapterDone, saved()[ChapterTwelve.ChapterDone]);
        Assert.True(d.InBacklog(end == End.Gentlest ? 908 : 929, EpisodeText.E3));
        if (end == End.Gentlest)
            Assert.Contains(ChapterTwelve.EndingGentlest, FlagIndex.Endings);
    }

    private static string Line(StoryDriver d, int index) => d.Manager.dialogues!.GetLine(index, EpisodeText.E3);

    [Fact]
    public void A_skipped_fitting_goes_on_to_the_sleeping_glass_without_the_finished_flag()
    {
        using var w = new Wardrobe(ChapterTwelve.SecondFitting);
        Assert.Equal(ChapterTwelve.SleepingGlass, w.Game.scene_after);
        Assert.Equal(4, w.Game.presets.Length);
        w.WaitForChoosing();
        w.Game.SkipMinigame();
        Assert.True(w.Host.RunUntil(() => w.World.ActiveSceneIndex == ChapterTwelve.SleepingGlass, 200));
        Assert.False(w.Manager.eventos[ChapterTwelve.FittingFinished].done);
    }
}

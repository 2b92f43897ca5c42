using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Chapter3;

/// <summary>The third chapter from its first line to its end, with the keyboard only, down each road through its questions.</summary>
public class ChapterThreePlaythroughTests
{
    [Theory]
    [InlineData(1, 2, 2)] // took the ribbon, chose for herself, walked on: the gate opens for the ribbon
    [InlineData(2, 2, 2)] // left the ribbon: the gate opens for the flower clip
    [InlineData(1, 1, 0)] // let the Mirror choose: "Dressed for Everyone"
    [InlineData(2, 2, 1)] // stepped into the glass: "The Reflection"
    public void Every_road_through_the_chapter_reaches_its_end(int ribbon, int choose, int glass)
    {
        using var w = new Wardrobe(ChapterThree.Street, record: gm => gm.eventos[ChapterThree.KeptRibbon].done = ribbon == 2);
        var d = new StoryDriver(w.Host);
        d.WaitForScene(ChapterThree.Street);
        // Its first step saves, so continuing comes back to it.
        Assert.Equal(ChapterThree.Street, w.Install.Saved()!.eventos_int![IntIndex.ContinueScene]);
        Assert.False(d.Manager.eventos[ChapterThree.KeptRibbon].done);
        d.ReadUntilQuestionOrLeave(ChapterThree.Street);
        d.Answer(ribbon);
        d.ReadUntilQuestionOrLeave(ChapterThree.Street);
        Assert.Equal(ribbon == 1, d.Manager.eventos[ChapterThree.KeptRibbon].done);
        Assert.True(d.InBacklog(ribbon == 1 ? 643 : 646));

        d.WaitForScene(ChapterThree.Room);
        Assert.Equal(ribbon == 1, w.Install.Saved()!.eventos![ChapterThree.KeptRibbon]);
        d.ReadUntilQuestionOrLeave(ChapterThree.Room);
        Assert.True(d.InBacklog(689)); // the hint about the slippers
        d.Answer(choose);
        d.ReadUntilQuestionOrLeave(ChapterThree.Room);
        if (choose == 1)
        {
            Assert.True(w.Host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
            // The ending's title is on its card, not in the backlog.
            Assert.True(d.InBacklog(737));
            Assert.False(d.InBacklog(738));
            Assert.True(w.Install.Saved()!.eventos![ChapterThree.EndingDressedForEveryone]);
            Assert.Contains(ChapterThree.EndingDressedForEveryone, FlagIndex.Endings);
            return;
        }

        Assert.True(w.Host.RunUntil(() => d.Scene == ChapterThree.DressUp, 200));
        for (var r = 0; r < 3; r++)
        {
            w.WaitForChoosing();
            w.Dress(DressUpScene.Rounds[r].Clothes);
            w.Tap(Key.Enter);
        }
        d.WaitForScene(ChapterThree.HeartGate);
        Assert.Equal(1, w.PerfectReports);
        Assert.True(d.Manager.eventos[ChapterThree.DressUpFinished].done);

        var heart = d.Screen!;
        Assert.Equal(ribbon == 1 ? HeartGateScene.OpenKept : HeartGateScene.OpenLeft, heart.index_event_group);
        d.ReadUntilQuestionOrLeave(ChapterThree.HeartGate);
        d.Answer(glass);
        d.ReadUntilQuestionOrLeave(ChapterThree.HeartGate);
        // Into the glass is an ending (back to the menu); through the heart gate the story goes on into chapter 4.
        var next = glass == 1 ? MainMenuScene.Index : ChapterThree.NextChapter;
        Assert.True(w.Host.RunUntil(() => d.Scene == next, 200));
        var saved = w.Install.Saved()!;
        if (glass == 1)
        {
            Assert.True(d.InBacklog(857));
            Assert.False(d.InBacklog(858));
            Assert.True(saved.eventos![ChapterThree.EndingReflection]);
            Assert.False(saved.eventos![ChapterThree.ChapterDone]);
            return;
        }
        Assert.True(d.InBacklog(ribbon == 1 ? 806 : 809));
        Assert.False(d.InBacklog(ribbon == 1 ? 809 : 806));
        Assert.True(d.InBacklog(820));
        Assert.True(saved.eventos![ChapterThree.ChapterDone]);
        Assert.False(saved.eventos![ChapterThree.EndingReflection]);
    }
}

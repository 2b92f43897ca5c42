using Vantrel.Content.Menus;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.Chapter15;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Chapter14;

/// <summary>The fifteenth chapter played from its first scene to each of its ends, with earlier choices set or clear.</summary>
public class EvePlaythroughTests
{
    /// <summary>
    /// One row per road: whether the earlier chapters' keepsakes were kept (all set or all clear), the answer
    /// about the speech and about sleep (0 when not reached), the ending it sets (-1 for none) and whether the
    /// chapter is done.
    /// </summary>
    public static TheoryData<bool, int, int, int, bool> Roads => new()
    {
        { true, 1, 0, ChapterFifteen.EndingLantern, false },
        { false, 2, 1, ChapterFifteen.EndingAwake, false },
        { true, 2, 2, -1, true },
        { false, 2, 2, -1, true },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_of_the_eve_reads_the_earlier_choices_and_reaches_its_end(bool kept, int speech, int sleep, int ending, bool done)
    {
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            foreach (var k in ChapterFifteen.Keepsakes)
                gm.eventos[k.Flag].done = kept;
        });
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterFifteen.Eve);
        d.WaitForScene(ChapterFifteen.Eve);
        d.ReadUntilQuestionOrLeave(ChapterFifteen.Eve);
        Assert.True(d.QuestionShowing);

        // Each stop showed the line for the choice made back then, and not the other one.
        foreach (var k in ChapterFifteen.Keepsakes)
        {
            Assert.Contains(d.Manager.dialogues!.GetDialogues3(kept ? k.IfSet : k.IfClear), d.Manager.textos_backlog);
            Assert.DoesNotContain(d.Manager.dialogues!.GetDialogues3(kept ? k.IfClear : k.IfSet), d.Manager.textos_backlog);
        }
        d.Answer(speech);
        d.ReadUntilQuestionOrLeave(ChapterFifteen.Eve);
        if (sleep > 0)
        {
            d.WaitForScene(ChapterFifteen.Night);
            d.ReadUntilQuestionOrLeave(ChapterFifteen.Night);
            Assert.True(d.QuestionShowing);
            d.Answer(sleep);
            d.ReadUntilQuestionOrLeave(ChapterFifteen.Night);
        }

        // Sleeping goes on to the last night (the menu if a build lacks it); the endings go back to the menu.
        var next = done ? Content.Scenes.Story.StoryRoute.Resolve(host.World, ChapterFifteen.NextChapter) : MainMenuScene.Index;
        Assert.True(host.RunUntil(() => d.Scene == next, 240));
        var saved = install.Saved()!;
        foreach (var e in new[] { ChapterFifteen.EndingLantern, ChapterFifteen.EndingAwake })
            Assert.Equal(e == ending, saved.eventos[e]);
        Assert.Equal(done, saved.eventos[ChapterFifteen.ChapterDone]);
        Assert.Equal(speech == 2, saved.eventos[ChapterFifteen.KeptSpeech]);
        // The earlier chapters' flags are read, never written.
        Assert.Equal(kept, saved.eventos[ChapterOne.KeptInvitation]);
    }

    [Fact]
    public void The_card_opens_after_chapter_fourteen()
    {
        var card = ChapterCatalogue.Chapters.Single(c => c.Name == ChapterFifteen.ChapterName);
        Assert.Equal(Content.Scenes.Chapter14.ChapterFourteen.ChapterDone, card.Episodes[0].UnlockFlag);
        Assert.Equal(ChapterFifteen.Eve, card.Episodes[0].Scene);
    }
}

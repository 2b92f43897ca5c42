using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter1;

/// <summary>The whole first chapter, played with the keyboard only, down each road through its three questions.</summary>
public class ChapterPlaythroughTests
{
    private static StoryDriver NewGame(Install install, out Vantrel.Engine.Hosting.HeadlessHost host)
    {
        host = install.Start();
        var d = new StoryDriver(host);
        Assert.True(host.RunUntil(() => d.Scene == 72, 200));
        host.RunFrames(3);
        d.Tap(Key.Space);
        d.WaitForScene(ChapterOne.Arrival);
        return d;
    }

    // The backlog holds lines as shown: a spoken line with its speaker's name laid out above it.
    private static bool InBacklog(StoryDriver d, int line)
    {
        var tables = d.Manager.dialogues!;
        var shown = UI_Gameplay.AdjustWithName(tables.GetDialogues(line), tables.GetNameCharacter(line, EpisodeText.E1));
        return d.Manager.textos_backlog.Contains(shown);
    }

    [Theory]
    [InlineData(1, 1, 2)] // kept the invitation, sipped, said no: the battle
    [InlineData(2, 2, 2)] // let it go, only held the cup, said no
    [InlineData(1, 2, 1)] // kept it, held the cup, stayed: the bad ending
    [InlineData(2, 1, 1)] // let it go, sipped, stayed
    public void Every_road_through_the_chapter_reaches_its_end(int invitation, int cup, int stay)
    {
        var install = new Install();
        var d = NewGame(install, out var host);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(ChapterOne.Arrival);
            d.WaitForScene(ChapterOne.Walk);
            Assert.Contains(d.Manager.dialogues!.GetDialogues(34), d.Manager.textos_backlog);
            // Each story scene is where the game continues, and its first step saves that.
            Assert.Equal(ChapterOne.Walk, d.Manager.eventos_int[IntIndex.ContinueScene].value);
            Assert.Equal(ChapterOne.Walk, install.Saved()!.eventos_int![IntIndex.ContinueScene]);

            d.ReadUntilQuestionOrLeave(ChapterOne.Walk);
            Assert.True(d.QuestionShowing);
            d.Answer(invitation);
            d.ReadUntilQuestionOrLeave(ChapterOne.Walk);
            Assert.Equal(invitation == 1, d.Manager.eventos[ChapterOne.KeptInvitation].done);
            Assert.True(InBacklog(d, invitation == 1 ? 128 : 130));
            Assert.False(InBacklog(d, invitation == 1 ? 130 : 128));
            // The walk saves as it ends, so the answer is in the file before the party starts.
            Assert.Equal(invitation == 1, install.Saved()!.eventos![ChapterOne.KeptInvitation]);

            d.WaitForScene(ChapterOne.TeaParty);
            var party = d.Screen!;
            Assert.Equal(invitation == 1 ? TeaPartyScene.OpenKept : TeaPartyScene.OpenLost, party.index_event_group);
            d.ReadUntilQuestionOrLeave(ChapterOne.TeaParty);
            Assert.True(InBacklog(d, invitation == 1 ? 211 : 213));
            d.Answer(cup);
            d.ReadUntilQuestionOrLeave(ChapterOne.TeaParty);
            Assert.Equal(cup == 1, d.Manager.eventos[ChapterOne.AcceptedCup].done);
            Assert.True(InBacklog(d, cup == 1 ? 241 : 242));
            d.Answer(stay);
            d.ReadUntilQuestionOrLeave(ChapterOne.TeaParty);

            // "No" leads to the tea-party battle; "one more cup" to the bad ending, its card (its title there, not
            // in the backlog), and on a press the main menu.
            var next = stay == 1 ? MainMenuScene.Index : ChapterOne.TeaPartyBattle;
            Assert.True(host.RunUntil(() => d.Scene == next, 120));
            var saved = install.Saved()!;
            if (stay == 1)
            {
                Assert.True(InBacklog(d, 297));
                Assert.False(InBacklog(d, 298));
                Assert.True(saved.eventos![ChapterOne.EndingOneMoreCup]);
            }
            else
            {
                Assert.True(InBacklog(d, invitation == 1 ? 252 : 253));
                Assert.True(InBacklog(d, 256));
                Assert.False(saved.eventos![ChapterOne.EndingOneMoreCup]);
            }
            Assert.Equal(invitation == 1, saved.eventos[ChapterOne.KeptInvitation]);
            Assert.Equal(cup == 1, saved.eventos[ChapterOne.AcceptedCup]);
        }
    }

    [Theory]
    [InlineData(true, 267)]
    [InlineData(false, 268)]
    public void The_epilogue_remembers_the_invitation_and_closes_the_chapter(bool kept, int invitationLine)
    {
        var install = new Install();
        var d = NewGame(install, out var host);
        using (host)
        {
            d.Manager.eventos[ChapterOne.KeptInvitation].done = kept;
            host.World.LoadScene(ChapterOne.Epilogue);
            d.WaitForScene(ChapterOne.Epilogue);
            d.ReadUntilQuestionOrLeave(ChapterOne.Epilogue);

            Assert.True(InBacklog(d, invitationLine));
            Assert.False(InBacklog(d, kept ? 268 : 267));
            Assert.True(InBacklog(d, 270));
            Assert.True(install.Saved()!.eventos![ChapterOne.ChapterDone]);
            Assert.False(d.Manager.addTime);
        }
    }
}

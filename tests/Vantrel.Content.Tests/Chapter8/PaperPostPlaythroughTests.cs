using Vantrel.Content.Menus;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Content.Scenes.Chapter7;
using Vantrel.Content.Scenes.Chapter8;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter8;

/// <summary>
/// The eighth chapter played with the keyboard from the street of mailboxes to each of its ends, driven from one
/// table: what earlier chapters left behind (the invitation, the hum, the letter on the landing) and the three
/// answers (follow the Ghost, write back or keep the page blank, post the letter to herself or give it away).
/// </summary>
public class PaperPostPlaythroughTests
{
    public sealed record Road(bool KeptInvitation, bool HummedBack, bool ReadTheLetter, int Follow, int Page, int Post)
    {
        public bool Ending => Post == 1;

        public bool Answered => Page == 1;

        /// <summary>The lines this road must show, and the lines of the roads not taken that it must not.</summary>
        public (int[] Shown, int[] NotShown) Lines()
        {
            var shown = new List<int> { KeptInvitation ? 15 : 17, HummedBack ? 49 : 51, Follow == 1 ? 70 : 71, ReadTheLetter ? 82 : 83, Answered ? 97 : 101 };
            var not = new List<int> { KeptInvitation ? 17 : 15, HummedBack ? 51 : 49, Follow == 1 ? 71 : 70, ReadTheLetter ? 83 : 82, Answered ? 101 : 97 };
            if (Ending)
            {
                shown.Add(118);
                not.Add(124);
            }
            else
            {
                shown.AddRange([Answered ? 124 : 125, 130]);
                not.AddRange([Answered ? 125 : 124, 113]);
            }
            return ([.. shown], [.. not]);
        }
    }

    public static TheoryData<Road> Roads => new()
    {
        new Road(true, true, true, 1, 1, 2),      // follows the Ghost, writes back, gives the letter away: the road on
        new Road(false, false, false, 2, 2, 2),   // searches the strips, keeps the page blank, gives the letter away
        new Road(true, false, true, 2, 1, 1),     // writes back, then posts the letter to herself: "Return to Sender"
        new Road(false, true, false, 1, 2, 1),
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_from_the_mailbox_street_reaches_its_end(Road road)
    {
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[ChapterOne.KeptInvitation].done = road.KeptInvitation;
            gm.eventos[ChapterTwo.HummedBack].done = road.HummedBack;
            gm.eventos[ChapterSeven.ReadTheLetter].done = road.ReadTheLetter;
            gm.eventos[ChapterSeven.ChapterDone].done = true;
        });
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterEight.PostOffice);
        d.WaitForScene(ChapterEight.PostOffice);
        Assert.Equal(ChapterEight.PostOffice, install.Saved()!.eventos_int![IntIndex.ContinueScene]);
        d.ReadUntilQuestionOrLeave(ChapterEight.PostOffice);

        d.WaitForScene(ChapterEight.SortingRoom);
        // The strips slide and the postcards shuttle while she reads.
        var letter = d.World.FindObjectOfType<CintaMovement>()!.Transform;
        var card = d.World.FindObjectOfType<RotatorCard>()!.Transform;
        var (y, x) = (letter.Position.Y, card.LocalPosition.X);
        d.ReadUntilQuestionOrLeave(ChapterEight.SortingRoom);
        Assert.NotEqual(y, letter.Position.Y);
        Assert.NotEqual(x, card.LocalPosition.X);
        Assert.True(d.World.Find("Ghost")!.ActiveSelf, "the Ghost is glimpsed before the question");
        // It took two letters off the strip it drifts over.
        Assert.Equal(2, d.World.FindObjectsOfType<CintaMovement>(includeInactive: true).Count(c => !c.SceneObject.ActiveSelf));
        // The question and its answers are the chapter's own lines (D3), not the lines of the same number in D1.
        var tables = d.Manager.dialogues!;
        Assert.Equal(tables.GetLine(55, EpisodeText.E3), d.Manager.textos_backlog[^1]);
        Assert.Equal((tables.GetLine(56, EpisodeText.E3), tables.GetLine(57, EpisodeText.E3)), (d.Screen!.q1!.question!.text, d.Screen.q2!.question!.text));
        d.Answer(road.Follow);
        d.ReadUntilQuestionOrLeave(ChapterEight.SortingRoom);
        Assert.Equal(road.Follow == 1, d.Manager.eventos[ChapterEight.FollowedTheGhost].done);
        if (road.Follow == 2)
        {
            // Searching herself: her letter is caught on the strips by hand before the slot room.
            Assert.True(host.RunUntil(() => d.Scene == ChapterEight.CatchLetter && d.World.FindObjectOfType<LetterCatch>() is not null, 240));
            CatchHerLetter(d, missFirst: road.Page == 2);
            Assert.True(install.Saved()!.eventos[ChapterEight.CaughtHerLetter]);
            Assert.Equal(road.Page == 2 ? 1 : 0, install.Saved()!.eventos_int![ChapterEight.LettersMissed]);
        }

        d.WaitForScene(ChapterEight.Slot);
        var reducers = d.World.FindObjectsOfType<ReduceObject>(includeInactive: true);
        var answer = reducers.Single(r => r.SceneObject.Name == "answer");
        var toHerself = reducers.Single(r => r.SceneObject.Name == "to herself");
        d.ReadUntilQuestionOrLeave(ChapterEight.Slot);
        d.Answer(road.Page);
        d.ReadUntilQuestionOrLeave(ChapterEight.Slot);
        // Posted, her answer went into the slot in three pushes; kept blank, it never left the desk.
        Assert.Equal(road.Answered ? 0.36f : 1f, answer.Transform.LocalScale.X, 0.001f);
        Assert.False(answer.SceneObject.ActiveSelf);
        d.Answer(road.Post);

        var saved = () => install.Saved()!.eventos!;
        if (road.Ending)
        {
            var ending = d.ReadToCard();
            Assert.Equal(d.Manager.dialogues!.GetLine(119, EpisodeText.E3), ending.title!.text);
            Assert.Equal(0.216f, toHerself.Transform.LocalScale.Y, 0.001f);
            d.ReadUntilQuestionOrLeave(ChapterEight.Slot);
            Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
            Assert.True(saved()[ChapterEight.EndingReturnToSender]);
            Assert.Contains(ChapterEight.EndingReturnToSender, FlagIndex.Endings);
        }
        else
        {
            var complete = d.ReadToCard();
            Assert.Equal(d.Manager.dialogues!.GetDialogues2(ChapterEight.ChapterName), complete.title!.text);
            Assert.Equal(1f, toHerself.Transform.LocalScale.Y, 0.001f);
            d.ReadUntilQuestionOrLeave(ChapterEight.Slot);
            // Chapter 9 follows; until it is in the build, the main menu takes its place.
            Assert.True(host.RunUntil(() => d.Scene == ChapterEight.NextChapter || d.Scene == MainMenuScene.Index, 200));
            Assert.False(saved()[ChapterEight.EndingReturnToSender]);
        }
        Assert.Equal(!road.Ending, saved()[ChapterEight.ChapterDone]);
        Assert.Equal(road.Follow == 2, saved()[ChapterEight.CaughtHerLetter]);
        // The carry-over is saved whichever way the chapter ends.
        Assert.Equal(road.Answered, saved()[ChapterEight.AnsweredGrandmother]);
        Assert.Equal(road.Follow == 1, saved()[ChapterEight.FollowedTheGhost]);

        var (shown, notShown) = road.Lines();
        foreach (var line in shown)
            Assert.True(d.InBacklog(line, EpisodeText.E3), $"line {line} is not in the backlog");
        foreach (var line in notShown)
            Assert.False(d.InBacklog(line, EpisodeText.E3), $"line {line} is in the backlog");
    }

    /// <summary>
    /// Plays the catch with the arrows and Space as a player would: follows her letter's strip, and reaches in
    /// as it crosses the line (once too early first, when asked to miss).
    /// </summary>
    private static void CatchHerLetter(StoryDriver d, bool missFirst)
    {
        var game = d.World.FindObjectOfType<LetterCatch>()!;
        var letter = game.letter!.Transform;
        if (missFirst)
            d.Tap(Key.Space);
        for (var frame = 0; frame < 3000 && !game.Caught; frame++)
        {
            if (game.lane != game.letter_lane)
                d.Tap(game.lane < game.letter_lane ? Key.Right : Key.Left);
            else if (MathF.Abs(letter.Position.Y - game.catch_y) < game.reach * 0.5f)
                d.Tap(Key.Space);
            else
                d.Host.Step();
        }
        Assert.True(game.Caught, "her letter was never caught");
        Assert.Equal(missFirst ? 1 : 0, game.misses);
        // Caught, it is held up in the middle of the room before the slot room follows.
        d.Host.RunSeconds(CatchLetterScene.CaughtSeconds * 0.8f);
        Assert.True(new System.Numerics.Vector2(letter.Position.X, letter.Position.Y).Length() < 0.01f, $"the caught letter is at {letter.Position}");
        d.WaitForScene(ChapterEight.Slot);
    }

    [Fact]
    public void The_chapter_select_card_opens_after_the_bell_tower_and_the_card_after_it_opens_after_this_one()
    {
        var chapters = ChapterCatalogue.Chapters.ToList();
        var card = chapters.Single(c => c.Name == ChapterEight.ChapterName);
        Assert.Equal(ChapterEight.ChapterDone, card.DoneFlag);
        Assert.Equal([(ChapterEight.PostOffice, ChapterSeven.ChapterDone), (ChapterEight.SortingRoom, ChapterEight.ChapterDone), (ChapterEight.Slot, ChapterEight.ChapterDone)],
            card.Episodes.Select(e => (e.Scene, e.UnlockFlag)));
        var index = chapters.IndexOf(card);
        Assert.Equal(ChapterSeven.ChapterDone, chapters[index - 1].DoneFlag);
        Assert.Equal(ChapterEight.ChapterDone, chapters[index + 1].Episodes[0].UnlockFlag);
        Assert.Equal(ChapterEight.NextChapter, chapters[index + 1].Episodes[0].Scene);
    }
}

using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.LastNight;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Tests.LastNight;

/// <summary>The last night played with the keyboard, one road per ending, all from one table of answers.</summary>
public class LastNightEndingsTests
{
    /// <summary>
    /// Each road: the answers in order (1 or 2) to the table, the last cup, the letter, the bed and the last
    /// choice (as many as the road asks), the ending it must set, and the scene it ends in.
    /// </summary>
    public static TheoryData<int[], int, int> Roads => new()
    {
        { [1, 1], EndingBitterTea, MainMenuScene.Index },
        { [2, 2], EndingLetterUnopened, MainMenuScene.Index },
        { [1, 2, 1, 1], EndingSweetDreams, MainMenuScene.Index },
        { [2, 1, 2, 1], EndingGoesHome, GoBackEnding },
        { [1, 2, 1, 2, 2], EndingStays, StayEnding },
        { [1, 2, 1, 2, 1], EndingGoesHome, GoBackEnding },
    };

    private static bool InBacklog(StoryDriver d, int line)
    {
        var tables = d.Manager.dialogues!;
        return d.Manager.textos_backlog.Contains(UI_Gameplay.AdjustWithName(tables.GetLine(line, EpisodeText.E3), tables.GetNameCharacter(line, EpisodeText.E3)));
    }

    private static (Install, StoryDriver, Vantrel.Engine.Hosting.HeadlessHost) StartNight(bool keptInvitation, bool sipped)
    {
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[ChapterOne.KeptInvitation].done = keptInvitation;
            gm.eventos[ChapterOne.AcceptedCup].done = sipped;
        });
        var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(5);
        host.World.LoadScene(Night);
        d.WaitForScene(Night);
        return (install, d, host);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_through_the_last_night_reaches_its_ending_and_saves_it(int[] answers, int ending, int endScene)
    {
        var (install, d, host) = StartNight(keptInvitation: answers.Length % 2 == 0, sipped: answers[0] == 1);
        using (host)
        {
            foreach (var a in answers)
            {
                d.ReadUntilQuestionOrLeave(Night);
                Assert.True(d.QuestionShowing, $"no question before answer {a}");
                d.Answer(a);
            }
            d.ReadUntilQuestionOrLeave(Night);
            Assert.True(host.RunUntil(() => d.Scene == endScene, 200), $"ended in {d.Scene}, not {endScene}");

            if (endScene != MainMenuScene.Index)
            {
                // The two real endings: their lines under their own title, then the credits (the menu until they are in).
                d.WaitForScene(endScene);
                var (_, _, title, lines) = LastNightEnding.Endings.Single(e => e.Scene == endScene);
                for (var i = 0; i < 400 && d.World.FindObjectOfType<EndingCard>() is null; i++)
                    d.Tap(Key.Space);
                Assert.All(lines, l => Assert.True(InBacklog(d, l), $"line {l} not read"));
                // The title is on the ending's card, and continuing afterwards opens the chapter select, not the credits.
                Assert.Equal(d.Manager.dialogues!.GetDialogues3(title), d.World.FindObjectOfType<EndingCard>()!.title!.text);
                Assert.Equal(ContinuePoint.ChapterSelect, install.Saved()!.eventos_int![IntIndex.ContinueScene]);
                d.ReadUntilQuestionOrLeave(endScene);
                Assert.True(host.RunUntil(() => d.Scene != endScene, 200));
                Assert.Equal(Vantrel.Content.Scenes.Story.StoryRoute.Resolve(host.World, Credits), d.Scene);
                var choice = endScene == GoBackEnding ? FlagIndex.FinaleChoice1 : FlagIndex.FinaleChoice2;
                Assert.True(install.Saved()!.eventos![choice]);
            }
            var saved = install.Saved()!.eventos!;
            Assert.True(saved[ending]);
            // Only the ending of this road is found.
            Assert.Single(FlagIndex.Endings, f => saved[f]);
        }
    }

    [Theory]
    [InlineData(true, true, 1610, 1623)]
    [InlineData(false, false, 1611, 1624)]
    public void The_first_chapters_answers_change_the_last_night(bool kept, bool sipped, int invitationLine, int cupLine)
    {
        var (_, d, host) = StartNight(kept, sipped);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(Night);
            d.Answer(1);
            d.ReadUntilQuestionOrLeave(Night);
            Assert.True(InBacklog(d, invitationLine));
            Assert.False(InBacklog(d, kept ? 1611 : 1610));
            Assert.True(InBacklog(d, cupLine));
            Assert.False(InBacklog(d, sipped ? 1624 : 1623));
        }
    }
}

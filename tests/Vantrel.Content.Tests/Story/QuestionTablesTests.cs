using Vantrel.Content.Scenes.Chapter12;
using Vantrel.Content.Scenes.Chapter14;
using Vantrel.Content.Scenes.Chapter15;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using Night15D = Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Tests.Story;

/// <summary>A question and its answers are read from the table of the scene that asks, whichever table it is.</summary>
public class QuestionTablesTests
{
    /// <summary>The first question of each chapter written in table D3: its scene, its line, its two answers.</summary>
    public static TheoryData<int, int, int, int> FirstQuestions => new()
    {
        { ChapterTwelve.FittingRoom, 853, 854, 855 },
        { ChapterFourteen.NightTable, 1227, 1228, 1229 },
        { ChapterFifteen.Eve, 1437, 1438, 1439 },
        { Night15D.Night, 1619, 1620, 1621 },
    };

    [Theory]
    [MemberData(nameof(FirstQuestions))]
    public void A_d3_chapter_asks_its_own_question_with_its_own_answers(int scene, int question, int answer1, int answer2)
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(scene);
        d.WaitForScene(scene);
        d.ReadUntilQuestionOrLeave(scene);
        Assert.True(d.QuestionShowing);

        var tables = d.Manager.dialogues!;
        Assert.Equal(tables.GetDialogues3(question), d.Manager.textos_backlog[^1]);
        Assert.Equal(tables.GetDialogues3(answer1), d.Screen!.q1!.question!.text);
        Assert.Equal(tables.GetDialogues3(answer2), d.Screen.q2!.question!.text);
    }
}

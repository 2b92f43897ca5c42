using Vantrel.Content.Menus;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.Chapter12;
using Vantrel.Content.Scenes.Chapter14;
using Vantrel.Content.Scenes.Chapter15;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Content.Scenes.Chapter5;
using Vantrel.Content.Scenes.Chapter6;
using Vantrel.Content.Scenes.Chapter7;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using Night15D = Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Tests.Story;

/// <summary>
/// The whole story as the chapter select lists it: each chapter played to its good end leads straight into the
/// next chapter's first scene and opens the next card, down to the last night.
/// </summary>
[Collection("walk")]
public class ChapterRouteTests
{
    /// <summary>The road to each chapter's good end from its first scene, by the chapter's done flag (words of <see cref="RouteDriver"/>).</summary>
    private static readonly Dictionary<int, string> GoodEnds = new()
    {
        [ChapterOne.ChapterDone] = "1 1 2 win",
        [ChapterTwo.ChapterDone] = "1 1 maze 1",
        [ChapterThree.ChapterDone] = "1 2 skip 2",
        [ChapterFour.ChapterDone] = "1 roulette 2 win 2",
        [ChapterFive.ChapterDone] = "1 walk 2 win 1",
        [ChapterSix.ChapterDone] = "1 nail 2 win",
        [ChapterSeven.ChapterDone] = "1 1 2 win",
        [Content.Scenes.Chapter8.ChapterEight.ChapterDone] = "1 1 2",
        [Content.Scenes.Chapter9.ChapterNine.ChapterDone] = "1 nightmaze 1 1",
        [Content.Scenes.Chapter10.ChapterTen.ChapterDone] = "2 market 2 1",
        [Content.Scenes.Chapter11.ChapterEleven.ChapterDone] = "1 1 win 1",
        [ChapterTwelve.ChapterDone] = "2 skip 2",
        [Content.Scenes.Chapter13.ChapterThirteen.ChapterDone] = "1 rehearse",
        [ChapterFourteen.ChapterDone] = "2 win 2",
        [ChapterFifteen.ChapterDone] = "2 2",
    };

    /// <summary>The first scene of every chapter, in story order: the route once every chapter is written.</summary>
    private static readonly int[] StoryOrder =
    [
        ChapterOne.Arrival, ChapterTwo.GardenGate, ChapterThree.Street, ChapterFour.Gates, ChapterFive.Corner, ChapterSix.Gallery,
        ChapterSeven.TowerBase, Content.Scenes.Chapter8.ChapterEight.PostOffice, Content.Scenes.Chapter9.ChapterNine.NightGate, Content.Scenes.Chapter10.ChapterTen.Gate, Content.Scenes.Chapter11.ChapterEleven.ClosedGates, ChapterTwelve.Street,
        Content.Scenes.Chapter13.ChapterThirteen.StageDoor, ChapterFourteen.NightTable, ChapterFifteen.Eve, Night15D.Night,
    ];

    /// <summary>Each chapter of the catalogue but the last, by its place.</summary>
    public static TheoryData<int> Chapters() => [.. Enumerable.Range(0, ChapterCatalogue.Chapters.Count - 1)];

    [Fact]
    public void The_chapter_select_lists_every_chapter_of_the_story_in_order_and_ends_with_the_last_night()
    {
        Assert.Equal(Night15D.Night, ChapterCatalogue.Chapters[^1].Episodes[0].Scene);
        Assert.Equal(StoryOrder, ChapterCatalogue.Chapters.Select(c => c.Episodes[0].Scene));
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Each_chapters_good_end_leads_into_the_next_chapter_and_opens_its_card(int place)
    {
        var chapter = ChapterCatalogue.Chapters[place];
        var next = ChapterCatalogue.Chapters[place + 1];
        var first = next.Episodes[0].Scene;
        // Finishing the chapter is what opens the next card.
        Assert.Equal(chapter.DoneFlag, next.Episodes[0].UnlockFlag);
        Assert.True(GoodEnds.TryGetValue(chapter.DoneFlag, out var road), $"no road to the end of the chapter starting at scene {chapter.Episodes[0].Scene} yet");

        using var run = RouteDriver.Start(chapter.Episodes[0].Scene);
        var card = run.Play(road!);

        var tables = Game_Manager.instance!.dialogues!;
        Assert.Equal(tables.GetDialogues2(TextIndex.ChapterComplete), card.heading!.text);
        Assert.Equal(tables.GetDialogues2(chapter.Name), card.title!.text);
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos![chapter.DoneFlag]);
        // Continuing and pressing on both lead to the next chapter's first scene.
        Assert.Equal(first, saved.eventos_int![IntIndex.ContinueScene]);
        Assert.Equal(first, run.PressOn(card));
    }
}

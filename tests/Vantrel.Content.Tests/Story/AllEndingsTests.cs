using Vantrel.Content.Battle.Love;
using Vantrel.Content.Battle.Tower;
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
using Vantrel.Content.Scenes.LastNight;
using Vantrel.Content.Scenes.Story;
using Vantrel.Content.Templates;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using Night15D = Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Tests.Story;

/// <summary>
/// Every one of the thirty endings, reached by playing from the first scene of its chapter: one table of roads
/// (see <see cref="RouteDriver"/> for the words), one play per row.
/// </summary>
[Collection("walk")]
public class AllEndingsTests
{
    private const int Menu = StoryRoute.MainMenu;

    /// <summary>
    /// Each ending: its flag, the scene its chapter starts from, the road there, and the scene its card leads
    /// to. The two endings of the last night roll the credits; every other ending goes back to the menu.
    /// </summary>
    public static TheoryData<int, int, string, int> Roads => new()
    {
        // Chapter 1: the walk (the invitation), the tea party (the cup, one more cup), the battle.
        { ChapterOne.EndingOneMoreCup, ChapterOne.Arrival, "1 1 1", Menu },
        { ChapterOne.EndingGaveUp, ChapterOne.Arrival, "1 1 2 giveup", Menu },
        // Chapter 2: the garden gate (the speech, the bench), the maze.
        { ChapterTwo.EndingGaveUp, ChapterTwo.GardenGate, "1 1 lost", Menu },
        { ChapterTwo.EndingJudged, ChapterTwo.GardenGate, "2 2", Menu },
        // Chapter 3: the ribbon, the Mirror's room, the dress-up game, the heart gate's glass.
        { ChapterThree.EndingReflection, ChapterThree.Street, "1 2 skip 1", Menu },
        { ChapterThree.EndingDressedForEveryone, ChapterThree.Street, "1 1", Menu },
        // Chapter 4: the way in, the roulette, the carousel, the Love battle, the morning.
        { ChapterFour.EndingCarousel, ChapterFour.Gates, "1 roulette 1", Menu },
        { LoveFlags.GaveUpEnding, ChapterFour.Gates, "1 roulette 2 giveup", Menu },
        { ChapterFour.EndingOneMoreRide, ChapterFour.Gates, "2 roulette 2 win 1", Menu },
        // Chapter 5: Alice's directions, the street, the mirror square, the Alice battle.
        { ChapterFive.EndingStayedInGlass, ChapterFive.Corner, "1 walk 1", Menu },
        { ChapterFive.EndingGaveUp, ChapterFive.Corner, "2 walk 2 giveup", Menu },
        // Chapter 6: the signature, the rose, the verdict, the twins' battle.
        { ChapterSix.EndingReviewed, ChapterSix.Gallery, "1 nail 1", Menu },
        { TowerFlags.CriticsGaveUpEnding, ChapterSix.Gallery, "2 nail 2 giveup", Menu },
        // Chapter 7: the bell at the door, the letter, the belfry, the Nun's battle.
        { ChapterSeven.EndingLastBell, ChapterSeven.TowerBase, "1 1 1", Menu },
        { TowerFlags.NunGaveUpEnding, ChapterSeven.TowerBase, "2 2 2 giveup", Menu },
        // Chapter 8: the Ghost followed, the page written, the unsent letter posted to herself.
        { Content.Scenes.Chapter8.ChapterEight.EndingReturnToSender, Content.Scenes.Chapter8.ChapterEight.PostOffice, "1 1 1", Menu },
        // Chapter 10: the little lantern, the market street, her voice traded at the wick stall.
        { Content.Scenes.Chapter10.ChapterTen.EndingSoldForASong, Content.Scenes.Chapter10.ChapterTen.Gate, "1 market 1", Menu },
        // Chapter 11: the way in, the last round, the Love rematch given up.
        { Content.Scenes.Chapter11.ChapterEleven.EndingKeptInLocket, Content.Scenes.Chapter11.ChapterEleven.ClosedGates, "2 1 giveup", Menu },
        // Chapter 12: the Mirror's offer, the second fitting, the sleeping glass.
        { ChapterTwelve.EndingUnderstudy, ChapterTwelve.Street, "1", Menu },
        { ChapterTwelve.EndingGentlest, ChapterTwelve.Street, "2 skip 1", Menu },
        // Chapter 14: the midnight cup, the rematch, the empty chair.
        { ChapterFourteen.EndingMidnightCup, ChapterFourteen.NightTable, "1", Menu },
        { ChapterFourteen.EndingGaveUpRematch, ChapterFourteen.NightTable, "2 giveup", Menu },
        { ChapterFourteen.EndingNewHostess, ChapterFourteen.NightTable, "2 win 1", Menu },
        // Chapter 15: the speech and the lantern, then sleep.
        { ChapterFifteen.EndingLantern, ChapterFifteen.Eve, "1", Menu },
        { ChapterFifteen.EndingAwake, ChapterFifteen.Eve, "2 1", Menu },
        // Chapter 15D: the table, the last cup, the letter, the paper bed, the last choice.
        { Night15D.EndingBitterTea, Night15D.Night, "1 1", Menu },
        { Night15D.EndingLetterUnopened, Night15D.Night, "2 2", Menu },
        { Night15D.EndingSweetDreams, Night15D.Night, "1 2 1 1", Menu },
        { Night15D.EndingGoesHome, Night15D.Night, "2 1 2 1", Night15D.Credits },
        { Night15D.EndingStays, Night15D.Night, "1 2 1 2 2", Night15D.Credits },
    };

    /// <summary>
    /// Endings whose chapters are still being written: the flag and the first scene of its chapter. Each gets
    /// its row in <see cref="Roads"/> when its chapter is in the build.
    /// </summary>
    public static readonly (int Flag, int ChapterStart, string Why)[] Pending =
    [
    ];

    [Fact]
    public void The_table_has_one_road_for_every_counted_ending()
    {
        var flags = Roads.Select(r => (int)r[0]).Concat(Pending.Select(p => p.Flag)).ToList();
        Assert.Equal(FlagIndex.Endings.Order(), flags.Order());
    }

    [Fact]
    public void The_card_and_the_garden_give_every_ending_the_same_number()
    {
        // A player who reads "Ending n/30" on the card finds that ending as flower n in the garden.
        Assert.All(FlagIndex.Endings, f => Assert.Equal(Content.Menus.Garden.EndingGarden.NumberOf(f), EndingCard.Number(f)));
    }

    [Fact]
    public void A_pending_road_waits_only_while_its_chapter_is_missing()
    {
        using var host = new Scenes.Install().Start(0);
        foreach (var (flag, start, why) in Pending)
            Assert.False(host.World.Scenes.Contains(start), $"scene {start} is in the build now: write the road of ending {flag} ({why})");
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_ending_is_reached_counted_saved_and_carded(int ending, int start, string road, int next)
    {
        using var run = RouteDriver.Start(start);
        var card = run.Play(road);

        // Recorded before the card is read: the flag in the file, and only this one of the thirty.
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos![ending], $"ending {ending} is not saved");
        Assert.Single(FlagIndex.Endings, f => saved.eventos[f]);

        // The card: its number among the thirty, its flower and a title.
        var number = EndingCard.Number(ending);
        Assert.Equal($"Ending {number}/30", card.heading!.text);
        Assert.Same(EndingCardTemplate.Flowers[number - 1], card.picture!.sprite);
        // Its title is the one the garden gives the flower.
        var garden = Game_Manager.instance!.dialogues!.GetDialogues2(Content.Menus.Garden.EndingGarden.Title(Content.Menus.Garden.EndingGarden.NumberOf(ending)));
        Assert.Equal(garden, card.title!.text);

        // Pressing on goes where the row says; continuing afterwards opens the chapter select.
        Assert.Equal(next, run.PressOn(card));
        Assert.Equal(ContinuePoint.ChapterSelect, run.Install.Saved()!.eventos_int![IntIndex.ContinueScene]);
    }
}

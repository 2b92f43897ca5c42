using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The chapter select's districts, in story order, and their episodes: the name (D2), the build index it
/// starts and the bool flag that unlocks it. An episode whose scene is not in the build shows as "coming
/// soon", and so does a district without episodes.
/// </summary>
public static class ChapterCatalogue
{
    public sealed record Episode(int Name, int Scene, int UnlockFlag);

    /// <summary>The district's boss as the card shows it once beaten: its picture and the medal flags by difficulty.</summary>
    public sealed record Boss(Sprite Picture, int BeatenEasy, int BeatenNormal, int BeatenHard);

    /// <summary>A district: its name (D2), badge, episodes, boss, and the bool flag its good end sets (-1: none yet).</summary>
    public sealed record Chapter(int Name, Sprite Icon, IReadOnlyList<Episode> Episodes, Boss? Fear = null, int DoneFlag = -1);

    public static IReadOnlyList<Chapter> Chapters { get; } =
    [
        new(TextIndex.ChapterNames, MenuArt.ChapterIcons[0],
        [
            // The first episode is always open (its flag is set at every start); the others once the chapter
            // has been played to its end, to be played again from there.
            new(TextIndex.EpisodeArrival, ChapterOne.Arrival, ChapterOne.AlwaysSet),
            new(TextIndex.EpisodeWalk, ChapterOne.Walk, ChapterOne.ChapterDone),
            new(TextIndex.EpisodeTeaParty, ChapterOne.TeaParty, ChapterOne.ChapterDone),
        ],
        new Boss(MenuArt.HostessIcon, Battle.Tea.TeaPartyFlags.BeatenEasy, Battle.Tea.TeaPartyFlags.BeatenNormal, Battle.Tea.TeaPartyFlags.BeatenHard),
        ChapterOne.ChapterDone),
        new(TextIndex.ChapterNames + 1, MenuArt.ChapterIcons[1],
        [
            // Open once chapter 1 is done; the maze once it was reached, the way out once the chapter is done.
            new(Scenes.Chapter2.MazeText.EpisodeGate, Scenes.Chapter2.ChapterTwo.GardenGate, ChapterOne.ChapterDone),
            new(Scenes.Chapter2.MazeText.EpisodeMaze, Scenes.Chapter2.ChapterTwo.Maze, Scenes.Chapter2.ChapterTwo.ReachedMaze),
            new(Scenes.Chapter2.MazeText.EpisodeOut, Scenes.Chapter2.ChapterTwo.OutOfTheHedges, Scenes.Chapter2.ChapterTwo.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter2.ChapterTwo.ChapterDone),
        new(TextIndex.ChapterNames + 2, MenuArt.ChapterIcons[2],
        [
            // Open once the chapter before is done; the later episodes once this one has been played to its end.
            new(ChapterThree.EpisodeNames, ChapterThree.Street, ChapterThree.PreviousChapterDone),
            new(ChapterThree.EpisodeNames + 1, ChapterThree.Room, ChapterThree.ChapterDone),
            new(ChapterThree.EpisodeNames + 2, ChapterThree.HeartGate, ChapterThree.ChapterDone),
        ],
        DoneFlag: ChapterThree.ChapterDone),
        new(TextIndex.ChapterNames + 3, MenuArt.ChapterIcons[3],
        [
            // The chapter opens when the one before it is done (ChapterFour.OpensAfter); its later episodes
            // once it has been played through.
            new(Battle.Love.LoveText.EpisodeGates, Scenes.Chapter4.ChapterFour.Gates, Scenes.Chapter4.ChapterFour.OpensAfter),
            new(Battle.Love.LoveText.EpisodeRoulette, Scenes.Chapter4.ChapterFour.Roulette, Scenes.Chapter4.ChapterFour.ChapterDone),
            new(Battle.Love.LoveText.EpisodeCarousel, Scenes.Chapter4.ChapterFour.Carousel, Scenes.Chapter4.ChapterFour.ChapterDone),
            new(Battle.Love.LoveText.EpisodeMorning, Scenes.Chapter4.ChapterFour.Epilogue, Scenes.Chapter4.ChapterFour.ChapterDone),
        ],
        new Boss(Battle.Love.LoveArt.Icon, Battle.Love.LoveFlags.BeatenEasy, Battle.Love.LoveFlags.BeatenNormal, Battle.Love.LoveFlags.BeatenHard),
        Scenes.Chapter4.ChapterFour.ChapterDone),
        new(TextIndex.ChapterNames + 4, MenuArt.ChapterIcons[4],
        [
            // Opened by chapter 4's end (ChapterFive.UnlockedBy); the later episodes once this chapter is done.
            new(Scenes.Chapter5.StreetText.EpisodeCorner, Scenes.Chapter5.ChapterFive.Corner, Scenes.Chapter5.ChapterFive.UnlockedBy),
            new(Scenes.Chapter5.StreetText.EpisodeStreet, Scenes.Chapter5.ChapterFive.Walk, Scenes.Chapter5.ChapterFive.ChapterDone),
            new(Scenes.Chapter5.StreetText.EpisodeSquare, Scenes.Chapter5.ChapterFive.Square, Scenes.Chapter5.ChapterFive.ChapterDone),
            new(Scenes.Chapter5.StreetText.EpisodeEpilogue, Scenes.Chapter5.ChapterFive.Epilogue, Scenes.Chapter5.ChapterFive.ChapterDone),
        ],
        new Boss(Battle.Alice.AliceArt.Icon, Scenes.Chapter5.ChapterFive.BeatenEasy, Scenes.Chapter5.ChapterFive.BeatenNormal, Scenes.Chapter5.ChapterFive.BeatenHard),
        Scenes.Chapter5.ChapterFive.ChapterDone),
        new(TextIndex.ChapterNames + 5, MenuArt.ChapterIcons[5],
        [
            // Opened by the chapter before (ChapterSix.UnlockedBy: put chapter 5's done flag there).
            new(Battle.Tower.TowerText.EpisodeGallery, Scenes.Chapter6.ChapterSix.Gallery, Scenes.Chapter6.ChapterSix.UnlockedBy),
            new(Battle.Tower.TowerText.EpisodeVerdict, Scenes.Chapter6.ChapterSix.Verdict, Scenes.Chapter6.ChapterSix.ChapterDone),
        ],
        new Boss(Battle.Tower.TowerArt.CriticsIcon, Battle.Tower.TowerFlags.CriticsBeatenEasy, Battle.Tower.TowerFlags.CriticsBeatenNormal, Battle.Tower.TowerFlags.CriticsBeatenHard),
        Scenes.Chapter6.ChapterSix.ChapterDone),
        new(TextIndex.ChapterNames + 6, MenuArt.ChapterIcons[6],
        [
            new(Battle.Tower.TowerText.EpisodeTowerBase, Scenes.Chapter7.ChapterSeven.TowerBase, Scenes.Chapter6.ChapterSix.ChapterDone),
            new(Battle.Tower.TowerText.EpisodeBelfry, Scenes.Chapter7.ChapterSeven.Belfry, Scenes.Chapter7.ChapterSeven.ChapterDone),
        ],
        new Boss(Battle.Tower.TowerArt.NunIcon, Battle.Tower.TowerFlags.NunBeatenEasy, Battle.Tower.TowerFlags.NunBeatenNormal, Battle.Tower.TowerFlags.NunBeatenHard),
        Scenes.Chapter7.ChapterSeven.ChapterDone),
        new(Scenes.Chapter8.ChapterEight.ChapterName, Scenes.Chapter8.PaperPostArt.Icon,
        [
            // Opens after the bell tower; the sorting room and the slot once the chapter has been played through.
            new(Scenes.Chapter8.ChapterEight.EpisodePostOffice, Scenes.Chapter8.ChapterEight.PostOffice, Scenes.Chapter8.ChapterEight.OpensAfter),
            new(Scenes.Chapter8.ChapterEight.EpisodeSortingRoom, Scenes.Chapter8.ChapterEight.SortingRoom, Scenes.Chapter8.ChapterEight.ChapterDone),
            new(Scenes.Chapter8.ChapterEight.EpisodeSlot, Scenes.Chapter8.ChapterEight.Slot, Scenes.Chapter8.ChapterEight.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter8.ChapterEight.ChapterDone),
        new(Scenes.Chapter9.ChapterNine.ChapterName, Scenes.Chapter9.ChapterNineArt.Icon,
        [
            // Opens when chapter 8 is done; the night maze once reached, the clearing once the chapter is done.
            new(Scenes.Chapter9.ChapterNine.EpisodeGate, Scenes.Chapter9.ChapterNine.NightGate, Scenes.Chapter9.ChapterNine.OpensAfter),
            new(Scenes.Chapter9.ChapterNine.EpisodeMaze, Scenes.Chapter9.ChapterNine.NightMaze, Scenes.Chapter9.ChapterNine.ReachedNightMaze),
            new(Scenes.Chapter9.ChapterNine.EpisodeClearing, Scenes.Chapter9.ChapterNine.Clearing, Scenes.Chapter9.ChapterNine.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter9.ChapterNine.ChapterDone),
        new(Scenes.Chapter10.ChapterTen.ChapterName, Scenes.Chapter10.MarketArt.Icon,
        [
            // Opens when chapter 9 is done (ChapterTen.OpensAfter); the later episodes once this one is played through.
            new(Scenes.Chapter10.ChapterTen.EpisodeGate, Scenes.Chapter10.ChapterTen.Gate, Scenes.Chapter10.ChapterTen.OpensAfter),
            new(Scenes.Chapter10.ChapterTen.EpisodeWalk, Scenes.Chapter10.ChapterTen.Walk, Scenes.Chapter10.ChapterTen.ChapterDone),
            new(Scenes.Chapter10.ChapterTen.EpisodeStall, Scenes.Chapter10.ChapterTen.Stall, Scenes.Chapter10.ChapterTen.ChapterDone),
            new(Scenes.Chapter10.ChapterTen.EpisodeRiver, Scenes.Chapter10.ChapterTen.River, Scenes.Chapter10.ChapterTen.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter10.ChapterTen.ChapterDone),
        new(Scenes.Chapter11.ChapterEleven.ChapterName, Scenes.Chapter11.ChapterElevenArt.Icon,
        [
            // Opens when the chapter before is done (ChapterEleven.OpensAfter); the carousel and the step once played through.
            new(Scenes.Chapter11.ChapterEleven.EpisodeGates, Scenes.Chapter11.ChapterEleven.ClosedGates, Scenes.Chapter11.ChapterEleven.OpensAfter),
            new(Scenes.Chapter11.ChapterEleven.EpisodeCarousel, Scenes.Chapter11.ChapterEleven.StoppedCarousel, Scenes.Chapter11.ChapterEleven.ChapterDone),
            new(Scenes.Chapter11.ChapterEleven.EpisodeAfter, Scenes.Chapter11.ChapterEleven.AfterRematch, Scenes.Chapter11.ChapterEleven.ChapterDone),
        ],
        new Boss(Battle.Love.LoveArt.Icon, Scenes.Chapter11.ChapterEleven.RematchBeatenEasy, Scenes.Chapter11.ChapterEleven.RematchBeatenNormal, Scenes.Chapter11.ChapterEleven.RematchBeatenHard),
        Scenes.Chapter11.ChapterEleven.ChapterDone),
        new(Scenes.Chapter12.ChapterTwelve.ChapterName, MenuArt.SecondFittingIcon,
        [
            new(Scenes.Chapter12.ChapterTwelve.EpisodeNames, Scenes.Chapter12.ChapterTwelve.Street, Scenes.Chapter12.ChapterTwelve.OpensAfter),
            new(Scenes.Chapter12.ChapterTwelve.EpisodeNames + 1, Scenes.Chapter12.ChapterTwelve.SleepingGlass, Scenes.Chapter12.ChapterTwelve.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter12.ChapterTwelve.ChapterDone),
        new(Scenes.Chapter13.ChapterThirteen.ChapterName, Scenes.Chapter13.ChapterThirteen.Icon,
        [
            new(Scenes.Chapter13.ChapterThirteen.EpisodeStageDoor, Scenes.Chapter13.ChapterThirteen.StageDoor, Scenes.Chapter13.ChapterThirteen.OpensAfter),
            new(Scenes.Chapter13.ChapterThirteen.EpisodeRehearsal, Scenes.Chapter13.ChapterThirteen.Rehearsal, Scenes.Chapter13.ChapterThirteen.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter13.ChapterThirteen.ChapterDone),
        new(Scenes.Chapter14.ChapterFourteen.ChapterName, Scenes.Chapter14.ChapterFourteenArt.Icon,
        [
            // Opens when the chapter before is done (ChapterFourteen.OpensAfter); the rematch's aftermath once played through.
            new(Scenes.Chapter14.ChapterFourteen.EpisodeNightTable, Scenes.Chapter14.ChapterFourteen.NightTable, Scenes.Chapter14.ChapterFourteen.OpensAfter),
            new(Scenes.Chapter14.ChapterFourteen.EpisodeAfterCup, Scenes.Chapter14.ChapterFourteen.AfterCup, Scenes.Chapter14.ChapterFourteen.ChapterDone),
        ],
        new Boss(MenuArt.HostessIcon, Scenes.Chapter14.ChapterFourteen.RematchBeatenEasy, Scenes.Chapter14.ChapterFourteen.RematchBeatenNormal, Scenes.Chapter14.ChapterFourteen.RematchBeatenHard),
        Scenes.Chapter14.ChapterFourteen.ChapterDone),
        new(Scenes.Chapter15.ChapterFifteen.ChapterName, Scenes.Chapter14.ChapterFourteenArt.EveIcon,
        [
            new(Scenes.Chapter15.ChapterFifteen.EpisodeEve, Scenes.Chapter15.ChapterFifteen.Eve, Scenes.Chapter15.ChapterFifteen.OpensAfter),
            new(Scenes.Chapter15.ChapterFifteen.EpisodeNight, Scenes.Chapter15.ChapterFifteen.Night, Scenes.Chapter15.ChapterFifteen.ChapterDone),
        ],
        DoneFlag: Scenes.Chapter15.ChapterFifteen.ChapterDone),
        new(Scenes.LastNight.LastNight.ChapterName, Scenes.LastNight.LastNight.Icon,
        [
            new(Scenes.LastNight.LastNight.EpisodeName, Scenes.LastNight.LastNight.Night, Scenes.LastNight.LastNight.UnlockedBy),
        ]),
    ];
}

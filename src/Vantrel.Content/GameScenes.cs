/*
 * Maps build indexes to the methods that build the game's scenes. CreateRegistry fills a new
 * SceneRegistry with an index, a readable name and a builder for each scene, handing the builders
 * over as method references, so no scene is built while the table is being made. The index is
 * given explicitly in each entry, so the order of the lines does not number the scenes.
 * ChapterCatalogue starts its episodes by the same chapter constants, which is why both sides
 * should use the constant and not a copied number. IsDevelopmentScene stands apart from the
 * registry and recognises the font test and the look demos by index alone.
 */
using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>The build: every scene of the game by its build index.</summary>
public static class GameScenes
{
    /// <summary>
    /// Each call makes and fills a fresh registry; nothing is cached here. To add a scene, give it
    /// an index no other entry uses and a builder with the same shape as GalleryScene.Build, which
    /// takes a World.
    /// </summary>
    public static SceneRegistry CreateRegistry()
    {
        var r = new SceneRegistry();
        // The start, title and main menu have literal indexes, and 2 is left out between them;
        // code that loads these scenes by number depends on these values.
        r.Register(0, "start", Scenes.StartScene.Build);
        r.Register(1, "title", Scenes.TitleScene.Build);
        r.Register(3, "main menu", Scenes.MainMenuScene.Build);
        // Arrival, the walk and the tea party can be started from the chapter select. The epilogue
        // is registered too but has no episode there, so it has to be reached from within the
        // game.
        r.Register(Scenes.Chapter1.ChapterOne.Arrival, "chapter 1: arrival", Scenes.Chapter1.ArrivalScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.Walk, "chapter 1: the walk", Scenes.Chapter1.WalkScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.TeaParty, "chapter 1: the tea party", Scenes.Chapter1.TeaPartyScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.Epilogue, "chapter 1: epilogue", Scenes.Chapter1.EpilogueScene.Build);
        // The gate, the maze and the way out are episodes in ChapterCatalogue; LostInTheHedges is
        // not, though it needs its entry here to be loadable.
        r.Register(Scenes.Chapter2.ChapterTwo.GardenGate, "chapter 2: the garden gate", Scenes.Chapter2.GardenGateScene.Build);
        r.Register(Scenes.Chapter2.ChapterTwo.Maze, "chapter 2: the hedge maze", Scenes.Chapter2.MazeScene.Build);
        r.Register(Scenes.Chapter2.ChapterTwo.OutOfTheHedges, "chapter 2: out of the hedges", Scenes.Chapter2.OutOfTheHedgesScene.Build);
        r.Register(Scenes.Chapter2.ChapterTwo.LostInTheHedges, "chapter 2: lost in the hedges", Scenes.Chapter2.LostInTheHedgesScene.Build);
        // Chapter 5 has a StreetScene as well, so the chapter namespace decides which class is
        // meant; the dress-up game is the one scene of this group without an episode.
        r.Register(Scenes.Chapter3.ChapterThree.Street, "chapter 3: the wardrobe in the street", Scenes.Chapter3.StreetScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.Room, "chapter 3: inside the wardrobe", Scenes.Chapter3.RoomScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.DressUp, "chapter 3: the dress-up game", Scenes.Chapter3.DressUpScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.HeartGate, "chapter 3: the heart gate", Scenes.Chapter3.HeartGateScene.Build);
        // All four are episodes in the chapter select, including the epilogue, which is listed
        // there as the morning.
        r.Register(Scenes.Chapter4.ChapterFour.Gates, "chapter 4: the gates", Scenes.Chapter4.GatesScene.Build);
        r.Register(Scenes.Chapter4.ChapterFour.Roulette, "chapter 4: the roulette", Scenes.Chapter4.RouletteScene.Build);
        r.Register(Scenes.Chapter4.ChapterFour.Carousel, "chapter 4: the carousel", Scenes.Chapter4.CarouselScene.Build);
        r.Register(Scenes.Chapter4.ChapterFour.Epilogue, "chapter 4: morning", Scenes.Chapter4.FairEpilogueScene.Build);
        // Another literal index: the first-run scene belongs to no chapter and has no constant in
        // this table.
        r.Register(72, "first run", Scenes.FirstRunScene.Build);
        // The battle scenes carry their index in their own class, as Index, and not in a chapter's
        // constants. A chapter that leads into a battle therefore has to load it through that
        // class's number.
        r.Register(Battle.PracticeArenaScene.Index, "practice arena", Battle.PracticeArenaScene.Build);
        r.Register(Battle.SkinMenuScene.Index, "skin menu", Battle.SkinMenuScene.Build);
        r.Register(Battle.Tea.TeaPartyBattleScene.Index, "tea-party battle", Battle.Tea.TeaPartyBattleScene.Build);
        r.Register(Battle.Love.LoveBattleScene.Index, "love battle", Battle.Love.LoveBattleScene.Build);
        r.Register(Battle.Tower.CriticsBattleScene.Index, "the twins' battle", Battle.Tower.CriticsBattleScene.Build);
        r.Register(Battle.Tower.NunBattleScene.Index, "the Nun's battle", Battle.Tower.NunBattleScene.Build);
        // This is the story's gallery, a different class from Extras.GalleryScene further down;
        // only the namespace tells them apart. The epilogue has no episode in the chapter select.
        r.Register(Scenes.Chapter6.ChapterSix.Gallery, "chapter 6: the gallery", Scenes.Chapter6.GalleryScene.Build);
        r.Register(Scenes.Chapter6.ChapterSix.Verdict, "chapter 6: the verdict", Scenes.Chapter6.VerdictScene.Build);
        r.Register(Scenes.Chapter6.ChapterSix.Epilogue, "chapter 6: epilogue", Scenes.Chapter6.CriticsEpilogueScene.Build);
        // The tower base and the belfry are episodes; the epilogue is registered only so that it
        // can be loaded by its index.
        r.Register(Scenes.Chapter7.ChapterSeven.TowerBase, "chapter 7: the tower door and the stairs", Scenes.Chapter7.TowerBaseScene.Build);
        r.Register(Scenes.Chapter7.ChapterSeven.Belfry, "chapter 7: the belfry", Scenes.Chapter7.BelfryScene.Build);
        r.Register(Scenes.Chapter7.ChapterSeven.Epilogue, "chapter 7: epilogue", Scenes.Chapter7.TowerEpilogueScene.Build);
        // The first three are episodes in the chapter select, while CatchLetter is not listed
        // there.
        r.Register(Scenes.Chapter8.ChapterEight.PostOffice, "chapter 8: the post office", Scenes.Chapter8.PostOfficeScene.Build);
        r.Register(Scenes.Chapter8.ChapterEight.SortingRoom, "chapter 8: the sorting room", Scenes.Chapter8.SortingRoomScene.Build);
        r.Register(Scenes.Chapter8.ChapterEight.Slot, "chapter 8: the slot", Scenes.Chapter8.SlotScene.Build);
        r.Register(Scenes.Chapter8.ChapterEight.CatchLetter, "chapter 8: her letter on the strips", Scenes.Chapter8.CatchLetterScene.Build);
        // BackAtTheGate is the one scene here without an episode; the other three can be started
        // from the chapter select.
        r.Register(Scenes.Chapter9.ChapterNine.NightGate, "chapter 9: the gate at night", Scenes.Chapter9.NightGateScene.Build);
        r.Register(Scenes.Chapter9.ChapterNine.NightMaze, "chapter 9: the night maze", Scenes.Chapter9.NightMazeScene.Build);
        r.Register(Scenes.Chapter9.ChapterNine.Clearing, "chapter 9: the clearing of letters", Scenes.Chapter9.ClearingScene.Build);
        r.Register(Scenes.Chapter9.ChapterNine.BackAtTheGate, "chapter 9: back at the gate", Scenes.Chapter9.BackAtTheGateScene.Build);
        // Each of these four indexes is also the start of an episode in ChapterCatalogue, so
        // removing an entry here would turn its episode into "coming soon".
        r.Register(Scenes.Chapter10.ChapterTen.Gate, "chapter 10: the market gate", Scenes.Chapter10.MarketGateScene.Build);
        r.Register(Scenes.Chapter10.ChapterTen.Walk, "chapter 10: the lantern street", Scenes.Chapter10.MarketWalkScene.Build);
        r.Register(Scenes.Chapter10.ChapterTen.Stall, "chapter 10: Wick's stall", Scenes.Chapter10.WickStallScene.Build);
        r.Register(Scenes.Chapter10.ChapterTen.River, "chapter 10: the lantern river", Scenes.Chapter10.LanternRiverScene.Build);
        // The three chapter scenes are episodes; the rematch between them is a battle and is
        // registered from its own class just below.
        r.Register(Scenes.Chapter11.ChapterEleven.ClosedGates, "chapter 11: the fair's gate after closing", Scenes.Chapter11.ClosedGatesScene.Build);
        r.Register(Scenes.Chapter11.ChapterEleven.StoppedCarousel, "chapter 11: the stopped carousel", Scenes.Chapter11.StoppedCarouselScene.Build);
        r.Register(Scenes.Chapter11.ChapterEleven.AfterRematch, "chapter 11: after the last round", Scenes.Chapter11.AfterRematchScene.Build);
        r.Register(Battle.Rematch.LoveRematchScene.Index, "Love's rematch", Battle.Rematch.LoveRematchScene.Build);
        // Only the street and the sleeping glass are episodes; the two fittings in between are
        // reached by playing on from the street or by index.
        r.Register(Scenes.Chapter12.ChapterTwelve.Street, "chapter 12: the wardrobe at dusk", Scenes.Chapter12.DuskStreetScene.Build);
        r.Register(Scenes.Chapter12.ChapterTwelve.FittingRoom, "chapter 12: the black dress", Scenes.Chapter12.FittingRoomScene.Build);
        r.Register(Scenes.Chapter12.ChapterTwelve.SecondFitting, "chapter 12: the second fitting", Scenes.Chapter12.SecondFittingScene.Build);
        r.Register(Scenes.Chapter12.ChapterTwelve.SleepingGlass, "chapter 12: the sleeping glass", Scenes.Chapter12.SleepingGlassScene.Build);
        // The stage door and the rehearsal are episodes; the empty theatre and the curtain call
        // are not.
        r.Register(Scenes.Chapter13.ChapterThirteen.StageDoor, "chapter 13: the stage door", Scenes.Chapter13.StageDoorScene.Build);
        r.Register(Scenes.Chapter13.ChapterThirteen.EmptyTheatre, "chapter 13: the empty theatre", Scenes.Chapter13.EmptyTheatreScene.Build);
        r.Register(Scenes.Chapter13.ChapterThirteen.Rehearsal, "chapter 13: the rehearsal", Scenes.Chapter13.RehearsalScene.Build);
        r.Register(Scenes.Chapter13.ChapterThirteen.CurtainCall, "chapter 13: the curtain call", Scenes.Chapter13.CurtainCallScene.Build);
        // A chapter 6 scene that stands away from its group, which is harmless because the index
        // comes from ChapterSix and not from the position.
        r.Register(Scenes.Chapter6.ChapterSix.RoseNailing, "chapter 6: the rose-nailing game", Scenes.Chapter6.RoseNailingScene.Build);
        // Both chapter 14 scenes and both chapter 15 scenes are episodes in the chapter select.
        r.Register(Scenes.Chapter14.ChapterFourteen.NightTable, "chapter 14: the night table", Scenes.Chapter14.NightTableScene.Build);
        r.Register(Scenes.Chapter14.ChapterFourteen.AfterCup, "chapter 14: after the second cup", Scenes.Chapter14.AfterCupScene.Build);
        r.Register(Scenes.Chapter15.ChapterFifteen.Eve, "chapter 15: the eve", Scenes.Chapter15.EveScene.Build);
        r.Register(Scenes.Chapter15.ChapterFifteen.Night, "chapter 15: the night before", Scenes.Chapter15.NightScene.Build);
        r.Register(Battle.Rematch.HostessRematchScene.Index, "the Hostess's rematch", Battle.Rematch.HostessRematchScene.Build);
        r.Register(Battle.Alice.AliceBattleScene.Index, "Alice battle", Battle.Alice.AliceBattleScene.Build);
        // Chapter 5 comes after chapter 15 in this table but keeps its own constants; its Walk
        // index is built by StreetScene, so constant and class names do not match here.
        r.Register(Scenes.Chapter5.ChapterFive.Corner, "chapter 5: the corner", Scenes.Chapter5.CornerScene.Build);
        r.Register(Scenes.Chapter5.ChapterFive.Walk, "chapter 5: the Looking Street", Scenes.Chapter5.StreetScene.Build);
        r.Register(Scenes.Chapter5.ChapterFive.Square, "chapter 5: the mirror square", Scenes.Chapter5.SquareScene.Build);
        r.Register(Scenes.Chapter5.ChapterFive.Epilogue, "chapter 5: epilogue", Scenes.Chapter5.EpilogueScene.Build);
        // One class builds both endings through two methods, so the index alone decides which
        // ending loads. Only the night itself has an episode.
        r.Register(Scenes.LastNight.LastNight.Night, "chapter 15D: the last night", Scenes.LastNight.LastNightScene.Build);
        r.Register(Scenes.LastNight.LastNight.StayEnding, "chapter 15D: stay", Scenes.LastNight.LastNightEnding.BuildStay);
        r.Register(Scenes.LastNight.LastNight.GoBackEnding, "chapter 15D: go back", Scenes.LastNight.LastNightEnding.BuildGoBack);
        r.Register(Menus.Garden.EndingsGardenScene.Index, "endings garden", Menus.Garden.EndingsGardenScene.Build);
        // Index 92, with photo mode next at 93; both are constants in their scene classes.
        r.Register(Extras.GalleryScene.Index, "gallery", Extras.GalleryScene.Build);
        r.Register(Extras.PhotoModeScene.Index, "photo mode", Extras.PhotoModeScene.Build);
        r.Register(Extras.CreditsScene.Index, "credits", Extras.CreditsScene.Build);
        r.Register(Scenes.FontTestScene.Index, "font test", Scenes.FontTestScene.Build);

        // Development stills of the screen filters and effects (--scene 900 to 908).
        foreach (var demo in Scenes.LookDemoScene.Demos)
            r.Register(demo.Index, demo.Name, Scenes.LookDemoScene.Build);
        // The loop above gives each demo its own index and name but the same builder. A new kind
        // of development scene added here also has to be matched in IsDevelopmentScene, which does
        // not look at the registry.
        return r;
    }

    /// <summary>Scenes for checking the build by eye (fonts, looks): no guard, no manager, not part of the game.</summary>
    public static bool IsDevelopmentScene(int buildIndex) =>
        buildIndex == Scenes.FontTestScene.Index || Scenes.LookDemoScene.IsDemo(buildIndex);
}

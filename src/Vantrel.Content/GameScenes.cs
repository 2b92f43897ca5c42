using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>The build: every scene of the game by its build index.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var r = new SceneRegistry();
        r.Register(0, "start", Scenes.StartScene.Build);
        r.Register(1, "title", Scenes.TitleScene.Build);
        r.Register(3, "main menu", Scenes.MainMenuScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.Arrival, "chapter 1: arrival", Scenes.Chapter1.ArrivalScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.Walk, "chapter 1: the walk", Scenes.Chapter1.WalkScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.TeaParty, "chapter 1: the tea party", Scenes.Chapter1.TeaPartyScene.Build);
        r.Register(Scenes.Chapter1.ChapterOne.Epilogue, "chapter 1: epilogue", Scenes.Chapter1.EpilogueScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.Street, "chapter 3: the wardrobe in the street", Scenes.Chapter3.StreetScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.Room, "chapter 3: inside the wardrobe", Scenes.Chapter3.RoomScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.DressUp, "chapter 3: the dress-up game", Scenes.Chapter3.DressUpScene.Build);
        r.Register(Scenes.Chapter3.ChapterThree.HeartGate, "chapter 3: the heart gate", Scenes.Chapter3.HeartGateScene.Build);
        r.Register(72, "first run", Scenes.FirstRunScene.Build);
        r.Register(Battle.PracticeArenaScene.Index, "practice arena", Battle.PracticeArenaScene.Build);
        r.Register(Battle.SkinMenuScene.Index, "skin menu", Battle.SkinMenuScene.Build);
        r.Register(Battle.Tea.TeaPartyBattleScene.Index, "tea-party battle", Battle.Tea.TeaPartyBattleScene.Build);
        r.Register(Extras.GalleryScene.Index, "gallery", Extras.GalleryScene.Build);
        r.Register(Extras.PhotoModeScene.Index, "photo mode", Extras.PhotoModeScene.Build);
        r.Register(Extras.CreditsScene.Index, "credits", Extras.CreditsScene.Build);
        r.Register(Scenes.FontTestScene.Index, "font test", Scenes.FontTestScene.Build);

        // Development stills of the screen filters and effects (--scene 900 to 908).
        foreach (var demo in Scenes.LookDemoScene.Demos)
            r.Register(demo.Index, demo.Name, Scenes.LookDemoScene.Build);
        return r;
    }

    /// <summary>Scenes for checking the build by eye (fonts, looks): no guard, no manager, not part of the game.</summary>
    public static bool IsDevelopmentScene(int buildIndex) =>
        buildIndex == Scenes.FontTestScene.Index || Scenes.LookDemoScene.IsDemo(buildIndex);
}

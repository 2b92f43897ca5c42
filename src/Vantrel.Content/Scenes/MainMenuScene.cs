/*
 * Builds the menu in one pass and leaves the rest to the components it wires up. Build checks the
 * guard, adds the presentation, sound and canvas, then makes a MenuContext that the screen
 * templates are built from. Each template goes into a ScreenOpener, and the openers share one
 * MenuNavigator with the root screen. Buttons are made last because their click hooks need those
 * openers, the achievements component or the presentation's actions to exist already.
 */
using Vantrel.Content.Menus;
using Vantrel.Content.Presentation;
using Vantrel.Content.Services;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Scene 3, the main menu: the title picture with the menu's buttons along its dark foot, the version line,
/// and the screens it opens (chapter select, options, extras, achievements, cloud saves), each made afresh
/// when it opens. The menu music plays. Opening re-reports the achievements the record has earned.
/// </summary>
public static class MainMenuScene
{
    public const int Index = 3;

    public static void Build(World world)
    {
        // The guard object is added even when this returns false; stopping here keeps the menu's
        // components from waking without a Game_Manager while scene 0 is on its way.
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add();
        GameServiceTemplate.Spawn();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = Audio.MusicCatalogue.Menu);

        var (canvas, navigator) = MenuCanvas("MenuCanvas");
        var kit = new MenuKit(template: false);
        kit.Picture("background", canvas.Transform, new RectF(0, 0, 1920, 1080), MenuArt.Background);

        // The templates below take the navigator, actions and transitions from this context, so it
        // has to follow both the presentation and the canvas.
        var ctx = new MenuContext(world, navigator, presentation.Actions, presentation.Transitions);
        var root = kit.Fill("MainMenu", canvas.Transform);
        var screen = root.AddComponent<MenuScreen>(s => s.isRoot = true);
        navigator.root = screen;

        var version = kit.Label("version", root.Transform, new RectF(1100, 1044, 800, 30), 22, MenuKit.Cream, TextAlign.MiddleRight);
        var menu = root.AddComponent<MenuUi>(m => m.version = version);

        var chapters = Opener(navigator, "chapters", ChapterSelectScreen.Template(ctx));
        var options = Opener(navigator, "options", OptionsScreen.Template(ctx));
        var extras = Opener(navigator, "extras", ExtrasScreen.Template(ctx));
        var cloud = Opener(navigator, "cloud", CloudScreen.Template(ctx));
        // No button on this root screen opens accessibility; here its opener is only handed to the
        // DeveloperScreen at the end.
        var accessibility = Opener(navigator, "accessibility", AccessibilityScreen.Template(ctx));
        var newGame = Opener(navigator, "new_game", NewGameScreen.Template(ctx));
        menu.chapter_select = chapters;
        // Achievements get their own component on the navigator's object instead of a
        // ScreenOpener, and the template is sized by the number of catalogue entries.
        var achievements = navigator.SceneObject.AddComponent<UI_Achievements>(a =>
        {
            a.navigator = navigator;
            a.screen = AchievementsScreen.Template(ctx, AchievementCatalogue.Entries.Length);
        });

        // Rows are 100 apart and buttons 90 high, so the first row ends at 936, the second runs
        // from 946 to 1036, and the version line at 1044 stays clear below them.
        const float w = 400, h = 90, gap = 30;
        var row1 = 846f;
        var row2 = 946f;
        Button At(int column, float y, int count, string name, int text)
        {
            // Centres a row of count buttons on the 1920-wide canvas. For four, 1920 - 1600 - 90
            // leaves 230, so the row starts at x 115; column 3 starts at 115 + 3 * 430 = 1405 and
            // ends at 1805.
            var x0 = (1920 - count * w - (count - 1) * gap) / 2;
            return kit.Button(name, root.Transform, new RectF(x0 + column * (w + gap), y, w, h), text, textSize: 34);
        }

        var continueButton = At(0, row1, 4, "continue", TextIndex.MenuContinue);
        continueButton.onClick.Add(menu, static m => m.ContinueAdventure());
        // Without the story's first scene in the build there is nothing to continue; the button says so by greying out.
        continueButton.interactable = world.Scenes.Contains(ContinuePoint.SceneToContinue());
        var newGameButton = At(1, row1, 4, "new_game", TextIndex.MenuNewGame);
        newGameButton.onClick.Add(newGame, static o => o.Open());
        // Tested against the first story scene, not the scene to continue, so the two buttons can
        // differ in whether they are enabled.
        newGameButton.interactable = world.Scenes.Contains(ContinuePoint.FirstStoryScene);
        At(2, row1, 4, "chapters", TextIndex.MenuChapters).onClick.Add(chapters, static o => o.Open());
        At(3, row1, 4, "options", TextIndex.MenuOptions).onClick.Add(options, static o => o.Open());
        At(0, row2, 4, "extras", TextIndex.MenuExtras).onClick.Add(extras, static o => o.Open());
        var achievementsButton = At(1, row2, 4, "achievements", TextIndex.ExtrasAchievements);
        achievementsButton.onClick.Add(achievements, static a => a.Show());
        At(2, row2, 4, "cloud", TextIndex.CloudSaves).onClick.Add(cloud, static o => o.Open());
        At(3, row2, 4, "quit", TextIndex.MenuQuit).onClick.Add(presentation.Actions, static a => a.CloseGame());
        var creditsButton = kit.Button("credits", root.Transform, new RectF(1650, 28, 240, 76), Game.Menus.ExtrasText.Credits, textSize: 28);
        // Credits are a scene of their own, so this button leaves the menu through the transitions
        // instead of opening a screen over it.
        var toCredits = creditsButton.SceneObject.AddComponent<SceneButton>(s =>
        {
            s.scene = Extras.CreditsScene.Index;
            s.transitions = presentation.Transitions;
        });
        creditsButton.onClick.Add(toCredits, static s => s.Go());
        // Selection must not start on a greyed-out button; achievements is the fallback because
        // its interactable state does not depend on which scenes are in the build.
        screen.firstSelected = continueButton.interactable ? continueButton.SceneObject : achievementsButton.SceneObject;

        // The developer component is added only when a start screen was asked for, and it reuses
        // the same openers as the buttons.
        if (DeveloperStart.TakeScreen() is { } open)
            new SceneObject("DeveloperStart").AddComponent<DeveloperScreen>(d =>
            {
                d.screen = open;
                d.chapters = chapters;
                d.options = options;
                d.extras = extras;
                d.cloud = cloud;
                d.achievements = achievements;
                d.accessibility = accessibility;
            });
    }

    /// <summary>The menu's canvas and event system, and the navigator that moves between its screens.</summary>
    public static (SceneObject Canvas, MenuNavigator Navigator) MenuCanvas(string name)
    {
        var canvas = new SceneObject(name, null, ui: true);
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var navigator = new SceneObject("MenuNavigator").AddComponent<MenuNavigator>(n => n.container = canvas.Transform);
        return (canvas, navigator);
    }

    /// <summary>
    /// Only stores the template under an object of its own; nothing opens until a click hook or the
    /// developer component uses the opener.
    /// </summary>
    private static ScreenOpener Opener(MenuNavigator navigator, string name, SceneObject template) =>
        new SceneObject("open_" + name).AddComponent<ScreenOpener>(o =>
        {
            o.navigator = navigator;
            o.screen = template;
        });
}

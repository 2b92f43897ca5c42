using Vantrel.Content.Menus;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Scene 72, where start-up goes on a first start (bool flag 26 clear): the choice of difficulty and graphics
/// quality over the title picture, then the start button goes into the story (where it continues: the first
/// chapter at scene 10 in a new game; the main menu while the build has no story scene) and marks the first
/// run as done.
/// </summary>
public static class FirstRunScene
{
    public const int Index = 72;

    public static void Build(World world)
    {
        if (!AfterStartUp.Begin(world))
            return;
        DeveloperStart.TakeScreen();
        var presentation = ScenePresentation.Add();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = Audio.MusicCatalogue.Menu);

        var (canvas, navigator) = MainMenuScene.MenuCanvas("FirstRunCanvas");
        var kit = new MenuKit(template: false);
        kit.Picture("background", canvas.Transform, new RectF(0, 0, 1920, 1080), MenuArt.Background);
        var root = kit.Fill("SelectDifficulty", canvas.Transform);
        var screen = root.AddComponent<MenuScreen>(m => m.isRoot = true);
        navigator.root = screen;
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.45f));
        var panel = kit.Panel("panel", root.Transform, TextIndex.ChooseDifficulty);
        var t = panel.Transform;
        var choice = root.AddComponent<UI_SelectDificult>(c => c.transitions = presentation.Transitions);

        (int Name, int Hint, Sprite Medal)[] levels =
        [
            (TextIndex.DifficultyEasy, TextIndex.DifficultyEasyHint, MenuArt.MedalEasy),
            (TextIndex.DifficultyNormal, TextIndex.DifficultyNormalHint, MenuArt.MedalNormal),
            (TextIndex.DifficultyHard, TextIndex.DifficultyHardHint, MenuArt.MedalHard),
        ];
        Action<UI_SelectDificult>[] pick = [static c => c.SetDificult(-1), static c => c.SetDificult(0), static c => c.SetDificult(1)];
        var difficultyMarks = new SceneObject?[3];
        var cards = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            var o = kit.Node($"difficulty_{i - 1}", t, new RectF(270 + i * 360, 176, 300, 390));
            var image = o.AddComponent<Image>(im => im.sprite = MenuArt.Card);
            kit.Picture("medal", o.Transform, new RectF(90, 34, 120, 120), levels[i].Medal, preserveAspect: true);
            kit.Label("name", o.Transform, new RectF(24, 164, 252, 56), 38, MenuKit.Ink, TextAlign.MiddleCenter, levels[i].Name, bold: true);
            kit.Label("hint", o.Transform, new RectF(44, 226, 212, 136), 24, MenuKit.Faded, TextAlign.UpperCenter, levels[i].Hint, wrap: true);
            difficultyMarks[i] = kit.Picture("chosen", o.Transform, new RectF(222, 14, 60, 60), MenuArt.ToggleCheck).SceneObject;
            var b = o.AddComponent<Button>(bt =>
            {
                MenuKit.Lit(bt, image, MenuArt.CardSelected);
            });
            b.onClick.Add(choice, pick[i]);
            o.AddComponent<SelectOnPointer>();
            cards[i] = b;
        }

        kit.Label("quality_title", t, new RectF(0, 592, 1560, 48), 34, MenuKit.Red, TextAlign.MiddleCenter, TextIndex.GraphicsQuality, bold: true);
        int[] qualityNames = [TextIndex.QualityLow, TextIndex.QualityMedium, TextIndex.QualityHigh];
        Action<UI_SelectDificult>[] quality = [static c => c.SetQuality(0), static c => c.SetQuality(1), static c => c.SetQuality(2)];
        var qualityMarks = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
        {
            var b = kit.Button($"quality_{i}", t, new RectF(200 + i * 400, 650, 360, 92), qualityNames[i], textSize: 32);
            b.onClick.Add(choice, quality[i]);
            qualityMarks[i] = kit.Picture("chosen", b.SceneObject.Transform, new RectF(290, 18, 56, 56), MenuArt.ToggleCheck).SceneObject;
        }
        choice.difficulty_marks = difficultyMarks;
        choice.quality_marks = qualityMarks;

        var start = kit.Button("start", t, new RectF(560, 808, 440, 110), TextIndex.StartGame, textSize: 42);
        start.onClick.Add(choice, static c => c.StartAdventure());
        // The reading, motion and assist settings before the story starts, for players who need them from line one.
        var ctx = new MenuContext(world, navigator, presentation.Actions, presentation.Transitions);
        var access = kit.Button("accessibility", t, new RectF(1060, 826, 380, 74), AccessTexts.OpenPage, textSize: 28);
        access.onClick.Add(navigator, Menus.AccessibilityScreen.Template(ctx), static (n, page) => n.Open(page));
        // Normal and the medium preset are chosen already: one press of the confirm key or button starts.
        screen.firstSelected = start.SceneObject;
    }
}

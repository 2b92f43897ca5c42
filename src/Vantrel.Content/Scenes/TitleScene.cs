using Vantrel.Content.Menus;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Scene 1, where start-up goes once the first run is behind the player: the title picture for a moment
/// (any key, click or pad button skips it), then the main menu. The record's keys and display mode are
/// applied here, once the game has started.
/// </summary>
public static class TitleScene
{
    public const int Index = 1;

    public static void Build(World world)
    {
        if (!AfterStartUp.Begin(world))
            return;
        var presentation = ScenePresentation.Add();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = Audio.MusicCatalogue.Menu);
        var canvas = new SceneObject("TitleCanvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        new MenuKit(template: false).Picture("title", canvas.Transform, new Vantrel.Engine.Rendering.RectF(0, 0, 1920, 1080), MenuArt.Background);
        var menu = new SceneObject("ToMenu").AddComponent<SceneButton>(b =>
        {
            b.scene = MainMenuScene.Index;
            b.transitions = presentation.Transitions;
        });
        new SceneObject("TitleCard").AddComponent<AdvanceOnAnyInput>(a =>
        {
            a.seconds = 2.5f;
            a.onAdvance.Add(menu, static m => m.Go());
        });
    }
}

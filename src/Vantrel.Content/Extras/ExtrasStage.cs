using Vantrel.Content.Menus;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Extras;

/// <summary>What the extras' scenes share: the canvas, the way back to the menu (also "BButton"), the hints.</summary>
public sealed class ExtrasStage
{
    public required SceneObject Canvas { get; init; }
    public required MenuKit Kit { get; init; }
    public required ScenePresentationObjects Presentation { get; init; }
    public required EventSystem Events { get; init; }

    public Transform Root => Canvas.Transform;

    /// <summary>The scene's presentation (camera, fade, filters), a canvas and its event system; null when the guard sent the player to start-up.</summary>
    public static ExtrasStage? Begin(Color? background = null)
    {
        if (!SceneGuard.Add())
            return null;
        var presentation = ScenePresentation.Add(background: background);
        var canvas = new SceneObject("ExtrasCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 5);
        var events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        return new ExtrasStage { Canvas = canvas, Kit = new MenuKit(template: false), Presentation = presentation, Events = events };
    }

    /// <summary>A button back to the main menu, pressed also by "BButton" from anywhere on the screen.</summary>
    public Button BackButton(Transform parent, RectF rect, bool byKey = true)
    {
        var back = Kit.Button("back", parent, rect, TextIndex.Back, textSize: 34);
        var toMenu = back.SceneObject.AddComponent<SceneButton>(s =>
        {
            s.scene = MainMenuScene.Index;
            s.transitions = Presentation.Transitions;
        });
        back.onClick.Add(toMenu, static s => s.Go());
        if (byKey)
            back.SceneObject.AddComponent<ButtonByKey>(k => k.btn = ButtonByKey.ButtonMapping.B);
        return back;
    }

    /// <summary>The mouse hint and the controller hint at one place; the one for the input in use shows.</summary>
    public ControlMapping Hints(Transform parent, RectF rect, int mouseText, int padText, Color? color = null)
    {
        var mouse = Kit.Label("hint_mouse", parent, rect, 26, color ?? MenuKit.Cream, TextAlign.MiddleCenter, mouseText, wrap: true);
        var pad = Kit.Label("hint_pad", parent, rect, 26, color ?? MenuKit.Cream, TextAlign.MiddleCenter, padText, wrap: true);
        return new SceneObject("ControlMapping").AddComponent<ControlMapping>(m =>
        {
            m.mouse_control = mouse.SceneObject;
            m.xbox_control = pad.SceneObject;
        });
    }

    /// <summary>A small arrow button for the pointer; keys and pads step with the axis instead.</summary>
    public Button Arrow(string name, Transform parent, RectF rect, Sprite sprite)
    {
        var o = Kit.Node(name, parent, rect);
        o.AddComponent<Image>(i => i.sprite = sprite);
        return o.AddComponent<Button>(b =>
        {
            b.navigationMode = NavigationMode.None;
            b.colors = ColorBlock.Default;
        });
    }
}

using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Presentation;

/// <summary>
/// What every scene the player sees starts with, for scene builders to call right after the guard:
/// <code>var p = ScenePresentation.Add();</code>
/// It creates the filter canvas (the first one stays for the run, later ones remove themselves), the
/// interface camera with the screen effects and the shake, the transition controller with its fades, and the
/// scene actions. Hooks then name <c>p.Transitions</c>, <c>p.Camera</c> and <c>p.Actions</c>.
/// </summary>
public static class ScenePresentation
{
    /// <param name="notActiveIn">Start the scene without the fade-in.</param>
    /// <param name="cameraPosition">Where the camera looks from; (0, 0, -10) by default.</param>
    /// <param name="background">The camera's clear colour; the fades' ink by default.</param>
    public static ScenePresentationObjects Add(bool notActiveIn = false, Vector3? cameraPosition = null, Color? background = null)
    {
        FilterCanvasTemplate.Spawn();
        var camera = InterfaceCameraTemplate.Spawn(cameraPosition, background);
        var transitions = TransitionTemplate.Spawn(notActiveIn);
        var actions = AddActions();
        return new ScenePresentationObjects(transitions, camera, actions);
    }

    /// <summary>An object carrying the scene actions, with the table of external pages.</summary>
    public static UsefulFunctions AddActions() =>
        new SceneObject("UsefulFunctions").AddComponent<UsefulFunctions>(u => u.pages = WebPageCatalogue.Pages);
}

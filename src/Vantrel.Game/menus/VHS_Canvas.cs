using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Menus;

/// <summary>
/// The persistent canvas of the retro screen filters (VHS, pink, purple, noise, scanlines). Each filter is
/// an effect object below it, switched on exactly when its bool flag is set, so the player's choice is
/// saved with the game and shows in every scene. The first canvas is kept for the whole run; a later one
/// (every scene builds one) removes itself.
/// </summary>
public sealed class VHS_Canvas : Behaviour
{
    private static readonly PerWorld<VHS_Canvas> Live = new();

    public static VHS_Canvas? instance => Live.Get();

    /// <summary>The overlay canvas that carries the filters' pictures, above every menu.</summary>
    public Canvas? canvas;

    public List<Efecto> effects = [];

    [NonSerialized] private Camera? camera;

    /// <summary>The camera the canvas is drawn for: the current scene's interface camera.</summary>
    public Camera? Camera => camera is { IsAlive: true } ? camera : null;

    protected override void Awake()
    {
        if (instance is null)
        {
            Live.Set(this);
            World!.KeepAlive(SceneObject);
        }
        else
        {
            // Gone at the end of the frame; switched off now so that not one frame shows its filters twice.
            SceneObject.SetActive(false);
            World!.Destroy(SceneObject);
        }
    }

    protected override void Start()
    {
        if (instance == this)
            RecallEffects();
    }

    /// <summary>Shows each filter exactly when its flag is set, in list order; nothing without a manager.</summary>
    public void RecallEffects()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        foreach (var e in effects)
            e.obj?.SetActive(gm.eventos[e.event_activator].done && !Accessibility.EffectsOff);
    }

    /// <summary>Draws the canvas for camera <paramref name="c"/>.</summary>
    public void SetCameraCanvas(Camera c) => camera = c;
}

using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Presentation;

/// <summary>
/// The persistent canvas of the five screen filters, as authored: one effect object per filter, each a
/// full-frame effect over everything (menus and fades included), switched on by its option flag. The tints
/// go first, then the tape, the grain and last the scanlines, so they sit well together. Parameters, in the
/// backend's order: vhs (strength, wobble in pixels, colour bleed in pixels, noise bands), pink and purple
/// (amount), noise (amount, grain size in pixels), scanlines (darkness, line spacing in pixels at 1080 lines).
/// </summary>
public static class FilterCanvasTemplate
{
    /// <summary>Drawing order of the filters among the overlays: above the fades.</summary>
    public const int FirstOrder = 1000;

    /// <summary>The filters in the canvas's list order: name, option flag, drawing position, effect.</summary>
    public static readonly (string Name, int Flag, int Position, PostEffectSettings Look)[] Filters =
    [
        ("vhs", FlagIndex.FilterVhs, 2, new PostEffectSettings("vhs", 1f, 2.2f, 5f, 1f)),
        ("pink", FlagIndex.FilterPink, 0, new PostEffectSettings("pink", 0.85f)),
        ("purple", FlagIndex.FilterPurple, 1, new PostEffectSettings("purple", 0.85f)),
        ("noise", FlagIndex.FilterNoise, 3, new PostEffectSettings("noise", 0.13f, 1.6f)),
        ("scanlines", FlagIndex.FilterScanline, 4, new PostEffectSettings("scanlines", 0.45f, 4f)),
    ];

    private static readonly Lazy<SceneObject> Prototype = new(Build);

    public static SceneObject Template => Prototype.Value;

    /// <summary>Creates the canvas in the running scene; the first one stays for the whole run, later ones remove themselves.</summary>
    public static VHS_Canvas Spawn() => World.Current.Instantiate(Template).GetComponent<VHS_Canvas>()!;

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("VHS_Canvas", ui: true);
        // Above every menu, for pictures a filter may lay over the screen; the shaders need none.
        var canvas = root.AddComponent<Canvas>(c => c.sortingOrder = 1000);
        var effects = new List<Efecto>();
        foreach (var (name, flag, position, look) in Filters)
        {
            var o = SceneObject.CreateTemplate(name, root.Transform);
            o.AddComponent<ScreenEffect>(e =>
            {
                e.settings = look;
                e.drawOrder = FirstOrder + 10 * position;
            });
            o.SetActive(false);
            effects.Add(new Efecto { obj = o, event_activator = flag });
        }
        root.AddComponent<VHS_Canvas>(c =>
        {
            c.canvas = canvas;
            c.effects = effects;
        });
        return root;
    }
}

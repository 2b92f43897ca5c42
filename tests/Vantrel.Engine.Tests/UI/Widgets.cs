using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

/// <summary>Controls built the way a scene builds them, at fixed places on the reference screen.</summary>
public static class Widgets
{
    /// <summary>A slider along (100..500, 300..320) on screen: background, fill area with fill, slide area with a 20-wide handle.</summary>
    public static Slider Slider(UiScene ui, Action<Slider>? configure = null)
    {
        var o = ui.At("Slider", new RectF(100, 300, 400, 20));
        o.AddComponent<Image>();
        var fillArea = new SceneObject("Fill Area", o.Transform, ui: true);
        ((RectTransform)fillArea.Transform).Fill();
        var fill = new SceneObject("Fill", fillArea.Transform, ui: true);
        ((RectTransform)fill.Transform).Fill();
        fill.AddComponent<Image>();
        var slideArea = new SceneObject("Handle Slide Area", o.Transform, ui: true);
        ((RectTransform)slideArea.Transform).Fill();
        var handle = new SceneObject("Handle", slideArea.Transform, ui: true);
        ((RectTransform)handle.Transform).sizeDelta = new Vector2(20, 0);
        handle.AddComponent<Image>();
        return o.AddComponent<Slider>(s =>
        {
            s.fillRect = (RectTransform)fill.Transform;
            s.handleRect = (RectTransform)handle.Transform;
            configure?.Invoke(s);
        });
    }

    /// <summary>A vertical bar (600..620, 100..500) with a quarter-length handle.</summary>
    public static Scrollbar Scrollbar(UiScene ui, Transform? parent = null)
    {
        var o = ui.At("Scrollbar", new RectF(600, 100, 20, 400), parent);
        o.AddComponent<Image>();
        var area = new SceneObject("Sliding Area", o.Transform, ui: true);
        ((RectTransform)area.Transform).Fill();
        var handle = new SceneObject("Handle", area.Transform, ui: true);
        ((RectTransform)handle.Transform).Fill();
        handle.AddComponent<Image>();
        return o.AddComponent<Scrollbar>(s =>
        {
            s.handleRect = (RectTransform)handle.Transform;
            s.direction = SliderDirection.BottomToTop;
            s.size = 0.25f;
        });
    }

    /// <summary>A 400x300 vertical list at (100,100) with nine 100-high buttons and a linked scrollbar.</summary>
    public static (ScrollRect Scroll, List<string> Clicks) List(UiScene ui, bool inertia = false)
    {
        var view = ui.At("Scroll View", new RectF(100, 100, 400, 300));
        view.AddComponent<Image>();
        var viewport = new SceneObject("Viewport", view.Transform, ui: true);
        ((RectTransform)viewport.Transform).Fill();
        viewport.AddComponent<RectMask2D>();
        var content = new SceneObject("Content", viewport.Transform, ui: true);
        var crt = (RectTransform)content.Transform;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = new Vector2(0, 900);
        var clicks = new List<string>();
        for (var i = 0; i < 9; i++)
        {
            var name = $"Item{i}";
            ui.Button(name, new RectF(0, 100 * i, 400, 100), content.Transform).onClick.AddListener(() => clicks.Add(name));
        }
        var bar = Scrollbar(ui);
        var scroll = view.AddComponent<ScrollRect>(s =>
        {
            s.content = crt;
            s.viewport = (RectTransform)viewport.Transform;
            s.horizontal = false;
            s.inertia = inertia;
            s.verticalScrollbar = bar;
        });
        ui.Step();
        return (scroll, clicks);
    }
}

using System.Numerics;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

/// <summary>
/// A headless world with one canvas and an event system, and helpers that place controls by their
/// reference-screen rectangle (top-left origin, y down), as a tester reads a screenshot.
/// </summary>
public sealed class UiScene : IDisposable
{
    public UiScene(bool eventSystem = true)
    {
        Host = new HeadlessHost();
        CanvasObject = new SceneObject("Canvas", null, ui: true);
        Canvas = CanvasObject.AddComponent<Canvas>();
        if (eventSystem)
            Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public EventSystem? Events { get; }

    public RectTransform Root => (RectTransform)CanvasObject.Transform;

    public DrawItem[] Frame => Host.Backend.LastFrame;

    /// <summary>An object placed so that its rectangle covers <paramref name="screen"/> on the reference screen.</summary>
    public SceneObject At(string name, RectF screen, Transform? parent = null)
    {
        var o = new SceneObject(name, parent ?? CanvasObject.Transform, ui: true);
        var rt = (RectTransform)o.Transform;
        // Anchor at the parent's top-left, pivot top-left: canvas y runs up, so the offset down is negative.
        rt.Place(new Vector2(0, 1), new Vector2(screen.X, -screen.Y), screen.Size, new Vector2(0, 1));
        return o;
    }

    public Button Button(string name, RectF screen, Transform? parent = null)
    {
        var o = At(name, screen, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void MoveMouse(Vector2 screen)
    {
        Host.Input.MoveMouse(screen);
        Step();
    }

    public void Press(Vector2 screen)
    {
        Host.Input.MoveMouse(screen);
        Host.Input.HoldMouse(0);
        Step();
    }

    public void Release(Vector2 screen)
    {
        Host.Input.MoveMouse(screen);
        Host.Input.HoldMouse(0, false);
        Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>Moves the held mouse in small steps, as a hand would.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 8)
    {
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
    }

    public DrawItem Item(string source) => Frame.Single(i => i.Source == source);

    public void Dispose() => Host.Dispose();
}

/*
 * Owns one headless host for a rendering test and shortens the usual path through it. A test
 * places cameras and sprites with the helper methods, calls Frame to advance the host one step and
 * get the items drawn, then inspects them with Sources and Corner. Changes made after a Frame call
 * need another one to be seen, and disposing the fixture disposes the host.
 */
using System.Numerics;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

/// <summary>A headless world with helpers to place cameras and renderers and read what was drawn.</summary>
internal sealed class RenderFixture : IDisposable
{
    public RenderFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>A 200x100 px picture at 100 px per unit: 2 x 1 world units.</summary>
    public static Sprite WideSprite(Vector2? pivot = null) =>
        new(new ArtTexture("art/test/wide.svg", 200, 100) { Name = "wide" }, 100f, pivot);

    public Camera OrthoCamera(Vector2 position = default, float size = 5f, float angle = 0f, string name = "Camera")
    {
        var o = new SceneObject(name) { Tag = Camera.MainCameraTag };
        // Sprites are placed at z 0, so the camera stands 10 units away from them on the z axis.
        o.Transform.Position = new Vector3(position, -10);
        o.Transform.Angle = angle;
        return o.AddComponent<Camera>(c => c.orthographicSize = size);
    }

    public SpriteRenderer Sprite(string name, Vector2 position = default, Action<SpriteRenderer>? configure = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(position, 0);
        return o.AddComponent<SpriteRenderer>(r =>
        {
            // The default picture is set before configure runs, so a caller can replace it.
            r.sprite = WideSprite();
            configure?.Invoke(r);
        });
    }

    public DrawItem[] Frame()
    {
        Host.Step();
        return Host.Backend.LastFrame;
    }

    /// <summary>
    /// Keeps the order of the items, so tests can assert draw order by name.
    /// </summary>
    public static IEnumerable<string?> Sources(IEnumerable<DrawItem> items, DrawKind kind) =>
        items.Where(i => i.Kind == kind).Select(i => i.Source);

    /// <summary>Where the item's unit-square point lands on screen.</summary>
    public static Vector2 Corner(in DrawItem item, float u, float v) => Vector2.Transform(new Vector2(u, v), item.Matrix);

    public void Dispose() => Host.Dispose();
}

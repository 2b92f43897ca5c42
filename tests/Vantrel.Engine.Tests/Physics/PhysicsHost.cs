/*
 * Wraps a headless host for the physics tests. Shapes are placed through Object, Circle and Box,
 * Step advances the world, and Take hands back the trigger notices gathered since the previous
 * Take. Objects made with logging on share the one Log list, so the order of its lines across
 * objects is the order in which the notices arrived. Disposing it ends the host, so tests hold it
 * in a using.
 */
using System.Numerics;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>A headless world at 50 frames a second, so each frame runs exactly one fixed step.</summary>
internal sealed class PhysicsHost : IDisposable
{
    public PhysicsHost() => Host = new HeadlessHost { DefaultFrameRate = 50, Record = false };

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public List<string> Log { get; } = [];

    public void Step(int steps = 1) => Host.RunFrames(steps);

    public string[] Take() => ContactLog.Take(Log);

    public SceneObject Object(string name, Vector3 position, bool log = true, string tag = "Untagged", int layer = 0)
    {
        var o = new SceneObject(name) { Tag = tag, Layer = layer };
        o.Transform.Position = position;
        // An object made with log off writes no lines itself, but its name still turns up in the
        // lines of a logging object it meets.
        if (log)
            o.AddComponent<ContactLog>(l => l.log = Log);
        return o;
    }

    public CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f, bool trigger = true, int layer = 0, bool log = true)
    {
        var o = Object(name, new Vector3(x, y, 0), log, layer: layer);
        return o.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = radius;
            c.isTrigger = trigger;
        });
    }

    public BoxCollider2D Box(string name, float x, float y, float w, float h, float angle = 0f, bool trigger = true, bool log = true)
    {
        var o = Object(name, new Vector3(x, y, 0), log);
        o.Transform.Angle = angle;
        return o.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(w, h);
            c.isTrigger = trigger;
        });
    }

    public void Dispose() => Host.Dispose();
}

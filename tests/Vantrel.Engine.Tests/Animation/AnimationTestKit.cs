/*
 * Shared parts for the animation tests. AnimFixture owns a headless host with its world and builds
 * animated objects, EventLog turns received events into lines of text, and Walker offers members
 * for curves to key. A test creates the fixture first and keeps it until its end, since disposing
 * it disposes the host.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Tests.Animation;

/// <summary>Records the operations animation events call on it.</summary>
public sealed class EventLog : Behaviour
{
    public List<string> calls = [];

    public void Ping() => calls.Add("Ping");

    public void Sound(int index) => calls.Add($"Sound {index}");

    public void Volume(float v) => calls.Add($"Volume {v}");

    public void Say(string text) => calls.Add($"Say {text}");

    public void Take(SceneObject? o) => calls.Add($"Take {o?.Name ?? "null"}");

    /// <summary>
    /// Two overloads under one name let a test see which one an event picks by its argument.
    /// </summary>
    public void Both() => calls.Add("Both()");

    public void Both(int i) => calls.Add($"Both({i})");

    /// <summary>
    /// Changes the state from inside an event instead of logging, so the log stays empty after it.
    /// </summary>
    public void Jump(Animator a) => a.Play("other");

    public void Full(AnimationEvent e) => calls.Add($"Full {e.FunctionName} {e.Time}");
}

/// <summary>A component with a keyed flag and number, as game components have.</summary>
public sealed class Walker : Behaviour
{
    public bool canMove;

    public int steps;

    public float Pace { get; set; }
}

internal sealed class AnimFixture : IDisposable
{
    public AnimFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public static AnimatorController Single(AnimationClip clip, string state = "main")
    {
        var c = new AnimatorController("test");
        c.AddState(state, clip);
        return c;
    }

    /// <summary>
    /// The build callback runs first, so the children and components it makes are there when the
    /// animator wakes. The controller is set inside AddComponent's callback for the same reason:
    /// the starting pose needs it.
    /// </summary>
    public Animator Animated(AnimatorController controller, string name = "Actor", Action<SceneObject>? build = null)
    {
        var o = new SceneObject(name);
        build?.Invoke(o);
        return o.AddComponent<Animator>(a => a.controller = controller);
    }

    public void Dispose() => Host.Dispose();
}

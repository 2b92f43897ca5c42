namespace Vantrel.Engine;

/// <summary>
/// A scene-configured list of calls. A persistent call is a target plus a non-capturing delegate on it
/// (<c>hook.Add(actions, static a => a.ChangeScene(3))</c>); copying a template remaps the target to the
/// copy, so the copy's hook calls the copy. Runtime listeners may capture and are not copied.
/// <see cref="Invoke"/> runs the persistent calls in order, then the listeners.
/// </summary>
public sealed class EventHook
{
    internal readonly List<PersistentCall> calls = [];
    private readonly List<Action> listeners = [];

    public int PersistentCount => calls.Count;

    public int ListenerCount => listeners.Count;

    /// <summary>Adds a persistent call on a target; the delegate must not capture (use a static lambda).</summary>
    public EventHook Add<TTarget>(TTarget target, Action<TTarget> call) where TTarget : class
    {
        PersistentCall.CheckNonCapturing(call);
        calls.Add(new PersistentCall(target, (o, _) => call((TTarget)o)));
        return this;
    }

    /// <summary>
    /// Adds a persistent call with an argument stored beside it (a text index, a picture, an object of the
    /// scene), as an author sets one value per call: <c>hook.Add(ui, 12, static (u, i) => u.WriteMessage(i))</c>.
    /// Copying a template remaps an argument that is part of the copied tree, like the target.
    /// </summary>
    public EventHook Add<TTarget, TArg>(TTarget target, TArg argument, Action<TTarget, TArg> call) where TTarget : class
    {
        PersistentCall.CheckNonCapturing(call);
        calls.Add(new PersistentCall(target, (o, a) => call((TTarget)o, (TArg)a!), argument));
        return this;
    }

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Index loops: a call may add listeners or calls; those run from the next invocation on.
        var n = calls.Count;
        for (var i = 0; i < n; i++)
        {
            var c = calls[i];
            if (PersistentCall.TargetUsable(c.Target))
                c.Invoke(c.Target!, c.Argument);
        }
        var m = listeners.Count;
        for (var i = 0; i < m && i < listeners.Count; i++)
            listeners[i]();
    }

    internal EventHook CloneWith(Func<object?, object?> map)
    {
        var copy = new EventHook();
        foreach (var c in calls)
            copy.calls.Add(c with { Target = map(c.Target), Argument = map(c.Argument) });
        return copy;
    }

    /// <summary>Makes this hook a copy of <paramref name="source"/> again, in place: a reused object's hook is as new, listeners gone.</summary>
    internal void ResetFrom(EventHook source, Func<object?, object?> map)
    {
        calls.Clear();
        listeners.Clear();
        foreach (var c in source.calls)
            calls.Add(c with { Target = map(c.Target), Argument = map(c.Argument) });
    }
}

/// <summary>An event hook whose calls receive an argument (a chosen index, a value).</summary>
public sealed class EventHook<T>
{
    internal readonly List<PersistentCall<T>> calls = [];
    private readonly List<Action<T>> listeners = [];

    public int PersistentCount => calls.Count;

    /// <summary>A persistent call that receives the invocation's argument.</summary>
    public EventHook<T> Add<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : class
    {
        PersistentCall.CheckNonCapturing(call);
        calls.Add(new PersistentCall<T>(target, (o, v) => call((TTarget)o, v)));
        return this;
    }

    /// <summary>A persistent call with its own fixed argument, ignoring the invocation's.</summary>
    public EventHook<T> Add<TTarget>(TTarget target, Action<TTarget> call) where TTarget : class
    {
        PersistentCall.CheckNonCapturing(call);
        calls.Add(new PersistentCall<T>(target, (o, _) => call((TTarget)o)));
        return this;
    }

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var n = calls.Count;
        for (var i = 0; i < n; i++)
        {
            var c = calls[i];
            if (PersistentCall.TargetUsable(c.Target))
                c.Invoke(c.Target!, value);
        }
        var m = listeners.Count;
        for (var i = 0; i < m && i < listeners.Count; i++)
            listeners[i](value);
    }

    internal EventHook<T> CloneWith(Func<object?, object?> map)
    {
        var copy = new EventHook<T>();
        foreach (var c in calls)
            copy.calls.Add(c with { Target = map(c.Target) });
        return copy;
    }

    /// <summary>Makes this hook a copy of <paramref name="source"/> again, in place: a reused object's hook is as new, listeners gone.</summary>
    internal void ResetFrom(EventHook<T> source, Func<object?, object?> map)
    {
        calls.Clear();
        listeners.Clear();
        foreach (var c in source.calls)
            calls.Add(c with { Target = map(c.Target) });
    }
}

internal readonly record struct PersistentCall(object? Target, Action<object, object?> Invoke, object? Argument = null)
{
    internal static void CheckNonCapturing(Delegate d)
    {
        // A capturing lambda would keep pointing at the template's objects after a copy.
        if (d.Target is not null && d.Target.GetType().GetFields(System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic).Length > 0)
            throw new ArgumentException("A persistent call must not capture; pass the target and use a static lambda.");
    }

    /// <summary>A call on a destroyed component or object is skipped, as a missing target is.</summary>
    internal static bool TargetUsable(object? target) => target switch
    {
        null => false,
        Component c => !c.destroyed && c.owner is not null && !c.owner.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        _ => true,
    };
}

internal readonly record struct PersistentCall<T>(object? Target, Action<object, T> Invoke);

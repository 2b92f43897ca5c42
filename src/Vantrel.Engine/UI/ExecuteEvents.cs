namespace Vantrel.Engine.UI;

/// <summary>
/// Delivers interface events to components. A handler is an enabled component, on an active object, that
/// implements the event's interface. A handler that throws is recorded in the world's errors and the others
/// still run, as the game must keep going.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls every handler of <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T, TData>(SceneObject? target, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        var comps = target.Components;
        var n = comps.Count;
        var any = false;
        for (var i = 0; i < n && i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !IsLive(comps[i]))
                continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e) when (target.World is { RethrowErrors: false } w)
            {
                w.Errors.Add(e);
                Debug.Log($"{e.GetType().Name} in {comps[i]}: {e.Message}");
            }
        }
        return any;
    }

    /// <summary>Sends the event to the first object at or above <paramref name="start"/> that handles it; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T, TData>(SceneObject? start, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(start);
        if (handler is not null)
            Execute(handler, data, call);
        return handler;
    }

    /// <summary>The first object at or above <paramref name="start"/> with a live handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.SceneObject))
                return t.SceneObject;
        return null;
    }

    public static bool CanHandle<T>(SceneObject o) where T : class, IEventSystemHandler
    {
        if (o.IsDestroyed)
            return false;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i]))
                return true;
        return false;
    }

    private static bool IsLive(Component c) => c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled);
}

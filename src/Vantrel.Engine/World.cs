using System.Numerics;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine;

/// <summary>
/// The running game: the objects of the active scene and the kept-alive ones, the clock, input, physics,
/// timed routines, the draw list and the platform services. One frame is <see cref="Frame"/>: the fixed
/// steps that are due, then Update, routines, LateUpdate, drawing, end-of-frame routines, and last the
/// destructions and the scene load asked for during the frame.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    /// <summary>The world running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => current;

    /// <summary>Makes this world the current one on this thread (hosts do this before running frames).</summary>
    public void MakeCurrent() => current = this;

    internal static void ClearCurrent(World w)
    {
        if (current == w)
            current = null;
    }

    private readonly List<SceneObject> roots = [];
    private readonly UpdateList updaters = new();
    private readonly UpdateList fixedUpdaters = new();
    private readonly UpdateList lateUpdaters = new();
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<Behaviour> startSnapshot = [];
    private List<object> pendingDestroy = [];
    private List<object> destroying = [];
    private readonly List<(object Target, double At, int Generation)> delayedDestroy = [];
    private readonly Dictionary<SceneObject, Stack<SceneObject>> pools = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, bool> poolable = new(ReferenceEqualityComparer.Instance);
    private readonly List<IDrawSource> drawSources = [];
    /// <summary>How many recent log lines the world keeps (tests read them; older ones go).</summary>
    public const int LogWindow = 4096;

    private readonly List<string> log = [];
    private int? pendingScene;

    public World(SceneRegistry? scenes = null, PlatformServices? services = null)
    {
        Scenes = scenes ?? new SceneRegistry();
        Services = services ?? PlatformServices.InMemory();
        Coroutines = new CoroutineScheduler(this);
        Physics2D = new Physics2DWorld(this);
        Physics3D = new Physics3DWorld(this);
        Input = new InputSystem(this);
        Copier = new TemplateCopier(this);
    }

    public Clock Clock { get; } = new();

    public SceneRegistry Scenes { get; }

    public PlatformServices Services { get; }

    public CoroutineScheduler Coroutines { get; }

    public Physics2DWorld Physics2D { get; }

    public Physics3DWorld Physics3D { get; }

    public InputSystem Input { get; }

    public DrawList DrawList { get; } = new();

    internal TemplateCopier Copier { get; }

    /// <summary>Build index of the scene that is loaded; -1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Counts scene loads, so a restarted scene can be told from the one before.</summary>
    public int SceneLoadCount { get; private set; }

    /// <summary>Every log line written while this world ran, in order.</summary>
    public IReadOnlyList<string> Log => log;

    /// <summary>Exceptions thrown by hooks; the frame goes on, as the game must keep running.</summary>
    public List<Exception> Errors { get; } = [];

    /// <summary>Set by hosts that want a hook's exception to stop the run (tests).</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Set when the game asks to quit; the host ends the loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    internal void RecordLog(string line)
    {
        // A window of the latest lines: a long session must not keep every line since the start.
        if (log.Count >= LogWindow)
            log.RemoveAt(0);
        log.Add(line);
    }

    /// <summary>The root objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            CompactRoots();
            return roots;
        }
    }

    internal void AddRoot(SceneObject o)
    {
        if (o.rootIndex >= 0)
            return;
        o.rootIndex = roots.Count;
        roots.Add(o);
    }

    // Bullets come and go by the thousand: removal leaves a hole by index, closed at the end of the frame,
    // instead of searching the list.
    internal void RemoveRoot(SceneObject o)
    {
        if (o.rootIndex < 0 || o.rootIndex >= roots.Count || roots[o.rootIndex] != o)
            return;
        roots[o.rootIndex] = null!;
        o.rootIndex = -1;
        rootHoles = true;
    }

    private bool rootHoles;

    private void CompactRoots()
    {
        if (!rootHoles)
            return;
        roots.RemoveAll(static r => r is null);
        for (var i = 0; i < roots.Count; i++)
            roots[i].rootIndex = i;
        rootHoles = false;
    }

    // ---- Lifecycle -------------------------------------------------------------------------------------

    internal void Refresh(Behaviour b)
    {
        var o = b.owner;
        if (o is null || o.World != this || b.destroyed || o.IsDestroyed)
            return;
        if (!b.awoken && o.ActiveInHierarchy)
        {
            b.awoken = true;
            Guard(b, static x => x.CallAwake());
        }
        var on = b.Enabled && o.ActiveInHierarchy && !b.destroyed && !o.IsDestroyed;
        if (on && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Register(b);
            Guard(b, static x => x.CallOnEnable());
            if (!b.started && !b.startQueued)
            {
                b.startQueued = true;
                pendingStart.Add(b);
            }
        }
        else if (!on && b.enabledCalled)
        {
            b.enabledCalled = false;
            Unregister(b);
            Coroutines.StopAll(b);
            Guard(b, static x => x.CallOnDisable());
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b) => Refresh(b);

    internal void RefreshSubtree(SceneObject o)
    {
        // By index, without a snapshot (pooled objects are switched on and off often): a hook may add
        // components or children while we walk; those added are refreshed by their own AddComponent.
        var components = o.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b)
                Refresh(b);
        var children = o.Transform.children;
        for (var i = 0; i < children.Count; i++)
            RefreshSubtree(children[i].SceneObject);
    }

    private void Register(Behaviour b)
    {
        var mask = Behaviour.HooksOf(b.GetType());
        if ((mask & Behaviour.HookMask.Update) != 0) updaters.Add(b);
        if ((mask & Behaviour.HookMask.FixedUpdate) != 0) fixedUpdaters.Add(b);
        if ((mask & Behaviour.HookMask.LateUpdate) != 0) lateUpdaters.Add(b);
        if (b is IDrawSource ds)
            drawSources.Add(ds);
    }

    private void Unregister(Behaviour b)
    {
        updaters.Remove(b);
        fixedUpdaters.Remove(b);
        lateUpdaters.Remove(b);
        if (b is IDrawSource ds)
            drawSources.Remove(ds);
    }

    private void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!RethrowErrors)
        {
            Errors.Add(e);
            Debug.Log($"{e.GetType().Name} in {b}: {e.Message}");
        }
    }

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0)
            return;
        startSnapshot.Clear();
        startSnapshot.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var b in startSnapshot)
        {
            b.startQueued = false;
            if (b.started || b.destroyed)
                continue;
            if (!b.IsActiveAndEnabled)
                continue; // Refresh queues it again when it is next enabled.
            b.started = true;
            Guard(b, static x => x.CallStart());
        }
    }

    // ---- The frame -------------------------------------------------------------------------------------

    /// <summary>What the last frame's game work cost, in milliseconds: the steps and updates, and making the draw list.</summary>
    public (double UpdateMs, double DrawListMs) LastFrameTimes { get; private set; }

    /// <summary>Runs one frame after <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var steps = Clock.BeginFrame(realDelta);
        for (var i = 0; i < steps; i++)
            FixedStep();

        RunPendingStarts();
        updaters.Run(this, static b => b.CallUpdate());
        Coroutines.RunAfterUpdate();
        lateUpdaters.Run(this, static b => b.CallLateUpdate());
        var updated = System.Diagnostics.Stopwatch.GetTimestamp();
        Render();
        var drawn = System.Diagnostics.Stopwatch.GetTimestamp();
        LastFrameTimes = (System.Diagnostics.Stopwatch.GetElapsedTime(started, updated).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
        Coroutines.RunEndOfFrame();
        EndOfFrame();
    }

    private void FixedStep()
    {
        Clock.BeginFixedStep();
        RunPendingStarts();
        fixedUpdaters.Run(this, static b => b.CallFixedUpdate());
        Physics2D.Step(Clock.FixedDeltaTime);
        Physics3D.Step(Clock.FixedDeltaTime);
        // Routines waiting for the fixed step still belong to it: their delta time is the fixed step.
        Coroutines.RunAfterFixedStep();
        Clock.EndFixedStep();
    }

    internal void RunHook(Behaviour b, Action<Behaviour> call)
    {
        if (b.IsActiveAndEnabled && b.started)
            Guard(b, call);
    }

    private void Render()
    {
        DrawList.Clear();
        // A stable insertion sort: sources of equal phase and order keep the order they were enabled in,
        // however many there are (List.Sort is not stable), and the list is nearly sorted frame to frame.
        for (var i = 1; i < drawSources.Count; i++)
        {
            var item = drawSources[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(drawSources[j], item))
            {
                drawSources[j + 1] = drawSources[j];
                j--;
            }
            drawSources[j + 1] = item;
        }
        for (var i = 0; i < drawSources.Count; i++)
            drawSources[i].Draw(DrawList, this);
    }

    private static bool DrawsAfter(IDrawSource a, IDrawSource b) =>
        a.DrawPhase != b.DrawPhase ? a.DrawPhase > b.DrawPhase : a.DrawOrder > b.DrawOrder;

    // ---- Destruction -----------------------------------------------------------------------------------

    /// <summary>Destroys an object (with its children) or a component at the end of this frame.</summary>
    public void Destroy(object? target)
    {
        switch (target)
        {
            case SceneObject o when !o.destroyPending && !o.IsDestroyed:
                o.destroyPending = true;
                pendingDestroy.Add(o);
                break;
            case Transform t:
                Destroy(t.SceneObject);
                break;
            case Component c when !c.destroyPending && !c.destroyed:
                c.destroyPending = true;
                pendingDestroy.Add(c);
                break;
        }
    }

    /// <summary>Destroys after seconds of scaled time.</summary>
    public void Destroy(object? target, float delaySeconds)
    {
        if (target is null)
            return;
        if (delaySeconds <= 0)
            Destroy(target);
        else
            delayedDestroy.Add((target, Clock.TimeAsDouble + delaySeconds, (target as SceneObject)?.spawnGeneration ?? 0));
    }

    /// <summary>Destroys at once; for tools and tests, never from inside a hook loop.</summary>
    public void DestroyImmediate(object? target)
    {
        switch (target)
        {
            case SceneObject o: DestroyObjectNow(o); break;
            case Transform t: DestroyObjectNow(t.SceneObject); break;
            case Component c: DestroyComponentNow(c); break;
        }
    }

    private void EndOfFrame()
    {
        if (delayedDestroy.Count > 0)
        {
            // Thousands of bullets wait here: one pass to destroy the due ones (last first, as before), one
            // to close the gaps, instead of shifting the list once per removal.
            var now = Clock.TimeAsDouble;
            for (var i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (target, at, generation) = delayedDestroy[i];
                // A pooled object back in play after the destroy was asked for is another life: leave it be.
                if (at <= now && (target is not SceneObject o || o.spawnGeneration == generation))
                    Destroy(target);
            }
            var kept = 0;
            for (var i = 0; i < delayedDestroy.Count; i++)
                if (delayedDestroy[i].At > now)
                    delayedDestroy[kept++] = delayedDestroy[i];
            delayedDestroy.RemoveRange(kept, delayedDestroy.Count - kept);
        }
        // Destroy hooks may destroy more; keep going until nothing is pending.
        while (pendingDestroy.Count > 0)
        {
            // Two lists taking turns rather than a copy a frame: a battle destroys bullets every frame.
            (pendingDestroy, destroying) = (destroying, pendingDestroy);
            foreach (var t in destroying)
            {
                if (t is SceneObject o)
                    DestroyObjectNow(o);
                else if (t is Component c)
                    DestroyComponentNow(c);
            }
            destroying.Clear();
        }
        if (pendingScene is int index)
        {
            pendingScene = null;
            LoadSceneNow(index);
        }
        CompactRoots();
        updaters.Compact();
        fixedUpdaters.Compact();
        lateUpdaters.Compact();
    }

    private void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        if (o.poolTemplate is { } template && o.Transform.parent is null && !loadingScene)
        {
            Park(o, template);
            return;
        }
        foreach (var child in o.Transform.children.ToArray())
            DestroyObjectNow(child.SceneObject);
        foreach (var c in o.components.ToArray())
            if (c is Behaviour b)
                TearDown(b);
        foreach (var c in o.components)
            c.destroyed = true;
        o.IsDestroyed = true;
        if (o.Transform.parent is { } p)
            p.children.Remove(o.Transform);
        else
            RemoveRoot(o);
        o.Transform.parent = null;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed || c.owner is null)
            return;
        if (c is Transform)
        {
            DestroyObjectNow(c.owner);
            return;
        }
        if (c is Behaviour b)
            TearDown(b);
        c.destroyed = true;
        c.owner.components.Remove(c);
    }

    private void TearDown(Behaviour b)
    {
        if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Unregister(b);
            Coroutines.StopAll(b);
            Guard(b, static x => x.CallOnDisable());
        }
        Coroutines.StopAll(b);
        if (b.awoken)
            Guard(b, static x => x.CallOnDestroy());
    }

    // ---- Scenes ----------------------------------------------------------------------------------------

    /// <summary>Replaces the scene with the one at <paramref name="buildIndex"/> after this frame; the last request wins.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!Scenes.Contains(buildIndex))
        {
            Debug.Log($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build");
            return;
        }
        pendingScene = buildIndex;
    }

    /// <summary>Loads a scene at once: for hosts starting the game, not for component code.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        MakeCurrent();
        CompactRoots();
        // A scene's copies end with it; the pools start afresh (their templates may be the old scene's objects).
        loadingScene = true;
        try
        {
            foreach (var o in roots.ToArray())
                if (!o.KeepAlive)
                    DestroyObjectNow(o);
        }
        finally
        {
            loadingScene = false;
        }
        pools.Clear();
        ActiveSceneIndex = buildIndex;
        SceneLoadCount++;
        Scenes.Build(buildIndex, this);
    }

    public bool IsSceneLoadPending => pendingScene.HasValue;

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void KeepAlive(SceneObject o)
    {
        var root = o.Transform.Root.SceneObject;
        root.KeepAlive = true;
    }

    // ---- Copies and look-ups ---------------------------------------------------------------------------

    private bool loadingScene;

    /// <summary>
    /// Like <see cref="Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/> at the root, but reuses a
    /// destroyed copy of the same template when there is one: for things made and destroyed by the thousand
    /// (bullets). The copy is exactly what a new one would be — the template's values, Awake, OnEnable and
    /// Start again — and destroying it runs OnDisable and OnDestroy as for any object, then keeps it for the
    /// next spawn. Templates whose components cannot be reset (see <see cref="ResetPlan"/>) are copied anew.
    /// </summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (pools.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var parked = stack.Pop();
                if (Copier.ResetInto(template, parked, position, rotation))
                {
                    parked.spawnGeneration++;
                    return parked;
                }
            }
        }
        var copy = Copier.Copy(template, null, position, rotation);
        if (!poolable.TryGetValue(template, out var canPool))
            poolable[template] = canPool = TemplateCopier.IsPoolable(template);
        if (canPool && !copy.IsDestroyed)
            copy.poolTemplate = template;
        return copy;
    }

    /// <summary>Copies waiting in the pool of <paramref name="template"/>, for tests and the benchmarks.</summary>
    public int PooledCount(SceneObject template) => pools.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>Ends a pooled copy's life as destruction would, then keeps it, out of the scene, for the next spawn.</summary>
    private void Park(SceneObject o, SceneObject template)
    {
        // Switching it off runs OnDisable and takes colliders and renderers out of the world, as destruction does.
        o.SetActive(false);
        ParkTree(o);
        o.IsDestroyed = true;
        o.destroyPending = false;
        RemoveRoot(o);
        if (!pools.TryGetValue(template, out var stack))
            pools[template] = stack = new Stack<SceneObject>();
        stack.Push(o);
    }

    private void ParkTree(SceneObject o)
    {
        var children = o.Transform.children;
        for (var i = 0; i < children.Count; i++)
            ParkTree(children[i].SceneObject);
        var components = o.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b)
            {
                TearDown(b);
                if (b.startQueued)
                    pendingStart.Remove(b);
            }
            c.destroyed = true;
            c.destroyPending = false;
        }
        o.IsDestroyed = true;
    }

    /// <summary>Copies a template (or a live object) into this world, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => Copier.Copy(template, parent, null, null);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copier.Copy(template, parent, position, rotation);

    public T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        Copier.Copy(templateComponent.SceneObject, parent, null, null, templateComponent, out var copy);
        return (T)copy!;
    }

    /// <summary>Every live object of the world, depth first from the roots.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        CompactRoots();
        foreach (var r in roots.ToArray())
            foreach (var o in r.SelfAndDescendants())
                if (!o.IsDestroyed)
                    yield return o;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            var c = o.GetComponent<T>();
            if (c is not null && (includeInactive || c is not Behaviour b || b.Enabled))
                return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            foreach (var c in o.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.Enabled))
                    list.Add(t);
        }
        return list;
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in AllObjects())
            if (o.ActiveInHierarchy && o.Name == name)
                return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in AllObjects())
            if (o.ActiveInHierarchy && o.Tag == tag)
                return o;
        return null;
    }

    /// <summary>A list of behaviours for one hook: removal leaves a hole that is closed at the end of the frame.</summary>
    private sealed class UpdateList
    {
        private readonly List<Behaviour?> items = [];
        private readonly Dictionary<Behaviour, int> slots = new(ReferenceEqualityComparer.Instance);
        private int holes;

        public void Add(Behaviour b)
        {
            if (slots.ContainsKey(b))
                return;
            slots[b] = items.Count;
            items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            if (slots.Remove(b, out var i))
            {
                items[i] = null;
                holes++;
            }
        }

        public void Run(World w, Action<Behaviour> call)
        {
            // Behaviours added during the loop (new objects) wait for the next frame, after their Start.
            var n = items.Count;
            for (var i = 0; i < n; i++)
            {
                var b = items[i];
                if (b is not null)
                    w.RunHook(b, call);
            }
        }

        public void Compact()
        {
            // Closing the holes renumbers every later behaviour; with bullets leaving by the dozen each frame
            // that is done once the holes are an eighth of the list, not every frame. Run skips the holes.
            if (holes == 0 || holes * 8 < items.Count)
                return;
            items.RemoveAll(static x => x is null);
            for (var i = 0; i < items.Count; i++)
                slots[items[i]!] = i;
            holes = 0;
        }
    }
}

using System.Collections;
using System.Reflection;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine;

/// <summary>
/// A component with an enabled flag and the engine's hooks. Order of calls: Awake, then OnEnable, when the
/// component is created on an active object or its object first becomes active; Start once, before the
/// component's first FixedUpdate or Update; Update, LateUpdate each frame and FixedUpdate each fixed step
/// while enabled and active; OnDisable when it stops being enabled-and-active; OnDestroy at the end of the
/// frame in which it (or its object) was destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool enabledCalled;
    [NonSerialized] internal bool startQueued;

    /// <summary>Disabled behaviours get no Start, Update or FixedUpdate calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.World?.OnBehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner is not null && owner.ActiveInHierarchy && !destroyed;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerStay2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Engine components hook in here to register with physics or drawing; game code uses OnEnable.</summary>
    internal virtual void EngineEnable() { }

    internal virtual void EngineDisable() { }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() { EngineEnable(); OnEnable(); }

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() { OnDisable(); EngineDisable(); }

    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Starts a timed routine; it runs to its first yield now and is stopped when this behaviour is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) =>
        (World ?? throw new InvalidOperationException("A coroutine needs a behaviour in a running world.")).Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null)
            World?.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => World?.Coroutines.StopAll(this);

    /// <summary>Calls an action after seconds of scaled time, unless this behaviour is disabled first.</summary>
    public Coroutine Invoke(Action action, float delaySeconds) => StartCoroutine(InvokeLater(action, delaySeconds));

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    internal static HookMask HooksOf(Type type) => HookCache.Get(type);

    [Flags]
    internal enum HookMask { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private static class HookCache
    {
        private static readonly Dictionary<Type, HookMask> Masks = [];
        private static readonly Lock Gate = new();

        public static HookMask Get(Type type)
        {
            lock (Gate)
            {
                if (Masks.TryGetValue(type, out var mask))
                    return mask;
                mask = HookMask.None;
                if (Overrides(type, nameof(Update))) mask |= HookMask.Update;
                if (Overrides(type, nameof(FixedUpdate))) mask |= HookMask.FixedUpdate;
                if (Overrides(type, nameof(LateUpdate))) mask |= HookMask.LateUpdate;
                Masks[type] = mask;
                return mask;
            }
        }

        private static bool Overrides(Type type, string name)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
        }
    }
}

/*
 * Runs one controller's state machine and writes its sampled clips to the scene. LateUpdate calls
 * Update, which steps the playing state, fires the events in the time just covered, then advances
 * a running fade or looks for a transition, and last applies the pose. Playing by name,
 * transitions and the default start all go through Enter, which raises a counter so that code
 * calling event receivers can tell the state changed under it. EnsureController ties parameters
 * and state indices to the assigned controller and starts over when that differs. Each clip gets a
 * Binding that finds its target objects late and gathers values per object before writing them.
 */
using System.Numerics;

namespace Vantrel.Engine.Animation;

/// <summary>
/// Plays the states of a <see cref="AnimatorController"/> on its object and the objects below it. Each frame,
/// after every Update, it advances the state by the frame's time (game time, or real time in
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>) times <see cref="speed"/> and the state's speed; fires the
/// events passed over, once each, even when a frame skips past them; takes at most one transition; and writes
/// the keyed values. Channels a clip does not key are left as they are.
/// <para>
/// Enabling the animator (activating its object) starts the default state from the beginning, unless
/// <see cref="keepStateOnDisable"/>; a <see cref="Play"/> asked for while it was off starts that state instead.
/// </para>
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// May be swapped at run time: EnsureController notices that it differs from the bound one,
    /// drops the playing state and loads the new parameter defaults.
    /// </summary>
    public AnimatorController? controller;

    /// <summary>Multiplies every state's speed (the credits run at 15 while held).</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>Keep the state and time across a disable instead of starting over when enabled again.</summary>
    public bool keepStateOnDisable;

    /// <summary>
    /// The controller that the state indices and the values array belong to; it lags behind the
    /// public field until EnsureController runs.
    /// </summary>
    [NonSerialized] private AnimatorController? bound;
    /// <summary>
    /// One slot per parameter, at the same index as in bound.Parameters. Flags are 0 or 1, and
    /// whole numbers are held as floats, so they are exact up to 16,777,216.
    /// </summary>
    [NonSerialized] private float[] values = [];
    /// <summary>
    /// During a fade this is already the state being blended in; the outgoing one sits in previous,
    /// which has meaning only while fading is true.
    /// </summary>
    [NonSerialized] private Playback current = new();
    [NonSerialized] private Playback previous = new();
    [NonSerialized] private bool fading;
    [NonSerialized] private float fadeTime;
    [NonSerialized] private float fadeDuration;
    /// <summary>
    /// Index of a state asked for while the animator was off, or -1 for none; StartDefaultOrPending
    /// uses it up.
    /// </summary>
    [NonSerialized] private int pendingState = -1;
    [NonSerialized] private float pendingNormalizedTime;
    /// <summary>
    /// Rises by one with each Enter. Compare a copy taken before calling receivers with the value
    /// afterwards to learn whether a state was entered meanwhile.
    /// </summary>
    [NonSerialized] private int generation;
    [NonSerialized] private Dictionary<AnimationClip, Binding>? bindings;

    /// <summary>True once a state is playing.</summary>
    public bool HasState => current.State >= 0 && bound is not null;

    public bool IsInTransition(int layer = 0) => fading;

    // ---- Playing states --------------------------------------------------------------------------------

    /// <summary>
    /// Plays a state. With no <paramref name="normalizedTime"/>, a state that is already playing goes on where it
    /// is (a finished non-looping one starts over); any other state starts from its beginning. "" names the
    /// current state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Switch(stateName, normalizedTime, 0f);

    /// <summary>Blends into a state over <paramref name="seconds"/> of the animator's time.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Switch(stateName, normalizedTime, MathF.Max(0, seconds));

    /// <summary>
    /// Asked before a state is played by name: false keeps the animator where it is. The game's accessibility
    /// settings use it to stop screen shakes and flashes wherever a scene asks for them.
    /// </summary>
    public static Func<string, bool>? PlayGate { get; set; }

    /// <summary>Playback speed for a state played by name (1 when null): a reduced shake runs its jolt in a third of the time.</summary>
    public static Func<string, float>? StateSpeed { get; set; }

    /// <summary>
    /// Extra factor for a state played by name. It counts only while the current state's index
    /// equals stateSpeedIndex, so other states reached by transitions run without it.
    /// </summary>
    [NonSerialized] private float stateSpeed = 1f;
    [NonSerialized] private int stateSpeedIndex = -1;

    /// <summary>
    /// Common path of Play and CrossFade. Negative infinity for the time means none was given, and
    /// a fade of 0 is a cut.
    /// </summary>
    private void Switch(string stateName, float normalizedTime, float fade)
    {
        if (stateName.Length > 0 && PlayGate is { } gate && !gate(stateName))
            return;
        // Must come before the index lookup: it may replace the bound controller and start its
        // default state, which "" would then name.
        EnsureController();
        if (bound is null)
        {
            Debug.Log($"Animator on '{SceneObject.Name}' has no controller to play '{stateName}'");
            return;
        }
        var index = stateName.Length == 0 ? current.State : bound.IndexOfState(stateName);
        if (index < 0)
        {
            Debug.Log($"Animator on '{SceneObject.Name}' has no state '{stateName}'");
            return;
        }
        // The wanted fade is dropped here, as there will be no running state to blend from when
        // the pending one starts.
        if (!enabledCalled)
        {
            // Remembered for when the object is next switched on (or first wakes).
            pendingState = index;
            // Negative infinity must not be stored: the start time is later multiplied by the
            // state's length.
            pendingNormalizedTime = float.IsNegativeInfinity(normalizedTime) ? 0 : normalizedTime;
            return;
        }
        var state = bound.States[index];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            // Meaningful only if the asked-for state is the current one, as the test below
            // requires. At 2.5 s into a 2 s state the result is 1.25, so it counts as finished; a
            // state of zero length does so at once.
            var finished = !state.Loop && Normalized(current.Time, state.Length) >= 1f;
            // While a fade runs, asking for the incoming state does not return here: it is entered
            // again from its start.
            if (index == current.State && !fading && !finished)
                return;
            normalizedTime = 0;
        }
        // Turns the fraction into seconds: 0.5 of a 2 s state starts at 1 s. Values above 1 are
        // kept, so 2.25 begins in the third pass of a loop.
        Enter(index, normalizedTime * state.Length, fade);
        stateSpeed = StateSpeed?.Invoke(stateName) ?? 1f;
        stateSpeedIndex = index;
    }

    /// <summary>Back to the default state at its start, parameters as authored.</summary>
    public void Rebind()
    {
        // Clearing this makes EnsureController take the assigned controller for a new one, which
        // reloads the parameters and restarts the state.
        bound = null;
        EnsureController();
    }

    /// <summary>
    /// During a fade this reports the destination, because Enter swaps the playbacks when the fade
    /// begins, not when it ends.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => InfoOf(current);

    /// <summary>The state being blended into during a transition; the current one otherwise.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => InfoOf(current);

    /// <summary>The state being blended out of during a transition, else an empty one.</summary>
    public AnimatorStateInfo GetPreviousAnimatorStateInfo(int layer = 0) => fading ? InfoOf(previous) : default;

    /// <summary>
    /// Without a controller the comparison is null &gt;= 0, which is false.
    /// </summary>
    public bool HasStateNamed(string name) => controller?.IndexOfState(name) >= 0;

    private AnimatorStateInfo InfoOf(Playback p)
    {
        // May reset the playback passed in; since that is a shared object, the check below sees
        // the new state.
        EnsureController();
        if (bound is null || p.State < 0)
            return new AnimatorStateInfo("", 0, 0, 0, false);
        var s = bound.States[p.State];
        // The normalized time is not wrapped: a looping 2 s state at 5 s reports 2.5, two full
        // passes and a half.
        return new AnimatorStateInfo(s.Name, Normalized(p.Time, s.Length), s.Length, s.Speed, s.Loop);
    }

    // ---- Parameters ------------------------------------------------------------------------------------

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>
    /// Stays set until a transition that names it in a condition is taken, or until ResetTrigger.
    /// </summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Whether a trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    public bool HasParameter(string name) => controller?.IndexOfParameter(name) >= 0;

    /// <summary>
    /// An unknown name or a parameter of the wrong type is logged and changes nothing.
    /// </summary>
    private void Set(string name, AnimatorParameterType type, float value)
    {
        var i = ParameterIndex(name, type);
        if (i >= 0)
            values[i] = value;
    }

    /// <summary>
    /// Falls back to 0 on an unknown name or wrong type, so the flag getters then answer false.
    /// </summary>
    private float Get(string name, AnimatorParameterType type)
    {
        var i = ParameterIndex(name, type);
        return i >= 0 ? values[i] : 0;
    }

    private int ParameterIndex(string name, AnimatorParameterType type)
    {
        // Binding here lets parameters be set before the object is first enabled. OnEnable then
        // finds the same controller bound and does not reload the defaults over them.
        EnsureController();
        var i = bound?.IndexOfParameter(name) ?? -1;
        if (i < 0)
        {
            Debug.Log($"Animator on '{SceneObject.Name}' has no parameter '{name}'");
            return -1;
        }
        var actual = bound!.Parameters[i].Type;
        // Bools and triggers are both flags; a number set as the other kind of number is a slip worth a line.
        if (actual != type && !(IsFlag(actual) && IsFlag(type)))
        {
            Debug.Log($"Parameter '{name}' of the animator on '{SceneObject.Name}' is {actual}, not {type}");
            return -1;
        }
        return i;
    }

    private static bool IsFlag(AnimatorParameterType t) => t is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    // ---- The frame -------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        if (bound != controller)
        {
            EnsureController(); // starts the default (or asked-for) state
            return;
        }
        // A pending state wins even over keepStateOnDisable. The last test covers a controller
        // that was bound while the animator was off and so has no state yet.
        if (bound is not null && (pendingState >= 0 || !keepStateOnDisable || current.State < 0))
            StartDefaultOrPending();
    }

    protected override void LateUpdate()
    {
        var w = World;
        if (w is null)
            return;
        var dt = updateMode == AnimatorUpdateMode.UnscaledTime ? w.Clock.UnscaledDeltaTime : w.Clock.DeltaTime;
        Update(dt);
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>) and applies the pose.</summary>
    public void Update(float deltaTime)
    {
        EnsureController();
        if (bound is null || current.State < 0)
            return;
        // The outgoing state of a fade is stepped with this same value, including the factor of
        // the incoming one.
        var dt = deltaTime * speed * (current.State == stateSpeedIndex ? stateSpeed : 1f);
        // Taken before any receiver runs, for the checks below.
        var gen = generation;
        var state = bound.States[current.State];
        var before = current.Time;
        // Time moves before the events fire, so a receiver that asks for the state info sees the
        // new time.
        Step(current, state, dt);
        FireEvents(current, state, before, current.Time);
        // If a receiver entered another state or removed the object, the locals above describe a
        // state no longer current, so fade and transitions wait for the next call. The new state's
        // pose is still applied below.
        if (gen == generation && IsAlive)
        {
            // No transition is tried while a fade runs, nor in the call that ends it. The outgoing
            // state keeps moving and firing its events until then.
            if (fading)
            {
                var prevState = bound.States[previous.State];
                var prevBefore = previous.Time;
                Step(previous, prevState, dt);
                FireEvents(previous, prevState, prevBefore, previous.Time);
                // The absolute value lets a fade finish when the animator runs backwards.
                fadeTime += MathF.Abs(dt);
                // The generation test keeps a new fade, begun by one of the events just fired,
                // from being ended here.
                if (gen == generation && fadeTime >= fadeDuration)
                    fading = false;
            }
            else
            {
                TryTransition(Normalized(before, state.Length), Normalized(current.Time, state.Length), state);
            }
        }
        // Comes after the transition, so a state entered in this call shows its first pose in the
        // same frame.
        if (IsAlive && current.State >= 0)
            ApplyPose();
    }

    private static void Step(Playback p, AnimatorState state, float dt)
    {
        // Time is left to run past the end, also without looping: exit times above 1 and the
        // finished test in Switch need it. Apply brings it back into range for sampling.
        p.Time += dt * state.Speed;
        // Played backwards, a non-looping state stops at its start; a looping one goes negative
        // and is wrapped when sampled.
        if (p.Time < 0 && !state.Loop)
            p.Time = 0;
    }

    private void StartDefaultOrPending()
    {
        var index = pendingState >= 0 ? pendingState : bound!.DefaultStateIndex;
        var start = pendingState >= 0 ? pendingNormalizedTime : 0;
        pendingState = -1;
        // Leaves the animator without a state if the controller has no default and none was asked
        // for.
        current.State = -1;
        if (index < 0)
            return;
        Enter(index, start * bound!.States[index].Length, 0);
        // Applied at once, so the object does not show its old pose until the next Update.
        ApplyPose();
    }

    private void EnsureController()
    {
        if (bound == controller)
            return;
        // Set before the rest, as StartDefaultOrPending and Enter below read it.
        bound = controller;
        fading = false;
        current.State = previous.State = -1;
        bindings?.Clear();
        if (bound is null)
        {
            values = [];
            return;
        }
        values = new float[bound.Parameters.Count];
        for (var i = 0; i < values.Length; i++)
            values[i] = bound.Parameters[i].DefaultValue;
        // While the animator is off only the parameters are made ready; OnEnable starts the state.
        if (enabledCalled)
            StartDefaultOrPending();
    }

    /// <summary>
    /// Makes a state current; the time is in seconds. Go through here for any change of state, or
    /// the generation checks will miss it.
    /// </summary>
    private void Enter(int index, float time, float fade)
    {
        // A fade needs a state to come from, otherwise it becomes a cut. Swapping keeps the
        // outgoing time and binding without a new object; if a fade was already running, its older
        // outgoing state is dropped.
        if (fade > 0 && current.State >= 0)
        {
            (previous, current) = (current, previous);
            fading = true;
            fadeTime = 0;
            fadeDuration = fade;
        }
        else
        {
            fading = false;
        }
        current.State = index;
        current.Time = time;
        // Lets an event lying exactly on the start time fire in the first step.
        current.Fresh = true;
        current.Binding = BindingFor(bound!.States[index].Clip);
        // Forgets the targets found for an earlier run of this clip, so the hierarchy is searched
        // again.
        current.Binding?.Resolve(SceneObject);
        generation++;
    }

    /// <summary>
    /// A zero length counts as complete, so on a non-looping state exit times up to 1 are reached
    /// at once.
    /// </summary>
    private static float Normalized(float time, float length) => length > 0 ? time / length : 1f;

    // ---- Transitions -----------------------------------------------------------------------------------

    private void TryTransition(float before, float now, AnimatorState state)
    {
        var c = bound!;
        // Any-state transitions go before the state's own, and within each list the first ready
        // one wins. A destination the controller does not know is skipped.
        foreach (var t in c.AnyStateTransitions)
        {
            var dest = c.IndexOfState(t.Destination);
            if (dest >= 0 && (t.CanTransitionToSelf || dest != current.State) && Ready(t, before, now, state.Loop))
            {
                Take(t, dest);
                return;
            }
        }
        foreach (var t in state.Transitions)
        {
            var dest = c.IndexOfState(t.Destination);
            if (dest >= 0 && Ready(t, before, now, state.Loop))
            {
                Take(t, dest);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t, float before, float now, bool loop)
    {
        if (t.HasExitTime)
        {
            var e = t.ExitTime;
            // In a loop, an exit time below 1 is a moment in each pass: with 0.75, going from 0.7
            // to 0.8 lifts the floor from -1 to 0, and 1.7 to 1.8 does so again. If the conditions
            // fail at that moment, the next pass is the next chance. Otherwise the exit time stays
            // reached once passed.
            var reached = loop && e < 1
                ? MathF.Floor(now - e) > MathF.Floor(before - e)
                : now >= e;
            if (!reached)
                return false;
        }
        // All conditions must hold; a transition without any depends on its exit time alone.
        foreach (var cond in t.Conditions)
            if (!Holds(cond))
                return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var i = bound!.IndexOfParameter(c.Parameter);
        // A condition on an unknown parameter fails, which blocks its transition.
        if (i < 0)
            return false;
        var v = values[i];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private void Take(AnimatorTransition t, int destination)
    {
        // Uses up the triggers this transition tested, so one SetTrigger does not cause a second
        // transition; other triggers stay set.
        foreach (var cond in t.Conditions)
        {
            var i = bound!.IndexOfParameter(cond.Parameter);
            if (i >= 0 && bound.Parameters[i].Type == AnimatorParameterType.Trigger)
                values[i] = 0;
        }
        Enter(destination, 0, t.Duration);
    }

    // ---- Events ----------------------------------------------------------------------------------------

    private void FireEvents(Playback p, AnimatorState state, float from, float to)
    {
        // Read and cleared ahead of the early return, so the start time is included in the first
        // step only, even for a state without a clip.
        var inclusive = p.Fresh;
        p.Fresh = false;
        var clip = state.Clip;
        // A standstill, such as speed 0, covers no time and fires nothing, except for events on
        // the start of a state just entered.
        if (clip is null || clip.Events.Count == 0 || (from == to && !inclusive))
            return;
        var gen = generation;
        var events = clip.Events;
        var len = clip.Length;
        var forward = to >= from;
        if (!clip.Loop || len <= 0)
        {
            for (var n = 0; n < events.Count; n++)
            {
                // Events are stored in time order, so playing backwards reads them from the end.
                var e = events[forward ? n : events.Count - 1 - n];
                if (Passed(e.Time, from, to, forward, inclusive) && !Deliver(e, gen))
                    return;
            }
            return;
        }
        // The range of passes touched. With length 2, going from 1.5 to 4.5 gives passes 0 to 2:
        // an event at 1 falls on 1, 3 and 5 and fires once, one at 0.25 falls on 0.25, 2.25 and
        // 4.25 and fires twice.
        var kLow = (long)MathF.Floor(MathF.Min(from, to) / len);
        var kHigh = (long)MathF.Floor(MathF.Max(from, to) / len);
        // A frame that runs through many passes (a tiny clip at a great speed) fires the last hundred.
        if (kHigh - kLow > 100)
        {
            // Keeps the passes nearest to the new time, whichever way time runs.
            if (forward) kLow = kHigh - 100;
            else kHigh = kLow + 100;
        }
        for (var k = forward ? kLow : kHigh; forward ? k <= kHigh : k >= kLow; k += forward ? 1 : -1)
        {
            for (var n = 0; n < events.Count; n++)
            {
                var e = events[forward ? n : events.Count - 1 - n];
                if (Passed(k * len + e.Time, from, to, forward, inclusive) && !Deliver(e, gen))
                    return;
            }
        }
    }

    /// <summary>
    /// The start is left out and the end counted in, so neighbouring frames share no moment: an
    /// event at 0.5 fires in the frame from 0.4 to 0.5 and not in the one from 0.5 to 0.6.
    /// </summary>
    private static bool Passed(float t, float from, float to, bool forward, bool inclusive) =>
        forward
            ? (t > from || (inclusive && t == from)) && t <= to
            : (t < from || (inclusive && t == from)) && t >= to;

    /// <summary>Delivers one event; false when the receiver changed the animator's state or removed it, so the rest wait.</summary>
    private bool Deliver(AnimationEvent e, int gen)
    {
        var w = World;
        if (w is null)
            return false;
        if (!EventReceivers.Deliver(SceneObject, e, w))
            Debug.Log($"AnimationEvent '{e.FunctionName}' on clip '{e.Clip?.Name}' of '{SceneObject.Name}' has no receiver");
        // Receivers are foreign code: they may play another state, destroy the object or switch it
        // off, and the remaining events of the old range must not follow.
        return gen == generation && IsAlive && IsActiveAndEnabled;
    }

    // ---- Poses -----------------------------------------------------------------------------------------

    private void ApplyPose()
    {
        if (fading)
        {
            // The outgoing pose is written in full first, then the incoming one is mixed over what
            // the objects now hold. At a quarter of the fade a channel keyed by both ends up three
            // quarters old and one quarter new. Reversing the two calls would break the blend.
            Apply(previous, 1f);
            Apply(current, Math.Clamp(fadeDuration > 0 ? fadeTime / fadeDuration : 1f, 0f, 1f));
        }
        else
        {
            Apply(current, 1f);
        }
    }

    private void Apply(Playback p, float weight)
    {
        var b = p.Binding;
        if (b is null || p.State < 0)
            return;
        var state = bound!.States[p.State];
        var len = state.Length;
        // A looping state is wrapped, so exactly at its length it shows time 0; any other is held
        // between 0 and its length.
        var t = state.Loop && len > 0 ? Wrap(p.Time, len) : Math.Clamp(p.Time, 0, MathF.Max(len, 0));
        b.Apply(t, weight);
    }

    private static float Wrap(float t, float len)
    {
        // The remainder keeps the sign of the time: -0.5 in a length of 2 gives -0.5, which
        // becomes 1.5.
        var r = t % len;
        return r < 0 ? r + len : r;
    }

    /// <summary>
    /// A state without a clip has no binding and so poses nothing. States that share a clip share
    /// its binding.
    /// </summary>
    private Binding? BindingFor(AnimationClip? clip)
    {
        if (clip is null)
            return null;
        bindings ??= new Dictionary<AnimationClip, Binding>(ReferenceEqualityComparer.Instance);
        if (!bindings.TryGetValue(clip, out var b))
            bindings[clip] = b = new Binding(clip);
        return b;
    }

    private sealed class Playback
    {
        /// <summary>
        /// Index into bound.States, or -1 for none.
        /// </summary>
        public int State = -1;
        /// <summary>
        /// Seconds since the state's start, not wrapped to its length.
        /// </summary>
        public float Time;
        public bool Fresh;
        public Binding? Binding;
    }

    /// <summary>A clip's curves tied to the objects and components below one animator.</summary>
    private sealed class Binding
    {
        private readonly AnimationClip clip;
        /// <summary>
        /// One entry per distinct path; curvePath and spritePath map each curve or sprite binding
        /// to its entry here.
        /// </summary>
        private readonly PathTarget[] paths;
        private readonly int[] curvePath;
        private readonly int[] spritePath;
        /// <summary>
        /// Runs parallel to clip.Curves, as does curveMember; both are filled for Member curves
        /// only.
        /// </summary>
        private readonly Component?[] curveComponent;
        private readonly MemberAccess?[] curveMember;
        private SceneObject? root;

        public Binding(AnimationClip clip)
        {
            this.clip = clip;
            var names = new List<string>();
            // Gives equal paths one index: curves on "", "Arm" and "" map to 0, 1 and 0. Sharing a
            // target lets x and y curves of one object build a single position.
            int PathOf(string path)
            {
                var i = names.IndexOf(path);
                if (i >= 0)
                    return i;
                names.Add(path);
                return names.Count - 1;
            }
            curvePath = [.. clip.Curves.Select(c => PathOf(c.Path))];
            spritePath = [.. clip.Sprites.Select(s => PathOf(s.Path))];
            // Has to follow the two lines above, as PathOf fills the names while they run.
            paths = [.. names.Select(n => new PathTarget(n))];
            // Sized once here, so a clip needs its curves in place before an animator first enters
            // a state with it.
            curveComponent = new Component?[clip.Curves.Count];
            curveMember = new MemberAccess?[clip.Curves.Count];
            // The range test relies on the four colour members standing together in the enum, from
            // ColorR to ColorA.
            for (var i = 0; i < curvePath.Length; i++)
                if (clip.Curves[i].Property is >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA)
                    paths[curvePath[i]].NeedsColor = true;
            foreach (var i in spritePath)
                paths[i].NeedsSprite = true;
        }

        /// <summary>Ties the clip to the objects below <paramref name="animated"/> afresh, as a state begins.</summary>
        public void Resolve(SceneObject animated)
        {
            // Only forgets; the search itself happens in FillIn at the next sample.
            root = animated;
            foreach (var p in paths)
                p.Forget();
            Array.Clear(curveComponent);
            Array.Clear(curveMember);
        }

        /// <summary>
        /// Fills in what is missing before a sample: scenes often add children and renderers after the
        /// animator, and a target may be destroyed and made again while the state plays.
        /// </summary>
        private void FillIn()
        {
            if (root is null)
                return;
            foreach (var p in paths)
            {
                if (!p.Usable)
                {
                    p.Forget();
                    // An empty path is the animated object itself. A path that is not found leaves
                    // null and is tried again at each sample.
                    p.Object = p.Path.Length == 0 ? root : root.Transform.Find(p.Path)?.SceneObject;
                    if (p.Object is null)
                        continue;
                }
                // The target is held through an interface, so the component test is needed to
                // notice that it was destroyed.
                if (p.NeedsColor && (p.Color is null || p.Color is Component { IsAlive: false }))
                    p.Color = p.Object!.GetComponent<IColorTarget>();
                if (p.NeedsSprite && (p.Sprite is null || p.Sprite is Component { IsAlive: false }))
                    p.Sprite = p.Object!.GetComponent<ISpriteTarget>();
            }
            var curves = clip.Curves;
            for (var i = 0; i < curves.Count; i++)
            {
                var c = curves[i];
                // Skips curves that are not Member curves, those whose component still lives, and
                // those whose object is missing.
                if (c.Property != AnimatedProperty.Member || curveComponent[i] is { IsAlive: true } || paths[curvePath[i]].Object is not { } o)
                    continue;
                curveComponent[i] = null;
                foreach (var comp in o.Components)
                {
                    var type = comp.GetType();
                    // Compares the exact type's short or full name, so naming a base class finds
                    // nothing; the first match in component order is used.
                    if (type.Name == c.ComponentType || type.FullName == c.ComponentType)
                    {
                        curveComponent[i] = comp;
                        curveMember[i] = MemberAccess.For(type, c.Member!);
                        break;
                    }
                }
            }
        }

        public void Apply(float time, float weight)
        {
            FillIn();
            foreach (var p in paths)
                p.Begin();
            var curves = clip.Curves;
            // Values are gathered per object here and written in End, so several curves on one
            // object lead to one write of each vector.
            for (var i = 0; i < curves.Count; i++)
            {
                var p = paths[curvePath[i]];
                if (!p.Usable)
                    continue;
                var c = curves[i];
                var v = c.Curve.Evaluate(time);
                switch (c.Property)
                {
                    // The load reads the live vector once per sample, so axes without a curve are
                    // written back as read, and weights below 1 mix from the present value.
                    case AnimatedProperty.PositionX: p.LoadPosition(); p.Position.X = Mix(p.Position.X, v, weight); break;
                    case AnimatedProperty.PositionY: p.LoadPosition(); p.Position.Y = Mix(p.Position.Y, v, weight); break;
                    case AnimatedProperty.PositionZ: p.LoadPosition(); p.Position.Z = Mix(p.Position.Z, v, weight); break;
                    case AnimatedProperty.RotationX: p.LoadEuler(); p.Euler.X = MixAngle(p.Euler.X, v, weight); break;
                    case AnimatedProperty.RotationY: p.LoadEuler(); p.Euler.Y = MixAngle(p.Euler.Y, v, weight); break;
                    case AnimatedProperty.RotationZ: p.LoadEuler(); p.Euler.Z = MixAngle(p.Euler.Z, v, weight); break;
                    case AnimatedProperty.ScaleX: p.LoadScale(); p.Scale.X = Mix(p.Scale.X, v, weight); break;
                    case AnimatedProperty.ScaleY: p.LoadScale(); p.Scale.Y = Mix(p.Scale.Y, v, weight); break;
                    case AnimatedProperty.ScaleZ: p.LoadScale(); p.Scale.Z = Mix(p.Scale.Z, v, weight); break;
                    case AnimatedProperty.ColorR: if (p.LoadColor()) p.Tint = p.Tint with { R = Mix(p.Tint.R, v, weight) }; break;
                    case AnimatedProperty.ColorG: if (p.LoadColor()) p.Tint = p.Tint with { G = Mix(p.Tint.G, v, weight) }; break;
                    case AnimatedProperty.ColorB: if (p.LoadColor()) p.Tint = p.Tint with { B = Mix(p.Tint.B, v, weight) }; break;
                    case AnimatedProperty.ColorA: if (p.LoadColor()) p.Tint = p.Tint with { A = Mix(p.Tint.A, v, weight) }; break;
                    // A flag cannot be blended, so the weight is ignored: an incoming clip
                    // switches the object from the start of its fade.
                    case AnimatedProperty.Active: p.SetActive = v > 0.5f; break;
                    case AnimatedProperty.Member:
                        // The old value is read only when there is something to mix.
                        if (curveComponent[i] is { } comp && curveMember[i] is { } m && comp.IsAlive)
                            m.Set(comp, weight >= 1 ? v : Mix(m.Get(comp), v, weight));
                        break;
                }
            }
            var sprites = clip.Sprites;
            for (var i = 0; i < sprites.Count; i++)
            {
                var p = paths[spritePath[i]];
                // Pictures ignore the weight too; in a fade the incoming clip's picture replaces
                // the outgoing one at once.
                if (p.Usable && p.Sprite is { } s)
                    s.Sprite = sprites[i].KeyAt(time).Sprite;
            }
            foreach (var p in paths)
                p.End();
        }

        /// <summary>
        /// Full weight returns the target itself, free of rounding.
        /// </summary>
        private static float Mix(float from, float to, float w) => w >= 1 ? to : from + (to - from) * w;

        /// <summary>
        /// Mixes the short way round: from 350 to 10 at half weight gives 360, not 180. At full
        /// weight the keyed angle passes unchanged, so turns beyond 360 survive.
        /// </summary>
        private static float MixAngle(float from, float to, float w) => w >= 1 ? to : from + Mathf.DeltaAngle(from, to) * w;
    }

    /// <summary>One animated object and the values gathered for it during a sample.</summary>
    private sealed class PathTarget(string path)
    {
        public readonly string Path = path;
        public SceneObject? Object;
        public IColorTarget? Color;
        public ISpriteTarget? Sprite;
        public Vector3 Position;
        public Vector3 Euler;
        public Vector3 Scale;
        public Color Tint;
        /// <summary>
        /// Null means no curve set the flag in this sample.
        /// </summary>
        public bool? SetActive;
        public bool NeedsColor;
        public bool NeedsSprite;
        /// <summary>
        /// Mark what was read in this sample; End writes back just those groups.
        /// </summary>
        private bool hasPosition, hasEuler, hasScale, hasColor;

        /// <summary>
        /// False for an object not yet found as well as for a destroyed one.
        /// </summary>
        public bool Usable => Object is { IsDestroyed: false };

        public void Forget()
        {
            Object = null;
            Color = null;
            Sprite = null;
        }

        public void Begin()
        {
            // Without this reset the next sample would mix from stale values instead of what the
            // object holds now.
            hasPosition = hasEuler = hasScale = hasColor = false;
            SetActive = null;
        }

        public void LoadPosition()
        {
            if (hasPosition) return;
            hasPosition = true;
            Position = Object!.Transform.LocalPosition;
        }

        public void LoadEuler()
        {
            if (hasEuler) return;
            hasEuler = true;
            Euler = Object!.Transform.LocalEulerAngles;
        }

        public void LoadScale()
        {
            if (hasScale) return;
            hasScale = true;
            Scale = Object!.Transform.LocalScale;
        }

        /// <summary>
        /// False when the object has nothing to tint, and the colour curves then skip it.
        /// </summary>
        public bool LoadColor()
        {
            if (Color is null) return false;
            if (!hasColor)
            {
                hasColor = true;
                Tint = Color.Color;
            }
            return true;
        }

        public void End()
        {
            if (!Usable)
                return;
            var t = Object!.Transform;
            if (hasPosition) t.LocalPosition = Position;
            if (hasEuler) t.LocalEulerAngles = Euler;
            if (hasScale) t.LocalScale = Scale;
            if (hasColor) Color!.Color = Tint;
            // Last: switching the animator's own object off ends its update.
            if (SetActive is { } on)
                Object.SetActive(on);
        }
    }
}

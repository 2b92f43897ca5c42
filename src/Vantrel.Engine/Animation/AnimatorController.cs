namespace Vantrel.Engine.Animation;

/// <summary>
/// The states, parameters and transitions an <see cref="Animator"/> runs. An asset: the animators of all
/// copies of a template share one controller, each with its own parameters and playback.
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorTransition> anyState = [];
    private readonly Dictionary<string, int> stateIndex = [];
    private readonly Dictionary<string, int> parameterIndex = [];

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Transitions tested from whatever state plays, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator starts in; the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (stateIndex.ContainsKey(name))
            throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(name, clip, speed);
        stateIndex[name] = states.Count;
        states.Add(s);
        return s;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        if (parameterIndex.ContainsKey(name))
            throw new ArgumentException($"The controller already has a parameter '{name}'.", nameof(name));
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>A transition that may be taken from any state.</summary>
    public AnimatorTransition FromAnyState(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    public int IndexOfState(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal int DefaultStateIndex => DefaultState is { } d && IndexOfState(d) is >= 0 and var i ? i : states.Count > 0 ? 0 : -1;
}

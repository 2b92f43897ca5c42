namespace Vantrel.Engine.Animation;

/// <summary>
/// A way out of a state: taken when all conditions hold and, with <see cref="HasExitTime"/>, once the state
/// has played to <see cref="ExitTime"/> (normalized: 1 is the end of the clip). An exit time below 1 on a
/// looping state is a moment of every loop; otherwise it is reached once and stays reached.
/// <see cref="Duration"/> seconds of cross-fade blend the two states.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    public AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>Any-state transitions only: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>A bool that must be true, or a trigger that must be set.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition FadingOver(float seconds)
    {
        Duration = MathF.Max(0, seconds);
        return this;
    }
}

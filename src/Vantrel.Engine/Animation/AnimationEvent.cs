namespace Vantrel.Engine.Animation;

/// <summary>
/// A call at a time of a clip: the public operation named <see cref="FunctionName"/> on the components of
/// the animated object, with no argument or the one the operation's parameter asks for (an int, a float,
/// a text, an object, or this event).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventArgument Argument { get; init; }

    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }

    public object? Object { get; init; }

    /// <summary>The clip it belongs to.</summary>
    public AnimationClip? Clip { get; internal set; }

    public override string ToString() => $"{FunctionName} at {Time:0.###}s";
}

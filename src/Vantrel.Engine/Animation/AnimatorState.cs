namespace Vantrel.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays, at what speed, and its ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorState(string name, AnimationClip? clip, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>None makes an empty state that lasts a second and changes nothing.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds of one pass through the state at speed 1.</summary>
    public float Length => Clip is null ? 1f : Clip.Length;

    public bool Loop => Clip?.Loop ?? false;

    /// <summary>Adds a transition to the named state; configure it through the returned object.</summary>
    public AnimatorTransition To(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}

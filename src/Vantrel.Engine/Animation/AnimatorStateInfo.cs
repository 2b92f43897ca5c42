namespace Vantrel.Engine.Animation;

/// <summary>
/// Where an animator is: the state, and how far it has played in passes of its clip (0.5 is half way; a
/// looping state goes on past 1, a finished non-looping one stays at 1 or more).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}

namespace Vantrel.Engine.Animation;

/// <summary>Which argument an animation event was authored with; it picks among overloads of the operation.</summary>
public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
    Object,
}

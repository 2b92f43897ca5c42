namespace Vantrel.Engine.Animation;

/// <summary>How a curve moves from a key to the next one.</summary>
public enum KeyInterpolation
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,

    EaseInOut,

    EaseIn,

    EaseOut,
}

namespace Vantrel.Engine.UI;

/// <summary>What a scroll view does when its content is dragged past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>The content goes wherever it is dragged.</summary>
    Unrestricted,

    /// <summary>The content stretches past the edge under the pointer and springs back when let go.</summary>
    Elastic,

    /// <summary>The content never leaves the viewport's edges.</summary>
    Clamped,
}

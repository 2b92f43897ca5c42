namespace Vantrel.Engine.UI;

/// <summary>A component that clips the controls below it to its own rectangle.</summary>
internal interface IClipper
{
    /// <summary>Whether the clipper's own graphics are drawn (a mask may be invisible).</summary>
    bool ShowsOwnGraphic { get; }
}

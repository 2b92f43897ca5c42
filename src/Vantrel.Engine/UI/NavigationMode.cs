namespace Vantrel.Engine.UI;

/// <summary>How navigation leaves a selectable.</summary>
public enum NavigationMode
{
    /// <summary>Navigation never enters or leaves it.</summary>
    None,

    /// <summary>Only left and right, to the nearest selectable that way.</summary>
    Horizontal,

    /// <summary>Only up and down, to the nearest selectable that way.</summary>
    Vertical,

    /// <summary>Every direction, to the nearest selectable that way on screen.</summary>
    Automatic,

    /// <summary>To the selectables named in selectOnUp/Down/Left/Right.</summary>
    Explicit,
}

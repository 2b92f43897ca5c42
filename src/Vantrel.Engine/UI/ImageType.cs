namespace Vantrel.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: corners kept at their size, edges and centre stretched (frames, panels).</summary>
    Sliced,

    /// <summary>Only a part of the rectangle, <see cref="Image.fillAmount"/> of it from the fill origin (bars).</summary>
    Filled,
}

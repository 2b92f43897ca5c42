using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>
/// A text label that the text components fill: a rich label, a plain (auxiliary) label, or text placed in
/// the 3-D world. Any component showing a text can be one.
/// </summary>
public interface ITextLabel
{
    /// <summary>The text shown, rich-text tags included.</summary>
    string text { get; set; }

    /// <summary>The object carrying the label, which the setters show and hide.</summary>
    SceneObject SceneObject { get; }
}

using Vantrel.Engine.UI;

namespace Vantrel.Game.Story;

/// <summary>
/// An interface text label the story components can fill (<see cref="TextSetter"/>, the scene actions): the
/// engine's <see cref="Text"/>, seen through <see cref="ITextLabel"/>.
/// </summary>
public class TextLabel : Text, ITextLabel
{
    string ITextLabel.text
    {
        get => text;
        set => text = value;
    }
}

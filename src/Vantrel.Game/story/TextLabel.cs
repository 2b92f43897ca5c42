using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// An interface text label the story components can fill (<see cref="TextSetter"/>, the scene actions, the
/// menus): the engine's <see cref="Text"/>, seen through <see cref="ITextLabel"/>. A text written that way
/// also takes the player's language as its font hint, so Han characters get the faces their readers expect.
/// </summary>
public class TextLabel : Text, ITextLabel
{
    string ITextLabel.text
    {
        get => text;
        set
        {
            text = value;
            if (Game_Manager.instance is { } gm)
                language = LanguageTags.Of(gm.idioma);
        }
    }
}

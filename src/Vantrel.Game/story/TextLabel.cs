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
    /// <summary>Set the text in the high-legibility face where the script has one (the accessibility page's font).</summary>
    public bool legible;

    /// <summary>The language tag's private-use part that asks the renderer for the high-legibility face.</summary>
    public const string LegibleTag = "-x-legible";

    string ITextLabel.text
    {
        get => text;
        set
        {
            text = value;
            if (Game_Manager.instance is { } gm)
                language = LanguageTags.Of(gm.idioma) + (legible ? LegibleTag : "");
        }
    }

    /// <summary>Switches the high-legibility face on or off for the text already shown.</summary>
    public void SetLegible(bool on)
    {
        if (legible == on)
            return;
        legible = on;
        var baseTag = (language ?? "").Replace(LegibleTag, "", StringComparison.Ordinal);
        language = baseTag + (on ? LegibleTag : "");
    }
}

using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// Lets the text components (setters, menus, the cloud panel) fill an interface text: it sits beside the
/// engine's <see cref="Text"/> and forwards to it. Each write also tells the text which language it is in, so
/// the shaper picks the Japanese, Korean or the right Chinese faces for Han characters.
/// </summary>
public sealed class UiTextLabel : Component, ITextLabel
{
    public string text
    {
        get => Target?.text ?? "";
        set
        {
            if (Target is not { } t)
                return;
            t.text = value;
            t.language = CultureOf(Game_Manager.instance?.idioma);
        }
    }

    private Text? Target => GetComponent<Text>();

    /// <summary>The culture hint for a language whose Han characters need their own faces; null for the rest.</summary>
    public static string? CultureOf(language? language) => language switch
    {
        Core.language.Japanese => "ja",
        Core.language.Korean => "ko",
        Core.language.ChineseS => "zh-Hans",
        Core.language.ChineseT => "zh-Hant",
        _ => null,
    };
}

using System.Text.RegularExpressions;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// Self-voicing: with the setting on, each dialogue line and each newly focused menu item is said by the
/// system's voice (the platform's speech service); with it off, or without a service, nothing is said.
/// Sits on the game manager's object, so it follows the player through every scene.
/// </summary>
public sealed partial class Voice : Behaviour
{
    [NonSerialized] private SceneObject? lastFocus;

    /// <summary>Says a text aloud when self-voicing is on: rich tags and the typewriter's marks left out.</summary>
    public static void Say(string text)
    {
        if (!Accessibility.SelfVoicing || World.CurrentOrNull is not { } world || !world.Services.Speech.Available)
            return;
        var plain = Tags().Replace(text, "").Replace('\n', ' ').Trim();
        if (plain.Length == 0)
            return;
        var language = Game_Manager.instance is { } gm ? LanguageTags.Of(gm.idioma) : null;
        world.Services.Speech.Say(plain, language);
    }

    protected override void Update()
    {
        var focus = EventSystem.current?.currentSelectedGameObject;
        if (focus == lastFocus)
            return;
        lastFocus = focus;
        if (focus is null || !Accessibility.SelfVoicing)
            return;
        var labels = focus.GetComponentsInChildren<TextLabel>();
        Say(string.Join(". ", labels.Select(l => l.text).Where(t => !string.IsNullOrWhiteSpace(t))));
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}

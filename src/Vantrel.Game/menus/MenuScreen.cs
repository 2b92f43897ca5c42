using Vantrel.Engine;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// One screen of a menu (the main menu, the chapter select, the options...): what gets the focus when it
/// shows, and what runs when the player leaves it. Its fixed labels are written again each time it shows,
/// so a language changed on another screen is followed here too.
/// </summary>
public sealed class MenuScreen : Behaviour
{
    /// <summary>The control focused when the screen opens.</summary>
    public SceneObject? firstSelected;

    /// <summary>Runs when the player leaves the screen (the back button, Escape or the pad's back button).</summary>
    public EventHook onBack = new();

    /// <summary>The root screen has nowhere to go back to.</summary>
    public bool isRoot;

    [NonSerialized] internal MenuScreen? previous;
    [NonSerialized] internal SceneObject? lastSelected;

    protected override void OnEnable()
    {
        foreach (var t in GetComponentsInChildren<TextSetter>())
            t.SetText();
    }
}

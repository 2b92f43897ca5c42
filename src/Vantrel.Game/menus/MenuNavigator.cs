using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>
/// Moves between the screens of a menu scene, one shown at a time. <see cref="Open"/> creates a screen afresh
/// from its template (so it reads the record again, as each screen does when it is created) and hides the
/// one below; <see cref="Back"/>, Escape or the pad's back button close it and give the focus back to the
/// control that had it. Keyboard and pad move the focus with the event system; the focused control is lit.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    /// <summary>The screen shown first; it stays below every other.</summary>
    public MenuScreen? root;

    /// <summary>Where opened screens are placed (the menu's canvas).</summary>
    public Transform? container;

    [NonSerialized] private MenuScreen? current;
    [NonSerialized] private long openedFrame = -1;

    /// <summary>The screen shown now.</summary>
    public MenuScreen? Current => current is { IsAlive: true } ? current : root;

    protected override void Start()
    {
        current ??= root;
        if (current is not null)
            Focus(current, current.firstSelected);
    }

    /// <summary>Opens a screen made from <paramref name="template"/> over the current one.</summary>
    public MenuScreen? Open(SceneObject template)
    {
        var below = Current;
        var world = World!;
        var obj = world.Instantiate(template, container ?? Transform);
        var screen = obj.GetComponent<MenuScreen>();
        if (screen is null)
        {
            Debug.Log($"{template.Name} is not a menu screen");
            world.Destroy(obj);
            return null;
        }
        if (below is not null)
        {
            below.lastSelected = EventSystem.current?.currentSelectedGameObject;
            below.SceneObject.SetActive(false);
        }
        screen.previous = below;
        current = screen;
        openedFrame = world.Clock.FrameCount;
        Focus(screen, screen.firstSelected);
        return screen;
    }

    /// <summary>Leaves the current screen for the one below it; nothing on the root screen.</summary>
    public void Back()
    {
        var screen = Current;
        if (screen is null || screen.isRoot || screen == root)
            return;
        screen.onBack.Invoke();
        var below = screen.previous is { IsAlive: true } p ? p : root;
        screen.SceneObject.SetActive(false);
        World!.Destroy(screen.SceneObject);
        current = below;
        if (below is not null)
        {
            below.SceneObject.SetActive(true);
            Focus(below, below.lastSelected ?? below.firstSelected);
        }
    }

    protected override void Update()
    {
        var world = World!;
        // The press that opened a screen must not also close it, and a key being chosen for a control is its own.
        if (world.Clock.FrameCount == openedFrame || EventSystem.current is { sendNavigationEvents: false })
            return;
        var input = world.Input;
        if (input.GetButtonDown("BButton") || input.GetButtonDown("Cancel"))
            Back();
    }

    private static void Focus(MenuScreen screen, SceneObject? target)
    {
        if (EventSystem.current is not { } es)
            return;
        var pick = target is { IsDestroyed: false } t && t.ActiveInHierarchy ? t : screen.firstSelected;
        es.SetSelectedGameObject(pick);
    }
}

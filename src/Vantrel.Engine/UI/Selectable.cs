/*
 * Turns pointer, selection and navigation events plus interactability into one visible state for a
 * UI control. The event handlers set private flags, currentSelectionState ranks those flags, and
 * ApplyState paints the result on the target graphic through FadeTo. LateUpdate repeats that
 * painting while the control is active and supplies the time that moves a fade along. Enabling
 * adds the control to its world's UiRegistry list, which FindSelectable scans for neighbours;
 * disabling removes it, clears the flags and resets the graphic. OnMove asks the four direction
 * finders for a target and hands it to the event system, which owns the actual selection.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A control the player can point at, press and reach by navigation. It shows its state (normal, highlighted
/// while hovered, pressed, selected, disabled) on <see cref="targetGraphic"/> — by default the graphic on its own
/// object — and fades between tints in real time, so menus answer while the game is paused. Navigation by
/// direction picks the nearest selectable on screen that way, or follows the explicit links.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    /// <summary>
    /// The control's own switch; a canvas group above can still block it, so test IsInteractable()
    /// rather than this field.
    /// </summary>
    public bool interactable = true;
    public SelectableTransition transition = SelectableTransition.ColorTint;
    public ColorBlock colors = ColorBlock.Default;
    /// <summary>
    /// When null, it is filled with the Graphic on the same object, in Awake and again whenever the
    /// state is applied.
    /// </summary>
    public Graphic? targetGraphic;

    /// <summary>
    /// The four sprites are read under SpriteSwap alone. A null one sets no override for its state,
    /// just as Normal does.
    /// </summary>
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;

    /// <summary>
    /// None does more than stop moves from here: a pointer press no longer selects the control, and
    /// the directional search of other controls skips it.
    /// </summary>
    public NavigationMode navigationMode = NavigationMode.Automatic;
    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;

    [NonSerialized] private bool pointerInside;
    [NonSerialized] private bool pointerDown;
    [NonSerialized] private bool selected;
    /// <summary>
    /// Unscaled clock time at which a flash ends. Negative infinity means no flash, since no clock
    /// time is below it.
    /// </summary>
    [NonSerialized] private double flashUntil = double.NegativeInfinity;
    [NonSerialized] private Color tintFrom = Color.White;
    [NonSerialized] private Color tintTo = Color.White;
    [NonSerialized] private Color tintNow = Color.White;
    [NonSerialized] private float fadeElapsed;
    /// <summary>
    /// The graphic last painted, kept apart from targetGraphic so that the old one can be restored
    /// after targetGraphic is reassigned.
    /// </summary>
    [NonSerialized] private Graphic? tinted;

    /// <summary>The enabled selectables of the running world, in enabling order.</summary>
    public static IReadOnlyList<Selectable> allSelectables =>
        World.CurrentOrNull is { } w ? UiRegistry.For(w).Selectables : [];

    public RectTransform? rectTransform => owner?.Transform as RectTransform;

    public Image? image => targetGraphic as Image;

    public bool isPointerInside => pointerInside;

    public bool isPointerDown => pointerDown;

    /// <summary>Whether this is the event system's selected object.</summary>
    public bool hasSelection => selected;

    /// <summary>
    /// The order of the tests is the priority: disabled beats pressed, pressed beats selected,
    /// selected beats hovered. A selected control under the pointer therefore reports Selected, not
    /// Highlighted.
    /// </summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            // A held press counts only while the pointer is over the control: dragging off drops
            // the pressed state, and coming back with the button still down restores it. The flash
            // needs no pointer at all.
            if ((pointerDown && pointerInside) || (World is { } w && w.Clock.UnscaledTime < flashUntil))
                return SelectionState.Pressed;
            if (selected)
                return SelectionState.Selected;
            if (pointerInside)
                return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        // Starts at the control's own object, so a CanvasGroup beside it counts too, then climbs
        // to the root.
        for (var t = owner?.Transform; t is not null; t = t.Parent)
        {
            var ignoreAbove = false;
            // Index loop: this runs for every selectable every frame and must not allocate.
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup { Enabled: true } g)
                {
                    if (!g.interactable)
                        return false;
                    ignoreAbove |= g.ignoreParentGroups;
                }
            }
            // Tested after all components of this object, so a group that ignores its parents
            // still applies its own interactable flag. For example, an interactable group with
            // ignoreParentGroups set keeps its controls usable under a blocked outer group.
            if (ignoreAbove)
                break;
        }
        return true;
    }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    internal override void EngineEnable()
    {
        if (World is { } w)
            UiRegistry.For(w).Selectables.Add(this);
    }

    /// <summary>
    /// Leaves the list so navigation cannot find it, and has the event system drop the selection if
    /// this object holds it.
    /// </summary>
    internal override void EngineDisable()
    {
        if (World is { } w)
        {
            var reg = UiRegistry.For(w);
            reg.Selectables.Remove(this);
            if (reg.EventSystem is { } es && es.currentSelectedGameObject == owner)
                es.ForgetSelection(owner);
        }
    }

    protected override void OnEnable() => ApplyState(instant: true);

    /// <summary>
    /// The flags are cleared here directly, so a control disabled while hovered or held does not
    /// come back in that state.
    /// </summary>
    protected override void OnDisable()
    {
        pointerInside = false;
        pointerDown = false;
        selected = false;
        flashUntil = double.NegativeInfinity;
        ResetGraphic();
    }

    /// <summary>
    /// Runs each frame because interactable, canvas groups and the end of a flash change the state
    /// without raising an event here. An override must call the base method, or fades stop
    /// advancing.
    /// </summary>
    protected override void LateUpdate() => ApplyState(instant: false, advance: true);

    /// <summary>Makes this the selected object of the event system.</summary>
    public virtual void Select()
    {
        if (World is { } w && UiRegistry.For(w).EventSystem is { } es && !es.alreadySelecting)
            es.SetSelectedGameObject(SceneObject);
    }

    /// <summary>Shows the pressed look for a moment: a press by key or pad has no pointer to hold it.</summary>
    protected void FlashPressed()
    {
        // Lasts at least 0.1 seconds: a fadeDuration of 0.25 gives 0.25, a fadeDuration of 0 gives
        // 0.1.
        if (World is { } w)
            flashUntil = w.Clock.UnscaledTime + Math.Max(0.1f, colors.fadeDuration);
        ApplyState(instant: true);
    }

    // ---- Pointer and selection events -------------------------------------------------------------------

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != 0)
            return;
        if (IsInteractable() && navigationMode != NavigationMode.None)
            eventData.eventSystem.SetSelectedGameObject(SceneObject, eventData);
        // Recorded even when the control is not interactable; the state stays Disabled then,
        // because that test comes first.
        pointerDown = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != 0)
            return;
        pointerDown = false;
        ApplyState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        selected = true;
        // Scrolls only for a selection made by navigation, so clicking a partly visible item does
        // not shift the list under the pointer.
        if (eventData.eventSystem.selectingByNavigation && GetComponentInParent<ScrollRect>() is { } scroll && rectTransform is { } rt)
            scroll.ScrollToShow(rt);
        ApplyState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        selected = false;
        ApplyState(instant: false);
    }

    // ---- Navigation -------------------------------------------------------------------------------------

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.moveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        // The finders are virtual and may return an inactive control, hence the check. The event
        // is marked used only when the selection was moved.
        if (next is not null && next.IsActiveAndEnabled)
        {
            eventData.eventSystem.SetSelectedGameObject(next.SceneObject, eventData, byNavigation: true);
            eventData.Use();
        }
    }

    public virtual Selectable? FindSelectableOnLeft() => FindOn(MoveDirection.Left);

    public virtual Selectable? FindSelectableOnRight() => FindOn(MoveDirection.Right);

    public virtual Selectable? FindSelectableOnUp() => FindOn(MoveDirection.Up);

    public virtual Selectable? FindSelectableOnDown() => FindOn(MoveDirection.Down);

    private Selectable? FindOn(MoveDirection dir)
    {
        switch (navigationMode)
        {
            case NavigationMode.None:
                return null;
            case NavigationMode.Explicit:
                return FollowExplicit(dir);
            // A move across the permitted axis finds nothing; one along it falls through to the
            // directional search, as Automatic does.
            case NavigationMode.Horizontal when dir is MoveDirection.Up or MoveDirection.Down:
            case NavigationMode.Vertical when dir is MoveDirection.Left or MoveDirection.Right:
                return null;
            default:
                return FindSelectable(ScreenDirection(dir));
        }
    }

    private Selectable? ExplicitLink(MoveDirection dir) => dir switch
    {
        MoveDirection.Left => selectOnLeft,
        MoveDirection.Right => selectOnRight,
        MoveDirection.Up => selectOnUp,
        MoveDirection.Down => selectOnDown,
        _ => null,
    };

    /// <summary>The explicit link that way, stepping over greyed-out or hidden ones so the chain never traps the player.</summary>
    private Selectable? FollowExplicit(MoveDirection dir)
    {
        var candidate = ExplicitLink(dir);
        // The cap ends loops that do not pass through this control, such as two disabled controls
        // linked to each other. A loop back to this control ends at the test below.
        for (var steps = 0; candidate is not null && steps < 64; steps++)
        {
            if (candidate == this)
                return null;
            if (candidate.IsAlive && candidate.IsActiveAndEnabled && candidate.IsInteractable())
                return candidate;
            // A skipped control that is not in Explicit mode passes the search on by its own
            // rules, measured from its own position; its answer is checked in the next round.
            candidate = candidate.navigationMode == NavigationMode.Explicit ? candidate.ExplicitLink(dir) : candidate.FindOn(dir);
        }
        return null;
    }

    /// <summary>Screen directions are y down.</summary>
    private static Vector2 ScreenDirection(MoveDirection dir) => dir switch
    {
        MoveDirection.Left => new Vector2(-1, 0),
        MoveDirection.Right => new Vector2(1, 0),
        MoveDirection.Up => new Vector2(0, -1),
        MoveDirection.Down => new Vector2(0, 1),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The selectable that way on the reference screen (y down): from the edge of this one's rectangle, the one
    /// whose centre lies ahead with the best ratio of headway to squared distance, so near and straight ahead wins.
    /// </summary>
    public Selectable? FindSelectable(Vector2 screenDirection)
    {
        if (World is not { } w || rectTransform is not { } rt || screenDirection == Vector2.Zero)
            return null;
        var dir = Vector2.Normalize(screenDirection);
        var mine = rt.ScreenRect;
        var half = mine.Size / 2;
        // Multiplies per component: for a 100 by 40 rectangle centred at (100, 100), moving right
        // starts from (150, 100).
        var from = mine.Center + dir * half;
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var s in UiRegistry.For(w).Selectables)
        {
            if (s == this || !s.IsReachable())
                continue;
            var v = s.rectTransform!.ScreenRect.Center - from;
            var ahead = Vector2.Dot(dir, v);
            // Drops what is beside or behind the edge, and also a centre exactly on the starting
            // point, which would divide by zero below.
            if (ahead <= 0)
                continue;
            // From (150, 100) going right, a centre at (250, 100) scores 100 / 10000 = 0.01, and
            // one at (250, 150) scores 100 / 12500 = 0.008, so the straight one wins. On a tie the
            // earlier in the list stays.
            var score = ahead / v.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>Can navigation land here: live, interactable, not opted out, and drawn by an enabled canvas.</summary>
    internal bool IsReachable() =>
        IsAlive && IsActiveAndEnabled && navigationMode != NavigationMode.None && IsInteractable()
        && rectTransform is not null && GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true };

    // ---- Looks ------------------------------------------------------------------------------------------

    private void ApplyState(bool instant, bool advance = false)
    {
        if (!IsActiveAndEnabled)
            return;
        targetGraphic ??= GetComponent<Graphic>();
        // The target was swapped since the last paint: the old graphic gets its plain look back
        // before the new one is painted.
        if (tinted is not null && tinted != targetGraphic)
            ResetGraphic();
        var state = currentSelectionState;
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                FadeTo(colors.For(state), instant, advance);
                break;
            case SelectableTransition.SpriteSwap:
                if (targetGraphic is Image img)
                    img.overrideSprite = state switch
                    {
                        SelectionState.Highlighted => highlightedSprite,
                        SelectionState.Pressed => pressedSprite,
                        SelectionState.Selected => selectedSprite,
                        SelectionState.Disabled => disabledSprite,
                        _ => null,
                    };
                FadeTo(Color.White, true, advance);
                break;
            default:
                FadeTo(Color.White, true, advance);
                break;
        }
    }

    /// <summary>
    /// Only LateUpdate passes advance, so several events within one frame do not speed up the fade.
    /// </summary>
    private void FadeTo(Color target, bool instant, bool advance)
    {
        if (target != tintTo)
        {
            // Starts from the colour currently computed, so a fade interrupted halfway turns
            // without a jump.
            tintFrom = tintNow;
            tintTo = target;
            fadeElapsed = 0;
        }
        else if (advance)
        {
            fadeElapsed += World?.Clock.UnscaledDeltaTime ?? 0f;
        }
        var length = colors.fadeDuration;
        // The length test also keeps a zero duration from reaching the division.
        tintNow = instant || length <= 0 ? tintTo : Color.Lerp(tintFrom, tintTo, fadeElapsed / length);
        if (targetGraphic is { } g)
        {
            g.tint = tintNow;
            tinted = g;
        }
    }

    private void ResetGraphic()
    {
        var g = tinted ?? targetGraphic;
        if (g is not null)
        {
            g.tint = Color.White;
            if (g is Image img)
                img.overrideSprite = null;
        }
        tintFrom = tintTo = tintNow = Color.White;
        tinted = null;
    }
}

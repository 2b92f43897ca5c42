using System.Numerics;
using Vantrel.Engine.Inputs;

namespace Vantrel.Engine.UI;

/// <summary>
/// Routes the player's input to the interface, one per scene (a second one enabled stays idle). Each frame:
/// the mouse, or the touches when there are any, are hit-tested against the raycast targets of every enabled
/// canvas, topmost first (later canvases, then later controls, win), in reference-screen pixels as the input
/// reports them; enter, exit, down, up, click, drag and scroll go to the handlers at or above the hit. A click
/// needs the press and the release on the same control, and a drag that another control takes over (a scroll
/// view under a button) cancels the click. Then navigation: the "Horizontal" and "Vertical" axes step the
/// selection (at once, again after <see cref="repeatDelay"/>, then every <see cref="repeatInterval"/>, all in
/// real time, so menus work while the game is paused); "Submit" or "AButton" (from a key or a pad, not the
/// mouse, whose clicks are pointer presses) submits the selected object, "Cancel" cancels. With nothing
/// selected, the first step selects <see cref="firstSelectedGameObject"/>, else the last selected object (unless a
/// canvas above it now has controls, as a popup does), else the top-left selectable of the topmost canvas.
/// </summary>
public sealed class EventSystem : Behaviour
{
    public SceneObject? firstSelectedGameObject;
    public bool sendNavigationEvents = true;
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    public List<string> submitButtons = ["Submit", "AButton"];
    public List<string> cancelButtons = ["Cancel"];

    /// <summary>How far a stick must lean before it steps the selection.</summary>
    public float moveDeadZone = 0.5f;

    /// <summary>Seconds (real time) an axis is held before the selection steps again.</summary>
    public float repeatDelay = 0.5f;

    /// <summary>Seconds (real time) between further steps while the axis stays held.</summary>
    public float repeatInterval = 0.1f;

    /// <summary>Reference pixels a press must move before it becomes a drag.</summary>
    public float dragThreshold = 8f;

    [NonSerialized] private SceneObject? selected;
    [NonSerialized] private SceneObject? lastSelected;
    [NonSerialized] private bool selecting;
    [NonSerialized] internal bool selectingByNavigation;
    [NonSerialized] private readonly Dictionary<int, PointerEventData> pointers = [];
    [NonSerialized] private readonly List<int> staleTouches = [];
    [NonSerialized] private readonly List<RaycastResult> hits = [];
    [NonSerialized] private MoveDirection heldDirection;
    [NonSerialized] private double nextRepeat;
    [NonSerialized] private AxisEventData? axisData;
    [NonSerialized] private BaseEventData? baseData;

    /// <summary>The event system of the running world.</summary>
    public static EventSystem? current => World.CurrentOrNull is { } w ? UiRegistry.For(w).EventSystem : null;

    /// <summary>The selected object; null once it has been destroyed.</summary>
    public SceneObject? currentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>True while selection events are being sent; selecting again then is refused.</summary>
    public bool alreadySelecting => selecting;

    internal override void EngineEnable()
    {
        if (World is not { } w)
            return;
        var list = UiRegistry.For(w).EventSystems;
        list.Add(this);
        if (list.Count > 1)
            Debug.Log($"There are {list.Count} event systems in the scene; only the first one is used.");
    }

    internal override void EngineDisable()
    {
        ReleaseAllPointers();
        heldDirection = MoveDirection.None;
        if (World is { } w)
            UiRegistry.For(w).EventSystems.Remove(this);
    }

    protected override void Start()
    {
        if (firstSelectedGameObject is { IsDestroyed: false } first && currentSelectedGameObject is null)
            SetSelectedGameObject(first);
    }

    protected override void Update()
    {
        if (World is not { } w || UiRegistry.For(w).EventSystem != this)
            return;
        ProcessPointers(w.Input);
        if (sendNavigationEvents)
            ProcessNavigation(w.Input, w.Clock.UnscaledTime);
    }

    // ---- Selection --------------------------------------------------------------------------------------

    public void SetSelectedGameObject(SceneObject? obj) => SetSelectedGameObject(obj, null);

    public void SetSelectedGameObject(SceneObject? obj, BaseEventData? eventData, bool byNavigation = false)
    {
        if (selecting)
        {
            Debug.Log($"Attempting to select {obj?.Name ?? "nothing"} while already selecting an object.");
            return;
        }
        if (obj is { IsDestroyed: true })
            obj = null;
        if (obj == currentSelectedGameObject)
            return;
        selecting = true;
        selectingByNavigation = byNavigation;
        try
        {
            var data = eventData ?? (baseData ??= new BaseEventData(this));
            data.Reset();
            var old = currentSelectedGameObject;
            if (old is not null)
            {
                ExecuteEvents.Execute<IDeselectHandler, BaseEventData>(old, data, static (h, d) => h.OnDeselect(d));
                lastSelected = old;
            }
            selected = obj;
            if (obj is not null)
                ExecuteEvents.Execute<ISelectHandler, BaseEventData>(obj, data, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            selecting = false;
            selectingByNavigation = false;
        }
    }

    /// <summary>A selected control that is switched off stops being selected; navigation may come back to it.</summary>
    internal void ForgetSelection(SceneObject? obj)
    {
        if (obj is null || selected != obj)
            return;
        lastSelected = obj;
        selected = null;
    }

    // ---- Hit-testing ------------------------------------------------------------------------------------

    /// <summary>Every raycast target under a reference-screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        if (World is not { } w)
            return;
        foreach (var c in UiRegistry.For(w).InDrawOrder())
            c.Raycast(screenPosition, results);
        results.Reverse();
    }

    /// <summary>Whether a pointer (the mouse by default, else a finger id) is over an interface target.</summary>
    public bool IsPointerOverGameObject(int pointerId = PointerEventData.MouseId) =>
        pointers.TryGetValue(pointerId, out var p) && p.pointerEnter is not null;

    private SceneObject? RaycastTop(Vector2 screen)
    {
        hits.Clear();
        if (World is not { } w)
            return null;
        foreach (var c in UiRegistry.For(w).InDrawOrder())
            c.Raycast(screen, hits);
        return hits.Count > 0 ? hits[^1].gameObject : null;
    }

    // ---- Pointers ---------------------------------------------------------------------------------------

    private PointerEventData Pointer(int id, Vector2 position, out bool created)
    {
        created = !pointers.TryGetValue(id, out var p);
        if (p is null)
        {
            p = new PointerEventData(this) { pointerId = id, position = position };
            pointers[id] = p;
        }
        return p;
    }

    private static void Move(PointerEventData p, Vector2 position)
    {
        p.delta = position - p.position;
        p.position = position;
        p.Reset();
    }

    private void ProcessPointers(InputSystem input)
    {
        var touches = input.Touches;
        if (touches.Count > 0 || HasTouchPointers())
            ProcessTouches(touches);
        else
            ProcessMouse(input);
    }

    private bool HasTouchPointers()
    {
        foreach (var id in pointers.Keys)
            if (id != PointerEventData.MouseId)
                return true;
        return false;
    }

    private void ProcessMouse(InputSystem input)
    {
        var p = Pointer(PointerEventData.MouseId, input.MousePosition, out _);
        Move(p, input.MousePosition);
        p.button = 0;
        var hit = RaycastTop(p.position);
        p.pointerCurrentRaycast = hit;
        // Entering comes first: a press on something the mouse has just reached finds it hovered.
        HandleEnterExit(p, hit);
        if (input.GetMouseButtonDown(0))
            Press(p, hit);
        if (input.GetMouseButtonUp(0))
            Release(p, hit, cancelled: false);
        if (input.GetMouseButton(0))
            Drag(p);
        var wheel = input.MouseScrollDelta;
        if (wheel != 0)
        {
            p.scrollDelta = new Vector2(0, wheel);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler, PointerEventData>(hit, p, static (h, d) => h.OnScroll(d));
        }
        else
        {
            p.scrollDelta = Vector2.Zero;
        }
    }

    private void ProcessTouches(IReadOnlyList<Touch> touches)
    {
        staleTouches.Clear();
        foreach (var id in pointers.Keys)
            if (id != PointerEventData.MouseId)
                staleTouches.Add(id);
        // The mouse pointer leaves whatever it was over while fingers are down.
        if (pointers.TryGetValue(PointerEventData.MouseId, out var mouse))
        {
            if (mouse.pointerPress is not null || mouse.dragging)
                Release(mouse, null, cancelled: true);
            HandleEnterExit(mouse, null);
        }
        foreach (var t in touches)
        {
            staleTouches.Remove(t.FingerId);
            var p = Pointer(t.FingerId, t.Position, out var created);
            Move(p, t.Position);
            p.button = 0;
            var hit = RaycastTop(p.position);
            p.pointerCurrentRaycast = hit;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                case TouchPhase.Moved or TouchPhase.Stationary when created:
                    HandleEnterExit(p, hit);
                    Press(p, hit);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    HandleEnterExit(p, hit);
                    Drag(p);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    Release(p, hit, cancelled: t.Phase == TouchPhase.Canceled);
                    HandleEnterExit(p, null);
                    pointers.Remove(t.FingerId);
                    break;
            }
        }
        // A finger the input stopped reporting without an end is treated as lifted off the screen.
        foreach (var id in staleTouches)
        {
            var p = pointers[id];
            Release(p, null, cancelled: true);
            HandleEnterExit(p, null);
            pointers.Remove(id);
        }
    }

    private void Press(PointerEventData p, SceneObject? hit)
    {
        p.eligibleForClick = true;
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.rawPointerPress = hit;

        // Pressing anything that cannot be selected clears the selection, as a click on empty space should.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(hit) != currentSelectedGameObject)
            SetSelectedGameObject(null, p);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(hit, p, static (h, d) => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var now = World?.Clock.UnscaledTime ?? 0;
        p.clickCount = pressed is not null && pressed == p.lastPress && now - p.clickTime < 0.3 ? p.clickCount + 1 : 1;
        p.clickTime = now;
        p.lastPress = pressed;
        p.pointerPress = pressed;
        p.pressed = true;

        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (p.pointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(p.pointerDrag, p, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Release(PointerEventData p, SceneObject? hit, bool cancelled)
    {
        if (!p.pressed)
            return;
        ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(p.pointerPress, p, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (!cancelled && p.pointerPress is not null && p.pointerPress == clickHandler && p.eligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(p.pointerPress, p, static (h, d) => h.OnPointerClick(d));
        if (p.pointerDrag is not null && p.dragging)
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(p.pointerDrag, p, static (h, d) => h.OnEndDrag(d));
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerDrag = null;
        p.dragging = false;
        p.pressed = false;
    }

    private void Drag(PointerEventData p)
    {
        if (!p.pressed || p.pointerDrag is null || !p.IsPointerMoving)
            return;
        if (!p.dragging && (!p.useDragThreshold || (p.pressPosition - p.position).LengthSquared() >= dragThreshold * dragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(p.pointerDrag, p, static (h, d) => h.OnBeginDrag(d));
            p.dragging = true;
        }
        if (!p.dragging)
            return;
        // Another control took the press over (a list dragged from one of its buttons): the button lets go, no click.
        if (p.pointerPress != p.pointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(p.pointerPress, p, static (h, d) => h.OnPointerUp(d));
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler, PointerEventData>(p.pointerDrag, p, static (h, d) => h.OnDrag(d));
    }

    private static void HandleEnterExit(PointerEventData p, SceneObject? target)
    {
        if (target is null || p.pointerEnter is null)
        {
            for (var i = p.hovered.Count - 1; i >= 0; i--)
                ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(p.hovered[i], p, static (h, d) => h.OnPointerExit(d));
            p.hovered.Clear();
            p.pointerEnter = null;
            if (target is null)
                return;
        }
        if (p.pointerEnter == target)
            return;
        var common = CommonRoot(p.pointerEnter, target);
        for (var t = p.pointerEnter?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(t.SceneObject, p, static (h, d) => h.OnPointerExit(d));
            p.hovered.Remove(t.SceneObject);
        }
        p.pointerEnter = target;
        for (var t = target.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(t.SceneObject, p, static (h, d) => h.OnPointerEnter(d));
            p.hovered.Add(t.SceneObject);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
            return null;
        for (var x = a.Transform; x is not null; x = x.Parent)
            for (var y = b.Transform; y is not null; y = y.Parent)
                if (x == y)
                    return x.SceneObject;
        return null;
    }

    private void ReleaseAllPointers()
    {
        foreach (var p in pointers.Values)
        {
            Release(p, null, cancelled: true);
            HandleEnterExit(p, null);
        }
        pointers.Clear();
    }

    // ---- Navigation -------------------------------------------------------------------------------------

    private void ProcessNavigation(InputSystem input, double now)
    {
        var sel = UsableSelection();
        // A text field being typed in keeps the keys: WASD are letters there, Space is a space.
        if (sel?.GetComponent<InputField>() is { isFocused: true })
        {
            heldDirection = MoveDirection.None;
            return;
        }
        var h = input.GetAxisRaw(horizontalAxis);
        var v = input.GetAxisRaw(verticalAxis);
        var dir = Direction(h, v);
        var step = false;
        if (dir == MoveDirection.None)
        {
            heldDirection = MoveDirection.None;
        }
        else if (dir != heldDirection)
        {
            step = true;
            heldDirection = dir;
            nextRepeat = now + repeatDelay;
        }
        else if (now >= nextRepeat - 1e-4)
        {
            step = true;
            nextRepeat = now + repeatInterval;
        }
        if (step)
        {
            if (sel is null)
            {
                SelectDefault();
            }
            else
            {
                var data = axisData ??= new AxisEventData(this);
                data.Reset();
                data.moveDir = dir;
                data.moveVector = new Vector2(h, v);
                ExecuteEvents.Execute<IMoveHandler, AxisEventData>(sel, data, static (hd, d) => hd.OnMove(d));
            }
            sel = UsableSelection();
        }
        if (sel is null)
            return;
        var bd = baseData ??= new BaseEventData(this);
        if (AnyPressed(input, submitButtons))
        {
            bd.Reset();
            ExecuteEvents.Execute<ISubmitHandler, BaseEventData>(sel, bd, static (hd, d) => hd.OnSubmit(d));
        }
        if (AnyPressed(input, cancelButtons))
        {
            bd.Reset();
            ExecuteEvents.Execute<ICancelHandler, BaseEventData>(sel, bd, static (hd, d) => hd.OnCancel(d));
        }
    }

    private MoveDirection Direction(float h, float v)
    {
        if (MathF.Abs(h) < moveDeadZone && MathF.Abs(v) < moveDeadZone)
            return MoveDirection.None;
        if (MathF.Abs(h) > MathF.Abs(v))
            return h > 0 ? MoveDirection.Right : MoveDirection.Left;
        return v > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>Went down this frame through a key or a pad; a mouse click is the pointer's, not a submit.</summary>
    private static bool AnyPressed(InputSystem input, List<string> names)
    {
        foreach (var name in names)
        {
            if (!input.GetButtonDown(name))
                continue;
            if (!input.Bindings.Buttons.TryGetValue(name, out var bindings))
                return true;
            foreach (var b in bindings)
                if (b is not MouseButtonBinding && b.IsDown(input.Current, 0.19f))
                    return true;
        }
        return false;
    }

    private SceneObject? UsableSelection()
    {
        var s = currentSelectedGameObject;
        return s is not null && s.ActiveInHierarchy ? s : null;
    }

    private void SelectDefault()
    {
        var top = TopLeftOfTopCanvas();
        // The last selection is taken up again unless a canvas above it (a popup) now has controls of its own.
        var last = Reachable(lastSelected);
        if (last is not null && top is not null && CanvasOrder(last) < CanvasOrder(top))
            last = null;
        var pick = Reachable(firstSelectedGameObject) ?? last ?? top;
        if (pick is not null)
            SetSelectedGameObject(pick, null, byNavigation: true);
    }

    private static SceneObject? Reachable(SceneObject? o) =>
        o is { IsDestroyed: false } && o.ActiveInHierarchy && o.GetComponent<Selectable>() is { } s && s.IsReachable() ? o : null;

    private static int CanvasOrder(SceneObject o) => o.GetComponentInParent<Canvas>()?.sortingOrder ?? int.MinValue;

    private SceneObject? TopLeftOfTopCanvas()
    {
        if (World is not { } w)
            return null;
        Selectable? best = null;
        var bestOrder = int.MinValue;
        var bestCorner = Vector2.Zero;
        foreach (var s in UiRegistry.For(w).Selectables)
        {
            if (!s.IsReachable())
                continue;
            var order = s.GetComponentInParent<Canvas>()!.sortingOrder;
            var corner = s.rectTransform!.ScreenRect.Min;
            var better = best is null || order > bestOrder
                || (order == bestOrder && (corner.Y < bestCorner.Y - 0.5f || (MathF.Abs(corner.Y - bestCorner.Y) <= 0.5f && corner.X < bestCorner.X)));
            if (better)
            {
                best = s;
                bestOrder = order;
                bestCorner = corner;
            }
        }
        return best?.SceneObject;
    }
}

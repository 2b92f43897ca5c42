using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Menus;

/// <summary>
/// The virtual pointer of a screen made for the mouse (photo mode): the stick moves it, "AButton" presses the
/// control under it, "BButton" presses the screen's back button and the pad's cross scrolls the list under
/// it. It fades after a second without movement and comes back where it was. Only on the desktop build for
/// Windows (the platform the pad support was made for); elsewhere it does nothing. While it is in charge the
/// event system's own stepping is held, so the stick does not also move the focus and a press is not
/// answered twice.
/// </summary>
public sealed class PointerController : Behaviour
{
    /// <summary>Canvas units (reference pixels) per second at full deflection.</summary>
    public float speed = 900f;

    public Color white = Color.White;
    public Color gray = new(0.62f, 0.6f, 0.66f, 1f);

    /// <summary>The screen's back button, pressed by "BButton".</summary>
    public Button? btn_B;

    /// <summary>Whether the event system's stepping is held while this pointer runs.</summary>
    public bool holdNavigation = true;

    [NonSerialized] private Image? icon_flower;
    [NonSerialized] private RectTransform? ret;
    [NonSerialized] public Selectable? current_;
    [NonSerialized] private float cont_fade;
    [NonSerialized] private ScrollRect? current_scroll;
    [NonSerialized] private Toggle? toggle_;
    [NonSerialized] private Vector2 position = new(960, 540);
    [NonSerialized] private SceneObject? lastHit;
    [NonSerialized] private readonly List<RaycastResult> hits = [];
    [NonSerialized] private bool running;

    /// <summary>Where the pointer is, in reference-screen pixels (top-left origin, y down).</summary>
    public Vector2 ScreenPosition
    {
        get => position;
        set
        {
            position = Vector2.Clamp(value, Vector2.Zero, new Vector2(1920, 1080));
            Place();
        }
    }

    /// <summary>Whether the pointer image shows (moved within the last second).</summary>
    public bool Visible => icon_flower is { Enabled: true };

    /// <summary>Whether the pointer works on this platform at all.</summary>
    public bool Running => running;

    public ScrollRect? CurrentScroll => current_scroll;

    public Toggle? CurrentToggle => toggle_;

    public Color CurrentColor => icon_flower?.color ?? gray;

    /// <summary>Whether a running pointer of the world holds the event system's stepping.</summary>
    public static bool HoldsNavigation(World world)
    {
        foreach (var p in world.FindObjectsOfType<PointerController>())
            if (p.running && p.holdNavigation)
                return true;
        return false;
    }

    protected override void Start()
    {
        icon_flower = GetComponent<Image>();
        ret = Transform as RectTransform;
        if (icon_flower is not null)
        {
            icon_flower.raycastTarget = false;
            icon_flower.SceneObject.SetActive(true);
            icon_flower.Enabled = false;
        }
        running = Game_Manager.instance is { platform: plataforma.windows };
        Place();
    }

    protected override void OnDisable()
    {
        if (running && holdNavigation && EventSystem.current is { } es)
            es.sendNavigationEvents = true;
    }

    protected override void Update()
    {
        running = Game_Manager.instance is { platform: plataforma.windows };
        if (!running)
        {
            if (icon_flower is not null)
                icon_flower.Enabled = false;
            return;
        }
        var world = World!;
        var es = EventSystem.current;
        if (holdNavigation && es is not null)
            es.sendNavigationEvents = false;
        // While a text box is being typed into, the keys (Space and Enter among them) are the box's.
        if (es?.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true })
            return;

        var input = world.Input;
        // Raw: a smoothed axis drifts on after the stick is let go, and the pointer would neither stop
        // where it was left nor fade on time.
        var h = input.GetAxisRaw("Horizontal");
        var v = input.GetAxisRaw("Vertical");
        if (h * h + v * v < 1e-10f)
        {
            cont_fade += world.Clock.DeltaTime;
            if (cont_fade >= 1f && icon_flower is not null)
                icon_flower.Enabled = false;
        }
        else
        {
            if (icon_flower is not null)
                icon_flower.Enabled = true;
            cont_fade = 0;
            // Stick up is positive; the screen's y grows downwards.
            ScreenPosition = position + new Vector2(h, -v) * speed * world.Clock.DeltaTime;
        }
        Contacts();
        if (icon_flower is not null)
            icon_flower.color = current_ is not null ? white : gray;

        // The left mouse button is also "AButton": a click is the mouse's own, on whatever it lands.
        var pressed = input.GetButtonDown("AButton") && !input.GetMouseButtonDown(0);
        if (pressed && current_ is { } c && c.IsInteractable())
            Press(c);
        if (pressed && toggle_ is { } t && t.IsInteractable())
            t.isOn = !t.isOn;
        // A back button that answers "BButton" itself (on every platform) is not pressed a second time here.
        if (input.GetButtonDown("BButton") && btn_B is { } back && back.SceneObject.ActiveInHierarchy && back.IsInteractable()
            && back.GetComponent<ButtonByKey>() is not { btn: ButtonByKey.ButtonMapping.B })
            back.onClick.Invoke();
        if (current_scroll is { } scroll)
        {
            scroll.verticalNormalizedPosition += input.GetAxisRaw("DPAD-Vertical") / 30f;
            scroll.horizontalNormalizedPosition += input.GetAxisRaw("DPAD-Horizontal") / 30f;
        }
    }

    private void Press(Selectable c)
    {
        switch (c)
        {
            case Button b:
                b.onClick.Invoke();
                break;
            case InputField field:
                EventSystem.current?.SetSelectedGameObject(field.SceneObject);
                field.ActivateInputField();
                break;
            case Slider slider when (slider.handleRect?.Parent as RectTransform ?? slider.rectTransform) is { } rt:
                // A press on a slider sets it where the pointer is along the knob's track.
                var r = rt.ScreenRect;
                if (r.Width > 0)
                    slider.normalizedValue = Math.Clamp((position.X - r.X) / r.Width, 0f, 1f);
                break;
        }
    }

    // Entering and leaving controls: what is under the pointer now, topmost first.
    private void Contacts()
    {
        EventSystem.current?.RaycastAll(position, hits);
        var top = hits.Count > 0 ? hits[0].Graphic.SceneObject : null;
        if (top == lastHit)
            return;
        lastHit = top;
        current_ = null;
        if (top is null)
            return;
        // A control's picture may sit on a child (a button's label); the control is the nearest one above.
        if (top.GetComponentInParent<Selectable>() is { } s and not Toggle)
            current_ = s;
        if (top.GetComponentInParent<ScrollRect>() is { } sc)
            current_scroll = sc;
        if (top.GetComponentInParent<Toggle>() is { } tg)
            toggle_ = tg;
    }

    private void Place()
    {
        if (ret is null)
            return;
        ret.anchorMin = ret.anchorMax = new Vector2(0, 1);
        ret.anchoredPosition = new Vector2(position.X, -position.Y);
    }
}

using System.Numerics;

namespace Vantrel.Engine.Inputs;

/// <summary>
/// The world's input for this frame: named axes and buttons from the binding table, keys, mouse, touches and
/// controllers. A host calls <see cref="Poll"/> once before each frame; "down" and "up" mean "changed since
/// the previous poll".
/// </summary>
public sealed class InputSystem
{
    private InputFrame now = new();
    private InputFrame before = new();
    private readonly Dictionary<string, float> smoothed = [];
    private readonly Dictionary<string, bool> buttonsNow = [];
    private readonly Dictionary<string, bool> buttonsBefore = [];
    private readonly World world;

    internal InputSystem(World world) => this.world = world;

    public InputBindings Bindings { get; set; } = InputBindings.CreateDefault();

    /// <summary>The raw frame, for components that read devices directly.</summary>
    public InputFrame Current => now;

    /// <summary>Reads the source into a new frame; call once per frame before <see cref="World.Frame"/>.</summary>
    public void Poll(IInputSource? source, float unscaledDelta)
    {
        (before, now) = (now, before);
        now.Clear();
        source?.Poll(now);
        buttonsBefore.Clear();
        foreach (var kv in buttonsNow)
            buttonsBefore[kv.Key] = kv.Value;
        buttonsNow.Clear();
        foreach (var (name, list) in Bindings.ButtonTable)
        {
            var down = false;
            foreach (var b in list)
                if (b.IsDown(now, 0.19f)) { down = true; break; }
            buttonsNow[name] = down;
        }
        foreach (var (name, axis) in Bindings.AxisTable)
            smoothed[name] = Smooth(axis, smoothed.GetValueOrDefault(name), unscaledDelta);
    }

    private float Smooth(AxisDefinition axis, float previous, float dt)
    {
        float digital = 0, analogue = 0;
        var anyDigital = false;
        foreach (var s in axis.Sources)
        {
            var v = s.Read(now, axis.DeadZone);
            if (s.Digital)
            {
                if (v != 0) { anyDigital = true; digital = Math.Clamp(digital + v, -1, 1); }
            }
            else if (MathF.Abs(v) > MathF.Abs(analogue))
            {
                analogue = v;
            }
        }
        if (analogue != 0 && (!anyDigital || MathF.Abs(analogue) >= MathF.Abs(digital)))
            return analogue;
        if (!anyDigital || digital == 0)
            return Mathf.MoveTowards(previous, 0, axis.Gravity * dt);
        if (axis.Snap && MathF.Sign(previous) != 0 && MathF.Sign(previous) != MathF.Sign(digital))
            previous = 0;
        return Mathf.MoveTowards(previous, digital, axis.Sensitivity * dt);
    }

    /// <summary>The smoothed axis value in [-1, 1] (mouse axes are unbounded deltas); 0 for an unknown axis.</summary>
    public float GetAxis(string name) => smoothed.GetValueOrDefault(name);

    /// <summary>The axis without smoothing: -1, 0 or 1 for keys, the dead-zoned value for sticks.</summary>
    public float GetAxisRaw(string name)
    {
        if (!Bindings.Axes.TryGetValue(name, out var axis))
            return 0;
        float best = 0;
        foreach (var s in axis.Sources)
        {
            var v = s.Read(now, axis.DeadZone);
            if (MathF.Abs(v) > MathF.Abs(best))
                best = v;
        }
        return RawValue(best, axis);
    }

    private static float RawValue(float v, AxisDefinition axis)
    {
        foreach (var s in axis.Sources)
            if (!s.Digital)
                return v;
        return MathF.Sign(v);
    }

    public bool GetButton(string name) => buttonsNow.GetValueOrDefault(name);

    public bool GetButtonDown(string name) => buttonsNow.GetValueOrDefault(name) && !buttonsBefore.GetValueOrDefault(name);

    public bool GetButtonUp(string name) => !buttonsNow.GetValueOrDefault(name) && buttonsBefore.GetValueOrDefault(name);

    public bool GetKey(Key key) => now.Keys.Contains(key);

    public bool GetKeyDown(Key key) => now.Keys.Contains(key) && !before.Keys.Contains(key);

    public bool GetKeyUp(Key key) => !now.Keys.Contains(key) && before.Keys.Contains(key);

    /// <summary>The first key pressed this frame, for rebinding; None when there is none.</summary>
    public Key FirstKeyDown()
    {
        foreach (var k in now.Keys)
            if (!before.Keys.Contains(k))
                return k;
        return Key.None;
    }

    public bool AnyKeyDown =>
        FirstKeyDown() != Key.None || Enumerable.Range(0, 3).Any(GetMouseButtonDown) || now.Gamepads.Any(g => g.Buttons.Count > 0) && !before.Gamepads.Any(g => g.Buttons.Count > 0);

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && now.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && now.MouseButtons[button] && !before.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !now.MouseButtons[button] && before.MouseButtons[button];

    /// <summary>In reference-screen pixels (1920x1080, y down).</summary>
    public Vector2 MousePosition => now.MousePosition;

    public Vector2 MouseDelta => now.MouseDelta;

    public float MouseScrollDelta => now.MouseWheel;

    public IReadOnlyList<Touch> Touches => now.Touches;

    public int TouchCount => now.Touches.Count;

    public Touch GetTouch(int index) => now.Touches[index];

    /// <summary>The names of the connected controllers, as the game's navigation reads them.</summary>
    public string[] GetJoystickNames() => now.Gamepads.Select(g => g.Name).ToArray();

    public string InputString => now.TypedText;

    internal World World => world;
}

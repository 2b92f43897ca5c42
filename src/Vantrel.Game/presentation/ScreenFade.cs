using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Presentation;

/// <summary>
/// A full-screen colour laid over everything, whose opacity runs from <see cref="from"/> to
/// <see cref="to"/> over <see cref="duration"/> seconds each time its object is switched on, then stays and
/// runs <see cref="onEnd"/> once. The transition overlays are made of it: the fade-in runs from opaque to
/// clear, the fade-out from clear to opaque and then loads the next scene. It counts real time, so a fade
/// started from the pause panel (time scale 0) still ends.
/// </summary>
public sealed class ScreenFade : Behaviour, IDrawSource
{
    public Color color = Color.Black;

    public float from;

    public float to = 1f;

    public float duration = 0.5f;

    /// <summary>Order among the overlays; a fade-out should lie over the fade-in.</summary>
    public int drawOrder;

    public EventHook onEnd = new();

    [NonSerialized] private float elapsed;
    [NonSerialized] private bool ended;

    public int DrawPhase => DrawPhases.Overlay;

    public int DrawOrder => drawOrder;

    /// <summary>How far the fade has run, 0 to 1.</summary>
    public float Progress => duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    /// <summary>The opacity drawn this frame.</summary>
    public float Opacity => from + (to - from) * Smooth(Progress);

    public bool Ended => ended;

    protected override void OnEnable()
    {
        elapsed = 0f;
        ended = false;
    }

    protected override void Update()
    {
        if (ended)
            return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < duration)
            return;
        ended = true;
        onEnd.Invoke();
    }

    public void Draw(DrawList list, World world)
    {
        var a = Opacity * color.A;
        if (a <= 0f)
            return;
        list.AddRect(new RectF(0, 0, 1920, 1080), color with { A = a }, source: Name);
    }

    // Eased at both ends, so neither the start nor the end of a fade shows as a jump.
    private static float Smooth(float t) => t * t * (3f - 2f * t);
}

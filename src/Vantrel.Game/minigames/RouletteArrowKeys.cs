using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The roulette on keys and pads: a push of the arrow keys, the stick or the pad's cross chooses the arrow
/// that points that way (a marker shows it), and "AButton" presses the chosen arrow. Choosing and pressing
/// are two steps, so a nudge of the stick never answers the roulette by itself.
/// </summary>
public sealed class RouletteArrowKeys : Behaviour
{
    public BTN[] arrows = [];

    /// <summary>The way each arrow points, one per arrow.</summary>
    public Vector2[] directions = [];

    /// <summary>Shown on the chosen arrow; hidden while none is chosen.</summary>
    public SceneObject? marker;

    /// <summary>How far the stick must lean before it counts as a push.</summary>
    public float threshold = 0.5f;

    [NonSerialized] private Vector2 held;

    /// <summary>The chosen arrow's place in <see cref="arrows"/>, or -1.</summary>
    public int Selected { get; private set; } = -1;

    protected override void OnEnable() => ShowMarker();

    protected override void Update()
    {
        var input = World!.Input;
        var push = new Vector2(input.GetAxisRaw("Horizontal"), input.GetAxisRaw("Vertical"));
        var leaning = push.Length() >= threshold;
        // Only a new lean chooses: holding the key does not keep re-choosing.
        if (leaning && held == Vector2.Zero)
            Choose(push);
        held = leaning ? push : Vector2.Zero;

        if (Selected >= 0 && input.GetButtonDown("AButton") && !input.GetMouseButtonDown(0))
            Press();
    }

    /// <summary>Chooses the arrow whose direction is closest to <paramref name="push"/>.</summary>
    public void Choose(Vector2 push)
    {
        if (push.LengthSquared() < 1e-8f)
            return;
        var best = -1;
        var bestDot = float.NegativeInfinity;
        var n = Math.Min(arrows.Length, directions.Length);
        for (var i = 0; i < n; i++)
        {
            if (!arrows[i].Alive() || !arrows[i].SceneObject.ActiveInHierarchy || directions[i].LengthSquared() < 1e-8f)
                continue;
            var d = Vector2.Dot(Vector2.Normalize(push), Vector2.Normalize(directions[i]));
            if (d > bestDot)
            {
                bestDot = d;
                best = i;
            }
        }
        Selected = best;
        ShowMarker();
    }

    /// <summary>Presses the chosen arrow, as a click on it would.</summary>
    public void Press()
    {
        if (Selected >= 0 && Selected < arrows.Length && arrows[Selected].Alive())
            arrows[Selected].CallAction();
    }

    private void ShowMarker()
    {
        if (!marker.Alive())
            return;
        var on = Selected >= 0 && Selected < arrows.Length && arrows[Selected].Alive();
        marker!.SetActive(on);
        if (on)
            marker.Transform.Position = arrows[Selected].Transform.Position;
    }
}

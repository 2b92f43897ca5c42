using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>A title card: moves on after <see cref="seconds"/> (real time), or at once when a key, a click or a pad button is pressed.</summary>
public sealed class AdvanceOnAnyInput : Behaviour
{
    public float seconds = 2f;

    public EventHook onAdvance = new();

    [NonSerialized] private float elapsed;
    [NonSerialized] private bool done;

    protected override void Update()
    {
        if (done)
            return;
        elapsed += Time.UnscaledDeltaTime;
        var input = World!.Input;
        if (elapsed < seconds && !(elapsed > 0.2f && (input.AnyKeyDown || input.GetButtonDown("AButton"))))
            return;
        done = true;
        onAdvance.Invoke();
    }
}

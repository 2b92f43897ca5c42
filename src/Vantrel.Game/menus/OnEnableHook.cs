using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>
/// Runs <see cref="onEnable"/> each time its object becomes active: a screen that fills a label from the
/// progress record (the ending count, say) shows it fresh every time it opens.
/// </summary>
public sealed class OnEnableHook : Behaviour
{
    public EventHook onEnable = new();

    protected override void OnEnable() => onEnable.Invoke();
}

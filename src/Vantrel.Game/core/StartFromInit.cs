using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>Runs <see cref="onBegin"/> when it is created.</summary>
public sealed class StartFromInit : Behaviour
{
    public EventHook onBegin = new();

    protected override void Awake() => onBegin.Invoke();
}

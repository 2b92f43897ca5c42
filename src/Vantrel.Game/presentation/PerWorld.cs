using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Presentation;

/// <summary>
/// The static <c>instance</c> of a component, kept per running world so that worlds side by side (tests)
/// never see each other's. Reads null once the component is destroyed.
/// </summary>
internal sealed class PerWorld<T> where T : Component
{
    private readonly ConditionalWeakTable<World, T> table = new();

    public T? Get()
    {
        var world = World.CurrentOrNull;
        if (world is null || !table.TryGetValue(world, out var c))
            return null;
        return c.IsAlive ? c : null;
    }

    public void Set(T component)
    {
        if (component.World is { } world)
            table.AddOrUpdate(world, component);
    }
}

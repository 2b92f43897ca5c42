using System.Runtime.CompilerServices;

namespace Vantrel.Engine.UI;

/// <summary>The interface parts enabled in one world: canvases, selectables and event systems, in enabling order.</summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<World, UiRegistry> Table = [];

    public static UiRegistry For(World world) => Table.GetValue(world, static _ => new UiRegistry());

    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sorted = [];

    public List<Selectable> Selectables { get; } = [];

    public List<EventSystem> EventSystems { get; } = [];

    /// <summary>Enabled layout groups and size fitters; while there are none, the canvases skip the layout pass.</summary>
    public int LayoutControllers { get; set; }

    /// <summary>The event system that routes input: the first one enabled.</summary>
    public EventSystem? EventSystem => EventSystems.Count > 0 ? EventSystems[0] : null;

    public void Add(Canvas c)
    {
        if (!canvases.Contains(c))
            canvases.Add(c);
    }

    public void Remove(Canvas c)
    {
        canvases.Remove(c);
    }

    /// <summary>
    /// Canvases in drawing order: by sorting order, then by when they were enabled (the order the world's draw
    /// pass keeps for equal orders). Sorting orders may change at any time, so this sorts on each call.
    /// </summary>
    public List<Canvas> InDrawOrder()
    {
        sorted.Clear();
        sorted.AddRange(canvases);
        // Insertion sort: stable, and the list is short.
        for (var i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].sortingOrder > c.sortingOrder)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
        return sorted;
    }
}

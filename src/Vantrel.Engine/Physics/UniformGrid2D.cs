using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The 2-D broad phase: a uniform grid hashed into buckets, rebuilt each step by a counting sort. Each item
/// goes into the cells its bounding box covers; a pair is offered once, in the first cell both cover. Items
/// that would cover very many cells (a big background area) are checked against all items instead. The
/// arrays only grow, so a steady step allocates nothing.
/// </summary>
internal sealed class UniformGrid2D
{
    public struct Item
    {
        public Vector2 Min;
        public Vector2 Max;
        public int Layer;
        public bool Trigger;
        internal int X0, Y0, X1, Y1;
        internal bool Large;
        internal bool Skip;
    }

    private struct Entry
    {
        public int Cx;
        public int Cy;
        public int Item;
    }

    /// <summary>More cells than this and an item is tested against everything instead.</summary>
    public const int MaxCellsPerItem = 64;

    private Item[] items = new Item[64];
    private Entry[] entries = new Entry[128];
    private Entry[] sorted = new Entry[128];
    private int[] bucketStart = new int[257];
    private readonly List<int> large = [];
    private int count;

    public int Count => count;

    public void Clear() => count = 0;

    public ref Item Add()
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count] = default;
        return ref items[count++];
    }

    /// <summary>The cell size that suits the items: twice their mean bounding size.</summary>
    public float SuggestCellSize()
    {
        if (count == 0)
            return 1f;
        double sum = 0;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var size = items[i].Max - items[i].Min;
            var s = MathF.Max(size.X, size.Y);
            if (float.IsFinite(s))
            {
                sum += s;
                n++;
            }
        }
        var mean = n == 0 ? 1f : (float)(sum / n);
        return MathF.Max(mean * 2f, 1e-3f);
    }

    /// <summary>
    /// Appends every pair of items whose bounding boxes overlap, whose layers meet and of which at least one
    /// is a trigger, as (lower index, higher index).
    /// </summary>
    public void FindPairs(float cellSize, LayerMatrix layers, List<(int A, int B)> pairs)
    {
        var inv = 1f / cellSize;
        large.Clear();
        var entryCount = 0;
        for (var i = 0; i < count; i++)
        {
            ref var it = ref items[i];
            if (!(float.IsFinite(it.Min.X) && float.IsFinite(it.Min.Y) && float.IsFinite(it.Max.X) && float.IsFinite(it.Max.Y)))
            {
                it.Skip = true;
                continue;
            }
            it.X0 = Cell(it.Min.X * inv);
            it.Y0 = Cell(it.Min.Y * inv);
            it.X1 = Cell(it.Max.X * inv);
            it.Y1 = Cell(it.Max.Y * inv);
            var cells = ((long)it.X1 - it.X0 + 1) * ((long)it.Y1 - it.Y0 + 1);
            if (cells > MaxCellsPerItem)
            {
                it.Large = true;
                large.Add(i);
                continue;
            }
            var need = entryCount + (int)cells;
            if (need > entries.Length)
            {
                var size = Math.Max(need, entries.Length * 2);
                Array.Resize(ref entries, size);
            }
            for (var y = it.Y0; y <= it.Y1; y++)
                for (var x = it.X0; x <= it.X1; x++)
                    entries[entryCount++] = new Entry { Cx = x, Cy = y, Item = i };
        }

        // Counting sort of the entries into buckets.
        var buckets = 16;
        while (buckets < entryCount * 2)
            buckets <<= 1;
        if (bucketStart.Length < buckets + 1)
            bucketStart = new int[buckets + 1];
        if (sorted.Length < entryCount)
            sorted = new Entry[entries.Length];
        var mask = buckets - 1;
        Array.Clear(bucketStart, 0, buckets + 1);
        for (var e = 0; e < entryCount; e++)
            bucketStart[Hash(entries[e].Cx, entries[e].Cy, mask) + 1]++;
        for (var b = 0; b < buckets; b++)
            bucketStart[b + 1] += bucketStart[b];
        // bucketStart[b] is now the first slot of bucket b; fill, then shift back.
        for (var e = 0; e < entryCount; e++)
        {
            var h = Hash(entries[e].Cx, entries[e].Cy, mask);
            sorted[bucketStart[h]++] = entries[e];
        }
        for (var b = buckets; b > 0; b--)
            bucketStart[b] = bucketStart[b - 1];
        bucketStart[0] = 0;

        for (var b = 0; b < buckets; b++)
        {
            var end = bucketStart[b + 1];
            for (var j = bucketStart[b]; j < end; j++)
            {
                var ej = sorted[j];
                for (var k = j + 1; k < end; k++)
                {
                    var ek = sorted[k];
                    if (ek.Cx != ej.Cx || ek.Cy != ej.Cy)
                        continue;
                    ref var a = ref items[ej.Item];
                    ref var c = ref items[ek.Item];
                    // Only in the first cell the two share, so a pair is offered once.
                    if (Math.Max(a.X0, c.X0) != ej.Cx || Math.Max(a.Y0, c.Y0) != ej.Cy)
                        continue;
                    if (Accept(a, c, layers))
                        pairs.Add(ej.Item < ek.Item ? (ej.Item, ek.Item) : (ek.Item, ej.Item));
                }
            }
        }

        foreach (var l in large)
        {
            ref var a = ref items[l];
            for (var i = 0; i < count; i++)
            {
                if (i == l)
                    continue;
                ref var c = ref items[i];
                if (c.Skip || (c.Large && i < l))
                    continue;
                if (Accept(a, c, layers))
                    pairs.Add(l < i ? (l, i) : (i, l));
            }
        }
    }

    private static bool Accept(in Item a, in Item b, LayerMatrix layers) =>
        (a.Trigger || b.Trigger)
        && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y
        && layers.Collides(a.Layer, b.Layer);

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v), -1e9f, 1e9f);

    private static int Hash(int x, int y, int mask) => (int)((uint)(x * 73856093 ^ y * 19349663) & (uint)mask);
}

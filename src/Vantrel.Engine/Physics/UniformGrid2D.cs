using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The 2-D broad phase: a uniform grid rebuilt each step by a counting sort. Each item no larger than a cell
/// sits in the one cell that holds its centre, so two overlapping items are at most one cell apart: each cell
/// is compared with itself and four of its neighbours, which offers every pair once. Larger items (walls, big
/// areas) look up the cells under their bounds instead. When the items lie close together every cell of
/// their area has its own slot; items spread far apart are hashed into slots. The arrays only grow, so a
/// steady step allocates nothing.
/// </summary>
internal sealed class UniformGrid2D
{
    public struct Item
    {
        public Vector2 Min;
        public Vector2 Max;
        public int Layer;
        public bool Trigger;
    }

    /// <summary>An item in its cell, with what the pair filter reads, so that a comparison touches one array.</summary>
    private struct Entry
    {
        public int Cx;
        public int Cy;
        public int Item;
        public int Layer;
        public bool Trigger;
        public Vector2 Min;
        public Vector2 Max;
    }

    private Item[] items = new Item[64];
    private int[] cellX = new int[64];
    private int[] cellY = new int[64];
    private int[] slotOf = new int[64];
    private Entry[] sorted = new Entry[64];
    private int[] slotStart = new int[257];
    private uint[] slotLayers = new uint[256];
    private readonly List<int> large = [];
    private int count;

    // The layout of the current step.
    private bool dense;
    private int minCx, minCy, width, height, bits;
    private float inv;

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
        inv = 1f / cellSize;
        large.Clear();
        if (cellX.Length < count)
        {
            var size = Math.Max(count, cellX.Length * 2);
            cellX = new int[size];
            cellY = new int[size];
            slotOf = new int[size];
            sorted = new Entry[size];
        }

        var small = 0;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (var i = 0; i < count; i++)
        {
            ref var it = ref items[i];
            slotOf[i] = -1;
            if (!(float.IsFinite(it.Min.X) && float.IsFinite(it.Min.Y) && float.IsFinite(it.Max.X) && float.IsFinite(it.Max.Y)))
                continue;
            if (it.Max.X - it.Min.X > cellSize || it.Max.Y - it.Min.Y > cellSize)
            {
                large.Add(i);
                continue;
            }
            var cx = Cell((it.Min.X + it.Max.X) * 0.5f * inv);
            var cy = Cell((it.Min.Y + it.Max.Y) * 0.5f * inv);
            cellX[i] = cx;
            cellY[i] = cy;
            slotOf[i] = 0;
            small++;
            x0 = Math.Min(x0, cx);
            y0 = Math.Min(y0, cy);
            x1 = Math.Max(x1, cx);
            y1 = Math.Max(y1, cy);
        }

        bits = 10;
        while ((1 << bits) < small * 2 && bits < 30)
            bits++;
        dense = small > 0 && ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) <= Math.Max(small * 4L, 1024L);
        minCx = x0;
        minCy = y0;
        width = dense ? x1 - x0 + 1 : 0;
        height = dense ? y1 - y0 + 1 : 0;
        var slots = dense ? width * height : 1 << bits;
        if (slotStart.Length < slots + 1)
            slotStart = new int[Math.Max(slots + 1, slotStart.Length * 2)];
        Array.Clear(slotStart, 0, slots + 1);
        if (slotLayers.Length < slots)
            slotLayers = new uint[slotStart.Length];
        Array.Clear(slotLayers, 0, slots);

        // Counting sort by slot: slotStart[s] becomes the first place of slot s.
        for (var i = 0; i < count; i++)
        {
            if (slotOf[i] < 0)
                continue;
            var s = Slot(cellX[i], cellY[i]);
            slotOf[i] = s;
            slotStart[s + 1]++;
            slotLayers[s] |= 1u << (items[i].Layer & 31);
        }
        for (var s = 0; s < slots; s++)
            slotStart[s + 1] += slotStart[s];
        for (var i = 0; i < count; i++)
        {
            var s = slotOf[i];
            if (s < 0)
                continue;
            ref var it = ref items[i];
            sorted[slotStart[s]++] = new Entry { Cx = cellX[i], Cy = cellY[i], Item = i, Layer = it.Layer, Trigger = it.Trigger, Min = it.Min, Max = it.Max };
        }
        for (var s = slots; s > 0; s--)
            slotStart[s] = slotStart[s - 1];
        slotStart[0] = 0;

        // Each entry against the rest of its cell and the cells right, up-left, up and up-right of it. A cell
        // holding no layer that the entry meets is passed over whole: a crowd of bullets that ignore each
        // other costs a look at each neighbour, not at each bullet.
        for (var j = 0; j < small; j++)
        {
            ref var e = ref sorted[j];
            var meets = layers.Row(e.Layer);
            var own = Slot(e.Cx, e.Cy);
            if ((slotLayers[own] & meets) != 0)
            {
                var end = slotStart[own + 1];
                for (var k = j + 1; k < end; k++)
                    Consider(ref e, ref sorted[k], e.Cx, e.Cy, layers, pairs);
            }
            Neighbour(ref e, meets, e.Cx + 1, e.Cy, layers, pairs);
            Neighbour(ref e, meets, e.Cx - 1, e.Cy + 1, layers, pairs);
            Neighbour(ref e, meets, e.Cx, e.Cy + 1, layers, pairs);
            Neighbour(ref e, meets, e.Cx + 1, e.Cy + 1, layers, pairs);
        }

        for (var li = 0; li < large.Count; li++)
        {
            var l = large[li];
            ref var a = ref items[l];
            // Other large items, each pair once.
            for (var lj = li + 1; lj < large.Count; lj++)
            {
                var m = large[lj];
                if (Accept(a, items[m], layers))
                    pairs.Add(l < m ? (l, m) : (m, l));
            }
            // Small items: their centres lie within half a cell of the large item's bounds.
            var half = 0.5f / inv;
            var cx0 = Cell((a.Min.X - half) * inv);
            var cy0 = Cell((a.Min.Y - half) * inv);
            var cx1 = Cell((a.Max.X + half) * inv);
            var cy1 = Cell((a.Max.Y + half) * inv);
            if (((long)cx1 - cx0 + 1) * ((long)cy1 - cy0 + 1) > small)
            {
                for (var k = 0; k < small; k++)
                    AcceptLarge(l, ref a, ref sorted[k], layers, pairs);
                continue;
            }
            for (var cy = cy0; cy <= cy1; cy++)
            {
                for (var cx = cx0; cx <= cx1; cx++)
                {
                    if (!InGrid(cx, cy))
                        continue;
                    var s = Slot(cx, cy);
                    if ((slotLayers[s] & layers.Row(a.Layer)) == 0)
                        continue;
                    var end = slotStart[s + 1];
                    for (var k = slotStart[s]; k < end; k++)
                        if (sorted[k].Cx == cx && sorted[k].Cy == cy)
                            AcceptLarge(l, ref a, ref sorted[k], layers, pairs);
                }
            }
        }
    }

    private void Neighbour(ref Entry e, uint meets, int cx, int cy, LayerMatrix layers, List<(int A, int B)> pairs)
    {
        if (!InGrid(cx, cy))
            return;
        var s = Slot(cx, cy);
        if ((slotLayers[s] & meets) == 0)
            return;
        var end = slotStart[s + 1];
        for (var k = slotStart[s]; k < end; k++)
            Consider(ref e, ref sorted[k], cx, cy, layers, pairs);
    }

    private static void Consider(ref Entry a, ref Entry b, int cx, int cy, LayerMatrix layers, List<(int A, int B)> pairs)
    {
        // A hashed slot may hold other cells too.
        if (b.Cx != cx || b.Cy != cy)
            return;
        if (!(a.Trigger || b.Trigger) || !layers.Collides(a.Layer, b.Layer))
            return;
        if (a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y)
            pairs.Add(a.Item < b.Item ? (a.Item, b.Item) : (b.Item, a.Item));
    }

    private static void AcceptLarge(int l, ref Item a, ref Entry b, LayerMatrix layers, List<(int A, int B)> pairs)
    {
        if (!(a.Trigger || b.Trigger) || !layers.Collides(a.Layer, b.Layer))
            return;
        if (a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y)
            pairs.Add(l < b.Item ? (l, b.Item) : (b.Item, l));
    }

    private static bool Accept(in Item a, in Item b, LayerMatrix layers) =>
        (a.Trigger || b.Trigger)
        && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y
        && layers.Collides(a.Layer, b.Layer);

    private bool InGrid(int cx, int cy) =>
        !dense || ((uint)(cx - minCx) < (uint)width && (uint)(cy - minCy) < (uint)height);

    private int Slot(int cx, int cy) => dense ? (cy - minCy) * width + (cx - minCx) : HashedSlot(cx, cy, bits);

    // Blocks of 8 x 8 cells are hashed, cells keep their places inside a block: neighbours stay close in memory.
    private static int HashedSlot(int cx, int cy, int bits) => (Hash(cx >> 3, cy >> 3, bits - 6) << 6) | ((cy & 7) << 3) | (cx & 7);

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v), -1e9f, 1e9f);

    // Mixed well enough that neighbouring cells rarely share a slot; the top bits are the slot.
    private static int Hash(int x, int y, int bits)
    {
        var h = unchecked((uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u);
        h = (h ^ (h >> 16)) * 0x7FEB352Du;
        h ^= h >> 15;
        return (int)(h >> (32 - bits));
    }
}

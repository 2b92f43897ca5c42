namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page in shelves (rows as tall as their tallest item), the simple packing that suits
/// sprites of similar heights. Nothing is freed one by one; a full atlas is emptied as a whole.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Y, int Height, int X)> shelves = [];
    private int nextShelfY;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool TryAdd(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height)
            return false;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            // A shelf much taller than the item would waste its height; open a new one instead.
            if (h <= s.Height && h * 4 >= s.Height * 3 - 8 && s.X + w <= Width && (best < 0 || s.Height < shelves[best].Height))
                best = i;
        }
        if (best < 0)
        {
            if (nextShelfY + h > Height)
            {
                // Last resort: any shelf with room, however tall.
                for (var i = 0; i < shelves.Count; i++)
                    if (h <= shelves[i].Height && shelves[i].X + w <= Width) { best = i; break; }
                if (best < 0)
                    return false;
            }
            else
            {
                shelves.Add((nextShelfY, h, 0));
                nextShelfY += h;
                best = shelves.Count - 1;
            }
        }
        var shelf = shelves[best];
        x = shelf.X;
        y = shelf.Y;
        shelves[best] = shelf with { X = shelf.X + w };
        return true;
    }

    public void Clear()
    {
        shelves.Clear();
        nextShelfY = 0;
    }
}

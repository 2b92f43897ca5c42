using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The frame's drawing, in order: each draw source appends its items while the world renders. Backends draw
/// it; the headless host keeps it so tests can ask what is on screen.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public ref DrawItem this[int index] => ref items[index];

    public void Clear()
    {
        // Drop references so the list does not keep destroyed content alive.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add(DrawKind kind)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        ref var it = ref items[Count++];
        it = default;
        it.Kind = kind;
        it.Color = Color.White;
        it.Uv = new RectF(0, 0, 1, 1);
        return ref it;
    }

    /// <summary>A unit-square matrix for an axis-aligned box at <paramref name="rect"/> in reference pixels.</summary>
    public static Matrix3x2 BoxMatrix(RectF rect) =>
        new(rect.Width, 0, 0, rect.Height, rect.X, rect.Y);

    public ref DrawItem AddSprite(Texture texture, Matrix3x2 matrix, Vector2 size, Color color, RectF uv, string? source = null)
    {
        ref var it = ref Add(DrawKind.Sprite);
        it.Texture = texture;
        it.Matrix = matrix;
        it.Size = size;
        it.Color = color;
        it.Uv = uv;
        it.Source = source;
        return ref it;
    }

    public ref DrawItem AddRect(RectF rect, Color color, float thickness = 0, float radius = 0, string? source = null)
    {
        ref var it = ref Add(DrawKind.Rect);
        it.Matrix = BoxMatrix(rect);
        it.Size = rect.Size;
        it.Color = color;
        it.Thickness = thickness;
        it.Radius = radius;
        it.Source = source;
        return ref it;
    }

    public ref DrawItem AddEllipse(RectF rect, Color color, float thickness = 0, string? source = null)
    {
        ref var it = ref Add(DrawKind.Ellipse);
        it.Matrix = BoxMatrix(rect);
        it.Size = rect.Size;
        it.Color = color;
        it.Thickness = thickness;
        it.Source = source;
        return ref it;
    }

    public ref DrawItem AddLine(Vector2 from, Vector2 to, Color color, float thickness = 2, string? source = null)
    {
        ref var it = ref Add(DrawKind.Line);
        it.From = from;
        it.To = to;
        it.Color = color;
        it.Thickness = thickness;
        it.Source = source;
        return ref it;
    }

    public ref DrawItem AddText(string text, Matrix3x2 matrix, Vector2 size, in TextStyle style, string? source = null)
    {
        ref var it = ref Add(DrawKind.Text);
        it.Text = text;
        it.Matrix = matrix;
        it.Size = size;
        it.Style = style;
        it.Color = style.Color;
        it.Source = source;
        return ref it;
    }

    public ref DrawItem AddPostEffect(string effect, params float[] parameters)
    {
        ref var it = ref Add(DrawKind.PostEffect);
        it.Effect = effect;
        it.Parameters = parameters;
        return ref it;
    }

    /// <summary>The texts on screen, in drawing order (for tests).</summary>
    public List<string> Texts()
    {
        var list = new List<string>();
        foreach (ref readonly var it in Items)
            if (it.Kind == DrawKind.Text && it.Text is not null)
                list.Add(it.Text);
        return list;
    }

    /// <summary>A copy of the items, kept after the list is cleared.</summary>
    public DrawItem[] Snapshot() => Items.ToArray();
}

using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Something a canvas draws for its control: a picture, a rectangle, a text. Its colour is multiplied by the
/// tint of the selectable that uses it (hover, press, selection), the alpha of the canvas groups above it and,
/// for a toggle's check mark, whether the toggle is on. Graphics with <see cref="raycastTarget"/> are what the
/// pointer hits; the hit goes to the first handler at or above the graphic's object.
/// </summary>
public abstract class Graphic : Behaviour, ICanvasElement
{
    public Color color = Color.White;

    /// <summary>Whether the pointer can hit this graphic; off for decorations over buttons.</summary>
    public bool raycastTarget = true;

    [NonSerialized] internal Color tint = Color.White;
    [NonSerialized] internal float visibility = 1f;

    public RectTransform? rectTransform => owner?.Transform as RectTransform;

    /// <summary>The canvas that draws this graphic (the nearest one above it).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour as drawn: own colour, selection tint and the canvas groups' alpha.</summary>
    protected Color DrawColor(in UiDrawContext context)
    {
        var c = color * tint;
        return c with { A = c.A * context.Alpha * visibility };
    }

    /// <summary>Adds this graphic's draw items; boxes are in the control's own space (see <see cref="UiDrawContext"/>).</summary>
    protected abstract void OnPopulate(in UiDrawContext context);

    void ICanvasElement.PopulateElement(in UiDrawContext context) => OnPopulate(context);
}

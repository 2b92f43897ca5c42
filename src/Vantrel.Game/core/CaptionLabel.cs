using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Core;

/// <summary>
/// A line of text in a box on the screen, drawn over the scene while its object is active. The start-up
/// screens use it for their one line; <see cref="rich"/> tells a rich label (tags read) from a plain one.
/// </summary>
public sealed class CaptionLabel : Behaviour, IDrawSource
{
    public string text = "";
    public RectF rect = new(0, 0, 1920, 1080);
    public TextStyle style = TextStyle.Default;
    public bool rich = true;
    public int order;

    public int DrawPhase => DrawPhases.Canvases;

    public int DrawOrder => order;

    public void Draw(DrawList list, World world)
    {
        if (text.Length == 0)
            return;
        list.AddText(text, DrawList.BoxMatrix(rect), rect.Size, style with { Rich = rich }, Name);
    }
}

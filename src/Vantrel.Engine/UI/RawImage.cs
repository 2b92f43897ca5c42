using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Any texture in a control's rectangle, a render texture included (photo mode, previews); without one it is a
/// plain rectangle of its colour. <see cref="uvRect"/> is the part shown, in 0..1 with (0,0) at the top-left.
/// </summary>
public class RawImage : Graphic
{
    public Texture? texture;
    public RectF uvRect = new(0, 0, 1, 1);

    protected override void OnPopulate(in UiDrawContext context)
    {
        var col = DrawColor(context);
        if (texture is null)
            context.AddRect(context.Rect, col);
        else
            context.AddSprite(texture, context.Rect, uvRect, col);
    }
}

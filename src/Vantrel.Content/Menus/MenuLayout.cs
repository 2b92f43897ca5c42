using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Menus;

/// <summary>Where things sit on the menu screens (reference screen, 1920x1080, y down); 16:9 scales it to every window.</summary>
public static class MenuLayout
{
    /// <summary>The paper sheet of a screen: the 1200x800 picture at 1.3 times, centred.</summary>
    public static readonly RectF Panel = new(180, 20, 1560, 1040);

    /// <summary>
    /// The plum ribbon of the sheet, in the sheet's own space, inset past its folded ends so a long title
    /// shrinks instead of running onto them.
    /// </summary>
    public static readonly RectF PanelTitle = new(494 + 100, 52 + 14, 572 - 200, 104 - 28);

    /// <summary>The writing area of the sheet, in the sheet's own space.</summary>
    public static readonly RectF PanelInside = new(80, 175, 1400, 720);

    /// <summary>The back button, bottom centre of the sheet, in the sheet's own space.</summary>
    public static readonly RectF PanelBack = new(600, 912, 360, 72);
}

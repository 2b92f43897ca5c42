using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// The dress-up game's pictures: the paper figure of Tavione and, for each clothing part, one layer per option
/// drawn on the figure's own canvas (so any hat, dress and shoes stack on it) and the same piece cut to a
/// square icon for the part's selector; the result marker; the arrows.
/// </summary>
public static class DressUpArt
{
    private const string Folder = "art/costumes/wardrobe/";

    /// <summary>The figure's canvas in pixels as drawn (every layer has it).</summary>
    public const int FigureWidth = 600;
    public const int FigureHeight = 1000;

    /// <summary>The clothing parts in answer order, as their art is named, with their number of options.</summary>
    public static readonly (string Name, int Options)[] Parts = [("hat", 4), ("dress", 4), ("shoes", 4)];

    public static Sprite Figure(int width, int height) => Sprite.FromArt(Folder + "figure.svg", width, height);

    public static Sprite Layer(string part, int option, int width, int height) =>
        Sprite.FromArt($"{Folder}{part}_{option}.svg", width, height);

    public static Sprite Icon(string part, int option) => Sprite.FromArt($"{Folder}{part}_{option}_icon.svg", 256, 256);

    public static readonly Sprite Marker = Sprite.FromArt(Folder + "marker.svg", 128, 128);
    public static readonly Sprite ArrowLeft = Sprite.FromArt("art/ui/arrow_left.svg", 128, 128);
    public static readonly Sprite ArrowRight = Sprite.FromArt("art/ui/arrow_right.svg", 128, 128);
    public static readonly Sprite Card = Sprite.FromArt(Folder + "part_card.svg", 560, 220);
    public static readonly Sprite CardSelected = Sprite.FromArt(Folder + "part_card_focus.svg", 560, 220);
    public static readonly Sprite ButtonDisabled = Sprite.FromArt("art/ui/button_disabled.svg", 520, 110);
    public static readonly Sprite TitlePlate = Sprite.FromArt("art/ui/name_plate.svg", 1100, 140);
}

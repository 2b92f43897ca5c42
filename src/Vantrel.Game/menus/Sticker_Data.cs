using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Menus;

/// <summary>One sticker of the catalogue: its picture.</summary>
[Serializable]
public sealed class Sticker_Data(Sprite? img)
{
    public Sprite? img = img;
}

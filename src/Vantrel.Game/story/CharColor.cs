using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>A speaker colour of the text tables; the name is only a label for the writers.</summary>
[Serializable]
public sealed class CharColor
{
    public string name_char = "";

    public Color col = Color.White;

    public CharColor()
    {
    }

    public CharColor(string name, Color colour)
    {
        name_char = name;
        col = colour;
    }
}

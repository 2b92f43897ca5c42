using Vantrel.Engine;

namespace Vantrel.Game.story;

/// <summary>A speaker's colour; the name is for the authors.</summary>
[Serializable]
public sealed class CharColor
{
    public string name_char = "";
    public Color col = Color.White;
}

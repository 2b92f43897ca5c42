namespace Vantrel.Game.Services;

/// <summary>
/// One achievement: its name for the authors, its identifiers on the game services, and the two lines of
/// text table D2 the achievements screen and the unlock notice show for it.
/// </summary>
[Serializable]
public sealed class Logro
{
    public string nombre = "";
    public string id = "";
    public string id_apple = "";
    public string id_steam = "";

    /// <summary>Text index (D2) of the achievement's name as the player reads it.</summary>
    public int name_text;

    /// <summary>Text index (D2) of what earns it.</summary>
    public int description_text;
}

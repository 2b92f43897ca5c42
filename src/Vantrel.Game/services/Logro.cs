namespace Vantrel.Game.Services;

/// <summary>One achievement: its name for the authors and its identifiers on the game services.</summary>
[Serializable]
public sealed class Logro
{
    public string nombre = "";
    public string id = "";
    public string id_apple = "";
    public string id_steam = "";
}

namespace Vantrel.Game.Core;

/// <summary>The progress record as it is saved: the values of the four lists, in list order, without names.</summary>
[Serializable]
public sealed class GameData
{
    public List<bool> eventos;
    public List<int> eventos_int;
    public List<float> eventos_float;
    public List<string?> eventos_string;

    public GameData(List<bool> eventos, List<int> eventos_int, List<float> eventos_float, List<string?> eventos_string)
    {
        this.eventos = eventos;
        this.eventos_int = eventos_int;
        this.eventos_float = eventos_float;
        this.eventos_string = eventos_string;
    }

    public override string ToString() =>
        $"GameData ({eventos.Count} flags, {eventos_int.Count} ints, {eventos_float.Count} floats, {eventos_string.Count} texts)";
}

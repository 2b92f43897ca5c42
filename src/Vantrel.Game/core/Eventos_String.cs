namespace Vantrel.Game.Core;

/// <summary>A text value of the progress record (may be absent); saved and loaded with the rest, read by no code.</summary>
[Serializable]
public sealed class Eventos_String
{
    public string evento_name = "";
    public string? value;

    public Eventos_String()
    {
    }

    public Eventos_String(string name, string? value)
    {
        evento_name = name;
        this.value = value;
    }

    public override string ToString() => $"{evento_name} = {value ?? "(absent)"}";
}

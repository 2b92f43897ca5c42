namespace Vantrel.Game.Core;

/// <summary>An int value of the progress record; its index in the list is its identity, the name is for authors.</summary>
[Serializable]
public sealed class Eventos_Int
{
    public string evento_name = "";
    public int value;

    public Eventos_Int()
    {
    }

    public Eventos_Int(string name, int value)
    {
        evento_name = name;
        this.value = value;
    }

    public override string ToString() => $"{evento_name} = {value}";
}

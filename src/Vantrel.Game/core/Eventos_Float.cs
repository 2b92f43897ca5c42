namespace Vantrel.Game.Core;

/// <summary>A float value of the progress record; its index in the list is its identity, the name is for authors.</summary>
[Serializable]
public sealed class Eventos_Float
{
    public string evento_name = "";
    public float value;

    public Eventos_Float()
    {
    }

    public Eventos_Float(string name, float value)
    {
        evento_name = name;
        this.value = value;
    }

    public override string ToString() => FormattableString.Invariant($"{evento_name} = {value}");
}

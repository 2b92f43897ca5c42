namespace Vantrel.Game.Core;

/// <summary>A bool flag of the progress record; its index in the list is its identity, the name is for authors.</summary>
[Serializable]
public sealed class Eventos
{
    public string evento_name = "";
    public bool done;

    public Eventos()
    {
    }

    public Eventos(string name, bool done)
    {
        evento_name = name;
        this.done = done;
    }

    public override string ToString() => $"{evento_name} = {done}";
}

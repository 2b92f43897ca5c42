using Vantrel.Engine;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Minigames;

/// <summary>A waypoint of the ghost's walk; links need not go both ways.</summary>
public sealed class Node_Laberinto : Behaviour
{
    public Node_Laberinto? up;
    public Node_Laberinto? down;
    public Node_Laberinto? right;
    public Node_Laberinto? left;

    [NonSerialized] private readonly List<Node_Laberinto> links = new(4);

    /// <summary>One of the present links, each equally likely (the one the ghost came from too).</summary>
    public Node_Laberinto GetNodeRandom()
    {
        links.Clear();
        foreach (var n in (ReadOnlySpan<Node_Laberinto?>)[up, down, right, left])
        {
            if (n is not null)
                links.Add(n);
        }
        // A waypoint without links keeps the ghost where it is rather than failing the frame.
        return links.Count == 0 ? this : links[BattleRandom.Current.Next(0, links.Count)];
    }
}

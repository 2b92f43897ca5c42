namespace Vantrel.Game.Minigames;

// The balloons' authored kinds are stored by this name, lower case and all.
#pragma warning disable CS8981
/// <summary>What a maze balloon does: stands still, bursts when approached, or follows the walker.</summary>
public enum type
{
    estatico = 0,
    explode = 1,
    follow = 2,
}
#pragma warning restore CS8981

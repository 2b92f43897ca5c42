namespace Vantrel.Game.Battle;

/// <summary>The two tags every contact of a battle is decided by.</summary>
public static class BattleTags
{
    /// <summary>The battle player's own object.</summary>
    public const string Player = "Player";

    /// <summary>Every flower shot of the battle player.</summary>
    public const string PlayerShot = "PlayerShot";
}

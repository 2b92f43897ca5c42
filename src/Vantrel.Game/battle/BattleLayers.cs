using Vantrel.Engine.Physics;

namespace Vantrel.Game.Battle;

/// <summary>
/// The physics layers of a battle scene and which of them meet. Thousands of enemy bullets must never be
/// tested against each other or against the walls, and the player's shots pass through the player and the
/// walls; only the pairs that can matter are left on.
/// </summary>
public static class BattleLayers
{
    public const int Player = 8;
    public const int PlayerShot = 9;
    public const int EnemyBullet = 10;
    public const int Enemy = 11;
    public const int Wall = 12;

    /// <summary>Sets the layer matrix a battle scene expects; a scene builder calls it once.</summary>
    public static void Configure(Physics2DWorld physics)
    {
        physics.IgnoreLayerCollision(EnemyBullet, EnemyBullet);
        physics.IgnoreLayerCollision(EnemyBullet, Wall);
        physics.IgnoreLayerCollision(EnemyBullet, Enemy);
        physics.IgnoreLayerCollision(EnemyBullet, PlayerShot);
        physics.IgnoreLayerCollision(PlayerShot, PlayerShot);
        physics.IgnoreLayerCollision(PlayerShot, Player);
        physics.IgnoreLayerCollision(PlayerShot, Wall);
        physics.IgnoreLayerCollision(Enemy, Enemy);
        physics.IgnoreLayerCollision(Enemy, Wall);
        physics.IgnoreLayerCollision(Wall, Wall);
    }
}

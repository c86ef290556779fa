using Morphbot.Engine;

namespace Morphbot.Core;

/// <summary>Physics layers of the gameplay scene.</summary>
public static class Layers
{
    public const int Ground = 8;
    public const int PlayerShot = 9;
    public const int EnemyShot = 10;
    public const int SetPiece = 11;
    public const int Player = 12;
    public const int Enemy = 13;
    public const int Debris = 14;

    /// <summary>The collision matrix: shots pass each other; neither enemies nor their shots set off set pieces; debris touches only the ground.</summary>
    public static void Configure()
    {
        Physics.IgnoreLayerCollision(PlayerShot, PlayerShot);
        Physics.IgnoreLayerCollision(EnemyShot, EnemyShot);
        Physics.IgnoreLayerCollision(PlayerShot, EnemyShot);
        Physics.IgnoreLayerCollision(EnemyShot, SetPiece);
        // an enemy patrolling past a cage, remote or charge must not end the level for the player
        Physics.IgnoreLayerCollision(Enemy, SetPiece);
        Physics.IgnoreLayerCollision(EnemyShot, Enemy);
        Physics.IgnoreLayerCollision(PlayerShot, Player);
        for (int l = 0; l < 32; l++)
            if (l != Ground && l != 0) Physics.IgnoreLayerCollision(Debris, l);
    }

    /// <summary>What the mouse aim can point at.</summary>
    public const int AimMask = ~((1 << 2) | (1 << PlayerShot) | (1 << EnemyShot) | (1 << Player) | (1 << Debris));
}

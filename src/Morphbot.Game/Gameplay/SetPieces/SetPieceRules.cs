using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// What the instant objectives of a RobotShooting level share. Their trigger tests look at their own tag,
/// not at what enters: the player, an enemy or a projectile all set them off.
/// </summary>
static class SetPieceRules
{
    /// <summary>Every player form and its controls hidden.</summary>
    public static void HidePlayers()
    {
        var gm = GameManager.Instance!;
        for (int k = 0; k < gm.players.Length; k++)
        {
            gm.players[k].SetActive(false);
            gm.controls[k].SetActive(false);
        }
    }
}

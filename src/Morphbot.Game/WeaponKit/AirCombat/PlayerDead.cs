using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Death hook of the player's plane: the round is over.</summary>
public class PlayerDead : FlightOnDead
{
    public override void OnDead(GameObject? killer) => FindObjectOfType<AirStrikeGameManager>()?.GameOver();
}

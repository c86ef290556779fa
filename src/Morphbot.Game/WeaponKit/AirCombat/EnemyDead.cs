using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Death hook of an air-combat enemy: a kill by the player's plane adds to the score.</summary>
public class EnemyDead : FlightOnDead
{
    public int ScoreAdd = 250;

    public override void OnDead(GameObject? killer)
    {
        if (!killer || killer!.GetComponent<PlayerManager>() == null) return;
        var game = FindObjectOfType<AirStrikeGameManager>();
        if (game == null) return;
        game.Score += ScoreAdd;
        game.Killed += 1;
    }
}

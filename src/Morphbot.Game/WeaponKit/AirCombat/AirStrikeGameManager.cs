using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// The air-combat score keeper. It also gives the player's plane its hit points when the scene wakes:
/// the player's shared hit points are otherwise set only by the gameplay scene, and at 0 nothing in the
/// scene could be hurt.
/// </summary>
[RunOrder(-10)]
public class AirStrikeGameManager : Behaviour
{
    public int Score;
    public int Killed;
    /// <summary>The player plane's hit points for this round.</summary>
    public int PlayerHitPoints = 1000;

    protected override void Awake() => DamageManager.PlayerHp = PlayerHitPoints;

    protected override void Start()
    {
        Score = 0;
        Killed = 0;
    }

    public void AddScore(int score)
    {
        Score += score;
        Killed += 1;
    }

    public void GameOver()
    {
        var ui = FindObjectOfType<GameUI>();
        if (ui != null) ui.Mode = 1;
    }
}

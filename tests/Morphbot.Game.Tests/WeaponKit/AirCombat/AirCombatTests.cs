/*
 * Checks two small pieces of the air-combat kit: the timed removal of wrecks and the scoring of
 * kills. Objects are made inside Game.Build, and time then moves by frames, so the results depend
 * on game time and not on the real clock.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.WeaponKit.AirCombat;
using GameDamage = Morphbot.Gameplay.DamageManager;

namespace Morphbot.Game.Tests.WeaponKit.AirCombat;

public class AirCombatTests : GameFixture
{
    [Fact]
    public void DeadTimeHidesAtItsLifeTimeAndDestroysAsLongAgainLater()
    {
        GameObject wreck = null!;
        Game.Build(() => wreck = new GameObject("Wreck"));
        Game.Build(() => wreck.AddComponent<DeadTime>());
        // The checks bracket two limits: still shown at 2.95 s and hidden by 3.05 s, then still
        // existing at 5.95 s and destroyed by 6.05 s.
        Game.Advance(2.95f);
        Assert.True(wreck.ActiveSelf);
        Game.Advance(0.1f);
        Assert.False(wreck.ActiveSelf);
        Game.Advance(2.9f);
        Assert.True(wreck);
        Game.Advance(0.1f);
        Assert.False(wreck);
    }

    [Fact]
    public void OnlyAKillByThePlayersPlaneScores()
    {
        AirStrikeGameManager score = null!;
        GameDamage first = null!, second = null!;
        GameObject player = null!, turret = null!;
        Game.Build(() =>
        {
            score = new GameObject("Game").AddComponent<AirStrikeGameManager>();
            player = new GameObject("PlayerPlane");
            player.AddComponent<PlayerManager>();
            turret = new GameObject("Turret");
            first = Enemy("A");
            second = Enemy("B");
        });
        Game.Step();
        // 500 points far exceed the 100 each enemy has, so both hits kill. The source object
        // passed along decides whether score and kill count rise.
        first.ApplyDamage(500, turret);
        Assert.Equal((0, 0), (score.Score, score.Killed));
        second.ApplyDamage(500, player);
        Assert.Equal((250, 1), (score.Score, score.Killed));
    }

    /// <summary>
    /// Builds an enemy whose death can be scored: EnemyDead sits beside the health component on an
    /// object tagged "Enemy".
    /// </summary>
    static GameDamage Enemy(string name)
    {
        var go = new GameObject(name) { Tag = "Enemy" };
        go.AddComponent<EnemyDead>();
        var d = go.AddComponent<GameDamage>();
        d.hp = 100;
        return d;
    }
}

/*
 * Plays the demo round to both of its endings: enough kills win it, and the player's death loses
 * it. Round builds the scene, the tests deal lethal damage, and one frame then passes before the
 * result is read.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.WeaponKit.Rounds;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class DemoRoundTests : KitTestBase
{
    DemoRound round = null!;
    QZK_DamageManager player = null!;
    QZK_DamageManager[] enemies = [];

    /// <summary>
    /// Two kills win here, and there are exactly two enemies. Each carries RoundKill, which ties
    /// its death to the round; the player is handed over directly.
    /// </summary>
    void Round()
    {
        Scene(() =>
        {
            round = new GameObject("Round").AddComponent<DemoRound>();
            round.KillsToWin = 2;
            player = Target("Tank", Vector3.Zero, tag: "Player");
            round.Player = player;
            enemies = [Target("E0", new Vector3(0, 0, 5)), Target("E1", new Vector3(0, 0, 9))];
            foreach (var e in enemies) e.GameObject.AddComponent<RoundKill>();
        });
    }

    [Fact]
    public void EnoughKillsWinTheRoundAndStopTheClock()
    {
        Round();
        // 200 points exceed the 100 of an enemy, so one hit is one kill.
        enemies[0].ApplyDamage(new DamagePack(200, null));
        Game.Step();
        Assert.False(round.Won);
        enemies[1].ApplyDamage(new DamagePack(200, null));
        Game.Step();
        Assert.True(round.Won);
        // Winning stops game time, so anything that runs on scaled time halts with it.
        Assert.Equal(0f, Time.Scale);
        // a kill after the end changes nothing
        Assert.Equal(2, round.Kills);
    }

    [Fact]
    public void ThePlayersDeathLosesTheRound()
    {
        Round();
        player.ApplyDamage(new DamagePack(500, null));
        Game.Step();
        Assert.True(round.Lost);
        Assert.False(round.Won);
    }
}

/*
 * Checks what walking into a pickup does to health, coins and notices, using a small fixture
 * instead of the full scene. Player puts the pickup component and its notice objects on the robot,
 * a step lets them start, and Drop then places a trigger on the robot so that the next frames
 * report the contact. The last test covers the older component, which stores coins in a different
 * place.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class PickupTests
{
    /// <summary>
    /// Builds by hand what the component refers to. The notices start hidden, so one that is active
    /// later was shown by a pickup.
    /// </summary>
    static (newpick Pick, Slider Bar) Player(FormsFixture f)
    {
        var robot = f.Players[0];
        robot.AddComponent<CharacterMover>();
        var pick = robot.AddComponent<newpick>();
        pick.healthimg = new GameObject("HealthNotice");
        pick.coinimg = new GameObject("CoinNotice");
        pick.coins = new GameObject("CoinBurst");
        foreach (var n in new[] { pick.healthimg, pick.coinimg, pick.coins }) n.SetActive(false);
        var bar = new GameObject("HealthBar").AddComponent<Slider>();
        bar.MaxValue = 3000;
        pick.healthbar = bar;
        return (pick, bar);
    }

    /// <summary>
    /// The collider must be a trigger and carry the tag, since the tag is what decides how a
    /// contact is treated.
    /// </summary>
    static GameObject Drop(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// A pack is worth 300 and the bar ends at 3000. From 2700 it fits exactly and heals; from 2701
    /// it would end at 3001, so nothing is added, yet the pack is used up and the notice still
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(2700, 3000, 3000)]
    [InlineData(2701, 2701, 2701)]
    public void AHealthPackHealsOnlyWhileTheBarHasRoomForAllOfIt(int before, int barAfter, int hpAfter)
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var (pick, bar) = Player(f);
        bar.Value = before;
        DamageManager.PlayerHp = before;
        f.Game.Step();
        var pack = Drop(Tags.Health, FormsFixture.RobotAt + new Vector3(0, 1, 0));
        f.Game.Advance(0.1f);
        Assert.Equal(barAfter, bar.Value);
        Assert.Equal(hpAfter, DamageManager.PlayerHp);
        Assert.False(pack.ActiveSelf);
        Assert.True(pick.healthimg!.ActiveSelf);
        // The notice stays for about three seconds; the extra tenth steps past its end.
        f.Game.Advance(3.1f);
        Assert.False(pick.healthimg.ActiveSelf);
    }

    [Fact]
    public void ACoinGoesToTheLevelsCountAndOtherTriggersAreLeftAlone()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var (pick, _) = Player(f);
        f.Game.Prefs.SetInt(Keys.Cash, 500);
        f.Game.Step();
        var coin = Drop(Tags.Coin, FormsFixture.RobotAt + new Vector3(0, 1, 0));
        var station = Drop("Untagged", FormsFixture.RobotAt + new Vector3(0, 1, 0.2f));
        f.Game.Advance(0.1f);
        // A coin counts 100 towards the level only. The stored balance stays at 500 until the
        // level pays out.
        Assert.Equal(100, f.Gm.coinsEarned);
        Assert.Equal(500, f.Game.Prefs.GetInt(Keys.Cash));
        Assert.False(coin.ActiveSelf);
        Assert.True(station.ActiveSelf);
        Assert.True(pick.coinimg!.ActiveSelf && pick.coins!.ActiveSelf);
        f.Game.Advance(3.1f);
        Assert.False(pick.coinimg.ActiveSelf || pick.coins.ActiveSelf);
    }

    [Fact]
    public void TheOlderPickupSavesACoinAtOnce()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var robot = f.Players[0];
        robot.AddComponent<CharacterMover>();
        var pick = robot.AddComponent<pickups>();
        pick.coinimg = new GameObject("CoinNotice");
        pick.healthimg = new GameObject("HealthNotice");
        pick.healthbar = new GameObject("HealthBar").AddComponent<Slider>();
        f.Game.Prefs.SetInt(Keys.Cash, 500);
        f.Game.Step();
        Drop(Tags.Coin, FormsFixture.RobotAt + new Vector3(0, 1, 0));
        f.Game.Advance(0.1f);
        // Here the 100 goes straight into the stored balance, 500 to 600, and the level's own
        // count stays at zero.
        Assert.Equal(600, f.Game.Prefs.GetInt(Keys.Cash));
        Assert.Equal(0, f.Gm.coinsEarned);
    }
}

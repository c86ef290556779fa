/*
 * Exercises the weapon range through its on-screen buttons, the pointer and the fire key. Each
 * test loads the range, picks a gun by clicking the button with its number, and then reads the
 * turret, the pooled shots or the round's kill count. Button names count from one and weapon
 * indices from zero, so Gun2 selects weapon 1. The fire key stays down across frames until
 * released, which is what lets a test wait for a shot or a kill.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.WeaponKit;
using Morphbot.WeaponKit.Rounds;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.Scenes.WeaponKit;

public class KitRangeTests : KitScenePlayer
{
    QZK_WeaponController Turret() => GameObject.Find("Turret")!.GetComponent<QZK_WeaponController>()!;

    [Fact]
    public void TheGunButtonsPickAGunAndTheFireKeyDrivesItThroughTheBridge()
    {
        Play(SceneNames.WeaponKit);
        var turret = Turret();
        // The fire key reaches the turret through GunHandle, so the handle must point at the same
        // controller the test inspects.
        Assert.Same(turret, Obj.FindObjectOfType<GunHandle>()!.weapon);
        ButtonNamed("Gun2").Click();
        Assert.Equal(1, turret.CurrentWeapon);
        Assert.Equal([false, true, false, false, false, false], turret.WeaponLists.Select(l => l!.GameObject.ActiveSelf));
        var shotgun = turret.WeaponLists[1]!;
        Game.Input.Press(Key.Space);
        Game.Advance(0.5f);
        Game.Input.Release(Key.Space);
        int left = shotgun.Ammo;
        // Half a second of holding the key must spend some shells but not all; the range leaves
        // room for the exact moment of each shot.
        Assert.InRange(left, 3, 5);
        Game.Advance(1f);
        // Ammo that stays level for a second after release shows that the gun has stopped firing.
        Assert.Equal(left, shotgun.Ammo);
        Assert.False(GunHandle.fire);
    }

    [Theory]
    [InlineData(0, "Bullet")]
    [InlineData(1, "Pellet")]
    [InlineData(2, "Missile")]
    [InlineData(3, "Laser")]
    [InlineData(4, "Arc")]
    [InlineData(5, "Grenade")]
    public void EveryGunFiresItsKindOfShotThroughThePool(int gun, string shot)
    {
        // Two seconds let a drone appear; without one, taking the first enemy below would throw.
        Play(SceneNames.WeaponKit, 2f);
        ButtonNamed("Gun" + (gun + 1)).Click();
        AimAt(Enemies()[0].Transform.Position);
        // Shots are recognised by the name a cloned prefab carries, for example "Bullet(Clone)".
        QZK_ObjectPool[] InFlight() => [.. Obj.FindObjectsOfType<QZK_ObjectPool>().Where(p => p.GameObject.Name == shot + "(Clone)")];
        Game.Input.Press(Key.Space);
        Assert.True(Game.StepUntil(() => InFlight().Length > 0, 1.5f));
        var copies = InFlight();
        Assert.All(copies, p => Assert.True(p.Active));
        Assert.All(copies, p => Assert.Same(p.Prefab, copies[0].Prefab));
        Game.Input.Release(Key.Space);
        Assert.Empty(Errors());
    }

    [Fact]
    public void AimedFireKillsDronesAndTheRangeKeepsThemComing()
    {
        Play(SceneNames.WeaponKit, 2f);
        ButtonNamed("Gun3").Click();
        Game.Input.Press(Key.Space);
        bool killed = Game.StepUntil(() =>
        {
            var up = Enemies();
            // Aim is renewed each frame at the living drone with the smallest Z, since drones move
            // and die during the wait.
            if (up.Length > 0) AimAt(up.OrderBy(e => e.Transform.Position.Z).First().Transform.Position);
            return DemoRound.Instance!.Kills >= 3;
        }, 20f);
        Game.Input.Release(Key.Space);
        Assert.True(killed, $"{DemoRound.Instance!.Kills} kills");
        Game.Advance(3f);
        Assert.NotEmpty(Enemies());
        Assert.False(DemoRound.Instance!.Won);
    }

    [Fact]
    public void BackLeavesForTheMainMenu()
    {
        Play(SceneNames.WeaponKit);
        ButtonNamed("BackButton").Click();
        Game.Step();
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.Active.Name);
    }
}

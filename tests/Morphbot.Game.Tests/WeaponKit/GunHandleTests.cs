/*
 * Tests the fire button's bridge to the weapon controller: holding, releasing, picking a gun and
 * letting go on interruption. Armed builds a shooter with a chosen number of guns, and shots are
 * counted from the ammunition used. The held state is the static GunHandle.fire, so it is not tied
 * to one button object.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.WeaponKit;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class GunHandleTests : KitTestBase
{
    GunHandle handle = null!;
    QZK_WeaponController shooter = null!;

    /// <summary>
    /// Every gun gets the same bullet and 100 rounds. With zero guns no controller is made and
    /// shooter stays null, so Fired must not be called then.
    /// </summary>
    void Armed(int guns)
    {
        Scene(() =>
        {
            var bullet = Bullet();
            var all = Enumerable.Range(0, guns).Select(_ => (Action<QZK_WeaponLauncher>)(l => { l.Missile = bullet; l.Ammo = l.AmmoMax = 100; })).ToArray();
            if (guns > 0) shooter = Shooter(Vector3.Zero, all);
            handle = new GameObject("FireButton").AddComponent<GunHandle>();
        });
    }

    /// <summary>
    /// Works only because Armed fills each gun to 100 and the tests stay far below that number.
    /// </summary>
    int Fired(int gun) => 100 - shooter.WeaponLists[gun]!.Ammo;

    [Fact]
    public void HoldingTheButtonFiresAtTheLaunchersRateAndReleasingStopsIt()
    {
        Armed(1);
        handle.FireButtonPress();
        Game.Advance(1f);
        handle.FireButtonRelease();
        int shots = Fired(0);
        // Held for a second, the button gives several shots and not one a frame, because the
        // launcher's own rate limits it.
        Assert.InRange(shots, 4, 5);
        Game.Advance(1f);
        Assert.Equal(shots, Fired(0));
    }

    [Fact]
    public void WithoutAControllerTheButtonsDoNothing()
    {
        Armed(0);
        handle.FireButtonPress();
        handle.CurrentWeapon(1);
        Game.Advance(0.5f);
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void PickingAGunShowsOnlyItAndFiresIt()
    {
        Armed(3);
        handle.CurrentWeapon(1);
        Assert.Equal([false, true, false], shooter.WeaponLists.Select(l => l!.GameObject.ActiveSelf));
        // With three guns the valid indexes are 0 to 2. Both 3 and -1 are ignored, and gun 1 stays
        // selected.
        handle.CurrentWeapon(3);
        handle.CurrentWeapon(-1);
        Assert.Equal(1, shooter.CurrentWeapon);
        handle.FireButtonPress();
        Game.Advance(0.5f);
        Assert.True(Fired(1) > 0);
        Assert.Equal(0, Fired(0) + Fired(2));
    }

    [Fact]
    public void TheLatchLetsGoWhenTheBridgeIsHiddenOrTheWindowLosesFocus()
    {
        Armed(1);
        handle.FireButtonPress();
        // The latch is static and would survive the hidden object, so hiding has to clear it.
        handle.GameObject.SetActive(false);
        Assert.False(GunHandle.fire);
        handle.GameObject.SetActive(true);
        handle.FireButtonPress();
        Game.Runtime.SetFocus(false);
        Assert.False(GunHandle.fire);
        // Getting the focus back does not press the button again. No frame ran while the latch was
        // set, so not a single round is missing.
        Game.Runtime.SetFocus(true);
        Game.Advance(0.5f);
        Assert.Equal(0, Fired(0));
    }
}

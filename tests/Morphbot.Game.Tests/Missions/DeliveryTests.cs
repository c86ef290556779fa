/*
 * Plays a truck into a delivery spot and follows the wait bar, the remaining count, the switch to
 * the parked truck and the opening of the next spot. Build must run first in each test: it sets
 * the mode, creates the manager, truck and spot, and fills the shared fields. Drive then moves the
 * truck in or out, and Game.Advance lets the bar fill. The last test adds a second kind of spot
 * that picks its truck from a saved number.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>Delivery spots of a RobotShooting level: a vehicle held in a spot fills its bar and counts one delivery.</summary>
public class DeliveryTests : GameFixture
{
    GameManager gm = null!;
    GameObject vehicle = null!, bar = null!, next = null!, dummy = null!, shot = null!, remote = null!;
    CarDetection spot = null!;

    void Build()
    {
        // Set before the scene is built, so the manager already finds the mode when it starts.
        Prefs.SetString(Keys.Mode, GameModes.RobotShooting);
        Game.Build(() =>
        {
            var manager = new GameObject("GameManager") { Tag = Tags.Manager };
            gm = manager.AddComponent<GameManager>();
            manager.AddComponent<General>();
            remote = new GameObject("Remote");
            remote.SetActive(false);
            manager.AddComponent<EnemyCounter>().remote = remote;
            gm.remainingEnemiesText = new GameObject("Remaining").AddComponent<Text>();

            vehicle = new GameObject("Truck") { Tag = Tags.PlayerVehicle };
            // Parked 40 units away, far outside the 6 by 8 zone, so that no delivery begins before
            // a test drives it in.
            vehicle.Transform.Position = new Vector3(40, 1, 0);
            var body = vehicle.AddComponent<Rigidbody>();
            body.UseGravity = false;
            vehicle.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);

            var spotGo = new GameObject("DeliverySpot");
            var zone = spotGo.AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(6, 3, 8);
            spot = spotGo.AddComponent<CarDetection>();
            bar = new GameObject("WaitBar");
            bar.AddComponent<Image>();
            bar.SetActive(false);
            next = new GameObject("NextSpot");
            next.SetActive(false);
            dummy = new GameObject("ParkedTruck");
            dummy.SetActive(false);
            shot = new GameObject("DeliveryCamera");
            shot.SetActive(false);
            (spot.waitbar, spot.parkingmesh, spot.nextpoint, spot.mainvehicle, spot.dummyvehicle, spot.dummycam) =
                (bar, new GameObject("Marking"), next, new GameObject("CargoCar"), dummy, shot);
        });
        Game.Step();
        // Set after the first step, so that the tests count down from two whatever start-up has
        // put there.
        gm.remainTargets = 2;
    }

    float Fill => bar.GetComponent<Image>()!.FillAmount;

    /// <summary>
    /// Jumps straight to the place and runs one step, which gives the trigger zone a chance to
    /// notice the truck entering or leaving.
    /// </summary>
    void Drive(Vector3 to)
    {
        vehicle.Transform.Position = to;
        Game.Step();
    }

    [Fact]
    public void LeavingTheSpotForOneStepLosesTheProgress()
    {
        Build();
        Drive(Vector3.Zero);
        // Half a second is 25 physics steps of 0.005, so the bar should stand near 0.125.
        Game.Advance(0.5f);
        Assert.True(bar.ActiveSelf);
        Assert.InRange(Fill, 0.1f, 0.2f);
        Drive(new Vector3(40, 1, 0));
        Assert.False(bar.ActiveSelf);
        Drive(Vector3.Zero);
        // Kept progress would still show about 0.125; a restarted bar has had just one step to
        // fill.
        Assert.True(Fill < 0.02f);
    }

    [Fact]
    public void AFullBarCountsOneDeliveryOnceAndHandsOverSevenSecondsLater()
    {
        Build();
        Drive(Vector3.Zero);
        // At 50 physics steps a second the 200 steps take 4 s; the extra 0.1 s covers rounding.
        Game.Advance(4.1f); // 200 steps of 0.005
        Assert.Equal(1, gm.remainTargets);
        Assert.Equal("1", gm.remainingEnemiesText.Value);
        Assert.False(bar.ActiveSelf);
        Assert.False(spot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(dummy.ActiveSelf && shot.ActiveSelf);
        Assert.False(spot.mainvehicle.ActiveSelf);
        Assert.True(Game.Logged("Parked" + "Truck"));

        // driving out and back in changes nothing any more
        Drive(new Vector3(40, 1, 0));
        Drive(Vector3.Zero);
        // With the 0.1 s left over from filling this makes about 6.6 s since the delivery, still
        // short of seven; the 0.6 s further on crosses that mark.
        Game.Advance(6.5f);
        Assert.Equal(1, gm.remainTargets);
        Assert.False(next.ActiveSelf);
        Game.Advance(0.6f);
        Assert.True(next.ActiveSelf);
        Assert.False(shot.ActiveSelf);
    }

    /// <summary>
    /// The saved number is limited to the two trucks in the list: 7 becomes 1, and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(-3, 0)]
    public void TheTruckChosenByGunIsHeldToTheList(int gun, int truck)
    {
        Build();
        Prefs.SetInt(Keys.Gun, gun);
        var trucks = new[] { new GameObject("Truck0"), new GameObject("Truck1") };
        foreach (var t in trucks) t.SetActive(false);
        var go = new GameObject("TruckSpot");
        // Kept inactive while its components and references are put in place, so that they don't
        // start until SetActive(true), when the truck list and saved number are ready.
        go.SetActive(false);
        go.AddComponent<truckselected>().trucks = trucks;
        var spot1 = go.AddComponent<level1>();
        (spot1.waitbar, spot1.parkingmesh, spot1.mainvehicle, spot1.dummycam, spot1.maincam) =
            (bar, new GameObject("Marking"), new GameObject("Placeholder"), shot, new GameObject("MainCamera"));
        go.SetActive(true);
        Game.Step();
        // The chosen truck must have replaced the placeholder assigned above.
        Assert.Same(trucks[truck], spot1.mainvehicle);
        Assert.True(trucks[truck].ActiveSelf);
    }
}

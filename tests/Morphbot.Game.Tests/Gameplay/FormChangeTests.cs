/*
 * Puts GameManager through its form changes in the small FormsFixture scene and checks what is on
 * afterwards, from forms and cameras to maps and ads. Index 0 is the robot, 1 the dino and 2 to 8
 * the vehicles, while control sets and cameras use 0, 1 and 2 for robot, dino and vehicle. The
 * longer tests call a way in, move the form and call the way back, which must start from where the
 * form was left. The selected form is a static, so the tests rely on the fixture to reset it.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class FormChangeTests
{
    /// <summary>
    /// Pairs the way in and the way out by form index, so the theory below can run one body for the
    /// seven vehicles.
    /// </summary>
    static readonly Dictionary<int, (Action<GameManager> In, Action<GameManager> Out)> Changes = new()
    {
        [2] = (g => g.RobotToCar(), g => g.CarToRobot()),
        [3] = (g => g.RobotToBus(), g => g.BusToRobot()),
        [4] = (g => g.RobotToAmbulance(), g => g.AmbulanceToRobot()),
        [5] = (g => g.RobotToSemiTruck(), g => g.SemiTruckToRobot()),
        [6] = (g => g.RobotToFireTruck(), g => g.FireTruckToRobot()),
        [7] = (g => g.RobotToTukTuk(), g => g.TukTukToRobot()),
        [8] = (g => g.RobotToBurgerCar(), g => g.BurgerCarToRobot()),
    };

    /// <summary>
    /// Distance and height are the follow camera's settings for the vehicle, shiftOut is how far
    /// below the vehicle the robot is set down, and ad tells whether the way in asks for an
    /// interstitial. For form 2 the car comes in at height 0 + 2 = 2 and the robot gets out at 2 -
    /// 1.5 = 0.5; with a shift of 1.8 it gets out at 0.2.
    /// </summary>
    [Theory]
    [InlineData(2, 6.300097f, 1.374567f, 1.5f, true)]
    [InlineData(3, 12.21119f, 2.66426f, 1.8f, false)]
    [InlineData(4, 6.529005f, 1.42451f, 1.8f, false)]
    [InlineData(5, 9.057741f, 1.976235f, 1.8f, true)]
    [InlineData(6, 9.668923f, 2.109583f, 1.8f, false)]
    [InlineData(7, 8.64f, 3f, 1.8f, true)]
    [InlineData(8, 5f, 1.5f, 1.8f, true)]
    public void EachVehicleComesInTwoUnitsUpAndLetsTheRobotOutLowerInTheOpenWorld(int k, float distance, float height, float shiftOut, bool ad)
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var (into, back) = Changes[k];
        into(f.Gm);

        var car = f.Players[k];
        Assert.Equal(FormsFixture.RobotAt + new Vector3(0, 2, 0), car.Transform.LocalPosition);
        Assert.True(Mathx.Angle(FormsFixture.RobotFacing, car.Transform.LocalRotation) < 0.01f);
        Assert.Equal([k], f.ActiveForms());
        Assert.Same(car, f.Gm.currentPlayer);
        Assert.Equal(k, GameManager.SelectedPlayerAtRunTime);
        Assert.Equal([false, false, true], f.Controls.Select(c => c.ActiveSelf));
        Assert.Equal([false, false, true], f.Cameras.Select(c => c.ActiveSelf));
        Assert.Same(car.Transform, f.Follow.Target);
        Assert.Equal(distance, f.Follow.Distance);
        Assert.Equal(height, f.Follow.Height);
        for (int i = 2; i < 9; i++)
        {
            Assert.Equal(i == k, f.BackButtons[i].ActiveSelf);
            Assert.Equal(i == k, f.FireSets[i].ActiveSelf);
        }
        // driving in the open world: the stations and the minimap, no spawner, no radar, no pick-up cars
        Assert.True(f.Stations.ActiveSelf);
        Assert.False(f.G.spawningManagerGo.ActiveSelf);
        Assert.True(f.MapCanvas.Enabled);
        Assert.False(f.Radar.ActiveSelf);
        Assert.Same(car.Transform, f.Map.Target);
        Assert.False(f.PickUpCars.ActiveSelf);
        Assert.Equal(ad ? 1 : 0, f.Ads.Requests);

        // The vehicle is moved 30 along X first, so a robot that simply reappeared at its old
        // place would fail: its X must be 40, not 10.
        car.Transform.LocalPosition += new Vector3(30, 0, 0);
        var leftAt = car.Transform.LocalPosition;
        back(f.Gm);

        var robot = f.Players[0];
        Assert.Equal(leftAt.X, robot.Transform.LocalPosition.X, 4);
        Assert.Equal(leftAt.Y - shiftOut, robot.Transform.LocalPosition.Y, 4);
        Assert.Equal([0], f.ActiveForms());
        Assert.Same(robot, f.Gm.currentPlayer);
        Assert.Equal(0, GameManager.SelectedPlayerAtRunTime);
        Assert.Equal([true, false, false], f.Controls.Select(c => c.ActiveSelf));
        Assert.Equal([true, false, false], f.Cameras.Select(c => c.ActiveSelf));
        Assert.False(f.Stations.ActiveSelf);
        Assert.True(f.G.spawningManagerGo.ActiveSelf);
        Assert.Same(robot.Transform, f.Spawner.playerTransform);
        Assert.True(f.Radar.ActiveSelf);
        Assert.False(f.MapCanvas.Enabled);
        Assert.Same(robot.Transform, f.Radar.GetComponent<RadarMap>()!.Follow);
        Assert.True(f.PickUpCars.ActiveSelf);
        // Same total as after the way in, so getting out asks for no ad.
        Assert.Equal(ad ? 1 : 0, f.Ads.Requests);
    }

    [Fact]
    public void BackFromTheCarInRobotShootingLeavesTheSpawnerAlone()
    {
        using var f = new FormsFixture(GameModes.RobotShooting);
        f.Gm.RobotToCar();
        Assert.False(f.Stations.ActiveSelf);
        Assert.Same(f.Players[2].Transform, f.Radar.GetComponent<RadarMap>()!.Follow);
        f.Gm.CarToRobot();
        // Time has to pass here, because a spawner switched on by CarToRobot might bring enemies
        // in only after a while.
        f.Game.Advance(12f);
        Assert.False(f.G.spawningManagerGo.ActiveSelf);
        Assert.Equal(0, SpawningManager.CurrentEnemyCount);
        Assert.Equal([0], f.ActiveForms());
    }

    [Fact]
    public void TheDinoPairKeepsTheSpawnerOnAndFollowingTheCurrentFormInTheOpenWorld()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        f.Gm.RobotToDino();
        var dino = f.Players[1];
        // Unlike the vehicles, the dino comes in exactly at the robot's place with no lift, and on
        // the way back the robot takes the dino's place with no shift down.
        Assert.Equal(FormsFixture.RobotAt, dino.Transform.LocalPosition);
        Assert.Equal([1], f.ActiveForms());
        Assert.Equal(1, GameManager.SelectedPlayerAtRunTime);
        Assert.Same(dino, f.Gm.currentPlayer);
        Assert.Equal([false, true, false], f.Controls.Select(c => c.ActiveSelf));
        Assert.Equal([false, true, false], f.Cameras.Select(c => c.ActiveSelf));
        Assert.False(f.Stations.ActiveSelf);
        Assert.True(f.G.spawningManagerGo.ActiveSelf);
        Assert.Same(dino.Transform, f.Spawner.playerTransform);
        Assert.True(f.Radar.ActiveSelf);
        Assert.False(f.MapCanvas.Enabled);
        Assert.False(f.PickUpCars.ActiveSelf);
        Assert.Equal(1, f.Ads.Requests);

        dino.Transform.LocalPosition += new Vector3(0, 0, 7);
        f.Gm.DinoToRobot();
        Assert.Equal(FormsFixture.RobotAt + new Vector3(0, 0, 7), f.Players[0].Transform.LocalPosition);
        Assert.Equal([0], f.ActiveForms());
        Assert.Equal(0, GameManager.SelectedPlayerAtRunTime);
        Assert.False(f.Stations.ActiveSelf);
        Assert.True(f.G.spawningManagerGo.ActiveSelf);
        Assert.Same(f.Players[0].Transform, f.Spawner.playerTransform);
        Assert.True(f.PickUpCars.ActiveSelf);
        Assert.Equal(1, f.Ads.Requests);
    }

    [Fact]
    public void AVehicleGrantFromAnotherVehicleOrTheDinoGoesBackToTheRobotFirst()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var placed = new[] { new GameObject("placed car 1"), new GameObject("placed car 2") };
        f.G.sportsCar = placed;
        f.Gm.RobotToBus();
        // Height 3 tells two routes apart: by way of the robot the car ends at 3 - 1.8 + 2 = 3.2,
        // while a way in from the robot's old place at height 0 would end at 2.
        f.Players[3].Transform.LocalPosition = new Vector3(40, 3, 40);

        f.G.ProvideSportsCar();
        Assert.Equal([2], f.ActiveForms());
        Assert.Equal(2, GameManager.SelectedPlayerAtRunTime);
        // out of the bus (1.8 down), then into the car (2 up) where the robot stood
        Assert.Equal(3 - 1.8f + 2f, f.Players[2].Transform.LocalPosition.Y, 4);
        Assert.Equal([false, false, true], f.Controls.Select(c => c.ActiveSelf));
        Assert.Equal(1, f.Game.Prefs.GetInt(Keys.UnlockCar));
        Assert.All(placed, p => Assert.False(p.ActiveSelf));

        // Goes on from the car with no way back called here, then from the dino to the tuk-tuk.
        // The list must hold one index after each grant, so no earlier form may stay on.
        f.G.ProvideDino();
        Assert.Equal([1], f.ActiveForms());
        f.G.ProvideTukTuk();
        Assert.Equal([7], f.ActiveForms());
        Assert.Equal([false, false, true], f.Controls.Select(c => c.ActiveSelf));
        Assert.Equal([false, false, true], f.Cameras.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void ShowAdWithNoAdManagerOrWithTheSwitchOffAsksForNothing()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        // RobotToCar and RobotToDino each ask for one ad in the tests above, so a 0 here comes
        // from the switch being off in the first half and from the ad object being inactive in the
        // second.
        f.Remote.IsOtherAds = false;
        f.Gm.RobotToCar();
        Assert.Equal(0, f.Ads.Requests);
        f.Gm.CarToRobot();
        f.Ads.GameObject.SetActive(false);
        f.Remote.IsOtherAds = true;
        f.Gm.RobotToDino();
        Assert.Equal(0, f.Ads.Requests);
        // The change itself must go through even when no ad is asked for.
        Assert.Equal([1], f.ActiveForms());
    }
}

using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>The forms' looks, the skin pickups, the vehicle offers, the vans and the kiosks on the real open world.</summary>
public class CityLooksTests : OpenWorldTestBase
{
    SkinChangerScript Changer => Obj.FindObjectOfType<SkinChangerScript>()!;
    static PickUpScript Pickup(PickUpScript.ObjectType kind) =>
        Obj.FindObjectsOfType<PickUpScript>().Single(p => p.thisObject == kind);

    [Fact]
    public void AFreshInstallWearsLookOneAndACarPickupUnlocksTheNextLookAtOnceAndForGood()
    {
        LoadOpenWorld();
        foreach (var kind in Keys.SkinKinds) Assert.Equal(1, Prefs.GetInt(Keys.Skin(kind, 1)));
        var car = Changer.carRenderer[0];
        Assert.Same(Changer.carSkinOne, car.sharedMaterial);
        Assert.Same(Changer.robotSkinOne, Changer.robotRenderer!.sharedMaterial);
        // every look of a kind is a look of its own
        Assert.Equal(4, new[] { Changer.carSkinOne, Changer.carSkinTwo, Changer.carSkinThree, Changer.carSkinFour }.Select(m => m!.body).Distinct().Count());

        var pickup = Pickup(PickUpScript.ObjectType.CarSkin);
        Assert.Equal(22, pickup.skinSerial);
        Gm.currentPlayer!.Transform.Position = pickup.Transform.Position;
        Game.Step(4);
        Assert.Equal(1, Prefs.GetInt(Keys.Skin("Car", 2)));
        Assert.Same(Changer.carSkinTwo, car.sharedMaterial);
        Assert.Equal(Changer.carSkinTwo!.body, car.bodyParts[0].Color);
        Assert.False(pickup.GameObject.ActiveSelf);

        Game.Load(SceneNames.GamePlay);
        Game.Step(2);
        Assert.Same(Changer.carSkinTwo, Changer.carRenderer[0].sharedMaterial);
        Assert.Equal(23, Pickup(PickUpScript.ObjectType.CarSkin).skinSerial);
        Assert.False(LoggedError);
    }

    [Fact]
    public void AVehicleOfferOpensItsPanelsWhileTheRobotStandsOnItAndTheVansDriveTheirLoops()
    {
        LoadOpenWorld();
        var offer = Obj.FindObjectsOfType<VehilcePlacedInCityScript>().Single(o => o.vehicleType == VehilcePlacedInCityScript.VehicleType.SportsCar);
        var robot = Gm.currentPlayer!;
        var home = robot.Transform.Position;
        robot.Transform.Position = offer.Transform.Position;
        Game.Step(4);
        Assert.True(Flow.vehicleRewardedPanel.ActiveSelf);
        Assert.True(Flow.sportsCarPanel.ActiveSelf);
        robot.Transform.Position = home;
        Game.Step(4);
        Assert.False(Flow.vehicleRewardedPanel.ActiveSelf);

        var van = Obj.FindObjectsOfType<MySimpleWpSystem>().First();
        var from = van.Transform.Position;
        Game.Advance(3f);
        Assert.True(Vector3.Distance(from, van.Transform.Position) > 10f);
    }
    [Fact]
    public void ThePlazasBarriersLeaveTheRoadsLanesClearAndACarFitsPastTheShed()
    {
        LoadOpenWorld();
        var west = Obj.FindObjectsOfType<Collider>().Where(c => c.GameObject.Name == "Barrier" && c.Bounds.Center.X < 0f).ToArray();
        // the road at x = -45 is a car's lane each way: the course along it scraped barriers standing in it
        Assert.True(west.Min(c => c.Bounds.Min.X) >= -45f + Morphbot.Scenes.GamePlay.City.RoadWidth / 2f - 0.01f);
        float barriers = west.Max(c => c.Bounds.Max.X);
        var shed = GameObject.Find("Shed")!.GetComponentsInChildren<Collider>();
        Assert.NotEmpty(shed);
        // a car that comes in through a gap in the barriers turns along them: it jammed against the shed at 1.5 m
        Assert.True(shed.Min(c => c.Bounds.Min.X) - barriers > 4f);
    }

    /// <summary>A kiosk near the player is made ready to break; a nudge leaves it standing, a car driven into it flat out breaks it.</summary>
    [Fact]
    public void AKioskStandsABumpAndBreaksUnderACarAtSpeed()
    {
        LoadOpenWorld();
        var car = Drive();
        var kiosk = GameObject.Find("Kiosk3")!.GetComponent<DestructibleBuilding>()!;
        var at = kiosk.Transform.Position;
        Place(at - new Vector3(0f, 0f, 5f), 0f);
        Game.Advance(3.5f);
        Assert.True(kiosk.IsInitialized);
        Game.Input.Press(Key.W);
        Game.Advance(1f);
        Game.Input.Release(Key.W);
        Game.Advance(1f);
        Assert.False(kiosk.IsBroken);

        Place(at - new Vector3(0f, 0f, 40f), 0f);
        Game.Input.Press(Key.W);
        Assert.True(Game.StepUntil(() => kiosk.IsBroken, 5f));
        Game.Input.Release(Key.W);
        Assert.NotEmpty(kiosk.Pieces);
        Assert.True(car.Transform.Position.Z > at.Z - 6f, "the car drove into it");
    }
}

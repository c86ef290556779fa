/*
 * Checks which look the robot and the car wear, how saved unlock keys decide it, and how a pickup
 * adds an unlock during play. Build makes a small scene with one robot, one car and the skin
 * changer, then steps once so the changer can apply the saved state. Keys meant to affect the
 * starting look must therefore be written before Build. The tests recognise a look by its body
 * colour, and the last one checks the mapping from serial numbers to keys without a scene.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

public class SkinTests : GameFixture
{
    SkinChangerScript changer = null!;
    MeshRenderer robotBody = null!, carBody = null!;
    GameObject carStripes = null!;

    /// <summary>
    /// Body and trim share one colour, and the colours within each set differ, so the body colour
    /// alone tells which look is worn.
    /// </summary>
    static SkinMaterial Look(uint hex, int pattern = 0) => new() { body = Color.FromHex(hex), trim = Color.FromHex(hex), pattern = pattern };

    static readonly SkinMaterial[] RobotLooks = [Look(0x2F6FD6), Look(0x222222), Look(0xE8412C), Look(0xFFD23C)];
    /// <summary>
    /// Looks 2 and 3 carry pattern 1, which shows the first entry of the car's pattern list, the
    /// stripes; pattern 0 shows none.
    /// </summary>
    static readonly SkinMaterial[] CarLooks = [Look(0xD62F2F), Look(0x2FD66F, 1), Look(0x2F2FD6, 1), Look(0xF2F2EA)];

    void Build()
    {
        Game.Build(() =>
        {
            var robot = new GameObject("Robot");
            robotBody = new GameObject("Body", robot.Transform).AddComponent<MeshRenderer>();
            var robotSkin = robot.AddComponent<SkinRenderer>();
            robotSkin.bodyParts = [robotBody];

            var car = new GameObject("SportsCar");
            carBody = new GameObject("Shell", car.Transform).AddComponent<MeshRenderer>();
            carStripes = new GameObject("Stripes", car.Transform);
            new GameObject("Stripe", carStripes.Transform).AddComponent<MeshRenderer>();
            carStripes.SetActive(false);
            var carSkin = car.AddComponent<SkinRenderer>();
            carSkin.bodyParts = [carBody];
            carSkin.patterns = [carStripes];

            changer = new GameObject("Skins").AddComponent<SkinChangerScript>();
            changer.robotRenderer = robotSkin;
            (changer.robotSkinOne, changer.robotSkinTwo, changer.robotSkinThree, changer.robotSkinFour) = (RobotLooks[0], RobotLooks[1], RobotLooks[2], RobotLooks[3]);
            changer.carRenderer = [carSkin];
            (changer.carSkinOne, changer.carSkinTwo, changer.carSkinThree, changer.carSkinFour) = (CarLooks[0], CarLooks[1], CarLooks[2], CarLooks[3]);
        });
        Game.Step();
    }

    [Fact]
    public void AFreshInstallWearsTheFirstLooksAndUnlocksThem()
    {
        Build();
        Assert.Equal(RobotLooks[0].body, robotBody.Color);
        Assert.Equal(CarLooks[0].body, carBody.Color);
        Assert.False(carStripes.ActiveSelf);
        foreach (var kind in Keys.SkinKinds) Assert.Equal(1, Prefs.GetInt(Keys.Skin(kind, 1)));
        Assert.Equal(0, Prefs.GetInt(Keys.Skin("Car", 2)));
    }

    [Fact]
    public void TheHighestUnlockedLookIsWornAndOnlyAOneUnlocks()
    {
        // Look 4 holds 2 rather than 1 and so counts as locked, which leaves look 3 as the
        // highest. Look n sits at index n - 1, hence CarLooks[2]. The locked look 2 in between
        // does not matter.
        Prefs.SetInt(Keys.Skin("Car", 3), 1);
        Prefs.SetInt(Keys.Skin("Car", 4), 2);
        Prefs.SetInt(Keys.Skin("Robot", 2), 1);
        Build();
        Assert.Equal(CarLooks[2].body, carBody.Color);
        Assert.True(carStripes.ActiveSelf);
        Assert.Equal(RobotLooks[1].body, robotBody.Color);
    }

    [Fact]
    public void APickupUnlocksItsLookAndTheFormWearsItAtOnce()
    {
        Build();
        var player = new GameObject("Robot") { Tag = Tags.Player };
        // Starts well outside the pickup's zone, which reaches 1.5 units from the origin, so
        // nothing is collected before the move below.
        player.Transform.Position = new Vector3(50, 0, 0);
        var body = player.AddComponent<Rigidbody>();
        body.UseGravity = false;
        player.AddComponent<SphereCollider>();
        var pickup = new GameObject("CarSkinPickup");
        var zone = pickup.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3, 3, 3);
        var script = pickup.AddComponent<PickUpScript>();
        script.thisObject = PickUpScript.ObjectType.CarSkin;
        // The ones digit picks the look: 23 on a car skin unlocks car look 3.
        script.skinSerial = 23;
        Game.Step();

        player.Transform.Position = Vector3.Zero;
        Game.Step(3);
        Assert.Equal(1, Prefs.GetInt(Keys.Skin("Car", 3)));
        Assert.Equal(0, Prefs.GetInt(Keys.Skin("Car", 2)));
        Assert.Equal(CarLooks[2].body, carBody.Color);
        Assert.False(pickup.ActiveSelf);
    }

    /// <summary>
    /// The tens digit has to suit the kind: 11 is a dino's first look and 44 an ambulance's fourth,
    /// while a semi truck takes a bare 2 and gets null for 52. A look number of 0 gives null too.
    /// </summary>
    [Theory]
    [InlineData(PickUpScript.ObjectType.RobotSkin, 4, "UnlockRobotSkinFour")]
    [InlineData(PickUpScript.ObjectType.DinoSkin, 11, "UnlockDinoSkinOne")]
    [InlineData(PickUpScript.ObjectType.AmbulanceSkin, 44, "UnlockAmbulanceSkinFour")]
    [InlineData(PickUpScript.ObjectType.SemiTruckSkin, 2, "UnlockSemiTruckSkinTwo")]
    [InlineData(PickUpScript.ObjectType.SemiTruckSkin, 52, null)]
    [InlineData(PickUpScript.ObjectType.BusSkin, 0, null)]
    public void SerialNumbersNameTheirKindsKeys(PickUpScript.ObjectType kind, int serial, string? key) =>
        Assert.Equal(key, PickUpScript.KeyFor(kind, serial));
}

/*
 * Flies the kit's plane through simulated frames and checks its speed, its turning limits, its
 * floor and the mission spot that parks it. Most tests build the plane with Plane, set stick input
 * or flight values, advance the time and read the flight model or the rigid body. The parking test
 * builds its own scene, because it needs a collider and the Player tag.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.WeaponKit.AirCombat;

namespace Morphbot.Game.Tests.WeaponKit.AirCombat;

public class FlightTests : GameFixture
{
    FlightSystem flight = null!;
    Rigidbody body = null!;

    /// <summary>
    /// Gravity is off, so the speed measured comes from the flight model. The closing frame lets
    /// the new components start before a test touches them.
    /// </summary>
    void Plane(Vector3 at, Quaternion rotation)
    {
        Game.Build(() =>
        {
            var go = new GameObject("Plane");
            go.Transform.Position = at;
            go.Transform.Rotation = rotation;
            body = go.AddComponent<Rigidbody>();
            body.UseGravity = false;
            flight = go.AddComponent<FlightSystem>();
            go.AddComponent<PlayerController>();
        });
        Game.Step();
    }

    [Fact]
    public void WithNoStickThePlaneFliesStraightAndSettlesAtAHundred()
    {
        Plane(new Vector3(0, 200, 0), Quaternion.Identity);
        Game.Step();
        // The plane begins at about 60 and climbs to 100 within the next eight seconds, even with
        // the brake button held.
        Assert.InRange(body.Velocity.Length(), 59.5f, 60.5f);
        // holding the brake changes nothing
        Game.Input.PressButton("Speeddown");
        Game.Advance(8f);
        Assert.Equal(100f, body.Velocity.Length(), 0);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(body.Velocity), Vector3.UnitZ), 3);
    }

    [Fact]
    public void RollAndYawDieAwayWithoutInput()
    {
        Plane(new Vector3(0, 5000, 0), Quaternion.Identity);
        flight.roll = 3f;
        flight.yaw = 1f;
        Game.Advance(8f);
        Assert.Equal(0f, flight.roll, 2);
        Assert.Equal(0f, flight.yaw, 2);
    }

    [Fact]
    public void AFullStickPitchesAtMostTwoDegreesAStep()
    {
        Plane(new Vector3(0, 500, 0), Quaternion.Identity);
        Game.Input.SetAxis("Vertical", 1f);
        Game.Advance(6f);
        // Pulling the stick gives a negative pitch. After six seconds it has all but reached its
        // limit of 2 and must not pass it.
        Assert.InRange(flight.pitch, -2f, -1.98f);
        var before = flight.Transform.Rotation;
        // ten physics steps
        Game.Advance(0.2f);
        // Ten steps of at most 2 degrees give 20 degrees at most, and the extra 0.01 absorbs
        // rounding.
        Assert.InRange(Mathx.Angle(before, flight.Transform.Rotation), 15f, 20.01f);
        Assert.True(flight.Transform.Forward.Y > 0, "the stick pulled back lifts the nose");
    }

    [Fact]
    public void ThePlaneNeverSinksBelowItsFloor()
    {
        // The plane starts 5 units up with its nose straight down, so it meets the floor within
        // the first frames. Checking after each frame catches even a dip that is corrected on the
        // next one.
        Plane(new Vector3(0, 5, 0), Mathx.Euler(90, 0, 0));
        for (int i = 0; i < 60; i++)
        {
            Game.Step();
            Assert.True(flight.Transform.Position.Y >= -1e-3f, $"at {flight.Transform.Position.Y} after {i + 1} frames");
        }
    }

    [Fact]
    public void ThePlanesDeliverySpotHoldsThePlaneAndSwitchesItsFlightOff()
    {
        Game.Build(() =>
        {
            var spot = new GameObject("PlaneSpot");
            spot.Transform.Position = new Vector3(0, 0, 40);
            var box = spot.AddComponent<BoxCollider>();
            box.Size = new Vector3(20, 10, 20);
            box.IsTrigger = true;
            var bar = new GameObject("WaitBar");
            bar.AddComponent<Image>();
            bar.SetActive(false);
            var pad = spot.AddComponent<levelplane>();
            pad.waitbar = bar;
            pad.parkingmesh = new GameObject("Marking");
            pad.dummyvehicle = new GameObject("ParkedPlane");
            pad.dummycam = new GameObject("ShotCamera");
        });
        // The plane is built second because it looks up the levelplane component, which must
        // already exist, to register itself as the vehicle to park.
        Game.Build(() =>
        {
            var go = new GameObject("Plane") { Tag = "Player" };
            go.Transform.Position = new Vector3(0, 0, 0);
            body = go.AddComponent<Rigidbody>();
            body.UseGravity = false;
            go.AddComponent<BoxCollider>().Size = new Vector3(8, 1.6f, 7);
            flight = go.AddComponent<FlightSystem>();
            // The spot's trigger spans z 30 to 50 and the plane's box reaches 3.5 ahead of its
            // centre. At 10 units a second they touch near z 26.5 after about 2.7 s, inside the 5
            // s limit and the range checked last.
            flight.Speed = 10f;
            flight.MoveSpeed = 10f;
            Obj.FindObjectOfType<levelplane>()!.mainvehicle = go;
        });
        Assert.True(Game.StepUntil(() => !flight.Enabled, 5f), "the spot stops the flight model");
        Assert.True(body.IsKinematic);
        var parked = flight.Transform.Position;
        Game.Advance(1f);
        Assert.Equal(parked, flight.Transform.Position);
        Assert.InRange(parked.Z, 25f, 55f);
    }
}

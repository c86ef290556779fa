/*
 * Exercises the driving aids: nitro push and braking, pitch correction in the air, camera distance
 * and field of view, and small parts that spin, flip or follow. Each test makes its own
 * HeadlessGame first, because the objects built afterwards belong to it, and disposes of it at the
 * end. Car assembles the vehicle that the nitro, air and brake tests share; the test then calls
 * methods such as Spdup or Spddown as a button would and advances time. Expected values follow
 * from 50 physics steps and 60 frames a second.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

public class AssistTests
{
    /// <summary>A 1200 kg car facing +Z with the nitro assist on it; its nitro flames are a hidden child.</summary>
    static aircontrol Car(Vector3 at, bool gravity = true)
    {
        var car = new GameObject("car");
        // The given point is ground level; the body is raised by 0.75 to leave room for the
        // wheels.
        car.Transform.Position = at + new Vector3(0, 0.75f, 0);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        rb.UseGravity = gravity;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.7f, 4.2f);
        var com = new GameObject("COM", car.Transform);
        com.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var controller = car.AddComponent<CarController>();
        controller.CenterOfMass = com.Transform;
        // Without drag or driver control, a change of speed can be put down to the assist under
        // test.
        controller.AirResistance = 0f;
        controller.CanControl = false;
        // Wheels 0 and 1 are the front pair (positive z), 2 and 3 the rear pair.
        var spots = new[] { new Vector3(0.8f, -0.2f, 1.35f), new Vector3(-0.8f, -0.2f, 1.35f), new Vector3(0.8f, -0.2f, -1.35f), new Vector3(-0.8f, -0.2f, -1.35f) };
        for (int i = 0; i < 4; i++)
        {
            var w = new GameObject("wheel" + i, car.Transform);
            w.Transform.LocalPosition = spots[i];
            controller.Wheels[i] = w.AddComponent<WheelCollider>();
        }
        // The assist's carnitro is not assigned here, yet the tests read it as set: this tagged
        // child is what it has to find, even though it's inactive.
        var nitro = new GameObject("Nitro", car.Transform) { Tag = Tags.NitroParticle };
        nitro.SetActive(false);
        var assist = car.AddComponent<aircontrol>();
        assist.Car = car;
        var camGo = new GameObject("follow");
        assist.carCamera = camGo.AddComponent<CarCamera>();
        assist.carCamera.Distance = 6.3f;
        return assist;
    }

    static Rigidbody Body(aircontrol a) => a.Car!.GetComponent<Rigidbody>()!;

    [Theory]
    [InlineData(150f, 5f)]   // below 200 km/h: 25 m/s² for 0.2 s
    [InlineData(250f, 0f)]   // above 200 km/h the nitro adds nothing
    public void TheNitroPushIsCutAboveTwoHundred(float kmh, float expectedGain)
    {
        using var game = new HeadlessGame();
        var assist = Car(new Vector3(0, 50, 0), gravity: false);
        game.Step();
        // Converts km/h to m/s: 150 becomes about 41.7 and 250 about 69.4, one on each side of the
        // 200 km/h limit.
        Body(assist).Velocity = new Vector3(0, 0, kmh / 3.6f);
        assist.Spdup();
        game.Advance(0.1f); // the first step still pushes with the value set before it
        float v0 = Body(assist).Velocity.Z;
        game.Advance(0.2f);
        // Below the limit 25 m/s² over 0.2 s adds 5 m/s; above it the speed must not change, as
        // there is neither drag nor gravity.
        Assert.Equal(expectedGain, Body(assist).Velocity.Z - v0, 1);
        Assert.Equal(kmh > 200f ? 0f : 25f, assist.boostamount);
        // The flames show while the button is held, even at a speed where the push is cut to zero.
        Assert.True(assist.carnitro!.ActiveSelf);
    }

    [Fact]
    public void InTheAirThePitchIsStraightenedOnlyAfterHalfASecondWithAllFourWheelsOff()
    {
        using var game = new HeadlessGame();
        var assist = Car(new Vector3(0, 50, 0), gravity: false);
        // A pitch of -20 degrees reads back as 340 in EulerAngles, which is why the later check
        // compares with 340.
        var start = Mathx.Euler(-20f, 0f, 0f);
        assist.Car!.Transform.Rotation = start;
        game.Step();
        assist.Spdup();
        game.Advance(0.45f);
        // Despite its name, tiresOnGround counts the wheels that are off the ground: four here in
        // mid-air, and three in the next test with three wheels disabled.
        Assert.Equal(4, assist.tiresOnGround);
        Assert.True(Mathx.Angle(start, assist.Car.Transform.Rotation) < 0.01f, "no correction before 0.5 s in the air");

        // Brings the time in the air to 0.7 s, past the half-second threshold, so correction has
        // had about 0.2 s to act.
        game.Advance(0.25f);
        Assert.True(assist.airtime > 0.5f);
        // Rising from 340 towards 360 means levelling out. Half a degree is enough to prove it,
        // since the correction is gradual.
        Assert.True(assist.Car.Transform.EulerAngles.X > 340f + 0.5f, "the nose comes up a little every step");
        Assert.False(assist.airactive);
    }

    [Fact]
    public void WithOneWheelStillOnTheGroundTheAirTimeIsKeptAndNothingIsCorrected()
    {
        using var game = new HeadlessGame();
        var ground = new GameObject("road");
        // The box is one unit thick and centred at -0.5, so its top lies at height zero, where Car
        // expects the ground.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        var assist = Car(Vector3.Zero);
        // Lets the car settle until all four wheels touch, so the later count of three can only
        // come from the disabled wheels.
        game.Advance(1f);
        var car = assist.Car!.GetComponent<CarController>()!;
        Assert.Equal(4, car.GroundedWheels);

        // held still where it stands, three wheels lifted off
        Body(assist).IsKinematic = true;
        for (int i = 0; i < 3; i++) car.Wheels[i]!.Enabled = false;
        var rot = assist.Car.Transform.Rotation;
        assist.Spdup();
        // Three times the half-second threshold: time in the air must not build up while one wheel
        // still touches.
        game.Advance(1.5f);
        Assert.Equal(3, assist.tiresOnGround);
        Assert.Equal(0f, assist.airtime);
        Assert.True(Mathx.Angle(rot, assist.Car.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void TheNitroPullsTheCameraBackAndReleasingBringsItIn()
    {
        using var game = new HeadlessGame();
        var assist = Car(new Vector3(0, 50, 0), gravity: false);
        game.Step();
        assist.Spdup();
        game.Step(300);
        // The camera starts at 6.3 and moves out until it reaches 15, with up to 0.06 allowed
        // beyond. On release it comes in to 12, with the same margin below.
        Assert.InRange(assist.carCamera!.Distance, 15f, 15.06f);
        assist.Spdup1();
        Assert.False(assist.carnitro!.ActiveSelf);
        game.Step(300);
        Assert.InRange(assist.carCamera.Distance, 11.94f, 12f);
        // Zooming out and zooming in must not both be switched on, or they would work against each
        // other.
        Assert.False(assist.enablezoom && assist.disablezoom);
    }

    [Fact]
    public void BrakingEasesTheCarTowardsACrawlAlongItsFacing()
    {
        using var game = new HeadlessGame();
        var assist = Car(new Vector3(0, 50, 0), gravity: false);
        game.Step();
        // The sideways 3 m/s shows that braking steers the velocity towards the car's facing as
        // well as slowing it: z must fall from 20 to about 1, x to about 0.
        Body(assist).Velocity = new Vector3(3f, 0f, 20f);
        assist.Spddown();
        game.Advance(2f);
        var v = Body(assist).Velocity;
        Assert.InRange(v.Z, 0.9f, 1.2f);
        Assert.InRange(v.X, -0.1f, 0.1f);
        assist.Spddown1();
        Assert.False(assist.brake);
    }

    [Fact]
    public void TheFieldOfViewWidensWhileHeldAndNeverMovesAtRateZero()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        var fov = go.AddComponent<CameraFieldOfViewScript>();
        fov.lerpSpeed = 5f;
        game.Step();
        fov.PressButton();
        game.Advance(2f);
        // The view eases towards 90 and gets close without passing it, so the range lies just
        // below; on release it comes back to 60 from above.
        Assert.InRange(cam.FieldOfView, 89.9f, 90f);
        fov.ReleaseButton();
        game.Advance(2f);
        Assert.InRange(cam.FieldOfView, 60f, 60.1f);

        // At rate zero the easing covers none of the distance, so pressing the button must leave
        // the view where the last release left it.
        fov.lerpSpeed = 0f;
        fov.PressButton();
        game.Advance(1f);
        Assert.Equal(fov.newFOV, cam.FieldOfView);
        Assert.InRange(cam.FieldOfView, 60f, 60.1f);
    }

    [Fact]
    public void TheSpinnersTurnFlipAndFollow()
    {
        using var game = new HeadlessGame();
        var fanGo = new GameObject("fan");
        var fan = fanGo.AddComponent<FanRotate>();
        fan.RotateAxis = FanRotate.Axis.Y;
        fan.speed = 3f;
        var flip = new GameObject("flipper").AddComponent<tirespeed>();
        // The second object has no FanRotate on purpose: speedchanger has to pass over it and
        // still flip the first.
        flip.wheels = [fanGo, new GameObject("no fan")];
        game.Advance(1f); // 50 physics steps
        // The fan turns by its speed in degrees on each physics step, not per second: 3 × 50 =
        // 150.
        Assert.Equal(150f, fanGo.Transform.EulerAngles.Y, 1);
        flip.speedchanger();
        Assert.Equal(-3f, fan.speed);

        var steering = new GameObject("handlebar");
        steering.Transform.Rotation = Mathx.Euler(0f, 25f, 90f);
        var tyre = new GameObject("tyre").AddComponent<TukTukFrontTireScript>();
        tyre.reference = steering.Transform;

        var animator = new GameObject("player").AddComponent<Animator>();
        var controller = new AnimatorController("p");
        controller.AddState("idle");
        controller.AddState("run");
        animator.Controller = controller;
        var icon = new GameObject("wheel icon");
        var turn = icon.AddComponent<TweenRotation>();
        var wheel = icon.AddComponent<wheelmove>();
        wheel.player = animator;
        // Nothing has been played yet, so the animator is expected to rest in "idle", where the
        // icon's rotation must be off.
        game.Step(2);
        Assert.True(Mathx.Angle(steering.Transform.Rotation, tyre.Transform.Rotation) < 0.01f);
        Assert.False(turn.Enabled);
        animator.Play("run");
        game.Step(2);
        Assert.True(turn.Enabled);
        animator.Play("idle");
        game.Step(2);
        Assert.False(turn.Enabled);
    }
}

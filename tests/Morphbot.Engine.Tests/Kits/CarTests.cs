/*
 * Drives a physics car through HeadlessGame and checks speed, braking, steering, jumps and the
 * camera that follows it. The Car helper builds the body, centre of mass and four wheels and turns
 * player control off, so tests can write ThrottleInput and BrakeInput themselves. The keyboard
 * test turns it on again. Each driving test first advances a little so the car settles on its
 * wheels, since it starts above the ground. The bounds are loose because the results come from
 * simulation.
 */
using System.Numerics;
using Morphbot.Engine;

using Morphbot.Engine.Tests.Physics;

namespace Morphbot.Engine.Tests.Kits;

public class CarTests
{
    /// <summary>A 1200 kg car with its wheels on a "Wheel Colliders" child, facing +Z, resting at <paramref name="at"/>.</summary>
    static CarController Car(Vector3 at)
    {
        var car = new GameObject("car");
        car.Transform.Position = at + new Vector3(0, 0.75f, 0);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.7f, 4.2f);
        // Placing the centre of mass 0.3 below the car's origin helps to keep it from rolling in
        // turns, which the steering test checks.
        var com = new GameObject("COM", car.Transform);
        com.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var wheels = new GameObject("Wheel Colliders", car.Transform);
        var controller = car.AddComponent<CarController>();
        controller.CenterOfMass = com.Transform;
        // The car faces +Z, so indices 0 and 1 are the front wheels and 2 and 3 the rear, with +X
        // on the right.
        var spots = new[] { new Vector3(0.8f, -0.2f, 1.35f), new Vector3(-0.8f, -0.2f, 1.35f), new Vector3(0.8f, -0.2f, -1.35f), new Vector3(-0.8f, -0.2f, -1.35f) };
        for (int i = 0; i < 4; i++)
        {
            var w = new GameObject("wheel" + i, wheels.Transform);
            w.Transform.LocalPosition = spots[i];
            controller.Wheels[i] = w.AddComponent<WheelCollider>();
        }
        // With this off, the throttle and brake are what the test assigns. A test that wants the
        // keyboard axes has to set it to true.
        controller.CanControl = false;
        return controller;
    }

    [Fact]
    public void DrivesUpToSpeedReportsKilometresPerHourAndBrakes()
    {
        using var game = new HeadlessGame();
        World.Box("road", new Vector3(0, -0.5f, 200), new Vector3(40, 1, 600));
        var car = Car(Vector3.Zero);
        // The car starts 0.75 above its resting point, so it needs time to drop before its wheels
        // can be counted.
        game.Advance(1f);
        Assert.Equal(4, car.GroundedWheels);
        Assert.True(car.Speed < 1f);

        car.ThrottleInput = 1f;
        game.Advance(8f);
        var rb = car.GetComponent<Rigidbody>()!;
        Assert.True(car.Speed > 80f, $"speed {car.Speed} km/h");
        // Velocity is in metres per second and Speed in kilometres per hour, so 25 m/s must read
        // as 90.
        Assert.Equal(rb.Velocity.Length() * 3.6f, car.Speed, 2);
        Assert.True(car.Transform.Position.Z > 100f);
        Assert.InRange(car.Transform.Position.X, -2f, 2f);
        Assert.True(car.Transform.Up.Y > 0.98f, "it stays level on a straight road");

        car.ThrottleInput = 0f;
        car.BrakeInput = 1f;
        // Taken before time moves on, so the drop over the next second can be measured.
        float fast = car.Speed;
        game.Advance(1f);
        // Losing 25 km/h in one second is a deceleration of about 7 metres per second squared.
        Assert.True(fast - car.Speed > 25f, $"a second of braking from {fast} km/h leaves {car.Speed} km/h");
        game.Advance(5f);
        Assert.True(car.Speed < 2f, $"braked to {car.Speed} km/h");
        Assert.True(car.Transform.Forward.Z > 0.99f, "it brakes in a straight line");
    }

    [Fact]
    public void SteersAndDrivesFromTheKeyboardAxes()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var car = Car(Vector3.Zero);
        car.CanControl = true;
        game.Advance(0.5f);
        game.Input.SetAxis("Vertical", 1f);
        game.Advance(3f);
        Assert.True(car.ThrottleInput > 0.9f);
        float straight = car.Speed;
        Assert.True(straight > 20f);

        game.Input.SetAxis("Horizontal", 1f);
        game.Advance(2f);
        var f = car.Transform.Forward;
        // The forward vector began as (0, 0, 1), so an X above 0.5 means a turn of more than 30
        // degrees to the right.
        Assert.True(f.X > 0.5f, $"turned right: forward {f}");
        Assert.True(car.Transform.Up.Y > 0.9f, "it does not roll over");

        // back at speed brakes, back at a standstill reverses
        game.Input.SetAxis("Horizontal", 0f);
        game.Input.SetAxis("Vertical", -1f);
        game.Step();
        Assert.True(car.BrakeInput > 0.9f);
        // After one frame of pulling back the car still rolls forward, so the input goes to the
        // brake and Direction stays 1.
        Assert.Equal(1, car.Direction);
        // Direction changes only once the car has slowed enough. The wait is capped at 10 seconds
        // so that a car that never reverses fails here.
        Assert.True(game.StepUntil(() => car.Direction == -1, 10f));
        game.Advance(2f);
        // ForwardSpeed carries a sign, negative in reverse, which Speed cannot show as it is the
        // length of the velocity.
        Assert.True(car.ForwardSpeed < -5f, $"reversing at {car.ForwardSpeed} km/h");
    }

    [Fact]
    public void FliesOffARampWithItsWheelsInTheAirAndLands()
    {
        using var game = new HeadlessGame();
        World.Box("road", new Vector3(0, -0.5f, 200), new Vector3(40, 1, 600));
        var ramp = World.Box("ramp", new Vector3(0, 0.9f, 60), new Vector3(8, 1, 12));
        // A negative angle about X lifts the +Z end, so the car climbs as it drives. Half the
        // length, 6, times the sine of 15 degrees is about 1.55, which takes the near edge of the
        // top just below the road and the far edge to about 2.9.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
        var car = Car(Vector3.Zero);
        game.Advance(0.5f);
        car.ThrottleInput = 1f;
        int mostInAir = 0;
        float airTime = 0f, highest = 0f;
        // Stops 40 units past the ramp's centre or after 600 frames, so a stuck car fails on the
        // asserts below and does not hang the test.
        for (int i = 0; i < 60 * 10 && car.Transform.Position.Z < 100f; i++)
        {
            game.Step();
            int inAir = 4 - car.GroundedWheels;
            mostInAir = Math.Max(mostInAir, inAir);
            // Only frames with all four wheels off the ground count as flight. Cresting the edge
            // with two wheels up does not.
            if (inAir == 4) airTime += HeadlessGame.FrameTime;
            highest = MathF.Max(highest, car.Transform.Position.Y);
        }
        Assert.True(mostInAir == 4, $"most wheels in the air {mostInAir}, highest {highest}, at {car.Transform.Position}");
        Assert.True(airTime > 0.3f, $"in the air for {airTime} s");
        car.ThrottleInput = 0f;
        game.Advance(3f);
        Assert.Equal(4, car.GroundedWheels);
        Assert.True(car.Transform.Up.Y > 0.9f, "it lands on its wheels");
    }

    [Fact]
    public void HiddenWheelsAndADisabledControllerDoNotDrive()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var car = Car(Vector3.Zero);
        game.Advance(0.5f);
        car.Transform.Find("Wheel Colliders")!.GameObject.SetActive(false);
        car.ThrottleInput = 1f;
        game.Advance(2f);
        // Hiding the parent takes all four wheels out of contact, so full throttle has nothing to
        // push against.
        Assert.Equal(0, car.GroundedWheels);
        Assert.True(car.Speed < 1f);

        car.Transform.Find("Wheel Colliders")!.GameObject.SetActive(true);
        // The wheels are back and the throttle is still 1, so only the disabled controller holds
        // the car still.
        car.Enabled = false;
        game.Advance(2f);
        Assert.True(car.Speed < 1f);
        car.Enabled = true;
        // The throttle was set once, before all this, and takes effect as soon as the controller
        // is enabled again.
        game.Advance(2f);
        Assert.True(car.Speed > 10f);
    }

    [Fact]
    public void CameraFollowsBehindAtDistanceAndHeight()
    {
        using var game = new HeadlessGame();
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(10, 0, 10);
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // facing +X
        var cam = new GameObject("cam").AddComponent<CarCamera>();
        cam.Target = target.Transform;
        cam.Distance = 6.300097f;
        cam.Height = 1.374567f;
        game.Step(3);
        // The target faces +X, so behind it is towards -X: 10 - 6.300097 = 3.699903. Three frames
        // are enough to be in place, so the camera does not ease in from where it was created.
        Assert.Equal(new Vector3(10 - 6.300097f, 1.374567f, 10), cam.Transform.Position, new Vec3Tolerance(1e-3f));
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitX) > 0.9f);
    }
}

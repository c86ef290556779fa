using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Game.Tests.Missions;

/// <summary>Driving the sports car through the city as a player does, with its keys.</summary>
public class DrivingTests : OpenWorldTestBase
{
    /// <summary>
    /// BRAKE presses the clutch once the car is slow; after it is let go the car must still answer the
    /// throttle and reverse, not sit with its engine cut off from the wheels.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    public void AfterBrakingToAStopTheCarDrivesOffAgain(Key pedal)
    {
        LoadOpenWorld();
        var car = Drive();
        var controller = car.GetComponent<CarController>()!;
        Game.Input.Press(Key.W);
        Game.Advance(1.5f);
        Game.Input.Release(Key.W);
        Game.Input.Press(Key.Space);
        Assert.True(Game.StepUntil(() => controller.Speed < 5f, 3f));
        Game.Advance(0.3f);
        Game.Input.Release(Key.Space);
        Game.Step();

        var stop = car.Transform.Position;
        Game.Input.Press(pedal);
        Game.Advance(2f);
        Game.Input.Release(pedal);
        Assert.True(controller.Speed > 20f, $"{controller.Speed:0.0} km/h after 2 s of {pedal}");
        Assert.True(Vector3.Distance(stop, car.Transform.Position) > 8f);
    }
}

using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>The speed and stunt missions driven as a player drives them: from the station, on the keys alone.</summary>
public class RunUpTests : OpenWorldTestBase
{
    CarController Car => Gm.currentPlayer!.GetComponent<CarController>()!;

    /// <summary>Starts mission <paramref name="n"/> in the car and closes its objective panel.</summary>
    void Begin(int n)
    {
        LoadOpenWorld();
        Drive();
        StartMission(n);
        Press("Ok");
    }

    /// <summary>Holds W until <paramref name="done"/> or the time is up; the highest height the car reached.</summary>
    float HoldThrottle(float seconds, Func<bool> done)
    {
        float top = float.MinValue;
        Game.Input.Press(Key.W);
        for (float end = Time.Now + seconds; Time.Now < end && !done();)
        {
            Game.Step();
            top = MathF.Max(top, Gm.currentPlayer!.Transform.Position.Y);
        }
        Game.Input.Release(Key.W);
        return top;
    }

    [Fact]
    public void TheMissionStartStandsTheCarOnItsWheels()
    {
        Begin(9);
        float rest = Gm.currentPlayer!.Transform.Position.Y;
        Assert.InRange(rest, 1.3f, 1.7f);
        // put down inside the road it was thrown metres up, and came down off its line
        Assert.True(HoldThrottle(1f, () => false) < rest + 0.2f);
    }

    [Fact]
    public void ATapOfTheBrakeAtACrawlLeavesTheCarFreeToPullAway()
    {
        Begin(9);
        HoldThrottle(2f, () => false);
        Game.Input.Press(Key.Space);
        Game.Advance(0.8f);
        Game.Input.Release(Key.Space);
        Game.Step(2);
        Assert.True(Car.Speed < 10f);
        HoldThrottle(2f, () => false);
        Assert.True(Car.Speed > 40f);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void HoldingTheThrottleFromTheStationBeatsTheCamera(int n)
    {
        Begin(n);
        HoldThrottle(20f, () => Flow.speedCamOnce);
        Assert.True(Flow.speedCamPanel.ActiveSelf);
        Assert.True(float.Parse(Flow.capturedSpeedText.Value, System.Globalization.CultureInfo.InvariantCulture) >= Flow.speedCameraRequiredSpeed);
    }

    [Fact]
    public void AHalfHeartedRunFallsShortOfThePadAndFullThrottleLandsOnIt()
    {
        Begin(12);
        // off the throttle before the foot of the ramp: over the lip too slowly for the far pad
        HoldThrottle(2.2f, () => false);
        Game.Advance(6f);
        Assert.True(Flow.failPanel.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(Keys.MegaRamp));

        // the ramp is long enough to win on the throttle alone
        Press("Leave");
        StartMission(12);
        Press("Ok");
        HoldThrottle(10f, () => Prefs.GetInt(Keys.MegaRamp) == 1);
        Game.Advance(3.6f);
        Assert.True(Flow.completePanel.ActiveSelf);
    }
}

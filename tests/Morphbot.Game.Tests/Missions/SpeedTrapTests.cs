/*
 * Drives the speed camera of mission 9 through its outcomes: fast enough, too slow, and out of
 * time while the too-slow animation plays. PassCamera loads the world, takes the wheel, starts the
 * mission and then freezes the sensor, in that order, because the trap is looked up under the
 * running mission's root. The tests then read the panels, clock and cash through the shared Flow,
 * Gm and Prefs state. The last test leaves the camera out and checks where the sensor value itself
 * comes from.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

public class SpeedTrapTests : OpenWorldTestBase
{
    /// <summary>Passes the camera of mission 9 (80 km/h) with the speed sensor reading <paramref name="kmh"/>.</summary>
    SpeedTrapScript PassCamera(float kmh)
    {
        LoadOpenWorld();
        Drive();
        StartMission(9);
        var trap = Root(9).GetComponentInChildren<SpeedTrapScript>()!;
        // the sensor is held at the speed to test (it would read the body's speed every step)
        Gm.currentPlayer!.GetComponent<Player_Handler>()!.Enabled = false;
        // Speed is static, so with the handler disabled this value stays put until the trap reads
        // it; a fractional reading such as 79.6 reaches the decision unchanged.
        Player_Handler.Speed = kmh;
        Place(trap.Transform.Position - new Vector3(0f, 1.2f, 0f), 0f);
        // Two steps give the trigger contact time to be noticed and handled before a test looks at
        // the result.
        Game.Step(2);
        return trap;
    }

    /// <summary>
    /// Exactly 80 is the boundary: the required speed counts as a pass, so a strict "greater than"
    /// in the trap would fail here.
    /// </summary>
    [Fact]
    public void TheRequiredSpeedExactlyIsCapturedAndTheContinueButtonWins()
    {
        var trap = PassCamera(80f);
        int cash = Cash;
        Assert.True(Flow.speedCamPanel.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal("80", Flow.capturedSpeedText.Value);
        Assert.False(Flow.gamePlay);
        Assert.False(Flow.miniMapOpenWorld.Enabled);
        Assert.True(Player_Handler.Instance!.speedCameraFront.ActiveSelf);
        Assert.False(trap.GetComponent<MeshRenderer>()!.Enabled);

        // the mission's objective panel, never closed, lies under the capture: Enter continues
        Assert.True(Flow.openWorldLevelObjectivePanel.ActiveSelf);
        Game.Input.Tap(Key.Enter);
        Game.Step();
        Assert.Equal(1f, Time.Scale);
        Assert.False(Flow.speedCamPanel.ActiveSelf);
        Assert.False(Player_Handler.Instance!.speedCameraFront.ActiveSelf);
        Assert.True(Flow.openWorldLevelObjectivePanel.ActiveSelf);
        // the map stays under that panel, and is back once it is closed
        Assert.False(Flow.miniMapOpenWorld.Enabled);
        Press("Ok");
        Assert.True(Flow.miniMapOpenWorld.Enabled);
        // The win is not immediate after Continue: the complete panel, the 800 reward and the
        // completion key are checked once 3.1 s have run.
        Game.Advance(3.1f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Assert.Equal(cash + 800, Cash);
        Assert.Equal(9, Prefs.GetInt(Keys.LevelCompleted(9)));
    }

    [Fact]
    public void TooSlowShowsBothSpeedsDecidesOnceAndFailsFourSecondsLater()
    {
        // 79.6 is shown as "80" beside a required "80", yet the pass is refused, so the decision
        // must use the unrounded speed and not the text.
        var trap = PassCamera(79.6f);
        Assert.False(Flow.speedCamPanel.ActiveSelf);
        Assert.Equal("80", Flow.capturedSpeedFailText.Value);
        Assert.Equal("80", Flow.requiredSpeedFailText.Value);
        Assert.True(Flow.speedCamOnce);
        Assert.True(Flow.otherMainPanel.ActiveSelf);
        Assert.False(Gm.controls[2].ActiveSelf);

        // through the camera again at speed: no second decision
        Player_Handler.Speed = 120f;
        Place(trap.Transform.Position + new Vector3(0f, 0f, 20f), 0f);
        Place(trap.Transform.Position - new Vector3(0f, 1.2f, 0f), 0f);
        Game.Step(2);
        Assert.False(Flow.speedCamPanel.ActiveSelf);

        // 3.5 s is still short of the four-second delay and 3.5 + 0.6 = 4.1 s is just past it,
        // which pins the delay from both sides.
        Game.Advance(3.5f);
        Assert.False(Flow.failPanel.ActiveSelf);
        Game.Advance(0.6f);
        Assert.True(Flow.failPanel.ActiveSelf);
        Assert.False(Flow.otherMainPanel.ActiveSelf);
        Press("Leave");
        Assert.True(Gm.controls[2].ActiveSelf);
    }

    [Fact]
    public void TheClockRunningOutDuringTheTooSlowAnimationTakesTheAnimationAwayFromTheFailPanel()
    {
        PassCamera(60f);
        // With one second left the clock fails the mission at about 1 s, well before the
        // animation's own four-second failure; the two checks at 0.5 s and 1.1 s stand on either
        // side of that.
        Flow.gamePlayTimer = 1f;
        Game.Advance(0.5f);
        Assert.True(Flow.otherMainPanel.ActiveSelf);
        Game.Advance(0.6f);
        Assert.True(Flow.failPanel.ActiveSelf);
        Assert.False(Flow.otherMainPanel.ActiveSelf);
        // Another 4 s carries the test past the moment the animation's delayed end would have
        // come, to show that it does not disturb the fail panel.
        Game.Advance(4f);
        Assert.False(Flow.otherMainPanel.ActiveSelf);
        Assert.True(Flow.failPanel.ActiveSelf);
    }

    [Fact]
    public void TheSpeedSensorIsTheDrivenVehiclesAndReadsZeroOnceItIsLeft()
    {
        LoadOpenWorld();
        Drive();
        var car = Gm.currentPlayer!;
        Assert.Same(car.GetComponent<Player_Handler>(), Player_Handler.Instance);
        // 10 units per second is 36 km/h; the range of 20 to 40 leaves room for the speed lost
        // over two steps but rejects a reading left in units per second.
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);
        Game.Step(2);
        Assert.InRange(Player_Handler.Speed, 20f, 40f);
        Gm.CarToRobot();
        Game.Step();
        Assert.Equal(0f, Player_Handler.Speed);
        Gm.RobotToBus();
        Game.Step();
        Assert.Same(Gm.players[3].GetComponent<Player_Handler>(), Player_Handler.Instance);
    }
}

/*
 * Plays gate courses, a time trial, a fail line and parking bays in the real gameplay scene, then
 * checks panels, cash, saved progress and controls. Each test loads the world, takes the car form
 * and starts a mission through the base class, in that order, because StartMission moves whatever
 * vehicle is current. The car is placed rather than steered, and physics steps let the sensors
 * notice it. RunCourse covers the gate missions, and Won checks the ending after a win.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>Station missions of each kind played from their start to their result on the real scene.</summary>
public class MissionPlayTests : OpenWorldTestBase
{
    GameObject[] Gates(int n) => Root(n).GetComponent<OtherCheckPointScript>()!.CheckPoint;

    /// <summary>Drives through every gate of a course in order, the finish last.</summary>
    void RunCourse(int n)
    {
        foreach (var gate in Gates(n))
        {
            // Gates open one at a time, so a later gate still hidden here means the one before it
            // did not register the car.
            Assert.True(gate.ActiveSelf, gate.Name + " is not shown when it is next");
            var at = gate.Transform.Position;
            DriveThrough(at, gate.Transform.EulerAngles.Y);
            // Moving 12 units ahead takes the car out of this gate before it is put into the next.
            Place(at + new Vector3(0f, 0f, 0f) + gate.Transform.Forward * 12f, gate.Transform.EulerAngles.Y);
        }
    }

    /// <summary>
    /// Call this while the first success panel is still up; the result panel, payment and saved
    /// keys are checked after another 3.1 s. The completed key holds the mission number itself, so
    /// mission 5 stores 5, not 1.
    /// </summary>
    void Won(int n, int reward, int cashBefore)
    {
        Assert.True(Flow.beforeSuccessPanel.ActiveSelf);
        Assert.False(Flow.gamePlay);
        Game.Advance(3.1f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Assert.Equal(cashBefore + reward, Cash);
        Assert.Equal(n, Prefs.GetInt(Keys.LevelCompleted(n)));
        Assert.Equal(0, Prefs.GetInt(Keys.LevelStarted));
    }

    [Fact]
    public void ACourseIsWonThroughItsGatesOncePaidAndItsStationStaysHiddenAfterwards()
    {
        LoadOpenWorld();
        Drive();
        int cash = Cash;
        StartMission(1);
        Assert.Equal(0, CheckPointScript.checkPointCounter);
        Assert.Equal(Flow.openWorldLevelObjective[1], Flow.openWorldLevelObjectiveText.Value);
        RunCourse(1);
        Won(1, 600, cash);

        // the finish again, with the body ("player") and the hull ("Player") both inside: nothing more is paid
        Place(Gates(1)[^1].Transform.Position, 0f);
        // Four seconds outlast the 3.1 s that Won allows for the result, so a second payment would
        // show by now.
        Game.Advance(4f);
        Assert.Equal(cash + 600, Cash);

        Press("Next");
        Assert.False(Station(1).GameObject.ActiveSelf);
        // its beacon and map mark with it: a player is not led to a station that is gone
        Assert.False(Registry.allGamePoints[0].ActiveInHierarchy);
        // This list starts at 0 for station 1, whereas Root indexes its list with the mission
        // number directly.
        Assert.True(Registry.allGamePoints[1].ActiveInHierarchy);
        Assert.False(Root(1).ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(Keys.InLevelNow));
        Assert.True(Flow.gamePlayControls.ActiveSelf);

        // the next visit to the open world leaves it hidden
        Game.Load(SceneNames.GamePlay);
        Game.Step(2);
        Assert.False(Station(1).GameObject.ActiveSelf);
        Assert.True(Station(2).GameObject.ActiveSelf);
        Assert.False(Registry.allGamePoints[0].ActiveInHierarchy);
        Assert.False(LoggedError);
    }

    [Fact]
    public void AMissionLostOnTheClockCannotBeWonAndLeavingItThenStartingAgainBeginsAfresh()
    {
        LoadOpenWorld();
        Drive();
        StartMission(2);
        var gates = Gates(2);
        DriveThrough(gates[0].Transform.Position);
        Game.Step(2);
        Assert.False(gates[0].ActiveSelf);
        Assert.True(gates[1].ActiveSelf);

        // The clock has already run for a few steps, so its full length plus half a second takes
        // it past zero.
        Game.Advance(Station(2).originalLevelTimer + 0.5f);
        Assert.True(Flow.failPanel.ActiveSelf);
        Assert.True(Flow.leaveButton.ActiveSelf);
        Assert.False(Flow.gamePlay);
        // Read after the loss, so the check below sees just what reaching the finish would pay.
        int cash = Cash;
        Place(gates[^1].Transform.Position, 0f);
        Game.Advance(4f);
        Assert.False(Flow.completePanel.ActiveSelf);
        Assert.Equal(cash, Cash);

        Press("Leave");
        Assert.False(Root(2).ActiveSelf);
        Assert.True(Station(2).GameObject.ActiveSelf);
        Assert.True(Gm.controls[2].ActiveSelf);
        Assert.All(Flow.transformButton, b => Assert.True(b.ActiveSelf));

        StartMission(2);
        Assert.Equal(0, CheckPointScript.checkPointCounter);
        Assert.True(gates[0].ActiveSelf);
        Assert.False(gates[1].ActiveSelf);
        // RunCourse requires each gate to be shown in its turn, so the whole course must have been
        // set up again, not just its first gate.
        RunCourse(2);
        Assert.True(Flow.beforeSuccessPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoFormChangeIsOfferedDuringAMissionAndAllAreAgainAfterIt(bool win)
    {
        LoadOpenWorld();
        Drive();
        StartMission(13);
        // on foot the time trial's course could not be driven, nor the robot change back into the car
        Assert.False(Gm.vehicleChangeToRobotButton[2].ActiveInHierarchy);
        // ActiveSelf reads a button's own flag whatever its parents do; the check on foot at the
        // end uses ActiveInHierarchy, which needs the parents shown as well.
        Assert.All(Flow.transformButton, b => Assert.False(b.ActiveSelf));
        if (win)
        {
            DriveThrough(Root(13).GetComponentInChildren<TimeTrailScript>()!.Transform.Position);
            Game.Advance(3.1f);
            Press("Next");
        }
        else
        {
            Game.Advance(Station(13).originalLevelTimer + 0.5f);
            Press("Leave");
        }
        Assert.True(Gm.vehicleChangeToRobotButton[2].ActiveInHierarchy);
        Gm.CarToRobot();
        Game.Step(2);
        // the robot can take a vehicle again, to reach the next station
        Assert.All(Flow.transformButton, b => Assert.True(b.ActiveInHierarchy));
    }

    /// <summary>
    /// Traffic is met in free roam, where the fail panel must stay hidden; the fail line is met
    /// inside mission 15, where the panel must appear.
    /// </summary>
    [Fact]
    public void FailLinesAndTrafficFailOnlyARunningMission()
    {
        LoadOpenWorld();
        Drive();
        var traffic = GameObject.FindGameObjectsWithTag(Tags.TrafficCar).First(c => c.ActiveInHierarchy);
        Place(traffic.Transform.Position + traffic.Transform.Forward * 3.5f, traffic.Transform.EulerAngles.Y);
        Game.Step(3);
        Assert.False(Flow.failPanel.ActiveSelf);
        StartMission(15);
        var cone = Root(15).GetComponentsInChildren<BoxCollider>(true).First(b => b.CompareTag(Tags.Fail));
        Place(cone.Transform.Position, 90f);
        Game.Step(3);
        Assert.True(Flow.failPanel.ActiveSelf);
        Assert.False(LoggedError);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(7, 4)]
    public void ParkingFillsEachBayInTurnAndTheLastOneWins(int n, int bays)
    {
        LoadOpenWorld();
        Drive();
        int cash = Cash;
        StartMission(n);
        Assert.Equal(bays, ParkingManager.Counter);
        Assert.Equal(0, ParkingManager.ParkedCounter);
        var sensor = Gm.currentPlayer!.GetComponent<ParkingDummyScript>()!;
        Assert.True(sensor.Enabled);
        var slots = Root(n).GetComponent<ParkingManager>()!.part;
        for (int i = 0; i < bays; i++)
        {
            Assert.True(slots[i].ActiveSelf);
            var bay = slots[i].Transform;
            Place(bay.Position, bay.EulerAngles.Y);
            // the body and the hull both stand in the bay: 0.02 a step, a full bar in a second
            Game.Advance(0.5f);
            Assert.True(Flow.parkingSpriteGO.ActiveSelf);
            Assert.InRange(Flow.parkingFillBar.FillAmount, 0.3f, 0.7f);
            Game.Advance(0.7f);
            // After the last bay the counter may already be back at 0, which is read here as all
            // bays. With three bays the counter gives 1, then 2, then 0 read as 3; a 0 after the
            // first bay would also read as 3 and fail against 1.
            Assert.Equal(i + 1, ParkingManager.ParkedCounter == 0 ? bays : ParkingManager.ParkedCounter);
            // the notice between bays, none after the last
            Assert.Equal(i < bays - 1, Flow.carParkedLastImage.ActiveSelf);
            Game.Advance(2.2f);
            if (i < bays - 1)
            {
                Assert.False(slots[i].ActiveSelf);
                Assert.True(Gm.controls[2].ActiveSelf);
            }
        }
        // The last bar filled about 2.4 s ago (the end of the 0.7 s, then 2.2 s), so the first
        // success panel must outlast that for Won to find it.
        Won(n, Station(n).levelReward, cash);
        Assert.False(sensor.Enabled);
    }

    [Fact]
    public void APartParkedMissionLeftAndStartedAgainOpensItsFirstBay()
    {
        LoadOpenWorld();
        Drive();
        StartMission(6);
        var slots = Root(6).GetComponent<ParkingManager>()!.part;
        Place(slots[0].Transform.Position, slots[0].Transform.EulerAngles.Y);
        Game.Advance(4.5f);
        Assert.True(slots[1].ActiveSelf);
        Game.Advance(Station(6).originalLevelTimer);
        Press("Leave");
        Assert.False(Gm.currentPlayer!.GetComponent<ParkingDummyScript>()!.Enabled);

        StartMission(6);
        Assert.True(slots[0].ActiveSelf);
        Assert.False(slots[1].ActiveSelf);
        // This bay was filled in the first attempt, so its collider has to be on again for the car
        // to be sensed there.
        Assert.True(slots[0].GetComponentInChildren<BoxCollider>()!.Enabled);
        Assert.Equal(3, ParkingManager.Counter);
    }
}

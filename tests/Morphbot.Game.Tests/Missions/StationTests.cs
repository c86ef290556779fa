/*
 * Checks the open world's mission stations from the registry data through to a restarted mission.
 * Most tests load the world, start driving, then either place the vehicle in a station or call
 * StartMission, and compare Flow, Prefs and the vehicle with the Station and Registry entries for
 * the same mission number. A restart builds a new _GamePlayScript instance, so those tests keep
 * the old one and step until Instance differs before reading anything. IsFinish and Box serve the
 * registry test, which compares trigger extents without running the missions.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>The stations of the open world: the registry's fifteen missions, the briefing, the start and the restart.</summary>
public class StationTests : OpenWorldTestBase
{
    /// <summary>
    /// Mission numbers index the registry arrays directly, which is why 21 slots serve numbers up
    /// to 20; slots 1 to 15 are filled and 16 to 20 must stay empty. A station moved to another
    /// slot fails on levelNumber or on its root.
    /// </summary>
    [Fact]
    public void TheRegistryHoldsFifteenStationsWhoseNumbersAndKindsAgree()
    {
        LoadOpenWorld();
        Assert.Equal(21, Registry.levelStation.Length);
        Assert.Equal(21, Registry.levelGO.Length);
        Assert.Equal(21, Registry.levelSpawnPoint.Length);
        Assert.Equal(15, Registry.allGamePoints.Length);
        var kinds = new Dictionary<int, LevelManager.LevelType>();
        var speeds = new Dictionary<int, float>();
        for (int n = 1; n <= 15; n++)
        {
            var s = Station(n);
            Assert.Equal(n, s.levelNumber);
            Assert.Same(Registry.levelGO[n], s.levelGo);
            Assert.True(s.levelReward > 0 && s.originalLevelTimer > 0 && s.levelName.Length > 0);
            Assert.False(string.IsNullOrEmpty(Flow.openWorldLevelObjective[n]));
            Assert.False(s.levelGo!.ActiveSelf);
            kinds[n] = s.thisLevel;
            speeds[n] = s.levelRequiredSpeed;
        }
        for (int n = 1; n <= 4; n++) Assert.Equal(LevelManager.LevelType.Checkpoints, kinds[n]);
        for (int n = 5; n <= 8; n++) Assert.True(kinds[n] is LevelManager.LevelType.Parking or LevelManager.LevelType.ParallelParking);
        // Parking missions 5 and 6 have three parts, 7 and 8 have four.
        for (int n = 5; n <= 8; n++) Assert.Equal(n <= 6 ? 3 : 4, Root(n).GetComponent<ParkingManager>()!.part.Length);
        Assert.Equal([80f, 100f, 100f], new[] { speeds[9], speeds[10], speeds[11] });
        for (int n = 9; n <= 11; n++) Assert.Equal(LevelManager.LevelType.SpeedTrap, kinds[n]);
        Assert.Equal(LevelManager.LevelType.MegaRamp, kinds[12]);
        Assert.Equal(LevelManager.LevelType.TimeTrail, kinds[13]);
        for (int n = 16; n <= 20; n++) Assert.False(Registry.levelStation[n]);

        // no finish stands in another station, whose briefing would open the moment the mission is over
        for (int n = 1; n <= 15; n++)
            foreach (var trigger in Root(n).GetComponentsInChildren<BoxCollider>(true))
                for (int other = 1; other <= 15; other++)
                    if (IsFinish(trigger) && other != n)
                        Assert.False(Box(trigger).Intersects(Box(Station(other).GetComponent<BoxCollider>()!)),
                            $"{trigger.Name} of mission {n} stands in station {other}");
    }

    /// <summary>
    /// A finish is recognised by its script, not by name or tag, so a new kind of finish has to be
    /// added here or the overlap check will pass over it.
    /// </summary>
    static bool IsFinish(BoxCollider c) =>
        c.GetComponent<OnFinalCheckPointScript>() != null || c.GetComponent<TimeTrailScript>() != null || c.GetComponent<MegaRampFinalColliderScript>() != null;

    /// <summary>A box trigger's extent on the ground, whether or not its mission is shown.</summary>
    static Bounds Box(BoxCollider box)
    {
        // All eight corners go through the transform, since a turned box can reach furthest with
        // any of them. The result is aligned to the world axes, so for a turned box it is larger
        // than the box itself and the overlap check errs on the strict side.
        var t = box.Transform;
        var half = box.Size / 2f;
        // Starting from the opposite extremes makes the first corner replace both values, wherever
        // the box stands.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on X, Y and Z: i = 5 is binary 101 and gives
            // +X, -Y, +Z.
            var corner = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = t.TransformPoint(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Bounds takes a centre and a full size: corners from 2 to 6 on one axis give centre 4 and
        // size 4.
        return new Bounds((min + max) / 2f, max - min);
    }

    /// <summary>
    /// Stations are hidden on foot and appear with driving. Entering one opens its briefing and
    /// takes the controls away; moving 30 units off must undo both without a button press.
    /// </summary>
    [Fact]
    public void StationsShowWhileDrivingAndTheirBriefingOpensInside()
    {
        LoadOpenWorld();
        Assert.False(Flow.openWorldLevelStationsGo.ActiveSelf);
        Assert.True(Flow.spawningManagerGo.ActiveSelf);
        Drive();
        Assert.True(Flow.openWorldLevelStationsGo.ActiveSelf);

        var station = Station(3);
        Place(station.Transform.Position, 90f);
        Assert.True(Game.StepUntil(() => Flow.levelObjectiveGUI.ActiveSelf, 1f));
        Assert.False(Flow.gamePlayControls.ActiveSelf);
        Assert.Equal("UPTOWN RUN", Flow.levelName.Value);
        Assert.Equal("900", Flow.levelReward.Value);
        Assert.Same(station, LevelManager.Instance);

        Place(station.Transform.Position + new Vector3(0f, 0f, 30f), 90f);
        Game.Step(2);
        Assert.False(Flow.levelObjectiveGUI.ActiveSelf);
        Assert.True(Flow.gamePlayControls.ActiveSelf);
    }

    [Fact]
    public void StartingAMissionTeleportsToItsStartShowsItsRootAndIgnoresOtherStations()
    {
        LoadOpenWorld();
        Drive();
        StartMission(9);
        Assert.Equal(9, Prefs.GetInt(Keys.LevelStarted));
        Assert.Equal(1, Prefs.GetInt(Keys.InLevelNow));
        Assert.False(Station(9).GameObject.ActiveSelf);
        // Precision 0 compares whole numbers, so the few frames the clock has already run, 39.9
        // for instance, still count as 40.
        Assert.Equal(40f, Flow.gamePlayTimer, 0);
        Assert.Equal(80f, Flow.speedCameraRequiredSpeed);
        Assert.All(Flow.transformButton, b => Assert.False(b.ActiveSelf));
        Assert.All(Registry.allGamePoints, m => Assert.False(m.ActiveSelf));
        var start = Registry.levelSpawnPoint[9].Position;
        // Height is left out of the distance, because the spawn point and the vehicle's body need
        // not share the same Y.
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(Gm.currentPlayer!.Transform.Position.X, Gm.currentPlayer.Transform.Position.Z)) < 1f);

        // another station neither re-targets the mission nor offers a second one
        Place(Station(4).Transform.Position, 0f);
        Game.Step(3);
        Assert.Same(Station(9), LevelManager.Instance);
        Assert.False(Flow.levelObjectiveGUI.ActiveSelf);
    }

    [Theory]
    [InlineData(9, 80f)]
    [InlineData(10, 100f)]
    [InlineData(13, 80f)]
    public void ARestartedMissionReopensAtItsSpawnPointWithItsStationsClockAndSpeed(int n, float speed)
    {
        LoadOpenWorld();
        Drive();
        StartMission(n);
        // Five seconds of play make a clock carried over from the first attempt differ clearly
        // from the station's original time.
        Game.Advance(5f);
        var before = Registry;
        Press("Pause");
        Press("Restart");
        Assert.True(Game.StepUntil(() => _GamePlayScript.Instance != before, 10f));
        Game.Step(3);

        Assert.True(Root(n).ActiveSelf);
        Assert.Same(Station(n), LevelManager.Instance);
        Assert.Equal(Station(n).originalLevelTimer, Flow.gamePlayTimer, 0);
        // Mission 13 is a time trial, so the speed in its data row is not compared.
        if (n != 13) Assert.Equal(speed, Flow.speedCameraRequiredSpeed);
        Assert.False(Station(n).GameObject.ActiveSelf);
        Assert.All(Flow.transformButton, b => Assert.False(b.ActiveSelf));
        var at = Gm.currentPlayer!.Transform.Position;
        var spawn = Registry.levelSpawnPoint[n].Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spawn.X, spawn.Z)) < 1.5f);
        Assert.Equal(2, GameManager.SelectedPlayerAtRunTime);
        // the vehicle alone, seen from its own camera: the robot the scene opens with is put away
        Assert.Equal([Gm.currentPlayer], Gm.players.Where(p => p.ActiveInHierarchy));
        Assert.False(Gm.cameras[0].ActiveInHierarchy);
        Assert.True(Gm.cameras[2].ActiveInHierarchy);
        Assert.True(Gm.fireButtonsAccordingToSelectedPlayer[2].ActiveInHierarchy);
        Assert.False(LoggedError);
    }

    /// <summary>
    /// Covers both ways of arriving at a start, the first start and the restart, since each has to
    /// put the vehicle at its resting height.
    /// </summary>
    [Theory]
    [InlineData(1, false)] // beside the plaza's kerb
    [InlineData(4, false)]
    [InlineData(1, true)]
    public void AMissionSetsTheVehicleDownOnItsWheelsAtItsStart(int n, bool restart)
    {
        LoadOpenWorld();
        Drive();
        StartMission(n);
        if (restart)
        {
            var before = Registry;
            Press("Pause");
            Press("Restart");
            Assert.True(Game.StepUntil(() => _GamePlayScript.Instance != before, 10f));
        }
        // put at the start sunk into the road, the car used to be thrown up, onto the kerb beside it
        var car = Gm.currentPlayer!;
        // ShiftOut of vehicle 2 is taken as the height of a car at rest; low and high start at
        // opposite extremes so that the first step sets both.
        float rest = GameManager.Vehicles[2].ShiftOut, low = float.MaxValue, high = float.MinValue;
        // Tracking the extremes over 60 steps catches a brief hop or dip that a single look at the
        // end would miss.
        for (int i = 0; i < 60; i++)
        {
            Game.Step();
            low = MathF.Min(low, car.Transform.Position.Y);
            high = MathF.Max(high, car.Transform.Position.Y);
        }
        Assert.InRange(low, rest - 0.3f, rest + 0.3f);
        Assert.InRange(high, rest - 0.3f, rest + 0.3f);
        Assert.Equal(4, car.GetComponent<CarController>()!.GroundedWheels);
        var start = Registry.levelSpawnPoint[n];
        // The car's own Y is put into the start point, so this measures ground distance alone and
        // a sideways slide of half a unit fails.
        Assert.True(Vector3.Distance(new Vector3(start.Position.X, car.Transform.Position.Y, start.Position.Z), car.Transform.Position) < 0.5f);
    }

    /// <summary>
    /// The traffic starts from its first places again with a restart: a mission whose start stood in a
    /// traffic lane was rammed and failed within seconds while the player only waited there (read the objective,
    /// closed an ad). Station 1's lane brings the plaza's second car up behind its start about 11 s after a restart.
    /// </summary>
    public static TheoryData<int> EveryStation => new(Enumerable.Range(1, 15));

    /// <summary>
    /// Runs the wait for each of the fifteen stations, because whether traffic reaches a start
    /// depends on where that start stands.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryStation))]
    public void ARestartedMissionIsNotFailedWhileThePlayerWaitsAtItsStart(int n)
    {
        LoadOpenWorld();
        Drive();
        StartMission(n);
        var before = Registry;
        Press("Pause");
        Press("Restart");
        Assert.True(Game.StepUntil(() => _GamePlayScript.Instance != before, 10f));
        Game.Advance(1f);
        // StepUntil gives false when its condition has not come true in time, so false is the good
        // result here. With the second before it the wait lasts 16 s, past the 11 s at which the
        // plaza's car arrives.
        Assert.False(Game.StepUntil(() => !Flow.gamePlay, 15f), "failed while waiting at the start");
        var at = Gm.currentPlayer!.Transform.Position;
        var spawn = Registry.levelSpawnPoint[n].Position;
        // A vehicle nudged along by traffic without failing would still be caught by this
        // half-unit limit.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spawn.X, spawn.Z)) < 0.5f);
    }
}

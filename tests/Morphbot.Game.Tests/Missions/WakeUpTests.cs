/*
 * Tests the timed distance checks that wake traffic and ready buildings around the player. Build
 * sets up a bare scene with one player at the origin, one path, one car and one building at chosen
 * distances, and hands the car and path to objopener2 and the building to objopener3. Each test
 * then advances past one or more rounds of the timers and looks at ActiveSelf, IsPaused or
 * IsInitialized.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>Traffic and buildings near the player wake on a slow timer; far traffic sleeps.</summary>
public class WakeUpTests : GameFixture
{
    GameManager gm = null!;
    GameObject player = null!, car = null!, path = null!, building = null!;
    PathFollower follower = null!;
    DamageManager carHealth = null!;
    DestructibleBuilding destructible = null!;

    void Build(Vector3 pathAt, Vector3 carAt, Vector3 buildingAt)
    {
        Game.Build(() =>
        {
            player = new GameObject("Robot");
            path = new GameObject("Path");
            path.Transform.Position = pathAt;
            new GameObject("P0", path.Transform).Transform.Position = pathAt;
            new GameObject("P1", path.Transform).Transform.Position = pathAt + new Vector3(0, 0, 20);
            car = new GameObject("TrafficCar");
            carHealth = car.AddComponent<DamageManager>();
            follower = car.AddComponent<PathFollower>();
            follower.Path = path.Transform;
            // Without this the follower could move the car onto its path at the start and spoil
            // the distance under test.
            follower.SnapOnStart = false;
            building = new GameObject("Building");
            building.Transform.Position = buildingAt;
            building.AddComponent<MeshRenderer>();
            destructible = building.AddComponent<DestructibleBuilding>();

            var manager = new GameObject("GameManager");
            gm = manager.AddComponent<GameManager>();
            var traffic = manager.AddComponent<objopener2>();
            traffic.cars = [car];
            traffic.paths = [path];
            manager.AddComponent<objopener3>().buildings = [building];
        });
        Game.Step();
        // The car's place and the current player are set after the first step, so start-up code
        // has run before the distances matter.
        car.Transform.Position = carAt;
        gm.currentPlayer = player;
    }

    /// <summary>
    /// The path decides waking and the car decides sleeping. With the path at 100, a car at 130 is
    /// put to sleep while one at 110 is left alone; with the path at 79 the car stays awake even at
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(100f, 130f, false)] // far from the path and the car: asleep
    [InlineData(100f, 110f, true)]  // between the radii: as it was
    [InlineData(79f, 200f, true)]   // near its path: awake wherever the car is
    public void TrafficWakesByItsPathAndSleepsByTheCar(float toPath, float toCar, bool shown)
    {
        Build(new Vector3(toPath, 0, 0), new Vector3(0, 0, toCar), new Vector3(500, 0, 0));
        // Pausing first separates waking from being left alone: the car at 110 stays shown but
        // paused, the one with its path at 79 is resumed.
        follower.Pause();
        Game.Advance(2.1f);
        Assert.Equal(shown, car.ActiveSelf);
        Assert.Equal(!shown || toPath >= 80f, follower.IsPaused);
    }

    [Fact]
    public void ACarWaitingToComeBackIsNotWokenAndTheChecksSurviveAMissingPlayer()
    {
        Build(new Vector3(10, 0, 0), new Vector3(0, 0, 200), new Vector3(50, 0, 0));
        // Both checks must get through a round with no player and keep repeating; a loop that
        // ended here would leave the building unready later.
        gm.currentPlayer = null;
        Game.Advance(2.5f);
        Assert.False(destructible.IsInitialized);
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);

        // the player appears: the next rounds of both checks come anyway
        carHealth.trafficSpawner = true;
        car.SetActive(false);
        gm.currentPlayer = player;
        Game.Advance(3.1f);
        Assert.True(destructible.IsInitialized);
        Assert.False(car.ActiveSelf);

        carHealth.trafficSpawner = false;
        Game.Advance(3.1f);
        Assert.True(car.ActiveSelf);
        Assert.False(follower.IsPaused);
    }

    [Fact]
    public void OnlyBuildingsWithinAHundredUnitsAreReadied()
    {
        // The building at 100.5 is just out of reach; moving the player to X = 1 brings it to
        // 99.5, inside the limit of 100.
        Build(new Vector3(300, 0, 0), new Vector3(300, 0, 0), new Vector3(100.5f, 0, 0));
        Game.Advance(1.1f);
        Assert.False(destructible.IsInitialized);
        player.Transform.Position = new Vector3(1f, 0, 0);
        Game.Advance(3.1f);
        Assert.True(destructible.IsInitialized);
    }
}

/*
 * Exercises MySimpleWpSystem, which moves an object along the children of a route object, in its
 * end modes: loop, stop, reset, and loop with reset. Route builds the van and its points, applies
 * the options of the test and steps once so the driver has started. The tests then step until a
 * flag or position changes, with a time limit so that a stuck van fails instead of hanging.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

public class WaypointDriverTests : GameFixture
{
    MySimpleWpSystem driver = null!;
    GameObject van = null!;

    /// <summary>A van at the origin facing +Z and a route of points along +Z.</summary>
    MySimpleWpSystem Route(Action<MySimpleWpSystem> set, params float[] zs)
    {
        // The options are applied while the scene is being built, after the defaults and before
        // the first step, so they override speed and turnSpeed and are in place when the driver
        // starts.
        Game.Build(() =>
        {
            var route = new GameObject("Route");
            foreach (var z in zs) new GameObject("Wp", route.Transform).Transform.Position = new Vector3(0, 0, z);
            van = new GameObject("Van");
            driver = van.AddComponent<MySimpleWpSystem>();
            driver.waypointsParentObj = route;
            driver.speed = 10f;
            driver.turnSpeed = 5f;
            set(driver);
        });
        Game.Step();
        return driver;
    }

    [Fact]
    public void WithNoEndModeTheRouteLoopsBackToTheFirstPoint()
    {
        Route(_ => { }, 10f, 20f);
        Assert.True(driver.loopedWaypoints);
        // Waiting for index 1 first matters: index 0 may also be the starting value, so without
        // this the next check could pass before the van has gone round.
        Game.StepUntil(() => driver.currentWayPoint == 1, 5f);
        Assert.True(Game.StepUntil(() => driver.currentWayPoint == 0, 5f));
        Assert.True(driver.isMoving);
        // it turns round and heads back for the first point
        Assert.True(Game.StepUntil(() => driver.Transform.Forward.Z < 0f, 10f));
    }

    [Fact]
    public void AStoppingRouteEndsAtItsLastPointWithTheWheelsStill()
    {
        // hasTires is switched on so that finding it false at the end shows the stop has cleared
        // it.
        Route(d => { d.stopAtDestinPoint = true; d.hasTires = true; }, 10f);
        Assert.True(Game.StepUntil(() => !driver.isMoving, 5f));
        var at = van.Transform.Position;
        Game.Advance(1f);
        Assert.Equal(at, van.Transform.Position);
        Assert.False(driver.hasTires);
        // The van may halt up to 2 units short of its point at 10, but must not run past it.
        Assert.InRange(at.Z, 8f, 10f);
    }

    [Fact]
    public void AResettingRouteHidesForASecondAndStartsAgainAtTheFirstPoint()
    {
        Route(d => d.resetToInitialPosition = true, 5f, 15f);
        Assert.True(Game.StepUntil(() => !van.ActiveSelf, 5f));
        // Hidden after 0.9 s and back within the next 0.2 s puts the pause at about one second.
        Game.Advance(0.9f);
        Assert.False(van.ActiveSelf);
        Assert.True(Game.StepUntil(() => van.ActiveSelf, 0.2f));
        Assert.True(driver.resetToInitialPosition);
        Assert.Equal(5f, van.Transform.Position.Z, 0.6f);
    }

    [Fact]
    public void LoopAndResetTogetherLoopAfterTheFirstEnd()
    {
        // With both modes set, reaching the end clears the reset flag and the van stays visible,
        // so looping takes over.
        Route(d => { d.loopedWaypoints = true; d.resetToInitialPosition = true; }, 10f);
        Assert.True(Game.StepUntil(() => !driver.resetToInitialPosition, 5f));
        Assert.True(van.ActiveSelf);
    }

    [Fact]
    public void ADriverWithoutWaypointsStandsStill()
    {
        Route(d => d.autoSetTurnSpeed = true);
        Game.Advance(1f);
        Assert.Equal(Vector3.Zero, van.Transform.Position);
        // Route set 5, so the value 2 comes from autoSetTurnSpeed, which works even with no points
        // to follow.
        Assert.Equal(2f, driver.turnSpeed);
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);
    }
}

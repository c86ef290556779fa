/*
 * Checks how a `PathFollower` travels along waypoints, using a `HeadlessGame` that moves time
 * forward on demand. `Car` builds the path and the follower, then each test advances the clock and
 * compares the position with speed times time. The cases cover pausing, being hidden, looping and
 * arriving at an open end.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Kits;

public class PathFollowerTests
{
    /// <summary>
    /// The points become child objects of the path in the order given. `Smooth` is off, so the
    /// expected distances are those of straight segments at 10 units a second. One frame runs
    /// before the follower is returned.
    /// </summary>
    static PathFollower Car(HeadlessGame game, bool loop, params Vector3[] points)
    {
        var path = new GameObject("path");
        foreach (var p in points) new GameObject("wp", path.Transform).Transform.Position = p;
        var car = new GameObject("car");
        var f = car.AddComponent<PathFollower>();
        f.Path = path.Transform;
        f.Speed = 10f;
        f.Loop = loop;
        f.Smooth = false;
        game.Step();
        return f;
    }

    [Fact]
    public void PausesAndResumesAtTheSamePoint()
    {
        using var game = new HeadlessGame();
        var f = Car(game, false, Vector3.Zero, new Vector3(100, 0, 0));
        var t = f.Transform;
        game.Advance(1f);
        float x = t.Position.X;
        Assert.InRange(x, 9f, 11f);
        Assert.Equal(Vector3.UnitX, Vector3.Normalize(t.Forward), new Vec3Near());

        // Pausing twice and resuming twice shows that repeated calls do not stack: one resume
        // would not be enough if they did.
        f.Pause();
        f.Pause();
        game.Advance(1f);
        Assert.Equal(x, t.Position.X);
        f.Resume();
        f.Resume();
        game.Advance(1f);
        Assert.InRange(t.Position.X, x + 9f, x + 11f);

        // a pause after a delay lets it go on for the delay first
        x = t.Position.X;
        f.Pause(0.5f);
        Assert.True(f.IsPausePending);
        game.Advance(1f);
        // The half second of delay at 10 units a second gives about 5 units; the other half adds
        // none.
        Assert.InRange(t.Position.X, x + 4.5f, x + 5.5f);
        Assert.True(f.IsPaused);
    }

    [Fact]
    public void AHiddenFollowerKeepsItsPlaceThroughPausesAndResumes()
    {
        using var game = new HeadlessGame();
        var f = Car(game, true, Vector3.Zero, new Vector3(40, 0, 0), new Vector3(40, 0, 40));
        game.Advance(1f);
        var at = f.Transform.Position;
        f.GameObject.SetActive(false);
        f.Pause(0f);
        f.Resume();
        f.Pause(0f);
        game.Advance(2f);
        f.Resume();
        f.Resume();
        Assert.Equal(at, f.Transform.Position);
        f.GameObject.SetActive(true);
        game.Advance(0.5f);
        Assert.InRange(Vector3.Distance(at, f.Transform.Position), 4f, 6f);
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ALoopGoesRoundAndAnOpenPathStopsAtItsEnd()
    {
        using var game = new HeadlessGame();
        var loop = Car(game, true, Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10));
        Assert.Equal(40f, loop.Length, 3);
        // 4.5 seconds cover 45 units, one lap of 40 plus 5 along the first side, hence X near 5
        // and Z near 0.
        game.Advance(4.5f);
        Assert.InRange(loop.Transform.Position.X, 4f, 6f);
        Assert.InRange(loop.Transform.Position.Z, -0.01f, 0.01f);

        var open = Car(game, false, Vector3.Zero, new Vector3(0, 0, 5));
        int arrived = 0;
        open.Arrived = () => arrived++;
        // Five units take half a second, so the remaining time would expose a second `Arrived`
        // call.
        game.Advance(2f);
        Assert.True(open.IsFinished);
        Assert.Equal(new Vector3(0, 0, 5), open.Transform.Position);
        Assert.Equal(1, arrived);
    }

    sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

/*
 * Checks the line, trail, particle burst and corner map components by running them in a
 * HeadlessGame and reading their state back, with no drawing involved. A test creates the game
 * first, then builds its objects, moves or toggles them, and steps frames before it asserts. The
 * expected numbers rest on 60 frames a second, so 15 steps are a quarter of a second. Trail and
 * Burst build the common set-ups. Several tests also read the runtime's Render registry, whose
 * lists have to follow enabling and hiding.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.Rendering;

public class EffectsTests
{
    [Fact]
    public void LinePointsInLocalSpaceFollowTheObjectAndTheRegistryListsEnabledLines()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("ray");
        var line = go.AddComponent<LineRenderer>();
        var registry = game.Runtime.Render;
        Assert.Equal(2, line.PositionCount);
        Assert.Contains(line, registry.LineRenderers);

        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(0, 0, 5));
        go.Transform.Position = new Vector3(10, 0, 0);
        // The object has moved to x = 10 but the point has not, so a new line starts out in world
        // space. After the switch below, the same stored point is read as local and gains the
        // object's offset.
        Assert.Equal(new Vector3(0, 0, 5), line.WorldPosition(1));
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(10, 0, 5), line.WorldPosition(1));

        // Growing from 2 to 4 keeps the points already set and fills the new slots with zero.
        line.PositionCount = 4;
        Assert.Equal(new Vector3(0, 0, 5), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(3));
        // SetPositions takes the count from what it is given, so index 1, valid until now, has to
        // throw.
        line.SetPositions([Vector3.One]);
        Assert.Equal(1, line.PositionCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.Zero));

        go.SetActive(false);
        Assert.DoesNotContain(line, registry.LineRenderers);
        go.SetActive(true);
        Assert.Contains(line, registry.LineRenderers);
    }

    /// <summary>
    /// The vertex distance of 0.5 decides how many points the trail tests expect: a fixed point is
    /// laid down once the object is at least that far from the previous one.
    /// </summary>
    static (GameObject Go, TrailRenderer Trail) Trail(float time = 0.5f)
    {
        var go = new GameObject("hammer");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = time;
        trail.MinVertexDistance = 0.5f;
        return (go, trail);
    }

    [Fact]
    public void TrailRecordsPointsAsTheObjectMovesAndDropsThemAfterItsTime()
    {
        using var game = new HeadlessGame();
        var (go, trail) = Trail(0.5f);
        // This frame records the starting point at the origin, which becomes point 0 below.
        game.Step();
        // 0.12 m a frame: a fixed point every 5 frames, the live tip in between
        for (int i = 1; i <= 20; i++)
        {
            go.Transform.Position = new Vector3(0, 0, i * 0.12f);
            game.Step();
        }
        // The last index is the live tip, which must sit exactly on the object even between two
        // fixed points.
        Assert.Equal(new Vector3(0, 0, 20 * 0.12f), trail.GetPoint(trail.PointCount - 1));
        Assert.Equal(5, trail.PointCount); // 0, 0.6, 1.2, 1.8, 2.4
        // The final point is left out because the live tip may be closer than 0.5 to its
        // neighbour. The small tolerance absorbs float rounding.
        for (int i = 1; i < trail.PointCount - 1; i++)
            Assert.True(Vector3.Distance(trail.GetPoint(i), trail.GetPoint(i - 1)) >= 0.5f - 1e-4f);
        // Index 0 is the oldest point, so ages must not grow towards the tip.
        Assert.True(trail.GetPointAge(0) >= trail.GetPointAge(trail.PointCount - 1));
        // 20 frames is a third of a second: nothing has expired yet
        Assert.Equal(Vector3.Zero, trail.GetPoint(0));

        // standing still, the tail catches up with the object
        game.Step(40);
        // 40 frames are about 0.67 s, longer than the trail's 0.5 s, so the fixed points have
        // expired and the tip remains.
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(0, 0, 20 * 0.12f), trail.GetPoint(0));
    }

    [Fact]
    public void TrailTimeZeroClearsAndShowingTheObjectAgainStartsAFreshTrail()
    {
        using var game = new HeadlessGame();
        var (go, trail) = Trail(1f);
        for (int i = 0; i < 10; i++) { go.Transform.Position = new Vector3(i, 0, 0); game.Step(); }
        // One metre a frame exceeds the vertex distance, and ten frames are far shorter than the 1
        // s trail time, so points pile up without expiring.
        Assert.True(trail.PointCount > 5);

        // the pool: time 0 and cleared on the way back, teleported while hidden, time given back
        float saved = trail.Time;
        trail.Time = 0;
        trail.Clear();
        go.SetActive(false);
        go.Transform.Position = new Vector3(100, 0, 0);
        trail.Time = saved;
        go.SetActive(true);
        game.Step();
        // A single point at the new place proves that nothing links x = 9 to x = 100. A second
        // point here would show up as a streak across the teleport.
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(100, 0, 0), trail.GetPoint(0));

        // With a time of zero, even the live tip is dropped on the next frame although the object
        // moved.
        trail.Time = 0;
        go.Transform.Position = new Vector3(105, 0, 0);
        game.Step();
        Assert.Equal(0, trail.PointCount);

        // not emitting: no new points, the old ones still expire
        trail.Time = 1f;
        trail.Emitting = false;
        go.Transform.Position = new Vector3(110, 0, 0);
        game.Step();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void TrailRingKeepsTheNewestPointsWhenFull()
    {
        using var game = new HeadlessGame();
        var (_, trail) = Trail(100f);
        // Points are 1 m apart so that none is merged, and the trail time of 100 keeps them from
        // expiring, which leaves capacity as the one limit. The 40 extra records push out x = 0 to
        // 39, so index 0 holds x = 40 and the last index holds Capacity + 39.
        for (int i = 0; i < TrailRenderer.Capacity + 40; i++) trail.Record(new Vector3(i, 0, 0), i * 0.01);
        Assert.Equal(TrailRenderer.Capacity, trail.PointCount);
        Assert.Equal(new Vector3(TrailRenderer.Capacity + 39, 0, 0), trail.GetPoint(TrailRenderer.Capacity - 1));
        Assert.Equal(new Vector3(40, 0, 0), trail.GetPoint(0));
    }

    /// <summary>
    /// The object is hidden before the component is added because adding to an active object
    /// enables it at once. PlayOnEnable and Count would then be set too late for the first enable.
    /// Showing the object last lets it start with the finished settings.
    /// </summary>
    static ParticleBurst Burst(bool looping = false, bool playOnEnable = false)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var p = go.AddComponent<ParticleBurst>();
        p.Count = 12;
        p.Lifetime = 1f;
        p.Speed = 4f;
        p.Looping = looping;
        p.PlayOnEnable = playOnEnable;
        go.SetActive(true);
        return p;
    }

    [Fact]
    public void OneShotReleasesItsBurstFliesOutAndEndsWhenTheLastParticleDies()
    {
        using var game = new HeadlessGame();
        var fx = Burst();
        fx.Transform.Position = new Vector3(5, 1, 0);
        fx.Gravity = 9.81f;
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.AliveCount);

        fx.Play();
        Assert.True(fx.IsPlaying);
        Assert.Equal(12, fx.AliveCount);
        foreach (var p in fx.Particles) Assert.Equal(new Vector3(5, 1, 0), p.Position);
        // A second Play must neither restart the burst nor add another 12 particles.
        fx.Play(); // harmless while it plays
        Assert.Equal(12, fx.AliveCount);

        game.Step(15);
        foreach (var p in fx.Particles)
        {
            float d = Vector3.Distance(p.Position, new Vector3(5, 1, 0));
            // Speeds run from 2.8 to 4, so 0.25 s covers 0.7 to 1 m. Gravity adds a fall of about
            // 0.31 m, which can shorten or lengthen the distance, hence 0.3 to 1.4.
            Assert.InRange(d, 0.3f, 1.4f);
            Assert.InRange(p.Life01, 0.2f, 0.35f);
        }
        var first = fx.Particles[0];
        // The size is blended by the particle's life fraction, then multiplied by its own scale.
        Assert.Equal(Mathx.Lerp(fx.StartSize, fx.EndSize, first.Life01) * first.SizeScale, fx.SizeAt(first), 4);
        Assert.True(fx.ColorAt(first).A < 1f);

        // Together with the 15 frames this makes about 1.45 s, past the 1 s lifetime. The effect
        // ends by itself and can then be played again.
        game.Advance(1.2f);
        Assert.Equal(0, fx.AliveCount);
        Assert.False(fx.IsPlaying);
        fx.Play();
        Assert.Equal(12, fx.AliveCount);
    }

    [Fact]
    public void SpreadZeroSendsEveryParticleAlongTheForwardAxisAndGravityBendsThem()
    {
        using var game = new HeadlessGame();
        var fx = Burst();
        fx.Spread = 0;
        fx.Transform.Rotation = Mathx.LookRotation(Vector3.UnitX);
        fx.Play();
        foreach (var p in fx.Particles)
        {
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX), 3);
            // Even without spread the speed varies, from 70 to 100 percent of the set 4.
            Assert.InRange(p.Velocity.Length(), 4f * 0.7f - 1e-3f, 4f + 1e-3f);
        }
        fx.Gravity = -2f; // smoke rises
        game.Step(30);
        // An upward pull of 2 over 0.5 s lifts a particle by 0.5 * 2 * 0.25 = 0.25 m, just above
        // the limit.
        foreach (var p in fx.Particles) Assert.True(p.Position.Y > 0.2f);
    }

    [Fact]
    public void LoopKeepsAboutItsCountAliveUntilStoppedThenTheRestFinish()
    {
        using var game = new HeadlessGame();
        var fx = Burst(looping: true);
        fx.Play();
        game.Advance(3f);
        Assert.True(fx.IsPlaying);
        // After three lifetimes the loop must have replaced its dead particles. The range leaves
        // room for some that have died and are not yet replaced.
        Assert.InRange(fx.AliveCount, 8, 12);

        fx.Stop();
        Assert.False(fx.IsPlaying);
        int left = fx.AliveCount;
        game.Step();
        // Stop ends the supply but leaves living particles to run out, so the count may fall and
        // must not rise or drop to zero at once.
        Assert.True(fx.AliveCount > 0 && fx.AliveCount <= left);
        game.Advance(1.1f);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void PlayOnEnableAndHidingClearsAndAPauseHoldsTheParticles()
    {
        using var game = new HeadlessGame();
        var fx = Burst(playOnEnable: true);
        Assert.True(fx.IsPlaying);
        Assert.Contains(fx, game.Runtime.Render.ParticleBursts);
        game.Step(5);
        var before = fx.Particles[0];

        // Age and position must both stand still at scale 0, so particles follow scaled time
        // rather than the frame count.
        Time.Scale = 0;
        game.Step(30);
        Assert.Equal(before.Position, fx.Particles[0].Position);
        Assert.Equal(before.Age, fx.Particles[0].Age);
        Time.Scale = 1;

        fx.GameObject.SetActive(false);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.AliveCount);
        Assert.DoesNotContain(fx, game.Runtime.Render.ParticleBursts);
        fx.GameObject.SetActive(true);
        // Showing the object again replays the burst through PlayOnEnable, before any frame runs.
        Assert.Equal(12, fx.AliveCount);
    }

    [Fact]
    public void CopiesPlayTheirOwnParticles()
    {
        using var game = new HeadlessGame();
        var fx = Burst(playOnEnable: true);
        game.Step();
        var copy = Obj.Instantiate(fx.GameObject, new Vector3(0, 10, 0), Quaternion.Identity).GetComponent<ParticleBurst>()!;
        Assert.Equal(12, copy.AliveCount);
        Assert.Equal(new Vector3(0, 10, 0), copy.Particles[0].Position);
        // Clearing the copy must leave the source's 12 alone, which would fail if the clone shared
        // its particle storage.
        copy.Clear();
        Assert.Equal(12, fx.AliveCount);
    }

    [Fact]
    public void EffectsAllocateNothingPerFrame()
    {
        using var game = new HeadlessGame();
        var loop = Burst(looping: true);
        loop.Count = 200;
        loop.Play();
        var (go, trail) = Trail(2f);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // Warm-up frames come first so that one-time allocations do not count against the loop
        // measured next.
        game.Step(30);
        long used = Allocations.Least(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                go.Transform.Position = new Vector3(i * 0.3f, 0, 0);
                line.SetPosition(1, new Vector3(0, 0, i));
                game.Step();
            }
        });
        Assert.True(used < 512, $"{used} bytes allocated");
        // At 0.3 m a frame the 0.5 m distance is passed every second frame, and 2 s are 120
        // frames, so about 60 points remain.
        Assert.InRange(trail.PointCount, 50, 70); // a fixed point every other frame for 2 s
        Assert.True(loop.AliveCount > 100);
    }

    [Fact]
    public void CornerMapsAreListedForTheHostWhileEnabled()
    {
        using var game = new HeadlessGame();
        var map = new GameObject("map").AddComponent<MiniMap>();
        var radar = new GameObject("radar").AddComponent<RadarMap>();
        // The list is fetched once and read again after the changes, so the registry has to update
        // this same view in place.
        var views = game.Runtime.Render.MapViews;
        Assert.Equal(new MapView[] { map, radar }, views);
        // The two maps leave by different routes, one through its own flag and one through its
        // object, and both must take them off the list.
        radar.Enabled = false;
        map.GameObject.SetActive(false);
        Assert.Empty(views);
        Obj.Destroy(radar.GameObject);
        map.GameObject.SetActive(true);
        game.Step();
        Assert.Equal(new MapView[] { map }, views);
    }
}

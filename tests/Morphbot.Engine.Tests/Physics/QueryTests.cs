/*
 * Checks what rays, sphere casts and overlaps report: which colliders count, in what order, at
 * what distance and under which layer mask. Other tests cover when queries see a moved transform:
 * poses set from code reach the physics world at a sync, which a frame performs and SyncTransforms
 * forces. Most expected distances are the gap from the ray's origin to the near face of a box,
 * that is its centre less half its size.
 */
using System.Numerics;
using Morphbot.Engine;
using P = Morphbot.Engine.Physics;

namespace Morphbot.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void RayFromInsideAColliderSkipsItAndHitsTheNext()
    {
        // The ray starts inside the car, which spans z -2 to 2. The wall is 1 thick at z = 10, so
        // its near face is at 9.5.
        using var game = new HeadlessGame();
        var car = World.Box("car", Vector3.Zero, new Vector3(2, 1, 4));
        World.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("wall", hit.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point, new Vec3Tolerance(1e-3f));
        // The normal points out of the face that was hit, back towards the ray's origin.
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9f), "the wall is beyond the ray's length");
        // Behind the origin there is just the car's own far side, and leaving a collider from
        // inside is no hit.
        Assert.False(P.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.NotNull(car);
    }

    [Fact]
    public void RaysHitTriggersSkipIgnoreRaycastAndFollowTheMask()
    {
        using var game = new HeadlessGame();
        World.Box("sensor", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        var hidden = World.Box("hidden", new Vector3(0, 0, 6), Vector3.One);
        hidden.Layer = P.IgnoreRaycastLayer;
        var back = World.Box("back", new Vector3(0, 0, 9), Vector3.One);
        back.Layer = 5;

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("sensor", hit.GameObject.Name);

        var names = P.RaycastAll(Vector3.Zero, Vector3.UnitZ).Select(h => h.GameObject.Name);
        // Without a mask the trigger counts as a hit, while the box on the ignore layer is left
        // out.
        Assert.Equal(["sensor", "back"], names);

        // The mask is a set of layer bits: 1 << 5 selects layer 5, so the ray passes the sensor
        // and the hidden box, though both are nearer.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 5));
        Assert.Equal("back", hit.GameObject.Name);
        // a mask that names the layer includes it
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << P.IgnoreRaycastLayer));
        Assert.Equal("hidden", hit.GameObject.Name);
    }

    [Fact]
    public void RaysFindAKinematicBodyWhereItWasLastPlacedFromCode()
    {
        // steps of 2 cm keep it inside the tree's box round it; the turn and the jump take it out
        using var game = new HeadlessGame();
        var mover = World.Box("mover", Vector3.Zero, new Vector3(1, 1, 3));
        World.Body(mover, kinematic: true);
        game.Step();
        for (int i = 1; i <= 10; i++)
        {
            mover.Transform.Position = new Vector3(0.02f * i, 0, 0);
            game.Step();
            Assert.True(P.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, out var hit));
            // The ray comes from x = 10 and the half width is 0.5; at i = 10 the box stands at 0.2
            // and the distance is 9.3.
            Assert.Equal(10f - 0.5f - 0.02f * i, hit.Distance, 3);
        }
        mover.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        game.Step();
        Assert.True(P.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, out var turned));
        // The quarter turn lays the 3-long side along x, so the half extent is 1.5 and the
        // distance 10 - 1.5 - 0.2 = 8.3.
        Assert.Equal(10f - 1.5f - 0.2f, turned.Distance, 3);
        mover.Transform.Position = new Vector3(0, 0, 20);
        game.Step();
        // The old place must be empty as well as the new one filled; a stale entry in the tree
        // would still be hit here.
        Assert.False(P.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, out _));
        Assert.True(P.Raycast(new Vector3(10, 0, 20), -Vector3.UnitX, out var moved));
        Assert.Equal("mover", moved.GameObject.Name);
    }

    [Fact]
    public void AColliderDeepInAHierarchyFollowsTheRootItWasMovedUnder()
    {
        // the pose of a moved root reaches only the branches that hold a collider or a body
        using var game = new HeadlessGame();
        var oldRoot = new GameObject("old");
        var branch = new GameObject("branch", oldRoot.Transform);
        // A branch without a collider, beside the one that holds the box.
        new GameObject("plain", oldRoot.Transform);
        var box = World.Box("box", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(branch.Transform, false);
        var newRoot = new GameObject("new");
        // The box changes root through its parent, not by a call on itself, so the link from root
        // to collider has to be renewed for the whole branch.
        branch.Transform.SetParent(newRoot.Transform, false);
        game.Step();

        newRoot.Transform.Position = new Vector3(0, 0, 20);
        game.Step();
        Assert.True(P.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out var hit));
        Assert.Equal("box", hit.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
        // The former root must no longer carry the box: it moves to 40 and the distance stays 20 -
        // 0.5 - 10 = 9.5.
        oldRoot.Transform.Position = new Vector3(0, 0, 40);
        game.Step();
        Assert.True(P.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAllReturnsNearestFirst()
    {
        using var game = new HeadlessGame();
        // created far to near, so that creation order is not the answer
        for (int i = 5; i >= 1; i--) World.Box("b" + i, new Vector3(0, 0, i * 3), Vector3.One);

        // The ray ends at z = 12. The near face of b4 is at 11.5 and that of b5 at 14.5, so b5 is
        // out of reach.
        var hits = P.RaycastAll(new Vector3(0, 0, -1), Vector3.UnitZ, 13f);

        Assert.Equal(["b1", "b2", "b3", "b4"], hits.Select(h => h.GameObject.Name));
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance < p.Second.Distance));
    }

    [Fact]
    public void SphereCastAndOverlapSphereSeeEveryCollider()
    {
        using var game = new HeadlessGame();
        var enemy = new GameObject("enemy");
        // The body sits on the parent and the colliders on its children, so each collider must
        // find its body up the hierarchy.
        World.Body(enemy, kinematic: true);
        var body = new GameObject("torso", enemy.Transform);
        body.AddComponent<BoxCollider>();
        var head = new GameObject("head", enemy.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1, 0);
        head.AddComponent<SphereCollider>().Radius = 0.3f;
        World.Box("far", new Vector3(20, 0, 0), Vector3.One);

        // The torso's nearest point is 1.0 away. The head's centre is about 1.58 away, less its
        // radius 0.3 gives 1.28, so both lie within 1.5.
        var near = P.OverlapSphere(new Vector3(1.5f, 0.5f, 0), 1.5f);
        // Sorted by name, so the test does not depend on the order an overlap returns.
        Assert.Equal(["head", "torso"], near.Select(c => c.Name).OrderBy(n => n));
        Assert.All(near, c => Assert.Equal(enemy.GetComponent<Rigidbody>(), c.AttachedRigidbody));

        Assert.True(P.SphereCast(new Vector3(-5, 0, 0), 0.5f, Vector3.UnitX, out var hit, 10f));
        Assert.Equal("torso", hit.GameObject.Name);
        // The distance is how far the sphere's centre travels: it touches the face at x = -0.5
        // when the centre is at -1, which is 4 from the start.
        Assert.Equal(4f, hit.Distance, 2);
        Assert.False(P.SphereCast(new Vector3(-5, 0, 0), 0.5f, Vector3.UnitX, out _, 3f));
    }

    [Fact]
    public void QueriesIntoAListFindWhatTheArraysFindAndAllocateNothing()
    {
        using var game = new HeadlessGame();
        for (int i = 1; i <= 4; i++) World.Box("b" + i, new Vector3(0, 0, i * 3), Vector3.One);
        var hits = new List<RaycastHit>();
        var colliders = new List<Collider>();
        Assert.Equal(4, P.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f));
        Assert.Equal(P.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f).Select(h => h.Collider), hits.Select(h => h.Collider));
        // The sphere's centre is 1.0 from the faces of b2's neighbour b1 at 3.5 and of b2 at 5.5,
        // so a radius of 1.2 reaches both and no other box.
        Assert.Equal(2, P.OverlapSphere(new Vector3(0, 0, 4.5f), 1.2f, colliders));
        Assert.Equal(P.OverlapSphere(new Vector3(0, 0, 4.5f), 1.2f), colliders);
        // Both lists have held these results once already, so they have the capacity they need
        // before measuring starts.
        long bytes = Allocations.Least(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                P.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f);
                P.OverlapSphere(new Vector3(0, 0, 4.5f), 1.2f, colliders);
            }
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void SettingATransformMovesItsBody()
    {
        using var game = new HeadlessGame();
        var crate = World.Box("crate", new Vector3(0, 0, 5), Vector3.One);
        var rb = World.Body(crate);
        rb.UseGravity = false;
        var wall = World.Box("wall", new Vector3(0, 0, 8), Vector3.One);
        game.Step(3);

        crate.Transform.Position = new Vector3(30, 0, 5);
        wall.Transform.Position = new Vector3(0, 0, 12);
        // a query does not push moved bodies into the world itself: it sees the poses of the last sync
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("crate", hit.GameObject.Name);
        P.SyncTransforms();
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("wall", hit.GameObject.Name);
        Assert.Equal(11.5f, hit.Distance, 3);

        // the frame syncs once before Update, whether or not a fixed step ran
        wall.Transform.Position = new Vector3(0, 0, 20);
        // One millisecond is far less than a fixed step of 20, so the new pose has to arrive by
        // the frame's own sync.
        game.Runtime.Frame(0.001f);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(19.5f, hit.Distance, 3);

        rb.Velocity = new Vector3(0, 0, 1);
        World.FixedSteps(game, 10);
        Assert.Equal(30f, crate.Transform.Position.X, 3);
        // Ten steps at 1 unit/s add 0.2 to z = 5. With x still at 30, the body went on from where
        // the transform was set, not from its old pose.
        Assert.Equal(5.2f, crate.Transform.Position.Z, 2);
        Assert.Equal(new Vector3(30, 0, 5.2f), rb.WorldCenterOfMass, new Vec3Tolerance(0.02f));
    }
}

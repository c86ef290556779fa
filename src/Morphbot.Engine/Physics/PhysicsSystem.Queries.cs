/*
 * Answers ray, sphere-sweep and sphere-overlap questions against the world's dynamic tree and
 * turns library results into hits and colliders. Each query first writes its mask, trigger rule
 * and excluded body into shared fields, which Accept then reads for every shape the tree offers.
 * The single-hit casts leave the search to the library and filter through cached delegates, while
 * the list queries gather candidates from the tree and test each shape themselves. The array forms
 * fill a shared buffer and return a copy.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>
    /// Bound once in the constructor, so a cast passes a ready delegate instead of allocating one.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    /// <summary>
    /// Overwritten by the next array query, so callers get a copy and never the list itself.
    /// </summary>
    readonly List<RaycastHit> hitBuffer = new(32);
    readonly List<Collider> overlapBuffer = new(32);

    // what the cached filters test (queries run on the main thread, one at a time)
    int queryMask;
    bool querySkipTriggers;
    Jitter2.Dynamics.RigidBody? queryExcludeBody;

    bool Accept(IDynamicTreeProxy proxy)
    {
        // The list queries cast to ColliderShape without a check after this test passes.
        if (proxy is not ColliderShape s) return false;
        var c = s.Owner;
        // Layer 2 tests bit value 4, so a mask of 5 (layers 0 and 2) lets it through. The & 31
        // wraps layer 33 to bit 1.
        if ((queryMask & (1 << (c.GameObject.Layer & 31))) == 0) return false;
        if (querySkipTriggers && c.IsTrigger) return false;
        return queryExcludeBody == null || !ReferenceEquals(s.RigidBody, queryExcludeBody);
    }

    bool RayPre(IDynamicTreeProxy proxy) => Accept(proxy);
    // a ray that starts inside a shape reports it at distance 0 with no normal: such a shape is not hit
    static bool RayPost(DynamicTree.RayCastResult r) => !(r.Lambda <= 0f && r.Normal.LengthSquared() == 0f);
    bool SweepPre(IDynamicTreeProxy proxy) => Accept(proxy);
    static bool SweepPost(DynamicTree.SweepCastResult r) => r.Lambda > 0f;

    /// <summary>
    /// Infinity becomes 1e9, a finite bound for the library, and -3 becomes 0.
    /// </summary>
    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : 1e9f;

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        bool skipTriggers = false, Jitter2.Dynamics.RigidBody? exclude = null)
    {
        hit = default;
        float len = direction.Length();
        // Written as a negation so that a NaN distance is refused along with zero and negative
        // ones.
        if (len < 1e-9f || !(maxDistance > 0f)) return false;
        queryMask = layerMask; querySkipTriggers = skipTriggers; queryExcludeBody = exclude;
        // With a unit direction lambda is a world distance: direction (0,0,5) and lambda 3 give a
        // point 3 units along z.
        var d = direction / len;
        bool found = world.DynamicTree.RayCast(origin, d, Limit(maxDistance), rayPre, rayPost, out var proxy, out var normal, out var lambda);
        // Drops the reference, so the field does not keep the body alive after the query.
        queryExcludeBody = null;
        if (!found || proxy is not ColliderShape s) return false;
        hit = new RaycastHit { Collider = s.Owner, Point = origin + d * lambda, Normal = normal, Distance = lambda };
        return true;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        RaycastAll(origin, direction, maxDistance, layerMask, hitBuffer);
        return hitBuffer.Count == 0 ? [] : hitBuffer.ToArray();
    }

    /// <summary>Every hit along the ray into <paramref name="results"/> (cleared first), nearest first.</summary>
    internal void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        results.Clear();
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f)) return;
        queryMask = layerMask; querySkipTriggers = false; queryExcludeBody = null;
        JVector o = origin, d = direction / len;
        float limit = Limit(maxDistance);
        candidates.Clear();
        // This query takes no length, so shapes beyond the limit come back too and are dropped in
        // the loop.
        world.DynamicTree.Query(candidates, in o, in d);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!Accept(candidates[i])) continue;
            var s = (ColliderShape)candidates[i];
            if (!s.RayCast(in o, in d, out var normal, out var lambda)) continue;
            // RayPost is not called on this path, so its rule for rays starting inside a shape is
            // repeated here.
            if ((lambda <= 0f && normal.LengthSquared() == 0f) || lambda > limit) continue;
            var h = new RaycastHit { Collider = s.Owner, Point = origin + (Vector3)d * lambda, Normal = normal, Distance = lambda };
            // Insertion from the back keeps the list sorted: 3 goes between 2 and 5, and equal
            // distances stay in the order found.
            int at = results.Count;
            while (at > 0 && results[at - 1].Distance > lambda) at--;
            results.Insert(at, h);
        }
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        bool skipTriggers = false, Jitter2.Dynamics.RigidBody? exclude = null)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || radius <= 0f) return false;
        queryMask = layerMask; querySkipTriggers = skipTriggers; queryExcludeBody = exclude;
        JVector o = origin, d = direction / len;
        // Lambda is how far the sphere travels, not the distance to the point: radius 1 stopping
        // at a facing wall after 4 units touches it 5 from the origin.
        bool found = world.DynamicTree.SweepCastSphere(radius, in o, in d, Limit(maxDistance), sweepPre, sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        queryExcludeBody = null;
        if (!found || proxy is not ColliderShape s) return false;
        // the library's normal points from the sphere into what it met
        hit = new RaycastHit { Collider = s.Owner, Point = pointB, Normal = -(Vector3)normal, Distance = lambda };
        return true;
    }

    internal Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask)
    {
        OverlapSphere(centre, radius, layerMask, overlapBuffer);
        return overlapBuffer.Count == 0 ? [] : overlapBuffer.ToArray();
    }

    /// <summary>Every collider touching the sphere into <paramref name="results"/> (cleared first).</summary>
    internal void OverlapSphere(Vector3 centre, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        if (!(radius >= 0f)) return;
        queryMask = layerMask; querySkipTriggers = false; queryExcludeBody = null;
        var r = new JVector(radius);
        JVector c = centre;
        // The box only preselects: a shape near its corner can still miss the sphere, which the
        // narrow phase decides.
        var box = new JBoundingBox(c - r, c + r);
        candidates.Clear();
        world.DynamicTree.Query(candidates, in box);
        // A zero radius is allowed and tests a tiny sphere, in effect a point.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!Accept(candidates[i])) continue;
            var s = (ColliderShape)candidates[i];
            var body = s.RigidBody;
            JQuaternion q = body.Orientation;
            JVector p = body.Position;
            // The shape carries its own offset within the body, so the body's pose is enough.
            // Several colliders on one body each get an entry, in tree order rather than by
            // distance.
            if (NarrowPhase.Overlap(sphere, s, identity, q, c, p)) results.Add(s.Owner);
        }
    }
}

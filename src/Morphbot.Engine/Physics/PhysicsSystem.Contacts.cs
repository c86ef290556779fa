/*
 * Turns the stepped world's contacts and trigger overlaps into enter, stay and exit events, then
 * calls the hooks of the objects involved. FindContacts must run first: it fills the event and
 * point lists and compares what it sees with the pairs remembered from earlier steps.
 * DeliverContacts then walks those events and tells side A before side B. Hooks run only in that
 * second phase, so they cannot disturb the scan. Since a hook may take a collider out of the
 * world, events and pairs carry each collider's regVersion, and a mismatch means the record is out
 * of date.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

internal sealed partial class PhysicsSystem
{
    enum EventKind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit }

    /// <summary>
    /// What is remembered about a touching pair between steps; Stamp holds the step in which it was
    /// last seen.
    /// </summary>
    struct PairState
    {
        public Collider A, B; // A has the lower instance id
        public int VersionA, VersionB;
        public int Stamp;
        public bool Trigger;
    }

    struct ContactEvent
    {
        public EventKind Kind;
        public Collider A, B;
        public int VersionA, VersionB;
        public Vector3 RelativeVelocity; // of B relative to A
        public int FirstPoint, PointCount; // into eventPoints; normals point from A to B
    }

    struct EventPoint
    {
        public Vector3 Point, Normal;
        public float Separation;
    }

    /// <summary>
    /// Keyed by both instance ids, lower one first, so a pair has one entry whichever side is found
    /// first.
    /// </summary>
    readonly Dictionary<ulong, PairState> pairs = new(1024);
    readonly List<ContactEvent> events = new(256);
    readonly List<EventPoint> eventPoints = new(512);
    /// <summary>
    /// Scratch list for tree queries, cleared and refilled for each trigger.
    /// </summary>
    readonly List<IDynamicTreeProxy> candidates = new(64);
    readonly Collision collisionA = new(), collisionB = new();
    int stamp;

    /// <summary>Finds this step's touching and overlapping pairs and records enter, stay and exit events.</summary>
    void FindContacts()
    {
        // A new stamp makes every remembered pair count as unseen until Observe marks it again.
        stamp++;
        events.Clear();
        eventPoints.Clear();
        var raw = world.RawData;
        ScanContacts(raw.ActiveContacts, true);
        ScanContacts(raw.InactiveContacts, false);
        ScanTriggers();
        foreach (var kv in pairs)
        {
            var st = kv.Value;
            // With stamp 8, an entry still at 7 was not observed in this step, so the two have
            // parted.
            if (st.Stamp == stamp) continue;
            // Removing entries during enumeration is allowed for Dictionary in modern .NET; adding
            // one here would break the loop.
            pairs.Remove(kv.Key);
            // a collider that left the world drops its pairs without an exit
            if (st.A.regVersion != st.VersionA || st.B.regVersion != st.VersionB) continue;
            events.Add(new ContactEvent
            {
                Kind = st.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit,
                A = st.A,
                B = st.B,
                VersionA = st.VersionA,
                VersionB = st.VersionB,
            });
        }
    }

    void ScanContacts(Span<ContactData> contacts, bool awake)
    {
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // Folds the bits four places up onto the low ones, so a point marked in either group
            // counts: 0x20 also sets 0x02.
            uint mask = (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;
            if (mask == 0) continue;
            if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2)) continue;
            Collider c1 = s1.Owner, c2 = s2.Owner;
            // The library may list the two shapes in either order; sorting by id keeps A and B the
            // same from step to step.
            bool firstIsA = c1.InstanceId < c2.InstanceId;
            var a = firstIsA ? c1 : c2;
            var b = firstIsA ? c2 : c1;
            // Must run before the asleep check: it stamps the pair, and without that a body
            // falling asleep would look like an exit. A new pair still sends its enter even when
            // asleep.
            bool entered = Observe(a, b, false);
            // resting pairs stay known while asleep but send no stay
            if (!entered && !awake) continue;
            // The step has already altered the bodies' velocities, so the values saved before it
            // are used.
            Vector3 va = VelocityBefore(a), vb = VelocityBefore(b);
            int first = eventPoints.Count;
            ref var bd1 = ref cd.Body1.Data;
            // Contact offsets are relative to the library's body 1, which may belong to B, so this
            // position must not be swapped along with A and B.
            Vector3 p1 = bd1.Position;
            AddPoint(ref cd.Contact0, mask & ContactData.MaskContact0, p1, firstIsA);
            AddPoint(ref cd.Contact1, mask & ContactData.MaskContact1, p1, firstIsA);
            AddPoint(ref cd.Contact2, mask & ContactData.MaskContact2, p1, firstIsA);
            AddPoint(ref cd.Contact3, mask & ContactData.MaskContact3, p1, firstIsA);
            events.Add(new ContactEvent
            {
                Kind = entered ? EventKind.CollisionEnter : EventKind.CollisionStay,
                A = a,
                B = b,
                VersionA = a.regVersion,
                VersionB = b.regVersion,
                RelativeVelocity = vb - va,
                FirstPoint = first,
                PointCount = eventPoints.Count - first,
            });
        }
    }

    void AddPoint(ref ContactData.Contact c, uint bit, Vector3 body1Position, bool body1IsA)
    {
        // Unused points add nothing, so an event owns between zero and four consecutive entries,
        // starting at its FirstPoint.
        if (bit == 0) return;
        // the library's normal pushes body 2 along it, so it points from body 1 towards body 2
        Vector3 n = c.Normal;
        eventPoints.Add(new EventPoint
        {
            Point = body1Position + (Vector3)c.RelativePosition1,
            Normal = body1IsA ? n : -n,
            Separation = 0f,
        });
    }

    static Vector3 VelocityBefore(Collider c)
    {
        // A rigid body takes precedence; otherwise a character gives the velocity of its last
        // Move, and a static collider counts as still.
        if (c.attached != null) return c.attached.preStepVelocity;
        return c.ownBody != null && c.IsCharacter ? ((CharacterMover)c).velocity : Vector3.Zero;
    }

    /// <summary>Overlap tests of every trigger against what its box touches, for every kind of body (asleep too).</summary>
    void ScanTriggers()
    {
        var tree = world.DynamicTree;
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            // Relies on the triggers list holding only colliders that have a shape in the world.
            var ts = t.shape!;
            var tb = ts.RigidBody;
            bool tMoves = t.attached != null;
            var box = ts.WorldBoundingBox;
            candidates.Clear();
            // The box query is only a coarse filter; the exact overlap test comes last, after the
            // cheap rejections.
            tree.Query(candidates, in box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not ColliderShape os || ReferenceEquals(os, ts)) continue;
                var o = os.Owner;
                var ob = os.RigidBody;
                // Colliders that are parts of one body do not trigger each other.
                if (ReferenceEquals(ob, tb)) continue;
                // Two static colliders make no pair: a trigger without a rigid body needs the
                // other side to have one or to be a character.
                if (!tMoves && o.attached == null && !o.IsCharacter) continue;
                // two triggers find each other: the lower id takes the pair
                if (o.IsTrigger && o.InstanceId < t.InstanceId) continue;
                if (!MayTouch(t, o)) continue;
                JQuaternion qa = tb.Orientation, qb = ob.Orientation;
                JVector pa = tb.Position, pb = ob.Position;
                if (!NarrowPhase.Overlap(ts, os, qa, qb, pa, pb)) continue;
                bool lowFirst = t.InstanceId < o.InstanceId;
                var a = lowFirst ? t : o;
                var b = lowFirst ? o : t;
                bool entered = Observe(a, b, true);
                events.Add(new ContactEvent
                {
                    Kind = entered ? EventKind.TriggerEnter : EventKind.TriggerStay,
                    A = a,
                    B = b,
                    VersionA = a.regVersion,
                    VersionB = b.regVersion,
                });
            }
        }
    }

    /// <summary>Marks the pair as seen this step; true when it is new.</summary>
    bool Observe(Collider a, Collider b, bool trigger)
    {
        // Casting to uint before widening keeps a negative id from filling the upper half with
        // ones. Ids 3 and 7 give 0x0000000300000007.
        ulong key = ((ulong)(uint)a.InstanceId << 32) | (uint)b.InstanceId;
        // One lookup both finds and adds; the reference is valid only while nothing else is added
        // to or removed from the dictionary.
        ref var st = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool exists);
        if (exists && st.VersionA == a.regVersion && st.VersionB == b.regVersion && st.Trigger == trigger)
        {
            st.Stamp = stamp;
            return false;
        }
        // Also reached when a collider re-entered the world or the pair changed between solid and
        // trigger. The old entry is overwritten with the current stamp, so an enter follows with
        // no exit before it.
        st = new PairState { A = a, B = b, VersionA = a.regVersion, VersionB = b.regVersion, Stamp = stamp, Trigger = trigger };
        return true;
    }

    /// <summary>Calls the hooks for this step's events; a collider that left the world meanwhile gets nothing.</summary>
    void DeliverContacts()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // An earlier event's hook may have removed or re-added a collider since this event was
            // recorded.
            if (e.A.regVersion != e.VersionA || e.B.regVersion != e.VersionB) continue;
            bool exit = e.Kind is EventKind.TriggerExit or EventKind.CollisionExit;
            if (!exit && (e.A.shape == null || e.B.shape == null)) continue;
            switch (e.Kind)
            {
                case EventKind.TriggerEnter:
                case EventKind.TriggerStay:
                case EventKind.TriggerExit:
                    DeliverTrigger(e.A, e.B, e.Kind);
                    // Side A's hooks may have removed either collider, so the versions are checked
                    // again before side B is told.
                    if (e.A.regVersion != e.VersionA || e.B.regVersion != e.VersionB) continue;
                    DeliverTrigger(e.B, e.A, e.Kind);
                    break;
                default:
                    Fill(collisionA, e, true);
                    DeliverCollision(e.A, collisionA, e.Kind);
                    if (e.A.regVersion != e.VersionA || e.B.regVersion != e.VersionB) continue;
                    Fill(collisionB, e, false);
                    DeliverCollision(e.B, collisionB, e.Kind);
                    break;
            }
        }
        // The points stay until the next FindContacts, but with no events left a repeated call
        // delivers nothing.
        events.Clear();
    }

    void Fill(Collision c, in ContactEvent e, bool forA)
    {
        var self = forA ? e.A : e.B;
        var other = forA ? e.B : e.A;
        c.Collider = other;
        // Each side sees the other's velocity relative to itself: if B moves at -3 along X towards
        // a still A, A reads -3 and B reads 3.
        c.RelativeVelocity = forA ? e.RelativeVelocity : -e.RelativeVelocity;
        // Exit events carry no points, so this gives 0; entries left from an earlier fill lie
        // beyond ContactCount and stay hidden.
        int n = Math.Min(e.PointCount, c.points.Length);
        for (int i = 0; i < n; i++)
        {
            var p = eventPoints[e.FirstPoint + i];
            // seen from A the normal must point from B towards A
            c.points[i] = new ContactPoint(p.Point, forA ? -p.Normal : p.Normal, p.Separation, self, other);
        }
        c.ContactCount = n;
    }

    static void DeliverTrigger(Collider self, Collider other, EventKind kind)
    {
        var go = self.GameObject;
        DeliverTriggerOn(go, other, kind);
        var rb = self.attached;
        // The rigid body's object is told as well, unless it is the collider's own object, which
        // would then get the call twice.
        if (rb != null && !ReferenceEquals(rb.GameObject, go)) DeliverTriggerOn(rb.GameObject, other, kind);
    }

    static void DeliverTriggerOn(GameObject go, Collider other, EventKind kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked for each component in turn, because an earlier hook may have disabled or
            // destroyed a later one.
            if (comps[i] is not Behaviour b || !b.live || b.destroyed || !b.WantsContacts) continue;
            if (kind == EventKind.TriggerEnter) b.CallTriggerEnter(other);
            else if (kind == EventKind.TriggerStay) b.CallTriggerStay(other);
            else b.CallTriggerExit(other);
        }
    }

    static void DeliverCollision(Collider self, Collision c, EventKind kind)
    {
        var go = self.GameObject;
        DeliverCollisionOn(go, c, kind);
        var rb = self.attached;
        // The parent body's object gets the same instance, still filled from this collider's side.
        if (rb != null && !ReferenceEquals(rb.GameObject, go)) DeliverCollisionOn(rb.GameObject, c, kind);
    }

    static void DeliverCollisionOn(GameObject go, Collision c, EventKind kind)
    {
        var comps = go.components;
        // Count is read again on each pass, so the loop follows a list that a hook makes longer or
        // shorter.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.live || b.destroyed || !b.WantsContacts) continue;
            if (kind == EventKind.CollisionEnter) b.CallCollisionEnter(c);
            else if (kind == EventKind.CollisionStay) b.CallCollisionStay(c);
            else b.CallCollisionExit(c);
        }
    }
}

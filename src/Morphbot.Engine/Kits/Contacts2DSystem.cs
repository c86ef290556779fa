/*
 * Tracks which 2D colliders overlap and tells the behaviours on both objects. Colliders join and
 * leave through Add and Remove. OnFrameEnd runs Pass, which snapshots every collider into a Shape,
 * tests each pair, delivers enters, ends contacts not seen this frame and then delivers stays.
 * Exits go through EndGone, which drains the shared list of gone keys. Handlers may enable or
 * disable colliders while this runs, so the busy flag makes Remove queue its exits instead of
 * starting a nested drain.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Works out the 2D trigger contacts at the end of each frame and calls enter, stay and exit.</summary>
public sealed class Contacts2DSystem : EngineSystem
{
    struct Shape
    {
        public Collider2D C;
        public object? Space;
        public Vector2 Centre, Ax, Ay; // box: unit axes; circle: unused
        public float Hx, Hy, Radius;
        public bool Box, Valid;
    }

    /// <summary>
    /// Frame is the last frame the pair overlapped; Ended lets the stay loop skip a contact whose
    /// exit has already run.
    /// </summary>
    sealed class Contact { public Collider2D A = null!, B = null!; public int Frame; public bool Ended; }

    readonly List<Collider2D> colliders = new();
    Shape[] shapes = new Shape[16];
    readonly Dictionary<long, Contact> contacts = new();
    readonly List<long> gone = new();
    readonly Stack<Contact> spare = new();
    readonly List<Contact> stay = new();
    int frame;
    bool busy;

    public Contacts2DSystem(Runtime rt) : base(rt) { }

    internal static Contacts2DSystem? Of(Runtime rt) => rt.GetSystem<Contacts2DSystem>();

    public int ContactCount => contacts.Count;

    internal void Add(Collider2D c)
    {
        // A slot of 0 or more means already listed, so a second Add does nothing.
        if (c.slot >= 0) return;
        c.slot = colliders.Count;
        colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        int i = c.slot;
        if (i < 0) return;
        int last = colliders.Count - 1;
        // Removes in constant time by moving the last collider into the gap. The slot of c is
        // reset last because c may itself be the last one.
        colliders[i] = colliders[last];
        colliders[i].slot = i;
        colliders.RemoveAt(last);
        c.slot = -1;
        // a collider that goes away ends its contacts (after the pass, when one is running)
        foreach (var kv in contacts)
            if (ReferenceEquals(kv.Value.A, c) || ReferenceEquals(kv.Value.B, c)) gone.Add(kv.Key);
        // While busy, the drain already running or the one after the pass picks these keys up.
        if (!busy) EndGone();
    }

    void EndGone()
    {
        if (gone.Count == 0) return;
        bool was = busy;
        busy = true;
        try
        {
            // an exit may end more contacts: they join the list and go in this loop
            for (int i = 0; i < gone.Count; i++)
            {
                // A key can be queued twice, for instance when both colliders go away; the second
                // finds no contact and is skipped, so exit runs once.
                if (!contacts.Remove(gone[i], out var ct)) continue;
                ct.Ended = true;
                Deliver(ct.A, ct.B, 2);
                Deliver(ct.B, ct.A, 2);
                spare.Push(ct);
            }
            gone.Clear();
        }
        finally { busy = was; }
    }

    protected internal override void OnSceneUnloading()
    {
        // Contacts are dropped here without exit calls.
        contacts.Clear();
        gone.Clear();
    }

    protected internal override void OnFrameEnd()
    {
        frame++;
        int n = colliders.Count;
        // With no colliders but contacts left, the pass still runs to end them.
        if (n == 0 && contacts.Count == 0) return;
        busy = true;
        try { Pass(n); }
        finally { busy = false; }
        EndGone();
    }

    void Pass(int n)
    {
        if (shapes.Length < n) shapes = new Shape[Math.Max(n, shapes.Length * 2)];
        // Shapes are copied before any handler runs, so adding or removing colliders during the
        // pass cannot shift the indices being walked.
        for (int i = 0; i < n; i++) shapes[i] = Build(colliders[i]);
        for (int i = 0; i < n; i++)
        {
            ref var a = ref shapes[i];
            if (!a.Valid) continue;
            for (int j = i + 1; j < n; j++)
            {
                // An enter handler may have switched this collider off, so liveness is checked
                // again for each pair.
                if (!a.C.live) break;
                ref var b = ref shapes[j];
                if (!b.Valid || !b.C.live || !(a.C.IsTrigger || b.C.IsTrigger) || !ReferenceEquals(a.Space, b.Space)) continue;
                if (a.C.GameObject == b.C.GameObject || !Overlap(in a, in b)) continue;
                long key = Key(a.C, b.C);
                if (contacts.TryGetValue(key, out var ct)) { ct.Frame = frame; continue; }
                ct = spare.Count > 0 ? spare.Pop() : new Contact();
                ct.A = a.C; ct.B = b.C; ct.Frame = frame; ct.Ended = false;
                contacts[key] = ct;
                Deliver(ct.A, ct.B, 0);
                Deliver(ct.B, ct.A, 0);
            }
        }
        // Clears the collider references so the reused array does not keep them alive.
        Array.Clear(shapes, 0, n);
        stay.Clear();
        // Handlers can change the contacts, so the ones to deliver are copied to lists first.
        foreach (var kv in contacts)
        {
            if (kv.Value.Frame != frame) gone.Add(kv.Key);
            else stay.Add(kv.Value);
        }
        EndGone();
        for (int i = 0; i < stay.Count; i++)
        {
            var ct = stay[i];
            if (ct.Ended || !ct.A.live || !ct.B.live) continue;
            Deliver(ct.A, ct.B, 1);
            Deliver(ct.B, ct.A, 1);
        }
        stay.Clear();
    }

    /// <summary>
    /// Puts the smaller id in the high half so both orders give one key: ids 7 and 3 give (3
    /// &lt;&lt; 32) | 7 either way.
    /// </summary>
    static long Key(Collider2D a, Collider2D b)
    {
        long x = a.InstanceId, y = b.InstanceId;
        return x < y ? (x << 32) | (uint)y : (y << 32) | (uint)x;
    }

    static Shape Build(Collider2D c)
    {
        var s = new Shape { C = c };
        if (!c.live || c.destroyed || !c.Pose(out s.Space, out s.Centre, out var ax, out var ay)) return s;
        float lx = ax.Length(), ly = ay.Length();
        if (c is CircleCollider2D circle)
        {
            // A circle stays a circle under uneven scale: radius 0.5 with axis lengths 2 and 3
            // becomes 1.5.
            s.Radius = MathF.Abs(circle.Radius) * MathF.Max(lx, ly);
            s.Valid = true;
        }
        else if (c is BoxCollider2D box)
        {
            s.Box = true;
            // An axis scaled to almost nothing falls back to a unit axis, which avoids dividing by
            // zero.
            s.Ax = lx > 1e-9f ? ax / lx : Vector2.UnitX;
            s.Ay = ly > 1e-9f ? ay / ly : Vector2.UnitY;
            s.Hx = MathF.Abs(box.Size.X) * 0.5f * lx;
            s.Hy = MathF.Abs(box.Size.Y) * 0.5f * ly;
            s.Valid = true;
        }
        return s;
    }

    static bool Overlap(in Shape a, in Shape b)
    {
        if (!a.Box && !b.Box)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }
        if (a.Box && b.Box) return BoxBox(a, b);
        return a.Box ? BoxCircle(a, b) : BoxCircle(b, a);
    }

    static bool BoxCircle(in Shape box, in Shape circle)
    {
        var d = circle.Centre - box.Centre;
        // Clamping the circle's centre in the box's own axes gives the nearest point of the box; a
        // centre inside gives itself, at distance 0.
        float x = Math.Clamp(Vector2.Dot(d, box.Ax), -box.Hx, box.Hx);
        float y = Math.Clamp(Vector2.Dot(d, box.Ay), -box.Hy, box.Hy);
        var nearest = box.Centre + box.Ax * x + box.Ay * y;
        return Vector2.DistanceSquared(nearest, circle.Centre) <= circle.Radius * circle.Radius;
    }

    static bool BoxBox(in Shape a, in Shape b)
    {
        var d = b.Centre - a.Centre;
        // Boxes overlap only if their shadows overlap on all four side directions; one gap is
        // enough to rule it out.
        return Separates(a.Ax, d, a, b) && Separates(a.Ay, d, a, b) && Separates(b.Ax, d, a, b) && Separates(b.Ay, d, a, b);
    }

    // true when the boxes' shadows on this axis overlap
    static bool Separates(Vector2 axis, Vector2 d, in Shape a, in Shape b)
    {
        // Half the shadow's length: half sizes 1 and 1 turned 45 degrees give about 0.71 + 0.71 =
        // 1.41.
        float ra = a.Hx * MathF.Abs(Vector2.Dot(a.Ax, axis)) + a.Hy * MathF.Abs(Vector2.Dot(a.Ay, axis));
        float rb = b.Hx * MathF.Abs(Vector2.Dot(b.Ax, axis)) + b.Hy * MathF.Abs(Vector2.Dot(b.Ay, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) <= ra + rb;
    }

    // kind: 0 enter, 1 stay, 2 exit
    static void Deliver(Collider2D to, Collider2D other, int kind)
    {
        if (to.destroyed || !to.IsAttached) return;
        var go = to.GameObject;
        if (go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerHandler2D h || comps[i] is not Behaviour b || b.destroyed || !b.Enabled) continue;
            // An exception is reported on its behaviour, and the remaining handlers still get
            // their call.
            try
            {
                if (kind == 0) h.OnTriggerEnter2D(other);
                else if (kind == 1) h.OnTriggerStay2D(other);
                else h.OnTriggerExit2D(other);
            }
            catch (Exception e) { b.Report(e, kind == 0 ? "OnTriggerEnter2D" : kind == 1 ? "OnTriggerStay2D" : "OnTriggerExit2D"); }
        }
    }
}

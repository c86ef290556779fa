/*
 * Shared helpers for the physics tests: a behaviour that records the contact callbacks its object
 * receives, and builders for boxes, a floor and bodies. Tests build a scene, attach a log where
 * they need one, advance with FixedSteps and then read the log.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

/// <summary>Records contact callbacks as "Kind:other" lines, with the fixed step they came in.</summary>
sealed class ContactLog : Behaviour
{
    public readonly List<string> Lines = new();
    /// <summary>Kind and the fixed step (its simulated time) of each callback.</summary>
    public readonly List<(string Kind, double Step)> Timed = new();
    /// <summary>
    /// Written on CollisionEnter alone and left as it is by Clear, so it may describe a contact
    /// from before the last Clear.
    /// </summary>
    public Vector3 LastRelativeVelocity;
    public int LastContactCount;

    void Add(string kind, Collider other)
    {
        Lines.Add(kind + ":" + other.Name);
        Timed.Add((kind, Runtime.Current.TimeState.fixedNow));
    }

    protected override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);
    protected override void OnTriggerStay(Collider other) => Add("TriggerStay", other);
    protected override void OnTriggerExit(Collider other) => Add("TriggerExit", other);
    protected override void OnCollisionEnter(Collision c) { Add("CollisionEnter", c.Collider); LastRelativeVelocity = c.RelativeVelocity; LastContactCount = c.ContactCount; }
    protected override void OnCollisionStay(Collision c) => Add("CollisionStay", c.Collider);
    protected override void OnCollisionExit(Collision c) => Add("CollisionExit", c.Collider);

    /// <summary>
    /// The colon makes the whole kind match; the other collider's name is ignored.
    /// </summary>
    public int Count(string kind) => Lines.Count(l => l.StartsWith(kind + ":"));
    public void Clear() { Lines.Clear(); Timed.Clear(); }
}

static class World
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The box is 1 thick and centred half a unit below y, so its top face lies at y.
    /// </summary>
    public static GameObject Floor(float y = 0f) => Box("floor", new Vector3(0, y - 0.5f, 0), new Vector3(200, 1, 200));

    public static Rigidbody Body(GameObject go, float mass = 1f, bool kinematic = false)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>Steps frames until that many more fixed steps have run (frames are 1/60 s, steps 1/50 s).</summary>
    public static void FixedSteps(HeadlessGame game, int steps)
    {
        var time = game.Runtime.TimeState;
        // The small margin keeps rounding in the summed times from costing an extra step. A frame
        // is shorter than a step, so some frames run none and the loop goes on.
        double end = time.fixedNow + steps * 0.02 - 1e-6;
        while (time.fixedNow < end) game.Step();
    }
}

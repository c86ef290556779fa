/*
 * Lets a physics test see which contact callbacks an object received, in order. Every callback
 * goes through `Add`, which writes to both lists at once, so entries at the same index describe
 * the same event.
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
    /// <summary>
    /// The velocity and contact count are those of the latest enter; stays and exits leave them
    /// alone.
    /// </summary>
    protected override void OnCollisionEnter(Collision c) { Add("CollisionEnter", c.Collider); LastRelativeVelocity = c.RelativeVelocity; LastContactCount = c.ContactCount; }
    protected override void OnCollisionStay(Collision c) => Add("CollisionStay", c.Collider);
    protected override void OnCollisionExit(Collision c) => Add("CollisionExit", c.Collider);

    /// <summary>
    /// The colon ends the prefix, so the argument has to be a complete kind such as "TriggerStay".
    /// </summary>
    public int Count(string kind) => Lines.Count(l => l.StartsWith(kind + ":"));
    /// <summary>
    /// Empties the two lists together to keep their indexes matched. The values from the last enter
    /// remain.
    /// </summary>
    public void Clear() { Lines.Clear(); Timed.Clear(); }
}

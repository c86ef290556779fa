using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A contact between two solid colliders, as seen from one side. The runtime reuses one instance for
/// every callback, so read what you need inside the callback and keep no reference to it.
/// </summary>
public sealed class Collision
{
    internal readonly ContactPoint[] points = new ContactPoint[4];

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>Velocity of the other body relative to this one, as it was before the step that found the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
    /// <summary>Number of contact points (none on exit).</summary>
    public int ContactCount { get; internal set; }
    public ReadOnlySpan<ContactPoint> Contacts => points.AsSpan(0, ContactCount);
    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));
}

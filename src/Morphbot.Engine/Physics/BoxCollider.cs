/*
 * Supplies the box for the shared collider code; a changed size goes through ShapeChanged, which
 * rebuilds a shape already in the world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size == value) return; size = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, out JMatrix axis)
    {
        axis = JMatrix.Identity;
        // AtLeast drops a negative scale's sign and keeps a flat side at 0.0001.
        return new BoxShape(AtLeast(size.X * scale.X), AtLeast(size.Y * scale.Y), AtLeast(size.Z * scale.Z));
    }
}

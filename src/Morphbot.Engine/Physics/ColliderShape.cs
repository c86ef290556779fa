using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>A collider's shape inside the physics library, placed in its body's frame; knows its owner.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Owner;

    public ColliderShape(Collider owner, RigidBodyShape inner, in JVector translation, in JMatrix rotation)
        : base(inner, translation, rotation)
    {
        Owner = owner;
    }
}

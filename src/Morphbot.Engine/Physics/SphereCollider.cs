using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, out JMatrix axis)
    {
        axis = JMatrix.Identity;
        return new SphereShape(AtLeast(radius * MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z))));
    }
}

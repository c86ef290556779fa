/*
 * Builds a capsule along the library's own Y axis and hands back, in axis, the turn that lays it
 * along the chosen one.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> end to end (caps included) along
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z of the object).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public float Radius { get => radius; set { if (radius == value) return; radius = value; ShapeChanged(); } }
    public float Height { get => height; set { if (height == value) return; height = value; ShapeChanged(); } }
    public int Direction
    {
        get => direction;
        // Clamping comes before the comparison, so setting 5 while the value is 2 rebuilds
        // nothing.
        set { value = Math.Clamp(value, 0, 2); if (direction == value) return; direction = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, out JMatrix axis)
    {
        float along, across;
        // Length follows the scale along the capsule, and radius the larger of the other two,
        // because the caps must stay round.
        switch (direction)
        {
            case 0: along = MathF.Abs(scale.X); across = MaxAbs(scale.Y, scale.Z); axis = JMatrix.CreateRotationZ(-MathF.PI / 2); break;
            case 2: along = MathF.Abs(scale.Z); across = MaxAbs(scale.X, scale.Y); axis = JMatrix.CreateRotationX(MathF.PI / 2); break;
            default: along = MathF.Abs(scale.Y); across = MaxAbs(scale.X, scale.Z); axis = JMatrix.Identity; break;
        }
        float r = AtLeast(radius * across);
        // The library wants the length without caps: height 6 and radius 0.5 give 5. Height 1 and
        // radius 1 would give -1, so it becomes 0, a sphere.
        return new CapsuleShape(r, MathF.Max(0f, height * along - 2f * r));
    }
}

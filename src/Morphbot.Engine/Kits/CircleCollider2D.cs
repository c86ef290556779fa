/*
 * Holds a circle's radius, which Contacts2DSystem scales by the longer axis.
 */
using System.Numerics;

namespace Morphbot.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;
}

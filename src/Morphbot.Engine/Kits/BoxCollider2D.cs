/*
 * Adds a two-dimensional size, 1 by 1 unless set, to Collider2D.
 */
using System.Numerics;

namespace Morphbot.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;
}

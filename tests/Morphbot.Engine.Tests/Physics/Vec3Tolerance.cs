/*
 * Compares vectors by distance, so that assertions can allow for rounding.
 */
using System.Numerics;
using Morphbot.Engine;
using P = Morphbot.Engine.Physics;

namespace Morphbot.Engine.Tests.Physics;

sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash, so it is constant.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

using System.Numerics;

namespace Morphbot.Engine;

/// <summary>One live particle of a <see cref="ParticleBurst"/> (world space).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>This particle's share of the burst's size (a little random).</summary>
    public float SizeScale;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0 ? Mathx.Clamp01(Age / Lifetime) : 1f;
}

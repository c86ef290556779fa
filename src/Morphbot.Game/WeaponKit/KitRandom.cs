using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The kit's draws from the game's shared generator.</summary>
internal static class KitRandom
{
    /// <summary>A rotation drawn evenly over all orientations.</summary>
    public static Quaternion Rotation()
    {
        float u1 = Rand.Value, a = Rand.Value * MathF.Tau, b = Rand.Value * MathF.Tau;
        float s1 = MathF.Sqrt(1f - u1), s2 = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(s1 * MathF.Sin(a), s1 * MathF.Cos(a), s2 * MathF.Sin(b), s2 * MathF.Cos(b)));
    }

    /// <summary>Each axis uniform in [−range, +range].</summary>
    public static Vector3 Within(Vector3 range) =>
        new(Rand.Range(-range.X, range.X), Rand.Range(-range.Y, range.Y), Rand.Range(-range.Z, range.Z));

    /// <summary>One clip of the list, or none when it is empty.</summary>
    public static AudioClip? Pick(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Rand.Range(0, clips.Count)];
}

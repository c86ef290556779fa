using System.Numerics;

namespace Morphbot.Engine;

/// <summary>The game's random numbers: one shared generator, seedable for tests.</summary>
public static class Rand
{
    static Random random = new();
    public static void Seed(int seed) => random = new Random(seed);
    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
    /// <summary>Integer in [min, max): the maximum is never drawn; min when max is not above it.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);
    public static float Value => (float)random.NextDouble();
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}

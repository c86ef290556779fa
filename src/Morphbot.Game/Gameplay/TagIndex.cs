using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// Objects by tag for aiming and lock-on, looked up at most a few times a second rather than every frame,
/// into one reused list per tag so the look-up allocates nothing.
/// </summary>
static class TagIndex
{
    const float Refresh = 0.25f;
    static Runtime? owner;
    static readonly Dictionary<string, (float At, List<GameObject> Objects)> cache = new(StringComparer.Ordinal);

    public static List<GameObject> Get(string tag)
    {
        var rt = Runtime.Current;
        if (!ReferenceEquals(rt, owner)) { cache.Clear(); owner = rt; }
        float now = Time.RealNow;
        if (cache.TryGetValue(tag, out var e) && now - e.At < Refresh && now >= e.At) return e.Objects;
        var list = e.Objects ?? new List<GameObject>();
        GameObject.FindGameObjectsWithTag(tag, list);
        cache[tag] = (now, list);
        return list;
    }

    /// <summary>The objects of a tag nearer than <paramref name="range"/> from a point and inside the cone whose cosine is <paramref name="minDot"/>.</summary>
    public static ConeScan InCone(string tag, Vector3 from, Vector3 forward, float range, float minDot) => new(Get(tag), from, forward, range, minDot);
}

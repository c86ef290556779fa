using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// Walks the objects of one tag that are active in the scene, nearer than a range and inside a cone round
/// a forward direction (the cosine of their angle off it at least a minimum); <see cref="Distance"/> is the
/// current one's. A struct over the tag's cached list: a scan allocates nothing.
/// </summary>
struct ConeScan
{
    readonly List<GameObject> found;
    readonly Vector3 from, forward;
    readonly float range, minDot;
    int next;

    public ConeScan(List<GameObject> found, Vector3 from, Vector3 forward, float range, float minDot)
    {
        this.found = found; this.from = from; this.forward = forward; this.range = range; this.minDot = minDot;
        next = 0;
        Current = null!;
        Distance = 0f;
    }

    public GameObject Current { get; private set; }
    public float Distance { get; private set; }

    public readonly ConeScan GetEnumerator() => this;

    public bool MoveNext()
    {
        while (next < found.Count)
        {
            var o = found[next++];
            if (!o || !o.ActiveInHierarchy) continue;
            var d = o.Transform.Position - from;
            float dist = d.Length();
            if (dist >= range || Vector3.Dot(Mathx.NormalizeSafe(d), forward) < minDot) continue;
            Current = o;
            Distance = dist;
            return true;
        }
        return false;
    }

    /// <summary>The nearest object of the scan (null when there is none) and its distance.</summary>
    public GameObject? Nearest(out float distance)
    {
        GameObject? best = null;
        distance = float.MaxValue;
        while (MoveNext())
            if (Distance < distance) { distance = Distance; best = Current; }
        return best;
    }
}

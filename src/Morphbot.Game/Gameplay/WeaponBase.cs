#pragma warning disable CS8981 // the game's own class names are lower case
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>What launchers and projectile movers share: who fired, what is locked, which tags are aimed at.</summary>
public class WeaponBase : Behaviour
{
    public GameObject? Owner;
    public GameObject? Target;
    public List<string> TargetTag = ["Enemy"];
    public bool RigidbodyProjectile;
    public Vector3 TorqueSpeedAxis;
    public GameObject? TorqueObject;
}

/// <summary>The player robot's gun models and HUD fire buttons (entry 3 is the hammer button).</summary>
public class weapons : Behaviour
{
    public List<GameObject> guns = new();
    public List<GameObject> firebuttons = new();
}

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
}

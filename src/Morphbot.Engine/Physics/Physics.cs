using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Queries and settings of the current runtime's physics world. Rays and sweeps hit triggers as well
/// as solids, never a collider that contains their start, and by default skip the "Ignore Raycast"
/// layer (a mask that names that layer includes it).
/// </summary>
public static class Physics
{
    /// <summary>The "Ignore Raycast" layer.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = ~0;
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    static Runtime? cachedRuntime;
    static PhysicsSystem? cachedSystem;

    internal static PhysicsSystem System
    {
        get
        {
            var rt = Runtime.Current;
            if (!ReferenceEquals(rt, cachedRuntime))
            {
                cachedSystem = rt.GetSystem<PhysicsSystem>() ?? throw new InvalidOperationException("The runtime has no physics");
                cachedRuntime = rt;
            }
            return cachedSystem!;
        }
    }

    public static Vector3 Gravity { get => System.Gravity; set => System.Gravity = value; }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.RaycastAll(origin, direction, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask);

    /// <summary>Every hit along the ray into <paramref name="results"/> (cleared first), nearest first: allocates nothing.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        System.RaycastAll(origin, direction, maxDistance, layerMask, results);
        return results.Count;
    }

    /// <summary>The first collider a sphere meets moving along the ray; those it overlaps at the start are not hit.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider touching the sphere (several per object when it has several).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers) =>
        System.OverlapSphere(position, radius, layerMask);

    /// <summary>Every collider touching the sphere into <paramref name="results"/> (cleared first): allocates nothing.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        System.OverlapSphere(position, radius, layerMask, results);
        return results.Count;
    }

    /// <summary>No contacts (solid or trigger) between the two colliders until undone.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (!a || !b) return;
        System.IgnoreCollision(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) =>
        a is not null && b is not null && System.ignoredPairs.Contains(PhysicsSystem.PairKey(a, b));

    /// <summary>The collision matrix: colliders on these two layers neither touch nor trigger each other.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => System.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !System.LayersCollide(layer1, layer2);

    /// <summary>
    /// Pushes poses set from code to the world now. Steps do it by themselves, and so does the frame once before
    /// Update; a query sees the poses of the last sync, so call this before a query that must see a pose set
    /// since then.
    /// </summary>
    public static void SyncTransforms() => System.SyncTransforms();
}

using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>How the kit makes its copies: through the scene's pool when one is published, else directly.</summary>
internal static class KitSpawn
{
    /// <summary>
    /// A copy that lasts <paramref name="lifeTime"/> seconds: through the pool with that lifetime, or made
    /// here and destroyed after it. Null when the pool has not started yet.
    /// </summary>
    public static GameObject? Timed(GameObject template, Vector3 position, Quaternion rotation, float lifeTime)
    {
        var pool = WeaponSystem.Pool;
        if (pool)
        {
            var go = pool!.Instantiate(template, position, rotation, lifeTime);
            // the pool can neither reuse nor time a copy without a pool component: end it as if there were no pool
            if (go != null && lifeTime > 0 && go.GetComponent<QZK_ObjectPool>() == null) Obj.Destroy(go, lifeTime);
            return go;
        }
        var copy = Obj.Instantiate(template, position, rotation);
        Obj.Destroy(copy, lifeTime);
        return copy;
    }

    /// <summary>A copy that keeps its own lifetime (through the pool) or ends by its own components (made here).</summary>
    public static GameObject? Untimed(GameObject template, Vector3 position, Quaternion rotation)
    {
        var pool = WeaponSystem.Pool;
        return pool ? pool!.Instantiate(template, position, rotation) : Obj.Instantiate(template, position, rotation);
    }
}

using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>What the demo spawners share: how many enemies are up, and one copy placed and scaled.</summary>
internal static class DemoSpawn
{
    [ThreadStatic] static List<GameObject>? tagged;

    /// <summary>Active objects tagged "Enemy".</summary>
    public static int Enemies()
    {
        tagged ??= [];
        GameObject.FindGameObjectsWithTag("Enemy", tagged);
        return tagged.Count;
    }

    /// <summary>
    /// A copy with no rotation at the spawner's position + (x, its own height, z), x and z whole numbers in
    /// [−radius, radius − 1]; scaled evenly by a random hundredth in [0, 0.99] or by its own x scale, times the multiplier.
    /// </summary>
    public static GameObject Make(GameObject template, Transform spawner, int radius, bool randomScale, float scaleMult)
    {
        var p = spawner.Position;
        var at = p + new Vector3(Rand.Range(-radius, radius), p.Y, Rand.Range(-radius, radius));
        var copy = Obj.Instantiate(template, at, Quaternion.Identity);
        float s = (randomScale ? Rand.Range(0, 100) / 100f : copy.Transform.LocalScale.X) * scaleMult;
        copy.Transform.LocalScale = new Vector3(s, s, s);
        return copy;
    }

    public static void HideRenderer(GameObject go)
    {
        var r = go.GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = false;
    }
}

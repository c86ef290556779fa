using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// What the enemies that shoot back share: each frame the first player form within 60 units (in list
/// order, active only) is engaged; the shooter stops, faces it and asks its weapon controller to fire a
/// second later.
/// </summary>
static class Gunner
{
    const float Range = 60f;

    public static List<GameObject> TargetsFromManager(Behaviour b)
    {
        var pass = b.GetComponent<objstopass>();
        var gm = pass != null && pass.manager ? pass.manager!.GetComponent<GameManager>() : null;
        return gm != null ? new List<GameObject>(gm.players) : new List<GameObject>();
    }

    public static GameObject? FirstInRange(Vector3 from, List<GameObject> targets, int count)
    {
        int i = FirstIndexInRange(from, targets, count);
        return i < 0 ? null : targets[i];
    }

    /// <summary>The first of the candidate entries that is nearer than 60 and active in the scene.</summary>
    public static int FirstIndexInRange(Vector3 from, List<GameObject> targets, int count)
    {
        int n = Math.Min(count, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var t = targets[i];
            if (!t) continue;
            if (Vector3.Distance(from, t.Transform.Position) < Range && t.ActiveInHierarchy) return i;
        }
        return -1;
    }

    /// <summary>A gunner that has died (hidden) while a shot was still scheduled does not fire.</summary>
    public static void Fire(Behaviour gunner, WeaponController? controller)
    {
        if (!gunner.GameObject.ActiveInHierarchy) return;
        (controller ?? gunner.GetComponent<WeaponController>())!.LaunchWeapon();
    }
}

using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Checks, when a scene with a pool starts, that every template the kit sends through the pool carries a
/// <see cref="QZK_ObjectPool"/>: the pool can neither reuse nor time the copies of one that does not.
/// </summary>
internal static class KitTemplates
{
    public static void Check()
    {
        if (!WeaponSystem.Pool) return;
        var seen = new HashSet<GameObject>();
        var pending = new Stack<GameObject>();
        foreach (var user in Obj.FindObjectsOfType<Behaviour>()) Queue(user, seen, pending);
        while (pending.Count > 0)
        {
            var template = pending.Pop();
            if (template.GetComponent<QZK_ObjectPool>() == null)
                Log.Warning($"Weapon kit template {template.Name} has no QZK_ObjectPool: the pool cannot reuse its copies");
            foreach (var user in template.GetComponentsInChildren<Behaviour>(true)) Queue(user, seen, pending);
        }
    }

    static void Queue(Behaviour user, HashSet<GameObject> seen, Stack<GameObject> pending)
    {
        switch (user)
        {
            case QZK_WeaponLauncher l: Add(l.Missile, seen, pending); Add(l.Muzzle, seen, pending); Add(l.Shell, seen, pending); break;
            case QZK_ChainDamage c: Add(c.ChainObject, seen, pending); break;
            case QZK_RayShoot r: Add(r.Explosion, seen, pending); break;
            case QZK_Damage d: Add(d.Effect, seen, pending); break;
            case QZK_ExplosionObject e: Add(e.Prefab, seen, pending); break;
        }
    }

    static void Add(GameObject? template, HashSet<GameObject> seen, Stack<GameObject> pending)
    {
        if (template && seen.Add(template!)) pending.Push(template!);
    }
}

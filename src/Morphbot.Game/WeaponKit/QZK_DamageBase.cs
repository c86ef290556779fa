using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Base of the kit's damage dealers. The launcher fills in <see cref="Owner"/>, <see cref="TargetTag"/> and
/// <see cref="IgnoreTag"/> when it fires.
/// </summary>
public class QZK_DamageBase : Behaviour
{
    /// <summary>Template shown where the dealer goes off.</summary>
    public GameObject? Effect;
    public GameObject? Owner;
    public int Damage = 20;
    /// <summary>Tags that chain damage seeks; passed on to spawned damage objects.</summary>
    public List<string> TargetTag = ["Enemy"];
    /// <summary>Tags never damaged by impacts and explosions.</summary>
    public List<string> IgnoreTag = [];

    [NonSerialized] GameObject? ignoredLauncher, ignoredOwner;
    [NonSerialized] List<Collider>? ownerColliders;

    /// <summary>True when the object's tag is none of <see cref="IgnoreTag"/>.</summary>
    public bool DoDamageCheck(GameObject gob)
    {
        for (int i = 0; i < IgnoreTag.Count; i++)
            if (gob.Tag == IgnoreTag[i]) return false;
        return true;
    }

    /// <summary>Turns off collisions between this dealer and the launcher and everything under its owner's root.</summary>
    public void IgnoreSelf(GameObject? launcher)
    {
        var own = GetComponent<Collider>();
        if (own == null || !launcher) return;
        // the pairs stay ignored while both colliders live: a pooled dealer fired again by the same gun has them already
        if (ReferenceEquals(launcher, ignoredLauncher) && ReferenceEquals(Owner, ignoredOwner) && launcher && Owner) return;
        var launcherCollider = launcher!.GetComponent<Collider>();
        if (launcherCollider != null) Physics.IgnoreCollision(own, launcherCollider);
        IgnoreOwner(own);
        ignoredLauncher = launcher;
        ignoredOwner = Owner;
    }

    /// <summary>No collisions between a collider and every collider under the owner's root; no owner: nothing to spare.</summary>
    protected void IgnoreOwner(Collider own)
    {
        if (!Owner) return;
        var colliders = ownerColliders ??= [];
        Owner!.Transform.Root.GameObject.GetComponentsInChildren(colliders);
        for (int i = 0; i < colliders.Count; i++)
            if (!ReferenceEquals(colliders[i], own)) Physics.IgnoreCollision(own, colliders[i]);
    }

    /// <summary>Sends the kit's "ApplyDamage" to an object, with this dealer's damage and owner.</summary>
    protected void SendDamage(GameObject target) => target.SendMessage("ApplyDamage", new DamagePack(Damage, Owner));
}

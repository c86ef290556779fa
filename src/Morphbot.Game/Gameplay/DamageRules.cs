/*
 * Collision and blast steps shared by the damage parts, which pass themselves in as a DamageBase.
 * IgnoreOwner stops a part colliding with its owner, and needs a collider on both. Blast works
 * from the part's position at the moment of the call.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

static class DamageRules
{
    public const string Particle = "Particle";

    public static void IgnoreOwner(DamageBase d)
    {
        if (!d.Owner) return;
        var theirs = d.Owner!.GetComponent<Collider>();
        var mine = d.GetComponent<Collider>();
        if (theirs != null && mine != null) Physics.IgnoreCollision(theirs, mine);
    }

    /// <summary>Every collider within the radius: its damage receiver is hit (once per collider) and its body pushed.</summary>
    public static void Blast(DamageBase d, float radius, float force, bool sparePlayer)
    {
        var centre = d.Transform.Position;
        var hits = Physics.OverlapSphere(centre, radius);
        for (int i = 0; i < hits.Length; i++)
        {
            var c = hits[i];
            if (!c) continue;
            if (sparePlayer && c.GameObject.CompareTag(Morphbot.Core.Tags.Player)) continue;
            // Distance does not lessen the damage: at 20 a hit, an object with two colliders in
            // range is asked to take 40.
            c.GameObject.GetComponent<DamageManager>()?.ApplyDamage(d.Damage, d.Owner);
            c.AttachedRigidbody?.AddExplosionForce(force, centre, radius, 3f);
        }
    }
}

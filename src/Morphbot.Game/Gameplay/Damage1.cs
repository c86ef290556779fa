/*
 * Deals damage by blast or by touch while its object stays in place. With Explosive set, enabling
 * it, calling Active or an accepted contact runs the shared blast. Without it, a contact damages
 * just the object touched.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A damage part that stays: it blasts when shown and on each contact, sparing the player.</summary>
public class Damage1 : DamageBase
{
    public bool Explosive;
    public float ExplosionRadius = 20f;
    public float ExplosionForce = 1000f;
    public bool HitedActive = true;
    public float TimeActive;
    public bool RandomTimeActive;
    public float timetemp;
    public GameObject? DestroyAfterObject;
    public float DestryAfterDuration = 10f;

    protected override void Start()
    {
        timetemp = Time.Now;
        // The set time is the upper bound: 4 gives a value between 2 and 4.
        if (RandomTimeActive) TimeActive = Rand.Range(TimeActive / 2f, TimeActive);
        DamageRules.IgnoreOwner(this);
    }

    /// <summary>
    /// Hiding the object and showing it again sets off another blast.
    /// </summary>
    protected override void OnEnable()
    {
        if (Explosive) ExplosionDamage();
    }

    public void Active()
    {
        if (Explosive) ExplosionDamage();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!HitedActive) return;
        var tag = collision.GameObject.Tag;
        // Objects that share this one's tag are passed over, so parts with the same tag do not set
        // each other off.
        if (tag == DamageRules.Particle || tag == GameObject.Tag) return;
        if (!Explosive) NormalDamage(collision);
        if (Explosive) ExplosionDamage();
    }

    public void NormalDamage(Collision collision) => collision.GameObject.GetComponent<DamageManager>()?.ApplyDamage(Damage, Owner);

    public void ExplosionDamage() => DamageRules.Blast(this, ExplosionRadius, ExplosionForce, sparePlayer: true);
}

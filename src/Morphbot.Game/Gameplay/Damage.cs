using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The damage part of a projectile: hits what it meets or blasts what is around, then goes.</summary>
public class Damage : DamageBase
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

    // a contact and the fuse can both come in one frame: one detonation only
    [NonSerialized] bool detonated;

    protected override void Start()
    {
        timetemp = Time.Now;
        if (RandomTimeActive) TimeActive = Rand.Range(TimeActive / 2f, TimeActive);
        DamageRules.IgnoreOwner(this);
    }

    protected override void Update()
    {
        if (TimeActive > 0f && Time.Now >= timetemp + TimeActive) Active();
    }

    public void Active()
    {
        if (detonated) return;
        detonated = true;
        if (Effect)
        {
            var fx = Instantiate(Effect!, Transform.Position, Transform.Rotation);
            Destroy(fx, LifeTimeEffect);
        }
        if (Explosive) ExplosionDamage();
        if (DestroyAfterObject)
        {
            DestroyAfterObject!.Transform.SetParent(null, true);
            Destroy(DestroyAfterObject, DestryAfterDuration);
        }
        Destroy(GameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (detonated || !HitedActive) return;
        var tag = collision.GameObject.Tag;
        if (tag == DamageRules.Particle || tag == GameObject.Tag) return;
        if (!Explosive) NormalDamage(collision);
        Active();
    }

    public void NormalDamage(Collision collision) => collision.GameObject.GetComponent<DamageManager>()?.ApplyDamage(Damage, Owner);

    public void ExplosionDamage() => DamageRules.Blast(this, ExplosionRadius, ExplosionForce, sparePlayer: false);
}

using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The damage part of a projectile: hits what it meets or blasts what is around, then goes.</summary>
public class Damage : DamageBase, IReusable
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
    [NonSerialized] float fuse = float.NaN;
    [NonSerialized] Collider? ignoredOwner;

    protected override void Start()
    {
        Arm();
        IgnoreOwner();
    }

    /// <summary>Each flight (a pooled shot flies again): a live fuse from now.</summary>
    public void Arm()
    {
        detonated = false;
        timetemp = Time.Now;
        if (float.IsNaN(fuse)) fuse = TimeActive;
        TimeActive = RandomTimeActive ? Rand.Range(fuse / 2f, fuse) : fuse;
    }

    /// <summary>The shot passes through whoever fired it; a pooled shot forgets its last owner.</summary>
    public void IgnoreOwner()
    {
        var mine = GetComponent<Collider>();
        var theirs = Owner ? Owner!.GetComponent<Collider>() : null;
        if (ignoredOwner != null && ignoredOwner != theirs && mine != null && ignoredOwner) Physics.IgnoreCollision(ignoredOwner, mine, false);
        ignoredOwner = theirs;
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
            var fx = ShotPool.Take(Effect!, Transform.Position, Transform.Rotation);
            ShotPool.Release(fx, LifeTimeEffect);
        }
        if (Explosive) ExplosionDamage();
        if (DestroyAfterObject)
        {
            DestroyAfterObject!.Transform.SetParent(null, true);
            Destroy(DestroyAfterObject, DestryAfterDuration);
        }
        ShotPool.Release(GameObject);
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

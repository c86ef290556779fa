/*
 * Moves projectiles and deals out their damage. The movers steer the rigidbody in FixedUpdate, and
 * the missile also sets off the Damage part on its own object shortly before its lifetime ends.
 * Damage detonates once, by contact, fuse or that call, while Damage1 stays and can blast
 * repeatedly; both hand explosions and the owner's collision exemption to DamageRules. Hits end in
 * DamageManager.ApplyDamage with the owner passed along. FlightOnHit instead damages its own
 * carrier, and the two explosion effects act once from Start.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A straight shot: flies along its forward (or turns with its motion when pushed by physics).</summary>
public class MoverBullet : WeaponBase
{
    public int Lifetime;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;

    [NonSerialized] Rigidbody? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        Destroy(GameObject, Lifetime);
    }

    protected override void FixedUpdate()
    {
        if (body != null)
        {
            // Rewriting the velocity each physics step keeps the shot straight at Speed. With
            // RigidbodyProjectile set, physics owns the velocity and only the nose follows it; the
            // threshold (a speed of 0.0001) avoids normalising a zero vector.
            if (!RigidbodyProjectile) body.Velocity = Transform.Forward * Speed;
            else if (body.Velocity.LengthSquared() > 1e-8f) Transform.Forward = Vector3.Normalize(body.Velocity);
        }
        // Gains SpeedMult units per second, every second, until SpeedMax is reached; with the
        // defaults both are 80, so the speed stays constant.
        if (Speed < SpeedMax) Speed += SpeedMult * Time.FixedDeltaTime;
    }
}

/// <summary>A homing missile: turns towards its target, finds one itself when it is a seeker, goes off before it expires.</summary>
public class MoverMissile : WeaponBase
{
    public float Damping = 3f;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;
    public Vector3 Noise = new(20f, 20f, 20f);
    public float TargetLockDirection = 0.5f;
    public int DistanceLock = 70;
    public int DurationLock = 40;
    public bool Seeker;
    public float LifeTime = 5f;
    public bool locked;
    public int timetorock;
    public float timeCount;

    [NonSerialized] Rigidbody? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        // The fuse in Update counts from here: with a LifeTime of 5 it goes off from 4.5 seconds
        // on, before the removal scheduled below.
        timeCount = Time.Now;
        Destroy(GameObject, LifeTime);
    }

    protected override void FixedUpdate()
    {
        if (body != null)
        {
            // Drawn afresh each physics step, up to 20 either way per axis by default, so the path
            // jitters about the heading.
            var noise = new Vector3(Rand.Range(-Noise.X, Noise.X), Rand.Range(-Noise.Y, Noise.Y), Rand.Range(-Noise.Z, Noise.Z));
            body.Velocity = Transform.Forward * Speed * Time.FixedDeltaTime + noise;
        }
        if (Speed < SpeedMax) Speed += SpeedMult * Time.FixedDeltaTime;
    }

    protected override void Update()
    {
        // half a second before it would vanish it goes off
        if (Time.Now >= timeCount + LifeTime - 0.5f) GetComponent<Damage>()?.Active();

        var pos = Transform.Position;
        if (Target)
        {
            var dir = Target!.Transform.Position - pos;
            var goal = Mathx.LookRotation(dir, Vector3.UnitY);
            // Turns by a fraction of the remaining angle: at a Damping of 3 and a frame of 0.02
            // seconds, 6 percent.
            Transform.Rotation = Mathx.Slerp(Transform.Rotation, goal, Time.DeltaTime * Damping);
            // Measured after the turn. At 0.5 a target more than 60 degrees off the nose is
            // dropped, and a seeker may look for another.
            if (Vector3.Dot(Mathx.NormalizeSafe(dir), Transform.Forward) < TargetLockDirection) Target = null;
        }
        if (Seeker)
        {
            // Counts updates, not seconds: a DurationLock of 40 lets 41 pass before the first
            // search.
            if (timetorock <= DurationLock) timetorock++;
            else if (!Target && !locked) Search(pos);
        }
        if (!Target) locked = false;
    }

    void Search(Vector3 pos)
    {
        var forward = Transform.Forward;
        float best = float.MaxValue;
        for (int t = 0; t < TargetTag.Count; t++)
        {
            var found = TagIndex.Get(TargetTag[t]);
            for (int i = 0; i < found.Count; i++)
            {
                var o = found[i];
                if (!o || !o.ActiveInHierarchy) continue;
                var d = o.Transform.Position - pos;
                float dist = d.Length();
                // Candidates must be nearer than DistanceLock and inside the same cone that Update
                // uses to keep a target, so a fresh lock is not dropped at once for its angle.
                if (dist >= DistanceLock || Vector3.Dot(Mathx.NormalizeSafe(d), forward) < TargetLockDirection) continue;
                locked = true;
                // The first candidate always beats the starting maximum, so locked never stays set
                // here without a Target.
                if (dist < best) { best = dist; Target = o; }
            }
        }
    }
}

/// <summary>What every damage part carries.</summary>
public class DamageBase : Behaviour
{
    public GameObject? Effect;
    public float LifeTimeEffect = 3f;
    public GameObject? Owner;
    public int Damage = 20;
    public List<string> TargetTag = ["Enemy"];
}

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
        // Shortens the fuse at random to between half and all of the set time: 4 becomes 2 to 4
        // seconds.
        if (RandomTimeActive) TimeActive = Rand.Range(TimeActive / 2f, TimeActive);
        DamageRules.IgnoreOwner(this);
    }

    protected override void Update()
    {
        // Zero or less means no fuse; the part then waits for a contact or an outside call.
        if (TimeActive > 0f && Time.Now >= timetemp + TimeActive) Active();
    }

    public void Active()
    {
        if (detonated) return;
        // Raised before any damage is dealt, so a call arriving during the blast returns at once.
        detonated = true;
        if (Effect)
        {
            var fx = Instantiate(Effect!, Transform.Position, Transform.Rotation);
            Destroy(fx, LifeTimeEffect);
        }
        if (Explosive) ExplosionDamage();
        if (DestroyAfterObject)
        {
            // Detached with its world placement kept, so this child outlives the projectile
            // destroyed below and goes after its own delay.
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
        // An explosive skips the direct hit because the blast in Active also reaches the object
        // struck; otherwise it would be damaged twice.
        if (!Explosive) NormalDamage(collision);
        Active();
    }

    public void NormalDamage(Collision collision) => collision.GameObject.GetComponent<DamageManager>()?.ApplyDamage(Damage, Owner);

    public void ExplosionDamage() => DamageRules.Blast(this, ExplosionRadius, ExplosionForce, sparePlayer: false);
}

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
        if (RandomTimeActive) TimeActive = Rand.Range(TimeActive / 2f, TimeActive);
        DamageRules.IgnoreOwner(this);
    }

    /// <summary>
    /// Blasts each time the object is shown, not just the first time.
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
        if (tag == DamageRules.Particle || tag == GameObject.Tag) return;
        if (!Explosive) NormalDamage(collision);
        // There is no detonation flag and nothing is destroyed here, so a further contact blasts
        // again.
        if (Explosive) ExplosionDamage();
    }

    public void NormalDamage(Collision collision) => collision.GameObject.GetComponent<DamageManager>()?.ApplyDamage(Damage, Owner);

    public void ExplosionDamage() => DamageRules.Blast(this, ExplosionRadius, ExplosionForce, sparePlayer: true);
}

static class DamageRules
{
    public const string Particle = "Particle";

    /// <summary>
    /// Keeps a projectile from colliding with its shooter; without an owner, or a collider on
    /// either side, nothing is changed.
    /// </summary>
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
            // A spared player is neither damaged nor pushed.
            if (sparePlayer && c.GameObject.CompareTag(Morphbot.Core.Tags.Player)) continue;
            // Damage does not fall off with distance. The receiver is sought on the collider's own
            // object, so one with two colliders in reach takes 20 twice.
            c.GameObject.GetComponent<DamageManager>()?.ApplyDamage(d.Damage, d.Owner);
            c.AttachedRigidbody?.AddExplosionForce(force, centre, radius, 3f);
        }
    }
}

/// <summary>Contact damage to the body that carries it.</summary>
public class FlightOnHit : Behaviour
{
    /// <summary>
    /// Hides the inherited Tag: in this class the name means the list of tags that hurt on contact,
    /// and the object's own tag is not consulted.
    /// </summary>
    public new List<string> Tag = ["Scene"];
    public string AirportTag = "Airport";
    public int Damage = 100;
    public List<AudioClip> SoundOnHit = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var tag = other.Tag;
        if (!Tag.Contains(tag) || tag == AirportTag) return;
        if (SoundOnHit.Count > 0) AudioSource.PlayClipAtPoint(SoundOnHit[Rand.Range(0, SoundOnHit.Count)], Transform.Position);
        var own = GetComponent<DamageManager>();
        if (own == null) return;
        Log.Info(other.Name);
        // These tags add 10000, so the default 100 becomes 10100; they count only if the Tag list
        // contains them too.
        bool big = tag is Morphbot.Core.Tags.Asteroid or Morphbot.Core.Tags.Bigship or Morphbot.Core.Tags.Base;
        own.ApplyDamage(big ? Damage + 10000 : Damage, other);
    }
}

/// <summary>An effect that pushes every body around it when it starts.</summary>
public class Explosion : Behaviour
{
    public int Force;
    public int Radius;
    public List<AudioClip> Sounds = new();

    /// <summary>
    /// Pushes bodies without dealing damage; colliders with no attached rigidbody are passed over.
    /// </summary>
    protected override void Start()
    {
        var at = Transform.Position;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[Rand.Range(0, Sounds.Count)], at);
        var hits = Physics.OverlapSphere(at, Radius);
        for (int i = 0; i < hits.Length; i++) hits[i].AttachedRigidbody?.AddExplosionForce(Force, at, Radius, 3f);
    }
}

/// <summary>An effect that scatters debris when it starts.</summary>
public class ExplosionObject : Behaviour
{
    public Vector3 Force;
    public GameObject? Prefab;
    public int Num;
    public int Scale = 20;
    public List<AudioClip> Sounds = new();
    public float LifeTimeObject = 2f;
    public bool RandomScale;

    protected override void Start()
    {
        var at = Transform.Position;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[Rand.Range(0, Sounds.Count)], at);
        // The sound has already played, so an effect without a prefab is still heard.
        if (!Prefab) return;
        for (int i = 0; i < Num; i++)
        {
            // Whole steps divided by ten: pieces start up to 1 unit to the side and from 1 below
            // to 2 above, which favours upward scatter.
            var offset = new Vector3(Rand.Range(-10, 10), Rand.Range(-10, 20), Rand.Range(-10, 10)) / 10f;
            var piece = Instantiate(Prefab!, at + offset, Transform.Rotation);
            Destroy(piece, LifeTimeObject);
            int s = RandomScale ? Rand.Range(1, Scale) : Scale;
            // A scale of zero or less leaves the piece at the prefab's own size.
            if (s > 0) piece.Transform.LocalScale = new Vector3(s, s, s);
            // Force holds the limit per axis, drawn either way; a piece without a rigidbody simply
            // stays where it was placed.
            piece.GetComponent<Rigidbody>()?.AddForce(new Vector3(Rand.Range(-Force.X, Force.X), Rand.Range(-Force.Y, Force.Y), Rand.Range(-Force.Z, Force.Z)));
        }
    }
}

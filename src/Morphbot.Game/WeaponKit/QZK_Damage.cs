using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Impact and explosive damage of a moving projectile: goes off on contact, on a timer, or when a swept
/// ray finds it passed through something between frames. Going off shows the effect, deals the area
/// damage when explosive, and sends the dealer back to the pool.
/// </summary>
public class QZK_Damage : QZK_DamageBase
{
    public bool Explosive;
    public float DamageRadius = 20f;
    /// <summary>Swept ray test between frames, for fast projectiles.</summary>
    public bool RayChecker;
    public float ExplosionRadius = 20f;
    public float ExplosionForce = 1000f;
    /// <summary>Goes off on contact.</summary>
    public bool HitedActive = true;
    /// <summary>Goes off this many seconds after being enabled.</summary>
    public float TimeActive;

    [NonSerialized] float timetemp;
    [NonSerialized] QZK_ObjectPool? objPool;
    [NonSerialized] Vector3 prevpos;
    [NonSerialized] bool wentOff;
    [NonSerialized] List<RaycastHit>? hits;
    [NonSerialized] List<Collider>? inRange;

    protected override void Awake() => objPool = GetComponent<QZK_ObjectPool>();

    protected override void OnEnable()
    {
        prevpos = Transform.Position - Transform.Forward;
        timetemp = Time.Now;
        wentOff = false;
    }

    protected override void Start()
    {
        if (Owner && Owner!.GetComponent<Collider>() != null) timetemp = Time.Now;
    }

    bool BackInPool => objPool && !objPool!.Active && WeaponSystem.Pool;

    protected override void Update()
    {
        if (BackInPool) return;
        var t = Transform;
        var position = t.Position;
        if (RayChecker) SweptTest(position, t.Forward);
        prevpos = position;
        if (!(HitedActive && TimeActive <= 0) && Time.Now >= timetemp + TimeActive) Active();
    }

    void SweptTest(Vector3 position, Vector3 forward)
    {
        float d = Vector3.Distance(prevpos, position);
        if (d <= 0) return;
        var hits = this.hits ??= [];
        Physics.RaycastAll(position - forward * d, forward, hits, d);
        var ownRoot = Transform.Root;
        var ownerRoot = Owner ? Owner!.Transform.Root : null;
        for (int i = 0; i < hits.Count; i++)
        {
            var root = hits[i].Collider.Transform.Root;
            if (root == ownRoot || (ownerRoot != null && root == ownerRoot)) continue;
            Active();
            return;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (BackInPool || !HitedActive) return;
        var other = collision.GameObject;
        if (!DoDamageCheck(other) || other.Tag == GameObject.Tag) return;
        if (!Explosive) NormalDamage(collision);
        Active();
    }

    /// <summary>Goes off where the dealer is now, once per use.</summary>
    public void Active()
    {
        // a contact, the timer and the swept ray can all fire in one frame: the dealer is already gone after the first
        if (wentOff) return;
        wentOff = true;
        var t = Transform;
        if (Effect) KitSpawn.Timed(Effect!, t.Position, t.Rotation, 3f);
        if (Explosive) ExplosionDamage();
        if (objPool) objPool!.OnDestroyed();
        else Destroy(GameObject);
    }

    /// <summary>Pushes every body in <see cref="ExplosionRadius"/>, then damages every collider in <see cref="DamageRadius"/>.</summary>
    public void ExplosionDamage()
    {
        var centre = Transform.Position;
        var found = inRange ??= [];
        Physics.OverlapSphere(centre, ExplosionRadius, found);
        for (int i = 0; i < found.Count; i++)
        {
            var body = found[i].AttachedRigidbody;
            if (body) body!.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, 3f);
        }
        Physics.OverlapSphere(centre, DamageRadius, found);
        for (int i = 0; i < found.Count; i++)
        {
            var go = found[i].GameObject;
            if (DoDamageCheck(go) && !ReferenceEquals(go, Owner)) SendDamage(go);
        }
    }

    /// <summary>The impact: "ApplyDamage" to what was hit.</summary>
    public void NormalDamage(Collision collision) => SendDamage(collision.GameObject);
}

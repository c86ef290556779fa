using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Instant hit-scan: casts along its forward axis when it first starts and on every reuse, damages what
/// it hits (no tag test), shows its explosion at the end of the ray and draws its trail there.
/// </summary>
public class QZK_RayShoot : QZK_DamageBase
{
    public int Range = 10000;
    /// <summary>Where the ray ended.</summary>
    public Vector3 AimPoint;
    /// <summary>Template made at the ray's end.</summary>
    public GameObject? Explosion;
    /// <summary>Seconds before the ray object goes away.</summary>
    public float LifeTime = 1f;
    public LineRenderer? Trail;

    [NonSerialized] QZK_ObjectPool? objPool;
    [NonSerialized] bool actived;

    protected override void Awake() => objPool = GetComponent<QZK_ObjectPool>();

    protected override void OnEnable()
    {
        if (objPool) objPool!.SetDestroy(LifeTime);
        // a reused ray fires now, before its launcher hands it the new owner and tags
        if (actived) ShootRay();
    }

    protected override void Start()
    {
        ShootRay();
        actived = true;
    }

    public void ShootRay()
    {
        var own = GetComponent<Collider>();
        if (own != null) IgnoreOwner(own);
        var t = Transform;
        var position = t.Position;
        var forward = t.Forward;
        GameObject? explosion = null;
        if (Physics.Raycast(position, forward, out var hit, Range))
        {
            AimPoint = hit.Point;
            if (Explosion) explosion = KitSpawn.Untimed(Explosion!, AimPoint, t.Rotation);
            SendDamage(hit.GameObject);
        }
        else
        {
            AimPoint = position + forward * Range;
            if (Explosion) explosion = KitSpawn.Untimed(Explosion!, AimPoint, t.Rotation);
        }
        if (explosion != null)
        {
            explosion.Transform.Forward = forward;
            var damage = explosion.GetComponent<QZK_DamageBase>();
            if (damage != null) damage.TargetTag = TargetTag;
        }
        if (Trail && Trail!.PositionCount >= 2)
        {
            Trail.SetPosition(0, position);
            Trail.SetPosition(1, AimPoint);
        }
        if (!WeaponSystem.Pool) Destroy(GameObject, LifeTime);
    }
}

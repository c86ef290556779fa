using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Flies a projectile straight through its rigid body, speeding up to <see cref="SpeedMax"/>.</summary>
public class QZK_MoverBullet : QZK_WeaponBase
{
    /// <summary>Seconds before the bullet goes back to the pool or is destroyed.</summary>
    public int Lifetime;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    /// <summary>Speed gained per second.</summary>
    public float SpeedMult = 1f;

    [NonSerialized] float speedTemp;
    [NonSerialized] Rigidbody? body;

    protected override void Awake()
    {
        speedTemp = Speed;
        objectPool = GetComponent<QZK_ObjectPool>();
        body = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (objectPool && WeaponSystem.Pool) objectPool!.SetDestroy(Lifetime);
        else Destroy(GameObject, Lifetime);
    }

    protected override void OnEnable()
    {
        // every reuse starts again at the speed it woke with
        Speed = speedTemp;
        if (objectPool && WeaponSystem.Pool) objectPool!.SetDestroy(Lifetime);
    }

    protected override void FixedUpdate()
    {
        if ((WeaponSystem.Pool && objectPool && !objectPool!.Active) || !body) return;
        if (RigidbodyProjectile)
        {
            var v = body!.Velocity;
            if (v != Vector3.Zero) Transform.Forward = v;
        }
        else body!.Velocity = Transform.Forward * Speed;
        if (Speed < SpeedMax) Speed += SpeedMult * Time.FixedDeltaTime;
    }
}

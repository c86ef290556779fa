using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Homes a projectile on its target with random wobble, re-seeks targets by itself when it is a
/// <see cref="Seeker"/>, and goes off half a second before its <see cref="LifeTime"/> ends.
/// </summary>
public class QZK_MoverMissile : QZK_WeaponBase
{
    /// <summary>Turn rate toward the target (slerp factor per second).</summary>
    public float Damping = 3f;
    /// <summary>Thrust: the velocity each physics step is forward × Speed × the step length.</summary>
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;
    /// <summary>Random velocity added each physics step, per axis ±.</summary>
    public Vector3 Noise = new(20, 20, 20);
    /// <summary>Cosine of the seek and hold cone.</summary>
    public float TargetLockDirection = 0.5f;
    public int DistanceLock = 70;
    /// <summary>Frames between seeks.</summary>
    public int DurationLock = 40;
    public bool Seeker;
    public float LifeTime = 5f;

    // beyond any seek range: the search's best distance starts here
    const float Farther = 2147483648f;

    [NonSerialized] bool locked;
    // counts frames since creation; a reuse does not reset it
    [NonSerialized] int timetorock;
    [NonSerialized] float timeCount;
    [NonSerialized] float speedTemp;
    [NonSerialized] Rigidbody? body;
    [NonSerialized] QZK_Damage? damage;

    protected override void Awake()
    {
        speedTemp = Speed;
        objectPool = GetComponent<QZK_ObjectPool>();
        body = GetComponent<Rigidbody>();
        damage = GetComponent<QZK_Damage>();
        if (objectPool && WeaponSystem.Pool) objectPool!.LifeTime = LifeTime;
    }

    protected override void Start()
    {
        if (objectPool && WeaponSystem.Pool)
        {
            objectPool!.LifeTime = LifeTime;
            objectPool.SetDestroy(LifeTime);
        }
        else Destroy(GameObject, LifeTime);
        timeCount = Time.Now;
    }

    protected override void OnEnable()
    {
        Speed = speedTemp;
        Target = null;
        timeCount = Time.Now;
        if (objectPool)
        {
            objectPool!.LifeTime = LifeTime;
            objectPool.SetDestroy(LifeTime);
        }
    }

    protected override void FixedUpdate()
    {
        if (!body) return;
        float step = Time.FixedDeltaTime;
        body!.Velocity = Transform.Forward * Speed * step + KitRandom.Within(Noise);
        if (Speed < SpeedMax) Speed += SpeedMult * step;
    }

    protected override void Update()
    {
        if (WeaponSystem.Pool && objectPool && !objectPool!.Active) return;
        float now = Time.Now;
        var t = Transform;
        if (now >= timeCount + LifeTime - 0.5f && damage)
        {
            damage!.Active();
            timeCount = now;
        }
        if (Target)
        {
            var to = Target!.Transform.Position - t.Position;
            t.Rotation = Mathx.Slerp(t.Rotation, Mathx.LookRotation(to, Vector3.UnitY), Time.DeltaTime * Damping);
            if (Vector3.Dot(Mathx.NormalizeSafe(to), t.Forward) < TargetLockDirection) Target = null;
        }
        if (Seeker)
        {
            if (timetorock <= DurationLock) timetorock++;
            else
            {
                timetorock = 0;
                if (!locked && !Target) Seek(t.Position, t.Forward);
            }
        }
        if (!Target) locked = false;
    }

    void Seek(Vector3 position, Vector3 forward)
    {
        var finder = WeaponSystem.Finder;
        if (!finder) return;
        float best = Farther;
        for (int i = 0; i < TargetTag.Count; i++)
        {
            var collector = finder!.FindTargetTag(TargetTag[i]);
            if (collector == null) continue;
            var targets = collector.Targets;
            for (int k = 0; k < targets.Count; k++)
            {
                var candidate = targets[k];
                if (!candidate) continue;
                var to = candidate.Transform.Position - position;
                float d = to.Length();
                if (Vector3.Dot(Mathx.NormalizeSafe(to), forward) < TargetLockDirection || d >= DistanceLock) continue;
                locked = true;
                if (d < best)
                {
                    Target = candidate;
                    best = d;
                }
            }
        }
    }
}

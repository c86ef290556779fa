/*
 * Flies a homing missile from a pool. Start finds the rigidbody and calls Arm, which resets speed,
 * lock and fuse for a flight. FixedUpdate then drives the body along its forward, while Update
 * fires the fuse, turns towards Target and, for a seeker without one, calls Search.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A homing missile: turns towards its target, finds one itself when it is a seeker, goes off before it expires.</summary>
public class MoverMissile : WeaponBase, IReusable
{
    public float Damping = 3f;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;
    public Vector3 Noise = new(20f, 20f, 20f);
    /// <summary>
    /// Compared with a cosine: 0.5 keeps targets within 60 degrees of the nose.
    /// </summary>
    public float TargetLockDirection = 0.5f;
    public int DistanceLock = 70;
    public int DurationLock = 40;
    public bool Seeker;
    public float LifeTime = 5f;
    public bool locked;
    public int timetorock;
    public float timeCount;

    [NonSerialized] Rigidbody? body;
    [NonSerialized] float startSpeed = float.NaN;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        Arm();
    }

    /// <summary>Each flight (a pooled missile flies again): speed, lock and fuse from the start.</summary>
    public void Arm()
    {
        // NaN marks a speed not yet captured. FixedUpdate raises Speed in flight, so a reused
        // missile would otherwise start at the speed it last reached.
        if (float.IsNaN(startSpeed)) startSpeed = Speed;
        Speed = startSpeed;
        locked = false;
        timetorock = 0;
        timeCount = Time.Now;
        ShotPool.Release(GameObject, LifeTime);
    }

    /// <summary>
    /// Forgets the target when hidden, so the next flight does not chase the old one.
    /// </summary>
    protected override void OnDisable() => Target = null;

    protected override void FixedUpdate()
    {
        if (body != null)
        {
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
            Transform.Rotation = Mathx.Slerp(Transform.Rotation, goal, Time.DeltaTime * Damping);
            if (Vector3.Dot(Mathx.NormalizeSafe(dir), Transform.Forward) < TargetLockDirection) Target = null;
        }
        if (Seeker)
        {
            // Counts frames, not seconds: with 40, the first 41 updates only count and the 42nd
            // may search.
            if (timetorock <= DurationLock) timetorock++;
            else if (!Target && !locked) Search(pos);
        }
        // Losing the target also frees the lock, which lets a seeker search again next frame.
        if (!Target) locked = false;
    }

    void Search(Vector3 pos)
    {
        var forward = Transform.Forward;
        float best = float.MaxValue;
        for (int t = 0; t < TargetTag.Count; t++)
        {
            var nearest = TagIndex.InCone(TargetTag[t], pos, forward, DistanceLock, TargetLockDirection).Nearest(out float dist);
            if (nearest == null) continue;
            locked = true;
            // Keeps the nearest across the tags; on a tie the earlier tag wins.
            if (dist < best) { best = dist; Target = nearest; }
        }
    }
}

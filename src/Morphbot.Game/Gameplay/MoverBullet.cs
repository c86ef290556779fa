using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A straight shot: flies along its forward (or turns with its motion when pushed by physics).</summary>
public class MoverBullet : WeaponBase, IReusable
{
    public int Lifetime;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;

    [NonSerialized] Rigidbody? body;
    [NonSerialized] float startSpeed = float.NaN;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        Arm();
    }

    /// <summary>Each flight (a pooled shot flies again): its own speed and lifetime.</summary>
    public void Arm()
    {
        if (float.IsNaN(startSpeed)) startSpeed = Speed;
        Speed = startSpeed;
        ShotPool.Release(GameObject, Lifetime);
    }

    protected override void FixedUpdate()
    {
        if (body != null)
        {
            if (!RigidbodyProjectile) body.Velocity = Transform.Forward * Speed;
            else if (body.Velocity.LengthSquared() > 1e-8f) Transform.Forward = Vector3.Normalize(body.Velocity);
        }
        if (Speed < SpeedMax) Speed += SpeedMult * Time.FixedDeltaTime;
    }
}

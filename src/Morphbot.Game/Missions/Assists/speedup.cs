/*
 * Drives a body along its own forward axis. FixedUpdate eases MoveSpeed towards Speed and blends
 * the velocity towards the facing, while Update pulls MoveSpeed towards SpeedMax as long as a
 * button flag is set. The two share MoveSpeed, so a boost fades once released.
 */
using System.Numerics;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A simple drive assist: steers the body's velocity towards its facing at a set speed.</summary>
public class speedup : Behaviour
{
    public float MoveSpeed = 10f;
    public float SpeedMax = 60f;
    public float Speed = 50f;
    public int boostspeed;
    public bool boost;
    public bool brake;
    public float DampingVelocity = 5f;

    [NonSerialized] Rigidbody? body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (!body) return;
        float dt = Time.FixedDeltaTime;
        var forward = Vector3.Transform(Vector3.UnitZ, body!.Transform.Rotation);
        float m0 = MoveSpeed;
        MoveSpeed = m0 + (Speed - m0) * Mathx.Clamp01(dt);
        var v = body.Velocity;
        // Uses the speed from before this step's easing: with Speed 50 and MoveSpeed 10 the goal
        // is 60 along the facing.
        body.Velocity = v + (forward * (Speed + m0) - v) * Mathx.Clamp01(dt * DampingVelocity);
    }

    protected override void Update()
    {
        if (boost)
        {
            // The pull grows with each boosted frame: at 0.02 s it is 0, 0.2, 0.4 and so on,
            // reaching the full 1 on the sixth.
            float t = boostspeed * 10f * Time.DeltaTime;
            boostspeed += 1;
            MoveSpeed += (SpeedMax - MoveSpeed) * Mathx.Clamp01(t);
        }
        if (brake)
        {
            // the brake's pull only counts while a boost has built one up
            float t = boostspeed * 10f * Time.DeltaTime;
            boostspeed -= 1;
            MoveSpeed += (SpeedMax - MoveSpeed) * Mathx.Clamp01(t);
        }
    }

    public void Spdup() => boost = true;
    public void Spdup1() { boostspeed = 0; boost = false; }
    public void Spddown() => brake = true;
    public void Spddown1() { boostspeed = 0; brake = false; }
    public void SpeedUpp(float delta) => MoveSpeed += (SpeedMax - MoveSpeed) * Mathx.Clamp01(delta * 10f * Time.DeltaTime);
}

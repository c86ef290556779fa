using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A road vehicle on its <see cref="Rigidbody"/>, carried by four ray wheels (<see cref="Wheels"/>: front right,
/// front left, rear right, rear left). The inputs are throttle, brake and clutch (0 to 1) and steering
/// (−1 to 1); the rear wheels drive. While <see cref="CanControl"/> is set, the "Vertical" and
/// "Horizontal" input axes drive it each frame (back at a standstill selects reverse). Speeds are km/h.
/// Its forces are applied in the physics step, after every behaviour's FixedUpdate, so assists that
/// write the inputs in FixedUpdate act in the same step.
/// </summary>
public sealed class CarController : Behaviour, IPhysicsStepHook
{
    float throttle, brake, clutch, steer;

    /// <summary>Front right, front left, rear right, rear left.</summary>
    public WheelCollider?[] Wheels = new WheelCollider?[4];
    /// <summary>The body's centre of mass is put at this transform (read every step).</summary>
    public Transform? CenterOfMass;

    public WheelCollider? FrontRightWheel => Wheels.Length > 0 ? Wheels[0] : null;
    public WheelCollider? FrontLeftWheel => Wheels.Length > 1 ? Wheels[1] : null;
    public WheelCollider? RearRightWheel => Wheels.Length > 2 ? Wheels[2] : null;
    public WheelCollider? RearLeftWheel => Wheels.Length > 3 ? Wheels[3] : null;

    public float ThrottleInput { get => throttle; set => throttle = Clamp01(value); }
    public float BrakeInput { get => brake; set => brake = Clamp01(value); }
    /// <summary>1 = pedal down, the engine is disconnected from the wheels.</summary>
    public float ClutchInput { get => clutch; set => clutch = Clamp01(value); }
    public float SteerInput { get => steer; set => steer = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f; }
    /// <summary>Gear direction: 1 forward, −1 reverse.</summary>
    public int Direction = 1;
    /// <summary>Cuts the engine's drive for the next fixed step; cleared by that step.</summary>
    public bool GasCut;
    public bool EngineRunning = true;
    /// <summary>Reads the keyboard's axes into the inputs when set.</summary>
    public bool CanControl = true;

    /// <summary>Drive force at the rear wheels at full throttle from a standstill, newtons.</summary>
    public float EngineForce = 14000f;
    /// <summary>Total brake force at full brake, newtons.</summary>
    public float BrakeForce = 11000f;
    /// <summary>Top speed forward under the engine alone, km/h.</summary>
    public float MaxSpeed = 180f;
    public float MaxReverseSpeed = 40f;
    /// <summary>Steering lock at low speed, degrees; it narrows as speed grows.</summary>
    public float MaxSteerAngle = 35f;
    public float AntiRoll = 20000f;
    public float AirResistance = 0.35f;

    [NonSerialized] Rigidbody? body;
    [NonSerialized] PhysicsSystem? system;

    /// <summary>Speed of the body in km/h.</summary>
    public float Speed => body ? body!.Velocity.Length() * 3.6f : 0f;

    /// <summary>Speed along the car's forward axis in km/h (negative backwards).</summary>
    public float ForwardSpeed => body ? Vector3.Dot(body!.Velocity, Transform.Forward) * 3.6f : 0f;

    /// <summary>How many of the four wheels touch the ground.</summary>
    public int GroundedWheels
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Wheels.Length; i++) if (Wheels[i] is { } w && w && w.IsGrounded) n++;
            return n;
        }
    }

    public Rigidbody? Rigidbody => body;

    protected override void OnEnable()
    {
        body = GetComponent<Rigidbody>();
        if (body) body!.Interpolate = true; // drawn smoothly at any frame rate
        system = PhysicsSystem.Of(Runtime.Current);
        system?.AddStepHook(this);
    }

    protected override void OnDisable()
    {
        system?.RemoveStepHook(this);
        for (int i = 0; i < Wheels.Length; i++)
            if (Wheels[i] is { } w && w) { w.IsGrounded = false; w.GroundCollider = null; w.Compression = 0f; }
    }

    protected override void Update()
    {
        if (!CanControl) return;
        float v = Input.GetAxis("Vertical");
        float h = Input.GetAxis("Horizontal");
        float along = ForwardSpeed;
        if (v > 0f)
        {
            if (Direction < 0 && along < -3f) { BrakeInput = v; ThrottleInput = 0f; }
            else { Direction = 1; ThrottleInput = v; BrakeInput = 0f; }
        }
        else if (v < 0f)
        {
            if (Direction > 0 && along > 3f) { BrakeInput = -v; ThrottleInput = 0f; }
            else { Direction = -1; ThrottleInput = -v; BrakeInput = 0f; }
        }
        else { ThrottleInput = 0f; BrakeInput = 0f; }
        SteerInput = h;
    }

    /// <summary>Suspension, tyres, engine and brakes for one fixed step (called by the physics step).</summary>
    void IPhysicsStepHook.BeforeWorldStep(float dt) => Simulate(dt);

    internal void Simulate(float dt)
    {
        var rb = body ??= GetComponent<Rigidbody>();
        if (rb == null || !rb || rb.body == null || rb.IsKinematic || system == null) { GasCut = false; return; }
        if (CenterOfMass is { } comT && comT)
        {
            var local = rb.Transform.InverseTransformPoint(comT.Position);
            if (Vector3.DistanceSquared(local, rb.CenterOfMass) > 1e-8f || !rb.CenterOfMassSet) rb.CenterOfMass = local;
        }
        system.SyncBody(rb);

        var t = rb.Transform;
        var q = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, q);
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var v = rb.Velocity;
        float along = Vector3.Dot(v, forward);
        float speedKmh = v.Length() * 3.6f;
        float steerDeg = steer * MaxSteerAngle * Math.Clamp(1f - MathF.Abs(along) * 3.6f / (MaxSpeed * 1.1f), 0.15f, 1f);
        float massShare = rb.Mass / 4f;

        bool drive = EngineRunning && !GasCut;
        float top = Direction >= 0 ? MaxSpeed : MaxReverseSpeed;
        float pull = drive ? throttle * (1f - clutch) * EngineForce * MathF.Max(0f, 1f - MathF.Abs(along) * 3.6f / top) : 0f;
        if (Direction < 0) pull = -pull;
        int drivenOnGround = 0;
        for (int i = 2; i < 4 && i < Wheels.Length; i++) if (Wheels[i] is { } w && w && w.IsActiveAndEnabled && w.IsGrounded) drivenOnGround++;

        // every wheel reads the same motion, then all pushes are applied: no wheel sees another's push
        Span<float> compression = stackalloc float[4];
        Span<Vector3> pushes = stackalloc Vector3[8];
        Span<Vector3> points = stackalloc Vector3[8];
        int pushCount = 0;
        for (int i = 0; i < 4; i++)
        {
            compression[i] = 0f;
            var w = i < Wheels.Length ? Wheels[i] : null;
            if (w == null || !w || !w.IsActiveAndEnabled) continue;
            bool front = i < 2;
            w.SteerAngle = front ? steerDeg : 0f;
            var mount = w.Transform.Position;
            float reach = w.SuspensionDistance + w.Radius;
            if (!system.Raycast(mount, -up, out var hit, reach, Physics.AllLayers, skipTriggers: true, exclude: rb.body))
            {
                w.IsGrounded = false;
                w.GroundCollider = null;
                w.Compression = 0f;
                w.Rpm = 0f;
                continue;
            }
            float comp = reach - hit.Distance;
            float compSpeed = (comp - w.Compression) / dt;
            w.Compression = comp;
            w.IsGrounded = true;
            w.GroundCollider = hit.Collider;
            w.GroundPoint = hit.Point;
            w.GroundNormal = hit.Normal;
            compression[i] = comp;
            float load = MathF.Max(0f, w.Spring * comp + w.Damper * compSpeed);
            pushes[pushCount] = up * (load * dt); points[pushCount++] = mount;

            // tyre frame on the ground plane
            var n = hit.Normal;
            var wheelForward = front ? Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, steerDeg * MathF.PI / 180f)) : forward;
            wheelForward -= n * Vector3.Dot(wheelForward, n);
            float wl = wheelForward.Length();
            if (wl < 1e-5f) continue;
            wheelForward /= wl;
            var side = Vector3.Cross(n, wheelForward);
            var pv = rb.GetPointVelocity(hit.Point);
            float vLong = Vector3.Dot(pv, wheelForward);
            float vSide = Vector3.Dot(pv, side);
            w.Rpm = vLong / (2f * MathF.PI * MathF.Max(w.Radius, 0.01f)) * 60f;

            float fSide = -vSide * massShare / dt * 0.6f;
            float fLong = 0f;
            if (!front && drivenOnGround > 0) fLong += pull / drivenOnGround;
            if (brake > 0f)
            {
                float stop = MathF.Abs(vLong) * massShare / dt;
                // biased to the front, so that a braking car does not spin
                fLong -= MathF.Sign(vLong) * MathF.Min(brake * BrakeForce * (front ? 0.3f : 0.2f), stop);
            }
            if (throttle <= 0f && brake <= 0f) fLong -= vLong * 40f; // rolling resistance and engine braking
            // rear tyres hold a little better: the car runs wide rather than spinning
            float limit = w.Grip * load * (front ? 1f : 1.15f);
            float mag = MathF.Sqrt(fLong * fLong + fSide * fSide);
            if (mag > limit && mag > 0f) { fLong *= limit / mag; fSide *= limit / mag; }
            pushes[pushCount] = (wheelForward * fLong + side * fSide) * dt; points[pushCount++] = hit.Point;
        }
        for (int i = 0; i < pushCount; i++) rb.AddImpulseAtPosition(pushes[i], points[i]);

        // anti-roll: the more compressed side of an axle is held up, the other pulled down
        for (int axle = 0; axle < 4; axle += 2)
        {
            if (axle + 1 >= Wheels.Length) break;
            var right = Wheels[axle];
            var left = Wheels[axle + 1];
            if (right == null || left == null || !right || !left) continue;
            float diff = (compression[axle] - compression[axle + 1]) * AntiRoll;
            if (right.IsGrounded) rb.AddImpulseAtPosition(up * (diff * dt), right.Transform.Position);
            if (left.IsGrounded) rb.AddImpulseAtPosition(up * (-diff * dt), left.Transform.Position);
        }

        if (AirResistance > 0f && speedKmh > 0f) rb.AddImpulseAtPosition(-v * (v.Length() * AirResistance * dt), rb.WorldCenterOfMass);
        GasCut = false;
    }

    static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}

using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>
/// A body moved by the physics step. The colliders on its object and below it (down to the next rigid
/// body) form its shape. Its transform follows the body after every step, and setting the transform's
/// pose from code moves the body (velocities are kept).
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    RigidbodyConstraints constraints;
    CollisionDetectionMode detection;
    Vector3 centerOfMass;
    bool centerOfMassSet;
    // kept while out of the world
    Vector3 velocity, angularVelocity;

    [NonSerialized] internal PhysicsSystem? system;
    [NonSerialized] internal RigidBody? body;
    /// <summary>The library body kept while this one is disabled, for a return that allocates nothing.</summary>
    [NonSerialized] internal RigidBody? parkedBody;
    [NonSerialized] internal readonly List<Collider> colliders = new(2);
    /// <summary>Centre of mass in use, in the object's local frame (the body's origin sits there).</summary>
    [NonSerialized] internal Vector3 com;
    [NonSerialized] internal Vector3 preStepVelocity;
    /// <summary>The step length the library's damping was set for (0: to be set).</summary>
    [NonSerialized] internal float dampingStep;
    [NonSerialized] internal bool poseDirty;
    [NonSerialized] internal bool hasMoveTarget, hasRotateTarget, movedByTarget;
    [NonSerialized] internal Vector3 moveTarget;
    [NonSerialized] internal Quaternion rotateTarget;
    [NonSerialized] PoseWatch poseWatch;
    // poses at the end of the last two steps, for drawing in between
    [NonSerialized] internal Vector3 stepPosition, previousStepPosition;
    [NonSerialized] internal Quaternion stepRotation, previousStepRotation;
    [NonSerialized] internal bool hasStepPose, showingInterpolated;

    /// <summary>
    /// Drawn smoothly between physics steps: after Update (for LateUpdate and drawing) its transform shows
    /// the pose between the last two steps; FixedUpdate and Update see the step's own pose.
    /// </summary>
    public bool Interpolate { get; set; }

    /// <summary>World units per second. A kinematic body ignores what is set (it moves only by code).</summary>
    public Vector3 Velocity
    {
        get => body != null ? (Vector3)body.Velocity : velocity;
        set { velocity = value; if (body != null && !isKinematic) body.Velocity = value; }
    }

    /// <summary>Radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => body != null ? (Vector3)body.AngularVelocity : angularVelocity;
        set { angularVelocity = value; if (body != null && !isKinematic) body.AngularVelocity = value; }
    }

    public float Mass
    {
        get => mass;
        set { value = MathF.Max(value, 1e-7f); if (mass == value) return; mass = value; system?.RefreshMass(this); }
    }

    /// <summary>Linear damping per second: velocity shrinks by drag × step each step.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0f, value); dampingStep = 0f; } }
    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0f, value); dampingStep = 0f; } }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (body != null) body.AffectedByGravity = value; }
    }

    /// <summary>Moved only by code (transform, <see cref="MovePosition"/>); pushes dynamic bodies, is pushed by nothing.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
            else body.SetActivationState(true);
            hasMoveTarget = hasRotateTarget = false;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; if (body != null) body.AllowedMotion = ToMotionAxes(value); }
    }

    public CollisionDetectionMode CollisionDetectionMode
    {
        get => detection;
        set { detection = value; if (body != null) body.EnableCcd = value != CollisionDetectionMode.Discrete; }
    }

    /// <summary>Centre of mass in the object's local space; computed from the solid colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get => body != null ? com : centerOfMass;
        set { centerOfMass = value; centerOfMassSet = true; system?.RefreshMass(this); }
    }

    public Vector3 WorldCenterOfMass => body != null ? (Vector3)body.Position : Transform.TransformPoint(centerOfMass);

    internal bool CenterOfMassSet => centerOfMassSet;
    internal Vector3 CenterOfMassSetting => centerOfMass;
    internal Vector3 StoredVelocity => velocity;
    internal Vector3 StoredAngularVelocity => angularVelocity;
    internal bool Dynamic => body != null && !isKinematic;

    public bool IsSleeping() => body != null && !body.IsActive;
    public void Sleep() { if (body != null && !isKinematic) body.SetActivationState(false); }
    public void WakeUp() { if (body != null) body.SetActivationState(true); }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Dynamic) return;
        var impulse = ToImpulse(force, mode);
        var j = (JVector)impulse;
        body!.ApplyImpulse(j);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Dynamic) return;
        float dt = Time.FixedDeltaTime;
        JVector t = torque;
        JVector change = mode switch
        {
            // the mass-independent modes ignore the inertia too
            ForceMode.VelocityChange => t,
            ForceMode.Acceleration => t * dt,
            ForceMode.Impulse => WorldInverseInertia(t),
            _ => WorldInverseInertia(t * dt),
        };
        body!.AngularVelocity += change;
        body.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes the body away from the blast point shifted down by
    /// <paramref name="upwardsModifier"/> (so the push also lifts), with a strength that falls linearly
    /// to zero at <paramref name="radius"/> (no fall-off when the radius is 0).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Dynamic) return;
        system!.SyncBody(this);
        Vector3 centre = body!.Position;
        float distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance > radius) return;
        var from = position - Vector3.UnitY * upwardsModifier;
        var dir = centre - from;
        float len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        float scale = radius > 0f ? 1f - distance / radius : 1f;
        AddForce(dir * (force * scale), mode);
    }

    /// <summary>Moves a kinematic body to the pose over the next step (it pushes what it meets); a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (body == null) { Transform.Position = position; return; }
        if (isKinematic) { moveTarget = position; hasMoveTarget = true; }
        else
        {
            system!.SyncBody(this);
            var q = Transform.Rotation;
            hasStepPose = false;
            body.Position = position + Vector3.Transform(com, q);
            Transform.SetWorldPoseFromPhysics(position, q);
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        rotation = Mathx.Normalize(rotation);
        if (body == null) { Transform.Rotation = rotation; return; }
        if (isKinematic) { rotateTarget = rotation; hasRotateTarget = true; }
        else
        {
            system!.SyncBody(this);
            var p = Transform.Position;
            hasStepPose = false;
            body.Orientation = rotation;
            body.Position = p + Vector3.Transform(com, rotation);
            Transform.SetWorldPoseFromPhysics(p, rotation);
        }
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (body == null) return velocity;
        Vector3 v = body.Velocity, w = body.AngularVelocity, c = body.Position;
        return v + Vector3.Cross(w, worldPoint - c);
    }

    /// <summary>A push at a point (for wheels): turns the body as well as moving it.</summary>
    internal void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (!Dynamic) return;
        JVector i = impulse, p = worldPoint;
        body!.ApplyImpulse(i, p);
    }

    protected override void OnEnable()
    {
        system ??= PhysicsSystem.Of(Runtime.Current);
        system?.AddRigidbody(this);
    }

    protected override void OnDisable() => system?.RemoveRigidbody(this);

    protected override void OnDestroy() => system?.ForgetRigidbody(this);

    internal void Store()
    {
        if (body == null) return;
        velocity = body.Velocity;
        angularVelocity = body.AngularVelocity;
    }

    internal void ApplySettings()
    {
        var b = body!;
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = useGravity;
        dampingStep = 0f;
        b.Friction = 0.5f;
        b.AllowedMotion = ToMotionAxes(constraints);
        b.EnableCcd = detection != CollisionDetectionMode.Discrete;
        b.Tag = this;
    }

    internal void ApplyDamping(float dt)
    {
        dampingStep = dt;
        body!.Damping = (Math.Clamp(drag * dt, 0f, 1f), Math.Clamp(angularDrag * dt, 0f, 1f));
    }

    internal void SubscribePose() { if (!poseWatch.On) poseWatch.Start(this, OnPoseSet); }

    internal void UnsubscribePose() => poseWatch.Stop(this);

    void OnPoseSet(Transform t)
    {
        // children's notifications reach us too; only our own transform moves the body
        if (poseDirty || body == null || !ReferenceEquals(t, Transform)) return;
        poseDirty = true;
        system!.dirtyBodies.Add(this);
    }

    Vector3 ToImpulse(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Impulse => v,
        ForceMode.VelocityChange => v * mass,
        ForceMode.Acceleration => v * (mass * Time.FixedDeltaTime),
        _ => v * Time.FixedDeltaTime,
    };

    JVector WorldInverseInertia(JVector angularImpulse)
    {
        ref var data = ref body!.Data;
        return JVector.Transform(angularImpulse, data.InverseInertiaWorld);
    }

    static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }
}

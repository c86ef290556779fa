using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>
/// Base of the colliders. A collider joins the shape of the nearest enabled <see cref="Rigidbody"/> on
/// its object or above it; without one it is static. Hiding its object, disabling it or destroying it
/// takes it out of the world at once: it gets no further contact callbacks (in that step too) and no
/// exit is sent, to it or to the colliders it touched. Enabled again while still overlapping, it gets
/// a fresh enter.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTrigger;
    Vector3 center;

    [NonSerialized] internal PhysicsSystem? system;
    [NonSerialized] internal ColliderShape? shape;
    [NonSerialized] internal Rigidbody? attached;
    /// <summary>Static or character body of its own, when not part of a rigid body.</summary>
    [NonSerialized] internal RigidBody? ownBody;
    /// <summary>Kept while out of the world, for a return that allocates nothing: the shape (built at <see cref="parkedScale"/>) and its own body.</summary>
    [NonSerialized] internal ColliderShape? parkedShape;
    [NonSerialized] internal RigidBody? parkedBody;
    [NonSerialized] internal Vector3 parkedScale;
    /// <summary>Changes on every entry into and exit from the world; contact pairs remember it.</summary>
    [NonSerialized] internal int regVersion;
    [NonSerialized] internal bool poseDirty;
    [NonSerialized] internal bool listedTrigger;
    [NonSerialized] internal Vector3 builtScale;
    [NonSerialized] internal JMatrix builtAxis;
    [NonSerialized] internal List<Collider>? ignored;
    [NonSerialized] PoseWatch poseWatch;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center == value) return; center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this collider moves with; null when static or out of the world.</summary>
    public Rigidbody? AttachedRigidbody => shape != null ? attached : null;

    /// <summary>World-space box around the shape (empty while the collider is out of the world).</summary>
    public Bounds Bounds
    {
        get
        {
            if (shape == null) return new Bounds(Transform.Position, Vector3.Zero);
            system!.SyncCollider(this);
            if (attached != null) system.SyncBody(attached);
            if (shape == null) return new Bounds(Transform.Position, Vector3.Zero);
            var b = shape.WorldBoundingBox;
            Vector3 min = b.Min, max = b.Max;
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    internal bool InWorld => shape != null;

    /// <summary>True for the character mover, which counts as a moving body for triggers.</summary>
    internal virtual bool IsCharacter => false;

    /// <summary>The shape in the collider's own frame, scaled by <paramref name="scale"/>; <paramref name="axis"/> turns it within that frame.</summary>
    internal abstract RigidBodyShape CreateInnerShape(Vector3 scale, out JMatrix axis);

    protected override void OnEnable()
    {
        system ??= PhysicsSystem.Of(Runtime.Current);
        system?.AddCollider(this);
    }

    protected override void OnDisable() => system?.RemoveCollider(this);

    protected override void OnDestroy() => system?.ForgetCollider(this);

    /// <summary>Size, centre or kind changed: rebuild the shape if it is in the world.</summary>
    protected void ShapeChanged()
    {
        parkedShape = null;
        if (shape != null) system!.RebuildCollider(this);
    }

    internal void SubscribePose() { if (!poseWatch.On) poseWatch.Start(this, OnPoseSet); }

    internal void UnsubscribePose() => poseWatch.Stop(this);

    void OnPoseSet(Transform _)
    {
        if (poseDirty || shape == null) return;
        poseDirty = true;
        system!.dirtyColliders.Add(this);
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
    internal static float AtLeast(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
}

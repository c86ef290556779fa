using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>
/// The physics world of one runtime, over Jitter2. Each fixed step: transforms set from code are pushed
/// to their bodies, the step hooks run (vehicles), the world steps, transforms follow their bodies, then
/// collision and trigger contacts are found and delivered. Nothing here allocates per step once its
/// lists have grown (the library itself allocates a few bytes).
/// </summary>
internal sealed partial class PhysicsSystem : EngineSystem
{
    internal readonly World world;
    readonly LayerAndPairFilter filter;
    Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Bit j of entry i: layers i and j collide.</summary>
    internal readonly uint[] layerCollides = new uint[32];
    internal readonly HashSet<ulong> ignoredPairs = new();
    readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> treeFilter;
    // the tree keeps no pair of layers that do not collide: a change of the matrix or of a layer re-pairs it
    bool treePairsStale;

    internal readonly List<Rigidbody> bodies = new(128);
    internal readonly List<Collider> triggers = new(64);
    readonly List<IPhysicsStepHook> stepHooks = new(16);
    internal readonly List<Collider> dirtyColliders = new(64);
    internal readonly List<Rigidbody> dirtyBodies = new(64);
    internal readonly Dictionary<ulong, ColliderShape> shapesById = new(4096);
    readonly List<Collider> scratchColliders = new(8);

    /// <summary>Wall time (stopwatch ticks) and bytes allocated by the last fixed step, for the benchmark.</summary>
    internal long lastStepTicks, lastStepBytes, lastWorldBytes;

    public PhysicsSystem(Runtime runtime) : base(runtime)
    {
        world = new World();
        world.SubstepCount = 1;
        world.Gravity = gravity;
        filter = new LayerAndPairFilter(this);
        world.BroadPhaseFilter = filter;
        treeFilter = TreeFilter;
        world.DynamicTree.Filter = treeFilter;
        Array.Fill(layerCollides, uint.MaxValue);
        rayPre = RayPre;
        rayPost = RayPost;
        sweepPre = SweepPre;
        sweepPost = SweepPost;
        PrimitiveColliders.Add = AddPrimitiveCollider;
    }

    internal static PhysicsSystem? Of(Runtime? rt) => rt?.GetSystem<PhysicsSystem>();

    internal void AddStepHook(IPhysicsStepHook hook) { if (!stepHooks.Contains(hook)) stepHooks.Add(hook); }
    internal void RemoveStepHook(IPhysicsStepHook hook) => stepHooks.Remove(hook);

    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; world.Gravity = value; }
    }

    protected internal override void OnFixedStep(float dt)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        SyncTransforms();
        if (treePairsStale)
        {
            treePairsStale = false;
            world.DynamicTree.Filter = treeFilter; // setting it rebuilds the pairs
        }

        for (int i = 0; i < stepHooks.Count; i++) stepHooks[i].BeforeWorldStep(dt);

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            if (rb.IsKinematic) { PrepareKinematic(rb, b, dt); continue; }
            if (!b.IsActive) { rb.preStepVelocity = Vector3.Zero; continue; }
            // the library damps per step: drag × step is the same loss per second as drag
            if (rb.dampingStep != dt) rb.ApplyDamping(dt);
            rb.preStepVelocity = b.Velocity;
        }

        long w0 = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt, false);
        lastWorldBytes = GC.GetAllocatedBytesForCurrentThread() - w0;

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            if (rb.movedByTarget)
            {
                Quaternion q0 = rb.hasRotateTarget ? rb.rotateTarget : b.Orientation;
                if (rb.hasMoveTarget) Place(b, rb.moveTarget + Vector3.Transform(rb.com, q0), q0);
                else if (rb.hasRotateTarget) b.Orientation = q0;
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                rb.hasMoveTarget = rb.hasRotateTarget = rb.movedByTarget = false;
            }
            else if (!b.IsActive || rb.IsKinematic)
            {
                if (rb.hasStepPose) { rb.previousStepPosition = rb.stepPosition; rb.previousStepRotation = rb.stepRotation; }
                continue;
            }
            Quaternion q = b.Orientation;
            Vector3 p = b.Position - Vector3.Transform(rb.com, q);
            rb.Transform.SetWorldPoseFromPhysics(p, q);
            if (rb.Interpolate)
            {
                if (rb.hasStepPose) { rb.previousStepPosition = rb.stepPosition; rb.previousStepRotation = rb.stepRotation; }
                else { rb.previousStepPosition = p; rb.previousStepRotation = q; }
                rb.stepPosition = p;
                rb.stepRotation = q;
                rb.hasStepPose = true;
            }
        }

        FindContacts();
        DeliverContacts();
        lastStepTicks = System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        lastStepBytes = GC.GetAllocatedBytesForCurrentThread() - b0;
    }

    /// <summary>Before the fixed steps: interpolated transforms go back to their bodies' poses.</summary>
    protected internal override void OnInputPolled()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.showingInterpolated) continue;
            rb.showingInterpolated = false;
            if (!rb.poseDirty) rb.Transform.SetWorldPoseFromPhysics(rb.stepPosition, rb.stepRotation);
        }
    }

    /// <summary>After Update: bodies that interpolate show the pose between their last two steps.</summary>
    protected internal override void OnUpdate()
    {
        var time = Runtime.TimeState;
        float dt = time.FixedDeltaTime;
        if (dt <= 0f) return;
        float alpha = Math.Clamp((float)((time.now - time.fixedNow) / dt), 0f, 1f);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.Interpolate || !rb.hasStepPose || rb.poseDirty || rb.IsKinematic) continue;
            var p = Vector3.Lerp(rb.previousStepPosition, rb.stepPosition, alpha);
            var q = Quaternion.Slerp(rb.previousStepRotation, rb.stepRotation, alpha);
            rb.Transform.SetWorldPoseFromPhysics(p, q);
            rb.showingInterpolated = true;
        }
    }

    void PrepareKinematic(Rigidbody rb, RigidBody b, float dt)
    {
        rb.preStepVelocity = b.Velocity;
        if (!rb.hasMoveTarget && !rb.hasRotateTarget) return;
        rb.movedByTarget = true;
        Quaternion q = b.Orientation;
        if (rb.hasMoveTarget)
        {
            Vector3 target = rb.moveTarget + Vector3.Transform(rb.com, rb.hasRotateTarget ? rb.rotateTarget : q);
            b.Velocity = (target - (Vector3)b.Position) / dt;
        }
        if (rb.hasRotateTarget)
        {
            var delta = Mathx.Normalize(rb.rotateTarget * Quaternion.Inverse(q));
            if (delta.W < 0) delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            float s = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            b.AngularVelocity = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s * (angle / dt) : Vector3.Zero;
        }
        rb.preStepVelocity = b.Velocity;
    }

    bool disposed;


    protected internal override void OnDispose()
    {
        disposed = true;
        if (PrimitiveColliders.Add == (Action<GameObject, PrimitiveShape>)AddPrimitiveCollider) PrimitiveColliders.Add = null;
        world.Dispose();
    }

    // ---- colliders and bodies entering and leaving the world ----

    internal void AddCollider(Collider c)
    {
        if (disposed || c.shape != null || c.destroyed || !c.IsAttached) return;
        var t = c.Transform;
        var rb = c.IsCharacter ? null : FindBody(t);
        var scale = t.LossyScale;
        c.builtScale = scale;
        // a collider shown again with the scale it had keeps its library shape (pooled objects)
        var shape = c.parkedShape;
        c.parkedShape = null;
        JMatrix axis;
        RigidBodyShape? inner = null;
        if (shape != null && scale == c.parkedScale) axis = c.builtAxis;
        else { shape = null; inner = c.CreateInnerShape(scale, out axis); }
        c.builtAxis = axis;
        JVector translation;
        JMatrix rotation;
        if (rb != null)
        {
            RelativePose(c, rb, out var relPos, out var relRot);
            translation = relPos - rb.com;
            rotation = JMatrix.CreateFromQuaternion(relRot) * axis;
        }
        else
        {
            translation = c.Center * scale;
            rotation = axis;
        }
        if (shape == null) shape = new ColliderShape(c, inner!, translation, rotation);
        else
        {
            shape.Translation = translation;
            shape.Transformation = rotation;
        }
        c.shape = shape;
        if (rb != null)
        {
            c.attached = rb;
            rb.colliders.Add(c);
            rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            RefreshMass(rb);
        }
        else
        {
            var b = c.parkedBody ?? world.CreateRigidBody();
            c.parkedBody = null;
            c.ownBody = b;
            b.Tag = c;
            if (c.IsCharacter)
            {
                b.MotionType = MotionType.Kinematic;
                b.AffectedByGravity = false;
                b.Position = t.Position;
                b.Orientation = JQuaternion.Identity;
            }
            else
            {
                b.Position = t.Position;
                b.Orientation = t.Rotation;
                b.MotionType = MotionType.Static;
            }
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        shapesById[shape.ShapeId] = shape;
        if (c.IsTrigger) { triggers.Add(c); c.listedTrigger = true; }
        c.regVersion++;
        c.SubscribePose();
    }

    internal void RemoveCollider(Collider c)
    {
        var shape = c.shape;
        if (shape == null) return;
        if (disposed) { c.shape = null; c.ownBody = null; c.attached = null; return; }
        if (c.listedTrigger) { SwapRemove(triggers, c); c.listedTrigger = false; }
        shapesById.Remove(shape.ShapeId);
        var rb = c.attached;
        if (rb != null)
        {
            rb.colliders.Remove(c);
            if (rb.body != null)
            {
                rb.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                RefreshMass(rb);
            }
        }
        else if (c.ownBody != null)
        {
            c.ownBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Park(c.ownBody);
            c.parkedBody = c.ownBody;
        }
        c.parkedShape = shape;
        c.parkedScale = c.builtScale;
        c.ownBody = null;
        c.attached = null;
        c.shape = null;
        c.poseDirty = false;
        c.regVersion++;
    }

    internal void RebuildCollider(Collider c)
    {
        RemoveCollider(c);
        c.parkedShape = null;
        AddCollider(c);
    }

    /// <summary>
    /// A body out of the world but kept for its owner's return: no shapes, so no contacts and no queries, and
    /// static, so the solver leaves it alone. Creating a body and its shapes anew allocates; this does not.
    /// </summary>
    static void Park(RigidBody b)
    {
        if (b.MotionType == MotionType.Static) return;
        b.Velocity = JVector.Zero;
        b.AngularVelocity = JVector.Zero;
        b.MotionType = MotionType.Static;
    }

    internal void ForgetCollider(Collider c)
    {
        RemoveCollider(c);
        c.UnsubscribePose();
        c.parkedShape = null;
        if (c.parkedBody != null && !disposed) world.Remove(c.parkedBody);
        c.parkedBody = null;
        var list = c.ignored;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            ignoredPairs.Remove(PairKey(c, list[i]));
            list[i].ignored?.Remove(c);
        }
        list.Clear();
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (disposed || rb.body != null || rb.destroyed) return;
        var t = rb.Transform;
        var b = rb.parkedBody ?? world.CreateRigidBody();
        bool reused = rb.parkedBody != null;
        rb.parkedBody = null;
        rb.body = b;
        // it starts at its transform: no interpolation from where it was before it was hidden
        rb.hasStepPose = false;
        rb.ApplySettings();
        rb.com = rb.CenterOfMassSet ? rb.CenterOfMassSetting : Vector3.Zero;
        b.Orientation = t.Rotation;
        b.Position = t.Position + Vector3.Transform(rb.com, t.Rotation);
        bodies.Add(rb);
        rb.SubscribePose();
        // colliders already in the world that now belong to this body move over to it
        var found = scratchColliders;
        found.Clear();
        rb.GameObject.GetComponentsInChildren(found);
        for (int i = 0; i < found.Count; i++)
        {
            var c = found[i];
            if (c.shape == null || c.attached == rb || c.IsCharacter || FindBody(c.Transform) != rb) continue;
            RemoveCollider(c);
            AddCollider(c);
        }
        found.Clear();
        RefreshMass(rb);
        if (!rb.IsKinematic)
        {
            if (reused) b.SetActivationState(true);
            b.Velocity = rb.StoredVelocity;
            b.AngularVelocity = rb.StoredAngularVelocity;
        }
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        var b = rb.body;
        if (b == null) return;
        if (disposed) { rb.body = null; return; }
        rb.Store();
        SwapRemove(bodies, rb);
        var list = scratchColliders;
        list.Clear();
        list.AddRange(rb.colliders);
        for (int i = 0; i < list.Count; i++) RemoveCollider(list[i]);
        rb.colliders.Clear();
        Park(b);
        rb.parkedBody = b;
        rb.body = null;
        rb.poseDirty = false;
        rb.hasMoveTarget = rb.hasRotateTarget = rb.movedByTarget = false;
        // colliders that stay live become static, or join a body further up
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.destroyed && c.Enabled && c.GameObject.ActiveInHierarchy && c.awoken) AddCollider(c);
        }
        list.Clear();
    }

    /// <summary>A destroyed rigid body's kept library body goes for good.</summary>
    internal void ForgetRigidbody(Rigidbody rb)
    {
        RemoveRigidbody(rb);
        rb.UnsubscribePose();
        if (rb.parkedBody != null && !disposed) world.Remove(rb.parkedBody);
        rb.parkedBody = null;
    }

    /// <summary>The nearest rigid body in the world on this object or above it.</summary>
    static Rigidbody? FindBody(Transform t)
    {
        for (var n = t; n != null; n = n.Parent)
        {
            var comps = n.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody r && r.body != null && !r.destroyed) return r;
        }
        return null;
    }

    /// <summary>Pose of a collider's centre in its rigid body's local frame (unscaled).</summary>
    static void RelativePose(Collider c, Rigidbody rb, out Vector3 position, out Quaternion rotation)
    {
        var ct = c.Transform;
        var rt = rb.Transform;
        var invRot = Quaternion.Inverse(rt.Rotation);
        var worldCentre = ReferenceEquals(ct, rt) ? rt.Position + Vector3.Transform(c.Center * ct.LossyScale, rt.Rotation) : ct.TransformPoint(c.Center);
        position = Vector3.Transform(worldCentre - rt.Position, invRot);
        rotation = ReferenceEquals(ct, rt) ? Quaternion.Identity : Mathx.Normalize(invRot * ct.Rotation);
    }

    /// <summary>Mass, inertia and (unless set) centre of mass from the body's solid colliders.</summary>
    internal void RefreshMass(Rigidbody rb)
    {
        var b = rb.body;
        if (b == null) return;
        Vector3 newCom = rb.com;
        if (rb.CenterOfMassSet) newCom = rb.CenterOfMassSetting;
        else
        {
            float total = 0f;
            Vector3 sum = Vector3.Zero;
            for (int i = 0; i < rb.colliders.Count; i++)
            {
                var c = rb.colliders[i];
                if (c.IsTrigger) continue;
                c.shape!.CalculateMassInertia(out _, out var shapeCom, out var m);
                total += m;
                sum += ((Vector3)shapeCom + rb.com) * m;
            }
            newCom = total > 0f ? sum / total : Vector3.Zero;
        }
        if (newCom != rb.com)
        {
            var shift = (JVector)(rb.com - newCom);
            for (int i = 0; i < rb.colliders.Count; i++) rb.colliders[i].shape!.Translation += shift;
            Quaternion q = b.Orientation;
            b.Position = (Vector3)b.Position + Vector3.Transform(newCom - rb.com, q);
            rb.com = newCom;
        }
        float mass = rb.Mass;
        float shapesMass = 0f;
        var inertia = JSymmetricMatrix.Zero;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            var c = rb.colliders[i];
            if (c.IsTrigger) continue;
            c.shape!.CalculateMassInertia(out var si, out _, out var m);
            shapesMass += m;
            inertia = JSymmetricMatrix.Add(inertia, si);
        }
        if (shapesMass > 0f) inertia = JSymmetricMatrix.Multiply(inertia, mass / shapesMass);
        else inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass * 0.1f);
        b.SetMassInertia(inertia, mass);
    }

    // ---- transforms set from code ----

    /// <summary>
    /// Pushes poses set from code to the world: at the start of every fixed step and once a frame before
    /// Update, not on every query, so a query's cost does not grow with the number of moved bodies. Queries
    /// see the poses of the last sync (<see cref="Physics.SyncTransforms"/> syncs at once).
    /// </summary>
    internal void SyncTransforms()
    {
        if (dirtyBodies.Count > 0)
        {
            for (int i = 0; i < dirtyBodies.Count; i++) SyncBody(dirtyBodies[i]);
            dirtyBodies.Clear();
        }
        if (dirtyColliders.Count > 0)
        {
            for (int i = 0; i < dirtyColliders.Count; i++) SyncCollider(dirtyColliders[i]);
            dirtyColliders.Clear();
        }
    }

    /// <summary>After the fixed steps and starts, before Update: poses set since the last step reach the world.</summary>
    protected internal override void OnBeforeUpdate() => SyncTransforms();

    /// <summary>
    /// One body's pose set from code, now (before a force that reads its position, a placement). Its entry in
    /// the list of moved bodies is left behind and skipped by the flag.
    /// </summary>
    internal void SyncBody(Rigidbody rb)
    {
        if (!rb.poseDirty) return;
        rb.poseDirty = false;
        rb.hasStepPose = false;
        var b = rb.body;
        if (b == null) return;
        var t = rb.Transform;
        var q = t.Rotation;
        var p = t.Position + Vector3.Transform(rb.com, q);
        if (rb.IsKinematic) PlaceKinematic(b, p, q);
        else
        {
            Place(b, p, q);
            b.SetActivationState(true);
        }
    }

    /// <summary>
    /// A new pose with one move of the body in the tree: each of the library's pose setters re-inserts the body
    /// and pairs it anew, which in a crowd costs as much as the crowd is large. The orientation goes in first
    /// as data, so that the position setter's move sees both.
    /// </summary>
    static void Place(RigidBody b, Vector3 position, Quaternion rotation)
    {
        b.Data.Orientation = rotation;
        b.Position = position;
    }

    /// <summary>
    /// A kinematic body placed from code (an enemy walking its patrol, turning to its target) that stays inside
    /// the boxes the tree keeps around its shapes needs no new place in the tree: the library's pose setters
    /// take it out and put it back each time, and pair it anew with everything near, which in a crowd costs as
    /// much as the crowd is large. The tree's own update at the step, and queries before it, go by those boxes.
    /// A body that leaves them moves as any other.
    /// </summary>
    void PlaceKinematic(RigidBody b, Vector3 position, Quaternion rotation)
    {
        ref var d = ref b.Data;
        d.Orientation = rotation;
        d.Position = position;
        var shapes = b.Shapes;
        var nodes = world.DynamicTree.Nodes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            s.UpdateWorldBoundingBox(0f);
            int node = ((IDynamicTreeProxy)s).NodePtr;
            var box = s.WorldBoundingBox;
            if (node < 0 || node >= nodes.Length || !ReferenceEquals(nodes[node].Proxy, s) || !nodes[node].ExpandedBox.Contains(in box))
            {
                b.Position = position;
                return;
            }
        }
        // what the pose setters do besides the tree: the saved contacts go, the body wakes for the next step
        b.ClearContactCache();
        b.SetActivationState(true);
    }

    /// <summary>One collider's pose set from code, now (as <see cref="SyncBody"/>).</summary>
    internal void SyncCollider(Collider c)
    {
        if (!c.poseDirty) return;
        c.poseDirty = false;
        var shape = c.shape;
        if (shape == null) return;
        var t = c.Transform;
        // a new scale, or a new parent that changes which body it belongs to
        if (t.LossyScale != c.builtScale || (!c.IsCharacter && !ReferenceEquals(FindBody(t), c.attached))) { RebuildCollider(c); return; }
        if (c.ownBody != null)
        {
            if (c.IsCharacter) { c.ownBody.Position = ((CharacterMover)c).CentreFromTransform(); return; }
            Place(c.ownBody, t.Position, t.Rotation);
        }
        else if (c.attached != null && !ReferenceEquals(t, c.attached.Transform))
        {
            var rb = c.attached;
            RelativePose(c, rb, out var relPos, out var relRot);
            JVector translation = relPos - rb.com;
            var rotation = JMatrix.CreateFromQuaternion(relRot) * c.builtAxis;
            // usually only the body moved, and the collider sits where it sat
            if ((translation - shape.Translation).LengthSquared() < 1e-12f && SameMatrix(rotation, shape.Transformation)) return;
            shape.Translation = translation;
            shape.Transformation = rotation;
            shape.UpdateWorldBoundingBox();
            world.DynamicTree.Update(shape);
        }
    }

    // ---- layers and ignored pairs ----

    internal static ulong PairKey(Collider a, Collider b)
    {
        uint x = (uint)a.InstanceId, y = (uint)b.InstanceId;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }

    internal bool LayersCollide(int a, int b) => (layerCollides[a & 31] & (1u << (b & 31))) != 0;

    internal bool MayTouch(Collider a, Collider b) =>
        LayersCollide(a.GameObject.Layer, b.GameObject.Layer) && (ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b)));

    internal void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (ReferenceEquals(a, b)) return;
        var key = PairKey(a, b);
        if (ignore)
        {
            if (!ignoredPairs.Add(key)) return;
            (a.ignored ??= new()).Add(b);
            (b.ignored ??= new()).Add(a);
            if (a.shape != null && b.shape != null)
            {
                if (world.GetArbiter(a.shape.ShapeId, b.shape.ShapeId, out var arb) || world.GetArbiter(b.shape.ShapeId, a.shape.ShapeId, out arb))
                    world.Remove(arb);
            }
        }
        else if (ignoredPairs.Remove(key))
        {
            a.ignored?.Remove(b);
            b.ignored?.Remove(a);
        }
    }

    internal void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        a &= 31; b &= 31;
        if (LayersCollide(a, b) != ignore) return;
        if (ignore) { layerCollides[a] &= ~(1u << b); layerCollides[b] &= ~(1u << a); }
        else { layerCollides[a] |= 1u << b; layerCollides[b] |= 1u << a; }
        // what joins the world later is paired by the new matrix anyway (a scene sets it up before it wakes)
        if (world.DynamicTree.Proxies.Count > 0) treePairsStale = true;
    }

    /// <summary>An object in the world changed its layer: its pairs are made again before the next step.</summary>
    internal void LayerChanged(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider { shape: not null }) { treePairsStale = true; return; }
    }

    /// <summary>
    /// The tree keeps no pair of two solids that neither move from contacts (kinematic or static), nor of two
    /// solids whose layers do not collide: the library makes no contact for them, and a crowd of kinematic
    /// enemies on one spot would otherwise keep every pair among them (and with every shot fired from inside
    /// it), re-pairing each one that moves. Characters and triggers keep theirs.
    /// </summary>
    bool TreeFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return World.DefaultDynamicTreeFilter(a, b);
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        if (ReferenceEquals(ba, bb)) return false;
        var ca = sa.Owner;
        var cb = sb.Owner;
        if (ca.IsCharacter || cb.IsCharacter || ca.IsTrigger || cb.IsTrigger) return true;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        return LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    sealed class LayerAndPairFilter(PhysicsSystem owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            var ca = a.Owner;
            var cb = b.Owner;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            return owner.MayTouch(ca, cb);
        }
    }

    // ---- primitives ----

    static void AddPrimitiveCollider(GameObject go, PrimitiveShape shape)
    {
        switch (shape)
        {
            case PrimitiveShape.Sphere: go.AddComponent<SphereCollider>(); break;
            case PrimitiveShape.Capsule: go.AddComponent<CapsuleCollider>(); break;
            case PrimitiveShape.Cylinder: go.AddComponent<CapsuleCollider>(); break;
            case PrimitiveShape.Plane:
                // a slab under the plane's surface, thick enough that fast bodies do not slip through
                var slab = go.AddComponent<BoxCollider>();
                slab.Size = new Vector3(10f, 0.2f, 10f);
                slab.Center = new Vector3(0f, -0.1f, 0f);
                break;
            case PrimitiveShape.Quad: go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.02f); break;
            default: go.AddComponent<BoxCollider>(); break;
        }
    }

    static bool SameMatrix(in JMatrix a, in JMatrix b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M13 - b.M13) +
        MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) + MathF.Abs(a.M23 - b.M23) +
        MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) + MathF.Abs(a.M33 - b.M33) < 1e-5f;

    static void SwapRemove<T>(List<T> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }
}

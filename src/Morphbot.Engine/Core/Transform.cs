/*
 * Holds a node's local pose and its links in the hierarchy, and derives the world pose only when
 * it is read. World setters first convert through the parent into local values. A setter then
 * calls MarkDirty, which flags the node and its descendants, and NotifyPose, which calls the pose
 * watchers among them. Reads go through Refresh, which rebuilds from the parent's world pose if
 * the node is flagged. SetParentRaw keeps the parent link, the child lists and the watcher counts
 * in step.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Position, rotation and scale in a hierarchy. World axes: X right, Y up, Z forward.
/// World values are cached and recomputed only after a change above or at this node.
/// </summary>
public sealed class Transform : Component
{
    [NonSerialized] internal Transform? parent;
    [NonSerialized] internal readonly List<Transform> children = new(0);
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    [NonSerialized] Matrix4x4 world = Matrix4x4.Identity;
    [NonSerialized] Quaternion worldRotation = Quaternion.Identity;
    [NonSerialized] bool dirty = true;

    /// <summary>Bumped on every change of this node's world pose (physics and renderers watch it).</summary>
    [NonSerialized] public int Version;

    /// <summary>Called after the pose is set from code (not from a world recompute): physics listens.</summary>
    [NonSerialized] internal Action<Transform>? PoseSet;
    // pose watchers on this transform and below it: a pose set skips the branches that have none (an enemy's
    // model parts under its body)
    [NonSerialized] int watchers;

    /// <summary>
    /// Assigning keeps the world pose; call SetParent with false to keep the local one.
    /// </summary>
    public Transform? Parent { get => parent; set => SetParent(value, true); }
    public Transform Root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// MarkDirty must come before NotifyPose, or a watcher reading the world pose would get the
    /// stale cache.
    /// </summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); NotifyPose(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Mathx.Normalize(value); MarkDirty(); NotifyPose(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); NotifyPose(); } }

    /// <summary>
    /// Angles are worked out from the quaternion, so they may read back in another form: (100, 0,
    /// 0) returns as about (80, 180, 180). Avoid adding to a single angle read from here.
    /// </summary>
    public Vector3 LocalEulerAngles { get => Mathx.ToEuler(localRotation); set => LocalRotation = Mathx.Euler(value); }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            localPosition = parent == null ? value : parent.InverseTransformPoint(value);
            MarkDirty(); NotifyPose();
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var v = Mathx.Normalize(value);
            // Refresh computes world as parent * local, so the local rotation is the parent's
            // inverse times the world one.
            localRotation = parent == null ? v : Mathx.Normalize(Quaternion.Inverse(parent.Rotation) * v);
            MarkDirty(); NotifyPose();
        }
    }

    public Vector3 EulerAngles { get => Mathx.ToEuler(Rotation); set => Rotation = Mathx.Euler(value); }

    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            // Multiplies scales axis by axis and ignores rotation, so it is approximate under an
            // unevenly scaled parent. With a parent at (2, 1, 1) and a child turned 90 degrees
            // about Y, it says X is stretched, though the child's Z is.
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return world; } }
    public Matrix4x4 WorldToLocalMatrix { get { Refresh(); Matrix4x4.Invert(world, out var inv); return inv; } }

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Mathx.LookRotation(value, Vector3.UnitY); }
    /// <summary>
    /// Takes the shortest turn from the world axis and drops the current rotation, so any earlier
    /// roll about the new direction is lost. Up works likewise.
    /// </summary>
    public Vector3 Right { get => Vector3.Transform(Vector3.UnitX, Rotation); set => Rotation = Mathx.FromToRotation(Vector3.UnitX, value); }
    public Vector3 Up { get => Vector3.Transform(Vector3.UnitY, Rotation); set => Rotation = Mathx.FromToRotation(Vector3.UnitY, value); }

    /// <summary>
    /// Sets both values before a single notification, so watchers never see the new position with
    /// the old rotation.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var v = Mathx.Normalize(rotation);
        if (parent == null) { localPosition = position; localRotation = v; }
        else { localPosition = parent.InverseTransformPoint(position); localRotation = Mathx.Normalize(Quaternion.Inverse(parent.Rotation) * v); }
        MarkDirty(); NotifyPose();
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position; localRotation = Mathx.Normalize(rotation);
        MarkDirty(); NotifyPose();
    }

    /// <summary>Local position, rotation and scale at once: one change to the pose, none when all three are as they were.</summary>
    internal void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var r = Mathx.Normalize(rotation);
        // Compares the normalised rotation because localRotation is stored that way. A negated
        // quaternion counts as a change, though it is the same rotation.
        if (position == localPosition && r == localRotation && scale == localScale) return;
        localPosition = position; localRotation = r; localScale = scale;
        MarkDirty(); NotifyPose();
    }

    public Vector3 TransformPoint(Vector3 p) { Refresh(); return Vector3.Transform(p, world); }
    public Vector3 InverseTransformPoint(Vector3 p) { Refresh(); Matrix4x4.Invert(world, out var inv); return Vector3.Transform(p, inv); }
    /// <summary>
    /// Directions are only rotated and keep their length. TransformVector also applies scale, and
    /// TransformPoint applies scale and position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 v) { Refresh(); return Vector3.TransformNormal(v, world); }
    public Vector3 InverseTransformVector(Vector3 v) { Refresh(); Matrix4x4.Invert(world, out var inv); return Vector3.TransformNormal(v, inv); }

    /// <summary>
    /// Self turns v to the node's axes without scaling it, so the distance is in world units
    /// whatever the node's scale.
    /// </summary>
    public void Translate(Vector3 v, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(v) : v;

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Mathx.Euler(eulerDegrees);
        // The right-hand factor acts first, so q turns about the node's own axes here, and about
        // the world axes in the line below.
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 axis, float angleDegrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Mathx.Deg2Rad);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Mathx.Deg2Rad);
        var pos = Position;
        // Turns the offset from the point and the rotation by the same q, so the node keeps the
        // same face to the point. About the origin and Y by 90 degrees, (0, 0, 1) moves to (1, 0,
        // 0).
        SetPositionAndRotation(point + Vector3.Transform(pos - point, q), q * Rotation);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target at this position gives no direction, so the rotation stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Mathx.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Direct child by name, or a path "a/b" of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and there is no going back: if two children are
            // called "a" and only the second holds "b", "a/b" returns null.
            for (int i = 0; i < t.children.Count; i++)
                if (t.children[i].GameObject.Name == part) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A node counts as its own child, which is also how SetParent refuses to put a node under
    /// itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parent == null ? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The index applies to the list after removal: moving A to 2 in A, B, C leaves B, C and
        // then inserts A at the end. The clamp also absorbs the count SetAsLastSibling passes,
        // which is one too high by then.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() { if (parent != null) SetSiblingIndex(parent.children.Count); }
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        // Runs backwards because each SetParent call removes the child from this list; going
        // forwards would skip every other one.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this)) { Log.Error($"Cannot parent {Name} under its own child"); return; }
        if (worldPositionStays)
        {
            // Read before the links change, since all three are derived from the old parent.
            var pos = Position; var rot = Rotation; var scale = LossyScale;
            SetParentRaw(newParent);
            if (newParent == null) { localPosition = pos; localRotation = rot; localScale = scale; }
            else
            {
                localPosition = newParent.InverseTransformPoint(pos);
                localRotation = Mathx.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
                var ps = newParent.LossyScale;
                // Divides out the new parent's scale: a world scale of 2 under a parent at 4
                // becomes 0.5. This shares the approximation in LossyScale, so uneven scale
                // combined with rotation may not keep the exact shape.
                localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        else SetParentRaw(newParent);
        MarkDirty(); NotifyPose();
        if (Runtime.TryCurrent != null) Runtime.Current.Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>
    /// On an axis where the parent's scale is nearly zero the scale is kept as it is, rather than
    /// becoming infinite.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>
    /// Changes links and counts only: the local pose stays, Version does not rise, no watcher is
    /// called and descendants are not flagged. SetParent does that afterwards through MarkDirty and
    /// NotifyPose.
    /// </summary>
    internal void SetParentRaw(Transform? newParent)
    {
        parent?.children.Remove(this);
        // Must run while parent still points at the old chain; the matching call below adds the
        // same count to the new one.
        CountWatchersAbove(-watchers);
        parent = newParent;
        newParent?.children.Add(this);
        CountWatchersAbove(watchers);
        dirty = true;
    }

    internal void AddPoseWatcher(Action<Transform> handler)
    {
        PoseSet += handler;
        watchers++;
        // Ancestors count this watcher too, so a pose set higher up knows to come down this
        // branch.
        CountWatchersAbove(1);
    }

    internal void RemovePoseWatcher(Action<Transform> handler)
    {
        var before = PoseSet;
        PoseSet -= handler;
        // Removing a handler that was not registered leaves the same delegate, and the counts must
        // then stay put or they would drift below the real number.
        if (ReferenceEquals(before, PoseSet)) return;
        watchers--;
        CountWatchersAbove(-1);
    }

    void CountWatchersAbove(int n)
    {
        if (n == 0) return;
        for (var t = parent; t != null; t = t.parent) t.watchers += n;
    }

    /// <summary>
    /// Copies the local pose without raising Version, flagging descendants or calling watchers.
    /// </summary>
    internal void SetLocalRaw(Transform src)
    {
        localPosition = src.localPosition; localRotation = src.localRotation; localScale = src.localScale;
        dirty = true;
    }

    internal void MarkDirty()
    {
        // Only a leaf may stop early. SetParentRaw and SetLocalRaw flag a single node, so a
        // flagged node can still have clean descendants, and their Version has to rise as well.
        if (dirty && children.Count == 0) { Version++; return; }
        dirty = true;
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void NotifyPose()
    {
        PoseSet?.Invoke(this);
        for (int i = 0; i < children.Count; i++) if (children[i].watchers > 0) children[i].NotifyChildPose();
    }

    void NotifyChildPose()
    {
        PoseSet?.Invoke(this);
        for (int i = 0; i < children.Count; i++) if (children[i].watchers > 0) children[i].NotifyChildPose();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Row vectors apply the leftmost matrix first: scale, then rotation, then translation, and
        // the parent's matrix last.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null) { world = local; worldRotation = localRotation; }
        else
        {
            // Reading the parent's matrix refreshes it first, so the work climbs until it meets a
            // clean ancestor or the root.
            world = local * parent.LocalToWorldMatrix;
            // Kept apart from the matrix, which may contain scale and shear that would spoil a
            // rotation taken from it.
            worldRotation = Mathx.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>Writes a world pose without telling the pose listeners (physics writes back this way).</summary>
    internal void SetWorldPoseFromPhysics(Vector3 position, Quaternion rotation)
    {
        if (parent == null) { localPosition = position; localRotation = rotation; }
        else { localPosition = parent.InverseTransformPoint(position); localRotation = Mathx.Normalize(Quaternion.Inverse(parent.Rotation) * rotation); }
        MarkDirty();
        // Only this node's own watchers are skipped. Children moved along with it, so watchers on
        // them and below are still called.
        for (int i = 0; i < children.Count; i++) children[i].NotifyChildPose();
    }

    /// <summary>Children in order; allocation-free enumeration with foreach.</summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
}

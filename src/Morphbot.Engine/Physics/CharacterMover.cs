using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morphbot.Engine;

/// <summary>
/// A walking character's upright capsule, moved only by <see cref="Move"/>: it slides along what it meets
/// (swept, so a long move cannot pass through a wall), climbs ledges up to <see cref="StepOffset"/> and
/// does not fall by itself. It counts as a moving body for triggers and is solid for rigid bodies and rays.
/// </summary>
public sealed class CharacterMover : Collider
{
    const int MaxSlides = 4;

    float radius = 0.5f;
    float height = 2f;
    float stepOffset = 0.3f;
    float slopeLimit = 45f;
    float skinWidth = 0.02f;

    [NonSerialized] bool grounded;
    [NonSerialized] internal Vector3 velocity;
    [NonSerialized] DynamicTree.SweepCastFilterPre? sweepFilter;
    [NonSerialized] List<IDynamicTreeProxy>? overlapCandidates;

    public float Radius { get => radius; set { if (radius == value) return; radius = value; ShapeChanged(); } }
    /// <summary>End to end, caps included.</summary>
    public float Height { get => height; set { if (height == value) return; height = value; ShapeChanged(); } }
    public float StepOffset { get => stepOffset; set => stepOffset = MathF.Max(0f, value); }
    /// <summary>Steepest ground, in degrees, that still counts as ground.</summary>
    public float SlopeLimit { get => slopeLimit; set => slopeLimit = Math.Clamp(value, 0f, 90f); }
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get => skinWidth; set => skinWidth = MathF.Max(1e-4f, value); }

    /// <summary>The last <see cref="Move"/> ended on ground no steeper than <see cref="SlopeLimit"/>.</summary>
    public bool IsGrounded => grounded;

    /// <summary>Velocity of the last <see cref="Move"/> (distance moved over the frame time).</summary>
    public Vector3 Velocity => velocity;

    internal override bool IsCharacter => true;

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, out JMatrix axis)
    {
        axis = JMatrix.Identity;
        ScaledSize(scale, out float r, out float half);
        return new CapsuleShape(r, half * 2f);
    }

    void ScaledSize(Vector3 scale, out float r, out float halfLength)
    {
        r = AtLeast(radius * MaxAbs(scale.X, scale.Z));
        halfLength = MathF.Max(0f, height * MathF.Abs(scale.Y) * 0.5f - r);
    }

    internal Vector3 CentreFromTransform()
    {
        var t = Transform;
        return t.Position + Vector3.Transform(Center * t.LossyScale, t.Rotation);
    }

    /// <summary>Moves by <paramref name="delta"/> with collisions; a mover out of the world does not move.</summary>
    public void Move(Vector3 delta)
    {
        if (shape == null || ownBody == null || !float.IsFinite(delta.X + delta.Y + delta.Z)) return;
        var sys = system!;
        sys.SyncTransforms();
        ScaledSize(builtScale, out float r, out float half);
        sweepFilter ??= AcceptForSweep;
        var start = CentreFromTransform();
        var pos = start;
        grounded = false;
        float cosLimit = MathF.Cos(slopeLimit * MathF.PI / 180f);

        Depenetrate(ref pos, r, half);
        var horizontal = new Vector3(delta.X, 0f, delta.Z);
        float lifted = 0f;
        if (horizontal.LengthSquared() > 1e-12f && stepOffset > 0f)
        {
            float before = pos.Y;
            Sweep(ref pos, Vector3.UnitY, stepOffset, r, half, out _, out _);
            lifted = pos.Y - before;
        }

        var remaining = horizontal;
        for (int i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            float len = remaining.Length();
            var dir = remaining / len;
            if (!Sweep(ref pos, dir, len, r, half, out var normal, out float moved)) break;
            remaining = dir * MathF.Max(0f, len - moved);
            // what is too steep to walk on is a wall: slide along it without climbing it
            if (normal.Y < cosLimit)
            {
                normal.Y = 0f;
                if (normal.LengthSquared() < 1e-8f) break;
                normal = Vector3.Normalize(normal);
            }
            remaining -= normal * Vector3.Dot(remaining, normal);
            remaining.Y = 0f;
        }

        if (delta.Y > 0f) Sweep(ref pos, Vector3.UnitY, delta.Y, r, half, out _, out _);
        float down = lifted + MathF.Max(0f, -delta.Y);
        if (down > 0f && Sweep(ref pos, -Vector3.UnitY, down, r, half, out var ground, out _) && ground.Y >= cosLimit) grounded = true;

        float dt = Time.DeltaTime;
        velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        ownBody.Position = pos;
        // through the transform's own setter, so that static colliders below it follow
        var t = Transform;
        t.Position += pos - start;
        poseDirty = false;
        sys.dirtyColliders.Remove(this);
    }

    /// <summary>Sweeps the capsule; moves it up to the hit less the skin. True if something was met.</summary>
    bool Sweep(ref Vector3 pos, Vector3 dir, float distance, float r, float half, out Vector3 normal, out float moved)
    {
        normal = default;
        moved = 0f;
        if (distance <= 1e-7f) return false;
        var tree = system!.world.DynamicTree;
        var q = JQuaternion.Identity;
        JVector p = pos, d = dir;
        float reach = distance + skinWidth * 2f;
        bool hit = tree.SweepCastCapsule(r, half, in q, in p, in d, reach, sweepFilter, null, out _, out _, out _, out var n, out var lambda);
        if (hit && lambda <= 0f)
        {
            Depenetrate(ref pos, r, half);
            p = pos;
            hit = tree.SweepCastCapsule(r, half, in q, in p, in d, reach, sweepFilter, null, out _, out _, out _, out n, out lambda);
            if (hit && lambda <= 0f)
            {
                // Still touching. An exact touch reports no normal: that is the ground the capsule rests on, so
                // it steps up off it by the skin; a surface with a normal that the move does not go into is left
                // the same way. Without this a capsule placed exactly on the ground could never move.
                var away = -(Vector3)n;
                float al = away.Length();
                away = al > 1e-6f ? away / al : Vector3.UnitY;
                if (Vector3.Dot(dir, away) > -0.1f)
                {
                    pos += away * skinWidth;
                    p = pos;
                    hit = tree.SweepCastCapsule(r, half, in q, in p, in d, reach, sweepFilter, null, out _, out _, out _, out n, out lambda);
                }
                if (hit && lambda <= 0f) { normal = al > 1e-6f ? away : -dir; return true; }
            }
        }
        if (!hit) { pos += dir * distance; moved = distance; return false; }
        moved = Math.Clamp(lambda - skinWidth, 0f, distance);
        pos += dir * moved;
        normal = -(Vector3)n;
        float nl = normal.Length();
        normal = nl > 1e-6f ? normal / nl : -dir;
        return true;
    }

    /// <summary>Pushes the capsule out of solids it already overlaps (something moved into it).</summary>
    void Depenetrate(ref Vector3 pos, float r, float half)
    {
        var tree = system!.world.DynamicTree;
        overlapCandidates ??= new List<IDynamicTreeProxy>(16);
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        var qa = JQuaternion.Identity;
        for (int iteration = 0; iteration < 3; iteration++)
        {
            JVector p = pos;
            var ext = new JVector(r, half + r, r);
            var box = new JBoundingBox(p - ext, p + ext);
            overlapCandidates.Clear();
            tree.Query(overlapCandidates, in box);
            bool pushed = false;
            for (int i = 0; i < overlapCandidates.Count; i++)
            {
                if (!AcceptForSweep(overlapCandidates[i])) continue;
                var s = (ColliderShape)overlapCandidates[i];
                var body = s.RigidBody;
                JQuaternion qb = body.Orientation;
                JVector pb = body.Position;
                if (!NarrowPhase.Collision(capsule, s, qa, qb, p, pb, out _, out _, out var n, out float depth) || depth <= 0f) continue;
                // the normal points from the capsule into the other shape
                pos -= (Vector3)n * (depth + skinWidth);
                p = pos;
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    bool AcceptForSweep(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s || ReferenceEquals(s, shape)) return false;
        var o = s.Owner;
        return !o.IsTrigger && system!.MayTouch(this, o);
    }
}

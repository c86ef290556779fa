using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A polyline the host draws as a flat band facing the camera (shot rays, aim lines). Points are in
/// world space, or in the object's local space when <see cref="UseWorldSpace"/> is off (they then move
/// with the object). Two points at the origin to start with.
/// </summary>
public class LineRenderer : Behaviour
{
    Vector3[] positions = new Vector3[2];
    int count = 2;

    /// <summary>Width of the band in metres.</summary>
    public float Width = 0.1f;
    public Color Color = Color.White;
    public bool UseWorldSpace = true;

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking keeps the first ones.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (int i = count; i < n; i++) positions[i] = Vector3.Zero;
            count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {count} points");
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {count} points");
        return positions[index];
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The points as set (world or local, as <see cref="UseWorldSpace"/> says).</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    protected override void OnEnable() => Runtime.Current.Render.lineRenderers.Add(this);
    protected override void OnDisable() => Runtime.Current.Render.lineRenderers.Remove(this);
}

/// <summary>
/// A band left behind a moving object: each frame (after <c>LateUpdate</c> code that ran before it) the
/// object's position is recorded, a new point once it has moved <see cref="MinVertexDistance"/> from the
/// last one; points older than <see cref="Time"/> seconds (scaled time) drop off the tail. The band is
/// <see cref="Width"/> wide and <see cref="Color"/> at the object and narrows and fades to nothing at the
/// tail. Showing the object again starts a fresh trail (a pooled object does not streak from where it was).
/// Points live in a fixed ring of <see cref="Capacity"/>: recording allocates nothing.
/// </summary>
public class TrailRenderer : Behaviour
{
    public const int Capacity = 256;

    /// <summary>Seconds a point stays; 0 or less shows no trail.</summary>
    public float Time = 0.5f;
    public float Width = 0.2f;
    public Color Color = Color.White;
    public float MinVertexDistance = 0.1f;
    /// <summary>Off: no new points are recorded; the trail still shrinks away.</summary>
    public bool Emitting = true;

    [NonSerialized] Vector3[]? points;
    [NonSerialized] double[]? times;
    [NonSerialized] int oldest, pointCount;
    [NonSerialized] bool tipLive;

    /// <summary>Points recorded and not yet expired, oldest first.</summary>
    public int PointCount => pointCount;

    /// <summary>Point <paramref name="index"/>, 0 the oldest (the tail) to <see cref="PointCount"/> − 1 the newest (at the object).</summary>
    public Vector3 GetPoint(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {pointCount} points");
        return points![(oldest + index) % Capacity];
    }

    /// <summary>How far along its life point <paramref name="index"/> is: 0 just recorded, 1 about to drop off.</summary>
    public float GetPointAge(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {pointCount} points");
        if (Time <= 0) return 1f;
        return Mathx.Clamp01((float)((Runtime.Current.TimeState.now - times![(oldest + index) % Capacity]) / Time));
    }

    /// <summary>Forgets every point.</summary>
    public void Clear() { oldest = 0; pointCount = 0; tipLive = false; }

    protected override void OnEnable()
    {
        Clear();
        Runtime.Current.Render.trailRenderers.Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Render.trailRenderers.Remove(this);

    protected override void LateUpdate() => Record(Transform.Position, Runtime.Current.TimeState.now);

    internal void Record(Vector3 position, double now)
    {
        if (Time <= 0 || float.IsNaN(Time)) { Clear(); return; }
        points ??= new Vector3[Capacity];
        times ??= new double[Capacity];
        while (pointCount > 0 && now - times[oldest] > Time)
        {
            oldest = (oldest + 1) % Capacity;
            pointCount--;
        }
        if (pointCount <= 1) tipLive = false;
        if (!Emitting) return;
        if (pointCount > 0)
        {
            int newest = (oldest + pointCount - 1) % Capacity;
            if (!tipLive && points[newest] == position) { times[newest] = now; return; }
            // the live tip follows the object until it is far enough from the last fixed point, then stays
            var lastFixed = points[tipLive ? (oldest + pointCount - 2) % Capacity : newest];
            bool far = Vector3.DistanceSquared(lastFixed, position) >= MinVertexDistance * MinVertexDistance;
            if (tipLive)
            {
                points[newest] = position;
                times[newest] = now;
                tipLive = !far;
                return;
            }
            if (!far) tipLive = true;
        }
        if (pointCount == Capacity)
        {
            // full: the tail gives way
            oldest = (oldest + 1) % Capacity;
            pointCount--;
        }
        int at = (oldest + pointCount) % Capacity;
        points[at] = position;
        times[at] = now;
        pointCount++;
    }
}

/// <summary>One live particle of a <see cref="ParticleBurst"/> (world space).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>This particle's share of the burst's size (a little random).</summary>
    public float SizeScale;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0 ? Mathx.Clamp01(Age / Lifetime) : 1f;
}

/// <summary>
/// Simple particles for flashes, fire, smoke, explosions and nitro flames, simulated here (the host only
/// draws them) in an array sized once. Particles leave the object's position along its forward axis,
/// spread up to <see cref="Spread"/> degrees from it (180: every way), at about <see cref="Speed"/>; they
/// fall with <see cref="Gravity"/> (negative rises), grow or shrink from <see cref="StartSize"/> to
/// <see cref="EndSize"/> and shift from <see cref="StartColor"/> to <see cref="EndColor"/> over
/// <see cref="Lifetime"/>. One-shot: <see cref="Play"/> releases <see cref="Count"/> at once.
/// <see cref="Looping"/>: it keeps emitting so that about <see cref="Count"/> are alive at a time, until
/// <see cref="Stop"/>. Particles stay where they were released (world space); they advance with scaled
/// time, so a pause holds them.
/// </summary>
public class ParticleBurst : Behaviour
{
    public int Count = 20;
    public float Lifetime = 1f;
    public float Speed = 3f;
    public float Spread = 180f;
    public float StartSize = 0.3f;
    public float EndSize = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>Downward pull in m/s²; negative lifts (smoke).</summary>
    public float Gravity;
    public bool Looping;
    /// <summary>Plays by itself each time the object is shown or the component enabled.</summary>
    public bool PlayOnEnable = true;
    /// <summary>Adds light (flashes, fire, flames) instead of covering what lies behind (smoke).</summary>
    public bool Additive;

    static uint seeds = 0x9E3779B9u;

    [NonSerialized] Particle[]? particles;
    [NonSerialized] int alive;
    [NonSerialized] bool playing;
    [NonSerialized] float emitDebt;
    [NonSerialized] uint rng;

    /// <summary>Emitting (looping, until stopped) or, for a one-shot, until the last particle of its burst is gone.</summary>
    public bool IsPlaying => playing;
    public int AliveCount => alive;
    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles == null ? default : particles.AsSpan(0, alive);

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);
    public float SizeAt(in Particle p) => (StartSize + (EndSize - StartSize) * p.Life01) * p.SizeScale;

    /// <summary>Starts the effect; a one-shot releases its burst now. Does nothing while it plays.</summary>
    public void Play()
    {
        if (playing) return;
        Ensure();
        playing = true;
        // a loop shows its first particle at once
        emitDebt = 1;
        if (!Looping)
        {
            int n = Math.Max(0, Count);
            for (int i = 0; i < n; i++) Emit();
            if (alive == 0) playing = false;
        }
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    protected override void OnEnable()
    {
        Runtime.Current.Render.particleBursts.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Runtime.Current.Render.particleBursts.Remove(this);
        playing = false;
        alive = 0;
    }

    protected override void LateUpdate() => Simulate(Runtime.Current.TimeState.deltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0 || float.IsNaN(dt)) return;
        var fall = new Vector3(0, -Gravity * dt, 0);
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles![i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--alive];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!playing) return;
        if (Looping)
        {
            Ensure();
            if (Lifetime > 0 && Count > 0) emitDebt += Count / Lifetime * dt;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Emit();
            }
        }
        else if (alive == 0) playing = false;
    }

    void Ensure()
    {
        int n = Math.Max(1, Count);
        if (particles == null || particles.Length < n)
        {
            var grown = new Particle[n];
            if (particles != null) Array.Copy(particles, grown, alive);
            particles = grown;
        }
        if (rng == 0) rng = seeds = seeds * 1664525u + 1013904223u | 1u;
    }

    void Emit()
    {
        if (alive >= particles!.Length || Lifetime <= 0) return;
        var t = Transform;
        var forward = t.Forward;
        // a direction inside the cone around the forward axis, evenly over the cap
        float spread = Mathx.Clamp(Spread, 0, 180) * Mathx.Deg2Rad;
        float cos = 1f - Next() * (1f - MathF.Cos(spread));
        float sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        float phi = Next() * MathF.Tau;
        var side = MathF.Abs(forward.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward)) : Vector3.UnitX;
        var up = Vector3.Cross(forward, side);
        var dir = forward * cos + (side * MathF.Cos(phi) + up * MathF.Sin(phi)) * sin;
        particles[alive++] = new Particle
        {
            Position = t.Position,
            Velocity = dir * Speed * (0.7f + 0.3f * Next()),
            Age = 0,
            Lifetime = Lifetime * (0.8f + 0.2f * Next()),
            SizeScale = 0.8f + 0.4f * Next(),
        };
    }

    // 0..1, from a small per-effect generator (no shared state, the same run gives the same burst)
    float Next()
    {
        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }
}

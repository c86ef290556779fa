using System.Numerics;

namespace Morphbot.Engine;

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

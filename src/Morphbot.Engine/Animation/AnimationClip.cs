using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// An animation made by code: procedural motions of named parts plus timed events. Clips are shared
/// assets: many animators can play one clip. Build them fluently:
/// <c>new AnimationClip("shoot", 0.6f).Recoil("Gun", -Vector3.UnitZ, 0.15f).Event(0.1f, "Weaponanim", "true")</c>.
/// </summary>
public sealed class AnimationClip : Obj
{
    public AnimationClip(string name, float length = 1f, bool loop = false)
    {
        Name = name; Length = MathF.Max(0, length); Loop = loop;
    }

    public float Length;
    public bool Loop;
    public readonly List<PartMotion> Motions = new();
    public readonly List<AnimationEvent> Events = new();
    /// <summary>Bumped when motions are added, so animators that bound it earlier bind again.</summary>
    internal int Version;

    public AnimationClip Add(PartMotion m) { Motions.Add(m); Version++; return this; }

    public AnimationClip Swing(string path, Vector3 axis, float degrees, float frequency, float phase = 0) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Swing, Axis = axis, Amplitude = degrees, Frequency = frequency, Phase = phase });

    public AnimationClip Spin(string path, Vector3 axis, float degreesPerSecond) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Spin, Axis = axis, Amplitude = degreesPerSecond });

    public AnimationClip Bob(string path, Vector3 axis, float distance, float frequency, float phase = 0) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Bob, Axis = axis, Amplitude = distance, Frequency = frequency, Phase = phase });

    /// <summary>A kick of <paramref name="distance"/> along the axis; once over the clip, or <paramref name="frequency"/> times a second.</summary>
    public AnimationClip Recoil(string path, Vector3 axis, float distance, float frequency = 0) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Recoil, Axis = axis, Amplitude = distance, Frequency = frequency });

    public AnimationClip Open(string path, Vector3 axis, float degrees, float duration = 0) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Open, Axis = axis, Amplitude = degrees, Duration = duration });

    public AnimationClip Rotate(string path, Vector3 axis, AnimationCurve curve, float degrees = 1f) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Rotate, Axis = axis, Amplitude = degrees, Curve = curve });

    public AnimationClip Move(string path, Vector3 axis, AnimationCurve curve, float distance = 1f) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Move, Axis = axis, Amplitude = distance, Curve = curve });

    /// <summary>Scales by the curve's value on every axis (axes = (1,1,1)) or on the axes given.</summary>
    public AnimationClip Scale(string path, AnimationCurve curve, Vector3? axes = null) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Scale, Axis = axes ?? Vector3.One, Curve = curve });

    public AnimationClip Pulse(string path, float amount, float frequency, Vector3? axes = null) =>
        Add(new PartMotion { Path = path, Kind = MotionKind.Pulse, Axis = axes ?? Vector3.One, Amplitude = amount, Frequency = frequency });

    /// <summary>Calls <paramref name="method"/> (with <paramref name="argument"/> when given) at <paramref name="time"/> seconds into the clip.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        var e = new AnimationEvent { Time = MathF.Max(0, time), Method = method, Argument = argument };
        int i = Events.Count;
        while (i > 0 && Events[i - 1].Time > e.Time) i--;
        Events.Insert(i, e);
        return this;
    }

    // ---- evaluation ----

    /// <summary>The offset a motion gives its part at <paramref name="time"/> seconds into the clip (not wrapped).</summary>
    internal void Sample(PartMotion m, float time, out Vector3 move, out Quaternion turn, out Vector3 scale)
    {
        move = Vector3.Zero; turn = Quaternion.Identity; scale = Vector3.Zero;
        float len = Length;
        // a clip that does not loop holds its last pose; one that loops keeps its phases running
        if (!Loop && len > 0 && time > len) time = len;
        float local = Loop && len > 0 ? time - MathF.Floor(time / len) * len : time;
        switch (m.Kind)
        {
            case MotionKind.Swing:
                turn = AxisAngle(m.Axis, m.Amplitude * MathF.Sin(2 * MathF.PI * (m.Frequency * time + m.Phase)));
                break;
            case MotionKind.Spin:
                turn = AxisAngle(m.Axis, Mathx.Repeat(m.Amplitude * time, 360f));
                break;
            case MotionKind.Bob:
                move = Norm(m.Axis) * (m.Amplitude * MathF.Sin(2 * MathF.PI * (m.Frequency * time + m.Phase)));
                break;
            case MotionKind.Recoil:
                {
                    float u;
                    if (m.Frequency > 0) { u = m.Frequency * time + m.Phase; u -= MathF.Floor(u); }
                    else u = len > 0 ? Mathx.Clamp01(local / len) : 1f;
                    float k = u < 0.12f ? u / 0.12f : 1f - Mathx.SmoothStep(0, 1, (u - 0.12f) / 0.88f);
                    move = Norm(m.Axis) * (m.Amplitude * k);
                    break;
                }
            case MotionKind.Open:
                {
                    float d = m.Duration > 0 ? m.Duration : len;
                    float u = d > 0 ? Mathx.Clamp01(time / d) : 1f;
                    turn = AxisAngle(m.Axis, m.Amplitude * Mathx.SmoothStep(0, 1, u));
                    break;
                }
            case MotionKind.Rotate:
                if (m.Curve != null) turn = AxisAngle(m.Axis, m.Curve.Evaluate(local) * m.Amplitude);
                break;
            case MotionKind.Move:
                if (m.Curve != null) move = Norm(m.Axis) * (m.Curve.Evaluate(local) * m.Amplitude);
                break;
            case MotionKind.Scale:
                if (m.Curve != null) scale = m.Axis * (m.Curve.Evaluate(local) - 1f);
                break;
            case MotionKind.Pulse:
                scale = m.Axis * (m.Amplitude * MathF.Sin(2 * MathF.PI * (m.Frequency * time + m.Phase)));
                break;
        }
    }

    static Vector3 Norm(Vector3 v) { float l = v.Length(); return l > 1e-9f ? v / l : Vector3.UnitY; }
    static Quaternion AxisAngle(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(Norm(axis), degrees * Mathx.Deg2Rad);

    // ---- ready-made clips for the game's models ----
    // Part names follow the models: "Body", "Head", "ArmL", "ArmR", "LegL", "LegR", "Gun", "Tail", "Jaw".

    /// <summary>Standing: a slow breath and a glance.</summary>
    public static AnimationClip Idle(string name = "idle", string body = "Body", string head = "Head") =>
        new AnimationClip(name, 4f, true).Bob(body, Vector3.UnitY, 0.02f, 0.5f).Swing(head, Vector3.UnitY, 8f, 0.25f);

    /// <summary>Walking (or, with more steps and swing, running): legs and arms swing in opposition, the body bobs.</summary>
    public static AnimationClip Walk(string name = "walk", float stepsPerSecond = 1.6f, float swing = 28f,
        string legL = "LegL", string legR = "LegR", string armL = "ArmL", string armR = "ArmR", string body = "Body")
    {
        float f = stepsPerSecond * 0.5f;
        return new AnimationClip(name, 1f / MathF.Max(0.01f, f), true)
            .Swing(legL, Vector3.UnitX, swing, f).Swing(legR, Vector3.UnitX, swing, f, 0.5f)
            .Swing(armL, Vector3.UnitX, swing * 0.7f, f, 0.5f).Swing(armR, Vector3.UnitX, swing * 0.7f, f)
            .Bob(body, Vector3.UnitY, 0.04f * swing / 28f, stepsPerSecond, 0.25f);
    }

    public static AnimationClip Run(string name = "run", string legL = "LegL", string legR = "LegR",
        string armL = "ArmL", string armR = "ArmR", string body = "Body") =>
        Walk(name, 3.2f, 45f, legL, legR, armL, armR, body);

    /// <summary>One shot: the gun kicks back and the arm jerks up, once over the clip.</summary>
    public static AnimationClip Shoot(string name = "shoot", float length = 0.35f, string gun = "Gun", string arm = "ArmR") =>
        new AnimationClip(name, length).Recoil(gun, -Vector3.UnitZ, 0.18f)
            .Rotate(arm, Vector3.UnitX, AnimationCurve.Through(false, (0, 0), (length * 0.12f, -12f), (length, 0)));

    /// <summary>Holding fire: the gun recoils several times a second.</summary>
    public static AnimationClip AutoFire(string name = "fire", float shotsPerSecond = 8f, string gun = "Gun") =>
        new AnimationClip(name, 1f / MathF.Max(0.01f, shotsPerSecond), true).Recoil(gun, -Vector3.UnitZ, 0.1f, shotsPerSecond);

    /// <summary>Wind-up and throw of the right arm.</summary>
    public static AnimationClip Throw(string name = "throw", float length = 0.8f, string arm = "ArmR", string body = "Body") =>
        new AnimationClip(name, length)
            .Rotate(arm, Vector3.UnitX, AnimationCurve.Through(false, (0, 0), (length * 0.4f, -150f), (length * 0.6f, 40f), (length, 0)))
            .Rotate(body, Vector3.UnitY, AnimationCurve.Through(false, (0, 0), (length * 0.4f, -25f), (length * 0.6f, 15f), (length, 0)));

    /// <summary>A spin attack: the whole model turns several times.</summary>
    public static AnimationClip SpinAttack(string name = "attack", float length = 1.2f, string body = "") =>
        new AnimationClip(name, length).Rotate(body, Vector3.UnitY, AnimationCurve.EaseInOut(0, 0, length, 1080f));

    /// <summary>Victory dance: sway, bounce and waving arms.</summary>
    public static AnimationClip Dance(string name = "dance", string body = "Body", string armL = "ArmL", string armR = "ArmR", string head = "Head") =>
        new AnimationClip(name, 1f, true)
            .Swing(body, Vector3.UnitZ, 12f, 1f).Bob(body, Vector3.UnitY, 0.08f, 2f)
            .Swing(armL, Vector3.UnitZ, 70f, 1f).Swing(armR, Vector3.UnitZ, 70f, 1f, 0.5f)
            .Swing(head, Vector3.UnitY, 20f, 2f);

    /// <summary>A door (or lid) turning open about its hinge's axis over <paramref name="seconds"/>.</summary>
    public static AnimationClip DoorOpen(string name = "door", float degrees = 90f, float seconds = 1f, string door = "", Vector3? axis = null) =>
        new AnimationClip(name, seconds).Open(door, axis ?? Vector3.UnitY, degrees, seconds);

    /// <summary>A panel popping in: scale 0 to a little over 1, settling at 1.</summary>
    public static AnimationClip PopIn(string name = "clip", float length = 0.35f, string path = "") =>
        new AnimationClip(name, length).Scale(path, AnimationCurve.Through(false, (0, 0), (length * 0.7f, 1.12f), (length, 1f)));

    /// <summary>Wheels turning at a fixed rate about their axle (X).</summary>
    public static AnimationClip Wheels(string name, float degreesPerSecond, params string[] wheels)
    {
        var c = new AnimationClip(name, 1f, true);
        foreach (var w in wheels) c.Spin(w, Vector3.UnitX, degreesPerSecond);
        return c;
    }
}

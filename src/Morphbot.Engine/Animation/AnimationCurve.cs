namespace Morphbot.Engine;

/// <summary>
/// A curve through keys with Hermite segments (each key's in and out slope); an infinite slope makes a
/// step. Outside its keys it holds the end values, or repeats (<see cref="CurveWrap"/>). Evaluation
/// does not allocate.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keys;
    public CurveWrap PreWrap = CurveWrap.Clamp;
    public CurveWrap PostWrap = CurveWrap.Clamp;

    public AnimationCurve() { keys = []; }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A copy of the keys, in time order; setting replaces them.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set { keys = (Keyframe[])(value ?? []).Clone(); Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time)); }
    }

    public int Length => keys.Length;
    public Keyframe this[int index] => keys[index];

    /// <summary>Adds a key with slopes that follow its neighbours; returns its index.</summary>
    public int AddKey(float time, float value)
    {
        var list = new List<Keyframe>(keys) { new(time, value) };
        list.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        keys = list.ToArray();
        int i = Array.FindIndex(keys, k => k.Time == time && k.Value == value);
        SmoothTangents(i);
        return i;
    }

    /// <summary>Sets a key's slopes from its neighbours (a Catmull-Rom slope; flat at the ends).</summary>
    public void SmoothTangents(int i)
    {
        if (i < 0 || i >= keys.Length) return;
        float slope = 0;
        if (i > 0 && i < keys.Length - 1)
        {
            float dt = keys[i + 1].Time - keys[i - 1].Time;
            slope = dt > 1e-9f ? (keys[i + 1].Value - keys[i - 1].Value) / dt : 0;
        }
        keys[i].InTangent = keys[i].OutTangent = slope;
    }

    public float Evaluate(float time)
    {
        int n = keys.Length;
        if (n == 0) return 0;
        if (n == 1) return keys[0].Value;
        float t0 = keys[0].Time, t1 = keys[n - 1].Time, span = t1 - t0;
        if (time < t0) time = Wrap(time, t0, span, PreWrap);
        else if (time > t1) time = Wrap(time, t0, span, PostWrap);
        if (time <= t0) return keys[0].Value;
        if (time >= t1) return keys[n - 1].Value;
        // the segment that holds the time
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        ref readonly var a = ref keys[lo];
        ref readonly var b = ref keys[hi];
        float d = b.Time - a.Time;
        if (d <= 1e-9f) return b.Value;
        float m0 = a.OutTangent * d, m1 = b.InTangent * d;
        if (!float.IsFinite(m0) || !float.IsFinite(m1)) return a.Value;
        float s = (time - a.Time) / d, s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * m1;
    }

    static float Wrap(float time, float start, float span, CurveWrap mode)
    {
        if (span <= 1e-9f || mode == CurveWrap.Clamp) return time;
        float u = time - start;
        return mode == CurveWrap.Loop ? start + Mathx.Repeat(u, span) : start + Mathx.PingPong(u, span);
    }

    /// <summary>A straight line between two points (held outside them).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = MathF.Abs(t1 - t0) > 1e-9f ? (v1 - v0) / (t1 - t0) : 0;
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>A curve that starts and ends flat (slow in, slow out).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>A curve through points: straight segments when <paramref name="linear"/>, else smooth.</summary>
    public static AnimationCurve Through(bool linear, params (float Time, float Value)[] points)
    {
        var k = new Keyframe[points.Length];
        for (int i = 0; i < k.Length; i++) k[i] = new Keyframe(points[i].Time, points[i].Value);
        Array.Sort(k, static (a, b) => a.Time.CompareTo(b.Time));
        var c = new AnimationCurve { keys = k };
        for (int i = 0; i < k.Length; i++)
        {
            if (linear)
            {
                float inS = i > 0 ? Slope(k[i - 1], k[i]) : 0, outS = i < k.Length - 1 ? Slope(k[i], k[i + 1]) : 0;
                c.keys[i].InTangent = inS; c.keys[i].OutTangent = outS;
            }
            else c.SmoothTangents(i);
        }
        return c;
    }

    static float Slope(in Keyframe a, in Keyframe b) => b.Time - a.Time > 1e-9f ? (b.Value - a.Value) / (b.Time - a.Time) : 0;
}

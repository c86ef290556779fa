namespace Morphbot.Engine;

/// <summary>The runtime's clocks.</summary>
public sealed class TimeState
{
    internal double now, realNow, fixedNow;
    internal float deltaTime, unscaledDeltaTime;
    internal bool inFixed;
    float scale = 1f;
    float fixedDelta = 0.02f;

    public int FrameCount { get; internal set; }
    /// <summary>The longest scaled frame: a hitch does not become a leap.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>At most this many fixed steps run in one frame; time beyond that is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value >= 0 ? MathF.Min(value, 100f) : scale;
    }

    public float FixedDeltaTime
    {
        get => fixedDelta;
        set { if (value >= 0.0001f && float.IsFinite(value)) fixedDelta = value; }
    }
}

/// <summary>Facade over the current runtime's clocks.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.TimeState;
    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate and physics).</summary>
    public static float DeltaTime => S.inFixed ? S.FixedDeltaTime : S.deltaTime;
    public static float UnscaledDeltaTime => S.unscaledDeltaTime;
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
    /// <summary>0 pauses fixed steps, scaled routines and delayed calls.</summary>
    public static float Scale { get => S.Scale; set => S.Scale = value; }
    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float Now => (float)(S.inFixed ? S.fixedNow : S.now);
    public static float RealNow => (float)S.realNow;
    public static int FrameCount => S.FrameCount;
    public static bool InFixedStep => S.inFixed;
}

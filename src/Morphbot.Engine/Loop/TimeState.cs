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
    /// <summary>This frame had more scaled time than <see cref="MaxFixedStepsPerFrame"/> steps hold, and the rest was dropped.</summary>
    public bool FixedTimeDropped { get; internal set; }
    /// <summary>Scaled seconds of fixed-step time dropped since the runtime started.</summary>
    public double DroppedFixedSeconds { get; internal set; }
    /// <summary>Real seconds since the runtime started.</summary>
    public double RealNow => realNow;

    /// <summary>
    /// The host holds the game: scaled time stands still whatever <see cref="Scale"/> says, as on a device
    /// while a full-screen ad has the screen. The scale the game sets is kept for when the hold ends.
    /// </summary>
    public bool Held { get; set; }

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

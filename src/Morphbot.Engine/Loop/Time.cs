namespace Morphbot.Engine;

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

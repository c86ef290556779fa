namespace Morphbot.Engine;

/// <summary>What a curve does outside its first and last key.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

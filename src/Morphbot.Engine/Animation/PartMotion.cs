using System.Numerics;

namespace Morphbot.Engine;

/// <summary>One part's motion in a clip. <see cref="Path"/> is a child path under the animated object ("" = the object itself).</summary>
public sealed class PartMotion
{
    public string Path = "";
    public MotionKind Kind;
    public Vector3 Axis = Vector3.UnitX;
    public float Amplitude;
    public float Frequency;
    public float Phase;
    /// <summary>For <see cref="MotionKind.Open"/>: seconds to open (0 = the clip's length).</summary>
    public float Duration;
    public AnimationCurve? Curve;
}

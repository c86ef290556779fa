namespace Morphbot.Engine;

/// <summary>A key of a curve: time, value and the slopes going in and out (value per unit of time).</summary>
public struct Keyframe
{
    public float Time, Value, InTangent, OutTangent;
    public Keyframe(float time, float value) { Time = time; Value = value; InTangent = OutTangent = 0; }
    public Keyframe(float time, float value, float inTangent, float outTangent)
    { Time = time; Value = value; InTangent = inTangent; OutTangent = outTangent; }
}

using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A call made by a clip at a time: the method by name, with an optional argument, on the object's behaviours.</summary>
public sealed class AnimationEvent
{
    public float Time;
    public string Method = "";
    public object? Argument;
    [NonSerialized] internal bool warned;
}

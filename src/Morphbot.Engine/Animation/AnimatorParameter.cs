namespace Morphbot.Engine;

public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float value) { Name = name; Type = type; Default = value; }
    public string Name { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>The starting value (bools and triggers: 0 or 1).</summary>
    public float Default { get; }
}

using System.Collections;
using System.Reflection;

namespace Morphbot.Engine;

/// <summary>Run order of a behaviour class: lower runs first for every hook; default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

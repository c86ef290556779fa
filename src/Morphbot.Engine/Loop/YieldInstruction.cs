using System.Collections;

namespace Morphbot.Engine;

/// <summary>Something a routine can yield to wait.</summary>
public abstract class YieldInstruction
{
    internal abstract void Apply(Coroutine co, Runtime rt);
}

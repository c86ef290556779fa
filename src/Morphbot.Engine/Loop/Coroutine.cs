using System.Collections;

namespace Morphbot.Engine;

/// <summary>Handle of a running timed routine. Yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal Behaviour? Owner;
    internal GameObject? OwnerObject;
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal IEnumerator? Root;
    internal bool Done;
    internal WaitKind Kind;
    internal double Until;
    internal int NotBeforeFrame;
    internal Func<bool>? Condition;
    internal Coroutine? WaitFor;
    internal SceneLoad? Load;

    public bool IsDone => Done;

    internal static readonly Coroutine Finished = new() { Done = true };
}

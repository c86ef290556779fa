namespace Morphbot.Engine;

/// <summary>A small number per type, so a runtime can cache what it looks up by type in an array.</summary>
internal static class TypeSlot
{
    static int next;

    internal static class Of<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref next) - 1;
    }
}

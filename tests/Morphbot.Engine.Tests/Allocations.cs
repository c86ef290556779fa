namespace Morphbot.Engine.Tests;

/// <summary>
/// Allocation checks that a busy machine cannot fail: a stray JIT recompile or tiering step allocates in one
/// block, so the block runs several times and the least is taken. Garbage made every frame shows in every block.
/// </summary>
static class Allocations
{
    public static long Least(Action block, int tries = 4)
    {
        long least = long.MaxValue;
        for (int i = 0; i < tries && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            block();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}

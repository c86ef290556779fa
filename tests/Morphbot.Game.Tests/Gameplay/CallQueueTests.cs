/*
 * Checks that CallQueue merges repeated requests for one time into a single entry, without
 * allocating, and still hands out the full number of calls once that time is due.
 */
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class CallQueueTests
{
    [Fact]
    public void CallsAskedForWhileTheClockStandsShareOneEntryAndAllCome()
    {
        // a paused game: the gunner asks each frame, for the same time
        var q = new CallQueue();
        q.Add(1f);
        // Creates the entry for time 2 before the measurement starts; with the 10,000 adds in the
        // loop it makes 10,001 calls.
        q.Add(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++) q.Add(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        q.Add(3f);

        Assert.Equal(0, q.TakeDue(0.5f));
        Assert.Equal(1, q.TakeDue(1f));
        Assert.Equal(10_001, q.TakeDue(2.5f));
        Assert.Equal(1, q.TakeDue(3f));
        Assert.Equal(0, q.TakeDue(100f));
    }
}

using System.Collections.Concurrent;

namespace Morphbot.Engine;

/// <summary>
/// Work posted from other threads, run on the main loop once per frame (before the scene's own work).
/// Also the synchronisation context of the main thread, so an await resumes there.
/// </summary>
public sealed class MainLoopDispatcher : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Call, object? State)> queue = new();

    public void Post(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public int Pending => queue.Count;

    /// <summary>Runs what is queued now; work queued while draining waits for the next frame.</summary>
    public void Drain()
    {
        int n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var item))
        {
            try { item.Call(item.State); }
            catch (Exception e) { Log.Exception(e, "main-loop callback"); }
        }
    }
}

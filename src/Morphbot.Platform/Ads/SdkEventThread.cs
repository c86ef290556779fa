using System.Collections.Concurrent;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// The secondary SDK's own thread: its callbacks and events run here, as they do on a phone, so game code
/// must post them to the main loop before it touches game state. The main loop hands a due answer over and
/// waits until its handlers have run, which keeps the order of answers fixed from frame to frame.
/// </summary>
internal static class SdkEventThread
{
    sealed class Item(Action action)
    {
        public readonly Action Action = action;
        public readonly ManualResetEventSlim Done = new(false);
        public Exception? Error;
    }

    static readonly BlockingCollection<Item> queue = new();
    static readonly object startLock = new();
    static Thread? thread;
    static volatile int threadId = -1;

    /// <summary>Managed id of the thread the events run on.</summary>
    public static int ThreadId { get { EnsureStarted(); return threadId; } }

    static void EnsureStarted()
    {
        if (thread != null) return;
        lock (startLock)
        {
            if (thread != null) return;
            var t = new Thread(Run) { IsBackground = true, Name = "Secondary ad SDK events" };
            t.Start();
            while (threadId < 0) Thread.Yield();
            thread = t;
        }
    }

    static void Run()
    {
        threadId = Environment.CurrentManagedThreadId;
        foreach (var item in queue.GetConsumingEnumerable())
        {
            try { item.Action(); }
            catch (Exception e) { item.Error = e; }
            finally { item.Done.Set(); }
        }
    }

    /// <summary>Runs the action on the SDK's thread and waits for it (a handler stuck for seconds is let go).</summary>
    public static void RunAndWait(Action action, string what)
    {
        EnsureStarted();
        if (Environment.CurrentManagedThreadId == threadId) { action(); return; }
        var item = new Item(action);
        queue.Add(item);
        if (!item.Done.Wait(TimeSpan.FromSeconds(5)))
        {
            Log.Warning($"Secondary ad SDK: a handler of {what} has not returned after 5 s");
            return;
        }
        item.Done.Dispose();
        if (item.Error != null) Log.Exception(item.Error, what);
    }
}

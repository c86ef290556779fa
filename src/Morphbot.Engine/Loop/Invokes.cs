using System.Reflection;

namespace Morphbot.Engine;

/// <summary>
/// Delayed calls by method name on scaled time. A call scheduled again is added, never replaced; a 0 s
/// delay runs on a later pass, never inside the call that scheduled it; calls keep running while their
/// object is hidden and are dropped when their component is destroyed (a scene unload destroys it).
/// </summary>
internal sealed class InvokeScheduler
{
    sealed class Entry
    {
        public Behaviour Target = null!;
        public string Method = "";
        public Action Call = null!;
        public double Due;
        public float Period;
        public long Seq;
        public bool Cancelled;
    }

    readonly Runtime rt;
    readonly List<Entry> entries = new();
    readonly List<Entry> running = new();
    readonly Stack<Entry> pool = new();
    long nextSeq;

    public InvokeScheduler(Runtime rt) { this.rt = rt; }

    public int Count => entries.Count;

    public void Schedule(Behaviour target, string method, float delay, float period)
    {
        if (!target) { Log.Error($"Invoke '{method}' on a destroyed component"); return; }
        // the bound delegate is kept on the behaviour: a call scheduled every frame allocates nothing
        var cache = target.invokeCache ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!cache.TryGetValue(method, out var call))
        {
            var m = MethodCache.Find(target.GetType(), method, null, null);
            if (m == null)
            {
                Log.Error($"Trying to Invoke method: {target.GetType().Name}.{method} couldn't be called.");
                return;
            }
            call = Bind(target, m);
            cache[method] = call;
        }
        var e = pool.Count > 0 ? pool.Pop() : new Entry();
        e.Target = target; e.Method = method; e.Call = call; e.Cancelled = false;
        e.Due = rt.TimeState.now + Math.Max(0f, delay); e.Period = period; e.Seq = nextSeq++;
        Insert(e);
    }

    // kept apart: a lambda capturing Schedule's parameters would allocate on every call
    static Action Bind(Behaviour target, MethodInfo m)
    {
        try { return (Action)Delegate.CreateDelegate(typeof(Action), target, m); }
        catch (ArgumentException) { return () => m.Invoke(target, null); }
    }

    void Recycle(Entry e)
    {
        e.Target = null!; e.Call = null!; e.Method = "";
        pool.Push(e);
    }

    void Insert(Entry e)
    {
        int lo = 0, hi = entries.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var m = entries[mid];
            if (m.Due < e.Due || (m.Due == e.Due && m.Seq < e.Seq)) lo = mid + 1; else hi = mid;
        }
        entries.Insert(lo, e);
    }

    public void Run()
    {
        double now = rt.TimeState.now;
        long passSeq = nextSeq;
        int n = 0;
        while (n < entries.Count && entries[n].Due <= now) n++;
        if (n == 0) return;
        // take the due ones that were scheduled before this pass
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.Seq < passSeq) running.Add(e);
        }
        if (running.Count == n) entries.RemoveRange(0, n);
        else for (int i = 0; i < running.Count; i++) entries.Remove(running[i]);

        for (int i = 0; i < running.Count; i++)
        {
            var e = running[i];
            if (e.Cancelled || e.Target.destroyed) continue;
            try { e.Call(); }
            catch (Exception ex)
            {
                if (ex is TargetInvocationException { InnerException: { } inner }) ex = inner;
                Log.Error($"{e.Target.GetType().Name}.{e.Method} on {e.Target.SafeName}: {ex.GetType().Name}: {ex.Message}");
            }
            if (e.Period > 0 && !e.Cancelled && !e.Target.destroyed)
            {
                e.Due += e.Period;
                if (e.Due <= now) e.Due = now + e.Period * 0.001;
                e.Seq = nextSeq++;
                Insert(e);
            }
            else Recycle(e);
        }
        running.Clear();
    }

    public void Cancel(Behaviour target, string? method)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Target == target && (method == null || e.Method == method)) { e.Cancelled = true; entries.RemoveAt(i); Recycle(e); }
        }
        for (int i = 0; i < running.Count; i++)
        {
            var e = running[i];
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
        }
    }

    public bool IsPending(Behaviour target, string? method)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target == target && (method == null || e.Method == method) && !e.Cancelled) return true;
        }
        return false;
    }

    public void DropFor(Behaviour target) => Cancel(target, null);
}

namespace Morphbot.Engine;

/// <summary>Behaviours sorted by run order, then creation order; iterated through a reused snapshot.</summary>
internal sealed class HookList
{
    readonly List<Behaviour> items = new();
    Behaviour[] snapshot = new Behaviour[64];

    public int Count => items.Count;

    /// <summary>Run order: lower order first, then creation order. Every ordered walk of behaviours uses this.</summary>
    internal static int Compare(Behaviour a, Behaviour b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq);

    internal static readonly Comparison<Behaviour> RunOrder = Compare;

    int Search(Behaviour b)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int c = Compare(items[mid], b);
            if (c == 0) return mid;
            if (c < 0) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }

    public void Add(Behaviour b)
    {
        int i = Search(b);
        if (i >= 0) return;
        items.Insert(~i, b);
    }

    public void Remove(Behaviour b)
    {
        int i = Search(b);
        if (i >= 0 && items[i] == b) items.RemoveAt(i);
        else items.Remove(b);
    }

    /// <summary>Copies the list into a reused buffer so hooks may add and remove while it is walked.</summary>
    public Behaviour[] Snapshot(out int count)
    {
        count = items.Count;
        if (snapshot.Length < count) snapshot = new Behaviour[Math.Max(count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        return snapshot;
    }

    public void Clear(int count) => Array.Clear(snapshot, 0, count);
}

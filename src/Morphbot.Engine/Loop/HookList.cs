using System.Runtime.InteropServices;

namespace Morphbot.Engine;

/// <summary>
/// Behaviours sorted by run order, then creation order; iterated through a reused snapshot. A removed entry
/// stays in its place, marked gone, until many have gathered: a behaviour hidden and shown again (a gun put
/// away and drawn again each frame, a pooled shot) takes its place back without moving the whole list.
/// </summary>
internal sealed class HookList
{
    struct Entry
    {
        public Behaviour B;
        public bool Gone;
    }

    readonly List<Entry> items = new();
    int gone;
    Behaviour[] snapshot = new Behaviour[64];

    public int Count => items.Count - gone;

    /// <summary>Run order: lower order first, then creation order. Every ordered walk of behaviours uses this.</summary>
    internal static int Compare(Behaviour a, Behaviour b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq);

    internal static readonly Comparison<Behaviour> RunOrder = Compare;

    int Search(Behaviour b)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int c = Compare(items[mid].B, b);
            if (c == 0) return mid;
            if (c < 0) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>The entry of this very behaviour (creation order can tie for behaviours made without a runtime).</summary>
    int IndexOf(Behaviour b)
    {
        int i = Search(b);
        if (i < 0) return i;
        for (int k = i; k >= 0 && Compare(items[k].B, b) == 0; k--) if (ReferenceEquals(items[k].B, b)) return k;
        for (int k = i + 1; k < items.Count && Compare(items[k].B, b) == 0; k++) if (ReferenceEquals(items[k].B, b)) return k;
        return ~i;
    }

    public void Add(Behaviour b)
    {
        int i = IndexOf(b);
        if (i >= 0)
        {
            if (!items[i].Gone) return;
            items[i] = new Entry { B = b };
            gone--;
            return;
        }
        items.Insert(~i, new Entry { B = b });
    }

    public void Remove(Behaviour b)
    {
        int i = IndexOf(b);
        if (i < 0 || items[i].Gone) return;
        items[i] = new Entry { B = b, Gone = true };
        gone++;
    }

    /// <summary>Copies the live entries into a reused buffer so hooks may add and remove while it is walked.</summary>
    public Behaviour[] Snapshot(out int count)
    {
        // the marked entries go once they are a quarter of the list
        if (gone > 16 && gone * 4 > items.Count) Compact();
        count = items.Count - gone;
        if (snapshot.Length < count) snapshot = new Behaviour[Math.Max(count, snapshot.Length * 2)];
        var all = CollectionsMarshal.AsSpan(items);
        int n = 0;
        for (int i = 0; i < all.Length; i++)
            if (!all[i].Gone) snapshot[n++] = all[i].B;
        return snapshot;
    }

    void Compact()
    {
        items.RemoveAll(static e => e.Gone);
        gone = 0;
    }

    public void Clear(int count) => Array.Clear(snapshot, 0, count);
}

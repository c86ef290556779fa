using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// Short waits started as often as once a step or a frame, each carrying a small tag, without a delayed
/// call or routine object per start: the due times sit in a fixed ring (all waits of one line have the same
/// delay, so the oldest is always due first). Clear it when the owner is hidden, as its routines would stop.
/// </summary>
internal struct DelayLine
{
    float[]? due;
    int[]? tags;
    int head, count;

    public void Start(float delay, int tag = 0)
    {
        if (due == null) { due = new float[128]; tags = new int[128]; }
        if (count == due.Length) { head = (head + 1) % due.Length; count--; } // the oldest would run first anyway
        int at = (head + count) % due.Length;
        due[at] = Time.Now + delay;
        tags![at] = tag;
        count++;
    }

    /// <summary>The tag of the last wait that ran out since the previous call, or -1 when none did.</summary>
    public int Poll()
    {
        if (count == 0) return -1;
        int fired = -1;
        float now = Time.Now;
        while (count > 0 && due![head] <= now)
        {
            fired = tags![head];
            head = (head + 1) % due.Length;
            count--;
        }
        return fired;
    }

    public int Pending => count;

    public void Clear() { head = 0; count = 0; }
}

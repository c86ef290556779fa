using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// Many short waits that each raise a flag when they run out, started as often as once per physics step,
/// without a routine object per start: the due times sit in a fixed ring (starts are in time order, so
/// the oldest is always due first). Cleared when the owner is hidden, as its routines would stop.
/// </summary>
internal struct DelayedFlag
{
    float[]? due;
    int head, count;

    public void Start(float delay)
    {
        due ??= new float[128];
        float at = Time.Now + delay;
        if (count == due.Length) { head = (head + 1) % due.Length; count--; } // the oldest would fire first anyway
        due[(head + count) % due.Length] = at;
        count++;
    }

    /// <summary>True when at least one wait has run out since the last call.</summary>
    public bool Poll()
    {
        if (count == 0) return false;
        bool fired = false;
        float now = Time.Now;
        while (count > 0 && due![head] <= now)
        {
            head = (head + 1) % due.Length;
            count--;
            fired = true;
        }
        return fired;
    }

    public int Pending => count;

    public void Clear() { head = 0; count = 0; }
}

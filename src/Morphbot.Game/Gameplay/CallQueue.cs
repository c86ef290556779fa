namespace Morphbot.Gameplay;

/// <summary>
/// The due times of calls that a behaviour schedules with one fixed delay, kept in a ring: the gunners'
/// shots, asked for each frame they see the player, and the weapon controller's putting away of its gun.
/// Unlike delayed calls by name, which run while their object is hidden, the owner runs them from its own
/// update and drops those that came due while it was hidden. Due times come in order (the same delay on a
/// clock that only goes forward), so the ring stays sorted.
/// </summary>
sealed class CallQueue
{
    float[] due = new float[128];
    int head, count;

    public int Count => count;

    public void Add(float at)
    {
        if (count == due.Length)
        {
            var bigger = new float[due.Length * 2];
            for (int i = 0; i < count; i++) bigger[i] = due[(head + i) % due.Length];
            due = bigger;
            head = 0;
        }
        due[(head + count) % due.Length] = at;
        count++;
    }

    /// <summary>Removes the calls that are due and says how many there were.</summary>
    public int TakeDue(float now)
    {
        int n = 0;
        while (count > 0 && due[head] <= now)
        {
            head = (head + 1) % due.Length;
            count--;
            n++;
        }
        return n;
    }

    public void Clear() { head = 0; count = 0; }
}

namespace Morphbot.Gameplay;

/// <summary>
/// Calls scheduled every frame with one fixed delay, kept as due times in a ring: the gunners ask for a
/// shot each frame they see the player, and a delayed call by name would allocate on every one of them.
/// Due times come in order (the same delay on a clock that only goes forward), so the ring stays sorted.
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

namespace Morphbot.Gameplay;

/// <summary>
/// The due times of calls that a behaviour schedules with one fixed delay, kept in a ring: the gunners'
/// shots, asked for each frame they see the player.
/// Unlike delayed calls by name, which run while their object is hidden, the owner runs them from its own
/// update and drops those that came due while it was hidden. Due times come in order (the same delay on a
/// clock that only goes forward), so the ring stays sorted. Calls asked for at one time share an entry: while
/// the game is paused the clock stands, a gunner goes on asking each frame, and the ring does not grow.
/// </summary>
sealed class CallQueue
{
    float[] due = new float[128];
    int[] calls = new int[128];
    int head, count;

    public void Add(float at)
    {
        if (count > 0)
        {
            int last = (head + count - 1) % due.Length;
            if (due[last] == at) { calls[last]++; return; }
        }
        if (count == due.Length)
        {
            var biggerDue = new float[due.Length * 2];
            var biggerCalls = new int[due.Length * 2];
            for (int i = 0; i < count; i++)
            {
                biggerDue[i] = due[(head + i) % due.Length];
                biggerCalls[i] = calls[(head + i) % due.Length];
            }
            due = biggerDue;
            calls = biggerCalls;
            head = 0;
        }
        int at0 = (head + count) % due.Length;
        due[at0] = at;
        calls[at0] = 1;
        count++;
    }

    /// <summary>Removes the calls that are due and says how many there were.</summary>
    public int TakeDue(float now)
    {
        int n = 0;
        while (count > 0 && due[head] <= now)
        {
            n += calls[head];
            head = (head + 1) % due.Length;
            count--;
        }
        return n;
    }

    public void Clear() { head = 0; count = 0; }
}

namespace Morphbot.Engine;

/// <summary>The runtime's console. Lines go to every sink; tests read <see cref="Lines"/>.</summary>
public sealed class Logger
{
    readonly List<LogLine> lines = new();
    readonly List<Action<LogLine>> sinks = new();
    /// <summary>Keep at most this many lines in memory (the oldest go first).</summary>
    public int Capacity { get; set; } = 20000;
    public bool DebugEnabled { get; set; }
    public IReadOnlyList<LogLine> Lines => lines;

    public void AddSink(Action<LogLine> sink) => sinks.Add(sink);

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Debug && !DebugEnabled) return;
        var line = new LogLine(level, text);
        if (lines.Count >= Capacity) lines.RemoveRange(0, Capacity / 4);
        lines.Add(line);
        for (int i = 0; i < sinks.Count; i++)
        {
            try { sinks[i](line); } catch { /* a broken sink must not break the game */ }
        }
    }

    public void Clear() => lines.Clear();
}

using System.Diagnostics;

namespace Morphbot.Platform;

/// <summary>The clock that service latencies run on: real time on the desktop, a manual clock in tests.</summary>
public interface IServiceClock
{
    /// <summary>Seconds since an arbitrary start; never goes back.</summary>
    double Seconds { get; }
}

/// <summary>Wall-clock seconds since the clock was made.</summary>
public sealed class RealClock : IServiceClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IServiceClock
{
    double seconds;
    public double Seconds => Volatile.Read(ref seconds);

    public void Advance(double by)
    {
        if (by > 0 && double.IsFinite(by)) Volatile.Write(ref seconds, seconds + by);
    }
}

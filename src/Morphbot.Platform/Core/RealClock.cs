using System.Diagnostics;

namespace Morphbot.Platform;

/// <summary>Wall-clock seconds since the clock was made.</summary>
public sealed class RealClock : IServiceClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}

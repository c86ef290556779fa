using System.Diagnostics;

namespace Morphbot.Platform;

/// <summary>The clock that service latencies run on: real time on the desktop, a manual clock in tests.</summary>
public interface IServiceClock
{
    /// <summary>Seconds since an arbitrary start; never goes back.</summary>
    double Seconds { get; }
}

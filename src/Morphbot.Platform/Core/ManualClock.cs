using System.Diagnostics;

namespace Morphbot.Platform;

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

using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Stand-in: the parking counters (the open-world work replaces it).</summary>
public class ParkingManager : Behaviour
{
    public static int Counter;
    public static int ParkedCounter;
}

using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Holds the slots of a parking mission, shown one after another; the counters are shared.</summary>
public class ParkingManager : Behaviour
{
    public static ParkingManager? instance;
    /// <summary>Slots still to park: 3 or 4 at the mission start.</summary>
    public static int Counter;
    /// <summary>Slots parked so far.</summary>
    public static int ParkedCounter;

    /// <summary>The slots in order; the scene shows the first.</summary>
    public GameObject[] part = [];

    public static ParkingManager? Instance
    {
        get
        {
            if (!instance) instance = FindObjectOfType<ParkingManager>();
            return instance;
        }
    }
}

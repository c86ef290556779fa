using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Stand-in: the parking sensor on a vehicle (the open-world work replaces it).</summary>
public class ParkingDummyScript : Behaviour { }

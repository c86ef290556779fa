using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Stand-in: the checkpoint race counter (the open-world work replaces it).</summary>
public class CheckPointScript : Behaviour
{
    public static int checkPointCounter;
}

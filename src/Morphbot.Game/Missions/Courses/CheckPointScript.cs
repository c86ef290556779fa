using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>A checkpoint of a race course: a driven vehicle passing through counts one.</summary>
public class CheckPointScript : Behaviour
{
    /// <summary>Checkpoints passed in the running course; set to 0 when missions 1 to 4 start or restart.</summary>
    public static int checkPointCounter;

    protected override void OnTriggerEnter(Collider other)
    {
        // the robot on foot ("Player") does not count
        if (other.CompareTag(Tags.PlayerVehicle)) checkPointCounter++;
    }
}

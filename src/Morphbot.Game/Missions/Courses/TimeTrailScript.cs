using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>The time trial's finish: reaching it before the clock runs out wins.</summary>
public class TimeTrailScript : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Tags.IsAnyPlayer(other.Tag) && OpenWorldMission.Running) General.Instance!.BeforeSuccess();
    }
}

using Morphbot.Engine;

namespace Zelmora;

/// <summary>Stand-in for the reward wheel until it lands: the two members the rewarded spin reaches.</summary>
public class SpinWheelController : Behaviour
{
    public static SpinWheelController? ins;

    public void SpinFromRewarded() { }
}

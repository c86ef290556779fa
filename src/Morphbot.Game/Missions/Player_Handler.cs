using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Stand-in: the speed trap's player handler (the open-world work replaces it).</summary>
public class Player_Handler : Behaviour
{
    public static Player_Handler? Instance;
    public GameObject speedCameraFront = null!;
}

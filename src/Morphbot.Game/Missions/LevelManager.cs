using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Stand-in: one open-world mission station (the open-world work replaces it).</summary>
public class LevelManager : Behaviour
{
    public static LevelManager? Instance;
    public int levelNumber;
    public int levelReward;
    /// <summary>The station's mission root.</summary>
    public GameObject? levelGo;
}

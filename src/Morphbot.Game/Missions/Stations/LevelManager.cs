using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>
/// One open-world mission station: a trigger volume carrying the mission's data. Standing in it shows the
/// mission's briefing; its start button (on <see cref="General"/>) starts the mission.
/// </summary>
public class LevelManager : Behaviour
{
    public enum LevelType { Checkpoints = 0, Parking = 1, ParallelParking = 2, Simulation = 3, MegaRamp = 4, TimeTrail = 5, SpeedTrap = 6, Damage = 7, Race = 8 }

    /// <summary>The station the player last stood in (before the first visit, the station that started last).</summary>
    public static LevelManager? Instance;

    public int levelNumber;
    public int levelReward;
    public int levelRewardDiamods;
    public string levelName = "";
    public float originalLevelTimer;
    public float levelRequiredSpeed;
    /// <summary>The mission root: every object of the mission lives under it.</summary>
    public GameObject? levelGo;
    public Transform? busPointToLevelStart;
    public LevelType thisLevel;

    /// <summary>A station mission is under way ("InLevelNow" = 1): the stations keep out of it.</summary>
    internal static bool MissionUnderWay => Prefs.GetInt(Keys.InLevelNow) == 1;

    protected override void Start()
    {
        // A station that starts during a mission (a reload for a restart, or stations first shown while
        // driving it) leaves the running mission's station in place.
        if (MissionUnderWay && Instance && Instance != this) return;
        Instance = this;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Tags.IsAnyPlayer(other.Tag) || MissionUnderWay) return;
        Instance = this;
        var g = General.Instance;
        if (!g) return;
        g!.Level_Information(levelReward, levelRewardDiamods, levelName);
        g.openWorldMiniMapCanvas.Enabled = false;
        if ((int)thisLevel is < 0 or > 8) return;
        g.levelObjectiveGUI.SetActive(true);
        g.gamePlayControls.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (MissionUnderWay) return;
        var g = General.Instance;
        if (!g) return;
        g!.openWorldMiniMapCanvas.Enabled = true;
        g.levelObjectiveGUI.SetActive(false);
        g.gamePlayControls.SetActive(true);
    }
}

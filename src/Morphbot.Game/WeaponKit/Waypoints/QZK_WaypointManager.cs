using Morphbot.Engine;

namespace Morphbot.WeaponKit.Waypoints;

/// <summary>Lists the scene's waypoints when it starts.</summary>
public class QZK_WaypointManager : Behaviour
{
    public QZK_Waypoint[] Waypoints = [];

    protected override void Start() => Waypoints = FindObjectsOfType<QZK_Waypoint>();
}

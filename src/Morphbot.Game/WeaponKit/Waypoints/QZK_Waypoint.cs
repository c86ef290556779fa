using Morphbot.Engine;

namespace Morphbot.WeaponKit.Waypoints;

/// <summary>One point of a walker's path; its marker is hidden in play.</summary>
public class QZK_Waypoint : Behaviour
{
    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = false;
    }
}

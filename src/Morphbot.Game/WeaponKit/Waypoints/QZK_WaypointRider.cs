using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.Waypoints;

/// <summary>
/// Walks the children of the object named "Waypoints" in order, turning to face the next one, and
/// destroys itself on reaching the last. No such object: it stays where it is.
/// </summary>
public class QZK_WaypointRider : Behaviour
{
    public float movementSpeed = 3f;

    [NonSerialized] int targetWaypoint;
    [NonSerialized] Transform? waypoints;

    /// <summary>Index of the child it walks to.</summary>
    public int TargetWaypoint => targetWaypoint;

    protected override void Start() => waypoints = GameObject.Find("Waypoints")?.Transform;

    protected override void FixedUpdate()
    {
        if (waypoints == null || !waypoints || targetWaypoint >= waypoints.ChildCount) return;
        var t = Transform;
        var target = waypoints.GetChild(targetWaypoint).Position;
        var to = target - t.Position;
        if (to.Length() < 0.1f)
        {
            targetWaypoint++;
            if (targetWaypoint >= waypoints.ChildCount)
            {
                Destroy(GameObject);
                return;
            }
        }
        else t.Position = Mathx.MoveTowards(t.Position, target, movementSpeed * Time.FixedDeltaTime);
        if (to.LengthSquared() > 1e-8f) t.Rotation = Quaternion.Lerp(t.Rotation, Mathx.LookRotation(to, Vector3.UnitY), 0.5f);
    }
}

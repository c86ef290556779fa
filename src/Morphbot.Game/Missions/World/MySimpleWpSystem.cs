/*
 * Moves an object along the children of waypointsParentObj, one physics step at a time. Start
 * counts the children before AssignWayPoints lists them, which gives VehicleMove its targets. Each
 * step moves forward, turns towards the current waypoint and, once close enough, picks the next;
 * after the last one the end flags choose between stopping, looping and hiding for a restart. Tyre
 * spin and waypoint lowering are optional and run in the same step.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// Drives an object along a chain of waypoints without physics: forward along its facing, turning smoothly
/// towards the next waypoint, wheels spinning; at the end it stops, loops, or hides and starts again from
/// the first waypoint. It can lift the waypoints at start and lower them onto the road.
/// </summary>
public class MySimpleWpSystem : Behaviour
{
    public enum tiresRotationAxes { rotationAtX = 0, rotationAtY = 1, rotationAtZ = 2 }

    public tiresRotationAxes tiresRotation;
    public RaycastHit hitDown;
    public GameObject? waypointsParentObj;
    public List<Transform> waypoints = new();
    public GameObject? tyre1, tyre2, tyre3, tyre4;
    public float tyreRotationSpeed = 10f;
    public float speed = 2f;
    public float turnSpeed = 1f;
    public float accuracy = 2f;
    public float setHightOfWayPointsFromGround = 0.3f;
    public int count;
    public float distanceBetweenObjects;
    public int currentWayPoint;
    public int totalChildOFWaypoints;
    public bool setWpAcordingToRoad;
    public bool hasTires;
    public bool isMoving;
    public bool _setHightOfAllWayPointsFromGround;
    public bool autoSetTurnSpeed;
    public bool resetToInitialPosition;
    public bool stopAtDestinPoint;
    public bool loopedWaypoints;

    protected override void Start()
    {
        totalChildOFWaypoints = waypointsParentObj ? waypointsParentObj!.Transform.ChildCount : 0;
        AssignWayPoints();
        isMoving = true;
        // A speed of 10 gives a turnSpeed of 2. It is worked out once, so a later change of speed
        // does not carry over.
        if (autoSetTurnSpeed) turnSpeed = speed / 5f;
        if (!stopAtDestinPoint && !resetToInitialPosition && !loopedWaypoints) loopedWaypoints = true;
    }

    public void AssignWayPoints()
    {
        if (totalChildOFWaypoints == 0) return;
        var parent = waypointsParentObj!.Transform;
        for (int i = 0; i < totalChildOFWaypoints; i++)
        {
            waypoints.Add(parent.GetChild(i));
            if (_setHightOfAllWayPointsFromGround) SetMaxHightOfAllWaPoints(i);
        }
        currentWayPoint = 0;
        count = waypoints.Count;
    }

    public void SetMaxHightOfAllWaPoints(int index)
    {
        var t = waypoints[index];
        t.Position += new Vector3(0f, setHightOfWayPointsFromGround, 0f);
    }

    protected override void FixedUpdate()
    {
        if (isMoving) VehicleMove();
        if (hasTires) RotateTyres();
        SetDistanceBtwn_WPAndRoads();
    }

    public void VehicleMove()
    {
        // nothing to drive to: stand still rather than fail every step
        if (count == 0 || currentWayPoint >= count || !waypoints[currentWayPoint]) return;
        float dt = Time.FixedDeltaTime;
        var t = Transform;
        // The move follows the present facing, not the line to the waypoint, so the path curves.
        // At speed 2 and a 0.02 s step it covers 0.04 units.
        t.Position += t.Forward * (speed * dt);
        var target = waypoints[currentWayPoint].Position;
        distanceBetweenObjects = Vector3.Distance(t.Position, target);
        var to = target - t.Position;
        // On top of the waypoint there is no direction to face, so the turn is skipped. Otherwise
        // each step closes a share of the remaining angle: 0.02 at turnSpeed 1 and a 0.02 s step.
        if (to.LengthSquared() > 1e-8f)
            t.Rotation = Quaternion.Slerp(t.Rotation, Mathx.LookRotation(to, Vector3.UnitY), Mathx.Clamp01(dt * turnSpeed));
        // A small accuracy with a slow turn can leave the object circling a waypoint it never gets
        // near enough to.
        if (distanceBetweenObjects >= accuracy) return;
        currentWayPoint += 1;
        // With four waypoints the indices run 0 to 3; reaching the last makes this 4 and falls
        // through to the end handling.
        if (currentWayPoint <= count - 1) return;
        if (stopAtDestinPoint)
        {
            isMoving = false;
            hasTires = false;
        }
        else if (loopedWaypoints)
        {
            // Looping wins over a reset: the flag is dropped after the first lap, and the object
            // drives on to waypoint 0 from where it is.
            if (resetToInitialPosition)
            {
                resetToInitialPosition = false;
                stopAtDestinPoint = false;
            }
        }
        else if (resetToInitialPosition)
        {
            GameObject.SetActive(false);
            Invoke(nameof(ResetInitialPosition), 1f);
            // ResetInitialPosition sets this again, so the next lap ends the same way.
            resetToInitialPosition = false;
        }
        currentWayPoint = 0;
    }

    public void ResetInitialPosition()
    {
        GameObject.SetActive(true);
        resetToInitialPosition = true;
        // The restart pose is that of waypoint 0, not the place the object had at Start.
        if (count > 0 && waypoints[0])
            Transform.SetPositionAndRotation(waypoints[0].Position, waypoints[0].Rotation);
    }

    public void RotateTyres()
    {
        var axis = tiresRotation switch
        {
            tiresRotationAxes.rotationAtX => Vector3.UnitX,
            tiresRotationAxes.rotationAtY => Vector3.UnitY,
            tiresRotationAxes.rotationAtZ => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        if (axis == Vector3.Zero) return;
        Spin(tyre1, axis);
        Spin(tyre2, axis);
        Spin(tyre3, axis);
        Spin(tyre4, axis);
    }

    void Spin(GameObject? tyre, Vector3 axis)
    {
        // The angle is per physics step and does not follow speed: 10 degrees at 50 steps a second
        // is 500 degrees a second.
        if (tyre) tyre!.Transform.Rotate(axis, tyreRotationSpeed, Space.Self);
    }

    public void SetDistanceBtwn_WPAndRoads()
    {
        if (!setWpAcordingToRoad) return;
        for (int i = 0; i < waypoints.Count; i++)
        {
            var w = waypoints[i];
            if (!w) continue;
            // A hit within this distance along the waypoint's own down axis leaves it in place; a
            // miss lowers it by 0.1 on the world's vertical.
            if (Physics.Raycast(w.Position, -w.Up, out hitDown, setHightOfWayPointsFromGround)) continue;
            w.Position -= new Vector3(0f, 0.1f, 0f);
            // The first of these calls to fire ends the lowering for all waypoints. At 50 steps a
            // second that allows about 150 steps, or some 15 units.
            Invoke(nameof(StopProcess), 3f);
        }
    }

    public void StopProcess() => setWpAcordingToRoad = false;
}

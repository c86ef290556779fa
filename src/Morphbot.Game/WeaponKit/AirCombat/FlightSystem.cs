using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// The flight model on a plane's rigid body: the stick eases roll and pitch (degrees per physics step),
/// the body turns toward the wanted rotation and flies along its nose at <see cref="Speed"/> +
/// <see cref="MoveSpeed"/>; with <see cref="AutoPilot"/> it steers toward <see cref="PositionTarget"/> instead.
/// </summary>
public class FlightSystem : Behaviour
{
    public float Speed = 50f;
    public float SpeedMax = 60f;
    public float RotationSpeed = 50f;
    public float SpeedPitch = 2f;
    public float SpeedRoll = 3f;
    public float SpeedYaw = 1f;
    public float DampingTarget = 10f;
    public bool AutoPilot;
    /// <summary>Extra speed, added to <see cref="Speed"/>; eases back to <see cref="Speed"/>.</summary>
    public float MoveSpeed = 10f;
    public bool SimpleControl;
    public bool FollowTarget;
    public Vector3 PositionTarget;
    public DamageManager? DamageManage;
    public WeaponController? WeaponControl;
    /// <summary>Autopilot aim point, eased toward <see cref="PositionTarget"/>.</summary>
    public Vector3 positionTarget;
    /// <summary>The wanted rotation.</summary>
    public Quaternion mainRot = Quaternion.Identity;
    /// <summary>Stick state, in degrees per physics step.</summary>
    public float roll, pitch, yaw;
    /// <summary>Largest stick input on x (roll) and y (pitch).</summary>
    public Vector2 LimitAxisControl = new(2, 1);
    public bool FixedX, FixedY, FixedZ;
    /// <summary>Mass given to the rigid body.</summary>
    public float Mess = 30f;
    public bool DirectVelocity = true;
    public float DampingVelocity = 5f;
    /// <summary>Lowest local height of the plane.</summary>
    public float height;

    [NonSerialized] Rigidbody? body;

    protected override void Start()
    {
        DamageManage = GetComponent<DamageManager>();
        WeaponControl = GetComponent<WeaponController>();
        mainRot = Transform.Rotation;
        body = GetComponent<Rigidbody>();
        if (body) body!.Mass = Mess;
    }

    /// <summary>Eases roll and pitch toward the stick (x rolls, y pitches).</summary>
    public void AxisControl(Vector2 axis)
    {
        if (SimpleControl) LimitAxisControl.Y = LimitAxisControl.X;
        float f = Mathx.Clamp01(Time.DeltaTime);
        roll = Mathx.Lerp(roll, SpeedRoll * Mathx.Clamp(axis.X, -LimitAxisControl.X, LimitAxisControl.X), f);
        pitch = Mathx.Lerp(pitch, SpeedPitch * Mathx.Clamp(axis.Y, -LimitAxisControl.Y, LimitAxisControl.Y), f);
    }

    public void TurnControl(float turn) => yaw += Time.DeltaTime * turn * SpeedYaw;

    public void SpeedUp() => MoveSpeed = Mathx.Lerp(MoveSpeed, SpeedMax, Time.DeltaTime * 10f);

    public void SpeedUp(float delta) => MoveSpeed = Mathx.Lerp(MoveSpeed, SpeedMax, delta * 10f * Time.DeltaTime);

    protected override void FixedUpdate()
    {
        if (!body) return;
        var t = Transform;
        float step = Time.FixedDeltaTime;
        if (!AutoPilot)
        {
            mainRot *= Mathx.Euler(pitch, yaw, -roll);
            if (SimpleControl)
            {
                var e = Mathx.ToEuler(mainRot);
                if (FixedX) e.X = 1f;
                if (FixedY) e.Y = 1f;
                if (FixedZ) e.Z = 1f;
                mainRot = Mathx.Slerp(mainRot, Mathx.Euler(e), step * 2f);
            }
            t.Rotation = Mathx.Slerp(t.Rotation, mainRot, step * RotationSpeed);
        }
        else if (FollowTarget)
        {
            positionTarget = Mathx.Lerp(positionTarget, PositionTarget, step * DampingTarget);
            mainRot = Mathx.LookRotation(positionTarget - t.Position, Vector3.UnitY);
            t.Rotation = Mathx.Slerp(t.Rotation, mainRot, step * RotationSpeed * 0.01f);
            // bank into the turn
            var d = Mathx.NormalizeSafe(t.InverseTransformDirection(positionTarget - t.Position));
            t.Rotate(new Vector3(-2f * d.Y, 0f, -10f * d.X), Space.Self);
        }
        var wanted = t.Forward * (Speed + MoveSpeed);
        body!.Velocity = DirectVelocity ? wanted : Mathx.Lerp(body.Velocity, wanted, step * DampingVelocity);
        yaw = Mathx.Lerp(yaw, 0f, step);
        MoveSpeed = Mathx.Lerp(MoveSpeed, Speed, step);
        if (!KeepAboveFloor()) return;
        // the step that follows would carry it under again: it slides along the floor instead
        var v = body.Velocity;
        if (v.Y < 0 && t.Parent == null) body.Velocity = new Vector3(v.X, 0f, v.Z);
    }

    // and once more after the frame's physics, so that it is never seen under the floor
    protected override void LateUpdate()
    {
        if (body) KeepAboveFloor();
    }

    bool KeepAboveFloor()
    {
        var t = Transform;
        var local = t.LocalPosition;
        if (local.Y >= height) return false;
        t.LocalPosition = new Vector3(local.X, height, local.Z);
        return true;
    }
}

using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>
/// While the hammer is aimed the robot's camera is the free-look rig over the shoulder; otherwise the
/// chase camera drives it.
/// </summary>
public sealed class AimCamera : Behaviour
{
    public ThrowController? thrower;
    /// <summary>Degrees the aim view looks down when it opens: nearly level, ahead of the robot.</summary>
    public float AimTilt = 8f;
    [NonSerialized] FreeLookRig? rig;
    [NonSerialized] FollowCamera? chase;

    protected override void Start()
    {
        rig = GetComponent<FreeLookRig>();
        chase = GetComponent<FollowCamera>();
    }

    protected override void LateUpdate()
    {
        if (!thrower || !rig) return;
        bool aim = thrower!.aiming;
        if (rig!.Enabled == aim) return;
        if (aim) { rig.Yaw = thrower.LookAngleX; rig.Tilt = AimTilt; rig.Snap(); }
        rig.Enabled = aim;
        if (chase) chase!.Enabled = !aim;
    }
}

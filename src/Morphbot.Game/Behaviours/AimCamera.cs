using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Behaviours;

/// <summary>
/// While the hammer is aimed the robot's camera is the free-look rig over the shoulder; otherwise the
/// chase camera drives it.
/// </summary>
public sealed class AimCamera : Behaviour
{
    public ThrowController? thrower;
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
        if (aim) { rig.Yaw = thrower.LookAngleX; rig.Tilt = 45f; rig.Snap(); }
        rig.Enabled = aim;
        if (chase) chase!.Enabled = !aim;
    }
}

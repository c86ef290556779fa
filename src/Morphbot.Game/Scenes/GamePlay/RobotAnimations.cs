using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The robot's animator controller, shared by the gameplay scene's robot.</summary>
static class RobotAnimations
{
    static AnimatorController? robot;

    /// <summary>
    /// The robot: "idle"; "shoot" (the gun shot) fires launcher 0 through its event "Weaponanim"; "shoot1"
    /// (the rocket) fires launcher 1 through "Weaponanim1"; both go back to idle at their end.
    /// </summary>
    public static void Attach(GameObject go, BipedParts parts)
    {
        _ = parts;
        var animator = go.AddComponent<Animator>();
        animator.Controller = robot ??= BuildRobot();
    }

    static AnimatorController BuildRobot()
    {
        var c = new AnimatorController("robot");
        c.AddState("idle", AnimationClip.Idle());
        var shoot = AnimationClip.Shoot("shoot", 0.5f, gun: "Rifle").Event(0.18f, nameof(WeaponController.Weaponanim), "true");
        c.AddState("shoot", shoot);
        var shoot1 = new AnimationClip("shoot1", 0.6f)
            .Recoil("RocketPod", -Vector3.UnitZ, 0.25f)
            .Rotate("Body", Vector3.UnitX, AnimationCurve.Through(false, (0f, 0f), (0.1f, -6f), (0.6f, 0f)))
            .Event(0.2f, nameof(WeaponController.Weaponanim1), "true");
        c.AddState("shoot1", shoot1);
        c.AddTransition("shoot", "idle");
        c.AddTransition("shoot1", "idle");
        return c;
    }
}

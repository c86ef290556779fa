/*
 * Builds animator controllers in code and attaches them to the robot and the enemies. Each Attach
 * adds an Animator to the object and gives it a cached controller, built on first use: one for the
 * robot, one per enemy kind. Since copies share a controller, changing one at run time would
 * affect every object using it. Clips address body parts by name, so those names must match the
 * built models.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The animator controllers of the gameplay scene's robot and enemies (shared by every copy).</summary>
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

    /// <summary>
    /// Nothing here leads from idle into a shot: callers must start "shoot" or "shoot1" by name,
    /// and just the way back is a transition.
    /// </summary>
    static AnimatorController BuildRobot()
    {
        var c = new AnimatorController("robot");
        c.AddState("idle", AnimationClip.Idle());
        // The shot leaves 0.18 s into the half-second clip, through a method named on
        // WeaponController; nameof keeps the event in step with a rename.
        var shoot = AnimationClip.Shoot("shoot", 0.5f, gun: "Rifle").Event(0.18f, nameof(WeaponController.Weaponanim), "true");
        c.AddState("shoot", shoot);
        // The body tips 6 degrees by 0.1 s and is level again at 0.6 s, exactly the clip's end, so
        // idle takes over without a jump.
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

static class EnemyAnimations
{
    static readonly Dictionary<EnemyKind, AnimatorController> controllers = new();

    /// <summary>Every enemy has "idle" (engaging) and "run" (patrolling) states, moving its own kind of parts.</summary>
    public static void Attach(GameObject go, EnemyKind kind)
    {
        if (!controllers.TryGetValue(kind, out var c)) controllers[kind] = c = Build(kind);
        go.AddComponent<Animator>().Controller = c;
    }

    /// <summary>
    /// No transitions are added, so an enemy changes between "run" and "idle" when its state is set
    /// from outside.
    /// </summary>
    static AnimatorController Build(EnemyKind kind)
    {
        var c = new AnimatorController(kind.ToString());
        c.AddState("run", Run(kind));
        c.AddState("idle", Idle(kind));
        return c;
    }

    /// <summary>
    /// Four-legged kinds trot: front left and back right swing together, the other diagonal pair at
    /// phase 0.5. Kinds without a case, such as Tank, get the bobbing turret.
    /// </summary>
    static AnimationClip Run(EnemyKind kind) => kind switch
    {
        EnemyKind.Robot => AnimationClip.Walk("run", 1.8f, 30f),
        EnemyKind.Walker => AnimationClip.Walk("run", 1.6f, 26f).Bob("Body", Vector3.UnitY, 0.12f, 1.6f),
        EnemyKind.Spider => Legs(new AnimationClip("run", 0.5f, true), 6, 2f, 22f),
        EnemyKind.Horse or EnemyKind.Tiger => new AnimationClip("run", 0.6f, true)
            .Swing("LegFL", Vector3.UnitX, 35f, 1.66f).Swing("LegBR", Vector3.UnitX, 35f, 1.66f)
            .Swing("LegFR", Vector3.UnitX, 35f, 1.66f, 0.5f).Swing("LegBL", Vector3.UnitX, 35f, 1.66f, 0.5f)
            .Bob("Body", Vector3.UnitY, 0.08f, 3.3f).Swing("Tail", Vector3.UnitY, 25f, 1.66f),
        EnemyKind.Wheeler => AnimationClip.Wheels("run", 360f, "Wheel0", "Wheel1", "Wheel2", "Wheel3"),
        _ => new AnimationClip("run", 1f, true).Bob("Turret", Vector3.UnitY, 0.03f, 2f),
    };

    /// <summary>
    /// Robot and Walker have no case here and fall through to the standard idle clip.
    /// </summary>
    static AnimationClip Idle(EnemyKind kind) => kind switch
    {
        EnemyKind.Spider => new AnimationClip("idle", 2f, true).Bob("Body", Vector3.UnitY, 0.05f, 1f),
        EnemyKind.Horse or EnemyKind.Tiger => new AnimationClip("idle", 2f, true).Swing("Tail", Vector3.UnitY, 20f, 0.8f).Swing("Head", Vector3.UnitX, 6f, 0.5f),
        EnemyKind.Tank or EnemyKind.Wheeler => new AnimationClip("idle", 1f, true).Recoil("Barrel", -Vector3.UnitY, 0.05f, 1f),
        _ => AnimationClip.Idle(),
    };

    /// <summary>
    /// Even legs start at phase 0 and odd ones at 0.5, so 0, 2, 4 alternate with 1, 3, 5. The
    /// spider's half-second clip at 2 Hz holds one full swing, so it loops smoothly. Adds to the
    /// clip passed in and returns that same clip.
    /// </summary>
    static AnimationClip Legs(AnimationClip clip, int count, float hz, float degrees)
    {
        for (int i = 0; i < count; i++) clip.Swing("Leg" + i, Vector3.UnitY, degrees, hz, i % 2 == 0 ? 0f : 0.5f);
        return clip;
    }
}

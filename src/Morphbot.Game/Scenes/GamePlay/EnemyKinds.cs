/*
 * Holds the fixed stats, model builder and motions of the RobotShooting enemies in one table that
 * is looked up by enum value. The model and motion columns are delegates, so a row costs nothing
 * until an enemy is built; EnemyAnimations calls Run and Idle once per kind and shares the result.
 * Clips find what they move by part name ("LegFL", "Turret", "Barrel"), so a model and its motions
 * must agree on those names.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Kind = Morphbot.Gameplay.DamageManager.EnemyType;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The enemy kinds of the RobotShooting levels, one row each, in the order of <see cref="Kind"/>.</summary>
static class EnemyKinds
{
    //  kind         model                            height radius muzzle speed toughness  run                                   idle
    public static readonly EnemyKindRow[] Rows =
    [
        new(Kind.Robot, t => Models.EnemyRobot(t), 2.9f, 0.8f, 1.35f, 2.2f, 1.6f, () => AnimationClip.Walk("run", 1.8f, 30f), () => AnimationClip.Idle()),
        new(Kind.Walker, t => Models.Walker(t), 2.8f, 0.8f, 1.75f, 2.6f, 1.0f, () => AnimationClip.Walk("run", 1.6f, 26f).Bob("Body", Vector3.UnitY, 0.12f, 1.6f), () => AnimationClip.Idle()),
        new(Kind.Tank, Models.Tank, 1.8f, 1.3f, 1.3f, 1.8f, 1.4f, () => new AnimationClip("run", 1f, true).Bob("Turret", Vector3.UnitY, 0.03f, 2f), GunIdle),
        new(Kind.Spider, t => Models.Spider(t), 1.3f, 0.9f, 0.75f, 3.5f, 0.8f, () => Legs(new AnimationClip("run", 0.5f, true), 6, 2f, 22f),
            () => new AnimationClip("idle", 2f, true).Bob("Body", Vector3.UnitY, 0.05f, 1f)),
        new(Kind.Horse, t => Models.Beast(t, tiger: false), 2.0f, 0.8f, 1.6f, 4.0f, 1.1f, Gallop, BeastIdle),
        new(Kind.Tiger, t => Models.Beast(t, tiger: true), 1.9f, 0.8f, 1.55f, 4.2f, 1.2f, Gallop, BeastIdle),
        new(Kind.Wheeler, t => Models.Wheeler(t), 1.8f, 1.2f, 1.3f, 5.0f, 1.0f, () => AnimationClip.Wheels("run", 360f, "Wheel0", "Wheel1", "Wheel2", "Wheel3"), GunIdle),
    ];

    /// <summary>
    /// The enum value is the array index, so a new kind needs its row at the same position; a value
    /// beyond the table throws.
    /// </summary>
    public static EnemyKindRow Of(Kind kind) => Rows[(int)kind];

    /// <summary>
    /// Diagonal legs swing together and the other pair half a cycle later, as in a trot. At 1.66 Hz
    /// a leg makes about one swing in the 0.6 s loop (0.996) and the body about two bobs, so the
    /// loop repeats without a visible jump.
    /// </summary>
    static AnimationClip Gallop() => new AnimationClip("run", 0.6f, true)
        .Swing("LegFL", Vector3.UnitX, 35f, 1.66f).Swing("LegBR", Vector3.UnitX, 35f, 1.66f)
        .Swing("LegFR", Vector3.UnitX, 35f, 1.66f, 0.5f).Swing("LegBL", Vector3.UnitX, 35f, 1.66f, 0.5f)
        .Bob("Body", Vector3.UnitY, 0.08f, 3.3f).Swing("Tail", Vector3.UnitY, 25f, 1.66f);

    static AnimationClip BeastIdle() => new AnimationClip("idle", 2f, true).Swing("Tail", Vector3.UnitY, 20f, 0.8f).Swing("Head", Vector3.UnitX, 6f, 0.5f);

    /// <summary>
    /// Shared by the tank and the wheeler, so both models need a part named "Barrel"; it kicks once
    /// per 1 s loop.
    /// </summary>
    static AnimationClip GunIdle() => new AnimationClip("idle", 1f, true).Recoil("Barrel", -Vector3.UnitY, 0.05f, 1f);

    static AnimationClip Legs(AnimationClip clip, int count, float hz, float degrees)
    {
        // Even legs start at phase 0 and odd ones at half a cycle, so with six legs 0, 2 and 4
        // move against 1, 3 and 5.
        for (int i = 0; i < count; i++) clip.Swing("Leg" + i, Vector3.UnitY, degrees, hz, i % 2 == 0 ? 0f : 0.5f);
        return clip;
    }
}

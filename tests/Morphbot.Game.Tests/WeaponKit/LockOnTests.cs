/*
 * Tests how a seeking launcher picks, holds and drops its target, and what its aim ray reports.
 * Seeker builds the scene and stores the launcher in the gun field. The tests then move targets or
 * the pointer, let frames pass, and read LockedTarget, AimObject or AimPoint. Locking takes about
 * two seconds of game time, so tests that need a lock advance 2.1 or 2.2 seconds first.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class LockOnTests : KitTestBase
{
    QZK_WeaponLauncher gun = null!;

    /// <summary>
    /// The launcher is configured before build adds the targets, and setUp runs last on the
    /// launcher so it can override the defaults given here.
    /// </summary>
    void Seeker(Action build, Action<QZK_WeaponLauncher>? setUp = null)
    {
        Scene(() =>
        {
            var missile = Template("Missile");
            missile.Tag = "Missile";
            missile.AddComponent<QZK_MoverMissile>();
            Shooter(Vector3.Zero, l =>
            {
                gun = l;
                l.Missile = missile;
                l.Seeker = true;
                l.FireRate = 0f;
                setUp?.Invoke(l);
            });
            build();
        });
    }

    [Fact]
    public void ALockWaitsForTheDelayAndIsDroppedAtOnceOutsideTheConeOrTheRange()
    {
        QZK_DamageManager enemy = null!;
        Seeker(() => enemy = Target("Enemy", new Vector3(10, 0, 50)));
        Game.Advance(1.9f);
        Assert.Null(gun.LockedTarget);
        Game.Advance(0.2f);
        Assert.Same(enemy.GameObject, gun.LockedTarget);

        // The distance stays at about 51 while the angle off the Z axis grows from about 11 to 79
        // degrees, so only the cone can drop the lock.
        enemy.Transform.Position = new Vector3(50, 0, 10);
        Game.Step();
        Assert.Null(gun.LockedTarget);
        // back in the cone: the wait starts again from the drop
        enemy.Transform.Position = new Vector3(10, 0, 50);
        Game.Advance(1.9f);
        Assert.Null(gun.LockedTarget);
        Game.Advance(0.2f);
        Assert.Same(enemy.GameObject, gun.LockedTarget);

        // About 5 degrees off the axis, well inside the cone, but 251 units away, so only the
        // range can drop the lock.
        enemy.Transform.Position = new Vector3(20, 0, 250);
        Game.Step();
        Assert.Null(gun.LockedTarget);
    }

    [Fact]
    public void ALaterTagsCandidateReplacesANearerOneAndRidesOnTheMissile()
    {
        QZK_DamageManager extra = null!;
        Seeker(() =>
        {
            Target("Near", new Vector3(3, 0, 20));
            extra = Target("Far", new Vector3(8, 0, 90), tag: "Extra");
        });
        Game.Advance(2.2f);
        Assert.Same(extra.GameObject, gun.LockedTarget);
        gun.Shoot();
        // Single also requires that the search skips the template, which carries the same
        // component.
        var missile = Obj.FindObjectsOfType<QZK_MoverMissile>().Single();
        Assert.Same(extra.GameObject, missile.Target);
    }

    [Fact]
    public void AReloadDropsTheLock()
    {
        Seeker(() => Target("Enemy", new Vector3(10, 0, 50)), l => l.Ammo = 1);
        Game.Advance(2.2f);
        Assert.NotNull(gun.LockedTarget);
        gun.Shoot();
        Game.Step();
        Assert.True(gun.Reloading);
        Assert.Null(gun.LockedTarget);
    }

    [Fact]
    public void ScreenAimingWithNoHitAimsTheFullRangeAlongThePointerRay()
    {
        Seeker(() => { }, l => { l.OnScreenAiming = true; l.MaxAimRange = 500; });
        Game.Input.MovePointer(new Vector2(640, 360));
        Game.Step(2);
        Assert.Null(gun.AimObject);
        // The point is 500 units along a ray that starts at (0, 2, -10) and runs along +Z.
        Assert.Equal(new Vector3(0, 2, 490), gun.AimPoint);
    }

    [Fact]
    public void TheAimRayIgnoresObjectsCarryingTheProjectilesTag()
    {
        GameObject own = null!;
        Seeker(() =>
        {
            own = Target("OwnShot", new Vector3(0, 0, 10), tag: "Missile").GameObject;
        });
        Game.Step(2);
        Assert.Null(gun.AimObject);
        Assert.Equal(Vector3.Zero, gun.AimPoint);
        // Changing only the tag makes the same object visible to the ray, which then stops at its
        // near face, half a unit before its centre at z = 10.
        own.Tag = "Crate";
        Game.Step(2);
        Assert.Same(own, gun.AimObject);
        Assert.Equal(9.5f, gun.AimPoint.Z, 3);
    }
}

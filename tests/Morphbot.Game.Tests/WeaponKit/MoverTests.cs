/*
 * Tests how missiles and bullets move, seek and end, and how a pooled bullet is reset. The scene
 * is built first because the finder and pool are reached through WeaponSystem. Missiles and
 * bullets are then added directly or drawn from the pool, without a launcher, and checked after an
 * exact number of frames or a span of time.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class MoverTests : KitTestBase
{
    [Fact]
    public void ASeekingMissileFindsATargetWithin42FramesAndLosesItBehind()
    {
        QZK_DamageManager enemy = null!;
        Scene(() => enemy = Target("Enemy", new Vector3(5, 0, 40)));
        // The first request for a tag returns no list, so it is made here, before the missile
        // starts looking.
        WeaponSystem.Finder!.FindTargetTag("Enemy");
        QZK_MoverMissile missile = null!;
        Game.Build(() =>
        {
            missile = new GameObject("Missile").AddComponent<QZK_MoverMissile>();
            missile.Seeker = true;
            missile.Damping = 0f;
        });
        Game.Step(41);
        Assert.Null(missile.Target);
        Game.Step();
        Assert.Same(enemy.GameObject, missile.Target);
        // Moves the target behind the missile, which must let go within one frame.
        enemy.Transform.Position = new Vector3(0, 0, -30);
        Game.Step();
        Assert.Null(missile.Target);
    }

    [Fact]
    public void AMissileCrawlsAtSpeedTimesTheStepAndGoesOffHalfASecondBeforeItsLifeEnds()
    {
        GameObject template = null!;
        Scene(() =>
        {
            var blast = Template("Blast", 1f);
            template = Template("Missile");
            template.AddComponent<Rigidbody>().UseGravity = false;
            template.AddComponent<QZK_Damage>().Effect = blast;
            var m = template.AddComponent<QZK_MoverMissile>();
            m.Noise = Vector3.Zero;
        });
        var missile = WeaponSystem.Pool!.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
        Game.Step();
        // The velocity is the speed of 80 multiplied by the 0.02 s step, so 1.6 and not 80. Tuning
        // that treats the speed as units per second would be 50 times off.
        Assert.Equal(80f * 0.02f, missile.GetComponent<Rigidbody>()!.Velocity.Z, 3);
        // Together with the step above this stops just short of 4.5 s, and the next 0.15 s crosses
        // it.
        Game.Advance(4.4f);
        Assert.Equal(0, Copies("Blast"));
        Game.Advance(0.15f);
        Assert.Equal(1, Copies("Blast"));
        Assert.False(missile.ActiveSelf);
    }

    [Fact]
    public void AReusedBulletStartsAgainAtItsFirstSpeed()
    {
        GameObject template = null!;
        Scene(() =>
        {
            template = Bullet(speed: 10f);
            var mover = template.GetComponent<QZK_MoverBullet>()!;
            mover.SpeedMax = 1000f;
            mover.SpeedMult = 100f;
        });
        var bullet = WeaponSystem.Pool!.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
        var mover = bullet.GetComponent<QZK_MoverBullet>()!;
        Game.Advance(0.5f);
        Assert.True(mover.Speed > 50f);
        bullet.GetComponent<QZK_ObjectPool>()!.OnDestroyed();
        Assert.Same(bullet, WeaponSystem.Pool!.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        // No frame has passed since the bullet was taken out again, so the speed must be reset
        // during Instantiate itself.
        Assert.Equal(10f, mover.Speed);
    }
}

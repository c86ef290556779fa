/*
 * Tests the object pool, the tag finder, and what launchers do when either cannot help. The scene
 * normally supplies one pool and one finder through WeaponSystem; one test leaves them out and
 * another adds a second pool manager. Pooled copies go back through OnDestroyed on their
 * QZK_ObjectPool component or when their timer runs out. The finder works by request: asking for a
 * tag is what gets its list refreshed.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class PoolAndFinderTests : KitTestBase
{
    [Fact]
    public void BusyCopiesAreDistinctAndAReturnedOneIsReusedFirst()
    {
        GameObject spark = null!;
        Scene(() => spark = Template("Spark"));
        var pool = WeaponSystem.Pool!;
        var a = pool.Instantiate(spark, new Vector3(1, 0, 0), Quaternion.Identity)!;
        var b = pool.Instantiate(spark, new Vector3(2, 0, 0), Quaternion.Identity)!;
        Assert.NotSame(a, b);
        // Count covers every copy the pool has made, busy or free, so it is still 2 after the
        // reuse below.
        Assert.Equal(2, pool.Count);
        a.GetComponent<QZK_ObjectPool>()!.OnDestroyed();
        b.GetComponent<QZK_ObjectPool>()!.OnDestroyed();
        Assert.False(a.ActiveSelf);
        var c = pool.Instantiate(spark, new Vector3(3, 0, 0), Quaternion.Identity)!;
        // Both copies are free here, and the one made and returned first is handed out.
        Assert.Same(a, c);
        Assert.True(c.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 0), c.Transform.Position);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void AnEarlyReturnEndsTheOldTimerAndTheNextUseGetsAFreshOne()
    {
        GameObject spark = null!;
        Scene(() => spark = Template("Spark"));
        var pool = WeaponSystem.Pool!;
        var copy = pool.Instantiate(spark, Vector3.Zero, Quaternion.Identity, 5f)!;
        Game.Advance(1f);
        copy.GetComponent<QZK_ObjectPool>()!.OnDestroyed();
        Game.Advance(0.5f);
        Assert.Same(copy, pool.Instantiate(spark, Vector3.Zero, Quaternion.Identity, 5f));
        // the first use's timer would have run out at 5 s
        Game.Advance(4f);
        Assert.True(copy.ActiveSelf);
        Game.Advance(1.1f);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void ThePoolGivesNothingBeforeItHasStarted()
    {
        GameObject spark = null!;
        QZK_ObjectPoolManager? early = null;
        Scene(() => spark = Template("Spark"));
        // a second manager added now has not started yet
        Game.Build(() => early = new GameObject("Late").AddComponent<QZK_ObjectPoolManager>());
        // A manager returns null until its first frame has run, so callers must handle null.
        Assert.Null(early!.Instantiate(spark, Vector3.Zero, Quaternion.Identity));
        Game.Step();
        Assert.NotNull(early.Instantiate(spark, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void TheFirstRequestForATagGivesNoneAndALaterOneTheListRefreshedNextFrame()
    {
        Scene(() => Target("A", new Vector3(0, 0, 5)));
        var finder = WeaponSystem.Finder!;
        // This call only registers the tag; the second call, in the same frame, already gets a
        // filled list.
        Assert.Null(finder.FindTargetTag("Enemy"));
        var list = finder.FindTargetTag("Enemy")!;
        Assert.Single(list.Targets);
        Game.Build(() => Target("B", new Vector3(0, 0, 9)));
        Assert.Single(list.Targets);
        // The held list is updated in place: one step answers the earlier request, and the caller
        // need not fetch it again.
        Game.Step();
        Assert.Equal(2, list.Targets.Count);
        // no request since: no refresh
        Game.Build(() => Target("C", new Vector3(0, 0, 12)));
        Game.Step(2);
        Assert.Equal(2, list.Targets.Count);
    }

    [Fact]
    public void WithoutTheWeaponSystemObjectUsersMakeAndEndTheirOwnCopies()
    {
        QZK_WeaponController shooter = null!;
        Scene(() =>
        {
            var flash = Template("Flash");
            shooter = Shooter(Vector3.Zero, l => { l.Muzzle = flash; l.MuzzleLifeTime = 0.5f; });
        }, weaponSystem: false);
        Assert.False(WeaponSystem.Pool);
        Assert.False(WeaponSystem.Finder);
        Assert.Equal(1, Lines("Need Weapon System object in the scene"));
        Game.Advance(0.3f);
        shooter.LaunchWeapon();
        Assert.Equal(1, Copies("Flash"));
        // With no pool to return to, the copy must be gone once its 0.5 s MuzzleLifeTime is over.
        Game.Advance(0.6f);
        Assert.Equal(0, Copies("Flash"));
    }

    [Fact]
    public void ATemplateWithoutAPoolComponentIsReportedAndDoesNotPileUp()
    {
        QZK_WeaponController shooter = null!;
        Scene(() =>
        {
            var flash = new GameObject("BareFlash", Holder.Transform);
            shooter = Shooter(Vector3.Zero, l => { l.Muzzle = flash; l.MuzzleLifeTime = 0.5f; l.FireRate = 0.05f; l.Ammo = 50; });
        });
        // Checked before any shot, so the report comes from setting up the scene and not from
        // firing.
        Assert.Equal(1, Lines("Weapon kit template BareFlash has no QZK_ObjectPool"));
        for (int i = 0; i < 120; i++)
        {
            shooter.LaunchWeapon();
            Game.Step();
        }
        // Shots come more than 0.1 s apart, twice the FireRate, and a flash lives 0.5 s, so about
        // five overlap. The sixth leaves room for frame rounding; copies that were never ended
        // would exceed it.
        Assert.InRange(Copies("BareFlash"), 1, 6);
    }
}

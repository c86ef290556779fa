/*
 * Tests how a weapon controller and its launchers fire: shot spacing, ammo and reloads, barrel
 * rotation, weapon switching and bad indexes. A test first builds its scene, through Armed or by
 * calling Scene itself, which sets the shooter field that Gun reads, so Gun works only after that.
 * It then calls LaunchWeapon, steps the game frame by frame, and checks ammo, reload state or the
 * clones found in the scene.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class LauncherTests : KitTestBase
{
    QZK_WeaponController shooter = null!;
    QZK_WeaponLauncher Gun(int i = 0) => shooter.WeaponLists[i]!;

    /// <summary>
    /// Builds one launcher per callback, with all of them sharing one bullet template. The template
    /// is assigned before the callback runs, so a callback can still replace it.
    /// </summary>
    void Armed(params Action<QZK_WeaponLauncher>[] guns)
    {
        Scene(() =>
        {
            var bullet = Bullet();
            var all = guns.Select(set => (Action<QZK_WeaponLauncher>)(l => { l.Missile = bullet; set(l); })).ToArray();
            shooter = Shooter(Vector3.Zero, all);
        });
    }

    void Hold(float seconds)
    {
        // Rounds up, so the trigger is held for at least the requested time.
        int frames = (int)MathF.Ceiling(seconds / HeadlessGame.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            shooter.LaunchWeapon();
            Game.Step();
        }
    }

    [Fact]
    public void HoldingTheTriggerFiresMoreThanTwoFireRatesApart()
    {
        Armed(l => { l.FireRate = 0.1f; l.Ammo = l.AmmoMax = 100; });
        Hold(1f);
        // Shots more than 0.2 s apart, twice the 0.1 s FireRate, fit at most five into one second:
        // at 0 and just after 0.2, 0.4, 0.6 and 0.8. Spacing of exactly one FireRate would give
        // about ten.
        Assert.InRange(100 - Gun().Ammo, 4, 5);
    }

    [Fact]
    public void TheTenthShotEmptiesTheGunAndAReloadRefillsIt()
    {
        Armed(l => { l.FireRate = 0f; l.SoundReloading = SoundBank.Reload; });
        var gun = Gun();
        for (int i = 0; i < 10; i++)
        {
            shooter.LaunchWeapon();
            Game.Step();
        }
        Assert.Equal(0, gun.Ammo);
        Assert.True(gun.Reloading);
        Assert.Contains(Game.Audio.Plays, p => p.Clip == SoundBank.Reload.Name);
        shooter.LaunchWeapon();
        Assert.Equal(0, gun.Ammo);
        // The two waits bracket the reload at about one second: still running after 0.9 s,
        // finished by 1.05 s.
        Game.Advance(0.9f);
        Assert.True(gun.Reloading);
        Game.Advance(0.15f);
        Assert.False(gun.Reloading);
        Assert.Equal(10, gun.Ammo);
    }

    [Fact]
    public void InfiniteAmmoLeavesOneShotAndNeverReloads()
    {
        Armed(l => { l.InfinityAmmo = true; l.FireRate = 0f; });
        for (int i = 0; i < 20; i++)
        {
            shooter.LaunchWeapon();
            Assert.Equal(1, Gun().Ammo);
            Game.Step();
        }
        Assert.False(Gun().Reloading);
        Assert.Equal(20, Copies("Bullet"));
    }

    [Fact]
    public void TwoBarrelsFireInTurnWithTheFlashOnTheOtherAndTheShellFromTheNextPort()
    {
        Transform[] barrels = [], ports = [];
        Scene(() =>
        {
            var flash = Template("Flash", 1f);
            var shell = Template("Shell", 1f);
            shooter = Shooter(Vector3.Zero, l =>
            {
                barrels = [Child(l, "B0", -1), Child(l, "B1", 1)];
                ports = [Child(l, "P0", -2), Child(l, "P1", 2)];
                l.MissileOuter = [.. barrels];
                l.ShellOuter = [.. ports];
                l.Muzzle = flash;
                l.Shell = shell;
                l.FireRate = 0f;
            });
        });
        var fired = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            shooter.LaunchWeapon();
            var flash = LatestClone("Flash");
            fired.Add(flash.Position.X);
            // The barrel index has already moved on when the flash is parented. On the first shot
            // the flash appears at B0 (x = -1) but hangs under B1, and the shell leaves P1 (x =
            // 2).
            Assert.Same(barrels[(i + 1) % 2], flash.Parent);
            Assert.Equal(ports[(i + 1) % 2].Position.X, LatestClone("Shell").Position.X, 3);
            Game.Step();
        }
        Assert.Equal([-1f, 1f, -1f, 1f], fired);
    }

    static Transform Child(Component parent, string name, float x)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        return go.Transform;
    }

    /// <summary>
    /// Relies on the search listing newer copies last. Returned copies are filtered out, and Last
    /// throws if no active clone exists.
    /// </summary>
    Transform LatestClone(string name) =>
        Obj.FindObjectsOfType<QZK_ObjectPool>().Where(p => p.GameObject.Name == name + "(Clone)" && p.Active).Last().Transform;

    [Fact]
    public void SwitchingWrapsToTheFirstGunAndShowsOnlyTheCurrentOne()
    {
        Scene(() =>
        {
            Action<QZK_WeaponLauncher> look = l => new GameObject("Model", l.Transform).AddComponent<MeshRenderer>();
            shooter = Shooter(Vector3.Zero, look, look, look);
            shooter.HideNoUse = true;
        });
        shooter.CurrentWeapon = 2;
        shooter.SwitchWeapon();
        Assert.Equal(0, shooter.CurrentWeapon);
        bool[] shown = [.. shooter.WeaponLists.Select(l => l!.GetComponentInChildren<MeshRenderer>()!.Enabled)];
        Assert.Equal([true, false, false], shown);
        // Renderers change within SwitchWeapon itself, while OnActive is checked only after a
        // frame.
        Game.Step();
        Assert.Equal([true, false, false], shooter.WeaponLists.Select(l => l!.OnActive));
    }

    [Fact]
    public void AnIndexOutsideTheListFiresNothing()
    {
        Armed(l => l.FireRate = 0f);
        shooter.LaunchWeapon(3);
        shooter.LaunchWeapon(-1);
        Assert.Equal(10, Gun().Ammo);
        // The rejected index stays selected, so the current weapon is null although gun 0 still
        // exists.
        Assert.Null(shooter.GetCurrentWeapon());
    }
}

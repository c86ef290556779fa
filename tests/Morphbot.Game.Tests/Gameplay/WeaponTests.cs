/*
 * Tests how launchers and their controller fire, reload, cycle muzzles and put the gun away, then
 * how the player's rocket and gun buttons behave in a real level. Shooter builds a small scene
 * with one launcher, lets the caller configure it, and runs one step, so it must come before any
 * use of controller, launcher or shot. The last two tests load level 1 instead and leave those
 * fields unset. Timing rests on 60 steps a second.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class WeaponTests : GamePlayTestBase
{
    WeaponController controller = null!;
    WeaponLauncher launcher = null!;
    GameObject shot = null!;

    /// <summary>A shooter with one launcher and a plain shot template.</summary>
    void Shooter(Action<WeaponLauncher> setUp)
    {
        Game.Build(() =>
        {
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            // The template carries no component that would move or remove it, so each launch
            // leaves a copy named "Shot(Clone)" that can be counted and located.
            shot = new GameObject("Shot", holder.Transform);
            var go = new GameObject("Shooter");
            var gun = new GameObject("Gun", go.Transform);
            gun.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
            launcher = gun.AddComponent<WeaponLauncher>();
            launcher.Missile = shot;
            // The caller's settings go in before the controller is added and before the first
            // step, so start-up already sees them.
            setUp(launcher);
            controller = go.AddComponent<WeaponController>();
        });
        Game.Step();
    }

    GameObject[] Shots() => Obj.FindObjectsOfType<Transform>().Select(t => t.GameObject).Where(g => g.Name == "Shot(Clone)").ToArray();

    [Fact]
    public void HoldingFireShootsAtMostOnceEveryTwoFireRates()
    {
        Shooter(l => { l.FireRate = 0.1f; l.Ammo = l.AmmoMax = 1000; });
        controller.WStart(true);
        Game.Advance(1f);
        controller.WExit(false);
        // At a fire rate of 0.1 shots are at least 0.2 s apart, which gives five in one second, or
        // four if frame timing loses one.
        Assert.InRange(1000 - launcher.Ammo, 4, 5);
        // Past the half second after which an idle gun is put away.
        Game.Advance(0.6f);
        Assert.False(launcher.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Counts how often its object is switched off. Placed on the gun, it reveals a brief put-away
    /// between shots that checking ActiveSelf after a step could miss.
    /// </summary>
    sealed class DisableCounter : Behaviour
    {
        public int Count;
        protected override void OnDisable() => Count++;
    }

    [Fact]
    public void AGunnerFiringEveryFrameKeepsItsGunOutAndPutsItAwayHalfASecondAfterTheLastShot()
    {
        Shooter(l => { l.FireRate = 0.1f; l.Ammo = l.AmmoMax = 1000; });
        var puts = launcher.GameObject.AddComponent<DisableCounter>();
        // put away between two launches, the gun's audio source would cut each shot's sound
        for (int frame = 0; frame < 90; frame++) // 1.5 s
        {
            controller.LaunchWeapon();
            Game.Step();
        }
        Assert.Equal(0, puts.Count);
        Assert.True(launcher.GameObject.ActiveSelf);
        // 0.4 s after the last launch the gun must still be out; the next 0.2 s bring the total to
        // 0.6 s, past the half-second limit.
        Game.Advance(0.4f);
        Assert.True(launcher.GameObject.ActiveSelf);
        Game.Advance(0.2f);
        Assert.False(launcher.GameObject.ActiveSelf);
        Assert.Equal(1, puts.Count);
    }

    [Fact]
    public void InfiniteAmmunitionNeverRunsDry()
    {
        Shooter(l => { l.InfinityAmmo = true; l.FireRate = 0f; });
        for (int i = 0; i < 30; i++)
        {
            launcher.Shoot();
            // With infinite ammunition the counter reads one after each shot instead of running
            // down, so the launcher never reaches the empty state that starts a reload.
            Assert.Equal(1, launcher.Ammo);
            Game.Step();
        }
        Assert.False(launcher.Reloading);
        Assert.Equal(30, Shots().Length);
    }

    [Fact]
    public void AnEmptyLauncherFiresAgainOnlyAfterItsReload()
    {
        Shooter(l => { l.FireRate = 0f; l.Ammo = l.AmmoMax = 10; l.ReloadTime = 1f; });
        controller.WStart(true);
        // With no fire delay a held trigger spends one round per step, so ten steps empty the
        // magazine.
        Game.Step(10);
        Assert.Equal(0, launcher.Ammo);
        // Twenty more steps are a third of a second, well inside the one-second reload, so the
        // shot count must stay at ten.
        Game.Step(20);
        Assert.Equal(10, Shots().Length);
        Assert.True(launcher.Reloading);
        // The trigger was never released, so firing resumes by itself once the reload is over.
        Game.Advance(1.1f);
        Assert.True(Shots().Length > 10);
    }

    [Fact]
    public void MuzzlePointsAreUsedInTurnAndTheFlashHangsOnTheNextOne()
    {
        var points = new Transform[3];
        GameObject flash = null!;
        Shooter(l =>
        {
            for (int i = 0; i < 3; i++)
            {
                points[i] = new GameObject("Point" + i, l.Transform).Transform;
                points[i].LocalPosition = new Vector3(i - 1f, 0f, 0f);
                l.MissileOuter.Add(points[i]);
            }
            // Placed beside the shot under the inactive holder, so the flash template itself stays
            // hidden.
            flash = new GameObject("Flash", l.Missile!.Transform.Parent);
            l.Muzzle = flash;
            l.FireRate = 0f;
            l.Spread = 0f;
            l.InfinityAmmo = true;
        });
        var from = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            // Earlier shots stay in the scene, so the new one is found as the copy that wasn't
            // there before the launch.
            var before = Shots().ToHashSet();
            launcher.Shoot();
            from.Add(Shots().Single(s => !before.Contains(s)).Transform.Position);
            // The launcher has already moved on to the next muzzle when it attaches the flash: the
            // first shot leaves from point 0, but the flash hangs on point 1.
            if (i == 0) Assert.NotNull(points[1].Find("Flash(Clone)"));
            Game.Step();
        }
        // Four shots over three points show the wrap: 0, 1, 2, then 0 again.
        Assert.Equal([points[0].Position, points[1].Position, points[2].Position, points[0].Position], from);
    }

    [Fact]
    public void TheRocketDoesNothingWithoutUsesAndSpendsTheLastOne()
    {
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].GetComponent<WeaponController>()!;
        var animator = Gm.players[0].GetComponent<Animator>()!;
        // The uses are held both in a static counter and in the saved preferences, so both are set
        // to keep them in agreement.
        GameManager.RpgCounter = 0;
        Prefs.SetInt(Keys.Rpg, 0);
        robot.Weapon2Start();
        Game.Step(30);
        Assert.Equal(0, Prefs.GetInt(Keys.Rpg));
        Assert.Null(GameObject.Find("Rocket(Clone)"));
        Assert.True(Flow.rpgButton.GameObject.ActiveSelf);
        Assert.NotEqual("shoot1", animator.CurrentStateName());

        GameManager.RpgCounter = 1;
        Prefs.SetInt(Keys.Rpg, 1);
        robot.Weapon2Start();
        // Checked without a step in between: the animation, the saved count and the buttons change
        // within the call, while the rocket itself appears later, within a second.
        Assert.Equal("shoot1", animator.CurrentStateName());
        Assert.Equal(0, Prefs.GetInt(Keys.Rpg));
        Assert.Equal("0", Flow.rpgCounterText.Value);
        Assert.False(Flow.rpgButton.Interactable);
        Assert.True(Flow.rpgRewardedButton.ActiveSelf);
        Assert.True(Game.StepUntil(() => GameObject.Find("Rocket(Clone)") != null, 1f));
    }

    [Fact]
    public void TheGunButtonShootsThroughItsAnimationAndBringsTheButtonsBack()
    {
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].GetComponent<WeaponController>()!;
        var kit = Gm.players[0].GetComponent<weapons>()!;
        // With no hammer uses left, the hammer's button must stay hidden when the others return.
        GameManager.HammerCounter = 0;
        Press("Shot");
        Assert.True(kit.guns[0].ActiveSelf);
        Assert.All(kit.firebuttons, b => Assert.False(b.ActiveSelf));
        Assert.True(Game.StepUntil(() => GameObject.Find("PlayerBullet(Clone)") != null, 1f));
        // Time for the shooting animation to end, after which guns[2] replaces guns[0] and the
        // launcher is put away.
        Game.Advance(1.2f);
        Assert.True(kit.guns[2].ActiveSelf);
        Assert.False(kit.guns[0].ActiveSelf);
        Assert.True(kit.firebuttons[0].ActiveSelf);
        Assert.False(kit.firebuttons[3].ActiveSelf); // the hammer's, with no uses left
        Assert.False(robot.WeaponLists[0].GameObject.ActiveSelf);
    }
}

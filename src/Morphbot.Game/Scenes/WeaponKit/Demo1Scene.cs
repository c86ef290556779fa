/*
 * Assembles the scene in one pass, and the order follows the data. KitArt.Build makes the shared
 * templates first, because the guns and drones take their projectiles and effects from it.
 * KitDemo.Tank then returns the turret that the guns, controller and HUD attach to, and the armour
 * that the round watches. The controller is kept for the last call, which hands it to the
 * read-out.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>"Demo1": drive the kit's tank across a field of armed drones; 15 kills win, losing the tank loses.</summary>
public static class Demo1Scene
{
    public static void Build()
    {
        var art = KitArt.Build();
        KitGround.Build(40f, 45f, new Vector3(0, 0, 25), 14, 11);
        var (tank, turret, armour) = KitDemo.Tank(new Vector3(0, 0, -5), 600, art.Blast);
        KitDemo.Gun(turret, "Cannon", new Vector3(0, 0, 0.8f), Palette.Gunmetal, l =>
        {
            l.Missile = art.Bullet; l.FireRate = 0.07f; l.Ammo = l.AmmoMax = 30; l.ReloadTime = 1.5f; l.Muzzle = art.Muzzle; l.MuzzleLifeTime = 0.2f; l.SoundGun = [Sounds.Shot];
        });
        KitDemo.Gun(turret, "Rocket Pod", new Vector3(0.5f, 0.2f, 0.6f), Palette.RocketOlive, l =>
        {
            l.Missile = art.Missile; l.FireRate = 0.3f; l.Ammo = l.AmmoMax = 4; l.ReloadTime = 2.5f; l.Seeker = true; l.TimeToLock = 0.5f; l.AimDirection = 0.9f;
            l.TargetLockOnTexture = Sprite.Named(Icons.Target); l.TargetLockedTexture = Sprite.Named(Icons.Crosshair); l.SoundGun = [Sounds.Rocket];
        });
        KitDemo.Gun(turret, "Grenade Launcher", new Vector3(-0.5f, 0.2f, 0.6f), Palette.Gunmetal, l =>
        {
            // RigidbodyProjectile is set here on the launcher and also on the mover in KitArt's
            // grenade template; change the two together.
            l.Missile = art.Grenade; l.RigidbodyProjectile = true; l.ForceShoot = 1300f; l.FireRate = 0.4f; l.Ammo = l.AmmoMax = 5; l.ReloadTime = 2f;
            // Tips the barrel up 18 degrees, so the grenade leaves in an arc rather than flat.
            l.Transform.LocalRotation = Mathx.Euler(-18f, 0, 0); l.SoundGun = [Sounds.Whoosh];
        });
        var controller = turret.GameObject.AddComponent<QZK_WeaponController>();
        controller.ShowCrosshair = true;
        turret.GameObject.AddComponent<QZK_TankHUD>();
        var mover = tank.AddComponent<QZK_TankMover>();
        mover.Speed = 12f;
        mover.TurnSpeed = 90f;

        var cam = KitDemo.Follow(tank, new Vector3(0, 16, -18));
        cam.GameObject.AddComponent<QZK_CameraEffectComponent>();
        var drone = KitDemo.GunDrone(art, 60, 0.9f);
        // Both spawners share one drone template, so a change to its hit points or fire rate
        // affects both sides. They stand 50 units ahead of the tank's start, at z 45 against z -5.
        KitDemo.Spawner("DronesLeft", new Vector3(-20, 1.5f, 45), drone, 6, 2.5f, 14);
        KitDemo.Spawner("DronesRight", new Vector3(20, 1.5f, 45), drone, 6, 3f, 14);
        KitDemo.Round(15, armour, "W/S drive  •  A/D turn  •  left mouse fires  •  mouse wheel changes gun (right button cycles)  •  Esc menu", controller);
    }
}

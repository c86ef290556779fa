/*
 * Builds a defence scene from the same parts as the tank scenes, but gives the tank no mover, so
 * it serves as a fixed post. The turret takes the mouse aim, the guns, their controller and the
 * HUD. The camera is placed once and follows nothing. KitArt.Build runs first, since guns and
 * drones are built from its templates, and the round comes last with the armour and controller.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>"Demo2": hold a gun post against waves of armed drones, aiming with the mouse; 20 kills win, losing the post loses.</summary>
public static class Demo2Scene
{
    public static void Build()
    {
        var art = KitArt.Build();
        KitGround.Build(30f, 40f, new Vector3(0, 0, 20), 10, 5);
        var (post, turret, armour) = KitDemo.Tank(new Vector3(0, 0, -6), 500, art.Blast);
        post.Name = "GunPost";
        turret.GameObject.AddComponent<QZK_MouseLook2D>().MaxAimRange = 400;
        KitDemo.Gun(turret, "Flak", new Vector3(0, 0, 0.8f), Palette.Gunmetal, l =>
        {
            // A pellet does 9 damage in KitArt, so five hits make 45, just short of the 50 hit
            // points these drones get below.
            l.Missile = art.Pellet; l.NumBullet = 5; l.Spread = 3f; l.FireRate = 0.15f; l.Ammo = l.AmmoMax = 12; l.ReloadTime = 1.8f; l.Muzzle = art.Muzzle; l.MuzzleLifeTime = 0.2f;
            l.SoundGun = [Sounds.Shot];
        });
        KitDemo.Gun(turret, "Laser", new Vector3(0, 0.15f, 0.8f), Palette.Visor, l =>
        {
            // Replaces the stronger shake of 0.25 that KitDemo.Gun sets before it runs this setup.
            // No ammo or reload time is given, because the gun does not run out.
            l.Missile = art.Laser; l.FireRate = 0.08f; l.InfinityAmmo = true; l.ShakeForce = new Vector3(0, 0.1f, 0); l.SoundGun = [Sounds.Hit];
        });
        KitDemo.Gun(turret, "Chain Gun", new Vector3(0, -0.15f, 0.8f), Palette.NitroCore, l =>
        {
            l.Missile = art.Arc; l.FireRate = 0.35f; l.Ammo = l.AmmoMax = 8; l.ReloadTime = 2f; l.SoundGun = [Sounds.Hit];
        });
        var controller = turret.GameObject.AddComponent<QZK_WeaponController>();
        controller.ShowCrosshair = true;
        controller.HideNoUse = true;
        turret.GameObject.AddComponent<GunHanddle>();
        turret.GameObject.AddComponent<QZK_TankHUD>();

        var cam = Camera("Main Camera", new Vector3(0, 6, -16), new Vector3(0, 3, 20), Palette.Sky, 60f);
        cam.GameObject.AddComponent<QZK_CameraEffectComponent>();
        var drone = KitDemo.GunDrone(art, 50, 1.1f);
        KitDemo.Spawner("Drones", new Vector3(0, 3f, 38), drone, 8, 1.6f, 20);
        KitDemo.Round(20, armour, "Mouse aims  •  hold the left button to fire  •  mouse wheel changes gun (right button cycles)  •  Esc menu", controller);
    }
}

/*
 * Lays out a side view in which the tank and both spawners stand at z 0, with scenery behind them
 * and the camera in front at z -24. It builds its own ground instead of calling KitGround, then
 * adds an invisible plane for the mouse ray. The tank, guns, drones and round come from KitDemo,
 * fed by the templates of KitArt.Build, and some of what KitDemo returns is adjusted afterwards to
 * suit the flat view.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>"Demo2D": side on: drive the tank left and right, aim at the mouse; 15 kills win, losing the tank loses.</summary>
public static class Demo2DScene
{
    public static void Build()
    {
        var art = KitArt.Build();
        // Ten units high and centred at y -5, so its top lies at y 0, where the tank starts.
        var ground = Static(null, "Ground", PrimitiveShape.Cube, new Vector3(0, -5, 0), new Vector3(240, 10, 30), Palette.Grass);
        ground.Layer = Layers.Ground;
        SolidBox(ground, Vector3.One, Vector3.Zero);
        for (int i = 0; i < 12; i++)
        {
            // Gives uneven heights that are the same on each run: 8, 15, 22, then 12 for i = 3, as
            // 21 % 17 is 4. Half the height as the centre's y puts each base at y 0.
            float h = 8 + (i * 7) % 17;
            Static(null, "Block" + i, PrimitiveShape.Cube, new Vector3(-110 + i * 20, h / 2f, 18), new Vector3(12, h, 6), Palette.Buildings[i % Palette.Buildings.Length]);
        }
        Sun();
        // a backdrop the mouse ray can land on, so the turret always has a point to aim at
        var backdrop = new GameObject("AimPlane");
        backdrop.Transform.Position = new Vector3(0, 30, 2);
        var plane = backdrop.AddComponent<BoxCollider>();
        plane.Size = new Vector3(400, 120, 0.2f);
        // A trigger can be found without blocking, so tank and drones are not stopped by the
        // plane.
        plane.IsTrigger = true;

        var (tank, turret, armour) = KitDemo.Tank(new Vector3(0, 0, 0), 500, art.Blast);
        // Turns the tank's forward from Z to X, along the ground strip and across the camera's
        // view.
        tank.Transform.Rotation = Mathx.Euler(0, 90, 0);
        var aim = turret.GameObject.AddComponent<QZK_MouseLook2D>();
        aim.LockZ = true;
        aim.MaxAimRange = 300;
        KitDemo.Gun(turret, "Cannon", new Vector3(0, 0, 0.8f), Palette.Gunmetal, l =>
        {
            l.Missile = art.Bullet; l.FireRate = 0.08f; l.Ammo = l.AmmoMax = 25; l.ReloadTime = 1.4f; l.Muzzle = art.Muzzle; l.MuzzleLifeTime = 0.2f; l.SoundGun = [Sounds.Shot];
        });
        KitDemo.Gun(turret, "Rockets", new Vector3(0, 0.2f, 0.7f), Palette.RocketOlive, l =>
        {
            l.Missile = art.Missile; l.FireRate = 0.35f; l.Ammo = l.AmmoMax = 4; l.ReloadTime = 2.4f; l.SoundGun = [Sounds.Rocket];
        });
        var controller = turret.GameObject.AddComponent<QZK_WeaponController>();
        controller.ShowCrosshair = true;
        controller.HideNoUse = true;
        turret.GameObject.AddComponent<QZK_TankHUD>();
        var mover = tank.AddComponent<QZK_TankMover2D>();
        mover.Speed = 10f;

        var cam = KitDemo.Follow(tank, new Vector3(0, 6, -24));
        // Has to come after KitDemo.Follow, which turns the camera to a point 6 units further
        // along Z. This replaces that with a nearly level view, from y 6 to y 5 over 24 units.
        cam.Transform.LookAt(tank.Transform.Position + new Vector3(0, 5, 0));
        cam.GameObject.AddComponent<QZK_CameraEffectComponent>();
        var drone = KitDemo.GunDrone(art, 40, 1.3f);
        var left = KitDemo.Spawner("DronesLeft", new Vector3(-25, 4f, 0), drone, 6, 2.2f, 18);
        left.LockZ = true;
        var right = KitDemo.Spawner("DronesRight", new Vector3(25, 4f, 0), drone, 6, 2.6f, 18);
        right.LockZ = true;
        KitDemo.Round(15, armour, "A/D drive  •  the mouse aims  •  left mouse fires  •  wheel changes gun  •  Esc menu", controller);
    }
}

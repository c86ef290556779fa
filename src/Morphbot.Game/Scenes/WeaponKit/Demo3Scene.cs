/*
 * Builds a walking player by hand rather than through KitDemo.Tank: a body with collider, armour
 * and mover, and a child eye with camera and guns. Looking is split between them, with one mouse
 * component turning the body sideways and another tilting the eye. KitDemo still supplies the
 * guns, drones, spawners and round, all drawing on the templates made first by KitArt.Build. The
 * player tag on the body is the one the drones' guns and look component search for.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Morphbot.WeaponKit.Range;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>"Demo3": first person among armed drones: the mouse looks, W/S walk, A/D turn; 12 kills win, losing the armour loses.</summary>
public static class Demo3Scene
{
    public static void Build()
    {
        var art = KitArt.Build();
        KitGround.Build(30f, 30f, new Vector3(0, 0, 10), 18, 21);
        var body = Node(null, "Player", new Vector3(0, 0, -8));
        body.Tag = Tags.Player;
        body.Layer = Layers.Player;
        // The centre is half the height, so the box stands on the body's origin at ground level.
        SolidBox(body, new Vector3(0.8f, 1.8f, 0.8f), new Vector3(0, 0.9f, 0));
        var armour = body.AddComponent<QZK_DamageManager>();
        armour.HP = 300;
        var yaw = body.AddComponent<QZK_MouseLook>();
        // Only the sideways turn goes on the body. The up and down look sits on the eye, so the
        // camera and guns tilt while the collider stays upright.
        yaw.axes = RotationAxes.MouseX;
        yaw.sensitivityX = 2.5f;
        var mover = body.AddComponent<QZK_TankMover>();
        mover.Speed = 8f;
        mover.TurnSpeed = 90f;

        var eye = Node(body.Transform, "Eye", new Vector3(0, 1.6f, 0));
        var cam = eye.AddComponent<Camera>();
        cam.ClearColor = Palette.Sky;
        cam.FieldOfView = 70f;
        cam.Near = 0.1f;
        // Scales the shake down to a tenth, as the camera here is the player's own eye.
        eye.AddComponent<QZK_CameraEffectComponent>().ShakeMult = 0.1f;
        var pitch = eye.AddComponent<QZK_MouseLook>();
        pitch.axes = RotationAxes.MouseY;
        pitch.sensitivityY = 2.5f;
        var rifle = KitDemo.Gun(eye.Transform, "Rifle", new Vector3(0.35f, -0.3f, 0.5f), Palette.Gunmetal, l =>
        {
            l.Missile = art.Bullet; l.FireRate = 0.06f; l.Ammo = l.AmmoMax = 30; l.ReloadTime = 1.6f; l.Muzzle = art.Muzzle; l.MuzzleLifeTime = 0.15f;
            l.Shell = art.ShellCase; l.ShellOutForce = 20; l.ShellLifeTime = 1.2f; l.SoundGun = [Sounds.Shot]; l.Spread = 0.8f;
        });
        // KitDemo.Gun builds a barrel of tank size; scaling the gun node shrinks it too, so its
        // centre moves from 0.6 to 0.21 ahead of the node.
        rifle.Transform.LocalScale = new Vector3(0.35f);
        var launcher = KitDemo.Gun(eye.Transform, "Rocket Launcher", new Vector3(0.35f, -0.3f, 0.5f), Palette.RocketOlive, l =>
        {
            l.Missile = art.Missile; l.FireRate = 0.4f; l.Ammo = l.AmmoMax = 3; l.ReloadTime = 2.5f; l.Seeker = true; l.TimeToLock = 0.5f; l.AimDirection = 0.95f;
            l.TargetLockOnTexture = Sprite.Named(Icons.Target); l.TargetLockedTexture = Sprite.Named(Icons.Crosshair); l.SoundGun = [Sounds.Rocket];
        });
        launcher.Transform.LocalScale = new Vector3(0.35f);
        var controller = eye.AddComponent<QZK_WeaponController>();
        controller.ShowCrosshair = true;
        // Both guns hang at the same spot beside the eye, so showing them together would make them
        // overlap.
        controller.HideNoUse = true;
        eye.AddComponent<QZK_TankHUD>();
        body.AddComponent<PointerCapture>();

        var drone = KitDemo.GunDrone(art, 50, 1.2f);
        KitDemo.Spawner("DronesFar", new Vector3(0, 1.2f, 28), drone, 5, 2.5f, 18);
        KitDemo.Spawner("DronesSide", new Vector3(-18, 1.2f, 8), drone, 5, 3.5f, 8);
        KitDemo.Round(12, armour, "Mouse looks (Alt frees it)  •  W/S walk  •  A/D turn  •  left mouse fires  •  wheel changes gun  •  Esc menu", controller);
    }
}

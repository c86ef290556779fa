/*
 * Assembles a shooting range in code when Build is called. The shared art comes first, because the
 * drone and the guns take their effects and projectiles from it; the ground, camera, drone
 * spawners, turret and HUD follow. The Guns table drives two steps: Turret runs an entry's SetUp
 * on a new launcher, and Hud makes a button from the same entry. A gun's index in that table is
 * therefore its number throughout, so launchers, buttons and highlight marks have to be created in
 * the same order. Button input reaches the kit through the GunHandle made in Hud.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Morphbot.WeaponKit;
using Morphbot.WeaponKit.Range;
using Morphbot.WeaponKit.Rounds;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>
/// "WeaponKit": the weapon kit's firing range. A turret that follows the mouse carries one gun of every
/// kind the kit has (bullets with shells, a shotgun, lock-on rockets, a laser, a chain gun, grenades);
/// drones keep coming at the far end. The fire button (Space, or the left mouse over the view) drives
/// the kit through <see cref="GunHandle"/>; the gun buttons (1 to 6) pick a gun; Esc goes back.
/// </summary>
public static class KitRangeScene
{
    /// <summary>The guns in button order: name, key, and how the launcher is set up from the kit's templates.</summary>
    static readonly (string Name, Key Key, Action<QZK_WeaponLauncher, KitArt, Transform> SetUp)[] Guns =
    [
        ("Machine Gun", Key.Alpha1, (l, a, t) =>
        {
            // The chained assignment gives Ammo and AmmoMax the same value, so the gun starts with
            // its full 40 rounds.
            l.Missile = a.Bullet; l.FireRate = 0.04f; l.Ammo = l.AmmoMax = 40; l.ReloadTime = 1.5f; l.Spread = 1.2f;
            l.Muzzle = a.Muzzle; l.MuzzleLifeTime = 0.2f; l.Shell = a.ShellCase; l.ShellOuter = [Port(t, "Ejector", new Vector3(0.35f, 0.1f, 0.4f), 90f)];
            l.ShellOutForce = 25; l.ShellLifeTime = 1.5f; l.SoundGun = [Sounds.Shot];
        }),
        ("Shotgun", Key.Alpha2, (l, a, t) =>
        {
            l.Missile = a.Pellet; l.NumBullet = 8; l.Spread = 6f; l.FireRate = 0.3f; l.Ammo = l.AmmoMax = 6; l.ReloadTime = 2f;
            l.Muzzle = a.Muzzle; l.MuzzleLifeTime = 0.2f; l.ShakeForce = new Vector3(0, 0.6f, 0); l.SoundGun = [Sounds.Shot];
        }),
        ("Rockets", Key.Alpha3, (l, a, t) =>
        {
            l.Missile = a.Missile; l.FireRate = 0.25f; l.Ammo = l.AmmoMax = 4; l.ReloadTime = 2.5f;
            // Two outlets mirrored about the gun's centre line, 0.7 apart and 0.9 ahead of its
            // origin. As children of the gun they turn with the turret.
            l.MissileOuter = [Port(t, "TubeL", new Vector3(-0.35f, 0, 0.9f), 0f), Port(t, "TubeR", new Vector3(0.35f, 0, 0.9f), 0f)];
            l.Muzzle = a.Smoke; l.MuzzleLifeTime = 1.5f; l.Seeker = true; l.DistanceLock = 120f; l.TimeToLock = 0.6f; l.AimDirection = 0.93f;
            l.TargetLockOnTexture = Sprite.Named(Icons.Target); l.TargetLockedTexture = Sprite.Named(Icons.Crosshair); l.SoundGun = [Sounds.Rocket];
        }),
        ("Laser", Key.Alpha4, (l, a, t) =>
        {
            // InfinityAmmo takes the place of a magazine here, so this entry leaves Ammo, AmmoMax
            // and ReloadTime at the launcher's defaults.
            l.Missile = a.Laser; l.FireRate = 0.08f; l.InfinityAmmo = true; l.ShakeForce = new Vector3(0, 0.1f, 0); l.SoundGun = [Sounds.Hit];
        }),
        ("Chain Gun", Key.Alpha5, (l, a, t) =>
        {
            l.Missile = a.Arc; l.FireRate = 0.35f; l.Ammo = l.AmmoMax = 8; l.ReloadTime = 2f; l.ShakeForce = new Vector3(0, 0.3f, 0); l.SoundGun = [Sounds.Hit];
        }),
        ("Grenades", Key.Alpha6, (l, a, t) =>
        {
            l.Missile = a.Grenade; l.RigidbodyProjectile = true; l.ForceShoot = 1300f; l.FireRate = 0.4f; l.Ammo = l.AmmoMax = 5; l.ReloadTime = 2f;
            // Tilts the gun's own node by -18 degrees about X, so the barrel under it tilts too.
            // Turret sets no rotation after SetUp has run, so the tilt stays.
            l.Spread = 0.5f; l.Transform.LocalRotation = Mathx.Euler(-18f, 0, 0); l.SoundGun = [Sounds.Whoosh];
        }),
    ];

    public static void Build()
    {
        var art = KitArt.Build();
        KitGround.Build(22f, 32f, new Vector3(0, 0, 22f), 6, 7);
        var cam = Camera("Main Camera", new Vector3(0, 5.5f, -11f), new Vector3(0, 2f, 22f), Palette.Sky, 55f);
        cam.GameObject.AddComponent<QZK_CameraEffectComponent>().ShakeMult = 0.35f;

        // The drone is a template parented to the art holder. RoundKill has to be added before the
        // spawners start work, so that what they spawn carries it.
        var drone = KitArt.Drone(art.Holder.Transform, "Drone", Vector3.Zero, 60, art.Blast, Palette.EnemyPurple);
        drone.GameObject.AddComponent<RoundKill>();
        for (int i = 0; i < 2; i++)
        {
            // Spawner 0 stands at x = -9 and spawner 1 at x = 9, both at z = 34, which is 37 units
            // beyond the turret base at z = -3.
            var spawner = Node(null, "DroneSpawner" + i, new Vector3(i == 0 ? -9f : 9f, 1.6f, 34f)).AddComponent<QZK_Spawner>();
            spawner.ObjectSpawn = drone.GameObject;
            spawner.ObjectCount = 9;
            spawner.TimeSpawn = 0.8f;
            spawner.Radiun = 8;
            spawner.RandomScale = false;
        }

        var controller = Turret(art);
        var round = new GameObject("Round").AddComponent<DemoRound>();
        round.KillsToWin = 0;
        round.MenuScene = SceneNames.MainMenu;
        Hud(controller);
    }

    static Transform Port(Transform gun, string name, Vector3 at, float yaw) => Node(gun, name, at, yaw).Transform;

    /// <summary>
    /// Builds the fixed base and the head that aims, then hangs the guns on the head so they follow
    /// its aim. The returned controller sits on that same head.
    /// </summary>
    static QZK_WeaponController Turret(KitArt art)
    {
        var root = Node(null, "TurretBase", new Vector3(0, 0, -3f));
        Part(root.Transform, "Plinth", PrimitiveShape.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(2.2f, 0.4f, 2.2f), Palette.Gunmetal);
        var head = Node(root.Transform, "Turret", new Vector3(0, 1.5f, 0));
        Part(head.Transform, "Body", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.6f, 0.9f, 1.4f), Palette.RobotBlue);
        Part(head.Transform, "Visor", PrimitiveShape.Cube, new Vector3(0, 0.2f, 0.7f), new Vector3(1.1f, 0.2f, 0.05f), Palette.Visor, unlit: true);
        var aim = head.AddComponent<QZK_MouseLook2D>();
        aim.MaxAimRange = 400;
        for (int i = 0; i < Guns.Length; i++)
        {
            var gun = Node(head.Transform, Guns[i].Name, new Vector3(0, -0.1f, 0.8f));
            // The guns share one mount point, so their barrels differ in looks: thickness grows by
            // 0.04 a gun, from 0.22 at i = 0 to 0.42 at i = 5, and the colour alternates between
            // even and odd indices.
            Part(gun.Transform, "Barrel", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.5f), new Vector3(0.22f + i * 0.04f, 0.5f, 0.22f + i * 0.04f), i % 2 == 0 ? Palette.Gunmetal : Palette.RocketOlive, new Vector3(90, 0, 0));
            var l = gun.AddComponent<QZK_WeaponLauncher>();
            l.CrosshairTexture = Sprite.Named(Icons.Crosshair);
            // Defaults go in before SetUp, so an entry can replace them: the shotgun ends with a
            // shake of 0.6 and the laser with 0.1, while the machine gun keeps 0.25.
            l.ShakeForce = new Vector3(0, 0.25f, 0);
            l.SoundReloading = Sounds.Reload;
            Guns[i].SetUp(l, art, gun.Transform);
        }
        // Added after the loop, when the launchers already exist as children of the head.
        var controller = head.AddComponent<QZK_WeaponController>();
        controller.ShowCrosshair = true;
        return controller;
    }

    static void Hud(QZK_WeaponController controller)
    {
        var canvas = Ui.Canvas("Hud").Transform;
        var bridge = new GameObject("FireBridge");
        var handle = bridge.AddComponent<GunHandle>();
        bridge.AddComponent<MouseTrigger>().handle = handle;
        var fire = Ui.Button(canvas, "FireButton", "FIRE", 1, 0, new Vector2(-60, 60), new Vector2(240, 240), Key.Space, Palette.Danger, Icons.Crosshair, sprite: Sprites.Circle, keyLabel: KeyLabels.Fire);
        // Press and release are wired separately, so that holding the button can keep a gun
        // firing. Both calls go to the same handle that MouseTrigger drives.
        fire.OnPress.AddCall(handle, nameof(GunHandle.FireButtonPress));
        fire.OnRelease.AddCall(handle, nameof(GunHandle.FireButtonRelease));

        var hud = new GameObject("RangeHud").AddComponent<RangeHud>();
        hud.handle = handle;
        hud.weapons = controller;
        const float W = 230, Gap = 14;
        // Centre of the first button in a row centred on the canvas. Six guns take 6 * 230 + 5 *
        // 14 = 1450, so left = -725 + 115 = -610; with a step of 244 the last centre falls at 610.
        float left = -(Guns.Length * W + (Guns.Length - 1) * Gap) / 2f + W / 2f;
        for (int i = 0; i < Guns.Length; i++)
        {
            var at = new Vector2(left + i * (W + Gap), 50);
            // A gold plate 12 larger than the button each way, which leaves a rim of 6 around it.
            // It starts hidden and joins hud.selected in gun order, so the list index equals the
            // gun index.
            var mark = Ui.Box(canvas, "Chosen" + i, 0.5f, 0, at, new Vector2(W + 12, 102), Palette.Gold, 28, blocks: false);
            mark.SetActive(false);
            hud.selected.Add(mark);
            // Object names count from 1 but the argument counts from 0: "Gun1" passes 0. AddCall
            // receives i as a value during this pass of the loop.
            Ui.Button(canvas, "Gun" + (i + 1), Guns[i].Name, 0.5f, 0, at, new Vector2(W, 90), Guns[i].Key, Palette.Button, fontSize: 30)
                .OnClick.AddCall(handle, nameof(GunHandle.CurrentWeapon), i);
        }
        var info = Ui.Box(canvas, "Info", 0, 1, new Vector2(30, -30), new Vector2(560, 200), Palette.Panel, 28, blocks: false).Transform;
        hud.weaponText = Ui.Label(info, "Weapon", "", 0, 1, new Vector2(30, -20), new Vector2(500, 70), 52, true, TextAnchor.MiddleLeft, Palette.Gold);
        hud.ammoText = Ui.Label(info, "Ammo", "", 0, 1, new Vector2(30, -90), new Vector2(500, 50), 36, false, TextAnchor.MiddleLeft);
        hud.killsText = Ui.Label(info, "Kills", "Kills 0", 0, 1, new Vector2(30, -140), new Vector2(500, 50), 36, false, TextAnchor.MiddleLeft);
        Ui.Label(canvas, "Help", "Mouse aims  •  hold Space, FIRE or left mouse to shoot  •  1 to 6 pick a gun", 0.5f, 0, new Vector2(0, 175), new Vector2(1300, 50), 30, color: Palette.Text);
        var back = Ui.Button(canvas, "BackButton", "Back", 1, 1, new Vector2(-30, -30), new Vector2(240, 90), Key.Escape, Palette.Secondary, Icons.ArrowLeft);
        back.OnClick.AddListener(() => Engine.Scenes.Load(SceneNames.MainMenu));
    }
}

/*
 * Builds the player's side of the gameplay scene: nine forms, their cameras and a separate victory
 * stage. Build makes the robot first, because the robot's camera follows it, then fills Players
 * and Cameras so that one index picks a form and its camera. BuildRobot makes the model and
 * launchers before the components that are handed references to them. The fields keep what Build
 * made for the rest of the scene to use; WinDance touches none of them.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using static Morphbot.Scenes.GamePlay.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The player's nine forms: the robot in full, the other eight as hidden placeholders.</summary>
sealed class PlayerForms
{
    public GameObject[] Players = new GameObject[9];
    /// <summary>
    /// Entries 2 to 8 are one and the same object. When changing from vehicle to vehicle, the old
    /// entry must be switched off before the new one is switched on, or the shared camera ends up
    /// off.
    /// </summary>
    public GameObject[] Cameras = new GameObject[9];
    public GameObject Robot = null!;
    public WeaponController Controller = null!;
    public weapons Kit = null!;
    public DamageManager Damage = null!;
    public AimRig Aim = null!;
    public GameObject RobotCamera = null!;

    /// <summary>
    /// The order is that of Players and Cameras: 0 the robot, 1 the dino, the vehicles from 2 on.
    /// </summary>
    static readonly string[] FormNames = ["Robot", "Dino", "SportsCar", "Bus", "Ambulance", "SemiTruck", "FireTruck", "TukTuk", "BurgerCar"];

    public static PlayerForms Build(Templates t, Vector3 spawn)
    {
        var f = new PlayerForms();
        BuildRobot(f, t, spawn);
        for (int i = 1; i < 9; i++)
        {
            // filled in with the forms' own work; kept hidden until then
            var form = new GameObject(FormNames[i]) { Tag = Tags.Player };
            form.Transform.LocalPosition = spawn;
            if (i == 1) form.AddComponent<Animator>();
            form.SetActive(false);
            f.Players[i] = form;
        }

        f.RobotCamera = new GameObject("RobotCamera");
        var cam = f.RobotCamera.AddComponent<Camera>();
        cam.Depth = 10f;
        cam.FieldOfView = 55f;
        cam.Far = 700f;
        cam.ClearColor = Palette.Sky;
        cam.Clear = CameraClear.SolidColor;
        f.RobotCamera.AddComponent<FollowCamera>().Target = f.Robot.Transform;
        // The same offset as FollowCamera's default Height and Distance at yaw 0, so its first
        // placement does not jump.
        f.RobotCamera.Transform.Position = spawn + new Vector3(0f, 6.5f, -9f);

        var dinoCam = new GameObject("DinoCamera");
        dinoCam.AddComponent<Camera>().Depth = 10f;
        dinoCam.SetActive(false);
        var carCam = new GameObject("VehicleCamera");
        carCam.AddComponent<Camera>().Depth = 10f;
        carCam.AddComponent<CarCamera>();
        carCam.SetActive(false);
        f.Cameras[0] = f.RobotCamera;
        f.Cameras[1] = dinoCam;
        // every vehicle shares the vehicle camera
        for (int i = 2; i < 9; i++) f.Cameras[i] = carCam;
        return f;
    }

    static void BuildRobot(PlayerForms f, Templates t, Vector3 spawn)
    {
        // The Player layer keeps the robot out of AimRig's mouse ray, and Layers.Configure makes
        // the player's own shots ignore it.
        var robot = new GameObject("Robot") { Tag = Tags.Player, Layer = Layers.Player };
        robot.Transform.LocalPosition = spawn;
        f.Robot = robot;
        f.Players[0] = robot;
        var parts = Models.Robot(robot.Transform, Palette.RobotBlue, Palette.RobotWhite, Palette.RobotDark, Palette.Visor);

        var mover = robot.AddComponent<CharacterMover>();
        mover.Radius = 0.55f;
        mover.Height = 2.3f;
        // Half the height of 2.3, so the mover's lower end is at the robot's origin, level with
        // the model's soles.
        mover.Center = new Vector3(0f, 1.15f, 0f);

        // guns: 0 with the gun shot, 1 with the rocket, 2 the idle gun shown between shots
        var rifle = Models.Rifle(parts.ArmR, "Rifle", raised: true);
        // The clips in RobotAnimations address "Rifle" and "RocketPod" by name, so a rename has to
        // be made there too.
        var pod = Models.RocketPod(parts.Body, "RocketPod");
        var idle = Models.Rifle(parts.ArmR, "IdleGun", raised: false);
        rifle.SetActive(false);
        pod.SetActive(false);

        // Both launchers hang from this node and not from the visible guns. AimRig turns it
        // towards the pointed spot, so they are aimed together whatever pose the arm holds.
        var aim = Node(robot.Transform, "Aim", new Vector3(0.6f, 1.45f, 0.1f));
        var gun = Node(aim.Transform, "GunLauncher", new Vector3(0f, -0.05f, 1.0f));
        var gl = gun.AddComponent<WeaponLauncher>();
        gl.Missile = t.PlayerBullet;
        gl.Muzzle = t.Muzzle;
        gl.MuzzleLifeTime = 0.08f;
        gl.FireRate = 0.1f;
        gl.InfinityAmmo = true;
        gl.Spread = 0.8f;
        gl.SoundGun.Add(Sfx.Shot);
        gl.SoundReloading = Sfx.Reload;
        gl.CrosshairTexture = new Sprite(Sprites.Crosshair);
        gl.MaxAimRange = 300;

        var rocket = Node(aim.Transform, "RocketLauncher", new Vector3(0f, 0.35f, 0.7f));
        var rl = rocket.AddComponent<WeaponLauncher>();
        rl.Missile = t.Rocket;
        rl.Muzzle = t.Muzzle;
        rl.MuzzleLifeTime = 0.15f;
        rl.FireRate = 0.2f;
        rl.Ammo = 3; rl.AmmoMax = 3; rl.ReloadTime = 1f;
        rl.Spread = 0f;
        rl.Seeker = true;
        rl.TimeToLock = 0.6f;
        rl.DistanceLock = 90f;
        rl.AimDirection = 0.85f;
        rl.SoundGun.Add(Sfx.Rocket);
        rl.SoundReloading = Sfx.Reload;
        rl.CrosshairTexture = new Sprite(Sprites.Crosshair);
        rl.TargetLockOnTexture = new Sprite(Sprites.Target);
        rl.TargetLockedTexture = new Sprite(Sprites.Crosshair);
        rl.MaxAimRange = 300;

        var controller = robot.AddComponent<WeaponController>();
        controller.TargetTag = [Tags.Enemy, Tags.Extra, Tags.TrafficCar];
        controller.ShowCrosshair = true;
        f.Controller = controller;
        var kit = robot.AddComponent<weapons>();
        kit.guns = [rifle, pod, idle];
        f.Kit = kit;

        var dm = robot.AddComponent<DamageManager>();
        dm.Effect = t.DeathBurst;
        dm.HitSound.Add(Sfx.Hit);
        f.Damage = dm;

        robot.AddComponent<MovementInput>();
        robot.AddComponent<AudioSource>().PlayOnAwake = false;
        var stride = robot.AddComponent<StrideLegs>();
        // ArmR stays null, and StrideLegs skips a null limb. The right arm carries the rifles, and
        // the stride would otherwise overwrite its rotation.
        stride.LegL = parts.LegL; stride.LegR = parts.LegR; stride.ArmL = parts.ArmL;
        RobotAnimations.Attach(robot, parts);

        // HoldFireButton is not set here; AimRig.LateUpdate reads it, so it must be assigned
        // before the rig first runs.
        var rig = robot.AddComponent<AimRig>();
        rig.Aim = aim.Transform;
        rig.Controller = controller;
        rig.AimMask = Layers.AimMask;
        f.Aim = rig;
    }

    /// <summary>The victory dance: the robot on its own stage with its own camera.</summary>
    public static GameObject WinDance()
    {
        var stage = new GameObject("WinDance");
        stage.Transform.Position = new Vector3(0f, 0f, -400f);
        Static(stage.Transform, "Stage", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(8f, 0.2f, 8f), Ui.Gold);
        var dancer = Node(stage.Transform, "Dancer", new Vector3(0f, 0.2f, 0f));
        var parts = Models.Robot(dancer.Transform, Palette.RobotBlue, Palette.RobotWhite, Palette.RobotDark, Palette.Visor);
        var dance = dancer.AddComponent<DanceMotion>();
        dance.ArmL = parts.ArmL; dance.ArmR = parts.ArmR; dance.Body = parts.Body;
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the ring; light 3, at 90 degrees, lies at z 5,
            // outside the stage's edge at 4.
            float a = i * MathF.PI / 6f;
            Part(stage.Transform, "Light" + i, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 5f, 0.4f, MathF.Sin(a) * 5f), new Vector3(0.4f, 0.4f, 0.4f), i % 2 == 0 ? Ui.Gold : Palette.Visor, unlit: true);
        }
        // The camera is on the +z side, which the visor faces, so the dance opens on the robot's
        // front. DanceMotion then turns the dancer once round in 6 seconds.
        var camGo = Node(stage.Transform, "DanceCamera", new Vector3(0f, 3f, 8f));
        var cam = camGo.AddComponent<Camera>();
        // Above the depth of 10 given to the play cameras, so this view is drawn over theirs while
        // the stage is active.
        cam.Depth = 20f;
        cam.ClearColor = Color.FromHex(0x1C2340);
        cam.Clear = CameraClear.SolidColor;
        // LookAt takes a world point, hence the stage's position is added to the height of the
        // dancer's chest.
        camGo.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 1.4f, 0f));
        // The stage is handed back hidden; the dance runs once the caller activates it.
        stage.SetActive(false);
        return stage;
    }
}

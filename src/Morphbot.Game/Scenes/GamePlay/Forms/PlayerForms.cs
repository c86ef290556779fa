using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay.Forms;

/// <summary>
/// The player's nine forms, each built once: the robot with its guns, hammer and tornado, the dino and the
/// seven vehicles, hidden but the robot; their cameras (the robot's chase camera, the dino's, and the follow
/// camera all vehicles share), their pickups and damage receivers, and the vehicles' drive buttons.
/// </summary>
sealed partial class PlayerForms
{
    public GameObject[] Players = new GameObject[9];
    public GameObject[] Cameras = new GameObject[9];
    public GameObject Robot = null!;
    public WeaponController Controller = null!;
    public weapons Kit = null!;
    public DamageManager Damage = null!;
    public AimRig Aim = null!;
    public GameObject RobotCamera = null!;

    readonly Hud hud;
    readonly GameManager gm;

    PlayerForms(Hud hud, GameManager gm) { this.hud = hud; this.gm = gm; }

    /// <summary>
    /// Builds the nine forms standing at <paramref name="spawn"/>, the robot in the colours of the robot the
    /// player chose, and wires them to the HUD's control sets.
    /// </summary>
    public static PlayerForms Build(Templates t, Vector3 spawn, GameManager gm, Hud hud, RobotRow robot)
    {
        var f = new PlayerForms(hud, gm);
        f.BuildCameras(spawn);
        f.BuildRobot(t, spawn, robot);
        f.RobotAbilities();
        f.Players[1] = f.Dino(spawn);
        var fov = f.Cameras[2].GetComponent<CameraFieldOfViewScript>()!;
        for (int k = 2; k < 9; k++)
        {
            f.Players[k] = f.Vehicle(k, spawn);
            f.DriveButtons(k, fov);
        }
        for (int k = 1; k < 9; k++) f.Players[k].SetActive(false);
        f.Cameras[1].GetComponent<FollowCamera>()!.Target = f.Players[1].Transform;
        f.Cameras[2].GetComponent<CarCamera>()!.Target = f.Players[2].Transform;
        return f;
    }

    /// <summary>The robot's chase camera, the dino's chase camera and the follow camera every vehicle shares (with its wider view under the nitro).</summary>
    void BuildCameras(Vector3 spawn)
    {
        RobotCamera = new GameObject("RobotCamera");
        CityCamera(RobotCamera, 10f, 55f);
        RobotCamera.AddComponent<FollowCamera>();
        RobotCamera.Transform.Position = spawn + new Vector3(0f, 6.5f, -9f);

        var dinoCam = new GameObject("DinoCamera");
        dinoCam.AddComponent<Camera>().Depth = 10f;
        var chase = dinoCam.AddComponent<FollowCamera>();
        chase.Distance = 11f;
        chase.Height = 7.5f;
        dinoCam.SetActive(false);

        var carCam = new GameObject("VehicleCamera");
        carCam.AddComponent<Camera>().Depth = 10f;
        carCam.AddComponent<CarCamera>();
        var fov = carCam.AddComponent<CameraFieldOfViewScript>();
        fov.lerpSpeed = 3f;
        fov.targetFov = 75f;
        fov.initialFov = 60f;
        carCam.SetActive(false);

        Cameras[0] = RobotCamera;
        Cameras[1] = dinoCam;
        for (int i = 2; i < 9; i++) Cameras[i] = carCam;
    }

    /// <summary>The coin and health pickup on a form, with the shared notices and the player's health bar.</summary>
    newpick Pickup(GameObject form)
    {
        var pick = form.AddComponent<newpick>();
        pick.coinimg = hud.CoinNotice;
        pick.healthimg = hud.HealthNotice;
        pick.coins = hud.CoinBurst;
        pick.healthbar = hud.HealthBar;
        return pick;
    }

    /// <summary>The damage receiver of a form: the player's shared hit points and both health bars.</summary>
    DamageManager Receiver(GameObject go)
    {
        var dm = go.AddComponent<DamageManager>();
        dm.healthBar = hud.HealthBar;
        dm.healthBarNew = hud.HealthBarNew;
        dm.HitSound.Add(Sounds.Hit);
        return dm;
    }

    /// <summary>
    /// The robot the player chose on the selection screen of this mode ("DollSelect1" for the open world,
    /// "DollSelect" otherwise); a stored number outside the table plays robot 0.
    /// </summary>
    public static RobotRow ChosenRobot()
    {
        string key = Prefs.GetString(Keys.Mode) == GameModes.OpenWorld ? Keys.DollSelect1 : Keys.DollSelect;
        int n = Prefs.GetInt(key);
        return RobotTable.Rows[n >= 0 && n < RobotTable.Rows.Length ? n : 0];
    }

    /// <summary>The victory dance: the robot, in the player's colours, on its own stage with its own camera.</summary>
    public static GameObject WinDance(RobotRow robot)
    {
        var stage = new GameObject("WinDance");
        stage.Transform.Position = new Vector3(0f, 0f, -400f);
        Static(stage.Transform, "Stage", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(8f, 0.2f, 8f), Palette.Gold);
        var dancer = Node(stage.Transform, "Dancer", new Vector3(0f, 0.2f, 0f));
        var parts = Models.Robot(dancer.Transform, robot.Main, robot.Detail, Palette.RobotDark, Palette.Visor);
        var dance = dancer.AddComponent<DanceMotion>();
        dance.ArmL = parts.ArmL; dance.ArmR = parts.ArmR; dance.Body = parts.Body;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            Part(stage.Transform, "Light" + i, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 5f, 0.4f, MathF.Sin(a) * 5f), new Vector3(0.4f, 0.4f, 0.4f), i % 2 == 0 ? Palette.Gold : Palette.Visor, unlit: true);
        }
        var camGo = Node(stage.Transform, "DanceCamera", new Vector3(0f, 3f, 8f));
        var cam = camGo.AddComponent<Camera>();
        cam.Depth = 20f;
        cam.ClearColor = Palette.NightSky;
        cam.Clear = CameraClear.SolidColor;
        camGo.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 1.4f, 0f));
        stage.SetActive(false);
        return stage;
    }
}

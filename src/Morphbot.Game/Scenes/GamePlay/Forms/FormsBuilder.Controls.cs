using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using static Morphbot.Scenes.GamePlay.Ui;

namespace Morphbot.Scenes.GamePlay.Forms;

static partial class FormsBuilder
{
    static readonly string[] ChangeLabels = ["", "DINO", "CAR", "BUS", "AMBULANCE", "SEMI", "FIRE", "TUK-TUK", "BURGER"];
    static readonly string[] Into = ["", nameof(GameManager.RobotToDino), nameof(GameManager.RobotToCar), nameof(GameManager.RobotToBus),
        nameof(GameManager.RobotToAmbulance), nameof(GameManager.RobotToSemiTruck), nameof(GameManager.RobotToFireTruck),
        nameof(GameManager.RobotToTukTuk), nameof(GameManager.RobotToBurgerCar)];
    static readonly string[] Back = ["", nameof(GameManager.DinoToRobot), nameof(GameManager.CarToRobot), nameof(GameManager.BusToRobot),
        nameof(GameManager.AmbulanceToRobot), nameof(GameManager.SemiTruckToRobot), nameof(GameManager.FireTruckToRobot),
        nameof(GameManager.TukTukToRobot), nameof(GameManager.BurgerCarToRobot)];
    static readonly Color ChangeColor = Color.FromHex(0x1F8A8A);

    /// <summary>
    /// The cameras and control sets of the dino and the vehicles, each form's back-to-robot button and fire
    /// buttons (inside its control set, so that hiding the set lets go of a held nitro or brake), and the
    /// robot's change buttons.
    /// </summary>
    static void FormControls(Scene s)
    {
        var gm = s.Gm;
        var hud = s.Hud;

        // the dino's chase camera and the vehicles' follow camera with its wider view under the nitro
        var dinoCam = gm.cameras[1];
        var chase = dinoCam.GetComponent<FollowCamera>() ?? dinoCam.AddComponent<FollowCamera>();
        chase.Target = s.Forms[1].Transform;
        chase.Distance = 11f;
        chase.Height = 7.5f;
        var carCam = gm.cameras[2];
        var follow = carCam.GetComponent<CarCamera>() ?? carCam.AddComponent<CarCamera>();
        follow.Target = s.Forms[2].Transform;
        var oldChase = carCam.GetComponent<FollowCamera>();
        if (oldChase != null) oldChase.Enabled = false;
        var fov = carCam.GetComponent<CameraFieldOfViewScript>() ?? carCam.AddComponent<CameraFieldOfViewScript>();
        fov.lerpSpeed = 3f;
        fov.targetFov = 75f;
        fov.initialFov = 60f;
        for (int k = 2; k < 9; k++) s.Forms[k].GetComponent<aircontrol>()!.carCamera = follow;

        // the dino's controls: its stick and its way back
        var dino = hud.DinoControls.Transform;
        Stick(dino);
        Adopt(hud.BackToRobot[1], dino);
        Adopt(hud.FormFireButtons[1], dino);
        BackButton(s, 1);
        // entries 0 and 1 are never switched by the form changes: the dino's show with its control set
        hud.BackToRobot[1].SetActive(true);
        hud.FormFireButtons[1].SetActive(true);

        // the vehicles' controls: one stick for all, and each vehicle's own buttons
        var cars = hud.VehicleControls.Transform;
        Stick(cars).GameObject.GetComponentInChildren<Text>(true)!.Value = "WASD: drive and steer";
        for (int k = 2; k < 9; k++)
        {
            Adopt(hud.BackToRobot[k], cars);
            Adopt(hud.FormFireButtons[k], cars);
            BackButton(s, k);
            DriveButtons(s, k, fov);
        }

        // the robot's changes into the other forms, a row at the bottom, put away while aiming
        var row = hud.TransformButtons.Length > 0 ? hud.TransformButtons[0] : Stretch(s.OtherControls.Transform, "TransformButtons");
        Adopt(row, s.OtherControls.Transform);
        row.SetActive(true);
        for (int k = 1; k < 9; k++)
        {
            var b = Button(row.Transform, "To" + ChangeLabels[k], ChangeLabels[k], k == 1 ? Sprites.Dino : Sprites.Car,
                Key.Alpha0 + k, GameManager.Num(k), 0.5f, 0f, new Vector2((k - 4.5f) * 118f - 45f, 40f), new Vector2(110f, 110f), ChangeColor, 24);
            // the key in the top corner, clear of the name under the icon
            var key = b.Transform.Find("Key")?.GameObject.GetComponent<Text>();
            if (key != null)
            {
                key.GameObject.GetComponent<RectTransform>()!.Anchor(1f, 1f, new Vector2(-8f, -4f), new Vector2(40f, 26f));
                key.Alignment = TextAnchor.UpperRight;
            }
            b.OnClick.AddCall(gm, Into[k]);
        }
        gm.vehicleChangeToRobotButton = hud.BackToRobot;
        gm.fireButtonsAccordingToSelectedPlayer = hud.FormFireButtons;
    }

    /// <summary>Moves a HUD group under a control set, keeping it full-screen.</summary>
    static void Adopt(GameObject group, Transform set)
    {
        group.Transform.SetParent(set, false);
        var rt = group.GetComponent<RectTransform>() ?? group.AddComponent<RectTransform>();
        rt.Stretch();
    }

    static void BackButton(Scene s, int k)
    {
        var b = Button(s.Hud.BackToRobot[k].Transform, "ToRobot", "ROBOT", Sprites.Robot, Key.F, "F", 0.5f, 0f, new Vector2(0f, 50f), new Vector2(260f, 110f), ChangeColor, 30);
        b.OnClick.AddCall(s.Gm, Back[k]);
    }

    /// <summary>Nitro and brake are held (press and release), the horn is pressed.</summary>
    static void DriveButtons(Scene s, int k, CameraFieldOfViewScript fov)
    {
        var set = s.Hud.FormFireButtons[k].Transform;
        var car = s.Forms[k];
        var assist = car.GetComponent<aircontrol>()!;
        var nitro = Button(set, "Nitro", "NITRO", Sprites.Rocket, Key.LeftShift, "Shift", 1f, 0f, new Vector2(-60f, 60f), new Vector2(230f, 230f), DangerColor, 36, Sprites.Circle);
        nitro.OnPress.AddCall(assist, nameof(aircontrol.Spdup));
        nitro.OnPress.AddCall(fov, nameof(CameraFieldOfViewScript.PressButton));
        nitro.OnRelease.AddCall(assist, nameof(aircontrol.Spdup1));
        nitro.OnRelease.AddCall(fov, nameof(CameraFieldOfViewScript.ReleaseButton));
        var brake = Button(set, "Brake", "BRAKE", Sprites.Close, Key.Space, "Space", 1f, 0f, new Vector2(-320f, 60f), new Vector2(190f, 190f), ButtonColor, 32, Sprites.Circle);
        brake.OnPress.AddCall(assist, nameof(aircontrol.Spddown));
        brake.OnRelease.AddCall(assist, nameof(aircontrol.Spddown1));
        var horn = Button(set, "Horn", "HORN", Sprites.Sound, Key.H, "H", 1f, 0f, new Vector2(-60f, 320f), new Vector2(150f, 150f), AltColor, 28, Sprites.Circle);
        horn.OnClick.AddCall(car.GetComponent<playhorn>()!, nameof(playhorn.playhorn1));
    }
}

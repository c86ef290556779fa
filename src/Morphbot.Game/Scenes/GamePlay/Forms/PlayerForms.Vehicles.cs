/*
 * Builds the seven drivable forms and their on-screen controls. Vehicle picks a body by number,
 * and the layout it gets back places the wheels, flames and hull on a shared chassis; sounds,
 * nitro assist and pickups are added around them. DriveButtons then looks up the components that
 * Vehicle put on the car and wires buttons to them, so the car must already be in Players under
 * the same number. The number k runs from 2 to 8 and also indexes the vehicle names, the manager's
 * vehicle table and the HUD's button sets.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;
using static Morphbot.Scenes.Kit.Ui;

namespace Morphbot.Scenes.GamePlay.Forms;

sealed partial class PlayerForms
{
    /// <summary>
    /// Indexed by form number. The first two entries only fill the slots of the forms that aren't
    /// vehicles, so that "SportsCar" lands on 2.
    /// </summary>
    static readonly string[] VehicleNames = ["", "", "SportsCar", "Bus", "Ambulance", "SemiTruck", "FireTruck", "TukTuk", "BurgerCar"];

    /// <summary>
    /// Vehicle k on the car kit: the body tagged "player" (what checkpoints and deliveries see), four ray
    /// wheels, the nitro flames tagged "nitroparticle", the nitro and brake assist, the horn, the engine's hum,
    /// the pickups, and a hull tagged "Player" that takes the player's hits.
    /// </summary>
    GameObject Vehicle(int k, Vector3 spawn)
    {
        float rest = GameManager.Vehicles[k].ShiftOut; // the robot's feet are its origin
        var root = new GameObject(VehicleNames[k]) { Tag = Tags.PlayerVehicle, Layer = Layers.Player };
        root.Transform.LocalPosition = spawn;
        var t = root.Transform;
        // The last arm takes 8 but would also accept 0 or 1, so callers must keep k within 2 to 8.
        var l = k switch
        {
            2 => FormModels.SportsCar(t, rest),
            3 => FormModels.Bus(t, rest),
            4 => FormModels.Ambulance(t, rest),
            5 => FormModels.SemiTruck(t, rest),
            6 => FormModels.FireTruck(t, rest),
            7 => FormModels.TukTuk(t, rest),
            _ => FormModels.BurgerCar(t, rest),
        };
        // Subtracting this turns a point measured from the ground into one measured from the root,
        // which rides higher by the rest height. With a rest of 0.5, a point at 1.45 becomes 0.95.
        var down = new Vector3(0f, rest, 0f);

        // The layout's wheel positions, the mounts and the car's wheels share one index; 0 and 1
        // are the front pair.
        var car = FormModels.Chassis(root, l, l.MaxSpeed, out var mounts);
        const float travel = FormModels.WheelTravel, sag = 0.1f;
        for (int i = 0; i < 4; i++)
        {
            var at = l.WheelsAt[i];
            var mount = mounts[i];
            var w = car.Wheels[i];
            // Only the tyre's looks are skipped here; the chassis keeps its second front wheel.
            if (l.TukTukFront && i == 1) continue; // one tyre shows for the two front wheels
            var tyre = Node(mount.Transform, "Tyre", Vector3.Zero);
            float width = l.WheelRadius * (k == 7 ? 0.7f : 0.8f);
            Part(tyre.Transform, "Rubber", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(l.WheelRadius * 2f, width * 0.5f, l.WheelRadius * 2f), Palette.Tyre);
            // The hub and spoke are slightly wider than the rubber so that they show at its faces.
            // The spoke also makes the spin visible, since a plain cylinder looks the same at any
            // angle.
            Part(tyre.Transform, "Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(l.WheelRadius * 1.1f, width * 0.52f, l.WheelRadius * 1.1f), Palette.Rim);
            Box(tyre.Transform, "Spoke", Vector3.Zero, new Vector3(l.WheelRadius * 1.6f, width * 1.06f, 0.12f), Palette.Rim);
            // The tyre hangs on the first wheel's mount, so it is moved by -at.X to the middle of
            // the vehicle. Its height is set once, from the wheel travel less the sag, because no
            // WheelVisual is given this tyre.
            if (l.TukTukFront && i == 0)
            {
                // the tuk-tuk's front tyre turns with its handlebar
                tyre.Transform.LocalPosition = new Vector3(-at.X, -(travel - sag), 0f);
                tyre.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
                var bar = Node(t, "Handlebar", new Vector3(0f, 1.45f, 0.7f) - down);
                Part(bar.Transform, "Bar", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.5f, 0.06f), Palette.Chrome);
                // The bar is passed as the "tyre" so that it turns with the steering. Spin and
                // suspension are off, or it would roll and bounce like a wheel.
                var steer = bar.AddComponent<WheelVisual>();
                steer.wheel = w;
                steer.tyre = bar.Transform;
                steer.steers = true;
                steer.spins = false;
                steer.followsSuspension = false;
                tyre.AddComponent<TukTukFrontTireScript>().reference = bar.Transform;
                // Skips the ordinary wheel visual below, which would move the same tyre as the
                // handlebar's script.
                continue;
            }
            var visual = mount.AddComponent<WheelVisual>();
            visual.wheel = w;
            visual.tyre = tyre.Transform;
            visual.steers = i < 2;
        }

        // the nitro's flames behind the exhaust, hidden until it fires
        var nitro = Node(t, "NitroFlames", l.ExhaustAt - down);
        nitro.Tag = Tags.NitroParticle;
        Part(nitro.Transform, "Flame", PrimitiveShape.Cone, new Vector3(0f, 0f, -0.5f), new Vector3(0.35f, 0.55f, 0.35f), Palette.NitroFlame, new Vector3(-90f, 0f, 0f), unlit: true);
        Part(nitro.Transform, "Core", PrimitiveShape.Cone, new Vector3(0f, 0f, -0.35f), new Vector3(0.2f, 0.35f, 0.2f), Palette.NitroCore, new Vector3(-90f, 0f, 0f), unlit: true);
        if (k != 7)
        {
            var twin = Node(t, "NitroFlamesL", new Vector3(-l.ExhaustAt.X, l.ExhaustAt.Y, l.ExhaustAt.Z) - down);
            // Keeps the twin's world position while making it a child, so it stays mirrored on the
            // other side and is hidden and shown with the first flame. For an exhaust at X 0.5,
            // the twin stands at -0.5 on the car, which is -1 from its new parent.
            twin.Transform.SetParent(nitro.Transform, true);
            Part(twin.Transform, "Flame", PrimitiveShape.Cone, new Vector3(0f, 0f, -0.5f), new Vector3(0.35f, 0.55f, 0.35f), Palette.NitroFlame, new Vector3(-90f, 0f, 0f), unlit: true);
        }
        nitro.SetActive(false);
        var nitroSound = Node(t, "NitroSound", Vector3.Zero);
        var nos = nitroSound.AddComponent<AudioSource>();
        nos.Clip = Sounds.Nitro;
        nos.Loop = true;
        // This object stays active, unlike the flames, so without this the nitro would be heard as
        // soon as the car appears.
        nos.PlayOnAwake = false;
        nos.Volume = 0.55f;

        var assist = root.AddComponent<aircontrol>();
        assist.Car = root;
        assist.nossound = nitroSound;
        // The third camera must exist before a vehicle is built.
        assist.carCamera = Cameras[2].GetComponent<CarCamera>();

        var horn = root.AddComponent<playhorn>();
        horn.horn1 = root.AddComponent<AudioSource>();
        horn.horn1.PlayOnAwake = false;
        horn.impact = Sounds.Horn;

        var engineGo = Node(t, "Engine", Vector3.Zero);
        var engine = engineGo.AddComponent<AudioSource>();
        engine.Clip = Sounds.Engine;
        engine.Loop = true;
        engine.Volume = 0.25f;
        var hum = engineGo.AddComponent<EngineSound>();
        hum.car = car;
        hum.source = engine;

        Pickup(root);

        // the hull takes the player's hits (a little larger than the body, so shots meet it first)
        var hull = Node(t, "Hull", Vector3.Zero);
        // An object has one tag and the root's is taken by the vehicle tag, so a child carries the
        // player's tag together with the collider and the damage receiver.
        hull.Tag = Tags.Player;
        hull.Layer = Layers.Player;
        var hullBox = hull.AddComponent<BoxCollider>();
        // Adds 0.1 to the full size, so the hull stands out 0.05 on each side.
        hullBox.Size = l.BodySize + new Vector3(0.1f);
        hullBox.Center = l.BodyCentre - down;
        Receiver(hull);

        if (k == 8)
        {
            // Found by its path in the model; if there is no such node, the car is built without
            // the turning burger.
            var burger = t.Find("Model/Burger");
            if (burger != null)
            {
                var fan = burger.GameObject.AddComponent<FanRotate>();
                fan.RotateAxis = FanRotate.Axis.Y;
                fan.speed = 1.5f;
            }
        }
        return root;
    }

    /// <summary>Nitro and brake are held (press and release), the horn is pressed.</summary>
    void DriveButtons(int k, CameraFieldOfViewScript fov)
    {
        var set = hud.FormFireButtons[k].Transform;
        var car = Players[k];
        // Relies on Vehicle having added this component, as does the horn lookup below.
        var assist = car.GetComponent<aircontrol>()!;
        var nitro = Button(set, "Nitro", "NITRO", 1f, 0f, new Vector2(-60f, 60f), new Vector2(230f, 230f), Key.LeftShift, Palette.Danger, Icons.Rocket, fontSize: 36, sprite: Sprites.Circle);
        // Nitro drives both the car and the camera's field of view. Keep the press and release
        // calls in pairs, or one of them would stay in its pressed state after the button is let
        // go.
        nitro.OnPress.AddCall(assist, nameof(aircontrol.Spdup));
        nitro.OnPress.AddCall(fov, nameof(CameraFieldOfViewScript.PressButton));
        nitro.OnRelease.AddCall(assist, nameof(aircontrol.Spdup1));
        nitro.OnRelease.AddCall(fov, nameof(CameraFieldOfViewScript.ReleaseButton));
        var brake = Button(set, "Brake", "BRAKE", 1f, 0f, new Vector2(-320f, 60f), new Vector2(190f, 190f), Key.Space, Palette.Button, Icons.Close, fontSize: 32, sprite: Sprites.Circle);
        // Braking goes to the assist alone and leaves the field of view untouched.
        brake.OnPress.AddCall(assist, nameof(aircontrol.Spddown));
        brake.OnRelease.AddCall(assist, nameof(aircontrol.Spddown1));
        var horn = Button(set, "Horn", "HORN", 1f, 0f, new Vector2(-60f, 320f), new Vector2(150f, 150f), Key.H, Palette.Alt, Icons.Sound, fontSize: 28, sprite: Sprites.Circle);
        horn.OnClick.AddCall(car.GetComponent<playhorn>()!, nameof(playhorn.playhorn1));
    }
}

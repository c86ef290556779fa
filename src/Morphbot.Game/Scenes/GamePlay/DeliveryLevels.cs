using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Scenes.GamePlay.Forms;
using Morphbot.Scenes.Kit;
using Morphbot.WeaponKit.AirCombat;
using static Morphbot.Scenes.Kit.Shapes;
using static Morphbot.Scenes.Kit.Ui;

namespace Morphbot.Scenes.GamePlay;

/// <summary>What every delivery level shares: the HUD's wait bar and plane controls, and the vehicles' follow camera.</summary>
sealed class DeliveryHud
{
    public GameObject VehicleCamera = null!;
    /// <summary>Carries the bar's fill image itself, so that the spots fill the bar and nothing else.</summary>
    public GameObject WaitBar = null!;
    public GameObject PlaneControls = null!;
}

/// <summary>
/// The chain of a delivery level: per link a vehicle waiting at its start and the spot it is taken to (its
/// marking, the parked copy shown once it is delivered and the camera of the 7 s shot). The first link is
/// shown with the level, every later one waits hidden until the spot before it hands over.
/// </summary>
static class DeliveryLevels
{
    const float Rest = 1.5f;
    static readonly Vector3 PadSize = new(14f, 80f, 14f);

    public static DeliveryHud Hud(Transform canvas, GameObject vehicleCamera)
    {
        var h = new DeliveryHud { VehicleCamera = vehicleCamera };
        // the caption stands above the bar on its own backing; the bar's edges frame the fill without covering it
        h.WaitBar = Rect(canvas, "DeliveryBar", 0.5f, 1f, new Vector2(0f, -250f), new Vector2(560f, 30f));
        var fill = Picture(h.WaitBar, Sprites.Rounded, Palette.HealthGreen, 10f, blocks: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var t = h.WaitBar.Transform;
        Box(t, "Top", 0.5f, 1f, new Vector2(0f, 3f), new Vector2(566f, 4f), Palette.RobotWhite, 0f, blocks: false);
        Box(t, "Bottom", 0.5f, 0f, new Vector2(0f, -3f), new Vector2(566f, 4f), Palette.RobotWhite, 0f, blocks: false);
        Box(t, "Left", 0f, 0.5f, new Vector2(-3f, 0f), new Vector2(4f, 36f), Palette.RobotWhite, 0f, blocks: false);
        Box(t, "Right", 1f, 0.5f, new Vector2(3f, 0f), new Vector2(4f, 36f), Palette.RobotWhite, 0f, blocks: false);
        var caption = Box(t, "Caption", 0.5f, 1f, new Vector2(0f, 56f), new Vector2(560f, 48f), Palette.Panel, 16f, blocks: false);
        Label(caption.Transform, "Text", "DELIVERING: HOLD STILL IN THE SPOT", 0.5f, 0.5f, Vector2.Zero, new Vector2(540f, 44f), 26, bold: true);
        h.WaitBar.SetActive(false);

        h.PlaneControls = Stretch(canvas, "PlaneControls");
        var keys = Box(h.PlaneControls.Transform, "Keys", 0f, 0f, new Vector2(30f, 30f), new Vector2(470f, 170f), Palette.Panel, 20f, blocks: false);
        Label(keys.Transform, "Title", "FLYING THE PLANE", 0f, 1f, new Vector2(20f, -10f), new Vector2(430f, 36f), 26, align: TextAnchor.UpperLeft, bold: true, color: Palette.Gold);
        Label(keys.Transform, "Lines", "A / D   turn left / right\nW / S   climb / dive\nShift   boost", 0f, 1f, new Vector2(20f, -52f), new Vector2(430f, 110f), 26, align: TextAnchor.UpperLeft);
        h.PlaneControls.SetActive(false);
        return h;
    }

    /// <summary>Adds the chain of <paramref name="plan"/> to a level's root.</summary>
    public static void Build(Transform level, DeliveryPlan plan, DeliveryHud hud)
    {
        var chain = Node(level, "Deliveries", Vector3.Zero).Transform;
        var stages = new GameObject[plan.Stages.Length];
        for (int i = 0; i < stages.Length; i++)
        {
            stages[i] = Node(chain, "Stage" + i, Vector3.Zero);
            if (i > 0) stages[i].SetActive(false);
        }
        var view = plan.Plane ? PlaneCamera(chain, plan.Stages[0]) : null;
        for (int i = 0; i < stages.Length; i++)
        {
            var s = plan.Stages[i];
            var stage = stages[i].Transform;
            var next = i + 1 < stages.Length ? stages[i + 1] : null;
            if (view != null) PlaneLink(stage, s, hud, next, i, view);
            else CarLink(stage, s, hud, next, i, plan.Kind);
        }
    }

    // ---- cars ----

    static void CarLink(Transform stage, DeliveryStage s, DeliveryHud hud, GameObject? next, int i, DeliverySpotKind kind)
    {
        var car = Car(stage, "DeliveryCar" + i, s.VehicleAt, s.VehicleYaw, i);
        var spot = Spot(stage, "DeliverySpot" + i, s.SpotAt, s.SpotYaw, new Vector3(5f, 3f, 7f), out var marking);
        // over the roof, and the camera high enough to see it past a tall body
        var shell = car.GetComponent<BoxCollider>()!;
        float top = MathF.Max(0f, shell.Center.Y + shell.Size.Y / 2f);
        Pointer(car.Transform, new Vector3(0f, top + 0.5f, 0f), spot);
        var seat = car.GetComponent<DeliverySeat>()!;
        seat.cameraHeight = MathF.Max(2.2f, top + 1.8f);
        seat.cameraDistance = 7f + top * 2f;
        var parked = Node(stage, "ParkedCar" + i, s.SpotAt + new Vector3(0f, Rest, 0f), s.SpotYaw);
        Look(parked.Transform, i);
        parked.SetActive(false);
        var shot = ShotCamera(stage, "DeliveryCamera" + i, s.SpotAt, s.SpotYaw, 9f, 5f);
        if (kind == DeliverySpotKind.CameraShot)
        {
            var c = spot.AddComponent<CarDetection>();
            (c.waitbar, c.parkingmesh, c.nextpoint, c.mainvehicle, c.dummyvehicle, c.dummycam) = (hud.WaitBar, marking, next, car, parked, shot);
        }
        else
        {
            var c = spot.AddComponent<level2>();
            (c.waitbar, c.parkingmesh, c.nextpoint, c.mainvehicle, c.dummyvehicle, c.dummycam) = (hud.WaitBar, marking, next, car, parked, shot);
            c.maincam = hud.VehicleCamera;
        }
    }

    static FormModels.Layout Look(Transform t, int i) => (i % 3) switch
    {
        0 => FormModels.SportsCar(t, Rest),
        1 => FormModels.Ambulance(t, Rest),
        _ => FormModels.BurgerCar(t, Rest),
    };

    /// <summary>A car on the car kit, tagged "player" like the player's vehicles, that the player drives once it is shown.</summary>
    static GameObject Car(Transform stage, string name, Vector3 at, float yaw, int i)
    {
        var go = Node(stage, name, at + new Vector3(0f, Rest, 0f), yaw);
        go.Tag = Tags.PlayerVehicle;
        go.Layer = Layers.Player;
        var t = go.Transform;
        var l = Look(t, i);
        var car = FormModels.Chassis(go, l, MathF.Min(l.MaxSpeed, 55f), out var mounts); // a plaza, not a highway
        car.CanControl = false;
        for (int w = 0; w < 4; w++)
        {
            var mount = mounts[w];
            var wheel = car.Wheels[w];
            var tyre = Node(mount.Transform, "Tyre", Vector3.Zero);
            Part(tyre.Transform, "Rubber", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(l.WheelRadius * 2f, l.WheelRadius * 0.4f, l.WheelRadius * 2f), Palette.Tyre);
            var visual = mount.AddComponent<WheelVisual>();
            visual.wheel = wheel;
            visual.tyre = tyre.Transform;
            visual.steers = w < 2;
        }
        go.AddComponent<DeliverySeat>();
        return go;
    }

    // ---- planes ----

    static void PlaneLink(Transform stage, DeliveryStage s, DeliveryHud hud, GameObject? next, int i, GameObject view)
    {
        var plane = Plane(stage, "DeliveryPlane" + i, s.VehicleAt, s.VehicleYaw);
        var seat = plane.AddComponent<DeliverySeat>();
        seat.controls = hud.PlaneControls;
        seat.view = view;

        var spot = Spot(stage, "LandingPad" + i, s.SpotAt, s.SpotYaw, PadSize, out var marking);
        Pointer(plane.Transform, new Vector3(0f, 2.2f, 0f), spot);
        // a beacon over the pad, seen from across the city
        Part(marking.Transform, "Beacon", PrimitiveShape.Cylinder, new Vector3(0f, 20f, 0f), new Vector3(0.8f, 20f, 0.8f), Palette.HealthGreen, unlit: true);
        var parked = Node(stage, "ParkedPlane" + i, s.SpotAt + new Vector3(0f, 1.2f, 0f), s.SpotYaw);
        PlaneLook(parked.Transform);
        parked.SetActive(false);
        var shot = ShotCamera(stage, "LandingCamera" + i, s.SpotAt, s.SpotYaw, 16f, 8f);
        var c = spot.AddComponent<levelplane>();
        (c.waitbar, c.parkingmesh, c.nextpoint, c.mainvehicle, c.dummyvehicle, c.dummycam) = (hud.WaitBar, marking, next, plane, parked, shot);
        c.maincam = [view];
    }

    /// <summary>The follow camera all the planes of a chain share; each plane points it at itself when it is taken over.</summary>
    static GameObject PlaneCamera(Transform chain, DeliveryStage first)
    {
        var view = new GameObject("PlaneCamera", chain);
        view.Transform.LocalPosition = first.VehicleAt + Vector3.Transform(new Vector3(0f, 5f, -10f), Mathx.Euler(0f, first.VehicleYaw, 0f));
        CityCamera(view, 10f);
        view.AddComponent<FlightView>();
        return view;
    }

    /// <summary>A plane tagged "Player" on the air-combat flight model, flown by the kit's player control, slower than a fighter.</summary>
    static GameObject Plane(Transform stage, string name, Vector3 at, float yaw)
    {
        var go = Node(stage, name, at, yaw);
        go.Tag = Tags.Player;
        go.Layer = Layers.Player;
        PlaneLook(go.Transform);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 2f;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(7f, 1.4f, 6f);
        var flight = go.AddComponent<FlightSystem>();
        flight.Speed = 12f;
        flight.MoveSpeed = 12f;
        flight.SpeedMax = 26f;
        flight.height = 6f;
        go.AddComponent<PlayerController>();
        return go;
    }

    static void PlaneLook(Transform t)
    {
        var model = Node(t, "Model", Vector3.Zero).Transform;
        Part(model, "Fuselage", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.1f, 2.8f, 1.1f), Palette.RobotWhite, new Vector3(90f, 0f, 0f));
        Part(model, "Nose", PrimitiveShape.Cone, new Vector3(0f, 0f, 3.2f), new Vector3(1.1f, 0.8f, 1.1f), Palette.Warning, new Vector3(90f, 0f, 0f));
        Box(model, "Wing", new Vector3(0f, 0f, 0.4f), new Vector3(7f, 0.15f, 1.6f), Palette.RobotBlue);
        Box(model, "Tailplane", new Vector3(0f, 0.2f, -2.4f), new Vector3(2.6f, 0.12f, 0.8f), Palette.RobotBlue);
        Box(model, "Fin", new Vector3(0f, 0.8f, -2.4f), new Vector3(0.12f, 1.2f, 0.9f), Palette.Warning);
        Box(model, "Cockpit", new Vector3(0f, 0.55f, 1.2f), new Vector3(0.7f, 0.35f, 1.1f), Palette.Glass);
    }

    // ---- what every spot has ----

    /// <summary>An arrow over the vehicle that keeps pointing at its spot.</summary>
    static void Pointer(Transform vehicle, Vector3 at, GameObject spot)
    {
        var go = Node(vehicle, "Arrow", at);
        Part(go.Transform, "Head", PrimitiveShape.Cone, new Vector3(0f, 0f, 0.7f), new Vector3(0.5f, 0.45f, 0.5f), Palette.Gold, new Vector3(90f, 0f, 0f), unlit: true);
        Part(go.Transform, "Shaft", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.05f), new Vector3(0.18f, 0.18f, 0.9f), Palette.Gold, unlit: true);
        go.AddComponent<arrow>().arrowTarget = spot;
    }

    /// <summary>The spot's trigger box and its marking on the ground (the marking is what the spot hides when it is done).</summary>
    static GameObject Spot(Transform stage, string name, Vector3 at, float yaw, Vector3 size, out GameObject marking)
    {
        var go = Node(stage, name, at, yaw);
        go.Layer = Physics.IgnoreRaycastLayer;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        marking = Node(go.Transform, "Marking", Vector3.Zero);
        var m = marking.Transform;
        float w = MathF.Min(size.X, 14f) / 2f, d = MathF.Min(size.Z, 14f) / 2f;
        Part(m, "Floor", PrimitiveShape.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(w * 2f, 0.02f, d * 2f), Palette.Go, unlit: true);
        Part(m, "EdgeL", PrimitiveShape.Cube, new Vector3(-w, 0.05f, 0f), new Vector3(0.3f, 0.04f, d * 2f), Palette.Gold, unlit: true);
        Part(m, "EdgeR", PrimitiveShape.Cube, new Vector3(w, 0.05f, 0f), new Vector3(0.3f, 0.04f, d * 2f), Palette.Gold, unlit: true);
        Part(m, "EdgeB", PrimitiveShape.Cube, new Vector3(0f, 0.05f, -d), new Vector3(w * 2f, 0.04f, 0.3f), Palette.Gold, unlit: true);
        var arrow = Node(m, "Pointer", new Vector3(0f, 4f, 0f));
        Part(arrow.Transform, "Head", PrimitiveShape.Cone, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), Palette.Gold, new Vector3(180f, 0f, 0f), unlit: true);
        arrow.AddComponent<Bobber>();
        return go;
    }

    /// <summary>The camera of the 7 s shot: above and behind the spot, looking at it, drawn over the game's camera.</summary>
    static GameObject ShotCamera(Transform stage, string name, Vector3 at, float yaw, float back, float up)
    {
        var go = new GameObject(name, stage);
        var t = go.Transform;
        t.LocalPosition = at + Vector3.Transform(new Vector3(0f, up, -back), Mathx.Euler(0f, yaw + 35f, 0f));
        t.LookAt(at + new Vector3(0f, 0.8f, 0f));
        CityCamera(go, 15f);
        go.SetActive(false);
        return go;
    }
}

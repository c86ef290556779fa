using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// What waits on the plaza: a skin pickup for each kind a pickup can unlock, offering the next look still
/// locked (its serial number is scene data: the look's number within the kind's serials), the vehicle
/// offers under "PickUpCars", and the small movers of the city: delivery vans on waypoint loops round the
/// plaza's blocks and spinning and swinging signs.
/// </summary>
static class CityPickups
{
    /// <summary>Pickup kinds with their first serial number and look count, and where each stands.</summary>
    static readonly (PickUpScript.ObjectType Kind, int Form, int FirstSerial, Vector3 At)[] Pickups =
    [
        (PickUpScript.ObjectType.RobotSkin, 0, 1, new(-20f, 0f, 8f)),
        (PickUpScript.ObjectType.DinoSkin, 1, 11, new(20f, 0f, 8f)),
        (PickUpScript.ObjectType.CarSkin, 2, 21, new(-20f, 0f, 42f)),
        (PickUpScript.ObjectType.BusSkin, 3, 31, new(20f, 0f, 42f)),
        (PickUpScript.ObjectType.AmbulanceSkin, 4, 41, new(-20f, 0f, 54f)),
        (PickUpScript.ObjectType.SemiTruckSkin, 5, 1, new(20f, 0f, 54f)),
    ];

    static readonly (VehilcePlacedInCityScript.VehicleType Kind, Color Color, Vector3 At)[] Offers =
    [
        (VehilcePlacedInCityScript.VehicleType.SportsCar, Palette.SportsRed, new(-33f, 0f, 20f)),
        (VehilcePlacedInCityScript.VehicleType.TukTuk, Palette.StationCourse, new(33f, 0f, 20f)),
        (VehilcePlacedInCityScript.VehicleType.BurgerCar, Palette.StationStunt, new(-33f, 0f, 62f)),
        (VehilcePlacedInCityScript.VehicleType.Dino, Palette.Go, new(33f, 0f, 62f)),
    ];

    public static void Build(Transform world, OpenWorldParts p)
    {
        var root = Node(world, "SkinPickups", Vector3.Zero).Transform;
        foreach (var (kind, form, first, at) in Pickups)
        {
            int serial = NextLocked(kind, first);
            if (serial > 0) Pickup(root, kind, serial, at, FormLooks.LookColor(p.Skins, form, serial - first + 1));
        }
        foreach (var (kind, color, at) in Offers) Offer(p.PickUpCars.Transform, kind, color, at);
        Movers(world);
    }

    /// <summary>The serial number of the kind's first look still locked (0 when every look is unlocked).</summary>
    static int NextLocked(PickUpScript.ObjectType kind, int first)
    {
        for (int serial = first + 1; PickUpScript.KeyFor(kind, serial) is { } key; serial++)
            if (Prefs.GetInt(key) != 1) return serial;
        return 0;
    }

    /// <summary>A glowing ring with a spinning gem in the look's colour over it.</summary>
    static void Pickup(Transform root, PickUpScript.ObjectType kind, int serial, Vector3 at, Color look)
    {
        var go = Node(root, kind + "Pickup", at);
        go.Layer = Physics.IgnoreRaycastLayer;
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 3f, 3f);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        Part(go.Transform, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.03f, 3f), Palette.Gold.WithAlpha(0.6f), unlit: true);
        var gem = Node(go.Transform, "Gem", new Vector3(0f, 1.6f, 0f));
        Part(gem.Transform, "Diamond", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1f, 1f, 1f), look, new Vector3(45f, 0f, 45f));
        gem.AddComponent<PickupPointRotationScript>();
        var pickup = go.AddComponent<PickUpScript>();
        pickup.thisObject = kind;
        pickup.skinSerial = serial;
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = Sounds.Collect;
        sound.PlayOnAwake = false;
        pickup.pickUpSound = sound;
        var icon = go.AddComponent<MiniMapEntity>();
        icon.Color = Palette.Gold;
        icon.Size = 12f;
    }

    /// <summary>A pad with a turning show model of the vehicle on offer; driving or walking onto it opens the offer.</summary>
    static void Offer(Transform pickUpCars, VehilcePlacedInCityScript.VehicleType kind, Color color, Vector3 at)
    {
        var go = Node(pickUpCars, kind + "Offer", at);
        go.Layer = Physics.IgnoreRaycastLayer;
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(5f, 3f, 5f);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        Part(go.Transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(5f, 0.04f, 5f), color.WithAlpha(0.55f), unlit: true);
        var show = Node(go.Transform, "Show", new Vector3(0f, 0.4f, 0f));
        Part(show.Transform, "Body", PrimitiveShape.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 0.6f, 3f), color);
        Part(show.Transform, "Cabin", PrimitiveShape.Cube, new Vector3(0f, 1.05f, -0.2f), new Vector3(1.3f, 0.5f, 1.5f), Palette.Glass);
        show.AddComponent<Behaviours.Spinner>().DegreesPerSecond = 30f;
        go.AddComponent<VehilcePlacedInCityScript>().vehicleType = kind;
    }

    /// <summary>Delivery vans looping round the blocks west and east of the plaza, on the roads' kerb side.</summary>
    static void Movers(Transform world)
    {
        var movers = Node(world, "CityMovers", Vector3.Zero).Transform;
        Van(movers, "VanWest", Palette.BusYellow, [new(-42.5f, -27.5f), new(-42.5f, 87.5f), new(-167.5f, 87.5f), new(-167.5f, -27.5f)]);
        Van(movers, "VanEast", Palette.StationParking, [new(162.5f, -27.5f), new(162.5f, 87.5f), new(47.5f, 87.5f), new(47.5f, -27.5f)]);
        Billboard(movers, new Vector3(24f, 0f, 79f));
        // clear of the west barriers by more than a car: a car coming in through their gaps jammed against it
        Shed(movers, new Vector3(-31f, 0f, 44f));
    }

    /// <summary>A billboard at the plaza's north edge whose light bands run across it.</summary>
    static void Billboard(Transform parent, Vector3 at)
    {
        var board = Node(parent, "Billboard", at, 180f).Transform;
        Part(board, "PostR", PrimitiveShape.Cube, new Vector3(3.5f, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), Palette.Pavement);
        Part(board, "PostL", PrimitiveShape.Cube, new Vector3(-3.5f, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), Palette.Pavement);
        Part(board, "Face", PrimitiveShape.Cube, new Vector3(0f, 6f, 0f), new Vector3(8f, 3f, 0.2f), Palette.Panel);
        // the bands scroll along the node's own Z, turned to run across the face
        var bands = Node(board, "Bands", new Vector3(0f, 6f, 0.12f), 90f);
        var scroll = bands.AddComponent<Scroll_Mapping>();
        scroll.length = 7.6f;
        scroll.ScrollSpeed = 0.4f;
        for (int i = 0; i < 5; i++)
            Part(bands.Transform, "Band" + i, PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.02f, 2.6f, 0.5f), i % 2 == 0 ? Palette.Gold : Palette.StationCourse, unlit: true);
    }

    /// <summary>A shed whose shutter rolls up when it first shows and whose door swings when an enemy passes through it.</summary>
    static void Shed(Transform parent, Vector3 at)
    {
        var shed = Node(parent, "Shed", at, 90f).Transform;
        var walls = Part(shed, "Walls", PrimitiveShape.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(4f, 3.2f, 3f), Palette.Kiosk);
        SolidBox(walls, Vector3.One, Vector3.Zero);
        var shutter = Node(shed, "Shutter", new Vector3(0.8f, 1.1f, 1.52f));
        Part(shutter.Transform, "Slats", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.8f, 2f, 0.06f), Palette.Pavement);
        var slide = shutter.AddComponent<draweropener>();
        (slide.a, slide.startlength, slide.endlength, slide.speed) = ('y', 2.9f, 1.1f, 2.5f);
        var hinge = Node(shed, "DoorHinge", new Vector3(-1.6f, 0f, 1.52f));
        Part(hinge.Transform, "Door", PrimitiveShape.Cube, new Vector3(0.5f, 1.1f, 0f), new Vector3(1f, 2.2f, 0.08f), Palette.Ink);
        var zone = hinge.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 3f, 4f);
        zone.Center = new Vector3(0.5f, 1.5f, 1.5f);
        hinge.Layer = Physics.IgnoreRaycastLayer;
        var door = hinge.AddComponent<dooropener>();
        (door.a, door.startangle, door.endangle, door.speed) = ('y', 0f, -100f, 0.8f);
    }

    /// <summary>A van driven by a waypoint loop through the corners (x, z), without physics, its wheels turning.</summary>
    static void Van(Transform parent, string name, Color color, Vector2[] corners)
    {
        var route = Node(parent, name + "Route", Vector3.Zero);
        for (int i = 0; i < corners.Length; i++) Node(route.Transform, "Wp" + i, new Vector3(corners[i].X, 0f, corners[i].Y));
        var first = route.Transform.GetChild(0).Position;
        var van = Node(parent, name, first);
        Part(van.Transform, "Body", PrimitiveShape.Cube, new Vector3(0f, 1.1f, 0f), new Vector3(1.9f, 1.6f, 4.2f), color);
        Part(van.Transform, "Windscreen", PrimitiveShape.Cube, new Vector3(0f, 1.4f, 2.11f), new Vector3(1.7f, 0.7f, 0.04f), Palette.Glass);
        var tyres = new GameObject[4];
        for (int i = 0; i < 4; i++)
            tyres[i] = Part(van.Transform, "Tyre" + i, PrimitiveShape.Cylinder, new Vector3(i % 2 == 0 ? 0.9f : -0.9f, 0.38f, i < 2 ? 1.4f : -1.4f),
                new Vector3(0.76f, 0.25f, 0.76f), Palette.Tyre, new Vector3(0f, 0f, 90f));
        var driver = van.AddComponent<MySimpleWpSystem>();
        driver.waypointsParentObj = route;
        driver.speed = 8f;
        driver.turnSpeed = 2.5f;
        driver.accuracy = 3f;
        driver.loopedWaypoints = true;
        driver.hasTires = true;
        driver.tiresRotation = MySimpleWpSystem.tiresRotationAxes.rotationAtX;
        (driver.tyre1, driver.tyre2, driver.tyre3, driver.tyre4) = (tyres[0], tyres[1], tyres[2], tyres[3]);
        var icon = van.AddComponent<MiniMapEntity>();
        icon.Color = color;
        icon.Size = 8f;
    }
}

using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The fifteen stations from <see cref="StationTable"/>: each a trigger on the road with a glowing ring
/// (under the stations' parent, so shown while the player drives), a beacon over it that marks it on the map
/// from afar, and a hidden mission root holding the mission's pieces; and the registry that indexes them.
/// </summary>
static class StationsBuilder
{
    public const float StationSize = 8f;

    public static void Build(Transform world, OpenWorldParts p)
    {
        var registryGo = new GameObject("MissionRegistry", world);
        var registry = registryGo.AddComponent<_GamePlayScript>();
        int n = StationTable.RegistrySize;
        registry.levelStation = new GameObject[n];
        registry.levelGO = new GameObject[n];
        registry.levelSpawnPoint = new Transform[n];
        var markers = new List<GameObject>();
        var missions = Node(world, "Missions", Vector3.Zero).Transform;
        var spawns = Node(world, "MissionStarts", Vector3.Zero).Transform;

        foreach (var plan in StationTable.All)
        {
            var root = Node(missions, "Mission" + Two(plan.Number), Vector3.Zero);
            BuildPieces(root.Transform, plan);
            root.SetActive(false);
            var start = Node(spawns, "Start" + Two(plan.Number), plan.Start, plan.Yaw).Transform;
            var station = Station(p.Stations.Transform, plan, root, start);
            // the beacon stands in its station, so that a completed station's hiding takes its beacon and map mark along
            markers.Add(Beacon(station.Transform, plan));
            registry.levelStation[plan.Number] = station;
            registry.levelGO[plan.Number] = root;
            registry.levelSpawnPoint[plan.Number] = start;
        }
        registry.allGamePoints = markers.ToArray();
        // the mega ramp's return point, where the continue button puts the player after the jump: beside its station, facing the ramp
        var ramp = StationTable.All[11];
        p.Gm.playerPos[1].Transform.SetPositionAndRotation(ramp.Start + new Vector3(9f, 1.9f, -6f), Mathx.Euler(0f, ramp.Yaw, 0f));
        p.G.openWorldLevelObjective = new string[n];
        foreach (var plan in StationTable.All) p.G.openWorldLevelObjective[plan.Number] = plan.Objective;
    }

    static string Two(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    static void BuildPieces(Transform root, StationPlan plan)
    {
        switch (plan.Kind)
        {
            case LevelManager.LevelType.Checkpoints: CourseBuilder.Course(root, plan); break;
            case LevelManager.LevelType.Parking:
            case LevelManager.LevelType.ParallelParking: ParkingBuilder.Row(root, plan); break;
            case LevelManager.LevelType.SpeedTrap: SpeedTrapBuilder.Camera(root, plan); break;
            case LevelManager.LevelType.MegaRamp: MegaRampBuilder.Landing(root, plan); break;
            case LevelManager.LevelType.TimeTrail: CourseBuilder.TimeTrialFinish(root, plan); break;
            case LevelManager.LevelType.Damage: CourseBuilder.Slalom(root, plan); break;
            default: CourseBuilder.Finish(root, plan.Route[^1], plan.Yaw); break;
        }
    }

    /// <summary>The color of a mission kind's ring and beacon.</summary>
    public static Color KindColor(LevelManager.LevelType kind) => kind switch
    {
        LevelManager.LevelType.Checkpoints => Palette.StationCourse,
        LevelManager.LevelType.Parking or LevelManager.LevelType.ParallelParking => Palette.StationParking,
        LevelManager.LevelType.SpeedTrap => Palette.StationSpeed,
        _ => Palette.StationStunt,
    };

    static GameObject Station(Transform parent, StationPlan plan, GameObject root, Transform start)
    {
        var go = Node(parent, "Station" + Two(plan.Number), plan.At, plan.Yaw);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(StationSize, 4f, StationSize);
        zone.Center = new Vector3(0f, 2f, 0f);
        go.Layer = Physics.IgnoreRaycastLayer;
        var color = KindColor(plan.Kind);
        Part(go.Transform, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(StationSize, 0.04f, StationSize), color.WithAlpha(0.55f), unlit: true);
        Part(go.Transform, "Core", PrimitiveShape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(StationSize - 1.2f, 0.04f, StationSize - 1.2f), Palette.Asphalt.WithAlpha(0.6f), unlit: true);
        Part(go.Transform, "Arrow", PrimitiveShape.Cone, new Vector3(0f, 0.1f, 1.2f), new Vector3(1.6f, 0.05f, 2.2f), color, new Vector3(90f, 0f, 0f), unlit: true);

        var station = go.AddComponent<LevelManager>();
        station.levelNumber = plan.Number;
        station.levelReward = plan.Reward;
        station.levelName = plan.Name;
        station.originalLevelTimer = plan.Timer;
        station.levelRequiredSpeed = plan.RequiredSpeed;
        station.levelGo = root;
        station.busPointToLevelStart = start;
        station.thisLevel = plan.Kind;
        return go;
    }

    /// <summary>A column of light over the station with a floating badge, on the map as a dot of the kind's colour.</summary>
    static GameObject Beacon(Transform station, StationPlan plan)
    {
        var color = KindColor(plan.Kind);
        var go = Node(station, "Beacon" + Two(plan.Number), Vector3.Zero);
        Part(go.Transform, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 9f, 0f), new Vector3(0.8f, 9f, 0.8f), color.WithAlpha(0.35f), unlit: true);
        var badge = Node(go.Transform, "Badge", new Vector3(0f, 19f, 0f));
        Part(badge.Transform, "Diamond", PrimitiveShape.Cube, Vector3.Zero, new Vector3(2.2f, 2.2f, 2.2f), color, new Vector3(45f, 0f, 45f), unlit: true);
        badge.AddComponent<Behaviours.Spinner>().DegreesPerSecond = 60f;
        badge.AddComponent<Behaviours.Bobber>().Height = 0.6f;
        var icon = go.AddComponent<MiniMapEntity>();
        icon.Color = color;
        icon.Size = 20f;
        go.AddComponent<MiniMapIconScript>();
        return go;
    }
}

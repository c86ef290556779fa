using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// What the open world adds to the city for good: a wall round its edge, the two car parks with their
/// painted bays, the ramp square with the mega ramp, and kiosks that break when a vehicle rams them
/// (readied near the player by <see cref="objopener3"/> on the manager).
/// </summary>
static class CityExtras
{
    public static void Build(Transform world, OpenWorldParts p)
    {
        var city = Node(world, "CityExtras", Vector3.Zero).Transform;
        EdgeWalls(city);
        CarPark(city, "CarParkA", CityPlan.LotA);
        CarPark(city, "CarParkB", CityPlan.LotB);
        Bays(city);
        RampSquare(city);
        var kiosks = Kiosks(city);
        p.Gm.GameObject.AddComponent<objopener3>().buildings = kiosks;
    }

    /// <summary>A low wall round the ground, so that nothing drives off the world.</summary>
    static void EdgeWalls(Transform city)
    {
        float w = CityPlan.MaxX - CityPlan.MinX, d = CityPlan.MaxZ - CityPlan.MinZ;
        float cx = (CityPlan.MinX + CityPlan.MaxX) / 2f, cz = (CityPlan.MinZ + CityPlan.MaxZ) / 2f;
        Wall(city, new Vector3(cx, 0f, CityPlan.MinZ + 0.5f), new Vector3(w, 2f, 1f));
        Wall(city, new Vector3(cx, 0f, CityPlan.MaxZ - 0.5f), new Vector3(w, 2f, 1f));
        Wall(city, new Vector3(CityPlan.MinX + 0.5f, 0f, cz), new Vector3(1f, 2f, d));
        Wall(city, new Vector3(CityPlan.MaxX - 0.5f, 0f, cz), new Vector3(1f, 2f, d));
    }

    static void Wall(Transform city, Vector3 at, Vector3 size)
    {
        var wall = Static(city, "EdgeWall", PrimitiveShape.Cube, at + new Vector3(0f, size.Y / 2f, 0f), size, Palette.CityWall);
        SolidBox(wall, Vector3.One, Vector3.Zero);
    }

    static void CarPark(Transform city, string name, Vector4 lot)
    {
        var size = new Vector3(lot.Y - lot.X, 0.02f, lot.W - lot.Z);
        var pad = Static(city, name, PrimitiveShape.Cube, new Vector3((lot.X + lot.Y) / 2f, 0.015f, (lot.Z + lot.W) / 2f), size, Palette.CarPark);
        pad.Layer = Layers.Ground;
    }

    /// <summary>The painted bays of every parking mission: a line each side and a stop line at the head.</summary>
    static void Bays(Transform city)
    {
        foreach (var plan in StationTable.All)
        {
            if (plan.Kind is not (LevelManager.LevelType.Parking or LevelManager.LevelType.ParallelParking)) continue;
            foreach (var bay in plan.Route)
            {
                var node = Node(city, "Bay", bay, plan.RouteYaw).Transform;
                float half = ParkingBuilder.BayWidth / 2f;
                Static(node, "LineR", PrimitiveShape.Cube, new Vector3(half, 0.04f, 0f), new Vector3(0.2f, 0.02f, ParkingBuilder.BayLength), Palette.BayLine);
                Static(node, "LineL", PrimitiveShape.Cube, new Vector3(-half, 0.04f, 0f), new Vector3(0.2f, 0.02f, ParkingBuilder.BayLength), Palette.BayLine);
                Static(node, "Head", PrimitiveShape.Cube, new Vector3(0f, 0.04f, ParkingBuilder.BayLength / 2f), new Vector3(ParkingBuilder.BayWidth, 0.02f, 0.2f), Palette.BayLine);
            }
        }
    }

    /// <summary>The ramp square: a pad, the mega ramp rising north with its rails, and the landing pad beyond the gap.</summary>
    static void RampSquare(Transform city)
    {
        var sq = CityPlan.Square;
        var pad = Static(city, "RampSquare", PrimitiveShape.Cube, new Vector3((sq.X + sq.Y) / 2f, 0.015f, (sq.Z + sq.W) / 2f),
            new Vector3(sq.Y - sq.X, 0.02f, sq.W - sq.Z), Palette.Plaza);
        pad.Layer = Layers.Ground;
        MegaRampBuilder.Ramp(city, StationTable.All[11]);
    }

    static readonly Vector3[] KioskSpots =
    [
        new(-30f, 0f, -12f), new(30f, 0f, -12f), new(-30f, 0f, 74f), new(30f, 0f, 74f),
        new(-150f, 0f, -40f), new(-60f, 0f, -40f), new(-150f, 0f, -130f), new(-60f, 0f, -130f),
        new(-30f, 0f, -40f), new(30f, 0f, -40f), new(-30f, 0f, -130f), new(30f, 0f, -130f),
        new(-30f, 0f, 100f), new(30f, 0f, 100f), new(-30f, 0f, 190f), new(30f, 0f, 190f),
    ];

    /// <summary>Market kiosks at the plaza's and the squares' corners: solid, and broken to blocks by a vehicle at speed.</summary>
    static GameObject[] Kiosks(Transform city)
    {
        var kiosks = new GameObject[KioskSpots.Length];
        for (int i = 0; i < kiosks.Length; i++)
        {
            var k = Node(city, "Kiosk" + i, KioskSpots[i], i * 37f);
            SolidBox(k, new Vector3(3f, 3f, 3f), new Vector3(0f, 1.5f, 0f));
            Static(k.Transform, "Stall", PrimitiveShape.Cube, new Vector3(0f, 1.5f, 0f), new Vector3(3f, 3f, 3f), Palette.Kiosk);
            Static(k.Transform, "Awning", PrimitiveShape.Cube, new Vector3(0f, 3.15f, 0.3f), new Vector3(3.4f, 0.3f, 3.6f), Palette.Awning);
            var building = k.AddComponent<DestructibleBuilding>();
            building.BreakSpeed = 10f;
            building.PiecesX = 3; building.PiecesY = 3; building.PiecesZ = 3;
            kiosks[i] = k;
        }
        return kiosks;
    }
}

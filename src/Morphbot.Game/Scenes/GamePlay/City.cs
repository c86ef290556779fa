using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// The toy city around the arena: green ground, an asphalt grid with lane marks, pavements, a paved
/// plaza where the fights happen, and blocks of buildings of varied height with lighter roofs.
/// </summary>
static class City
{
    public const float Half = 260f;
    public const float RoadWidth = 10f;
    /// <summary>The roads that run along Z, by their x.</summary>
    public static readonly float[] RoadsX = [-165f, -45f, 45f, 165f];
    /// <summary>The roads that run along X, by their z.</summary>
    public static readonly float[] RoadsZ = [-145f, -25f, 85f, 205f];
    /// <summary>The middle of the city, where the ground, the plaza and the roads are centred.</summary>
    public const float CentreZ = 30f;

    /// <summary>The city; a block whose centre <paramref name="keepOpen"/> names gets no buildings (car parks, squares).</summary>
    public static void Build(Func<Vector2, bool>? keepOpen = null)
    {
        var city = new GameObject("City").Transform;

        // deep, so that a body pressed into it is pushed back up rather than through it
        var ground = Static(city, "Ground", PrimitiveShape.Cube, new Vector3(0f, -10f, 30f), new Vector3(Half * 2f, 20f, Half * 2f), Palette.Grass);
        ground.Layer = Layers.Ground;
        SolidBox(ground, Vector3.One, Vector3.Zero);

        var plaza = Static(city, "Plaza", PrimitiveShape.Cube, new Vector3(0f, 0.01f, 30f), new Vector3(80f, 0.02f, 100f), Palette.Plaza);
        plaza.Layer = Layers.Ground;
        for (int i = -3; i <= 3; i++)
            Static(city, "PlazaLine" + i, PrimitiveShape.Cube, new Vector3(i * 11f, 0.025f, 30f), new Vector3(0.25f, 0.02f, 100f), Palette.Pavement);

        foreach (var x in RoadsX) Road(city, new Vector3(x, 0f, 30f), true);
        foreach (var z in RoadsZ) Road(city, new Vector3(0f, 0f, z), false);

        var random = new Random(2024);
        var xs = Edges(RoadsX);
        var zs = Edges(RoadsZ);
        for (int bx = 0; bx < xs.Length - 1; bx++)
            for (int bz = 0; bz < zs.Length - 1; bz++)
            {
                float x0 = xs[bx] + RoadWidth / 2f + 3f, x1 = xs[bx + 1] - RoadWidth / 2f - 3f;
                float z0 = zs[bz] + RoadWidth / 2f + 3f, z1 = zs[bz + 1] - RoadWidth / 2f - 3f;
                // the arena block stays open
                if (x0 < 0f && x1 > 0f && z0 < 30f && z1 > 30f) continue;
                if (keepOpen != null && keepOpen(new Vector2((x0 + x1) / 2f, (z0 + z1) / 2f))) continue;
                Block(city, random, x0, x1, z0, z1);
            }

        // a few landmarks the camera sees from the arena
        Tower(city, new Vector3(-70f, 0f, 120f), 70f, Palette.Landmarks[0]);
        Tower(city, new Vector3(90f, 0f, 130f), 55f, Palette.Landmarks[1]);
        Tower(city, new Vector3(110f, 0f, -60f), 62f, Palette.Landmarks[2]);

        // low barriers round the plaza, on the pavement: a metre further out they stood in the roads' inner lanes
        for (int i = 0; i < 9; i++)
        {
            Barrier(city, new Vector3(-39.5f, 0f, -15f + i * 11.5f), 90f);
            Barrier(city, new Vector3(39.5f, 0f, -15f + i * 11.5f), 90f);
        }
    }

    static float[] Edges(float[] roads)
    {
        var e = new float[roads.Length + 2];
        e[0] = -Half + 30f;
        for (int i = 0; i < roads.Length; i++) e[i + 1] = roads[i];
        e[^1] = Half + 30f;
        return e;
    }

    static void Road(Transform city, Vector3 at, bool alongZ)
    {
        float length = Half * 2f;
        var size = alongZ ? new Vector3(RoadWidth, 0.02f, length) : new Vector3(length, 0.02f, RoadWidth);
        Static(city, "Road", PrimitiveShape.Cube, at + new Vector3(0f, 0.02f, 0f), size, Palette.Asphalt);
        var walk = alongZ ? new Vector3(RoadWidth + 4f, 0.02f, length) : new Vector3(length, 0.02f, RoadWidth + 4f);
        Static(city, "Pavement", PrimitiveShape.Cube, at + new Vector3(0f, 0.012f, 0f), walk, Palette.Pavement);
        for (float s = -Half; s < Half; s += 8f)
        {
            var p = alongZ ? new Vector3(at.X, 0.04f, at.Z + s) : new Vector3(at.X + s, 0.04f, at.Z);
            var mark = alongZ ? new Vector3(0.25f, 0.02f, 3.2f) : new Vector3(3.2f, 0.02f, 0.25f);
            Static(city, "Lane", PrimitiveShape.Cube, p, mark, Palette.LaneMark);
        }
    }

    static void Block(Transform city, Random random, float x0, float x1, float z0, float z1)
    {
        float w = x1 - x0, d = z1 - z0;
        if (w < 8f || d < 8f) return;
        int nx = Math.Max(1, (int)(w / 22f)), nz = Math.Max(1, (int)(d / 22f));
        float cw = w / nx, cd = d / nz;
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                float bw = cw * (0.65f + 0.25f * (float)random.NextDouble());
                float bd = cd * (0.65f + 0.25f * (float)random.NextDouble());
                float h = 8f + (float)random.NextDouble() * 34f;
                var at = new Vector3(x0 + cw * (i + 0.5f), 0f, z0 + cd * (j + 0.5f));
                Building(city, at, new Vector3(bw, h, bd), Palette.Buildings[random.Next(Palette.Buildings.Length)]);
            }
    }

    static void Building(Transform city, Vector3 at, Vector3 size, Color color)
    {
        var body = Static(city, "Building", PrimitiveShape.Cube, at + new Vector3(0f, size.Y / 2f, 0f), size, color);
        SolidBox(body, Vector3.One, Vector3.Zero);
        Static(city, "Roof", PrimitiveShape.Cube, at + new Vector3(0f, size.Y + 0.3f, 0f), new Vector3(size.X * 0.92f, 0.6f, size.Z * 0.92f), color.Scaled(1.25f));
        // bands of windows round the walls, open at top and bottom: their ends would be hidden inside the building
        for (float y = 3f; y < size.Y - 2f; y += 4f)
            Static(city, "Windows", PrimitiveShape.Band, at + new Vector3(0f, y, 0f), new Vector3(size.X + 0.05f, 1.1f, size.Z + 0.05f), color.Scaled(0.72f));
    }

    static void Tower(Transform city, Vector3 at, float height, Color color)
    {
        Building(city, at, new Vector3(14f, height, 14f), color);
        Static(city, "Spire", PrimitiveShape.Cylinder, at + new Vector3(0f, height + 6f, 0f), new Vector3(1.2f, 6f, 1.2f), Palette.RobotWhite);
    }

    static void Barrier(Transform city, Vector3 at, float yaw)
    {
        var go = Static(city, "Barrier", PrimitiveShape.Cube, at + new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 8f), Palette.RobotWhite);
        go.Transform.LocalRotation = Mathx.Euler(0f, yaw - 90f, 0f);
        SolidBox(go, Vector3.One, Vector3.Zero);
        Static(city, "Stripe", PrimitiveShape.Band, at + new Vector3(0f, 0.75f, 0f), new Vector3(1.02f, 0.2f, 8.02f), Palette.Warning)
            .Transform.LocalRotation = Mathx.Euler(0f, yaw - 90f, 0f);
    }
}

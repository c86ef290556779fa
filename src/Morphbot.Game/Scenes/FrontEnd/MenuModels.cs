using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The 3D behind the menus: a toy city block and the robot built from boxes.</summary>
static class MenuModels
{
    static GameObject Part(PrimitiveShape shape, string name, Transform parent, Vector3 pos, Vector3 scale, Color color, bool isStatic = false)
    {
        var go = GameObject.CreatePrimitive(shape, name, parent);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale;
        var r = go.GetComponent<MeshRenderer>()!;
        r.Color = color;
        r.Static = isStatic;
        return go;
    }

    /// <summary>Sky, sun, ground, two roads and rows of buildings around a plaza at the origin.</summary>
    public static void City(int seed = 11, float openZ = 12, float openX = 40)
    {
        var root = new GameObject("City").Transform;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Mathx.Euler(50, -35, 0);

        Part(PrimitiveShape.Plane, "Ground", root, Vector3.Zero, new Vector3(240, 1, 240), Color.FromHex(0x6DBE5A), true);
        Part(PrimitiveShape.Cube, "Plaza", root, new Vector3(0, 0.03f, 0), new Vector3(22, 0.06f, 22), Color.FromHex(0xC9C3B6), true);
        Part(PrimitiveShape.Cube, "RoadX", root, new Vector3(0, 0.02f, -16), new Vector3(240, 0.04f, 9), Color.FromHex(0x4A4F57), true);
        Part(PrimitiveShape.Cube, "RoadZ", root, new Vector3(-16, 0.02f, 0), new Vector3(9, 0.04f, 240), Color.FromHex(0x4A4F57), true);
        for (int i = -12; i <= 12; i++)
        {
            Part(PrimitiveShape.Cube, "LaneX", root, new Vector3(i * 8f, 0.05f, -16), new Vector3(3.5f, 0.02f, 0.3f), Color.White, true);
            Part(PrimitiveShape.Cube, "LaneZ", root, new Vector3(-16, 0.05f, i * 8f), new Vector3(0.3f, 0.02f, 3.5f), Color.White, true);
        }

        var rnd = new Random(seed);
        uint[] palette = [0xB9A58C, 0x8C9DB9, 0xC7B8A1, 0x9FA8A3, 0xB58F7A, 0xA4B0C4, 0x8FA8B8, 0xC2A98F];
        for (int gx = -5; gx <= 5; gx++)
        {
            for (int gz = -2; gz <= 6; gz++)
            {
                var c = new Vector3(gx * 14f, 0, gz * 14f + 4);
                if (MathF.Abs(c.X) < 16 && MathF.Abs(c.Z) < 16) continue; // the plaza
                if (MathF.Abs(c.Z + 16) < 8 || MathF.Abs(c.X + 16) < 8) continue; // the roads
                if (c.Z < openZ && MathF.Abs(c.X) < openX) continue; // keep the view onto the plaza open
                float h = 5 + (float)rnd.NextDouble() * 16 + Math.Max(0, gz) * 2.5f;
                var colour = Color.FromHex(palette[rnd.Next(palette.Length)]);
                Part(PrimitiveShape.Cube, "Building", root, c + new Vector3(0, h / 2, 0), new Vector3(9 + (float)rnd.NextDouble() * 2, h, 9), colour, true);
                Part(PrimitiveShape.Cube, "Roof", root, c + new Vector3(0, h + 0.2f, 0), new Vector3(8, 0.4f, 8), Lighter(colour), true);
            }
        }
        // a landmark tower at the back
        Part(PrimitiveShape.Cylinder, "Tower", root, new Vector3(30, 22, 70), new Vector3(7, 22, 7), Color.FromHex(0x9DB4C8), true);
        Part(PrimitiveShape.Cone, "Spire", root, new Vector3(30, 48, 70), new Vector3(5, 8, 5), Color.FromHex(0xE0E6EE), true);
    }

    static Color Lighter(Color c) => new(MathF.Min(1, c.R * 1.18f), MathF.Min(1, c.G * 1.18f), MathF.Min(1, c.B * 1.18f), 1);

    public static Camera MainCamera(Vector3 position, Vector3 lookAt, Color sky, float fov = 50)
    {
        var go = new GameObject("Main Camera");
        var cam = go.AddComponent<Camera>();
        cam.ClearColor = sky;
        cam.FieldOfView = fov;
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return cam;
    }

    /// <summary>
    /// The robot of boxes: torso, head with a visor, arms (a gun on the right), legs. Its paint takes a
    /// skin (body and trim colours); its motion slot plays an idle set.
    /// </summary>
    public static (GameObject Root, DollPaint Paint, DollMotion Motion) Robot(string name, Vector3 position, float yaw, float scale, DollSkin skin)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Mathx.Euler(0, yaw, 0);
        root.Transform.LocalScale = new Vector3(scale);
        var body = new GameObject("Body", root.Transform).Transform;
        var dark = Color.FromHex(0x2B2F36);
        var visor = Color.FromHex(0x56CCF2);

        var torso = Part(PrimitiveShape.Cube, "Torso", body, new Vector3(0, 2.3f, 0), new Vector3(1.5f, 1.4f, 0.9f), skin.Main);
        var chest = Part(PrimitiveShape.Cube, "ChestPlate", body, new Vector3(0, 2.45f, 0.47f), new Vector3(0.9f, 0.6f, 0.08f), skin.Detail);
        var hips = Part(PrimitiveShape.Cube, "Hips", body, new Vector3(0, 1.45f, 0), new Vector3(1.1f, 0.35f, 0.7f), dark);
        var head = Part(PrimitiveShape.Cube, "Head", body, new Vector3(0, 3.35f, 0), new Vector3(0.85f, 0.7f, 0.8f), skin.Main);
        Part(PrimitiveShape.Cube, "Visor", head.Transform, new Vector3(0, 0.05f, 0.5f), new Vector3(0.8f, 0.3f, 0.1f), visor).GetComponent<MeshRenderer>()!.Unlit = true;
        var antenna = Part(PrimitiveShape.Cylinder, "Antenna", body, new Vector3(0.25f, 3.85f, 0), new Vector3(0.06f, 0.25f, 0.06f), skin.Detail);

        var leftArm = new GameObject("LeftArm", body).Transform;
        leftArm.LocalPosition = new Vector3(-0.98f, 2.85f, 0);
        var la = Part(PrimitiveShape.Cube, "Arm", leftArm, new Vector3(0, -0.6f, 0), new Vector3(0.4f, 1.3f, 0.45f), skin.Main);
        var lh = Part(PrimitiveShape.Cube, "Hand", leftArm, new Vector3(0, -1.35f, 0), new Vector3(0.45f, 0.3f, 0.5f), skin.Detail);
        var rightArm = new GameObject("RightArm", body).Transform;
        rightArm.LocalPosition = new Vector3(0.98f, 2.85f, 0);
        var ra = Part(PrimitiveShape.Cube, "Arm", rightArm, new Vector3(0, -0.6f, 0), new Vector3(0.4f, 1.3f, 0.45f), skin.Main);
        var rh = Part(PrimitiveShape.Cube, "Hand", rightArm, new Vector3(0, -1.35f, 0), new Vector3(0.45f, 0.3f, 0.5f), skin.Detail);
        Part(PrimitiveShape.Cube, "Gun", rightArm, new Vector3(0, -1.35f, 0.55f), new Vector3(0.25f, 0.25f, 0.9f), dark);

        var ll = Part(PrimitiveShape.Cube, "LeftLeg", body, new Vector3(-0.32f, 0.65f, 0), new Vector3(0.45f, 1.3f, 0.5f), skin.Main);
        var rl = Part(PrimitiveShape.Cube, "RightLeg", body, new Vector3(0.32f, 0.65f, 0), new Vector3(0.45f, 1.3f, 0.5f), skin.Main);
        var lf = Part(PrimitiveShape.Cube, "LeftFoot", body, new Vector3(-0.32f, 0.08f, 0.1f), new Vector3(0.5f, 0.16f, 0.75f), skin.Detail);
        var rf = Part(PrimitiveShape.Cube, "RightFoot", body, new Vector3(0.32f, 0.08f, 0.1f), new Vector3(0.5f, 0.16f, 0.75f), skin.Detail);
        _ = hips;

        var paint = root.AddComponent<DollPaint>();
        paint.mainParts = [R(torso), R(head), R(la), R(ra), R(ll), R(rl)];
        paint.detailParts = [R(chest), R(antenna), R(lh), R(rh), R(lf), R(rf)];
        var motion = root.AddComponent<DollMotion>();
        motion.body = body;
        motion.leftArm = leftArm;
        motion.rightArm = rightArm;
        return (root, paint, motion);
    }

    static MeshRenderer R(GameObject go) => go.GetComponent<MeshRenderer>()!;

    /// <summary>The four robots of the selection screens: skins, idle sets and prices (robot 0 is free).</summary>
    public static readonly DollSkin[] Skins =
    [
        new() { Name = "Bolt", Main = Color.FromHex(0x8A96A8), Detail = Color.FromHex(0xE53935) },
        new() { Name = "Blaze", Main = Color.FromHex(0xE5533D), Detail = Color.FromHex(0xF2C94C) },
        new() { Name = "Frost", Main = Color.FromHex(0x5B8DEF), Detail = Color.FromHex(0xE8F1FF) },
        new() { Name = "Titan", Main = Color.FromHex(0x3A3F47), Detail = Color.FromHex(0x27AE60) },
    ];

    public static readonly int[] Prices = [0, 1500, 3500, 6000];

    public static DollMotionSet[] MotionSets() =>
    [
        new() { Name = "Idle", BobHz = 0.8f, BobHeight = 0.04f, SwingHz = 0.8f, SwingDegrees = 8, TurnDegreesPerSecond = 14 },
        new() { Name = "Ready", BobHz = 1.6f, BobHeight = 0.07f, SwingHz = 1.6f, SwingDegrees = 20, TurnDegreesPerSecond = 22 },
        new() { Name = "Cool", BobHz = 0.5f, BobHeight = 0.03f, SwingHz = 0.5f, SwingDegrees = 5, TurnDegreesPerSecond = 10 },
        new() { Name = "Heavy", BobHz = 0.6f, BobHeight = 0.08f, SwingHz = 0.6f, SwingDegrees = 14, TurnDegreesPerSecond = 8 },
    ];
}

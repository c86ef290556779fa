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
    /// The robot of boxes: torso, head with a visor, arms (a gun on the right), legs, with the part names
    /// the animation clips use ("Body", "Head", "ArmL", "ArmR", "LegL", "LegR", "Gun"). Its paint takes a
    /// skin (body and trim colours); its animator plays the set it is given.
    /// </summary>
    public static (GameObject Root, DollPaint Paint, Animator Animator) Robot(string name, Vector3 position, float yaw, float scale, DollSkin skin)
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
        Part(PrimitiveShape.Cube, "Hips", body, new Vector3(0, 1.45f, 0), new Vector3(1.1f, 0.35f, 0.7f), dark);
        var head = Part(PrimitiveShape.Cube, "Head", body, new Vector3(0, 3.35f, 0), new Vector3(0.85f, 0.7f, 0.8f), skin.Main);
        Part(PrimitiveShape.Cube, "Visor", head.Transform, new Vector3(0, 0.05f, 0.5f), new Vector3(0.94f, 0.43f, 0.12f), visor).GetComponent<MeshRenderer>()!.Unlit = true;
        var antenna = Part(PrimitiveShape.Cylinder, "Antenna", head.Transform, new Vector3(0.3f, 0.75f, 0), new Vector3(0.07f, 0.36f, 0.08f), skin.Detail);

        var (la, lh) = Limb(body, "ArmL", new Vector3(-0.98f, 2.85f, 0), new Vector3(0.4f, 1.3f, 0.45f), skin);
        var (ra, rh) = Limb(body, "ArmR", new Vector3(0.98f, 2.85f, 0), new Vector3(0.4f, 1.3f, 0.45f), skin);
        Part(PrimitiveShape.Cube, "Gun", ra.Transform.Parent!, new Vector3(0, -1.35f, 0.55f), new Vector3(0.25f, 0.25f, 0.9f), dark);
        var (ll, lf) = Limb(body, "LegL", new Vector3(-0.32f, 1.3f, 0), new Vector3(0.45f, 1.2f, 0.5f), skin, foot: true);
        var (rl, rf) = Limb(body, "LegR", new Vector3(0.32f, 1.3f, 0), new Vector3(0.45f, 1.2f, 0.5f), skin, foot: true);

        var paint = root.AddComponent<DollPaint>();
        paint.mainParts = [R(torso), R(head), R(la), R(ra), R(ll), R(rl)];
        paint.detailParts = [R(chest), R(antenna), R(lh), R(rh), R(lf), R(rf)];
        var animator = root.AddComponent<Animator>();
        return (root, paint, animator);
    }

    /// <summary>An arm or a leg turning about its top: the pivot carries the part's name.</summary>
    static (GameObject Limb, GameObject End) Limb(Transform body, string name, Vector3 pivot, Vector3 size, DollSkin skin, bool foot = false)
    {
        var p = new GameObject(name, body).Transform;
        p.LocalPosition = pivot;
        var limb = Part(PrimitiveShape.Cube, name + "Box", p, new Vector3(0, -size.Y / 2, 0), size, skin.Main);
        var end = foot
            ? Part(PrimitiveShape.Cube, "Foot", p, new Vector3(0, -size.Y - 0.02f, 0.1f), new Vector3(size.X + 0.05f, 0.16f, 0.75f), skin.Detail)
            : Part(PrimitiveShape.Cube, "Hand", p, new Vector3(0, -size.Y - 0.05f, 0), new Vector3(size.X + 0.05f, 0.3f, size.Z + 0.05f), skin.Detail);
        return (limb, end);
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

    /// <summary>One animation set per robot: each turns slowly on the stand while it idles, dances, walks or breathes.</summary>
    public static AnimatorController[] AnimationSets() =>
    [
        Set("Bolt", AnimationClip.Idle("idle").Spin("", Vector3.UnitY, 14f)),
        Set("Blaze", AnimationClip.Dance("dance").Spin("", Vector3.UnitY, 10f)),
        Set("Frost", AnimationClip.Walk("walk", 1.2f, 18f).Spin("", Vector3.UnitY, 18f)),
        Set("Titan", AnimationClip.Idle("heavy").Swing("ArmL", Vector3.UnitX, 10f, 0.5f).Swing("ArmR", Vector3.UnitX, 10f, 0.5f, 0.5f).Spin("", Vector3.UnitY, 8f)),
    ];

    static AnimatorController Set(string name, AnimationClip clip)
    {
        var c = new AnimatorController(name);
        c.AddState(clip.Name, clip);
        return c;
    }
}

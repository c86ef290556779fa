using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The 3D behind the menus: a toy city block and the robot built from boxes.</summary>
static class MenuModels
{
    /// <summary>Sun, ground, two roads and rows of buildings around a plaza at the origin.</summary>
    public static void City(int seed = 11, float openZ = 12, float openX = 40)
    {
        var root = new GameObject("City").Transform;
        Sun();
        Static(root, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(240, 1, 240), Palette.Grass);
        Static(root, "Plaza", PrimitiveShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(22, 0.06f, 22), Palette.Plaza);
        Static(root, "RoadX", PrimitiveShape.Cube, new Vector3(0, 0.02f, -16), new Vector3(240, 0.04f, 9), Palette.Asphalt);
        Static(root, "RoadZ", PrimitiveShape.Cube, new Vector3(-16, 0.02f, 0), new Vector3(9, 0.04f, 240), Palette.Asphalt);
        for (int i = -12; i <= 12; i++)
        {
            Static(root, "LaneX", PrimitiveShape.Cube, new Vector3(i * 8f, 0.05f, -16), new Vector3(3.5f, 0.02f, 0.3f), Palette.LaneMark);
            Static(root, "LaneZ", PrimitiveShape.Cube, new Vector3(-16, 0.05f, i * 8f), new Vector3(0.3f, 0.02f, 3.5f), Palette.LaneMark);
        }

        var rnd = new Random(seed);
        for (int gx = -5; gx <= 5; gx++)
        {
            for (int gz = -2; gz <= 6; gz++)
            {
                var c = new Vector3(gx * 14f, 0, gz * 14f + 4);
                if (MathF.Abs(c.X) < 16 && MathF.Abs(c.Z) < 16) continue; // the plaza
                if (MathF.Abs(c.Z + 16) < 8 || MathF.Abs(c.X + 16) < 8) continue; // the roads
                if (c.Z < openZ && MathF.Abs(c.X) < openX) continue; // keep the view onto the plaza open
                float h = 5 + (float)rnd.NextDouble() * 16 + Math.Max(0, gz) * 2.5f;
                var colour = Palette.Buildings[rnd.Next(Palette.Buildings.Length)];
                Static(root, "Building", PrimitiveShape.Cube, c + new Vector3(0, h / 2, 0), new Vector3(9 + (float)rnd.NextDouble() * 2, h, 9), colour);
                Static(root, "Roof", PrimitiveShape.Cube, c + new Vector3(0, h + 0.2f, 0), new Vector3(8, 0.4f, 8), colour.Scaled(1.18f));
            }
        }
        // a landmark tower at the back
        Static(root, "Tower", PrimitiveShape.Cylinder, new Vector3(30, 22, 70), new Vector3(7, 22, 7), Palette.Tower);
        Static(root, "Spire", PrimitiveShape.Cone, new Vector3(30, 48, 70), new Vector3(5, 8, 5), Palette.Spire);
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

        var torso = Box(body, "Torso", new Vector3(0, 2.3f, 0), new Vector3(1.5f, 1.4f, 0.9f), skin.Main);
        var chest = Box(body, "ChestPlate", new Vector3(0, 2.45f, 0.47f), new Vector3(0.9f, 0.6f, 0.08f), skin.Detail);
        Box(body, "Hips", new Vector3(0, 1.45f, 0), new Vector3(1.1f, 0.35f, 0.7f), Palette.RobotDark);
        var head = Box(body, "Head", new Vector3(0, 3.35f, 0), new Vector3(0.85f, 0.7f, 0.8f), skin.Main);
        Box(head.Transform, "Visor", new Vector3(0, 0.05f, 0.5f), new Vector3(0.94f, 0.43f, 0.12f), Palette.Visor, unlit: true);
        var antenna = Part(head.Transform, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.3f, 0.75f, 0), new Vector3(0.07f, 0.36f, 0.08f), skin.Detail);

        var (la, lh) = Limb(body, "ArmL", new Vector3(-0.98f, 2.85f, 0), new Vector3(0.4f, 1.3f, 0.45f), skin);
        var (ra, rh) = Limb(body, "ArmR", new Vector3(0.98f, 2.85f, 0), new Vector3(0.4f, 1.3f, 0.45f), skin);
        Box(ra.Transform.Parent!, "Gun", new Vector3(0, -1.35f, 0.55f), new Vector3(0.25f, 0.25f, 0.9f), Palette.RobotDark);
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
        var p = Node(body, name, pivot).Transform;
        var limb = Box(p, name + "Box", new Vector3(0, -size.Y / 2, 0), size, skin.Main);
        var end = foot
            ? Box(p, "Foot", new Vector3(0, -size.Y - 0.02f, 0.1f), new Vector3(size.X + 0.05f, 0.16f, 0.75f), skin.Detail)
            : Box(p, "Hand", new Vector3(0, -size.Y - 0.05f, 0), new Vector3(size.X + 0.05f, 0.3f, size.Z + 0.05f), skin.Detail);
        return (limb, end);
    }

    static MeshRenderer R(GameObject go) => go.GetComponent<MeshRenderer>()!;
}

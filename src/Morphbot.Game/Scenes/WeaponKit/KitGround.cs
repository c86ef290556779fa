/*
 * Builds the field in layers around a given centre, whose y is the ground level: grass, paved
 * strip, painted lines, walls, crates and distant blocks, then the sun. Sizes are half extents, so
 * a halfWidth of 40 gives a strip 80 wide. Grass, walls and crates get a collider and the Ground
 * layer, while strip, lines and blocks are only seen.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>The kit scenes' ground: a field with a paved strip, low walls round it and a few crates for cover.</summary>
static class KitGround
{
    public static void Build(float halfWidth, float halfLength, Vector3 centre, int crates, int seed)
    {
        var root = new GameObject("Ground").Transform;
        var field = Static(root, "Field", PrimitiveShape.Cube, centre + new Vector3(0, -5f, 0), new Vector3(halfWidth * 6f, 10f, halfLength * 6f), Palette.Grass);
        field.Layer = Layers.Ground;
        SolidBox(field, Vector3.One, Vector3.Zero);
        // Strip and lines are raised by a few hundredths, with tops at 0.02 and 0.035, so the
        // surfaces do not flicker against each other.
        Static(root, "Strip", PrimitiveShape.Cube, centre + new Vector3(0, 0.01f, 0), new Vector3(halfWidth * 2f, 0.02f, halfLength * 2f), Palette.Plaza);
        for (int i = -2; i <= 2; i++)
            if (i != 0) Static(root, "Line" + i, PrimitiveShape.Cube, centre + new Vector3(i * halfWidth * 0.4f, 0.025f, 0), new Vector3(0.2f, 0.02f, halfLength * 2f), Palette.Pavement);
        Wall(root, centre + new Vector3(-halfWidth, 0, 0), new Vector3(0.8f, 1.6f, halfLength * 2f));
        Wall(root, centre + new Vector3(halfWidth, 0, 0), new Vector3(0.8f, 1.6f, halfLength * 2f));
        // Closes the far end only; the near end, behind the player's start, has no wall.
        Wall(root, centre + new Vector3(0, 0, halfLength), new Vector3(halfWidth * 2f, 3f, 0.8f));
        // A fixed seed gives the same crates on each run. Adding or reordering draws below would
        // move them.
        var random = new Random(seed);
        for (int i = 0; i < crates; i++)
        {
            // Z runs from -0.16 to 0.8 of halfLength, which keeps crates off the start. With
            // centre z 25 and halfLength 45 that is about 18 to 61, while the tank begins at -5.
            var at = centre + new Vector3((float)(random.NextDouble() * 2 - 1) * halfWidth * 0.8f, 0, (float)(random.NextDouble() * 1.2 - 0.2) * halfLength * 0.8f);
            Wall(root, at, new Vector3(1.6f, 1.6f, 1.6f), Palette.Crate);
        }
        for (int i = 0; i < 6; i++)
        {
            // Alternates sides and steps outward: for a halfWidth of 40, x is -58, 62, -66 and so
            // on, all outside the walls.
            float x = (i % 2 == 0 ? -1 : 1) * (halfWidth + 18f + i * 4f);
            float h = 12f + i * 5f;
            Static(root, "Block" + i, PrimitiveShape.Cube, centre + new Vector3(x, h / 2f, halfLength * (0.6f - i * 0.25f)), new Vector3(12f, h, 12f), Palette.Buildings[i % Palette.Buildings.Length]);
        }
        Sun();
    }

    static void Wall(Transform root, Vector3 at, Vector3 size, Color? color = null)
    {
        // The position given is the foot of the wall, so it is lifted by half its height.
        var wall = Static(root, "Wall", PrimitiveShape.Cube, at + new Vector3(0, size.Y / 2f, 0), size, color ?? Palette.Pavement);
        wall.Layer = Layers.Ground;
        SolidBox(wall, Vector3.One, Vector3.Zero);
    }
}

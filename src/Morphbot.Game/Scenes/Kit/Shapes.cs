using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes.Kit;

/// <summary>
/// Models from primitive shapes: empty nodes to hang parts on, coloured parts (no collider), static city
/// pieces that the desktop merges into chunk meshes, and solid boxes for what must block.
/// </summary>
public static class Shapes
{
    /// <summary>An empty node, turned by <paramref name="yaw"/> degrees about the vertical.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (yaw != 0f) go.Transform.LocalRotation = Mathx.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A coloured primitive (no collider): a part of a model, placed, scaled and turned (Euler degrees) in its parent.</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        Vector3? euler = null, bool unlit = false, bool isStatic = false)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = position;
        t.LocalScale = scale;
        if (euler.HasValue) t.LocalRotation = Mathx.Euler(euler.Value);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Unlit = unlit;
        r.Static = isStatic;
        return go;
    }

    /// <summary>A coloured box: <see cref="Part"/> with a cube.</summary>
    public static GameObject Box(Transform? parent, string name, Vector3 position, Vector3 scale, Color color, Vector3? euler = null, bool unlit = false) =>
        Part(parent, name, PrimitiveShape.Cube, position, scale, color, euler, unlit);

    /// <summary>A piece of the city that never moves (merged into chunk meshes by the host).</summary>
    public static GameObject Static(Transform? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color) =>
        Part(parent, name, shape, position, scale, color, isStatic: true);

    /// <summary>A solid box collider on an object (size and centre in its own units).</summary>
    public static BoxCollider SolidBox(GameObject go, Vector3 size, Vector3 centre)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = centre;
        return c;
    }

    /// <summary>A camera placed at a point and looking at another.</summary>
    public static Camera Camera(string name, Vector3 position, Vector3 lookAt, Color sky, float fieldOfView = 60f)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.ClearColor = sky;
        cam.FieldOfView = fieldOfView;
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return cam;
    }

    /// <summary>A play camera on an object: it sees across the city and clears to the sky.</summary>
    public static Camera CityCamera(GameObject go, float depth, float fieldOfView = 60f)
    {
        var cam = go.AddComponent<Camera>();
        cam.Depth = depth;
        cam.FieldOfView = fieldOfView;
        cam.Far = 700f;
        cam.ClearColor = Palette.Sky;
        cam.Clear = CameraClear.SolidColor;
        return cam;
    }

    /// <summary>The sun: a directional light from high and to the side.</summary>
    public static Light Sun(float pitch = 50f, float yaw = -35f)
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(pitch, yaw, 0f);
        return sun.AddComponent<Light>();
    }
}

using System.Numerics;

namespace Morphbot.Engine;

public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Cone, Plane, Quad }

/// <summary>Lists of what the host draws, kept up to date as renderers are enabled and disabled.</summary>
public sealed class RenderRegistry
{
    internal readonly List<MeshRenderer> renderers = new(1024);
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();
    internal readonly List<LineRenderer> lineRenderers = new();
    internal readonly List<TrailRenderer> trailRenderers = new();
    internal readonly List<ParticleBurst> particleBursts = new();
    internal readonly List<MapView> mapViews = new();
    /// <summary>Bumped when a static renderer is added, removed, or changes: hosts rebuild merged meshes.</summary>
    public int StaticVersion { get; internal set; }
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    /// <summary>Enabled effect renderers (see Effects.cs), in the order they were enabled.</summary>
    public IReadOnlyList<LineRenderer> LineRenderers => lineRenderers;
    public IReadOnlyList<TrailRenderer> TrailRenderers => trailRenderers;
    public IReadOnlyList<ParticleBurst> ParticleBursts => particleBursts;
    /// <summary>Enabled corner maps, for a host that draws them itself.</summary>
    public IReadOnlyList<MapView> MapViews => mapViews;

    /// <summary>The enabled camera with the highest depth (the first one of those on a tie).</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < cameras.Count; i++)
                if (best == null || cameras[i].Depth > best.Depth) best = cameras[i];
            return best;
        }
    }
}

/// <summary>Draws a primitive shape in a colour with the object's transform.</summary>
public class MeshRenderer : Behaviour
{
    PrimitiveShape shape = PrimitiveShape.Cube;
    Color color = Color.White;
    bool isStatic;

    public PrimitiveShape Shape { get => shape; set { shape = value; Touch(); } }
    public Color Color { get => color; set { color = value; Touch(); } }
    /// <summary>Never moves: the host may merge it into a chunk mesh.</summary>
    public bool Static { get => isStatic; set { isStatic = value; Touch(); } }
    /// <summary>Drawn without the baked light (glows, effects).</summary>
    public bool Unlit;

    void Touch() { if (isStatic && live) Runtime.Current.Render.StaticVersion++; }

    protected override void OnEnable()
    {
        var r = Runtime.Current.Render;
        r.renderers.Add(this);
        if (isStatic) r.StaticVersion++;
    }

    protected override void OnDisable()
    {
        var r = Runtime.Current.Render;
        r.renderers.Remove(this);
        if (isStatic) r.StaticVersion++;
    }
}

public enum CameraClear { Skybox, SolidColor }

/// <summary>A 3D view. The enabled camera with the highest depth draws.</summary>
public class Camera : Behaviour
{
    public float FieldOfView = 60f;
    public float Near = 0.3f;
    public float Far = 1000f;
    public Color ClearColor = Color.FromHex(0x8EC9F0);
    public float Depth;
    public CameraClear Clear = CameraClear.Skybox;
    public bool Orthographic;
    public float OrthographicSize = 5f;

    /// <summary>The camera that draws (highest depth among enabled cameras).</summary>
    public static Camera? Main => Runtime.Current.Render.ActiveCamera;

    protected override void OnEnable() => Runtime.Current.Render.cameras.Add(this);
    protected override void OnDisable() => Runtime.Current.Render.cameras.Remove(this);

    float Aspect => Runtime.Current.Screen.Height == 0 ? 16f / 9f : Runtime.Current.Screen.Width / (float)Runtime.Current.Screen.Height;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position), out var view);
            return view;
        }
    }

    /// <summary>World point to screen pixels (origin bottom left); Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        float w = Runtime.Current.Screen.Width, h = Runtime.Current.Screen.Height;
        if (Orthographic)
            return new Vector3((local.X / (OrthographicSize * Aspect) * 0.5f + 0.5f) * w, (local.Y / OrthographicSize * 0.5f + 0.5f) * h, local.Z);
        float f = 1f / MathF.Tan(FieldOfView * Mathx.Deg2Rad * 0.5f);
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float nx = local.X * f / Aspect / z, ny = local.Y * f / z;
        return new Vector3((nx * 0.5f + 0.5f) * w, (ny * 0.5f + 0.5f) * h, local.Z);
    }

    /// <summary>A ray from the camera through a screen point (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        float w = Runtime.Current.Screen.Width, h = Runtime.Current.Screen.Height;
        float nx = screen.X / MathF.Max(1, w) * 2f - 1f, ny = screen.Y / MathF.Max(1, h) * 2f - 1f;
        var t = Transform;
        if (Orthographic)
        {
            var o = t.Position + t.Right * nx * OrthographicSize * Aspect + t.Up * ny * OrthographicSize;
            return new Ray(o, t.Forward);
        }
        float tan = MathF.Tan(FieldOfView * Mathx.Deg2Rad * 0.5f);
        var dirLocal = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        return new Ray(t.Position, t.TransformDirection(dirLocal));
    }

    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var ray = ScreenPointToRay(new Vector2(v.X * Runtime.Current.Screen.Width, v.Y * Runtime.Current.Screen.Height));
        float cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.GetPoint(v.Z / MathF.Max(1e-4f, cos));
    }
}

public enum LightKind { Directional, Point }

/// <summary>The scene's light; the host bakes the directional one into vertex colours.</summary>
public class Light : Behaviour
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Ambient = 0.45f;

    protected override void OnEnable() => Runtime.Current.Render.lights.Add(this);
    protected override void OnDisable() => Runtime.Current.Render.lights.Remove(this);
}

/*
 * Builds a view matrix from the object's transform and converts points between world, screen and
 * viewport space. Enabling adds the camera to the runtime's render registry and disabling removes
 * it, so Main picks among enabled cameras. Local +Z is forward throughout, and the projection and
 * ray methods mirror each other, so a change to field of view, aspect or orthographic maths in one
 * must be made in the other.
 */
using System.Numerics;

namespace Morphbot.Engine;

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

    /// <summary>
    /// Zero height falls back to 16:9 instead of dividing by zero.
    /// </summary>
    float Aspect => Runtime.Current.Screen.Height == 0 ? 16f / 9f : Runtime.Current.Screen.Width / (float)Runtime.Current.Screen.Height;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            // Rotation precedes translation because vectors are rows here; scale is left out, so
            // view depth stays in world units.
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
        // Guards only depths near zero; a negative depth passes through, so a point behind the
        // camera lands mirrored and only the returned Z reveals it.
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
        // At 60 degrees tan is about 0.577, so the top edge gives Y 0.577 at Z 1.
        var dirLocal = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        return new Ray(t.Position, t.TransformDirection(dirLocal));
    }

    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var ray = ScreenPointToRay(new Vector2(v.X * Runtime.Current.Screen.Width, v.Y * Runtime.Current.Screen.Height));
        float cos = Vector3.Dot(ray.Direction, Transform.Forward);
        // Depth runs along the forward axis, not the ray: depth 10 with a forward component of 0.5
        // needs ray distance 20.
        return ray.GetPoint(v.Z / MathF.Max(1e-4f, cos));
    }
}

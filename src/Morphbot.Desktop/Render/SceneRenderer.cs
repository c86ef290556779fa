using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Render;

/// <summary>Draws the runtime's 3D view: the active camera's sky, static renderers from merged chunk
/// meshes and moving ones through the per-frame batch, all lit by the scene's directional light and
/// fogged towards the horizon. Our world is left-handed; raylib's is right-handed, so X is mirrored.</summary>
public sealed class SceneRenderer : IDisposable
{
    // the static world: untextured, fog per fragment (its faces are large); moving shapes: untextured, fog per
    // vertex (they are small); effects: textured (the soft particle), fog per vertex
    readonly FogShader fog = new(textured: false, fogPerVertex: false);
    readonly FogShader clear = new(textured: false, fogPerVertex: false, fog: false);
    readonly FogShader shapeFog = new(textured: false, fogPerVertex: true);
    readonly FogShader effectFog = new(textured: true, fogPerVertex: true);
    readonly StaticChunks @static = new();
    readonly DynamicBatch opaque = new();
    readonly DynamicBatch translucent = new();
    readonly EffectsRenderer effects = new();

    public int DynamicDrawn { get; private set; }
    public int DynamicCulled { get; private set; }
    public int StaticMeshesDrawn => @static.DrawnLastFrame;
    public int StaticMeshes => @static.ChunkCount;
    public int ParticlesDrawn => effects.ParticlesDrawn;

    static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>Draws into the current target, which is <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        var registry = runtime.Render;
        var cam = registry.ActiveCamera;
        if (cam == null)
        {
            // Nothing renders: a dark screen, as an engine shows with no camera.
            Raylib.ClearBackground(new RColor(12, 12, 16, 255));
            return;
        }
        var t = cam.Transform;
        var eye = t.Position;
        var fwd = t.Forward;
        var up = t.Up;
        var right = t.Right;
        float aspect = height > 0 ? width / (float)height : 16f / 9f;
        float near = MathF.Max(0.01f, cam.Near), far = MathF.Max(near + 0.1f, cam.Far);

        var horizon = Sky(cam, fwd, width, height);
        var light = SceneLight(registry);

        @static.Sync(registry.Renderers, registry.StaticVersion, light, light.Hash(), fog.Shader);

        Rlgl.SetClipPlanes(near, far);
        var rcam = new Camera3D(Mirror(eye), Mirror(eye + fwd), Mirror(up),
            cam.Orthographic ? cam.OrthographicSize * 2f : cam.FieldOfView,
            cam.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        var frustum = Frustum.From(eye, fwd, up, right, cam.FieldOfView, aspect, near, far);
        bool cull = !cam.Orthographic;
        // pixels on screen of one metre at one metre's depth (or anywhere, looking orthographically)
        float pixelsAtDepthOne = height / (cam.Orthographic ? 2f * MathF.Max(cam.OrthographicSize, 1e-3f) : 2f * MathF.Tan(cam.FieldOfView * 0.5f * (MathF.PI / 180f)));

        Raylib.BeginMode3D(rcam);
        Raylib.BeginShaderMode(fog.Shader);
        // Fog starts a third of the way out and is full at the far plane, so the far city fades in.
        fog.Set(Mirror(eye), far * 0.35f, far, horizon);
        shapeFog.Set(Mirror(eye), far * 0.35f, far, horizon);
        effectFog.Set(Mirror(eye), far * 0.35f, far, horizon);
        @static.Draw(frustum, cull, eye, far * 0.35f, clear.Shader);

        opaque.Begin(eye, fwd, cam.Orthographic);
        translucent.Begin(eye, fwd, cam.Orthographic);
        int drawn = 0, culled = 0;
        var renderers = registry.Renderers;
        var unlit = Lighting.Unlit;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Static) continue;
            var mesh = PrimitiveMesh.For(r.Shape);
            var world = r.Transform.LocalToWorldMatrix;
            float sx = new Vector3(world.M11, world.M12, world.M13).Length();
            float sy = new Vector3(world.M21, world.M22, world.M23).Length();
            float sz = new Vector3(world.M31, world.M32, world.M33).Length();
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            if (cull && !frustum.Visible(centre, mesh.BoundsRadius * MathF.Max(sx, MathF.Max(sy, sz)))) { culled++; continue; }
            if (mesh.Coarser != null)
            {
                // a round part a few pixels across goes with fewer segments: its outline moves by under half a pixel
                float radius = 0.5f * MathF.Max(sx, mesh.RoundAlongY ? MathF.Max(sy, sz) : sz);
                float depth = cam.Orthographic ? 1f : Vector3.Dot(centre - eye, fwd);
                if (cam.Orthographic || depth > near) mesh = mesh.ForRadius(radius * pixelsAtDepthOne / depth);
            }
            var c = r.Color;
            var colour = new Vector4(c.R, c.G, c.B, c.A);
            if (colour.W <= 0) continue;
            var batch = colour.W < Opaque.MinAlpha ? translucent : opaque;
            batch.Add(mesh, world, colour, r.Unlit ? unlit : light);
            drawn++;
        }
        Opaque.Begin();
        opaque.Draw(shapeFog.Shader);
        Opaque.End();
        translucent.Draw(shapeFog.Shader);
        effects.Draw(registry, eye, right, up, frustum, cull, effectFog, horizon);
        DynamicDrawn = drawn;
        DynamicCulled = culled;
        Raylib.EndShaderMode();
        Raylib.EndMode3D();
    }

    /// <summary>Brings the merged static meshes up to date (the main view does it too; cheap when nothing changed).</summary>
    public void SyncStatic(Runtime runtime)
    {
        var registry = runtime.Render;
        var light = SceneLight(registry);
        @static.Sync(registry.Renderers, registry.StaticVersion, light, light.Hash(), fog.Shader);
    }

    /// <summary>The box around the static world (our world); min above max when there is none.</summary>
    public (Vector3 Min, Vector3 Max) StaticBounds => (@static.BoundsMin, @static.BoundsMax);

    /// <summary>
    /// The static world seen straight down for the corner maps: +X to the right, +Z up, the square
    /// <paramref name="range"/> either side of <paramref name="centre"/>, into the current (square) target
    /// cleared to nothing. No sky, no fog, nothing that moves.
    /// </summary>
    public void DrawStaticTopDown(Runtime runtime, Vector3 centre, float range)
    {
        SyncStatic(runtime);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        const float Above = 1000f;
        var eye = new Vector3(centre.X, @static.BoundsMax.Y + Above, centre.Z);
        Rlgl.SetClipPlanes(1f, Above + (@static.BoundsMax.Y - @static.BoundsMin.Y) + 10f);
        var rcam = new Camera3D(Mirror(eye), Mirror(new Vector3(centre.X, @static.BoundsMin.Y, centre.Z)), Mirror(Vector3.UnitZ), range * 2f, CameraProjection.Orthographic);
        Raylib.BeginMode3D(rcam);
        Raylib.BeginShaderMode(fog.Shader);
        fog.Set(Mirror(eye), 1e7f, 2e7f, Vector3.Zero);
        @static.DrawNear(centre, range * 1.5f);
        Raylib.EndShaderMode();
        Raylib.EndMode3D();
    }

    static Lighting SceneLight(RenderRegistry registry)
    {
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Kind != LightKind.Directional) continue;
            return Lighting.From(l.Transform.Forward, new Vector3(l.Color.R, l.Color.G, l.Color.B), l.Intensity, Math.Clamp(l.Ambient, 0f, 1f));
        }
        return Lighting.Default;
    }

    // Clears to the camera's background; returns the horizon colour (the fog's colour).
    static Vector3 Sky(Engine.Camera cam, Vector3 fwd, int width, int height)
    {
        var c = cam.ClearColor;
        var horizonColour = ToColour(c);
        if (cam.Clear == CameraClear.SolidColor || cam.Orthographic)
        {
            Raylib.ClearBackground(horizonColour);
            return new Vector3(c.R, c.G, c.B);
        }
        // A vertical gradient from a deeper blue overhead to the clear colour at the horizon,
        // placed where the horizon falls for this camera's pitch.
        var zenith = ToColour(new Engine.Color(c.R * 0.55f, c.G * 0.7f, MathF.Min(1f, c.B * 1.02f), 1f));
        Raylib.ClearBackground(horizonColour);
        float pitch = MathF.Asin(Math.Clamp(-fwd.Y, -1f, 1f)); // positive when looking down
        float halfFov = cam.FieldOfView * 0.5f * (MathF.PI / 180f);
        float horizonY = height * 0.5f * (1f - MathF.Tan(pitch) / MathF.Tan(halfFov));
        if (horizonY > 0)
        {
            int top = (int)MathF.Min(horizonY, height);
            float reach = horizonY <= height ? 1f : height / horizonY;
            var bottomColour = reach >= 1f ? horizonColour : Lerp(zenith, horizonColour, reach);
            Raylib.DrawRectangleGradientV(0, 0, width, top, zenith, bottomColour);
        }
        return new Vector3(c.R, c.G, c.B);
    }

    static RColor Lerp(RColor a, RColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public static RColor ToColour(Engine.Color c) => new(Lighting.ToByte(c.R), Lighting.ToByte(c.G), Lighting.ToByte(c.B), Lighting.ToByte(c.A));

    public void Dispose()
    {
        opaque.Dispose();
        translucent.Dispose();
        effects.Dispose();
        @static.Dispose();
        fog.Dispose();
        clear.Dispose();
        shapeFog.Dispose();
        effectFog.Dispose();
    }
}

using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Render;

/// <summary>
/// Draws the engine's effects (lines, trails, particles) as camera-facing bands and soft sprites, unlit,
/// after the solid world: written on the CPU into a few big vertex buffers (one set blended, one set
/// additive), uploaded once and drawn with one call per buffer. Depth is tested but not written, so
/// effects never hide each other. X is mirrored into raylib's world like everything else.
/// </summary>
public sealed unsafe class EffectsRenderer : IDisposable
{
    readonly EffectBatch blended = new();
    readonly EffectBatch additive = new();
    Texture2D soft;
    Material material;
    bool ready;

    public int ParticlesDrawn { get; private set; }

    public void Draw(RenderRegistry registry, Vector3 eye, Vector3 camRight, Vector3 camUp, in Frustum frustum, bool cull, FogShader fog, Vector3 fogColour)
    {
        var lines = registry.LineRenderers;
        var trails = registry.TrailRenderers;
        var bursts = registry.ParticleBursts;
        if (lines.Count == 0 && trails.Count == 0 && bursts.Count == 0) { ParticlesDrawn = 0; return; }
        Ensure(fog.Shader);
        blended.Begin();
        additive.Begin();

        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            int n = line.PositionCount;
            if (n < 2 || line.Width <= 0) continue;
            var colour = ToColour(line.Color);
            if (colour.A == 0) continue;
            var batch = blended;
            for (int k = 0; k + 1 < n; k++)
            {
                var a = line.WorldPosition(k);
                var b = line.WorldPosition(k + 1);
                var before = k > 0 ? line.WorldPosition(k - 1) : a;
                var after = k + 2 < n ? line.WorldPosition(k + 2) : b;
                batch.Band(a, b, b - before, after - a, line.Width, line.Width, colour, colour, eye, camRight);
            }
        }

        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            int n = trail.PointCount;
            if (n < 2 || trail.Width <= 0) continue;
            var c = trail.Color;
            // the band narrows and fades towards the tail
            var prev = trail.GetPoint(0);
            float prevLife = 1f - trail.GetPointAge(0);
            var next = trail.GetPoint(1);
            for (int k = 0; k + 1 < n; k++)
            {
                var a = prev; var b = next;
                float lifeB = 1f - trail.GetPointAge(k + 1);
                var after = k + 2 < n ? trail.GetPoint(k + 2) : b;
                var before = k > 0 ? trail.GetPoint(k - 1) : a;
                blended.Band(a, b, b - before, after - a, trail.Width * prevLife, trail.Width * lifeB,
                    ToColour(c.WithAlpha(c.A * prevLife)), ToColour(c.WithAlpha(c.A * lifeB)), eye, camRight);
                prev = b; prevLife = lifeB; next = after;
            }
        }

        int particles = 0;
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            var live = burst.Particles;
            if (live.Length == 0) continue;
            var batch = burst.Additive ? additive : blended;
            for (int k = 0; k < live.Length; k++)
            {
                ref readonly var p = ref live[k];
                float size = burst.SizeAt(p);
                if (size <= 0) continue;
                if (cull && !frustum.Visible(p.Position, size)) continue;
                var colour = ToColour(burst.ColorAt(p));
                if (colour.A == 0) continue;
                batch.Sprite(p.Position, camRight * (size * 0.5f), camUp * (size * 0.5f), colour);
                particles++;
            }
        }
        ParticlesDrawn = particles;

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        blended.Draw(material);
        if (additive.Vertices > 0)
        {
            // additive light fades out with distance rather than turning the colour of the fog
            fog.SetColour(Vector3.Zero);
            Raylib.BeginBlendMode(BlendMode.Additive);
            additive.Draw(material);
            Raylib.EndBlendMode();
            fog.SetColour(fogColour);
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static RColor ToColour(Engine.Color c) => new(Lighting.ToByte(c.R), Lighting.ToByte(c.G), Lighting.ToByte(c.B), Lighting.ToByte(c.A));

    void Ensure(Shader shader)
    {
        if (!ready)
        {
            soft = SoftDisc(64);
            material = Raylib.LoadMaterialDefault();
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = soft;
            ready = true;
        }
        material.Shader = shader;
    }

    // a round blob bright in the middle and soft to its rim: particles, and the cross-section of bands
    static Texture2D SoftDisc(int n)
    {
        var img = Raylib.GenImageColor(n, n, new RColor(255, 255, 255, 0));
        var data = (RColor*)img.Data;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n - 0.5f, dy = (y + 0.5f) / n - 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy) / 0.5f;
                float a = Math.Clamp(1f - r, 0f, 1f);
                a = MathF.Min(1f, a * 1.8f);
                data[y * n + x] = new RColor((byte)255, (byte)255, (byte)255, Lighting.ToByte(a * a));
            }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        blended.Dispose();
        additive.Dispose();
        if (ready)
        {
            Raylib.UnloadTexture(soft);
            Raylib.MemFree(material.Maps);
        }
        ready = false;
    }
}

/// <summary>Unlit textured triangles for one frame in a few big vertex buffers, reused every frame.</summary>
public sealed unsafe class EffectBatch : IDisposable
{
    const int VerticesPerBuffer = 24_576;

    sealed class Buffer
    {
        public Mesh Mesh;
        public int Used;
    }

    readonly List<Buffer> buffers = new();
    int current;

    public int Vertices { get; private set; }

    public void Begin()
    {
        for (int i = 0; i < buffers.Count; i++) buffers[i].Used = 0;
        current = 0;
        Vertices = 0;
    }

    /// <summary>A camera-facing quad around a point (half extents along the camera's axes).</summary>
    public void Sprite(Vector3 centre, Vector3 halfRight, Vector3 halfUp, RColor colour)
    {
        var b = Reserve(6);
        float* p = b.Mesh.Vertices + b.Used * 3;
        float* t = b.Mesh.TexCoords + b.Used * 2;
        uint* c = (uint*)(b.Mesh.Colors + b.Used * 4);
        var v0 = centre - halfRight - halfUp; var v1 = centre + halfRight - halfUp;
        var v2 = centre + halfRight + halfUp; var v3 = centre - halfRight + halfUp;
        Put(ref p, ref t, v0, 0, 1); Put(ref p, ref t, v1, 1, 1); Put(ref p, ref t, v2, 1, 0);
        Put(ref p, ref t, v0, 0, 1); Put(ref p, ref t, v2, 1, 0); Put(ref p, ref t, v3, 0, 0);
        uint packed = Pack(colour);
        for (int i = 0; i < 6; i++) c[i] = packed;
        b.Used += 6;
        Vertices += 6;
    }

    /// <summary>
    /// A band from <paramref name="a"/> to <paramref name="b"/> turned to face the eye; the tangents at its
    /// ends (towards the neighbouring points) keep the joints of a polyline closed.
    /// </summary>
    public void Band(Vector3 a, Vector3 b, Vector3 tangentA, Vector3 tangentB, float widthA, float widthB, RColor colourA, RColor colourB, Vector3 eye, Vector3 fallbackSide)
    {
        if (widthA <= 0 && widthB <= 0) return;
        var sa = Side(a, tangentA, eye, fallbackSide) * (widthA * 0.5f);
        var sb = Side(b, tangentB, eye, fallbackSide) * (widthB * 0.5f);
        var buf = Reserve(6);
        float* p = buf.Mesh.Vertices + buf.Used * 3;
        float* t = buf.Mesh.TexCoords + buf.Used * 2;
        uint* c = (uint*)(buf.Mesh.Colors + buf.Used * 4);
        uint ca = Pack(colourA), cb = Pack(colourB);
        Put(ref p, ref t, a - sa, 0, 0.5f); Put(ref p, ref t, a + sa, 1, 0.5f); Put(ref p, ref t, b + sb, 1, 0.5f);
        Put(ref p, ref t, a - sa, 0, 0.5f); Put(ref p, ref t, b + sb, 1, 0.5f); Put(ref p, ref t, b - sb, 0, 0.5f);
        c[0] = ca; c[1] = ca; c[2] = cb; c[3] = ca; c[4] = cb; c[5] = cb;
        buf.Used += 6;
        Vertices += 6;
    }

    static Vector3 Side(Vector3 at, Vector3 tangent, Vector3 eye, Vector3 fallback)
    {
        var s = Vector3.Cross(tangent, at - eye);
        float len = s.Length();
        return len > 1e-6f ? s / len : fallback;
    }

    static void Put(ref float* p, ref float* t, Vector3 v, float u, float w)
    {
        p[0] = -v.X; p[1] = v.Y; p[2] = v.Z; // mirrored into raylib's world
        t[0] = u; t[1] = w;
        p += 3; t += 2;
    }

    static uint Pack(RColor c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    Buffer Reserve(int count)
    {
        while (current < buffers.Count && buffers[current].Used + count > VerticesPerBuffer) current++;
        if (current < buffers.Count) return buffers[current];
        var mesh = new Mesh { VertexCount = VerticesPerBuffer, TriangleCount = VerticesPerBuffer / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(VerticesPerBuffer * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(VerticesPerBuffer * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(VerticesPerBuffer * 4));
        Raylib.UploadMesh(ref mesh, true);
        var b = new Buffer { Mesh = mesh };
        buffers.Add(b);
        return b;
    }

    public void Draw(Material material)
    {
        for (int i = 0; i < buffers.Count; i++)
        {
            var b = buffers[i];
            if (b.Used == 0) continue;
            Raylib.UpdateMeshBuffer(b.Mesh, 0, b.Mesh.Vertices, b.Used * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(b.Mesh, 1, b.Mesh.TexCoords, b.Used * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(b.Mesh, 3, b.Mesh.Colors, b.Used * 4, 0);
            var m = b.Mesh;
            m.VertexCount = b.Used; // drawn by value: only the part filled this frame
            Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        }
    }

    public void Dispose()
    {
        foreach (var b in buffers) Raylib.UnloadMesh(b.Mesh);
        buffers.Clear();
    }
}

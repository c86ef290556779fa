/*
 * Each Draw refills two CPU batches from the registry's lines, trails and particle bursts, then
 * draws the blended batch and after it the additive one. Lines and trails go to the blended batch,
 * while a burst picks by its Additive flag. Both share one material, made on the first Draw that
 * finds anything registered and pointed at the caller's fog shader. That shader's camera and range
 * must be set beforehand, since only its fog colour is changed here, and put back afterwards.
 */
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

    /// <summary>
    /// Sprites queued by the last Draw, after the size, frustum and alpha tests; lines and trails
    /// are not counted.
    /// </summary>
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
            // Alpha is tested after rounding to a byte, so 0.001 counts as invisible too.
            if (colour.A == 0) continue;
            var batch = blended;
            for (int k = 0; k + 1 < n; k++)
            {
                var a = line.WorldPosition(k);
                var b = line.WorldPosition(k + 1);
                var before = k > 0 ? line.WorldPosition(k - 1) : a;
                var after = k + 2 < n ? line.WorldPosition(k + 2) : b;
                // Directions span both neighbours: segment k ends with P(k+2) - P(k), the very
                // vector segment k+1 starts with, so the two agree at their joint. At either end
                // of the line the missing neighbour falls back to the segment's own point.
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
            // Life is one minus age and scales width and alpha alike: at age 0.75 a trail 0.4 wide
            // is 0.1 wide with a quarter of its alpha.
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
                // The size is the sprite's full width, so its corners lie about 0.71 of it from
                // the centre and the sphere tested holds the whole sprite.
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
            // The next blended draw with this shader needs the real fog colour again.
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
        // Set on every call because the shader belongs to the caller and may differ from the last
        // one.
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
                // The gain keeps the middle fully opaque out to about 0.44 of the radius; beyond
                // it the square eases the fall. At 0.75 of the radius, 0.25 becomes 0.45 and then
                // about 0.2, a byte of 52. Colour stays white throughout, so filtering cannot
                // darken the rim.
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
            // Only the map array is freed: UnloadMaterial would also unload the shader, which the
            // caller owns.
            Raylib.MemFree(material.Maps);
        }
        ready = false;
    }
}

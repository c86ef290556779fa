using System.Numerics;
using Morphbot.Desktop.Render;
using Morphbot.Engine;
using Raylib_cs;
using EColor = Morphbot.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Ui;

// The corner maps. The static world is drawn once from straight above into a render texture (again
// when it changes, at most once a second); each visible map then shows its window of that picture,
// turned with its heading, framed, with its marks on top. So a map costs a few textured triangles a
// frame, not a second view of the city. Maps are drawn over the canvases and under the overlay; the host
// draws them itself, so it switches each map's own overlay drawing off.
public sealed partial class UiRenderer
{
    const int RimSegments = 48;
    const float MapMetresPerPixel = 0.5f;
    const int MapMaxPixels = 2048;
    static readonly RColor MapFrame = new(10, 12, 16, 200);

    RenderTexture2D world;
    bool worldLoaded;
    int worldVersion = int.MinValue;
    double worldBuiltAt = double.NegativeInfinity;
    Runtime? worldOwner;
    Vector2 worldMin;   // XZ of the picture's bottom left corner
    float worldSize;    // metres across (square)
    bool mapsVisible;

    /// <summary>Keeps the top-down picture of the static world up to date (call before the frame's main view).</summary>
    public void RenderMaps(Runtime runtime, SceneRenderer scene, float sx, float sy)
    {
        mapsVisible = false;
        var views = MapView.EnabledIn(runtime);
        for (int i = 0; i < views.Count; i++)
        {
            if (!views[i].Visible) continue;
            views[i].DrawOverlay = false;
            mapsVisible = true;
        }
        if (!mapsVisible) return;
        int version = runtime.Render.StaticVersion;
        double now = runtime.TimeState.RealNow;
        bool stale = !ReferenceEquals(worldOwner, runtime) || version != worldVersion;
        // a world that keeps changing is drawn again at most once a second
        if (!stale || (worldLoaded && ReferenceEquals(worldOwner, runtime) && now - worldBuiltAt < 1.0)) return;
        scene.SyncStatic(runtime);
        var (min, max) = scene.StaticBounds;
        worldOwner = runtime;
        worldVersion = version;
        worldBuiltAt = now;
        if (min.X > max.X) { worldSize = 0; return; }
        // a margin of nothing around the world: beyond it the picture stays clear
        float size = MathF.Max(max.X - min.X, max.Z - min.Z) + 8f;
        int pixels = Math.Clamp((int)MathF.Ceiling(size / MapMetresPerPixel), 256, MapMaxPixels);
        var centre = (min + max) * 0.5f;
        worldSize = size;
        worldMin = new Vector2(centre.X - size * 0.5f, centre.Z - size * 0.5f);
        if (!worldLoaded || world.Texture.Width != pixels)
        {
            if (worldLoaded) Raylib.UnloadRenderTexture(world);
            world = Raylib.LoadRenderTexture(pixels, pixels);
            Raylib.SetTextureFilter(world.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(world.Texture, TextureWrap.Clamp);
            worldLoaded = true;
        }
        Raylib.BeginTextureMode(world);
        scene.DrawStaticTopDown(runtime, centre, size * 0.5f);
        Raylib.EndTextureMode();
    }

    void DrawMaps(Runtime runtime, float sx, float sy)
    {
        if (!mapsVisible) return;
        var views = MapView.EnabledIn(runtime);
        for (int i = 0; i < views.Count; i++)
            if (views[i].Visible) DrawMap(runtime, views[i], sx, sy);
    }

    void DrawMap(Runtime runtime, MapView view, float sx, float sy)
    {
        var r = view.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var frame = new Frame2D(new Vector2(r.X * sx, (r.Y + r.Height) * sy), new Vector2(sx, 0), new Vector2(0, -sy));
        var size = new Vector2(r.Width, r.Height);
        var bg = ToColour(view.Background, 1);
        float px = sy; // window pixels per overlay pixel
        Span<Vector2> fan = stackalloc Vector2[RimSegments + 2];
        if (view.Round)
        {
            float pad = 3f / px;
            DrawShape(frame, new Vector2(-pad), size + new Vector2(2 * pad), "circle", 0, MapFrame, default, false, Vector2.One);
            fan[0] = new Vector2(0.5f, 0.5f);
            for (int k = 0; k <= RimSegments; k++)
            {
                float a = k * MathF.Tau / RimSegments;
                fan[k + 1] = new Vector2(0.5f + 0.485f * MathF.Cos(a), 0.5f + 0.485f * MathF.Sin(a));
            }
            DrawShape(frame, Vector2.Zero, size, null, 0, bg, fan, false, Vector2.One);
            WorldInFan(frame, size, view, fan);
            if (view is RadarMap radar) Sweep(frame, size, radar);
            Span<Painter2D.Piece> whole = stackalloc Painter2D.Piece[1];
            whole[0] = Painter2D.Picture;
            Painter2D.Pieces(frame, size * 0.25f, size * 0.5f, whole, sprites.Texture, sprites.ThinRing, new RColor(255, 255, 255, 70));
            Painter2D.Pieces(frame, Vector2.Zero, size, whole, sprites.Texture, sprites.ThinRing, new RColor(255, 255, 255, 210));
        }
        else
        {
            float pad = 4f / px;
            DrawShape(frame, new Vector2(-pad), size + new Vector2(2 * pad), "rounded", 10f / px, MapFrame, default, false, Vector2.One);
            DrawShape(frame, Vector2.Zero, size, null, 0, bg, default, false, Vector2.One);
            fan[0] = new Vector2(0, 0); fan[1] = new Vector2(1, 0); fan[2] = new Vector2(1, 1); fan[3] = new Vector2(0, 1);
            WorldInFan(frame, size, view, fan[..4]);
        }

        var marks = view.Marks;
        float unit = runtime.Screen.Height / 1080f * sy; // mark sizes are pixels at 1080 lines
        for (int i = 0; i < marks.Count; i++)
        {
            var m = marks[i];
            var at = new Vector2((r.X + (m.Position.X * 0.5f + 0.5f) * r.Width) * sx, (r.Y + (0.5f - m.Position.Y * 0.5f) * r.Height) * sy);
            float s = m.Size * unit;
            float a = m.Rotation * (MathF.PI / 180f);
            // clockwise from up on the screen
            var mark = new Frame2D(at, new Vector2(MathF.Cos(a), MathF.Sin(a)), new Vector2(MathF.Sin(a), -MathF.Cos(a)));
            if (m.IsCentre) { Pointer(mark, s, m.Color); continue; }
            if (m.Icon != null)
            {
                DrawShape(mark, new Vector2(-s * 0.5f), new Vector2(s), m.Icon.Name, 0, ToColour(m.Color, 1), default, true, m.Icon.Size);
                continue;
            }
            float rim = MathF.Max(1.5f, s * 0.15f);
            DrawShape(mark, new Vector2(-s * 0.5f - rim), new Vector2(s + 2 * rim), "circle", 0, new RColor(0, 0, 0, 150), default, false, Vector2.One);
            DrawShape(mark, new Vector2(-s * 0.5f), new Vector2(s), "circle", 0, ToColour(m.Color, 1), default, false, Vector2.One);
        }
    }

    // the map's window of the world picture over a fan of fractions of its rectangle
    void WorldInFan(in Frame2D frame, Vector2 size, MapView view, ReadOnlySpan<Vector2> fan)
    {
        if (!worldLoaded || worldSize <= 0) return;
        // map space (−1..1, up = ahead) to world XZ: the inverse of the turn the marks get
        float h = view.Heading * (MathF.PI / 180f), cs = MathF.Cos(h), sn = MathF.Sin(h);
        var centre = new Vector2(view.CentrePosition.X, view.CentrePosition.Z);
        float range = MathF.Max(0.01f, view.Range);
        Painter2D.Use(world.Texture.Id, (fan.Length - 2) * 3);
        Painter2D.Colour(RColor.White);
        for (int k = 1; k + 1 < fan.Length; k++)
        {
            WorldVertex(frame, size, fan[0], centre, range, cs, sn);
            WorldVertex(frame, size, fan[k], centre, range, cs, sn);
            WorldVertex(frame, size, fan[k + 1], centre, range, cs, sn);
        }
        Painter2D.End();
    }

    void WorldVertex(in Frame2D frame, Vector2 size, Vector2 f, Vector2 centre, float range, float cs, float sn)
    {
        var m = f * 2f - Vector2.One;
        var world = centre + range * new Vector2(m.X * cs + m.Y * sn, -m.X * sn + m.Y * cs);
        // a render texture's first row is the picture's bottom: v runs with +Z
        var uv = (world - worldMin) / worldSize;
        Painter2D.Vertex(frame.Map(f * size), uv);
    }

    // the player: an arrow head pointing its way, white-rimmed
    void Pointer(in Frame2D f, float s, EColor colour)
    {
        var centreUv = sprites.Disc.Map(new Vector2(0.5f, 0.5f));
        Painter2D.Use(sprites.Texture, 6);
        for (int pass = 0; pass < 2; pass++)
        {
            float k = pass == 0 ? s * 0.62f : s * 0.46f;
            Painter2D.Colour(pass == 0 ? RColor.White : ToColour(colour, 1));
            Painter2D.Vertex(f.Map(new Vector2(0, k)), centreUv);
            Painter2D.Vertex(f.Map(new Vector2(k * 0.8f, -k * 0.75f)), centreUv);
            Painter2D.Vertex(f.Map(new Vector2(-k * 0.8f, -k * 0.75f)), centreUv);
        }
        Painter2D.End();
    }

    // the radar's turning beam: a wedge that fades out behind its leading edge
    void Sweep(in Frame2D f, Vector2 size, RadarMap radar)
    {
        const int Steps = 10;
        const float Trail = 50f;
        var rgb = ToColour(radar.CentreColor, 1);
        var centre = f.Map(size * 0.5f);
        var centreUv = sprites.Disc.Map(new Vector2(0.5f, 0.5f));
        const float Radius = 0.485f;
        Painter2D.Use(sprites.Texture, Steps * 3);
        for (int k = 0; k < Steps; k++)
        {
            float a0 = (radar.Sweep - Trail + Trail * k / Steps) * (MathF.PI / 180f);
            float a1 = (radar.Sweep - Trail + Trail * (k + 1) / Steps) * (MathF.PI / 180f);
            byte alpha0 = Render.Lighting.ToByte(0.35f * k / Steps), alpha1 = Render.Lighting.ToByte(0.35f * (k + 1) / Steps);
            // clockwise from up, in fractions of the rectangle (y up)
            var p0 = f.Map(new Vector2((0.5f + Radius * MathF.Sin(a0)) * size.X, (0.5f + Radius * MathF.Cos(a0)) * size.Y));
            var p1 = f.Map(new Vector2((0.5f + Radius * MathF.Sin(a1)) * size.X, (0.5f + Radius * MathF.Cos(a1)) * size.Y));
            Painter2D.Colour(new RColor(rgb.R, rgb.G, rgb.B, (byte)0)); Painter2D.Vertex(centre, centreUv);
            Painter2D.Colour(new RColor(rgb.R, rgb.G, rgb.B, alpha0)); Painter2D.Vertex(p0, centreUv);
            Painter2D.Colour(new RColor(rgb.R, rgb.G, rgb.B, alpha1)); Painter2D.Vertex(p1, centreUv);
        }
        Painter2D.End();
    }

    void DisposeMaps()
    {
        if (worldLoaded) Raylib.UnloadRenderTexture(world);
        worldLoaded = false;
    }
}

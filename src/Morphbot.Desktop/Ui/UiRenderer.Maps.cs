using System.Numerics;
using Morphbot.Desktop.Render;
using Morphbot.Engine;
using Raylib_cs;
using EColor = Morphbot.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Ui;

// The corner maps: each visible map gets a top-down view of the world in its own render texture,
// drawn in its rectangle over the canvases (under the overlay) with its marks on top. The host draws
// maps itself, so it switches each map's own overlay drawing off.
public sealed partial class UiRenderer
{
    const int RimSegments = 48;
    static readonly RColor MapFrame = new(10, 12, 16, 200);

    sealed class MapSlot
    {
        public MapView View = null!;
        public RenderTexture2D Target;
        public bool Loaded, Live;
    }

    readonly List<MapSlot> _maps = new();

    /// <summary>Renders the world for every visible map into its texture (call before the frame's main view).</summary>
    public void RenderMaps(Runtime runtime, SceneRenderer scene, float sx, float sy)
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Live = false;
        var views = runtime.Render.MapViews;
        for (int i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!view.Visible) continue;
            view.DrawOverlay = false;
            var r = view.ScreenRect;
            int w = (int)MathF.Ceiling(r.Width * sx), h = (int)MathF.Ceiling(r.Height * sy);
            if (w < 2 || h < 2) continue;
            var slot = Slot(view);
            if (!slot.Loaded || slot.Target.Texture.Width != w || slot.Target.Texture.Height != h)
            {
                if (slot.Loaded) Raylib.UnloadRenderTexture(slot.Target);
                slot.Target = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(slot.Target.Texture, TextureFilter.Bilinear);
                slot.Loaded = true;
            }
            Raylib.BeginTextureMode(slot.Target);
            var bg = view.Background;
            scene.DrawTopDown(runtime, view.CentrePosition, view.Heading, view.Range, bg.WithAlpha(MathF.Max(bg.A, 0.85f)));
            Raylib.EndTextureMode();
            slot.Live = true;
        }
        // maps that are gone give their textures back
        for (int i = _maps.Count - 1; i >= 0; i--)
        {
            var slot = _maps[i];
            if (slot.View && IsListed(views, slot.View)) continue;
            if (slot.Loaded) Raylib.UnloadRenderTexture(slot.Target);
            _maps.RemoveAt(i);
        }
    }

    static bool IsListed(IReadOnlyList<MapView> views, MapView v)
    {
        for (int i = 0; i < views.Count; i++) if (ReferenceEquals(views[i], v)) return true;
        return false;
    }

    MapSlot Slot(MapView view)
    {
        for (int i = 0; i < _maps.Count; i++) if (ReferenceEquals(_maps[i].View, view)) return _maps[i];
        var s = new MapSlot { View = view };
        _maps.Add(s);
        return s;
    }

    void DrawMaps(float sx, float sy)
    {
        for (int i = 0; i < _maps.Count; i++)
        {
            var slot = _maps[i];
            if (slot.Live && slot.View) DrawMap(slot, sx, sy);
        }
    }

    void DrawMap(MapSlot slot, float sx, float sy)
    {
        var view = slot.View;
        var r = view.ScreenRect;
        var frame = new Frame2D(new Vector2(r.X * sx, (r.Y + r.Height) * sy), new Vector2(sx, 0), new Vector2(0, -sy));
        var size = new Vector2(r.Width, r.Height);
        // a render texture's rows run up: its first row is the picture's bottom
        Span<Painter2D.Piece> picture = stackalloc Painter2D.Piece[1];
        picture[0] = new Painter2D.Piece { X0 = 0, Y0 = 0, X1 = 1, Y1 = 1, U0 = 0, V0 = 0, U1 = 1, V1 = 1 };
        uint texture = slot.Target.Texture.Id;
        float px = sy; // window pixels per overlay pixel
        if (view.Round)
        {
            float pad = 3f / px;
            DrawShape(frame, new Vector2(-pad), size + new Vector2(2 * pad), "circle", 0, MapFrame, default, false, Vector2.One);
            Span<Vector2> fan = stackalloc Vector2[RimSegments + 2];
            fan[0] = new Vector2(0.5f, 0.5f);
            for (int k = 0; k <= RimSegments; k++)
            {
                float a = k * MathF.Tau / RimSegments;
                fan[k + 1] = new Vector2(0.5f + 0.485f * MathF.Cos(a), 0.5f + 0.485f * MathF.Sin(a));
            }
            Painter2D.PiecesInFan(frame, Vector2.Zero, size, picture, fan, texture, RColor.White);
            if (view is RadarMap radar) Sweep(frame, size, radar);
            Span<Painter2D.Piece> whole = stackalloc Painter2D.Piece[1];
            whole[0] = Painter2D.Picture;
            Painter2D.Pieces(frame, size * 0.25f, size * 0.5f, whole, _sprites.ThinRing.Id, new RColor(255, 255, 255, 70));
            Painter2D.Pieces(frame, Vector2.Zero, size, whole, _sprites.ThinRing.Id, new RColor(255, 255, 255, 210));
        }
        else
        {
            float pad = 4f / px;
            DrawShape(frame, new Vector2(-pad), size + new Vector2(2 * pad), "rounded", 10f / px, MapFrame, default, false, Vector2.One);
            Painter2D.Pieces(frame, Vector2.Zero, size, picture, texture, RColor.White);
        }

        var marks = view.Marks;
        float unit = Runtime.Current.Screen.Height / 1080f * sy; // mark sizes are pixels at 1080 lines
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

    // the player: an arrow head pointing its way, white-rimmed
    void Pointer(in Frame2D f, float s, EColor colour)
    {
        uint disc = _sprites.Disc.Id;
        var centreUv = new Vector2(0.5f, 0.5f);
        Painter2D.Use(disc, 6);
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
        var c = radar.CentreColor;
        var centre = f.Map(size * 0.5f);
        var centreUv = new Vector2(0.5f, 0.5f);
        float radius = 0.485f;
        Painter2D.Use(_sprites.Disc.Id, Steps * 3);
        for (int k = 0; k < Steps; k++)
        {
            float a0 = (radar.Sweep - Trail + Trail * k / Steps) * (MathF.PI / 180f);
            float a1 = (radar.Sweep - Trail + Trail * (k + 1) / Steps) * (MathF.PI / 180f);
            byte alpha0 = Render.Lighting.ToByte(0.35f * k / Steps), alpha1 = Render.Lighting.ToByte(0.35f * (k + 1) / Steps);
            // clockwise from up in map fractions (y up)
            var p0 = f.Map(new Vector2((0.5f + radius * MathF.Sin(a0)) * size.X, (0.5f + radius * MathF.Cos(a0)) * size.Y));
            var p1 = f.Map(new Vector2((0.5f + radius * MathF.Sin(a1)) * size.X, (0.5f + radius * MathF.Cos(a1)) * size.Y));
            var rgb = ToColour(c, 1);
            Painter2D.Colour(new RColor(rgb.R, rgb.G, rgb.B, (byte)0)); Painter2D.Vertex(centre, centreUv);
            Painter2D.Colour(new RColor(rgb.R, rgb.G, rgb.B, alpha0)); Painter2D.Vertex(p0, centreUv);
            Painter2D.Colour(new RColor(rgb.R, rgb.G, rgb.B, alpha1)); Painter2D.Vertex(p1, centreUv);
        }
        Painter2D.End();
    }

    void DisposeMaps()
    {
        foreach (var s in _maps) if (s.Loaded) Raylib.UnloadRenderTexture(s.Target);
        _maps.Clear();
    }
}

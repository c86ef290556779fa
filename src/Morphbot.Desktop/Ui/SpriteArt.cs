using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>Pictures drawn by code: each is a stack of anti-aliased shapes (distance fields)
/// rasterised once into a texture on first use.</summary>
public sealed unsafe class SpriteArt : IDisposable
{
    public const int Size = 128;
    readonly Dictionary<string, Texture2D> _cache = new(StringComparer.Ordinal);
    readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    delegate void Painter(Canvas c);

    static readonly Dictionary<string, Painter> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        ["coin"] = Coin,
        ["star"] = c => c.Fill(p => Star(p, new Vector2(0.5f, 0.53f), 0.46f, 0.2f), Gold),
        ["heart"] = Heart,
        ["lock"] = Lock,
        ["play"] = c => c.Fill(p => Polygon(p, [new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f)]), White),
        ["pause"] = c => { c.Fill(p => Box(p, new(0.35f, 0.5f), new(0.09f, 0.3f), 0.03f), White); c.Fill(p => Box(p, new(0.65f, 0.5f), new(0.09f, 0.3f), 0.03f), White); },
        ["close"] = c => c.Fill(p => MathF.Min(Segment(p, new(0.25f, 0.25f), new(0.75f, 0.75f)), Segment(p, new(0.75f, 0.25f), new(0.25f, 0.75f))) - 0.07f, White),
        ["check"] = c => c.Fill(p => MathF.Min(Segment(p, new(0.2f, 0.52f), new(0.42f, 0.74f)), Segment(p, new(0.42f, 0.74f), new(0.82f, 0.28f))) - 0.07f, White),
        ["circle"] = c => c.Fill(p => Circle(p, new(0.5f, 0.5f), 0.48f), White),
        ["gear"] = Gear,
        ["sound"] = Speaker,
        ["arrow"] = c => c.Fill(p => MathF.Min(Box(p, new(0.4f, 0.5f), new(0.22f, 0.08f), 0.02f), Polygon(p, [new(0.55f, 0.25f), new(0.85f, 0.5f), new(0.55f, 0.75f)])), White),
    };

    static readonly Vector4 White = new(1, 1, 1, 1);
    static readonly Vector4 Gold = new(1f, 0.78f, 0.15f, 1);

    // Names that mean a flat shape rather than a picture: drawn as a plain (optionally rounded) rectangle,
    // so they stay crisp at any size.
    static readonly HashSet<string> Flat = new(StringComparer.OrdinalIgnoreCase) { "rounded", "panel", "square", "white", "background", "bar" };

    /// <summary>The texture for a sprite name, or null when the name is a flat shape or no picture of that name exists.</summary>
    public Texture2D? Get(string name)
    {
        if (_cache.TryGetValue(name, out var t)) return t;
        if (Flat.Contains(name)) return null;
        if (_unknown.Contains(name)) return null;
        if (!Painters.TryGetValue(name, out var painter)) { _unknown.Add(name); return null; }
        var canvas = new Canvas(Size);
        painter(canvas);
        t = canvas.ToTexture();
        _cache[name] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _cache.Values) Raylib.UnloadTexture(t);
        _cache.Clear();
    }

    // --- shapes: signed distances in unit square coordinates (0..1, y down) ---

    static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    static float Box(Vector2 p, Vector2 c, Vector2 half, float round)
    {
        var d = Vector2.Abs(p - c) - half + new Vector2(round);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - round;
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length();
    }

    static float Polygon(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    static float Star(Vector2 p, Vector2 c, float outer, float inner)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(p, pts.ToArray());
    }

    static void Coin(Canvas c)
    {
        var centre = new Vector2(0.5f, 0.5f);
        c.Fill(p => Circle(p, centre, 0.47f), new Vector4(0.80f, 0.52f, 0.05f, 1));
        c.Fill(p => Circle(p, centre - new Vector2(0.015f, 0.02f), 0.42f), new Vector4(1f, 0.80f, 0.18f, 1));
        c.Fill(p => MathF.Abs(Circle(p, centre, 0.33f)) - 0.022f, new Vector4(0.86f, 0.58f, 0.08f, 1));
        c.Fill(p => Star(p, centre + new Vector2(0, 0.015f), 0.22f, 0.095f), new Vector4(1f, 0.95f, 0.62f, 1));
    }

    static void Heart(Canvas c)
    {
        c.Fill(p =>
        {
            float a = Circle(p, new(0.34f, 0.38f), 0.2f);
            float b = Circle(p, new(0.66f, 0.38f), 0.2f);
            float t = Polygon(p, [new(0.15f, 0.45f), new(0.85f, 0.45f), new(0.5f, 0.86f)]);
            return MathF.Min(MathF.Min(a, b), t);
        }, new Vector4(0.92f, 0.2f, 0.25f, 1));
    }

    static void Lock(Canvas c)
    {
        c.Fill(p => MathF.Abs(Box(p, new(0.5f, 0.36f), new(0.17f, 0.2f), 0.17f)) - 0.05f, White);
        c.Fill(p => Box(p, new(0.5f, 0.64f), new(0.3f, 0.22f), 0.05f), White);
        c.Fill(p => Circle(p, new(0.5f, 0.62f), 0.05f), new Vector4(0.3f, 0.3f, 0.35f, 1));
    }

    static void Gear(Canvas c)
    {
        c.Fill(p =>
        {
            var d = p - new Vector2(0.5f, 0.5f);
            float a = MathF.Atan2(d.Y, d.X);
            float teeth = MathF.Cos(a * 8) > 0.2f ? 0.44f : 0.34f;
            float ring = d.Length() - teeth;
            return MathF.Max(ring, -(d.Length() - 0.14f));
        }, White);
    }

    static void Speaker(Canvas c)
    {
        c.Fill(p => Polygon(p, [new(0.18f, 0.38f), new(0.34f, 0.38f), new(0.54f, 0.2f), new(0.54f, 0.8f), new(0.34f, 0.62f), new(0.18f, 0.62f)]), White);
        c.Fill(p => MathF.Max(MathF.Abs(Circle(p, new(0.5f, 0.5f), 0.2f)) - 0.03f, 0.62f - p.X), White);
        c.Fill(p => MathF.Max(MathF.Abs(Circle(p, new(0.5f, 0.5f), 0.33f)) - 0.03f, 0.7f - p.X), White);
    }

    sealed class Canvas
    {
        readonly int _n;
        readonly Vector4[] _px;

        public Canvas(int n) { _n = n; _px = new Vector4[n * n]; }

        // Paints a shape over what is there, with a one-pixel soft edge.
        public void Fill(Func<Vector2, float> sdf, Vector4 colour)
        {
            float aa = 1f / _n;
            for (int y = 0; y < _n; y++)
                for (int x = 0; x < _n; x++)
                {
                    var p = new Vector2((x + 0.5f) / _n, (y + 0.5f) / _n);
                    float cover = Math.Clamp(0.5f - sdf(p) / aa, 0, 1) * colour.W;
                    ref var dst = ref _px[y * _n + x];
                    // Clear pixels take the colour of the shape nearest to them so mipmaps do not darken edges.
                    if (dst.W <= 0) dst = new Vector4(colour.X, colour.Y, colour.Z, 0);
                    if (cover <= 0) continue;
                    float outA = cover + dst.W * (1 - cover);
                    var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * cover + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - cover)) / MathF.Max(outA, 1e-6f);
                    dst = new Vector4(rgb, outA);
                }
        }

        public Texture2D ToTexture()
        {
            var img = Raylib.GenImageColor(_n, _n, new Color(0, 0, 0, 0));
            var data = (Color*)img.Data;
            for (int i = 0; i < _px.Length; i++)
            {
                var v = _px[i];
                data[i] = new Color(B(v.X), B(v.Y), B(v.Z), B(v.W));
            }
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }

        static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>
/// Triangles into raylib's batch, in window pixels. Every shape of the UI is a few convex textured
/// pieces in fractions of its rectangle (0,0 bottom left); a fill clips the pieces to the fan the engine
/// builds, so a rounded bar filled part way keeps its rounded ends and a radial fill cuts a picture cleanly.
/// </summary>
public static class Painter2D
{
    const int Triangles = 0x0004;

    /// <summary>A rectangle of fractions with the texture coordinates at its corners (v down).</summary>
    public struct Piece
    {
        public float X0, Y0, X1, Y1;
        public float U0, V0, U1, V1;

        public readonly Vector2 Uv(Vector2 f)
        {
            float tx = X1 > X0 ? (f.X - X0) / (X1 - X0) : 0, ty = Y1 > Y0 ? (f.Y - Y0) / (Y1 - Y0) : 0;
            return new Vector2(U0 + (U1 - U0) * tx, V0 + (V1 - V0) * ty);
        }
    }

    /// <summary>Binds a texture for the triangles that follow (robust against the batch's own mode and texture switches).</summary>
    public static void Use(uint texture, int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        // a new draw entry may come up in another mode, and a mode change resets its texture: bind, switch, bind
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(texture);
    }

    public static void End() => Rlgl.End();

    public static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static void Colour(Color c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    /// <summary>One textured quad by its four corners (any winding; culling is off for the UI).</summary>
    public static void Quad(Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Vector2 d, Vector2 ud)
    {
        Vertex(a, ua); Vertex(b, ub); Vertex(c, uc);
        Vertex(a, ua); Vertex(c, uc); Vertex(d, ud);
    }

    /// <summary>
    /// The nine pieces of a rounded rectangle over a disc texture (corners from its quarters, edges and middle
    /// from its centre lines), or one piece when the radius is under half a pixel. Radii are fractions.
    /// </summary>
    public static int Rounded(Span<Piece> pieces, float rx, float ry)
    {
        if (rx <= 0 || ry <= 0)
        {
            pieces[0] = new Piece { X0 = 0, Y0 = 0, X1 = 1, Y1 = 1, U0 = 0.5f, V0 = 0.5f, U1 = 0.5f, V1 = 0.5f };
            return 1;
        }
        rx = MathF.Min(rx, 0.5f); ry = MathF.Min(ry, 0.5f);
        int n = 0;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float x0 = Cut(i, rx), x1 = Cut(i + 1, rx), y0 = Cut(j, ry), y1 = Cut(j + 1, ry);
                if (x1 - x0 <= 1e-6f || y1 - y0 <= 1e-6f) continue;
                // texture: the disc's left half, its centre line, its right half; rows run down
                pieces[n++] = new Piece { X0 = x0, X1 = x1, Y0 = y0, Y1 = y1, U0 = Tex(i), U1 = Tex(i + 1), V0 = 1 - Tex(j), V1 = 1 - Tex(j + 1) };
            }
        return n;
    }

    static float Cut(int k, float r) => k switch { 0 => 0, 1 => r, 2 => 1 - r, _ => 1 };
    static float Tex(int k) => k switch { 0 => 0, 3 => 1, _ => 0.5f };

    /// <summary>The whole texture over the rectangle.</summary>
    public static Piece Picture => new() { X0 = 0, Y0 = 0, X1 = 1, Y1 = 1, U0 = 0, V0 = 1, U1 = 1, V1 = 0 };

    /// <summary>Paints pieces of the rectangle (<paramref name="min"/>, <paramref name="size"/> in the frame's units).</summary>
    public static void Pieces(in Frame2D f, Vector2 min, Vector2 size, ReadOnlySpan<Piece> pieces, uint texture, in UvRect region, Color colour)
    {
        if (colour.A == 0) return;
        Use(texture, pieces.Length * 6);
        Colour(colour);
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            Quad(At(f, min, size, p.X0, p.Y0), region.Map(new(p.U0, p.V0)),
                 At(f, min, size, p.X1, p.Y0), region.Map(new(p.U1, p.V0)),
                 At(f, min, size, p.X1, p.Y1), region.Map(new(p.U1, p.V1)),
                 At(f, min, size, p.X0, p.Y1), region.Map(new(p.U0, p.V1)));
        }
        End();
    }

    /// <summary>Paints only the part of the pieces inside the fill fan (fractions, fan around its first point).</summary>
    public static void PiecesInFan(in Frame2D f, Vector2 min, Vector2 size, ReadOnlySpan<Piece> pieces, ReadOnlySpan<Vector2> fan, uint texture, in UvRect region, Color colour)
    {
        if (colour.A == 0 || fan.Length < 3) return;
        Use(texture, pieces.Length * (fan.Length - 2) * 15);
        Colour(colour);
        Span<Vector2> poly = stackalloc Vector2[16];
        Span<Vector2> tmp = stackalloc Vector2[16];
        for (int t = 1; t + 1 < fan.Length; t++)
        {
            var a = fan[0]; var b = fan[t]; var c = fan[t + 1];
            float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (MathF.Abs(area) < 1e-9f) continue;
            if (area < 0) (b, c) = (c, b); // counter-clockwise for the inside tests
            for (int i = 0; i < pieces.Length; i++)
            {
                var p = pieces[i];
                poly[0] = new(p.X0, p.Y0); poly[1] = new(p.X1, p.Y0); poly[2] = new(p.X1, p.Y1); poly[3] = new(p.X0, p.Y1);
                int n = 4;
                n = ClipEdge(poly, n, tmp, a, b); if (n < 3) continue;
                n = ClipEdge(tmp, n, poly, b, c); if (n < 3) continue;
                n = ClipEdge(poly, n, tmp, c, a); if (n < 3) continue;
                var w0 = At(f, min, size, tmp[0].X, tmp[0].Y); var uv0 = region.Map(p.Uv(tmp[0]));
                for (int k = 1; k + 1 < n; k++)
                {
                    Vertex(w0, uv0);
                    Vertex(At(f, min, size, tmp[k].X, tmp[k].Y), region.Map(p.Uv(tmp[k])));
                    Vertex(At(f, min, size, tmp[k + 1].X, tmp[k + 1].Y), region.Map(p.Uv(tmp[k + 1])));
                }
            }
        }
        End();
    }

    /// <summary>
    /// Paints the pieces inside a band across the rectangle (local units): <paramref name="half"/> either side
    /// of the line through <paramref name="centre"/> square to <paramref name="normal"/>, full inside
    /// <paramref name="core"/> and fading to nothing at its edges.
    /// </summary>
    public static void PiecesInBand(in Frame2D f, Vector2 min, Vector2 size, ReadOnlySpan<Piece> pieces, Vector2 centre, Vector2 normal, float half, float core, uint texture, in UvRect region, Color colour)
    {
        if (colour.A == 0 || half <= 0) return;
        Use(texture, pieces.Length * 3 * 15);
        Span<Vector2> poly = stackalloc Vector2[16];
        Span<Vector2> tmp = stackalloc Vector2[16];
        float offset = Vector2.Dot(centre, normal);
        for (int strip = 0; strip < 3; strip++)
        {
            // fade in, full, fade out
            float lo = strip switch { 0 => -half, 1 => -core, _ => core };
            float hi = strip switch { 0 => -core, 1 => core, _ => half };
            if (hi - lo <= 1e-5f) continue;
            for (int i = 0; i < pieces.Length; i++)
            {
                var p = pieces[i];
                poly[0] = Local(min, size, p.X0, p.Y0); poly[1] = Local(min, size, p.X1, p.Y0);
                poly[2] = Local(min, size, p.X1, p.Y1); poly[3] = Local(min, size, p.X0, p.Y1);
                int n = ClipPlane(poly, 4, tmp, normal, offset + lo); if (n < 3) continue;
                n = ClipPlane(tmp, n, poly, -normal, -(offset + hi)); if (n < 3) continue;
                for (int k = 1; k + 1 < n; k++)
                {
                    BandVertex(f, min, size, p, region, poly[0], normal, offset, half, core, colour);
                    BandVertex(f, min, size, p, region, poly[k], normal, offset, half, core, colour);
                    BandVertex(f, min, size, p, region, poly[k + 1], normal, offset, half, core, colour);
                }
            }
        }
        End();
    }

    static void BandVertex(in Frame2D f, Vector2 min, Vector2 size, in Piece piece, in UvRect region, Vector2 local, Vector2 normal, float offset, float half, float core, Color colour)
    {
        float d = MathF.Abs(Vector2.Dot(local, normal) - offset);
        float k = d <= core ? 1f : half > core ? Math.Clamp((half - d) / (half - core), 0f, 1f) : 0f;
        Rlgl.Color4ub(colour.R, colour.G, colour.B, (byte)(colour.A * k + 0.5f));
        Vertex(f.Map(local), region.Map(piece.Uv((local - min) / size)));
    }

    static Vector2 Local(Vector2 min, Vector2 size, float fx, float fy) => new(min.X + fx * size.X, min.Y + fy * size.Y);

    // keeps the part of a convex polygon where dot(p, n) >= offset
    static int ClipPlane(ReadOnlySpan<Vector2> input, int count, Span<Vector2> output, Vector2 n, float offset)
    {
        int m = 0;
        for (int i = 0; i < count; i++)
        {
            var p = input[i]; var q = input[(i + 1) % count];
            float dp = Vector2.Dot(p, n) - offset, dq = Vector2.Dot(q, n) - offset;
            bool pin = dp >= 0, qin = dq >= 0;
            if (pin && m < output.Length) output[m++] = p;
            if (pin != qin && m < output.Length) output[m++] = p + (q - p) * (dp / (dp - dq));
        }
        return m;
    }

    // keeps the part of a convex polygon left of the edge a→b
    static int ClipEdge(ReadOnlySpan<Vector2> input, int count, Span<Vector2> output, Vector2 a, Vector2 b)
    {
        int n = 0;
        var e = b - a;
        for (int i = 0; i < count; i++)
        {
            var p = input[i]; var q = input[(i + 1) % count];
            float dp = e.X * (p.Y - a.Y) - e.Y * (p.X - a.X);
            float dq = e.X * (q.Y - a.Y) - e.Y * (q.X - a.X);
            bool pin = dp >= -1e-7f, qin = dq >= -1e-7f;
            if (pin && n < output.Length) output[n++] = p;
            if (pin != qin && n < output.Length) output[n++] = p + (q - p) * (dp / (dp - dq));
        }
        return n;
    }

    static Vector2 At(in Frame2D f, Vector2 min, Vector2 size, float fx, float fy) =>
        f.Map(new Vector2(min.X + fx * size.X, min.Y + fy * size.Y));
}

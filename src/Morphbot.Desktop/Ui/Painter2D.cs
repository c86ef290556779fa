using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

public enum FillKind { Simple, Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>2D drawing of the UI's pieces in window pixels (y down).</summary>
public static class Painter2D
{
    const int Triangles = 0x0004;

    public static void Panel(Rectangle r, Color colour, float radiusPx)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        if (shortSide <= 0) return;
        if (radiusPx <= 0.5f) { Raylib.DrawRectangleRec(r, colour); return; }
        float roundness = Math.Clamp(2f * radiusPx / shortSide, 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 6, colour);
    }

    /// <summary>Draws a texture (or a plain rectangle when <paramref name="tex"/> is null) filled part way.
    /// <paramref name="origin"/> follows the usual numbering: horizontal 0 left, 1 right; vertical 0 bottom,
    /// 1 top; radial 90 corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; radial 180 and 360
    /// 0 bottom, 1 left (180) / right (360), 2 top, 3 right (180) / left (360).</summary>
    public static void Image(Rectangle r, Texture2D? tex, Color colour, FillKind kind, float amount, int origin, bool clockwise)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0) return;
        amount = Math.Clamp(amount, 0f, 1f);
        if (kind != FillKind.Simple && amount <= 0) return;
        switch (kind)
        {
            case FillKind.Simple:
                Rect(r, tex, colour, 0, 0, 1, 1);
                return;
            case FillKind.Horizontal:
                if (origin == 1) Rect(new Rectangle(r.X + r.Width * (1 - amount), r.Y, r.Width * amount, r.Height), tex, colour, 1 - amount, 0, 1, 1);
                else Rect(new Rectangle(r.X, r.Y, r.Width * amount, r.Height), tex, colour, 0, 0, amount, 1);
                return;
            case FillKind.Vertical:
                if (origin == 1) Rect(new Rectangle(r.X, r.Y, r.Width, r.Height * amount), tex, colour, 0, 0, 1, amount);
                else Rect(new Rectangle(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount), tex, colour, 0, 1 - amount, 1, 1);
                return;
            default:
                Radial(r, tex, colour, kind, amount, origin, clockwise);
                return;
        }
    }

    // u/v in texture space with v = 0 at the top of the picture.
    static void Rect(Rectangle r, Texture2D? tex, Color colour, float u0, float v0, float u1, float v1)
    {
        if (tex is not { } t) { Raylib.DrawRectangleRec(r, colour); return; }
        var src = new Rectangle(u0 * t.Width, v0 * t.Height, (u1 - u0) * t.Width, (v1 - v0) * t.Height);
        Raylib.DrawTexturePro(t, src, r, Vector2.Zero, 0, colour);
    }

    // Radial fills: the wedge swept from the origin's direction, cut by the rectangle, as a fan.
    // Works in a y-up unit box [-1, 1]^2 so corners sit at 45 degrees, as the fill's angle is measured.
    static void Radial(Rectangle r, Texture2D? tex, Color colour, FillKind kind, float amount, int origin, bool clockwise)
    {
        Vector2 centre;
        float startDeg, sweepDeg;
        switch (kind)
        {
            case FillKind.Radial90:
                centre = (origin & 3) switch { 0 => new(-1, -1), 1 => new(-1, 1), 2 => new(1, 1), _ => new(1, -1) };
                // Clockwise from a corner starts along the side that runs clockwise from it.
                startDeg = (origin & 3) switch { 0 => 90, 1 => 0, 2 => 270, _ => 180 };
                if (!clockwise) startDeg = (origin & 3) switch { 0 => 0, 1 => 270, 2 => 180, _ => 90 };
                sweepDeg = 90;
                break;
            case FillKind.Radial180:
                centre = (origin & 3) switch { 0 => new(0, -1), 1 => new(-1, 0), 2 => new(0, 1), _ => new(1, 0) };
                startDeg = (origin & 3) switch { 0 => 180, 1 => 90, 2 => 0, _ => 270 };
                if (!clockwise) startDeg += 180;
                sweepDeg = 180;
                break;
            default:
                centre = Vector2.Zero;
                startDeg = (origin & 3) switch { 0 => 270, 1 => 0, 2 => 90, _ => 180 };
                sweepDeg = 360;
                break;
        }
        float dir = clockwise ? -1 : 1;
        float sweep = sweepDeg * amount;
        Span<float> angles = stackalloc float[8];
        int count = 0;
        angles[count++] = 0;
        // Corners of the box that fall inside the sweep, measured from the start along the sweep.
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector2(k == 0 || k == 3 ? 1 : -1, k < 2 ? 1 : -1) - centre;
            if (corner.LengthSquared() < 1e-6f) continue;
            float a = MathF.Atan2(corner.Y, corner.X) * (180f / MathF.PI);
            float rel = ((a - startDeg) * dir % 360 + 360) % 360;
            if (rel > 1e-3f && rel < sweep - 1e-3f) angles[count++] = rel;
        }
        angles[count++] = sweep;
        angles[..count].Sort();

        Rlgl.CheckRenderBatchLimit(count * 3);
        // Begin before SetTexture: a change of mode resets the batch's texture.
        Rlgl.Begin(Triangles);
        if (tex is { } t) Rlgl.SetTexture(t.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var c = BoxPoint(centre);
        for (int i = 0; i + 1 < count; i++)
        {
            var p0 = BoxPoint(Edge(centre, startDeg + dir * angles[i]));
            var p1 = BoxPoint(Edge(centre, startDeg + dir * angles[i + 1]));
            // Raylib culls triangles that are clockwise as seen on screen (y down).
            var a = ToScreen(r, c); var b = ToScreen(r, p0); var d = ToScreen(r, p1);
            float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            if (cross < 0) { Vertex(a, c); Vertex(b, p0); Vertex(d, p1); }
            else { Vertex(a, c); Vertex(d, p1); Vertex(b, p0); }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Point where a ray from the centre at an angle leaves the box.
    static Vector2 Edge(Vector2 centre, float deg)
    {
        float rad = deg * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1 - centre.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, (-1 - centre.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1 - centre.Y) / d.Y);
        if (d.Y < -1e-6f) t = MathF.Min(t, (-1 - centre.Y) / d.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        return centre + d * t;
    }

    // Box point (-1..1, y up) to 0..1 texture coordinates (v down).
    static Vector2 BoxPoint(Vector2 p) => new((p.X + 1) * 0.5f, (1 - p.Y) * 0.5f);

    static Vector2 ToScreen(Rectangle r, Vector2 uv) => new(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height);

    static void Vertex(Vector2 screen, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}

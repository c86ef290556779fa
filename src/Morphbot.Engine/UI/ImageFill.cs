using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The visible part of a filled image as a triangle fan around its first point, in fractions of the
/// image's rectangle (0,0 bottom left, 1,1 top right). The host maps the points through the draw item's
/// rectangle and matrix and paints the fan in the image's colour (clipping the sprite's shape to it).
/// </summary>
public static class ImageFill
{
    /// <summary>Room enough for every fill shape.</summary>
    public const int MaxPoints = 8;

    /// <summary>Writes the fan into <paramref name="points"/> and returns the count (0 when nothing shows).</summary>
    public static int Build(Image image, Span<Vector2> points) =>
        image.IsFilled ? Build(image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise, points) : FullRect(points);

    public static int Build(FillMethod method, int origin, float amount, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException($"Needs room for {MaxPoints} points", nameof(points));
        amount = float.IsNaN(amount) ? 0 : Mathx.Clamp01(amount);
        if (amount <= 0) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    float x0 = (origin & 1) == 1 ? 1 - amount : 0, x1 = x0 + amount;
                    return Quad(points, x0, 0, x1, 1);
                }
            case FillMethod.Vertical:
                {
                    float y0 = (origin & 1) == 1 ? 1 - amount : 0, y1 = y0 + amount;
                    return Quad(points, 0, y0, 1, y1);
                }
            case FillMethod.Radial90:
                {
                    int o = origin & 3;
                    var centre = o switch { 0 => new Vector2(0, 0), 1 => new Vector2(0, 1), 2 => new Vector2(1, 1), _ => new Vector2(1, 0) };
                    float start = 90 - 90 * o;
                    return Radial(points, centre, clockwise ? start : start - 90, 90 * amount, clockwise);
                }
            case FillMethod.Radial180:
                {
                    int o = origin & 3;
                    var centre = o switch { 0 => new Vector2(0.5f, 0), 1 => new Vector2(0, 0.5f), 2 => new Vector2(0.5f, 1), _ => new Vector2(1, 0.5f) };
                    float start = 180 - 90 * o;
                    return Radial(points, centre, clockwise ? start : start - 180, 180 * amount, clockwise);
                }
            default:
                {
                    int o = origin & 3;
                    float start = -90 + 90 * o;
                    return Radial(points, new Vector2(0.5f, 0.5f), start, 360 * amount, clockwise);
                }
        }
    }

    static int FullRect(Span<Vector2> p) => Quad(p, 0, 0, 1, 1);

    static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0); p[1] = new Vector2(x1, y0); p[2] = new Vector2(x1, y1); p[3] = new Vector2(x0, y1);
        return 4;
    }

    // a pie from the centre: the edge point at the start angle, every corner the sweep passes, the edge point at its end
    static int Radial(Span<Vector2> p, Vector2 centre, float startDeg, float sweepDeg, bool clockwise)
    {
        float dir = clockwise ? -1 : 1;
        int n = 0;
        p[n++] = centre;
        p[n++] = Edge(centre, startDeg);
        Span<float> cornerAt = stackalloc float[4];
        Span<Vector2> corner = stackalloc Vector2[4];
        int nc = 0;
        for (int i = 0; i < 4; i++)
        {
            var c = new Vector2(i == 1 || i == 2 ? 1 : 0, i >= 2 ? 1 : 0);
            var d = c - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) / Mathx.Deg2Rad;
            // how far along the sweep this corner lies
            float along = (a - startDeg) * dir;
            along = ((along % 360) + 360) % 360;
            if (along > 1e-4f && along < sweepDeg - 1e-4f)
            {
                int k = nc++;
                while (k > 0 && cornerAt[k - 1] > along) { cornerAt[k] = cornerAt[k - 1]; corner[k] = corner[k - 1]; k--; }
                cornerAt[k] = along; corner[k] = c;
            }
        }
        for (int i = 0; i < nc; i++) p[n++] = corner[i];
        p[n++] = Edge(centre, startDeg + dir * sweepDeg);
        return n;
    }

    // where a ray from a point inside the unit square leaves it
    static Vector2 Edge(Vector2 c, float deg)
    {
        float r = deg * Mathx.Deg2Rad;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        if (MathF.Abs(dx) < 1e-6f) dx = 0;
        if (MathF.Abs(dy) < 1e-6f) dy = 0;
        float tx = dx > 0 ? (1 - c.X) / dx : dx < 0 ? -c.X / dx : float.PositiveInfinity;
        float ty = dy > 0 ? (1 - c.Y) / dy : dy < 0 ? -c.Y / dy : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        var e = c + new Vector2(dx, dy) * t;
        return new Vector2(Mathx.Clamp01(e.X), Mathx.Clamp01(e.Y));
    }
}

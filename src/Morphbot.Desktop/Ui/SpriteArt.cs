/*
 * Draws the UI's icons and basic shapes from formulas and hands out their places in a shared
 * atlas. The constructor runs the table of painters, giving each picture a fresh canvas on which
 * signed distance functions become soft-edged coverage, and adds the results to the atlas as
 * numbered parts. Once the atlas is built, Bind turns those numbers into texture regions, and only
 * then can Kind report a name as a picture. Rounded boxes and bars have no picture of their own,
 * so Kind just names the way to paint them.
 */
using System.Numerics;
using Morphbot.Scenes.Kit;
using Raylib_cs;
using Sprites = Morphbot.Engine.Sprites;

namespace Morphbot.Desktop.Ui;

/// <summary>How a sprite name is painted: a picture from a texture, a rounded box, a bar with round ends, or a plain box.</summary>
public enum SpriteKind { Picture, Rounded, Bar, Plain }

/// <summary>
/// The pictures drawn by code: each is a stack of anti-aliased shapes (signed distances), rasterised
/// once into the UI atlas when the host starts. Pictures are white where the image's colour should show
/// (the colour tints them); the coin, star and heart keep their own colours. Flat shapes (rounded boxes,
/// panels, bars) are not pictures: they are cut from <see cref="Disc"/> so they stay crisp at any size.
/// </summary>
public sealed unsafe class SpriteArt
{
    /// <summary>
    /// Edge in pixels of the disc and of the table's pictures, apart from Circle and Ring, which
    /// take 256. The shapes are in unit coordinates, so a change here alters sharpness and atlas
    /// space, not proportions.
    /// </summary>
    public const int Size = 128;
    readonly UiAtlas atlas;
    /// <summary>
    /// Part numbers from the atlas by sprite name, kept from the constructor until Bind exchanges
    /// them for regions.
    /// </summary>
    readonly Dictionary<string, int> parts = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Empty until Bind runs; Kind decides whether a name is a picture by looking here.
    /// </summary>
    readonly Dictionary<string, UvRect> regions = new(StringComparer.OrdinalIgnoreCase);
    readonly int discPart, ringPart;

    /// <summary>The atlas every picture lives in.</summary>
    public uint Texture => atlas.Id;

    /// <summary>A disc that touches its square's edges: corners and edges of rounded boxes; its centre is solid.</summary>
    public UvRect Disc { get; private set; }

    /// <summary>A thin circle outline near its square's edge (the rim of round maps).</summary>
    public UvRect ThinRing { get; private set; }

    /// <summary>
    /// Draws one whole picture by stacking fills on the canvas; later fills cover earlier ones.
    /// </summary>
    delegate void Painter(Canvas c);

    static readonly Vector4 White = new(1, 1, 1, 1);
    static readonly Vector4 Gold = new(1f, 0.78f, 0.15f, 1);
    static readonly Vector2 Mid = new(0.5f, 0.5f);

    /// <summary>
    /// Sprite name to its painter and canvas edge in pixels. Shapes combine by arithmetic on
    /// distances: Min joins two, Max with a negated distance cuts one out, and Abs minus a half
    /// width leaves an outline. Ring, for instance, takes the circle of radius 0.42 and keeps 0.05
    /// either side, so it covers radii 0.37 to 0.47. A new entry is picked up by the constructor,
    /// IsPicture and PictureNames without further changes.
    /// </summary>
    static readonly Dictionary<string, (Painter Paint, int Size)> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        [Sprites.Circle] = (c => c.Fill(p => Circle(p, Mid, 0.48f), White), 256),
        [Sprites.Ring] = (c => c.Fill(p => MathF.Abs(Circle(p, Mid, 0.42f)) - 0.05f, White), 256),
        [Sprites.Glow] = (c => c.Soft(p => { float t = Math.Clamp(1 - Vector2.Distance(p, Mid) / 0.5f, 0, 1); return t * t; }, White), Size),
        [Icons.Coin] = (Coin, Size),
        [Icons.Star] = (c => c.Fill(p => Star(p, new Vector2(0.5f, 0.53f), 0.46f, 0.2f), Gold), Size),
        [Icons.Heart] = (Heart, Size),
        [Icons.Lock] = (Lock, Size),
        [Icons.Check] = (c => c.Fill(p => MathF.Min(Segment(p, new(0.2f, 0.52f), new(0.42f, 0.74f)), Segment(p, new(0.42f, 0.74f), new(0.82f, 0.28f))) - 0.07f, White), Size),
        [Icons.Close] = (c => c.Fill(p => MathF.Min(Segment(p, new(0.25f, 0.25f), new(0.75f, 0.75f)), Segment(p, new(0.75f, 0.25f), new(0.25f, 0.75f))) - 0.07f, White), Size),
        [Icons.ArrowLeft] = (c => c.Fill(p => ArrowRight(new Vector2(1 - p.X, p.Y)), White), Size),
        [Icons.ArrowRight] = (c => c.Fill(ArrowRight, White), Size),
        [Icons.Play] = (c => c.Fill(p => Polygon(p, [new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f)]) + 0.0f, White), Size),
        [Icons.Pause] = (c => c.Fill(p => MathF.Min(Box(p, new(0.35f, 0.5f), new(0.09f, 0.3f), 0.03f), Box(p, new(0.65f, 0.5f), new(0.09f, 0.3f), 0.03f)), White), Size),
        [Icons.Gear] = (Gear, Size),
        [Icons.Home] = (Home, Size),
        [Icons.Restart] = (Restart, Size),
        [Icons.Clock] = (Clock, Size),
        [Icons.Sound] = (Speaker, Size),
        [Icons.Crosshair] = (Crosshair, Size),
        [Icons.Target] = (c => c.Fill(p => MathF.Min(MathF.Min(MathF.Abs(Circle(p, Mid, 0.4f)) - 0.05f, MathF.Abs(Circle(p, Mid, 0.24f)) - 0.05f), Circle(p, Mid, 0.09f)), White), Size),
        [Icons.Gun] = (Gun, Size),
        [Icons.Rocket] = (c => c.Fill(p => Rocket(Rotate(p, Mid, 45)), White), Size),
        [Icons.Hammer] = (c => c.Fill(p => Hammer(Rotate(p, Mid, -35)), White), Size),
        [Icons.Tornado] = (Tornado, Size),
        [Icons.Car] = (Car, Size),
        [Icons.Dino] = (Dino, Size),
        [Icons.Robot] = (Robot, Size),
    };

    /// <summary>Paints every picture into <paramref name="atlas"/>; call <see cref="Bind"/> once the atlas is built.</summary>
    public SpriteArt(UiAtlas atlas)
    {
        this.atlas = atlas;
        var disc = new Canvas(Size);
        // The radius stops half a pixel short of the square because the soft edge reaches half a
        // pixel further out. Coverage therefore falls to zero exactly at the border instead of
        // being cut off there.
        disc.Fill(p => Circle(p, Mid, 0.5f - 0.5f / Size), White);
        discPart = disc.AddTo(atlas);
        var rim = new Canvas(256);
        // Covers radii 0.465 to 0.495, which leaves room for the soft edge inside the square.
        rim.Fill(p => MathF.Abs(Circle(p, Mid, 0.48f)) - 0.015f, White);
        ringPart = rim.AddTo(atlas);
        // everything at once, so a picture that shows up mid-game costs nothing then
        foreach (var (name, (paint, size)) in Painters)
        {
            // A fresh canvas per picture, since fills blend over whatever the canvas already
            // holds.
            var canvas = new Canvas(size);
            paint(canvas);
            parts[name] = canvas.AddTo(atlas);
        }
    }

    /// <summary>Takes the pictures' places in the built atlas.</summary>
    public void Bind()
    {
        // Region takes the numbers that AddTo returned, so this has to follow both the constructor
        // and the building of the atlas.
        Disc = atlas.Region(discPart);
        ThinRing = atlas.Region(ringPart);
        foreach (var (name, part) in parts) regions[name] = atlas.Region(part);
    }

    /// <summary>What a sprite name paints as; <paramref name="picture"/> is its place in the atlas for pictures.</summary>
    public SpriteKind Kind(string? name, out UvRect picture)
    {
        // Pictures are looked up first, then the flat shapes, ignoring case. A null or unknown
        // name falls through to Plain with a default region, and so does a picture name asked for
        // before Bind.
        picture = default;
        if (name == null) return SpriteKind.Plain;
        if (regions.TryGetValue(name, out picture)) return SpriteKind.Picture;
        if (name.Equals(Sprites.Rounded, StringComparison.OrdinalIgnoreCase) || name.Equals(Sprites.Panel, StringComparison.OrdinalIgnoreCase)) return SpriteKind.Rounded;
        if (name.Equals(Sprites.Bar, StringComparison.OrdinalIgnoreCase)) return SpriteKind.Bar;
        return SpriteKind.Plain;
    }

    /// <summary>True for every name that paints as a picture (not a flat shape).</summary>
    public static bool IsPicture(string name) => Painters.ContainsKey(name);

    /// <summary>The names of every picture painted.</summary>
    public static IEnumerable<string> PictureNames => Painters.Keys;

    /// <summary>True for every name this painter draws: a picture or one of the flat shapes.</summary>
    public static bool Paints(string name) =>
        IsPicture(name) || name is Sprites.Rounded or Sprites.Panel or Sprites.Bar;

    // --- shapes: signed distances in unit square coordinates (0..1, y down) ---

    static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    /// <summary>
    /// Distance to a rounded box, negative inside. The half extents include the rounding: the box
    /// is shrunk by the corner radius and grown back by it, so its outer size stays put. With
    /// centre 0.5, half width 0.3 and radius 0.05, a point level with the centre at x = 0.9 gives
    /// 0.15 - 0.05 = 0.1, its distance from the side at 0.8.
    /// </summary>
    static float Box(Vector2 p, Vector2 c, Vector2 half, float round)
    {
        var d = Vector2.Abs(p - c) - half + new Vector2(round);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - round;
    }

    /// <summary>
    /// Distance to the nearest point of the line from a to b. It is never negative, so callers
    /// subtract half a stroke width to get a line with round caps. The ends must differ, because
    /// the squared length is a divisor.
    /// </summary>
    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length();
    }

    /// <summary>
    /// Signed distance to a closed polygon, convex or not and wound either way; the last point
    /// joins back to the first. Neighbouring points must differ, since each edge's squared length
    /// is a divisor.
    /// </summary>
    static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = p - v[i];
            // Vector from the nearest point of this edge to p; the smallest squared length wins,
            // and the root is taken once at the end.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Flips the sign for each edge that crosses p's height to its right, so an odd count
            // means inside. One comparison includes equality and the other does not, so a corner
            // level with p is not counted twice. For Play at (0.5, 0.5), the tip at y = 0.5
            // belongs to two edges, yet only the lower one flips the sign, leaving the point
            // inside.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    // an arc of round-capped strokes from angle a0 to a1 (degrees, y down: 90 is straight down)
    static float Arc(Vector2 p, Vector2 c, float r, float a0, float a1, float half)
    {
        // Straight pieces standing in for the curve. The longest sweep, 282 degrees in Restart,
        // gives 11.75 degrees a piece, which strays from the true circle by about 0.2 pixel on a
        // 128 pixel canvas.
        const int Steps = 24;
        float d = float.MaxValue;
        var prev = c + r * Dir(a0);
        for (int i = 1; i <= Steps; i++)
        {
            var next = c + r * Dir(a0 + (a1 - a0) * i / Steps);
            d = MathF.Min(d, Segment(p, prev, next));
            prev = next;
        }
        return d - half;
    }

    /// <summary>
    /// Unit vector for an angle in degrees. With y down, angles grow clockwise on screen: 0 points
    /// right and 90 points down.
    /// </summary>
    static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));

    /// <summary>
    /// Turns the sample point backwards by deg, which makes the shape evaluated there appear turned
    /// clockwise by deg. Rotation keeps lengths, so distances and soft edges are unaffected.
    /// </summary>
    static Vector2 Rotate(Vector2 p, Vector2 c, float deg)
    {
        var d = Dir(-deg);
        var q = p - c;
        return c + new Vector2(q.X * d.X - q.Y * d.Y, q.X * d.Y + q.Y * d.X);
    }

    /// <summary>
    /// Five-pointed star: ten corners 36 degrees apart, alternating between the outer and inner
    /// radius, starting with an outer one straight up.
    /// </summary>
    static float Star(Vector2 p, Vector2 c, float outer, float inner)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(p, pts);
    }

    /// <summary>
    /// The shaft runs to x = 0.62, well into the head that starts at 0.5. Shapes that merely
    /// touched would both have distance zero at the joint and show a half transparent seam.
    /// ArrowLeft reuses this by mirroring x.
    /// </summary>
    static float ArrowRight(Vector2 p) =>
        MathF.Min(Box(p, new(0.38f, 0.5f), new(0.24f, 0.085f), 0.03f), Polygon(p, [new(0.5f, 0.2f), new(0.86f, 0.5f), new(0.5f, 0.8f)]));

    static void Coin(Canvas c)
    {
        // Painted back to front: dark rim, face, inner ring, star. The face is shifted up and
        // left, so more of the rim shows at the lower right and gives the coin some thickness.
        c.Fill(p => Circle(p, Mid, 0.47f), new Vector4(0.80f, 0.52f, 0.05f, 1));
        c.Fill(p => Circle(p, Mid - new Vector2(0.015f, 0.02f), 0.42f), new Vector4(1f, 0.80f, 0.18f, 1));
        c.Fill(p => MathF.Abs(Circle(p, Mid, 0.33f)) - 0.022f, new Vector4(0.86f, 0.58f, 0.08f, 1));
        c.Fill(p => Star(p, Mid + new Vector2(0, 0.015f), 0.22f, 0.095f), new Vector4(1f, 0.95f, 0.62f, 1));
    }

    static void Heart(Canvas c)
    {
        // Two circles and a triangle joined into one distance before filling, so their overlaps
        // blend as a single shape.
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
        // The shackle is a rounded box outline cut off below y = 0.5. The body starts at 0.42, so
        // the cut ends are hidden inside it. The keyhole, a circle joined with a slot, is then cut
        // from the body.
        c.Fill(p => MathF.Min(
            MathF.Max(MathF.Abs(Box(p, new(0.5f, 0.38f), new(0.17f, 0.2f), 0.17f)) - 0.05f, p.Y - 0.5f),
            MathF.Max(Box(p, new(0.5f, 0.64f), new(0.3f, 0.22f), 0.05f), -MathF.Min(Circle(p, new(0.5f, 0.6f), 0.055f), Box(p, new(0.5f, 0.7f), new(0.025f, 0.08f), 0.01f)))), White);
    }

    static void Gear(Canvas c)
    {
        c.Fill(p =>
        {
            float d = Circle(p, Mid, 0.3f);
            // Evaluates one upright tooth at eight rotated sample points. The tooth spans y 0.04
            // to 0.24 and the hub's top is at 0.2, so they overlap and no seam shows.
            for (int k = 0; k < 8; k++)
                d = MathF.Min(d, Box(Rotate(p, Mid, k * 45), new(0.5f, 0.14f), new(0.075f, 0.1f), 0.02f));
            // The hole comes last so that it cuts the finished outline.
            return MathF.Max(d, -Circle(p, Mid, 0.12f));
        }, White);
    }

    static void Home(Canvas c)
    {
        c.Fill(p =>
        {
            float roof = Polygon(p, [new(0.5f, 0.1f), new(0.92f, 0.5f), new(0.08f, 0.5f)]);
            float body = Box(p, new(0.5f, 0.66f), new(0.28f, 0.2f), 0.02f);
            float chimney = Box(p, new(0.73f, 0.24f), new(0.045f, 0.1f), 0.01f);
            float door = Box(p, new(0.5f, 0.76f), new(0.075f, 0.12f), 0.02f);
            // The door is cut after the parts are joined. It reaches y = 0.88, past the body's
            // bottom at 0.86, so the opening has no sill.
            return MathF.Max(MathF.Min(MathF.Min(roof, body), chimney), -door);
        }, White);
    }

    static void Restart(Canvas c)
    {
        var centre = new Vector2(0.5f, 0.53f);
        const float r = 0.29f, end = 250f;
        // End of the arc and middle of the arrowhead's base; the head's point lies 0.15 further
        // on.
        var tip = centre + r * Dir(end);
        // Direction of travel at the arc's end, the tangent for a growing angle. It must turn with
        // end, or the head would no longer follow the curve.
        var along = new Vector2(-MathF.Sin(end * MathF.PI / 180f), MathF.Cos(end * MathF.PI / 180f));
        var out_ = Dir(end);
        // The stroke stops 8 degrees early, about 0.04 along the curve, so its round cap of 0.045
        // finishes under the base of the arrowhead rather than bulging through it.
        c.Fill(p => MathF.Min(
            Arc(p, centre, r, -40, end - 8, 0.045f),
            Polygon(p, [tip + out_ * 0.13f, tip + along * 0.15f, tip - out_ * 0.13f])), White);
    }

    static void Clock(Canvas c)
    {
        c.Fill(p => MathF.Min(MathF.Abs(Circle(p, Mid, 0.38f)) - 0.035f,
            MathF.Min(Segment(p, Mid, new(0.5f, 0.27f)), Segment(p, Mid, new(0.68f, 0.5f))) - 0.035f), White);
    }

    static void Crosshair(Canvas c)
    {
        // The four ticks cross the ring, running from 0.2 to 0.46 from the centre. Their caps add
        // 0.03, which still ends 0.01 inside the picture.
        c.Fill(p =>
        {
            float d = MathF.Abs(Circle(p, Mid, 0.3f)) - 0.03f;
            d = MathF.Min(d, Segment(p, new(0.5f, 0.04f), new(0.5f, 0.3f)) - 0.03f);
            d = MathF.Min(d, Segment(p, new(0.5f, 0.7f), new(0.5f, 0.96f)) - 0.03f);
            d = MathF.Min(d, Segment(p, new(0.04f, 0.5f), new(0.3f, 0.5f)) - 0.03f);
            d = MathF.Min(d, Segment(p, new(0.7f, 0.5f), new(0.96f, 0.5f)) - 0.03f);
            return MathF.Min(d, Circle(p, Mid, 0.045f));
        }, White);
    }

    static void Gun(Canvas c)
    {
        c.Fill(p =>
        {
            float slide = Box(p, new(0.53f, 0.37f), new(0.35f, 0.085f), 0.03f);
            float grip = Polygon(p, [new(0.24f, 0.42f), new(0.44f, 0.42f), new(0.38f, 0.84f), new(0.18f, 0.84f)]);
            // A ring kept only below y = 0.45. The slide reaches down to 0.455, so the cut ends
            // meet it without a gap.
            float guard = MathF.Max(MathF.Abs(Circle(p, new(0.52f, 0.46f), 0.09f)) - 0.025f, 0.45f - p.Y);
            float sight = Box(p, new(0.81f, 0.27f), new(0.025f, 0.03f), 0.005f);
            return MathF.Min(MathF.Min(slide, grip), MathF.Min(guard, sight));
        }, White);
    }

    /// <summary>
    /// Drawn pointing straight up; the table tilts it 45 degrees clockwise through Rotate.
    /// </summary>
    static float Rocket(Vector2 p)
    {
        float body = Box(p, new(0.5f, 0.55f), new(0.12f, 0.22f), 0.1f);
        float nose = Polygon(p, [new(0.385f, 0.4f), new(0.5f, 0.1f), new(0.615f, 0.4f)]);
        float fins = MathF.Min(Polygon(p, [new(0.39f, 0.56f), new(0.22f, 0.8f), new(0.39f, 0.75f)]), Polygon(p, [new(0.61f, 0.56f), new(0.78f, 0.8f), new(0.61f, 0.75f)]));
        float flame = Polygon(p, [new(0.43f, 0.82f), new(0.57f, 0.82f), new(0.5f, 0.96f)]);
        float window = Circle(p, new(0.5f, 0.47f), 0.055f);
        // The window is cut from the hull before the flame is joined. The flame starts 0.05 below
        // the body and stays a separate piece.
        return MathF.Min(MathF.Max(MathF.Min(MathF.Min(body, nose), fins), -window), flame);
    }

    /// <summary>
    /// Drawn upright with the head on top; the table leans it 35 degrees to the left.
    /// </summary>
    static float Hammer(Vector2 p) =>
        MathF.Min(Box(p, new(0.5f, 0.28f), new(0.28f, 0.12f), 0.03f), Box(p, new(0.5f, 0.62f), new(0.055f, 0.3f), 0.05f));

    static void Tornado(Canvas c)
    {
        c.Fill(p =>
        {
            float d = float.MaxValue;
            // Triples of left x, right x and y, one for each horizontal stroke from top to bottom.
            // The loop steps by three, so the length must stay a multiple of three.
            ReadOnlySpan<float> rows = [0.14f, 0.86f, 0.17f, 0.22f, 0.82f, 0.32f, 0.30f, 0.76f, 0.47f, 0.36f, 0.66f, 0.62f, 0.42f, 0.58f, 0.76f, 0.47f, 0.53f, 0.89f];
            for (int i = 0; i < rows.Length; i += 3)
                d = MathF.Min(d, Segment(p, new(rows[i], rows[i + 2]), new(rows[i + 1], rows[i + 2])) - 0.045f);
            return d;
        }, White);
    }

    static void Car(Canvas c)
    {
        c.Fill(p =>
        {
            float lower = Box(p, new(0.5f, 0.6f), new(0.43f, 0.11f), 0.07f);
            float cabin = Polygon(p, [new(0.25f, 0.52f), new(0.36f, 0.3f), new(0.64f, 0.3f), new(0.78f, 0.52f)]);
            float windows = MathF.Min(Polygon(p, [new(0.33f, 0.5f), new(0.405f, 0.35f), new(0.485f, 0.35f), new(0.485f, 0.5f)]),
                                      Polygon(p, [new(0.525f, 0.5f), new(0.525f, 0.35f), new(0.615f, 0.35f), new(0.7f, 0.5f)]));
            float wells = MathF.Min(Circle(p, new(0.28f, 0.72f), 0.135f), Circle(p, new(0.72f, 0.72f), 0.135f));
            // Windows and wheel wells are cut before the wheels are joined; the other way round,
            // the wells would erase the wheels. A well of radius 0.135 around a wheel of 0.1
            // leaves a clear gap of about 4.5 pixels.
            float body = MathF.Max(MathF.Max(MathF.Min(lower, cabin), -windows), -wells);
            float wheels = MathF.Min(
                MathF.Max(Circle(p, new(0.28f, 0.72f), 0.1f), -Circle(p, new(0.28f, 0.72f), 0.035f)),
                MathF.Max(Circle(p, new(0.72f, 0.72f), 0.1f), -Circle(p, new(0.72f, 0.72f), 0.035f)));
            return MathF.Min(body, wheels);
        }, White);
    }

    static void Dino(Canvas c)
    {
        c.Fill(p =>
        {
            float body = Box(p, new(0.46f, 0.52f), new(0.2f, 0.14f), 0.14f);
            float neck = Segment(p, new(0.58f, 0.46f), new(0.7f, 0.3f)) - 0.07f;
            float head = Box(p, new(0.76f, 0.25f), new(0.15f, 0.085f), 0.06f);
            float jaw = Box(p, new(0.79f, 0.34f), new(0.1f, 0.035f), 0.02f);
            float tail = Polygon(p, [new(0.3f, 0.42f), new(0.03f, 0.6f), new(0.07f, 0.64f), new(0.32f, 0.62f)]);
            float legs = MathF.Min(Box(p, new(0.4f, 0.75f), new(0.05f, 0.13f), 0.03f), Box(p, new(0.55f, 0.75f), new(0.05f, 0.13f), 0.03f));
            float feet = MathF.Min(Box(p, new(0.43f, 0.86f), new(0.075f, 0.025f), 0.02f), Box(p, new(0.58f, 0.86f), new(0.075f, 0.025f), 0.02f));
            float arm = Segment(p, new(0.62f, 0.52f), new(0.71f, 0.6f)) - 0.025f;
            float spikes = MathF.Min(Polygon(p, [new(0.33f, 0.4f), new(0.38f, 0.3f), new(0.43f, 0.38f)]), Polygon(p, [new(0.44f, 0.38f), new(0.5f, 0.28f), new(0.55f, 0.39f)]));
            float eye = Circle(p, new(0.81f, 0.22f), 0.024f);
            float d = MathF.Min(MathF.Min(MathF.Min(body, neck), MathF.Min(head, jaw)), MathF.Min(MathF.Min(tail, legs), MathF.Min(MathF.Min(feet, arm), spikes)));
            // The eye is cut from the joined silhouette, so no overlapping part can fill it in
            // again.
            return MathF.Max(d, -eye);
        }, White);
    }

    static void Robot(Canvas c)
    {
        c.Fill(p =>
        {
            // The eyes are holes in the head, so whatever lies behind the image shows through
            // them.
            float head = MathF.Max(Box(p, new(0.5f, 0.25f), new(0.17f, 0.12f), 0.04f), -MathF.Min(Circle(p, new(0.43f, 0.25f), 0.035f), Circle(p, new(0.57f, 0.25f), 0.035f)));
            float antenna = MathF.Min(Segment(p, new(0.5f, 0.13f), new(0.5f, 0.07f)) - 0.02f, Circle(p, new(0.5f, 0.055f), 0.035f));
            float neck = Box(p, new(0.5f, 0.39f), new(0.05f, 0.03f), 0.005f);
            float torso = MathF.Max(Box(p, new(0.5f, 0.57f), new(0.22f, 0.16f), 0.04f), -Circle(p, new(0.5f, 0.54f), 0.045f));
            // The arms end at 0.25 and start again at 0.75, while the torso spans 0.28 to 0.72, so
            // a narrow gap keeps them apart.
            float arms = MathF.Min(Box(p, new(0.2f, 0.57f), new(0.05f, 0.15f), 0.04f), Box(p, new(0.8f, 0.57f), new(0.05f, 0.15f), 0.04f));
            float legs = MathF.Min(Box(p, new(0.41f, 0.84f), new(0.06f, 0.1f), 0.02f), Box(p, new(0.59f, 0.84f), new(0.06f, 0.1f), 0.02f));
            return MathF.Min(MathF.Min(MathF.Min(head, antenna), MathF.Min(neck, torso)), MathF.Min(arms, legs));
        }, White);
    }

    static void Speaker(Canvas c)
    {
        // Separate fills suffice here because the cone and the two sound waves do not touch. The
        // arcs sweep 45 degrees either side of straight right.
        c.Fill(p => Polygon(p, [new(0.16f, 0.38f), new(0.32f, 0.38f), new(0.52f, 0.2f), new(0.52f, 0.8f), new(0.32f, 0.62f), new(0.16f, 0.62f)]), White);
        c.Fill(p => Arc(p, new(0.5f, 0.5f), 0.2f, -45, 45, 0.035f), White);
        c.Fill(p => Arc(p, new(0.5f, 0.5f), 0.34f, -45, 45, 0.035f), White);
    }

    /// <summary>
    /// A square float image that collects the layers of one picture and turns them into bytes only
    /// when it goes to the atlas, so blending loses nothing to rounding in between.
    /// </summary>
    sealed class Canvas
    {
        readonly int size;
        /// <summary>
        /// Row by row from the top, with colour not multiplied by alpha. Everything starts at zero,
        /// which is fully clear.
        /// </summary>
        readonly Vector4[] pixels;

        public Canvas(int n) { size = n; pixels = new Vector4[n * n]; }

        // paints a shape over what is there, with a one-pixel soft edge
        public void Fill(Func<Vector2, float> sdf, Vector4 colour)
        {
            // One pixel in unit coordinates. Coverage is 0.5 on the outline, 1 from half a pixel
            // inside and 0 from half a pixel outside, so the function passed in has to return
            // distances in unit coordinates.
            float aa = 1f / size;
            Paint(p => Math.Clamp(0.5f - sdf(p) / aa, 0, 1), colour);
        }

        // paints a colour with its own coverage per point (glows)
        public void Soft(Func<Vector2, float> alpha, Vector4 colour) => Paint(p => Math.Clamp(alpha(p), 0, 1), colour);

        /// <summary>
        /// Blends one colour over the canvas, weighted by coverage and by the colour's own alpha.
        /// </summary>
        void Paint(Func<Vector2, float> coverage, Vector4 colour)
        {
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // Samples at the pixel's centre, which keeps a centred shape symmetric.
                    var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                    float cover = coverage(p) * colour.W;
                    ref var dst = ref pixels[y * size + x];
                    // clear pixels take the colour of the shape nearest to them so filtering does not darken edges
                    if (dst.W <= 0) dst = new Vector4(colour.X, colour.Y, colour.Z, 0);
                    // This test must stay after the colour assignment above, which is meant for
                    // pixels the shape misses. A pixel that is still clear takes the hidden colour
                    // of each further fill.
                    if (cover <= 0) continue;
                    float outA = cover + dst.W * (1 - cover);
                    // Dividing by the new alpha returns the blend to unmultiplied colour. Half
                    // coverage over a pixel of alpha 0.5 gives alpha 0.75 and a colour two thirds
                    // new, one third old.
                    var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * cover + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - cover)) / MathF.Max(outA, 1e-6f);
                    dst = new Vector4(rgb, outA);
                }
        }

        /// <summary>
        /// Copies the canvas into a raylib image, adds it to the atlas and returns the part number
        /// that Region expects later.
        /// </summary>
        public int AddTo(UiAtlas atlas)
        {
            var img = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
            // The generated image holds four bytes per pixel, the layout of Color, so it can be
            // written directly through the pointer. Its size matches the pixel array, which keeps
            // the loop within bounds.
            var data = (Color*)img.Data;
            for (int i = 0; i < pixels.Length; i++)
            {
                var v = pixels[i];
                data[i] = new Color(B(v.X), B(v.Y), B(v.Z), B(v.W));
            }
            int part = atlas.Add(img);
            // The image is unmanaged memory that the garbage collector does not free, so it is
            // released here once Add has returned.
            Raylib.UnloadImage(img);
            return part;
        }

        /// <summary>
        /// Rounds to the nearest byte and clamps: 0.5 becomes 128, and values outside 0 to 1 stop
        /// at 0 or 255 instead of wrapping.
        /// </summary>
        static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    }
}

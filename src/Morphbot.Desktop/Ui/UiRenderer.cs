/*
 * Paints a frame of UI in three layers, canvases, corner maps and overlay, each over the one
 * before. Canvas items and overlay commands are both turned into a Frame2D that maps local units
 * to window pixels; shapes then go through DrawShape, where Shape picks the atlas region and cuts
 * the pieces, and text goes to the shared TextLayout. Draw stores the window size before anything
 * else because CoversWindow compares against it. The clip fields mirror the scissor state, so
 * scissoring here must go through Clip and NoClip.
 */
using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;
using EColor = Morphbot.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Ui;

/// <summary>
/// Draws the UI system's draw list (canvases in drawing order, each item tinted, faded and scissored as
/// the engine says) and then the overlay GUI's commands. Positions come in drawing pixels with the origin
/// at the bottom left (canvases) or the top left (overlay); <c>sx</c>/<c>sy</c> scale drawing pixels to
/// window pixels. Everything goes through raylib's batch as textured triangles; nothing is allocated per frame.
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    static readonly EColor PressedFace = new(0.72f, 0.72f, 0.72f, 1f);
    /// <summary>
    /// Values above 1 brighten, and Multiply caps the result: 0.8 becomes 0.92, while 0.9 stops at
    /// 1.
    /// </summary>
    static readonly EColor HoverFace = new(1.15f, 1.15f, 1.15f, 1f);
    const float OverlayTextInset = 4f;
    const float DefaultRadius = 16f;

    readonly UiAtlas atlas = new();
    readonly FontSet fonts;
    readonly SpriteArt sprites;
    readonly TextLayout layout;
    readonly GuiStyle defaultStyle = new();
    UiSystem? ui;
    Runtime? uiOwner;
    /// <summary>
    /// Parsed overlay text, one slot per command index, kept between frames.
    /// </summary>
    TextRuns?[] overlayRuns = new TextRuns?[64];
    float winW, winH;
    /// <summary>
    /// The scissor rectangle now in force, in window pixels from the top left. It is compared
    /// before each change because a change of scissor flushes the batch.
    /// </summary>
    bool clipOn;
    int clipX, clipY, clipW, clipH;

    /// <summary>
    /// The order matters: UiAtlas.Add throws once the atlas is built, so pictures and font atlases
    /// must go in before Build. Texture fractions divide by the height that Build chooses, so Bind
    /// has to wait until after it.
    /// </summary>
    public UiRenderer(string fontFolder)
    {
        sprites = new SpriteArt(atlas);
        fonts = new FontSet(fontFolder, atlas);
        atlas.Build();
        sprites.Bind();
        fonts.Bind();
        layout = new TextLayout(fonts);
    }

    /// <summary>
    /// Canvas items that passed the visibility, size and clip tests in the latest Draw, including
    /// those that then painted nothing, such as empty text. Maps and overlay commands are not
    /// counted.
    /// </summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>A window-filling screen of the stand-ins is up (a full-screen ad): the maps, drawn over the canvases, stay hidden under it.</summary>
    public bool MapsCovered { get; set; }

    public void Draw(Runtime runtime, float sx, float sy)
    {
        winW = runtime.Screen.Width * sx;
        winH = runtime.Screen.Height * sy;
        Rlgl.DisableBackfaceCulling(); // mirrored widgets (negative scale) flip the winding
        DrawCanvases(runtime, sx, sy);
        // The last canvas item may have left a scissor on, which would cut the maps and the
        // overlay.
        NoClip();
        if (!MapsCovered) DrawMaps(runtime, sx, sy);
        DrawOverlay(runtime, sx, sy);
        // Batched triangles are drawn with the state in force when they are flushed, so they must
        // go out before culling is switched back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCanvases(Runtime runtime, float sx, float sy)
    {
        // The system is looked up once per runtime. DrawOccluders shares these two fields, and
        // whichever runs first fills them.
        if (!ReferenceEquals(uiOwner, runtime)) { ui = runtime.GetSystem<UiSystem>(); uiOwner = runtime; }
        ItemsDrawn = 0;
        if (ui == null) return;
        var items = ui.DrawList;
        float drawHeight = runtime.Screen.Height;
        int drawn = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var g = it.Graphic;
            if (!g || !g.IsActiveAndEnabled || it.Alpha <= 0 || it.Tint.A <= 0) continue;
            var (min, size) = it.Rect.Rect;
            if (size.X <= 0 || size.Y <= 0) continue;
            // The third row is the origin and the first two are the images of local x and y. The
            // vertical parts are negated and the origin is taken from the screen height because
            // the canvas counts up and the window down: with a height of 1080, M32 of 1000 and sy
            // of 0.5, the origin lands at 40.
            var m = it.ToScreen;
            // local x and y (up) as window pixels (y down)
            var frame = new Frame2D(new Vector2(m.M31 * sx, (drawHeight - m.M32) * sy), new Vector2(m.M11 * sx, -m.M12 * sy), new Vector2(m.M21 * sx, -m.M22 * sy));
            // TextLayout and the shape code divide by or compare against these scales, so a widget
            // squashed to nothing is skipped.
            if (frame.ScaleX < 1e-6f || frame.ScaleY < 1e-6f) continue;
            if (it.HasClip)
            {
                var c = it.Clip;
                // Edges are rounded outwards so that partly covered pixels stay visible: x 10.4
                // with width 20 at scale 1 gives 10 to 31. The clip's upper edge, Y plus Height,
                // becomes the smaller window y.
                int x0 = (int)MathF.Floor(c.X * sx), y0 = (int)MathF.Floor((drawHeight - c.Y - c.Height) * sy);
                int x1 = (int)MathF.Ceiling((c.X + c.Width) * sx), y1 = (int)MathF.Ceiling((drawHeight - c.Y) * sy);
                // An empty clip hides the whole item, so it is neither drawn nor counted.
                if (x1 <= x0 || y1 <= y0) continue;
                Clip(x0, y0, x1 - x0, y1 - y0);
            }
            else NoClip();

            switch (g)
            {
                case Engine.Image img:
                    DrawImage(img, frame, min, size, it.Tint, it.Alpha);
                    break;
                case Text text:
                    var runs = text.Runs;
                    if (runs.Count == 0) break;
                    // Glyphs are sized by the mean of both scales and not stretched: scales of 2
                    // and 1 give text at 1.5.
                    float unitPx = (frame.ScaleX + frame.ScaleY) * 0.5f;
                    layout.Draw(runs, frame, min, size, unitPx, text.FontSize, text.Color, text.Bold, text.Alignment, it.Tint, it.Alpha);
                    break;
            }
            drawn++;
        }
        ItemsDrawn = drawn;
    }

    void Clip(int x, int y, int w, int h)
    {
        if (clipOn && x == clipX && y == clipY && w == clipW && h == clipH) return;
        Raylib.BeginScissorMode(x, y, w, h); // flushes what was batched under the old clip
        clipOn = true; clipX = x; clipY = y; clipW = w; clipH = h;
    }

    void NoClip()
    {
        if (!clipOn) return;
        Raylib.EndScissorMode();
        clipOn = false;
    }

    void DrawImage(Engine.Image img, in Frame2D frame, Vector2 min, Vector2 size, EColor tint, float alpha)
    {
        var colour = ToColour(Multiply(img.Color, tint), alpha);
        // An alpha that rounds to a zero byte would show nothing, and the shine is skipped with
        // it.
        if (colour.A == 0) return;
        Span<Vector2> fan = stackalloc Vector2[ImageFill.MaxPoints];
        int points = 0;
        if (img.IsFilled)
        {
            points = ImageFill.Build(img, fan);
            // This return is essential: DrawShape takes an empty fan to mean the whole shape, so
            // an image filled to nothing would otherwise appear complete.
            if (points < 3) return;
        }
        var natural = img.Sprite?.Size ?? Vector2.One;
        DrawShape(frame, min, size, img.Sprite?.Name, img.CornerRadius, colour, fan[..points], img.PreserveAspect, natural);
        // The shine gets the image's final alpha, so it fades out along with the image.
        if (img.GetComponent<ShineSweep>() is { } shine && shine.IsActiveAndEnabled) DrawShine(shine, img, frame, min, size, colour.A / 255f);
    }

    /// <summary>Paints a sprite name (picture or flat shape) over a rectangle, only inside <paramref name="fan"/> when it is not empty.</summary>
    void DrawShape(in Frame2D frame, Vector2 min, Vector2 size, string? name, float cornerRadius, RColor colour, ReadOnlySpan<Vector2> fan, bool preserveAspect, Vector2 natural)
    {
        Span<Painter2D.Piece> pieces = stackalloc Painter2D.Piece[9];
        int n = Shape(frame, ref min, ref size, name, cornerRadius, preserveAspect, natural, pieces, out var region);
        if (fan.Length >= 3) Painter2D.PiecesInFan(frame, min, size, pieces[..n], fan, sprites.Texture, region, colour);
        else Painter2D.Pieces(frame, min, size, pieces[..n], sprites.Texture, region, colour);
    }

    /// <summary>The pieces and atlas region a sprite name paints with; a picture kept to its aspect narrows the rectangle.</summary>
    int Shape(in Frame2D frame, ref Vector2 min, ref Vector2 size, string? name, float cornerRadius, bool preserveAspect, Vector2 natural, Span<Painter2D.Piece> pieces, out UvRect region)
    {
        // Size must be above zero on both axes, since it is divided by below. Pictures return one
        // piece with their own region; flat shapes are cut from the disc.
        var kind = sprites.Kind(name, out var picture);
        if (kind == SpriteKind.Picture)
        {
            if (preserveAspect && natural.X > 0 && natural.Y > 0)
            {
                // The longer direction shrinks and the result is centred: a square picture in a
                // 200 by 100 box becomes 100 by 100, moved 50 to the right.
                float want = natural.X / natural.Y;
                if (size.X / size.Y > want) { float w = size.Y * want; min.X += (size.X - w) * 0.5f; size.X = w; }
                else { float h = size.X / want; min.Y += (size.Y - h) * 0.5f; size.Y = h; }
            }
            pieces[0] = Painter2D.Picture;
            region = picture;
            return 1;
        }
        float shortSide = MathF.Min(size.X, size.Y);
        // An explicit radius wins. Otherwise a rounded box takes a quarter of its short side up to
        // the default, so a side of 40 gives 10 and one of 100 gives 16, and a bar gets fully
        // round ends.
        float radius = kind switch
        {
            SpriteKind.Rounded => cornerRadius > 0 ? cornerRadius : CoversWindow(frame, min, size) ? 0 : MathF.Min(DefaultRadius, shortSide * 0.25f),
            SpriteKind.Bar => cornerRadius > 0 ? cornerRadius : shortSide * 0.5f,
            _ => cornerRadius,
        };
        // Beyond half the short side, opposite corners would overlap.
        radius = MathF.Min(radius, shortSide * 0.5f);
        // under half a pixel a corner is square
        if (radius * MathF.Min(frame.ScaleX, frame.ScaleY) < 0.5f) radius = 0;
        region = sprites.Disc;
        // The radius is handed over as a fraction of each side, which keeps corners circular on
        // long boxes: 10 on a 200 by 50 box is 0.05 across and 0.2 up.
        return Painter2D.Rounded(pieces, radius / size.X, radius / size.Y);
    }

    // the shine sweep: a soft tilted band of added light, kept inside the image's own shape
    void DrawShine(ShineSweep shine, Engine.Image img, in Frame2D frame, Vector2 min, Vector2 size, float alpha)
    {
        float width = shine.Width * size.X;
        if (width <= 0 || shine.Brightness <= 0) return;
        float centre = shine.BandCenter;
        // The centre is a fraction of the image's width. With a Width of 0.2 the band is drawn
        // only while its centre lies between -0.2 and 1.2.
        if (centre < -shine.Width || centre > 1 + shine.Width) return;
        Span<Painter2D.Piece> pieces = stackalloc Painter2D.Piece[9];
        // Shape runs again because DrawShape narrowed only its own copies of min and size. The
        // band is placed within the narrowed rectangle.
        int n = Shape(frame, ref min, ref size, img.Sprite?.Name, img.CornerRadius, img.PreserveAspect, img.Sprite?.Size ?? Vector2.One, pieces, out var region);
        var c = shine.ShineColor;
        float k = shine.Brightness;
        var colour = new RColor(Render.Lighting.ToByte(c.R * k), Render.Lighting.ToByte(c.G * k), Render.Lighting.ToByte(c.B * k), Render.Lighting.ToByte(c.A * alpha));
        float a = shine.Rotation * (MathF.PI / 180f);
        var normal = new Vector2(MathF.Cos(a), -MathF.Sin(a)); // across the band; positive rotation leans it right at the top
        var at = new Vector2(min.X + centre * size.X, min.Y + size.Y * 0.5f);
        // The core shrinks as softness grows: a half width of 20 with softness 0.25 leaves 15, and
        // softness 1 leaves none.
        float half = width * 0.5f, core = half * (1f - Mathx.Clamp01(shine.Softness));
        // Switching the blend mode flushes the batch, so a visible shine costs extra draw calls.
        Raylib.BeginBlendMode(BlendMode.Additive);
        Painter2D.PiecesInBand(frame, min, size, pieces[..n], at, normal, half, core, sprites.Texture, region, colour);
        Raylib.EndBlendMode();
    }

    // a full-window dim has no corners worth rounding
    bool CoversWindow(in Frame2D f, Vector2 min, Vector2 size)
    {
        // Taking the minimum and maximum of the two mapped corners makes this work for mirrored
        // frames too. Half a pixel of slack on each side allows for rounding.
        var a = f.Map(min); var b = f.Map(min + size);
        return MathF.Min(a.X, b.X) <= 0.5f && MathF.Min(a.Y, b.Y) <= 0.5f && MathF.Max(a.X, b.X) >= winW - 0.5f && MathF.Max(a.Y, b.Y) >= winH - 0.5f;
    }

    void DrawOverlay(Runtime runtime, float sx, float sy)
    {
        var commands = runtime.Gui.Commands;
        if (commands.Count == 0) return;
        // Grown before the loop so that OverlayText can index it by command number. Existing
        // entries are kept.
        if (overlayRuns.Length < commands.Count) Array.Resize(ref overlayRuns, Math.Max(commands.Count, overlayRuns.Length * 2));
        var input = runtime.Input;
        // the pointer in overlay pixels (top left)
        var pointer = new Vector2(input.PointerPosition.X, runtime.Screen.Height - input.PointerPosition.Y);
        float unitPx = (sx + sy) * 0.5f;
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            var style = cmd.Style ?? defaultStyle;
            var r = cmd.Rect;
            if (r.Width <= 0 || r.Height <= 0) continue;
            // the rectangle in its own units, y up from its bottom left
            var frame = new Frame2D(new Vector2(r.X * sx, (r.Y + r.Height) * sy), new Vector2(sx, 0), new Vector2(0, -sy));
            var size = new Vector2(r.Width, r.Height);
            var tint = cmd.Color;
            switch (cmd.Kind)
            {
                case GuiCommandKind.Texture:
                    if (cmd.Texture is { } texture)
                        DrawShape(frame, Vector2.Zero, size, texture.Name, 0, ToColour(tint, 1), default, false, texture.Size);
                    break;
                case GuiCommandKind.Label:
                    Background(frame, size, style, style.Background ?? EColor.White, tint);
                    OverlayText(i, cmd.Text, frame, Vector2.Zero, size, unitPx, style, tint);
                    break;
                case GuiCommandKind.Box:
                    Background(frame, size, style, style.Background ?? EColor.White, tint);
                    OverlayText(i, cmd.Text, frame, new Vector2(OverlayTextInset), size - new Vector2(2 * OverlayTextInset), unitPx, style, tint);
                    break;
                case GuiCommandKind.Button:
                    {
                        var face = style.Background ?? EColor.White;
                        // Being pressed takes precedence over the pointer being inside, so a held
                        // button does not brighten.
                        if (cmd.Pressed) face = Multiply(face, PressedFace);
                        else if (r.Contains(pointer)) face = Multiply(face, HoverFace);
                        Background(frame, size, style, face, tint);
                        OverlayText(i, cmd.Text, frame, new Vector2(OverlayTextInset), size - new Vector2(2 * OverlayTextInset), unitPx, style, tint);
                        break;
                    }
            }
        }
    }

    void Background(in Frame2D frame, Vector2 size, GuiStyle style, EColor face, EColor tint)
    {
        // With neither a colour nor a sprite nothing is painted, so such a button shows no pressed
        // or hover shade. With only a sprite, callers pass white as the face and the sprite keeps
        // its own colours.
        if (style.Background == null && style.BackgroundSprite == null) return;
        DrawShape(frame, Vector2.Zero, size, style.BackgroundSprite?.Name, 0, ToColour(Multiply(face, tint), 1), default, false, Vector2.One);
    }

    void OverlayText(int index, string text, in Frame2D frame, Vector2 min, Vector2 size, float unitPx, GuiStyle style, EColor tint)
    {
        // The inset can use up a small box: one 8 pixels wide has no room left, and its text is
        // skipped.
        if (string.IsNullOrEmpty(text) || size.X <= 0 || size.Y <= 0) return;
        // parsed again only when the text changes
        var runs = overlayRuns[index];
        // Slots go by position, so a command inserted ahead of others shifts them, and those whose
        // text no longer matches their slot are parsed again.
        if (runs == null || !string.Equals(runs.Source, text, StringComparison.Ordinal)) overlayRuns[index] = runs = TextRuns.Parse(text);
        layout.Draw(runs, frame, min, size, unitPx, style.FontSize, style.TextColor, style.Bold, style.Alignment, tint, 1f);
    }

    /// <summary>
    /// Only the colour channels are capped at 1; alpha is the plain product.
    /// </summary>
    static EColor Multiply(EColor a, EColor b) => new(MathF.Min(1, a.R * b.R), MathF.Min(1, a.G * b.G), MathF.Min(1, a.B * b.B), a.A * b.A);

    static RColor ToColour(EColor c, float alpha) =>
        new(Render.Lighting.ToByte(c.R), Render.Lighting.ToByte(c.G), Render.Lighting.ToByte(c.B), Render.Lighting.ToByte(c.A * alpha));

    /// <summary>
    /// The world picture has a render texture of its own outside the atlas, so it is released
    /// separately. The unload calls need raylib's window to be still open.
    /// </summary>
    public void Dispose()
    {
        DisposeMaps();
        fonts.Dispose();
        atlas.Dispose();
    }
}

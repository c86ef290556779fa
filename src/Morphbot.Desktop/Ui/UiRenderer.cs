using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;
using EColor = Morphbot.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Ui;

/// <summary>Draws the runtime's canvases (in the UI system's drawing order) and then the overlay GUI.
/// Positions come in drawing pixels with the origin at the bottom left (canvases) or the top left
/// (overlay); <c>sx</c>/<c>sy</c> scale drawing pixels to window pixels.</summary>
public sealed class UiRenderer : IDisposable
{
    readonly FontSet _fonts;
    readonly SpriteArt _sprites = new();
    readonly TextLayout _layout;
    readonly GuiStyle _defaultStyle = new();
    UiSystem? _ui;
    Runtime? _uiOwner;

    public UiRenderer(string fontFolder)
    {
        _fonts = new FontSet(fontFolder);
        _layout = new TextLayout(_fonts);
    }

    public int ItemsDrawn { get; private set; }

    public void Draw(Runtime runtime, float sx, float sy)
    {
        Rlgl.DisableBackfaceCulling(); // mirrored widgets (negative scale) flip the winding
        DrawCanvases(runtime, sx, sy);
        DrawOverlay(runtime, sx, sy);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCanvases(Runtime runtime, float sx, float sy)
    {
        if (!ReferenceEquals(_uiOwner, runtime)) { _ui = runtime.GetSystem<UiSystem>(); _uiOwner = runtime; }
        if (_ui == null) return;
        var items = _ui.DrawList;
        float drawHeight = runtime.Screen.Height;
        int drawn = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var g = it.Graphic;
            if (!g || !g.IsActiveAndEnabled || it.Alpha <= 0) continue;
            var (min, size) = it.Rect.Rect;
            if (size.X <= 0 || size.Y <= 0) continue;
            var m = it.ToScreen;
            // Local axes in window pixels (y down).
            var origin = new Vector2(m.M31 * sx, (drawHeight - m.M32) * sy);
            var ax = new Vector2(m.M11 * sx, -m.M12 * sy);
            var ay = new Vector2(-m.M21 * sx, m.M22 * sy); // local +y is up; this axis points down the screen
            float kx = ax.Length(), ky = ay.Length();
            if (kx < 1e-6f || ky < 1e-6f) continue;
            // The rectangle in pixel units of the widget's own frame (y down).
            var local = new Rectangle(min.X * kx, -(min.Y + size.Y) * ky, size.X * kx, size.Y * ky);
            bool aligned = MathF.Abs(ax.Y) < 1e-4f && MathF.Abs(ay.X) < 1e-4f && ax.X > 0 && ay.Y > 0;
            if (aligned)
            {
                DrawGraphic(g, new Rectangle(origin.X + local.X, origin.Y + local.Y, local.Width, local.Height), it.Alpha, (kx + ky) * 0.5f, true);
            }
            else
            {
                // Rotated or mirrored: draw in the widget's frame through the batch's matrix.
                var ux = ax / kx; var uy = ay / ky;
                var frame = new Matrix4x4(
                    ux.X, ux.Y, 0, 0,
                    uy.X, uy.Y, 0, 0,
                    0, 0, 1, 0,
                    origin.X, origin.Y, 0, 1);
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(Matrix4x4.Transpose(frame)); // raylib takes the column-vector form
                DrawGraphic(g, local, it.Alpha, (kx + ky) * 0.5f, false);
                Rlgl.PopMatrix();
            }
            drawn++;
        }
        ItemsDrawn = drawn;
    }

    // pixelsPerUnit turns canvas units (font sizes, corner radii) into pixels.
    void DrawGraphic(Graphic g, Rectangle r, float alpha, float pixelsPerUnit, bool axisAligned)
    {
        switch (g)
        {
            case Engine.Image img:
                DrawImage(img, r, alpha, pixelsPerUnit, axisAligned);
                break;
            case Text text:
                if (string.IsNullOrEmpty(text.Value)) break;
                var c = text.Color;
                int a = (int)text.Alignment;
                _layout.Draw(text.Value, r, text.FontSize * pixelsPerUnit, ToColour(c, alpha), text.Bold, text.RichText, a % 3, a / 3);
                break;
        }
    }

    void DrawImage(Engine.Image img, Rectangle r, float alpha, float pixelsPerUnit, bool axisAligned)
    {
        var c = img.Color;
        ButtonTint(img, ref c, ref alpha);
        var colour = ToColour(c, alpha);
        if (colour.A == 0) return;
        Texture2D? tex = img.Sprite is { Name: { } spriteName } ? _sprites.Get(spriteName) : null;
        if (tex != null && img.PreserveAspect)
        {
            // Pictures drawn by code are square.
            float side = MathF.Min(r.Width, r.Height);
            r = new Rectangle(r.X + (r.Width - side) * 0.5f, r.Y + (r.Height - side) * 0.5f, side, side);
        }
        var kind = img.Type == ImageType.Filled ? img.FillMethod switch
        {
            FillMethod.Horizontal => FillKind.Horizontal,
            FillMethod.Vertical => FillKind.Vertical,
            FillMethod.Radial90 => FillKind.Radial90,
            FillMethod.Radial180 => FillKind.Radial180,
            _ => FillKind.Radial360,
        } : FillKind.Simple;
        float radius = img.CornerRadius * pixelsPerUnit;
        if (tex == null && radius > 0.5f && kind is FillKind.Simple or FillKind.Horizontal or FillKind.Vertical)
        {
            float amount = kind == FillKind.Simple ? 1f : Math.Clamp(img.FillAmount, 0f, 1f);
            if (amount <= 0) return;
            if (amount >= 1f || !axisAligned)
            {
                Painter2D.Panel(r, colour, radius);
                return;
            }
            // A rounded bar filled part way: the whole rounded shape, cut to the filled part.
            var clip = kind == FillKind.Horizontal
                ? (img.FillOrigin == 1 ? new Rectangle(r.X + r.Width * (1 - amount), r.Y, r.Width * amount, r.Height) : new Rectangle(r.X, r.Y, r.Width * amount, r.Height))
                : (img.FillOrigin == 1 ? new Rectangle(r.X, r.Y, r.Width, r.Height * amount) : new Rectangle(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount));
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            Painter2D.Panel(r, colour, radius);
            Raylib.EndScissorMode();
            return;
        }
        Painter2D.Image(r, tex, colour, kind, img.FillAmount, img.FillOrigin, img.FillClockwise);
    }

    // Pressed buttons darken their target graphic; buttons that cannot be used fade it.
    static void ButtonTint(Graphic g, ref EColor c, ref float alpha)
    {
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<Engine.Button>();
            if (b == null) continue;
            var target = b.TargetGraphic ? b.TargetGraphic : b.GameObject.GetComponent<Graphic>();
            if (!ReferenceEquals(target, g)) return;
            if (!b.Interactable) alpha *= 0.5f;
            else if (b.IsPressed) c = new EColor(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);
            return;
        }
    }

    void DrawOverlay(Runtime runtime, float sx, float sy)
    {
        var commands = runtime.Gui.Commands;
        if (commands.Count == 0) return;
        var input = runtime.Input;
        // The pointer in overlay pixels (top left).
        var pointer = new Vector2(input.PointerPosition.X, runtime.Screen.Height - input.PointerPosition.Y);
        bool down = input.GetMouseButton(Engine.MouseButton.Left);
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            var style = cmd.Style ?? _defaultStyle;
            var r = new Rectangle(cmd.Rect.X * sx, cmd.Rect.Y * sy, cmd.Rect.Width * sx, cmd.Rect.Height * sy);
            var tint = cmd.Color;
            float fontPx = style.FontSize * sy;
            int align = (int)style.Alignment;
            switch (cmd.Kind)
            {
                case GuiCommandKind.Label:
                    if (style.Background is { } bg) Raylib.DrawRectangleRec(r, ToColour(Multiply(bg, tint), 1));
                    DrawText(cmd.Text, r, fontPx, Multiply(style.TextColor, tint), style.Bold, align);
                    break;
                case GuiCommandKind.Box:
                    Painter2D.Panel(r, ToColour(Multiply(style.Background ?? new EColor(0.08f, 0.09f, 0.12f, 0.72f), tint), 1), 8 * sy);
                    DrawText(cmd.Text, r, fontPx, Multiply(style.TextColor, tint), style.Bold, cmd.Style == null ? (int)TextAnchor.UpperCenter : align);
                    break;
                case GuiCommandKind.Button:
                {
                    bool over = cmd.Rect.Contains(pointer);
                    var face = style.Background ?? new EColor(0.2f, 0.24f, 0.32f, 0.9f);
                    float k = over ? (down ? 0.75f : 1.2f) : 1f;
                    face = new EColor(MathF.Min(1, face.R * k), MathF.Min(1, face.G * k), MathF.Min(1, face.B * k), face.A);
                    Painter2D.Panel(r, ToColour(Multiply(face, tint), 1), 8 * sy);
                    DrawText(cmd.Text, r, fontPx, Multiply(style.TextColor, tint), style.Bold, cmd.Style == null ? (int)TextAnchor.MiddleCenter : align);
                    break;
                }
                case GuiCommandKind.Texture:
                    if (cmd.Texture?.Name is not { } textureName) break;
                    if (r.Width <= 0 || r.Height <= 0) r = new Rectangle(r.X, r.Y, SpriteArt.Size * sx, SpriteArt.Size * sy);
                    Painter2D.Image(r, _sprites.Get(textureName), ToColour(tint, 1), FillKind.Simple, 1, 0, true);
                    break;
            }
        }
    }

    void DrawText(string text, Rectangle r, float px, EColor c, bool bold, int align)
    {
        if (string.IsNullOrEmpty(text)) return;
        _layout.Draw(text, r, px, ToColour(c, 1), bold, true, align % 3, align / 3);
    }

    static EColor Multiply(EColor a, EColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    static RColor ToColour(EColor c, float alpha) =>
        new(Render.Lighting.ToByte(c.R), Render.Lighting.ToByte(c.G), Render.Lighting.ToByte(c.B), Render.Lighting.ToByte(c.A * alpha));

    public void Dispose()
    {
        _sprites.Dispose();
        _fonts.Dispose();
    }
}

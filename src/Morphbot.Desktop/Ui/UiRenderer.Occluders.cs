using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

// Canvas items that come out wholly opaque (a solid colour at full alpha) hide the world under them: their solid
// part is marked in the depth buffer before the world is drawn, so the depth test turns those pixels away before
// they are shaded. The item is drawn over them later as always, and at full alpha its pixel is its own whatever lay
// under it, so the picture is the same.
public sealed partial class UiRenderer : Render.IOccluders
{
    const int Triangles = 0x0004;
    // how far in from a rounded box's edge its texels are surely solid, as a share of its corner (of 64 texels)
    const float SolidFromEdge = 4f / 64f;
    // the solid part of the circle picture (radius 0.48, a texel's soft edge, the filter's reach)
    const float SolidCircle = 0.48f - 2.5f / 256f;

    public void DrawOccluders(Runtime runtime)
    {
        if (!ReferenceEquals(uiOwner, runtime)) { ui = runtime.GetSystem<UiSystem>(); uiOwner = runtime; }
        if (ui == null) return;
        var items = ui.DrawList;
        float drawHeight = runtime.Screen.Height;
        bool begun = false;
        Span<Painter2D.Piece> pieces = stackalloc Painter2D.Piece[9];
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Graphic is not Engine.Image img || !img || !img.IsActiveAndEnabled || it.HasClip || img.IsFilled || it.Alpha <= 0) continue;
            if (ToColour(Multiply(img.Color, it.Tint), it.Alpha).A != 255) continue;
            var (min, size) = it.Rect.Rect;
            if (size.X <= 0 || size.Y <= 0) continue;
            var m = it.ToScreen;
            var frame = new Frame2D(new Vector2(m.M31, drawHeight - m.M32), new Vector2(m.M11, -m.M12), new Vector2(m.M21, -m.M22));
            if (frame.ScaleX < 1e-6f || frame.ScaleY < 1e-6f) continue;
            var name = img.Sprite?.Name;
            int n = Shape(frame, ref min, ref size, name, img.CornerRadius, img.PreserveAspect, img.Sprite?.Size ?? Vector2.One, pieces, out _);
            bool circle = n == 1 && string.Equals(name, Sprites.Circle, StringComparison.OrdinalIgnoreCase);
            // pictures other than the circle, and shapes cut in other than one or nine pieces (a bar's round ends), are left alone
            if (n == 1 ? sprites.Kind(name, out _) == SpriteKind.Picture && !circle : n != 9) continue;
            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling(); // mirrored items wind the other way
                Rlgl.EnableDepthTest();
                Rlgl.EnableDepthMask();
                Rlgl.ColorMask(false, false, false, false);
                begun = true;
            }
            Rlgl.CheckRenderBatchLimit(24);
            Rlgl.Begin(Triangles);
            if (circle) Octagon(frame, min, size);
            else if (n == 1) Solid(frame, min, size, 0, 0, 1, 1);
            else
            {
                // the middle piece and the edges' inner parts: a cross
                var mid = pieces[4];
                float mx = mid.X0 * SolidFromEdge, my = mid.Y0 * SolidFromEdge;
                Solid(frame, min, size, mx, mid.Y0, 1 - mx, mid.Y1);
                Solid(frame, min, size, mid.X0, my, mid.X1, 1 - my);
            }
            Rlgl.End();
        }
        if (!begun) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    // nearest depth: the 2D view's depth 0 is its near plane
    static void Corner(in Frame2D f, Vector2 min, Vector2 size, float fx, float fy)
    {
        var p = f.Map(new Vector2(min.X + fx * size.X, min.Y + fy * size.Y));
        Rlgl.Vertex3f(p.X, p.Y, 0f);
    }

    static void Solid(in Frame2D f, Vector2 min, Vector2 size, float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Corner(f, min, size, x0, y0); Corner(f, min, size, x1, y0); Corner(f, min, size, x1, y1);
        Corner(f, min, size, x0, y0); Corner(f, min, size, x1, y1); Corner(f, min, size, x0, y1);
    }

    // an octagon inside the circle picture's solid disc
    static void Octagon(in Frame2D f, Vector2 min, Vector2 size)
    {
        for (int k = 0; k < 8; k++)
        {
            float a0 = k * MathF.Tau / 8, a1 = (k + 1) * MathF.Tau / 8;
            Corner(f, min, size, 0.5f, 0.5f);
            Corner(f, min, size, 0.5f + SolidCircle * MathF.Cos(a0), 0.5f + SolidCircle * MathF.Sin(a0));
            Corner(f, min, size, 0.5f + SolidCircle * MathF.Cos(a1), 0.5f + SolidCircle * MathF.Sin(a1));
        }
    }
}

/*
 * Turns a label's styled runs into textured glyph quads in window pixels. Draw first has Gather
 * flatten the runs into one character buffer, a parallel buffer of run numbers and a table of
 * styles. Break then measures those characters and records line ranges through AddLine, and Draw
 * walks the lines to place each glyph. All the buffers are fields holding only the latest call's
 * text, so the steps must run in that order and one instance cannot lay out two labels at once.
 */
using System.Numerics;
using Morphbot.Engine;
using EColor = Morphbot.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Ui;

/// <summary>
/// Lays a label's runs (the engine's parsed rich text) out in its rectangle: word wrap across runs,
/// explicit newlines, nine-way alignment, bold, italic (slanted), per-run colour and size on a shared
/// baseline. Works in the element's frame, so rotated labels turn with it. Reuses its buffers: a label
/// costs no allocation per frame.
/// </summary>
public sealed class TextLayout
{
    const float Slant = 0.2f;

    struct Style
    {
        public FontSet.Face Face;
        public float Size;
        public RColor Colour;
        public bool Italic;
    }

    readonly FontSet fonts;
    char[] chars = new char[256];
    /// <summary>
    /// Parallel to chars: the index into styles for each character. The two arrays grow together in
    /// Gather.
    /// </summary>
    ushort[] runOf = new ushort[256];
    Style[] styles = new Style[16];
    /// <summary>
    /// One entry per line across four arrays that AddLine keeps at equal length. An end is
    /// exclusive, and widths and sizes are in window pixels.
    /// </summary>
    int[] lineStart = new int[16], lineEnd = new int[16];
    float[] lineWidth = new float[16], lineSize = new float[16];

    public TextLayout(FontSet fonts) { this.fonts = fonts; }

    /// <param name="unitPx">window pixels per unit of the font sizes</param>
    public void Draw(TextRuns runs, in Frame2D frame, Vector2 min, Vector2 size, float unitPx, float fontSize, EColor colour, bool bold,
        TextAnchor alignment, EColor tint, float alpha, bool wrap = true)
    {
        int len = Gather(runs, unitPx, fontSize, colour, bold, tint, alpha, out float basePx);
        if (len == 0 || basePx < 1) return;
        float kx = frame.ScaleX, ky = frame.ScaleY;
        // A collapsed frame would make the divisions by kx and ky below blow up.
        if (kx < 1e-6f || ky < 1e-6f) return;
        float boxW = size.X * kx, boxH = size.Y * ky;
        int lines = Break(len, boxW, basePx, wrap);

        // The anchor is read as a three by three grid, row by row from the top left: value 5 gives
        // column 2 and row 1, so right-aligned and vertically centred.
        int a = (int)alignment, hAlign = a % 3, vAlign = a / 3;
        float total = 0;
        for (int l = 0; l < lines; l++) total += FontSet.LineHeight(lineSize[l]);
        // Text taller than its box gives a negative start, so centred text spills over both edges
        // and bottom-aligned text over the top.
        float y = vAlign switch { 0 => 0, 1 => (boxH - total) * 0.5f, _ => boxH - total };

        var topLeft = frame.Map(new Vector2(min.X, min.Y + size.Y));
        // Dividing the axes by their scales gives steps of one window pixel along the line and
        // down the page, so glyph metrics need no further scaling.
        var ux = frame.AxisX / kx;
        var ud = -frame.AxisY / ky;
        bool snap = frame.Upright;
        if (snap) topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));

        // This value means no batch is open yet. A change of texture closes the open batch before
        // starting another, and the final End runs only if some glyph was drawn.
        uint texture = uint.MaxValue;
        for (int l = 0; l < lines; l++)
        {
            float lineSize = this.lineSize[l];
            float lineH = FontSet.LineHeight(lineSize);
            float w = lineWidth[l];
            float x = hAlign switch { 0 => 0, 1 => (boxW - w) * 0.5f, _ => boxW - w };
            // The line height beyond the font size is split evenly above and below: a 24 pixel
            // line of size 20 starts its text 2 pixels down.
            float baseline = y + (lineH - lineSize) * 0.5f + FontSet.Ascent * lineSize;
            if (snap) { x = MathF.Round(x); baseline = MathF.Round(baseline); }
            for (int i = lineStart[l], end = lineEnd[l]; i < end;)
            {
                int at = i;
                int cp = Next(len, ref i);
                ref var st = ref styles[runOf[at]];
                // Spaces, control characters and glyphs the font cannot supply draw no quad, but
                // still move x by their advance below.
                if (cp > ' ' &&
                    fonts.Glyph(st.Face, cp, st.Size, out uint tex, out var offset, out var extent, out var uv0, out var uv1))
                {
                    if (tex != texture) { if (texture != uint.MaxValue) Painter2D.End(); Painter2D.Use(tex, 6); texture = tex; }
                    Raylib_cs.Rlgl.CheckRenderBatchLimit(6);
                    // Only the drawn position is rounded. The pen x keeps its fraction, so
                    // rounding errors do not add up along the line.
                    float gx = (snap ? MathF.Round(x) : x) + offset.X;
                    // Each run hangs its own ascent from the line's baseline, which lines up runs
                    // of different sizes.
                    float gy = baseline - FontSet.Ascent * st.Size + offset.Y;
                    // The shift grows with height above the baseline and turns negative below it:
                    // a top 10 pixels above moves 2 right, a bottom 5 pixels below moves 1 left.
                    float slantTop = st.Italic ? (baseline - gy) * Slant : 0, slantBottom = st.Italic ? (baseline - gy - extent.Y) * Slant : 0;
                    var p0 = topLeft + (gx + slantTop) * ux + gy * ud;
                    var p1 = topLeft + (gx + extent.X + slantTop) * ux + gy * ud;
                    var p2 = topLeft + (gx + extent.X + slantBottom) * ux + (gy + extent.Y) * ud;
                    var p3 = topLeft + (gx + slantBottom) * ux + (gy + extent.Y) * ud;
                    Painter2D.Colour(st.Colour);
                    Painter2D.Quad(p0, uv0, p1, new Vector2(uv1.X, uv0.Y), p2, uv1, p3, new Vector2(uv0.X, uv1.Y));
                }
                x += Advance(st.Face, cp, st.Size);
            }
            y += lineH;
        }
        if (texture != uint.MaxValue) Painter2D.End();
    }

    // copies the runs into one buffer of characters with the style of each; returns the length
    int Gather(TextRuns runs, float unitPx, float fontSize, EColor colour, bool bold, EColor tint, float alpha, out float basePx)
    {
        basePx = fontSize * unitPx;
        int count = runs.Count;
        // Run numbers are stored as ushort, so runs past this count are left out.
        if (count > ushort.MaxValue) count = ushort.MaxValue;
        if (styles.Length < count) Array.Resize(ref styles, Math.Max(count, styles.Length * 2));
        int len = 0;
        for (int r = 0; r < count; r++)
        {
            var run = runs[r];
            var c = run.Color ?? colour;
            // A run's own colour replaces the label's red, green and blue, but its alpha is
            // multiplied by the label's, so fading the label fades coloured runs too: 0.5 of 0.5
            // gives 0.25.
            float a = (run.Color is { } own ? own.A * colour.A : colour.A) * tint.A * alpha;
            styles[r] = new Style
            {
                Face = run.Bold || bold ? fonts.Bold : fonts.Regular,
                Size = (run.Size > 0 ? run.Size : fontSize) * unitPx,
                Colour = new RColor(Render.Lighting.ToByte(c.R * tint.R), Render.Lighting.ToByte(c.G * tint.G), Render.Lighting.ToByte(c.B * tint.B), Render.Lighting.ToByte(a)),
                Italic = run.Italic,
            };
            var text = run.Text;
            if (len + text.Length > chars.Length)
            {
                int n = Math.Max(len + text.Length, chars.Length * 2);
                Array.Resize(ref chars, n);
                Array.Resize(ref runOf, n);
            }
            text.CopyTo(0, chars, len, text.Length);
            runOf.AsSpan(len, text.Length).Fill((ushort)r);
            len += text.Length;
        }
        return len;
    }

    /// <summary>
    /// Reads one code point and moves i past it, by two for a surrogate pair. The check against len
    /// keeps a trailing high surrogate from pairing with a character left over from a longer label.
    /// </summary>
    int Next(int len, ref int i)
    {
        char c = chars[i++];
        if (char.IsHighSurrogate(c) && i < len && char.IsLowSurrogate(chars[i])) return char.ConvertToUtf32(c, chars[i++]);
        return c;
    }

    float AdvanceAt(int len, int i, out int next)
    {
        next = i;
        int cp = Next(len, ref next);
        ref var st = ref styles[runOf[i]];
        return Advance(st.Face, cp, st.Size);
    }

    // a tab is four spaces; other control characters (a stray carriage return) take no room
    float Advance(FontSet.Face face, int cp, float size) =>
        cp >= ' ' ? fonts.Advance(face, cp, size) : cp == '\t' ? 4 * fonts.Advance(face, ' ', size) : 0;

    // splits into lines; spaces where a line wraps are dropped
    int Break(int len, float maxWidth, float basePx, bool wrap)
    {
        int lines = 0, lineStart = 0, lastBreak = -1;
        float width = 0, widthAtBreak = 0;
        for (int i = 0; i < len;)
        {
            char c = chars[i];
            if (c == '\n')
            {
                // A newline closes the line even when it is empty, so "a\n" gives two lines, the
                // second of them empty.
                AddLine(ref lines, lineStart, i, width, basePx);
                i++; lineStart = i; width = 0; lastBreak = -1;
                continue;
            }
            float adv = AdvanceAt(len, i, out int next);
            // The width is taken before the space is added, so a line ended here is measured
            // without it.
            if (c == ' ') { lastBreak = i; widthAtBreak = width; }
            // A space never forces a wrap, and a line takes at least one character however narrow
            // the box is, which keeps empty lines from piling up. The half pixel absorbs rounding
            // in the measured widths.
            if (wrap && width + adv > maxWidth + 0.5f && i > lineStart && c != ' ')
            {
                // With 12 pixel characters and a width of 100, "aaaa bbbb" overflows at the last b
                // (108): the first line keeps "aaaa" at 48, and the three b's already passed are
                // measured again as 36. A space at the very start of the line does not count as a
                // break.
                if (lastBreak > lineStart)
                {
                    AddLine(ref lines, lineStart, lastBreak, widthAtBreak, basePx);
                    lineStart = lastBreak + 1;
                    width = 0;
                    for (int k = lineStart; k < i;) width += AdvanceAt(len, k, out k);
                }
                else
                {
                    // With no usable space the word itself is split before the character that did
                    // not fit.
                    AddLine(ref lines, lineStart, i, width, basePx);
                    lineStart = i; width = 0;
                }
                lastBreak = -1;
            }
            width += adv;
            i = next;
        }
        AddLine(ref lines, lineStart, len, width, basePx);
        return lines;
    }

    void AddLine(ref int lines, int start, int end, float width, float basePx)
    {
        if (lines == lineStart.Length)
        {
            Array.Resize(ref lineStart, lines * 2);
            Array.Resize(ref lineEnd, lines * 2);
            Array.Resize(ref lineWidth, lines * 2);
            Array.Resize(ref lineSize, lines * 2);
        }
        // trailing spaces do not count towards alignment
        while (end > start && chars[end - 1] == ' ')
        {
            end--;
            width -= AdvanceAt(end + 1, end, out _);
        }
        float size = 0;
        for (int i = start; i < end; i++) size = MathF.Max(size, styles[runOf[i]].Size);
        // An empty line has no run to take a size from, so it gets the label's base size and still
        // takes up height.
        if (size <= 0) size = basePx;
        lineStart[lines] = start;
        lineEnd[lines] = end;
        // Subtracting the trimmed spaces can leave a tiny negative remainder.
        lineWidth[lines] = MathF.Max(0, width);
        lineSize[lines] = size;
        lines++;
    }
}

using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>Lays a label out in a box: word wrap, explicit newlines, nine-way alignment, and the rich-text
/// tags the game uses (&lt;color=#rrggbb[aa]&gt; or a colour name, &lt;b&gt;, and their closing tags).
/// Reuses its buffers, so a label costs no allocation per frame.</summary>
public sealed class TextLayout
{
    readonly FontSet _fonts;
    int[] _lineStart = new int[16], _lineEnd = new int[16];
    float[] _lineWidth = new float[16];
    readonly Color[] _colourStack = new Color[8];
    readonly bool[] _boldStack = new bool[8];

    public TextLayout(FontSet fonts) { _fonts = fonts; }

    /// <param name="hAlign">0 left, 1 centre, 2 right.</param>
    /// <param name="vAlign">0 top, 1 middle, 2 bottom.</param>
    public void Draw(string text, Rectangle box, float size, Color colour, bool bold, bool rich, int hAlign, int vAlign, bool wrap = true)
    {
        if (string.IsNullOrEmpty(text) || size < 1 || colour.A == 0) return;
        int lines = Break(text, box.Width, size, bold, rich, wrap);
        float lineH = FontSet.LineHeight(size);
        float total = lines * lineH;
        float y = vAlign switch { 0 => box.Y, 1 => box.Y + (box.Height - total) * 0.5f, _ => box.Y + box.Height - total };
        int depth = 0;
        _colourStack[0] = colour;
        _boldStack[0] = bold;
        for (int l = 0; l < lines; l++)
        {
            float w = _lineWidth[l];
            float x = hAlign switch { 0 => box.X, 1 => box.X + (box.Width - w) * 0.5f, _ => box.X + box.Width - w };
            int i = _lineStart[l], end = _lineEnd[l];
            while (i < end)
            {
                if (rich && text[i] == '<' && TryTag(text, i, end, out int tagEnd, ref depth, colour.A))
                {
                    i = tagEnd;
                    continue;
                }
                // A run of plain text up to the next tag or the line's end.
                int runEnd = i + 1;
                while (runEnd < end && !(rich && text[runEnd] == '<')) runEnd++;
                var face = _boldStack[depth] ? _fonts.Bold : _fonts.Regular;
                var span = text.AsSpan(i, runEnd - i);
                _fonts.DrawLine(face, span, MathF.Round(x), MathF.Round(y), size, _colourStack[depth]);
                x += _fonts.MeasureLine(face, span, size);
                i = runEnd;
            }
            y += lineH;
        }
    }

    // Splits into lines; returns the count. Spaces at a wrap point are dropped.
    int Break(string text, float maxWidth, float size, bool bold, bool rich, bool wrap)
    {
        int lines = 0;
        int lineStart = 0;
        float width = 0;
        int lastBreak = -1; float widthAtBreak = 0;
        bool b = bold; int boldDepth = 0;
        for (int i = 0; i < text.Length;)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(text, ref lines, lineStart, i, width, size, b);
                i++; lineStart = i; width = 0; lastBreak = -1;
                continue;
            }
            if (rich && c == '<' && TagLength(text, i, out int len, out int boldChange))
            {
                if (boldChange > 0) { boldDepth++; b = true; }
                else if (boldChange < 0 && boldDepth > 0) { boldDepth--; b = boldDepth > 0 || bold; }
                i += len;
                continue;
            }
            int n = char.IsHighSurrogate(c) && i + 1 < text.Length ? 2 : 1;
            float adv = _fonts.MeasureLine(b ? _fonts.Bold : _fonts.Regular, text.AsSpan(i, n), size);
            if (c == ' ') { lastBreak = i; widthAtBreak = width; }
            if (wrap && width + adv > maxWidth + 0.5f && i > lineStart && c != ' ')
            {
                if (lastBreak > lineStart)
                {
                    AddLine(text, ref lines, lineStart, lastBreak, widthAtBreak, size, b);
                    lineStart = lastBreak + 1;
                    width = MeasureRange(text, lineStart, i, size, bold, rich);
                }
                else
                {
                    AddLine(text, ref lines, lineStart, i, width, size, b);
                    lineStart = i; width = 0;
                }
                lastBreak = -1;
            }
            width += adv;
            i += n;
        }
        AddLine(text, ref lines, lineStart, text.Length, width, size, b);
        return lines;
    }

    float MeasureRange(string text, int from, int to, float size, bool bold, bool rich)
    {
        float w = 0;
        for (int i = from; i < to;)
        {
            if (rich && text[i] == '<' && TagLength(text, i, out int len, out _)) { i += len; continue; }
            w += _fonts.MeasureLine(bold ? _fonts.Bold : _fonts.Regular, text.AsSpan(i, 1), size);
            i++;
        }
        return w;
    }

    void AddLine(string text, ref int lines, int start, int end, float width, float size, bool bold)
    {
        if (lines == _lineStart.Length)
        {
            Array.Resize(ref _lineStart, lines * 2);
            Array.Resize(ref _lineEnd, lines * 2);
            Array.Resize(ref _lineWidth, lines * 2);
        }
        // Trailing spaces do not count towards alignment.
        while (end > start && text[end - 1] == ' ')
        {
            end--;
            width -= _fonts.MeasureLine(bold ? _fonts.Bold : _fonts.Regular, " ", size);
        }
        _lineStart[lines] = start;
        _lineEnd[lines] = end;
        _lineWidth[lines] = MathF.Max(0, width);
        lines++;
    }

    static bool TagLength(string s, int i, out int len, out int boldChange)
    {
        len = 0; boldChange = 0;
        int close = s.IndexOf('>', i);
        if (close < 0) return false;
        var tag = s.AsSpan(i + 1, close - i - 1);
        if (tag.StartsWith("color=") || tag.SequenceEqual("/color") || tag.StartsWith("size=") || tag.SequenceEqual("/size") || tag.SequenceEqual("i") || tag.SequenceEqual("/i"))
        { len = close - i + 1; return true; }
        if (tag.SequenceEqual("b")) { len = close - i + 1; boldChange = 1; return true; }
        if (tag.SequenceEqual("/b")) { len = close - i + 1; boldChange = -1; return true; }
        return false;
    }

    bool TryTag(string s, int i, int end, out int tagEnd, ref int depth, byte baseAlpha)
    {
        tagEnd = i;
        if (!TagLength(s, i, out int len, out int boldChange)) return false;
        tagEnd = i + len;
        var tag = s.AsSpan(i + 1, len - 2);
        if (boldChange > 0 && depth + 1 < _colourStack.Length)
        {
            depth++; _colourStack[depth] = _colourStack[depth - 1]; _boldStack[depth] = true;
        }
        else if (tag.StartsWith("color=") && depth + 1 < _colourStack.Length)
        {
            depth++;
            _colourStack[depth] = ParseColour(tag[6..], _colourStack[depth - 1], baseAlpha);
            _boldStack[depth] = _boldStack[depth - 1];
        }
        else if ((boldChange < 0 || tag.SequenceEqual("/color")) && depth > 0) depth--;
        return true;
    }

    static Color ParseColour(ReadOnlySpan<char> v, Color fallback, byte baseAlpha)
    {
        v = v.Trim('"');
        if (v.Length > 0 && v[0] == '#')
        {
            v = v[1..];
            if ((v.Length == 6 || v.Length == 8) && uint.TryParse(v, System.Globalization.NumberStyles.HexNumber, null, out uint x))
            {
                if (v.Length == 6) return new Color((byte)(x >> 16), (byte)(x >> 8), (byte)x, baseAlpha);
                return new Color((byte)(x >> 24), (byte)(x >> 16), (byte)(x >> 8), (byte)((byte)x * baseAlpha / 255));
            }
            return fallback;
        }
        return v switch
        {
            "red" => new Color((byte)255, (byte)0, (byte)0, baseAlpha),
            "green" => new Color((byte)0, (byte)128, (byte)0, baseAlpha),
            "blue" => new Color((byte)0, (byte)0, (byte)255, baseAlpha),
            "yellow" => new Color((byte)255, (byte)255, (byte)0, baseAlpha),
            "white" => new Color((byte)255, (byte)255, (byte)255, baseAlpha),
            "black" => new Color((byte)0, (byte)0, (byte)0, baseAlpha),
            "orange" => new Color((byte)255, (byte)165, (byte)0, baseAlpha),
            "cyan" => new Color((byte)0, (byte)255, (byte)255, baseAlpha),
            "magenta" => new Color((byte)255, (byte)0, (byte)255, baseAlpha),
            "grey" or "gray" => new Color((byte)128, (byte)128, (byte)128, baseAlpha),
            "lime" => new Color((byte)0, (byte)255, (byte)0, baseAlpha),
            _ => fallback,
        };
    }
}

using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>The game's TTF faces, each rasterised at a few sizes; text draws from the atlas
/// closest above the wanted pixel size. Layout and drawing walk the string by hand,
/// so nothing is allocated per frame.</summary>
public sealed unsafe class FontSet : IDisposable
{
    static readonly int[] AtlasSizes = [20, 40, 80];

    public sealed class Face
    {
        internal Font[] Fonts = [];
        internal GlyphTable[] Tables = [];
    }

    internal sealed class GlyphTable
    {
        public readonly Dictionary<int, int> Index = new();
        public readonly int[] Ascii = new int[256];
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Padding;
        public int BaseSize;

        public int Find(int codepoint)
        {
            if ((uint)codepoint < 256) return Ascii[codepoint];
            return Index.TryGetValue(codepoint, out int i) ? i : Ascii['?'];
        }
    }

    public readonly Face Regular;
    public readonly Face Bold;

    public FontSet(string folder)
    {
        var codepoints = Codepoints();
        Regular = Load(Path.Combine(folder, "DejaVuSans.ttf"), codepoints);
        Bold = Load(Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints);
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // A few signs game texts like to use.
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x221E });
        return list.ToArray();
    }

    static Face Load(string path, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("font missing", path);
        var face = new Face { Fonts = new Font[AtlasSizes.Length], Tables = new GlyphTable[AtlasSizes.Length] };
        for (int s = 0; s < AtlasSizes.Length; s++)
        {
            var font = Raylib.LoadFontEx(path, AtlasSizes[s], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            var table = new GlyphTable { Glyphs = font.Glyphs, Recs = font.Recs, Padding = font.GlyphPadding, BaseSize = font.BaseSize };
            int question = 0;
            for (int i = 0; i < font.GlyphCount; i++)
                if (font.Glyphs[i].Value == '?') question = i;
            Array.Fill(table.Ascii, question);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int cp = font.Glyphs[i].Value;
                if ((uint)cp < 256) table.Ascii[cp] = i;
                else table.Index[cp] = i;
            }
            face.Fonts[s] = font;
            face.Tables[s] = table;
        }
        return face;
    }

    static int Pick(float size)
    {
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= size * 0.95f) return i;
        return AtlasSizes.Length - 1;
    }

    public static float LineHeight(float size) => size * 1.17f;

    static int NextCodepoint(ReadOnlySpan<char> s, ref int i)
    {
        char c = s[i++];
        if (char.IsHighSurrogate(c) && i < s.Length && char.IsLowSurrogate(s[i]))
            return char.ConvertToUtf32(c, s[i++]);
        return c;
    }

    /// <summary>Width of one line (up to a newline or the end) in pixels.</summary>
    public float MeasureLine(Face face, ReadOnlySpan<char> text, float size)
    {
        var t = face.Tables[Pick(size)];
        float scale = size / t.BaseSize;
        float w = 0;
        int i = 0;
        while (i < text.Length)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') break;
            w += Advance(t, cp) * scale;
        }
        return w;
    }

    static float Advance(GlyphTable t, int cp)
    {
        int g = t.Find(cp);
        int adv = t.Glyphs[g].AdvanceX;
        return adv != 0 ? adv : t.Recs[g].Width;
    }

    /// <summary>Draws one line at (x, y) = top-left of the line box.</summary>
    public void DrawLine(Face face, ReadOnlySpan<char> text, float x, float y, float size, Color colour)
    {
        int fi = Pick(size);
        var t = face.Tables[fi];
        var font = face.Fonts[fi];
        float scale = size / t.BaseSize;
        float pad = t.Padding;
        // Centre the glyphs' own line in our slightly taller line box.
        y += (LineHeight(size) - size) * 0.5f;
        int i = 0;
        while (i < text.Length)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') break;
            int g = t.Find(cp);
            ref var gi = ref t.Glyphs[g];
            var rec = t.Recs[g];
            if (cp != ' ' && cp != '\t')
            {
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(x + (gi.OffsetX - pad) * scale, y + (gi.OffsetY - pad) * scale,
                    (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
                Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, colour);
            }
            x += (gi.AdvanceX != 0 ? gi.AdvanceX : rec.Width) * scale;
        }
    }

    public void Dispose()
    {
        foreach (var f in Regular.Fonts) Raylib.UnloadFont(f);
        foreach (var f in Bold.Fonts) Raylib.UnloadFont(f);
    }
}
